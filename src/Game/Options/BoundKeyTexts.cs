using Vimo.Engine.Input;
using Vimo.Game.Texts;

namespace Vimo.Game.Options;

/// <summary>
/// The texts that name the player's keys and buttons: the game's own words while the bindings are the defaults,
/// the bound keys' names once the player has changed them.
/// </summary>
public static class BoundKeyTexts
{
    /// <summary>Level0's controller legend, in the six languages.</summary>
    public static string[] Legend(Bindings bindings)
    {
        if (bindings.IsDefault) return SignTexts.ControllerLegend;
        var texts = new string[SignTexts.ControllerLegendWithKeys.Length];
        for (int language = 0; language < texts.Length; language++)
            texts[language] = string.Format(SignTexts.ControllerLegendWithKeys[language],
                Run(bindings, language), KeyName(bindings.KeyOf(BoundAction.Jump, 0), language),
                KeyName(bindings.KeyOf(BoundAction.Fire, 0), language),
                PadName(bindings.PadOf(BoundAction.Jump, 0)), PadName(bindings.PadOf(BoundAction.Fire, 0)));
        return texts;
    }

    /// <summary>
    /// The main menu's Controls page in one language: its pad and keyboard lines (the last two paragraphs, each a
    /// heading and a line) name the bound buttons and keys.
    /// </summary>
    public static string ControlsPage(string page, Bindings bindings, int language)
    {
        if (bindings.IsDefault) return page;
        string[] paragraphs = page.Split("\n\n");
        if (paragraphs.Length < 2) return page;
        paragraphs[^2] = Heading(paragraphs[^2]) + string.Format(MenuTexts.ControlsPadLine[language],
            PadName(bindings.PadOf(BoundAction.Jump, 0)), PadName(bindings.PadOf(BoundAction.Fire, 0)));
        paragraphs[^1] = Heading(paragraphs[^1]) + string.Format(MenuTexts.ControlsKeyboardLine[language],
            Run(bindings, language), KeyName(bindings.KeyOf(BoundAction.Jump, 0), language),
            KeyName(bindings.KeyOf(BoundAction.Fire, 0), language));
        return string.Join("\n\n", paragraphs);
    }

    static string Heading(string paragraph)
    {
        int end = paragraph.IndexOf('\n');
        return end < 0 ? paragraph + "\n" : paragraph[..(end + 1)];
    }

    static string Run(Bindings bindings, int language)
    {
        Key left = bindings.KeyOf(BoundAction.Left, 0), right = bindings.KeyOf(BoundAction.Right, 0);
        return left == Key.LeftArrow && right == Key.RightArrow ? SignTexts.Arrows[language] : KeyName(left, language) + "/" + KeyName(right, language);
    }

    static string KeyName(Key key, int language) => key switch
    {
        Key.Space => SignTexts.SpaceKey[language],
        Key.LeftControl => SignTexts.CtrlKey[language],
        Key.None => "—",
        _ => InputNames.Of(key),
    };

    static string PadName(InputControlType? control) => control is { } c ? InputNames.Of(c) : "—";
}
