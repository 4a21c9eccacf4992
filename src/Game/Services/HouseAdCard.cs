using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Engine.Rendering;
using Vimo.Engine.Text;
using Vimo.Engine.UI;

using static Vimo.Game.Services.CardLayout;
using Vimo.Game.Common;
using Vimo.Game.Texts;


namespace Vimo.Game.Services;

/// <summary>
/// The house ad the player sees: a picture of a world still ahead with a line about it, or a tip, in the
/// player's language. It stops game time while it is up and goes away with the first key, button, click or touch.
/// It holds the input while it is up, so the press that closes it reaches nothing behind it.
/// </summary>
public sealed class HouseAdCard : Component
{
    public const string ObjectName = "HouseAdCard";
    const int CanvasOrder = 900;
    const int PictureScale = 2;

    /// <summary>Real seconds after which the card goes by itself: a house card is short, and nobody is ever stuck behind it.</summary>
    public const float DisplaySeconds = 6f;
    static readonly Color Gold = new(250, 214, 120);

    static readonly string[] Worlds = ["forest", "town", "graveyard", "castle"];
    static readonly string[] Layers = ["sky", "far", "mid", "near"];

    static readonly RuntimeSlot<Counter> shownSlot = new();

    Action<bool>? closed;
    float timeScaleBefore;
    int openedFrame;
    float shownFor;
    bool touchWasDown = true;
    Panel? timeBar;
    InputSystem? input;

    public AdFormat format { get; private set; }

    public string caption { get; private set; } = "";

    public void Open(AdFormat adFormat, Action<bool> onClosed)
    {
        format = adFormat;
        closed = onClosed;
        openedFrame = Time.frameCount;
        timeScaleBefore = Time.timeScale;
        Time.timeScale = 0f;
        input = InputSystem.Of(EngineRuntime.Current);
        input.Capture(this);

        int language = Language();
        // Each run starts somewhere else in the rotation of pictures and lines.
        Counter shown = shownSlot.Value ??= new Counter { value = Rand.Range(0, 60) };
        int n = shown.value++;
        BuildCanvas(language, n);
    }

    void BuildCanvas(int language, int n)
    {
        gameObject.AddComponent<Canvas>().order = CanvasOrder;
        var back = Child<Panel>("Backing", transform);
        back.color = new Color(12, 10, 24);
        Place(back, Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height));

        // Interstitials look ahead to a later world; app-open cards give a tip under a world's picture.
        bool world = format == AdFormat.Interstitial;
        string worldName = Worlds[n % Worlds.Length];
        string sheet = "backdrops_" + worldName;
        for (int i = 0; i < Layers.Length; i++)
        {
            var layer = Child<Image>("Layer" + i, back.transform);
            layer.sprite = AtlasLibrary.Current.GetSprite(sheet, "bg_" + worldName + "_" + Layers[i] + "_0");
            Place(layer, Vector2.Zero, new Vector2(320 * PictureScale, 120 * PictureScale));
        }
        var rule = Child<Panel>("Rule", back.transform);
        rule.color = Gold;
        Place(rule, new Vector2(0, 120 * PictureScale), new Vector2(Canvas.Width, 2));

        // Vimo himself presents the card, dancing on the frame's edge.
        var hero = Child<Image>("Presenter", back.transform);
        hero.sprite = AtlasLibrary.Current.GetSprite("hero", "vimo_dance_" + n % 6);
        Place(hero, new Vector2(40, 264), new Vector2(18 * 3, 26 * 3));

        var title = Child<Text>("Title", back.transform);
        title.font = Fonts.Large;
        title.text = world ? HouseAdTexts.WorldTitles[n % Worlds.Length][language] : HouseAdTexts.TipTitle[language];
        title.alignment = TextAlignment.TopCenter;
        title.color = Gold;
        title.effect = TextEffect.Shadow;
        Place(title, new Vector2(20, 250), new Vector2(600, 24));

        string[][] lines = world ? HouseAdTexts.WorldLines : HouseAdTexts.Tips;
        // The rotation steps the picture and the line together, so a world's picture always has its own line.
        var body = Child<Text>("Caption", back.transform);
        caption = lines[n % lines.Length][language];
        body.text = caption;
        body.alignment = TextAlignment.TopCenter;
        body.effect = TextEffect.Shadow;
        Place(body, new Vector2(120, 282), new Vector2(400, 40));

        var hint = Child<Text>("Hint", back.transform);
        hint.text = HouseAdTexts.PressAnyKey[language];
        hint.alignment = TextAlignment.TopCenter;
        hint.color = new Color(170, 170, 190);
        Place(hint, new Vector2(20, 326), new Vector2(600, 14));

        var barBack = Child<Panel>("TimeBarBack", back.transform);
        barBack.color = new Color(40, 36, 60);
        Place(barBack, new Vector2(220, 346), new Vector2(200, 3));
        timeBar = Child<Panel>("TimeBar", barBack.transform);
        timeBar.color = Gold;
        Place(timeBar, Vector2.Zero, new Vector2(200, 3));

        // The badge sits on its own dark tab: the pictures' skies are pale.
        string badgeText = HouseAdTexts.Badge[language];
        var badgeBack = Child<Panel>("BadgeBack", back.transform);
        badgeBack.color = new Color(12, 10, 24, 230);
        Place(badgeBack, new Vector2(4, 4), new Vector2(Fonts.Small.MeasureWidth(badgeText) + 12, 16));
        var badgeRule = Child<Panel>("BadgeRule", badgeBack.transform);
        badgeRule.color = Gold;
        Place(badgeRule, new Vector2(0, 15), new Vector2(badgeBack.size.X, 1));
        var badge = Child<Text>("Badge", badgeBack.transform);
        badge.text = badgeText;
        badge.alignment = TextAlignment.MiddleCenter;
        badge.color = Gold;
        badge.wrap = false;
        Place(badge, new Vector2(0, -1), badgeBack.size);
    }

    protected override void Update()
    {
        if (closed == null) return;
        // A scene that starts behind the card sets its own game speed; the game stays stopped until the card goes.
        if (Time.timeScale != 0f)
        {
            timeScaleBefore = Time.timeScale;
            Time.timeScale = 0f;
        }
        shownFor += Time.unscaledDeltaTime;
        if (timeBar != null) timeBar.size = new Vector2(200f * MathF.Max(0f, 1f - shownFor / DisplaySeconds), 3f);
        if (shownFor >= DisplaySeconds)
        {
            Close(false);
            return;
        }
        if (Time.frameCount <= openedFrame) return;
        InputDevices devices = InputSystem.Of(EngineRuntime.Current).Devices;
        bool touchDown = devices.TouchCount > 0;
        bool touched = touchDown && !touchWasDown;
        touchWasDown = touchDown;
        bool clicked = AnyInput.WasPointerPressed(devices) || touched;
        if (clicked || AnyInput.WasKeyOrButtonPressed(devices)) Close(clicked);
    }

    /// <summary>Closes the card as the player would; <paramref name="clicked"/> counts as a click on the ad.</summary>
    public void Close(bool clicked)
    {
        Action<bool>? done = closed;
        if (done == null) return;
        closed = null;
        // Something else may have changed the time scale meanwhile (a scene start); only undo our own freeze.
        if (Time.timeScale == 0f) Time.timeScale = timeScaleBefore;
        LetGoOfInput();
        Destroy(gameObject);
        done(clicked);
    }

    protected override void OnDestroy() => LetGoOfInput();

    void LetGoOfInput()
    {
        input?.ReleaseCapture(this);
        input = null;
    }

    static int Language() => GameFacts.Language;



    sealed class Counter
    {
        public int value;
    }
}
