/*
 * Assembles the object tree behind PauseScreen and writes the references that screen works with
 * into its fields. Register stores a template around Build; Build makes the canvas and the hidden
 * dim panel, then hangs the pause frame, the options frame and the bindings frame side by side
 * under that panel. PauseScreen later shows one frame at a time by switching them, and hides
 * everything by switching the panel. Positions are offsets from the parent's centre, with negative
 * y upwards. Keyboard and pad order is set by hand, so the link calls must follow the creation of
 * the buttons they join.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Rendering;
using Vimo.Engine.Text;
using Vimo.Engine.UI;
using Vimo.Game.Common;
using Vimo.Game.Options;

namespace Vimo.Game.Screens;

/// <summary>
/// The pause screen of a level, a cave or the map: its own canvas above the HUD, with a hidden panel that holds
/// the hero's portrait and line and the Continue, Select level, Main menu and Options buttons, and the options in
/// a frame of their own. Select level starts disabled; the screen enables it when the game can be continued.
/// </summary>
public static class PauseTemplate
{
    public const string ClassName = "PauseScreen";
    public const string PanelName = "PausePanel";
    public const string ContinueName = "ContinueButton";
    public const string LevelsName = "LevelsButton";
    public const string QuitName = "QuitButton";
    public const string LevelsNoteName = "LevelsNote";
    public const string OptionsName = "OptionsButton";
    public const string OptionsFrameName = "OptionsFrame";

    /// <summary>Above the HUD (order 0), below the touch layer.</summary>
    public const int CanvasOrder = 50;

    const string UiSheet = "ui";
    const int ButtonBorder = 7;
    const int PanelBorder = 8;
    const int SpeechBorder = 6;

    static readonly Vector2 FrameSize = new(316f, 226f);
    static readonly Vector2 OptionsFrameSize = new(420f, 330f);
    /// <summary>
    /// Used three times for the bindings page: its height, the step handed to BindingsPage and the
    /// place of the status line. Changing it moves them together.
    /// </summary>
    const float BindingRowStep = 20f;
    static readonly Vector2 OptionRowSize = new(380f, 20f);
    /// <summary>
    /// Two more than the row height of 20, which leaves a gap of 2 between option rows.
    /// </summary>
    const float OptionRowStep = 22f;
    static readonly Vector2 ButtonSize = new(156f, 24f);
    /// <summary>
    /// Measured from centre to centre: 30 less the button height of 24 leaves 6 between buttons.
    /// </summary>
    const float ButtonGap = 30f;

    static readonly Color Dim = new(0x0a, 0x0c, 0x24, 0xa8);
    static readonly Color LineColor = new(0xff, 0xf0, 0xa0);
    static readonly Color LabelColor = new(0xf4, 0xf1, 0xe8);
    static readonly Color LabelShadow = new(0x18, 0x1c, 0x48);
    static readonly Color DisabledLabelColor = new(0xc8, 0xc8, 0xd6);

    /// <summary>
    /// The registry key and the template's own name both come from ClassName, so they cannot drift
    /// apart.
    /// </summary>
    public static void Register(TemplateRegistry templates) => templates.Register(ClassName, Create());

    public static Template Create() => new(ClassName, Build);

    static void Build(GameObject root)
    {
        MenuNavigationInput.Install(EngineRuntime.Current);
        root.AddComponent<Canvas>().order = CanvasOrder;
        // Only added when none is current, since a scene may already have one; PauseScreen moves
        // the focus through EventSystem.current.
        if (EventSystem.current == null) root.AddComponent<EventSystem>();

        // Sits on the root and not on the panel, because it has to hear the Pause action while the
        // panel is switched off.
        var screen = root.AddComponent<PauseScreen>();
        var dim = UiParts.Centred<Image>(root, PanelName, Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height));
        dim.color = Dim;
        // PauseScreen.isShown reads this object's active flag, and the pause-time count stops on
        // it, so it must be the object that holds the whole panel.
        screen.thePauseScreen = dim.gameObject;

        var frame = UiParts.Centred<Image>(dim.gameObject, "Frame", Vector2.Zero, FrameSize);
        Slice(frame, UiSheet, "panel", PanelBorder);

        // The portrait on the left, his line in a speech box beside it.
        float top = -FrameSize.Y / 2f;
        // With the frame 316 wide, left is -158. The portrait is centred at -104 and spans -136 to
        // -72; the speech box is centred at 40 and spans -60 to 140, which leaves 12 between them.
        float left = -FrameSize.X / 2f;
        var portrait = UiParts.Centred<Image>(frame.gameObject, "Portrait", new Vector2(left + 54f, top + 50f), new Vector2(64f, 64f));
        portrait.sprite = UiParts.SpriteOrNull("hero", "vimo_portrait_0", "Pause screen");
        portrait.preserveAspect = true;

        var bubble = UiParts.Centred<Image>(frame.gameObject, "Speech", new Vector2(left + 198f, top + 50f), new Vector2(200f, 52f));
        Slice(bubble, "hud", "speech_backing", SpeechBorder);
        var line = UiParts.Centred<Text>(bubble.gameObject, "Baseline", Vector2.Zero, new Vector2(188f, 44f));
        line.alignment = TextAlignment.MiddleCenter;
        line.color = LineColor;
        line.effect = TextEffect.Shadow;
        line.effectColor = LabelShadow;
        screen.baselineTextHolder = line;

        // Half of 226 is 113, so top is -113 and the buttons are centred at -1, 29, 59 and 89. The
        // last one ends at 101, 12 above the frame's lower edge; a fifth at this gap would not
        // fit.
        float firstButton = top + 112f;
        screen.continueButton = MenuButton(frame.gameObject, ContinueName, firstButton, screen.ResumeGame);
        screen.levelsButton = MenuButton(frame.gameObject, LevelsName, firstButton + ButtonGap, screen.LevelSelect);
        // PauseScreen.Start turns this on when it finds a GameManager without game over, and off
        // again on the map. If it is still off anywhere else, Start takes the map as locked and
        // fills the note below.
        screen.levelsButton.interactable = false;
        screen.quitButton = MenuButton(frame.gameObject, QuitName, firstButton + 2 * ButtonGap, screen.QuitToMainMenu);
        screen.optionsButton = MenuButton(frame.gameObject, OptionsName, firstButton + 3 * ButtonGap, screen.ShowOptions);
        Link(screen.continueButton, screen.levelsButton, screen.quitButton, screen.optionsButton);
        screen.pauseFrame = frame.gameObject;
        // Hung on the dim and not on the pause frame, because ShowOptions switches the pause frame
        // off while the options have to stay visible.
        BuildOptions(dim.gameObject, screen);

        // Says why Select level is off in a game that has not opened the map yet.
        var noteAt = new Vector2(0f, FrameSize.Y / 2f + 14f);
        // The note is centred at 113 + 14 = 127 and its backing is 18 high, so it begins at 118, 5
        // below the pause frame.
        var noteBack = UiParts.Centred<Image>(dim.gameObject, "LevelsNoteBacking", noteAt, new Vector2(FrameSize.X, 18f));
        Slice(noteBack, "hud", "speech_backing", SpeechBorder);
        var note = UiParts.Centred<Text>(dim.gameObject, LevelsNoteName, noteAt, new Vector2(FrameSize.X + 80f, 12f));
        note.alignment = TextAlignment.MiddleCenter;
        note.color = LineColor;
        note.effect = TextEffect.Shadow;
        note.effectColor = LabelShadow;
        note.gameObject.AddComponent<TextBacking>().backing = noteBack;
        screen.levelsNote = note;

        // Hidden until PauseGame activates it. The labels are still empty here; PauseScreen.Start
        // fills them, which is why its lookup includes inactive objects.
        dim.gameObject.SetActive(false);
    }

    // The options in a frame of their own over the dim, with a Back button under them.
    static void BuildOptions(GameObject dim, PauseScreen screen)
    {
        var frame = UiParts.Centred<Image>(dim, OptionsFrameName, Vector2.Zero, OptionsFrameSize);
        Slice(frame, UiSheet, "panel", PanelBorder);
        var page = UiParts.Centred<Image>(frame.gameObject, "OptionsPage", new Vector2(0f, -28f), new Vector2(OptionRowSize.X, OptionRowStep * OptionRows.Count));
        // The image only gives the page its rectangle; transparent, it lets the frame's picture
        // show through.
        page.color = Color.Transparent;
        screen.optionsPage = OptionsPage.Build(page.gameObject, OptionRowSize, OptionRowStep, Button, linked: true);
        // OptionsPage.Build leaves the page inactive. It is switched on here so that the frame's
        // own flag decides whether the options are seen, as optionsShown and CloseOptions expect.
        page.gameObject.SetActive(true);
        // Half of 330 is 165, so Keys is centred at 107 and Back at 139. Keys ends at 117 and Back
        // begins at 127.
        screen.keysButton = MenuButton(frame.gameObject, "KeysButton", new Vector2(0f, OptionsFrameSize.Y / 2f - 58f), OptionRowSize, screen.ShowBindings);
        screen.optionsBackButton = MenuButton(frame.gameObject, "OptionsBackButton", OptionsFrameSize.Y / 2f - 26f, screen.CloseOptions);
        // Down from the last option reaches Keys, then Back; Back goes round to the first.
        var rows = screen.optionsPage.rows;
        // Has to come after OptionsPage.Build, which closed the rows into a ring of their own.
        // This overwrites the last row's Down and the first row's Up; naming the first row again
        // at the end closes the larger ring.
        Chain(rows[^1]!, screen.keysButton, screen.optionsBackButton, rows[0]!);
        screen.optionsFrame = frame.gameObject;
        frame.gameObject.SetActive(false);

        BuildBindings(dim, screen);
    }

    // The keys and pad buttons in a frame of their own, with Back to the options.
    static void BuildBindings(GameObject dim, PauseScreen screen)
    {
        var frame = UiParts.Centred<Image>(dim, "BindingsFrame", Vector2.Zero, OptionsFrameSize);
        Slice(frame, UiSheet, "panel", PanelBorder);
        var page = UiParts.Centred<Image>(frame.gameObject, "BindingsPage", new Vector2(0f, -34f), new Vector2(OptionRowSize.X, BindingRowStep * 11));
        page.color = Color.Transparent;
        // Placed 130 below the page's centre, outside the page's half height of 110, so it falls
        // at 96 in the frame, between the rows and Back. As a child of the page it is hidden with
        // it.
        var status = UiParts.Centred<Text>(page.gameObject, "BindingStatus", new Vector2(0f, 6.5f * BindingRowStep), new Vector2(400f, 12f));
        status.alignment = TextAlignment.MiddleCenter;
        status.color = LineColor;
        status.effect = TextEffect.Shadow;
        status.effectColor = LabelShadow;
        screen.bindingsPage = BindingsPage.Build(page.gameObject, OptionRowSize, BindingRowStep, Button, status);
        page.gameObject.SetActive(true);
        screen.bindingsBackButton = MenuButton(frame.gameObject, "BindingsBackButton", OptionsFrameSize.Y / 2f - 26f, screen.CloseBindings);
        var rows = screen.bindingsPage.rows;
        // Joins neighbouring rows pair by pair; the call after the loop adds Back and closes the
        // ring.
        for (int i = 0; i < rows.Length - 1; i++) Chain(rows[i]!, rows[i + 1]!);
        Chain(rows[^1]!, screen.bindingsBackButton, rows[0]!);
        screen.bindingsFrame = frame.gameObject;
        frame.gameObject.SetActive(false);
    }

    // Down goes along the buttons in order, Up back.
    static void Chain(params Button[] buttons)
    {
        // Leaves the first button's Up and the last one's Down as they were, unlike Link. One
        // button alone gets no links.
        for (int i = 0; i + 1 < buttons.Length; i++)
        {
            buttons[i].selectOnDown = buttons[i + 1];
            buttons[i + 1].selectOnUp = buttons[i];
        }
    }

    /// <summary>
    /// Handed to the pages as their row maker: they choose place, size and action, while the rows
    /// share the look and click sound of the other buttons.
    /// </summary>
    static Button Button(GameObject parent, string name, Vector2 offset, Vector2 size, Action onClick) =>
        MenuButton(parent, name, offset, size, onClick);

    static Button MenuButton(GameObject parent, string name, float y, Action onClick) =>
        MenuButton(parent, name, new Vector2(0f, y), ButtonSize, onClick);

    static Button MenuButton(GameObject parent, string name, Vector2 offset, Vector2 size, Action onClick)
    {
        var button = UiParts.Centred<Button>(parent, name, offset, size);
        // The pictures show the state; the tints would only grey them twice.
        button.highlightedColor = Color.White;
        button.disabledColor = Color.White;
        button.focusOutlineWidth = 0;
        var look = button.gameObject.AddComponent<ButtonLook>();
        look.normal = UiParts.SpriteOrNull(UiSheet, "button_normal", "Pause screen");
        look.focused = UiParts.SpriteOrNull(UiSheet, "button_focused", "Pause screen");
        look.disabled = UiParts.SpriteOrNull(UiSheet, "button_disabled", "Pause screen");
        // The first picture before any state is known; if the sheet lacks it, the plain fill below
        // keeps the button visible.
        button.sprite = look.normal;
        button.type = ImageType.Sliced;
        button.border = SliceBorder.All(ButtonBorder);
        if (button.sprite == null) button.color = new Color(0x3b, 0x5d, 0xc9);

        // PauseScreen.SetLabel and OptionsPage.Refresh find this text through
        // GetComponentInChildren, so a second Text under a button could receive the caption
        // instead.
        var label = UiParts.Centred<Text>(button.gameObject, "Label", new Vector2(0f, -1f), size);
        label.alignment = TextAlignment.MiddleCenter;
        label.effect = TextEffect.Shadow;
        label.effectColor = LabelShadow;
        // Keeps a long translation on one line, as the button has height for only one.
        label.wrap = false;
        look.label = label;
        look.labelColor = LabelColor;
        look.disabledLabelColor = DisabledLabelColor;

        AudioSource click = ClickSound(button.gameObject);
        // Separate from the action, so the click sounds even when the action ignores it, as
        // ResumeGame does while playerCanClick is false.
        button.onClick.AddListener(click.Play);
        button.onClick.AddListener(onClick);
        return button;
    }

    // Up and down go round the column, skipping a disabled button by the event system's fallback.
    static void Link(params Button[] column)
    {
        for (int i = 0; i < column.Length; i++)
        {
            // In a column of four, Down from index 3 gives 4 % 4 = 0, and Up from index 0 gives 3
            // % 4 = 3. Adding the length before taking one away matters, since -1 % 4 is -1 in C#.
            column[i].selectOnDown = column[(i + 1) % column.Length];
            column[i].selectOnUp = column[(i + column.Length - 1) % column.Length];
        }
    }

    static AudioSource ClickSound(GameObject owner)
    {
        var source = owner.AddComponent<AudioSource>();
        source.playOnAwake = false;
        // Clicked while every other sound is held.
        source.ignoreListenerPause = true;
        source.clip = AudioLibrary.Current.Load("menu_click");
        return source;
    }

    static void Slice(Image image, string sheet, string sprite, int border)
    {
        image.sprite = UiParts.SpriteOrNull(sheet, sprite, "Pause screen");
        // Slicing keeps the corners at border size while the middle stretches, so one picture
        // serves frames of different sizes.
        image.type = ImageType.Sliced;
        image.border = SliceBorder.All(border);
        // Without the picture a dark fill stands in, so the light text on it can still be read.
        if (image.sprite == null) image.color = new Color(0x18, 0x1c, 0x48);
    }

}
