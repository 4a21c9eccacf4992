using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Engine.Rendering;
using Vimo.Engine.Text;
using Vimo.Engine.UI;

using static Vimo.Game.Services.CardLayout;
using Vimo.Game.Texts;

namespace Vimo.Game.Services;

/// <summary>
/// The "rate Vimo" dialog. It pops up in the middle of a run, so it asks for a deliberate answer: for its first
/// half second it takes no input at all, no star is lit until the player picks one (left and right, or a click on a
/// star), and only Enter, the pad's A or the Rate button send the stars. Escape, Back, the pad's B or "Not now"
/// close it. Space is the jump key and does nothing here. While it is up, game time stands still and it holds the
/// input, so nothing behind it acts on a press meant for it.
/// </summary>
public sealed class ReviewDialog : Component
{
    public const string ObjectName = "ReviewDialog";
    public const int MaxStars = 5;

    /// <summary>Real seconds after it opens during which every press is ignored.</summary>
    public const float InputDelaySeconds = 0.5f;

    const int CanvasOrder = 850;
    const int StarSize = 26;
    const int StarGap = 10;
    static readonly Vector2 BoxSize = new(340, 188);
    static readonly Vector2 ButtonSize = new(124, 24);
    static readonly Color Gold = new(252, 208, 72);
    static readonly Color Ink = new(244, 241, 232);
    static readonly Color DimInk = new(150, 150, 170);

    readonly Image[] stars = new Image[MaxStars];
    Image? rateButton, laterButton;
    Text? rateLabel;
    ReviewOperation<int>? launch;
    InputSystem? input;
    float timeScaleBefore;
    float shownFor;

    /// <summary>The stars chosen so far; 0 until the player picks some.</summary>
    public int rating { get; private set; }

    /// <summary>True once the first half second is over and presses count.</summary>
    public bool takesInput => shownFor >= InputDelaySeconds;

    public void Open(int language, ReviewOperation<int> operation)
    {
        launch = operation;
        timeScaleBefore = Time.timeScale;
        Time.timeScale = 0f;
        DontDestroyOnLoad(gameObject);
        input = InputSystem.Of(EngineRuntime.Current);
        input.Capture(this);
        Build(language);
        ShowRating();
    }

    void Build(int language)
    {
        gameObject.AddComponent<Canvas>().order = CanvasOrder;
        var shade = Child<Panel>("Shade", transform);
        shade.color = new Color(0, 0, 0, 150);
        Place(shade, new Vector2(0, 0), new Vector2(Canvas.Width, Canvas.Height));

        var box = Child<Image>("Box", shade.transform);
        box.sprite = AtlasLibrary.Current.GetSprite("ui", "panel");
        box.type = ImageType.Sliced;
        box.border = SliceBorder.All(8);
        box.borderScale = 2f;
        Place(box, (new Vector2(Canvas.Width, Canvas.Height) - BoxSize) / 2, BoxSize);

        var title = Child<Text>("Title", box.transform);
        title.font = Fonts.Large;
        title.text = ReviewTexts.Title[language];
        title.alignment = TextAlignment.TopCenter;
        title.color = Gold;
        title.effect = TextEffect.Shadow;
        Place(title, new Vector2(16, 14), new Vector2(BoxSize.X - 32, 20));

        var question = Child<Text>("Question", box.transform);
        question.text = ReviewTexts.Question[language];
        question.alignment = TextAlignment.TopCenter;
        question.effect = TextEffect.Shadow;
        Place(question, new Vector2(24, 40), new Vector2(BoxSize.X - 48, 30));

        float rowWidth = MaxStars * StarSize + (MaxStars - 1) * StarGap;
        for (int i = 0; i < MaxStars; i++)
        {
            stars[i] = Child<Image>("Star" + (i + 1), box.transform);
            Place(stars[i], new Vector2((BoxSize.X - rowWidth) / 2 + i * (StarSize + StarGap), 76), new Vector2(StarSize, StarSize));
        }

        float gap = 20f, left = (BoxSize.X - 2 * ButtonSize.X - gap) / 2;
        rateButton = DialogButton(box, "RateButton", new Vector2(left, 118), ReviewTexts.Rate[language], out rateLabel);
        laterButton = DialogButton(box, "LaterButton", new Vector2(left + ButtonSize.X + gap, 118), ReviewTexts.NotNow[language], out _);

        var hint = Child<Text>("Hint", box.transform);
        hint.text = ReviewTexts.Hint[language];
        hint.alignment = TextAlignment.TopCenter;
        hint.color = new Color(200, 196, 220);
        Place(hint, new Vector2(12, 158), new Vector2(BoxSize.X - 24, 14));
    }

    static Image DialogButton(Image box, string name, Vector2 topLeft, string caption, out Text label)
    {
        var button = Child<Image>(name, box.transform);
        button.sprite = AtlasLibrary.Current.GetSprite("ui", "button_normal");
        button.type = ImageType.Sliced;
        button.border = SliceBorder.All(7);
        button.borderScale = 2f;
        Place(button, topLeft, ButtonSize);
        label = Child<Text>("Label", button.transform);
        label.text = caption;
        label.alignment = TextAlignment.MiddleCenter;
        label.color = Ink;
        label.effect = TextEffect.Shadow;
        label.wrap = false;
        Place(label, new Vector2(0, -1), ButtonSize);
        return button;
    }

    protected override void Update()
    {
        if (launch == null) return;
        shownFor += Time.unscaledDeltaTime;
        InputDevices d = InputSystem.Of(EngineRuntime.Current).Devices;
        ShowHover(d.MousePosition);
        if (!takesInput) return;
        if (Pressed(d, Key.Escape, InputControlType.Action2) || Pressed(d, Key.Backspace, InputControlType.Back)) Decline();
        else if (Pressed(d, Key.Return, InputControlType.Action1)) Confirm();
        else if (Pressed(d, Key.LeftArrow, InputControlType.DPadLeft) || d.WasKeyPressed(Key.A)) Choose(rating - 1);
        else if (Pressed(d, Key.RightArrow, InputControlType.DPadRight) || d.WasKeyPressed(Key.D)) Choose(rating + 1);
        else if (d.WasMouseButtonPressed(MouseButton.Left)) ClickAt(d.MousePosition);
    }

    /// <summary>Lights that many stars (kept within one to five).</summary>
    public void Choose(int value)
    {
        // The ends do not wrap: right at 5 stays at 5 and left at 1 stays at 1.
        rating = Math.Clamp(value, 1, MaxStars);
        ShowRating();
    }

    /// <summary>Sends the stars; does nothing until some are chosen.</summary>
    public void Confirm()
    {
        if (rating > 0) Finish(rating);
    }

    /// <summary>"Not now": the dialog closes and the flow ends without stars. It is no error, so no store page opens.</summary>
    public void Decline() => Finish(0);

    void Finish(int stars)
    {
        ReviewOperation<int>? op = launch;
        if (op == null) return;
        launch = null;
        if (Time.timeScale == 0f) Time.timeScale = timeScaleBefore;
        LetGoOfInput();
        Destroy(gameObject);
        op.Finish(stars, ReviewErrorCode.NoError);
    }

    protected override void OnDestroy() => LetGoOfInput();

    void LetGoOfInput()
    {
        input?.ReleaseCapture(this);
        input = null;
    }

    void ClickAt(Vector2 point)
    {
        for (int i = 0; i < MaxStars; i++)
            if (stars[i].canvasRect.Contains(point))
            {
                Choose(i + 1);
                return;
            }
        if (rateButton != null && rateButton.canvasRect.Contains(point)) Confirm();
        else if (laterButton != null && laterButton.canvasRect.Contains(point)) Decline();
    }

    void ShowRating()
    {
        for (int i = 0; i < MaxStars; i++)
            if (stars[i] != null) stars[i].sprite = i < rating ? StarSprites.Lit : StarSprites.Unlit;
        if (rateButton != null) rateButton.sprite = AtlasLibrary.Current.GetSprite("ui", rating > 0 ? "button_normal" : "button_disabled");
        if (rateLabel != null) rateLabel.color = rating > 0 ? Ink : DimInk;
    }

    // The button under the mouse is lit a little, as menu buttons are.
    void ShowHover(Vector2 mouse)
    {
        Tint(rateButton, rating > 0 && rateButton!.canvasRect.Contains(mouse));
        Tint(laterButton, laterButton!.canvasRect.Contains(mouse));
    }

    static void Tint(Image? button, bool lit)
    {
        if (button != null) button.color = lit ? new Color(255, 244, 210) : Color.White;
    }

    static bool Pressed(InputDevices d, Key key, InputControlType button) => d.WasKeyPressed(key) || d.WasPressedOnAnyPad(button);
}
