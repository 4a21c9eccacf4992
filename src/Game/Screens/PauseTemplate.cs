using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Rendering;
using Vimo.Engine.Text;
using Vimo.Engine.UI;
using Vimo.Game.Common;

namespace Vimo.Game.Screens;

/// <summary>
/// The pause screen of a level, a cave or the map: its own canvas above the HUD, with a hidden panel that holds
/// the hero's portrait and line and the Continue, Select level and Main menu buttons. Select level starts
/// disabled; the screen enables it when the game can be continued.
/// </summary>
public static class PauseTemplate
{
    public const string ClassName = "PauseScreen";
    public const string PanelName = "PausePanel";
    public const string ContinueName = "ContinueButton";
    public const string LevelsName = "LevelsButton";
    public const string QuitName = "QuitButton";

    /// <summary>Above the HUD (order 0), below the touch layer.</summary>
    public const int CanvasOrder = 50;

    const string UiSheet = "ui";
    const int ButtonBorder = 7;
    const int PanelBorder = 8;
    const int SpeechBorder = 6;

    static readonly Vector2 FrameSize = new(316f, 196f);
    static readonly Vector2 ButtonSize = new(156f, 24f);
    const float ButtonGap = 30f;

    static readonly Color Dim = new(0x0a, 0x0c, 0x24, 0xa8);
    static readonly Color LineColor = new(0xff, 0xf0, 0xa0);
    static readonly Color LabelColor = new(0xf4, 0xf1, 0xe8);
    static readonly Color LabelShadow = new(0x18, 0x1c, 0x48);

    public static void Register(TemplateRegistry templates) => templates.Register(ClassName, Create());

    public static Template Create() => new(ClassName, Build);

    static void Build(GameObject root)
    {
        MenuNavigationInput.Install(EngineRuntime.Current);
        root.AddComponent<Canvas>().order = CanvasOrder;
        if (EventSystem.current == null) root.AddComponent<EventSystem>();

        var screen = root.AddComponent<PauseScreen>();
        var dim = UiParts.Centred<Image>(root, PanelName, Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height));
        dim.color = Dim;
        screen.thePauseScreen = dim.gameObject;

        var frame = UiParts.Centred<Image>(dim.gameObject, "Frame", Vector2.Zero, FrameSize);
        Slice(frame, UiSheet, "panel", PanelBorder);

        // The portrait on the left, his line in a speech box beside it.
        float top = -FrameSize.Y / 2f;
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

        float firstButton = top + 112f;
        screen.continueButton = MenuButton(frame.gameObject, ContinueName, firstButton, screen.ResumeGame);
        screen.levelsButton = MenuButton(frame.gameObject, LevelsName, firstButton + ButtonGap, screen.LevelSelect);
        screen.levelsButton.interactable = false;
        screen.quitButton = MenuButton(frame.gameObject, QuitName, firstButton + 2 * ButtonGap, screen.QuitToMainMenu);
        Link(screen.continueButton, screen.levelsButton, screen.quitButton);

        dim.gameObject.SetActive(false);
    }

    static Button MenuButton(GameObject parent, string name, float y, Action onClick)
    {
        var button = UiParts.Centred<Button>(parent, name, new Vector2(0f, y), ButtonSize);
        // The pictures show the state; the tints would only grey them twice.
        button.highlightedColor = Color.White;
        button.disabledColor = Color.White;
        button.focusOutlineWidth = 0;
        var look = button.gameObject.AddComponent<ButtonLook>();
        look.normal = UiParts.SpriteOrNull(UiSheet, "button_normal", "Pause screen");
        look.focused = UiParts.SpriteOrNull(UiSheet, "button_focused", "Pause screen");
        look.disabled = UiParts.SpriteOrNull(UiSheet, "button_disabled", "Pause screen");
        button.sprite = look.normal;
        button.type = ImageType.Sliced;
        button.border = SliceBorder.All(ButtonBorder);
        if (button.sprite == null) button.color = new Color(0x3b, 0x5d, 0xc9);

        var label = UiParts.Centred<Text>(button.gameObject, "Label", new Vector2(0f, -1f), ButtonSize);
        label.alignment = TextAlignment.MiddleCenter;
        label.effect = TextEffect.Shadow;
        label.effectColor = LabelShadow;
        label.wrap = false;
        look.label = label;
        look.labelColor = LabelColor;

        AudioSource click = ClickSound(button.gameObject);
        button.onClick.AddListener(click.Play);
        button.onClick.AddListener(onClick);
        return button;
    }

    // Up and down go round the column, skipping a disabled button by the event system's fallback.
    static void Link(Button first, Button second, Button third)
    {
        first.selectOnDown = second; second.selectOnDown = third; third.selectOnDown = first;
        first.selectOnUp = third; second.selectOnUp = first; third.selectOnUp = second;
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
        image.type = ImageType.Sliced;
        image.border = SliceBorder.All(border);
        if (image.sprite == null) image.color = new Color(0x18, 0x1c, 0x48);
    }

}
