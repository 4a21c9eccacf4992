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
/// The "rate Vimo" dialog: one to five stars chosen with left and right (or a click on a star), confirmed with
/// Enter, Space or the pad's A; Escape, Back or B declines. Game time stands still while it is open.
/// </summary>
public sealed class ReviewDialog : Component
{
    public const string ObjectName = "ReviewDialog";
    public const int MaxStars = 5;
    const int CanvasOrder = 850;
    const int StarSize = 26;
    const int StarGap = 10;

    readonly Image[] stars = new Image[MaxStars];
    ReviewOperation<int>? launch;
    float timeScaleBefore;
    int openedFrame;

    public int rating { get; private set; } = MaxStars;

    public void Open(int language, ReviewOperation<int> operation)
    {
        launch = operation;
        openedFrame = Time.frameCount;
        timeScaleBefore = Time.timeScale;
        Time.timeScale = 0f;
        DontDestroyOnLoad(gameObject);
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
        Place(box, new Vector2(150, 90), new Vector2(340, 180));

        var title = Child<Text>("Title", box.transform);
        title.font = Fonts.Large;
        title.text = ReviewTexts.Title[language];
        title.alignment = TextAlignment.TopCenter;
        title.color = new Color(252, 208, 72);
        title.effect = TextEffect.Shadow;
        Place(title, new Vector2(16, 16), new Vector2(308, 20));

        var question = Child<Text>("Question", box.transform);
        question.text = ReviewTexts.Question[language];
        question.alignment = TextAlignment.TopCenter;
        question.effect = TextEffect.Shadow;
        Place(question, new Vector2(24, 44), new Vector2(292, 30));

        float rowWidth = MaxStars * StarSize + (MaxStars - 1) * StarGap;
        for (int i = 0; i < MaxStars; i++)
        {
            stars[i] = Child<Image>("Star" + (i + 1), box.transform);
            Place(stars[i], new Vector2((340 - rowWidth) / 2 + i * (StarSize + StarGap), 86), new Vector2(StarSize, StarSize));
        }

        var hint = Child<Text>("Hint", box.transform);
        hint.text = ReviewTexts.Hint[language];
        hint.alignment = TextAlignment.TopCenter;
        hint.color = new Color(200, 196, 220);
        Place(hint, new Vector2(12, 142), new Vector2(316, 14));
    }

    protected override void Update()
    {
        if (launch == null || Time.frameCount <= openedFrame) return;
        InputDevices d = InputSystem.Of(EngineRuntime.Current).Devices;
        if (Pressed(d, Key.Escape, InputControlType.Action2) || Pressed(d, Key.Backspace, InputControlType.Back)) Finish(ReviewErrorCode.UserDeclined);
        else if (Pressed(d, Key.Return, InputControlType.Action1) || Pressed(d, Key.Space, InputControlType.Start)) Finish(ReviewErrorCode.NoError);
        else if (Pressed(d, Key.LeftArrow, InputControlType.DPadLeft) || d.WasKeyPressed(Key.A)) Choose(rating - 1);
        else if (Pressed(d, Key.RightArrow, InputControlType.DPadRight) || d.WasKeyPressed(Key.D)) Choose(rating + 1);
        else if (d.WasMouseButtonPressed(MouseButton.Left)) ClickAt(d.MousePosition);
    }

    /// <summary>Sets the stars (kept within one to five).</summary>
    public void Choose(int value)
    {
        rating = Math.Clamp(value, 1, MaxStars);
        ShowRating();
    }

    /// <summary>Ends the dialog: no error means the player rated the game.</summary>
    public void Finish(ReviewErrorCode outcome)
    {
        ReviewOperation<int>? op = launch;
        if (op == null) return;
        launch = null;
        if (Time.timeScale == 0f) Time.timeScale = timeScaleBefore;
        Destroy(gameObject);
        op.Finish(outcome == ReviewErrorCode.NoError ? rating : 0, outcome);
    }

    void ClickAt(Vector2 point)
    {
        for (int i = 0; i < MaxStars; i++)
        {
            if (!stars[i].canvasRect.Contains(point)) continue;
            Choose(i + 1);
            Finish(ReviewErrorCode.NoError);
            return;
        }
    }

    void ShowRating()
    {
        for (int i = 0; i < MaxStars; i++)
            if (stars[i] != null) stars[i].sprite = i < rating ? StarSprites.Lit : StarSprites.Unlit;
    }

    static bool Pressed(InputDevices d, Key key, InputControlType button) => d.WasKeyPressed(key) || d.WasPressedOnAnyPad(button);


}
