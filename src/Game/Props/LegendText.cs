/*
 * Builds the legend strings from the first binding of each action. Default bindings return the
 * shared SignTexts array itself, so callers must not write to it; otherwise a new array is filled,
 * one entry per language.
 */
using Vimo.Engine.Input;
using Vimo.Game.Options;
using Vimo.Game.Texts;

namespace Vimo.Game.Props;

/// <summary>The controller legend's six texts for the player's bindings: the game's own words for its own keys.</summary>
public static class LegendText
{
    public static string[] For(Bindings bindings)
    {
        if (bindings.IsDefault) return SignTexts.ControllerLegend;
        var texts = new string[SignTexts.ControllerLegendWithKeys.Length];
        // The format strings must number their placeholders in this argument order: 0 movement, 1
        // jump key, 2 fire key, 3 jump button, 4 fire button.
        for (int language = 0; language < texts.Length; language++)
            texts[language] = string.Format(SignTexts.ControllerLegendWithKeys[language],
                Run(bindings, language), KeyName(bindings.KeyOf(BoundAction.Jump, 0), language),
                KeyName(bindings.KeyOf(BoundAction.Fire, 0), language),
                PadName(bindings.PadOf(BoundAction.Jump, 0)), PadName(bindings.PadOf(BoundAction.Fire, 0)));
        return texts;
    }

    static string Run(Bindings bindings, int language)
    {
        Key left = bindings.KeyOf(BoundAction.Left, 0), right = bindings.KeyOf(BoundAction.Right, 0);
        // Both arrows are needed for the short wording; LeftArrow with another right key gives two
        // names joined by a slash.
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
