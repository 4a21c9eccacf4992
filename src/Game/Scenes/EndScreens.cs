using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Effects;
using Vimo.Engine.Rendering;
using Vimo.Engine.Text;
using Vimo.Engine.UI;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Enemies.Spooks;
using Vimo.Game.Screens;
using Vimo.Game.Services;
using Vimo.Game.Texts;

namespace Vimo.Game.Scenes;

/// <summary>
/// The "GameOver" and "GameWon" scenes: a painted backdrop, a heading, the screen's lines in a dark panel and the
/// one "Main Menu" button, focused from the start so Enter or the pad's A works at once.
/// </summary>
public static class EndScreens
{
    public const string ScreenObjectName = "EndScreen";
    public const string ButtonName = "MainMenuButton";
    public const string ShareStatusName = "ShareStatus";
    const float ShareIconRoom = 32f;
    const string Sheet = "endscreens";

    /// <summary>Where the game-over backdrop's moon (with its halo) begins, in canvas pixels from the left.</summary>
    public const float GameOverMoonLeft = 444f;

    static readonly Color Gold = new(0xf7, 0xc8, 0x44);
    static readonly Color Cream = new(0xf4, 0xf1, 0xe8);
    /// <summary>
    /// Besides text effects, this is the camera's background colour; TextPanel's fallback repeats
    /// the same RGB values with its own alpha.
    /// </summary>
    static readonly Color Outline = new(0x1a, 0x14, 0x23);

    public static void BuildGameOver(Scene scene)
    {
        _ = scene;
        GameObject canvas = Frame("gameover_backdrop", "menu", out EventSystem events, inTheWorld: true);
        Heading(canvas, EndScreenTitles.GameOver, 70f, new Color(0xe0, 0x48, 0x3c), rightLimit: GameOverMoonLeft - 8f);
        HauntingGhost();
        TextPanel(canvas, 170f, 420f, 76f);

        var go = new GameObject(ScreenObjectName);
        ClickSound(go);
        var screen = go.AddComponent<GameOver>();
        screen.scoreTextUI = Line(canvas, "ScoreText", 170f, 60f, Cream, 2);
        screen.buttonText = MainMenuButton(canvas, screen, events, 282f);
    }

    public static void BuildGameWon(Scene scene)
    {
        _ = scene;
        GameObject canvas = Frame("gamewon_backdrop", "menu", out EventSystem events);
        Heading(canvas, EndScreenTitles.GameWon, 56f, Gold);
        TextPanel(canvas, 176f, 320f, 128f);

        var go = new GameObject(ScreenObjectName);
        ClickSound(go);
        var stats = go.AddComponent<CalculateGamePercentage>();
        var screen = go.AddComponent<GameWon>();
        screen.scoreTextUI = Line(canvas, "ScoreText", 132f, 20f, Cream, 1, width: 300f);
        stats.percentageText = Line(canvas, "PercentageText", 172f, 44f, Gold, 2, Fonts.Large);
        screen.timeTitle = Line(canvas, "TimeText", 214f, 20f, Cream, 1);
        screen.buttonText = MainMenuButton(canvas, screen, events, 290f);

        var share = go.AddComponent<SocialShare>();
        // On the dark band below the buttons; outlined, as the grass shows behind it.
        share.statusText = Line(canvas, ShareStatusName, 330f, 12f, Gold, 1, width: 600f);
        share.statusText.effect = TextEffect.Outline;
        ShareButton(canvas, "PostButton", new Vector2(Canvas.Width / 2f - 200f, 290f), ShareTexts.Post, "icon_post", share.ShareScoreOnTwitter);
        ShareButton(canvas, "FeedButton", new Vector2(Canvas.Width / 2f + 200f, 290f), ShareTexts.Feed, "icon_share", share.ShareScoreOnFacebook);
    }

    // A smaller button beside Main menu that opens a share page in the browser; its mark on the left tells the
    // two apart at a glance.
    static void ShareButton(GameObject canvas, string name, Vector2 center, string[] labels, string icon, Action press)
    {
        var button = UiParts.Widget<Button>(canvas, name, center, new Vector2(128f, 32f));
        button.sprite = UiParts.SpriteOrNull("ui", "button_normal", "End screen");
        button.type = ImageType.Sliced;
        button.border = SliceBorder.All(7);
        button.borderScale = 2f;
        FocusRing(button);
        button.onClick.AddListener(press);

        var label = new GameObject("Text");
        label.transform.SetParent(button.transform, false);
        var text = label.AddComponent<Text>();
        text.anchor = text.pivot = new Vector2(0.5f, 0.5f);
        text.anchoredPosition = new Vector2(ShareIconRoom / 2f, -1f);
        text.size = new Vector2(128f - ShareIconRoom, 32f);
        text.alignment = TextAlignment.MiddleCenter;
        text.color = Cream;
        text.effect = TextEffect.Shadow;
        text.effectColor = Outline;

        var mark = new GameObject("Icon");
        mark.transform.SetParent(button.transform, false);
        var image = mark.AddComponent<Image>();
        image.anchor = image.pivot = new Vector2(0.5f, 0.5f);
        image.anchoredPosition = new Vector2(-64f + 14f + 12f, 0f);
        image.size = new Vector2(24f, 24f);
        image.sprite = UiParts.SpriteOrNull("ui", icon, "End screen");
        image.preserveAspect = true;

        var title = label.AddComponent<ScreenTitle>();
        title.texts = labels;
        title.target = text;
    }

    // Everything but the screen's own widgets: the game state (when the scene was started directly), the camera
    // the fades work on, menu input and the canvas with the backdrop.
    /// <param name="inTheWorld">The backdrop is a world picture, so world things (the ghost) can pass in front of it.</param>
    static GameObject Frame(string backdrop, string music, out EventSystem events, bool inTheWorld = false)
    {
        StartupTemplate.EnsureRun();

        var camera = new GameObject(LevelKit.CameraName);
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera2D>().backgroundColor = Outline;
        camera.AddComponent<PixelationEffect>().enabled = false;
        var musicSource = camera.AddComponent<AudioSource>();
        musicSource.loop = true;
        musicSource.clip = AudioLibrary.Current.LoadMusic(music);
        musicSource.group = AudioGroup.Music;

        MenuNavigationInput.Install(EngineRuntime.Current);
        events = new GameObject("EventSystem").AddComponent<EventSystem>();

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        if (inTheWorld && UiParts.SpriteOrNull(Sheet, backdrop, "End screen") is { } picture)
        {
            // The picture is exactly the camera's view; its pivot is its top left corner.
            var world = new GameObject("Backdrop");
            world.transform.position = new Vector3(-picture.worldSize.X / 2f, picture.worldSize.Y / 2f, 0f);
            var look = world.AddComponent<SpriteRenderer>();
            look.sprite = picture;
            look.sortingOrder = -10;
            return canvas;
        }
        var image = UiParts.Widget<Image>(canvas, "Backdrop", new Vector2(Canvas.Width / 2f, Canvas.Height / 2f), new Vector2(Canvas.Width, Canvas.Height));
        image.sprite = UiParts.SpriteOrNull(Sheet, backdrop, "End screen");
        if (image.sprite == null) image.color = new Color(0x2e, 0x2a, 0x3f);
        return canvas;
    }

    /// <summary>A ghost with its candle patrolling the strip below the button, hopping a little as it goes.</summary>
    static void HauntingGhost()
    {
        var ghost = SpookTemplates.GhostTemplate(decoration: true).Build(SpookTemplates.Ghost, new Vector3(-3f, -4.4f, 0f));
        var patrol = ghost.GetComponent<GhostController>()!;
        patrol.jumpForce = 1.2f;
        patrol.leftPoint!.position = new Vector3(-8.5f, -4.4f, 0f);
        patrol.rightPoint!.position = new Vector3(8.5f, -4.4f, 0f);
        patrol.movingRight = true;
    }

    static void Heading(GameObject canvas, string[] texts, float y, Color colour, float rightLimit = float.PositiveInfinity)
    {
        Text title = Line(canvas, "Title", y, 48f, colour, 2, Fonts.Large);
        title.effect = TextEffect.Outline;
        var heading = title.gameObject.AddComponent<ScreenTitle>();
        heading.texts = texts;
        heading.target = title;
        heading.rightLimit = rightLimit;
    }

    // A dark panel, opaque so the painted sky never shows through the lines (nor dulls the score's colours).
    static void TextPanel(GameObject canvas, float centerY, float width, float height)
    {
        var panel = UiParts.Widget<Image>(canvas, "TextPanel", new Vector2(Canvas.Width / 2f, centerY), new Vector2(width, height));
        panel.sprite = UiParts.SpriteOrNull("ui", "panel", "End screen");
        panel.type = ImageType.Sliced;
        panel.border = SliceBorder.All(8);
        panel.borderScale = 2f;
        panel.color = panel.sprite != null ? Color.White : new Color(0x1a, 0x14, 0x23);
    }

    /// <summary>
    /// Centres a text box on the canvas horizontally; centerY is its middle, not its top edge. A
    /// null font leaves the Text's own default in place.
    /// </summary>
    static Text Line(GameObject canvas, string name, float centerY, float height, Color colour, int scale, PixelFont? font = null, float width = 400f)
    {
        var text = UiParts.Widget<Text>(canvas, name, new Vector2(Canvas.Width / 2f, centerY), new Vector2(width, height));
        text.alignment = TextAlignment.MiddleCenter;
        text.color = colour;
        text.scale = scale;
        text.effect = TextEffect.Shadow;
        text.effectColor = Outline;
        if (font != null) text.font = font;
        return text;
    }

    static Text MainMenuButton(GameObject canvas, EndScreen screen, EventSystem events, float centerY)
    {
        var button = UiParts.Widget<Button>(canvas, ButtonName, new Vector2(Canvas.Width / 2f, centerY), new Vector2(176f, 44f));
        button.sprite = UiParts.SpriteOrNull("ui", "button_normal", "End screen");
        button.type = ImageType.Sliced;
        button.border = SliceBorder.All(7);
        button.borderScale = 2f;
        FocusRing(button);
        button.onClick.AddListener(screen.BackToMainMenu);
        events.SetSelectedGameObject(button.gameObject);
        events.firstSelectedGameObject = button.gameObject;

        var label = new GameObject("Text");
        label.transform.SetParent(button.transform, false);
        var text = label.AddComponent<Text>();
        text.anchor = new Vector2(0.5f, 0.5f);
        text.pivot = new Vector2(0.5f, 0.5f);
        text.anchoredPosition = new Vector2(0f, -2f);
        text.size = new Vector2(176f, 44f);
        text.alignment = TextAlignment.MiddleCenter;
        text.color = Cream;
        text.scale = 2;
        text.effect = TextEffect.Shadow;
        text.effectColor = Outline;
        return text;
    }

    // The gold-ringed frame the menus show on the focused button; an outline only when the sheet lacks it.
    static void FocusRing(Button button)
    {
        var skin = button.gameObject.AddComponent<ButtonSkin>();
        skin.button = button;
        skin.normal = button.sprite;
        skin.focused = UiParts.SpriteOrNull("ui", "button_focused", "End screen");
        button.focusOutlineWidth = skin.focused == null ? 2 : 0;
    }

    /// <summary>
    /// Both builders call this before adding the screen component, so the AudioSource is already on
    /// the object by then. With playOnAwake off, the click stays silent until something plays it.
    /// </summary>
    static void ClickSound(GameObject screen)
    {
        var click = screen.AddComponent<AudioSource>();
        click.playOnAwake = false;
        click.clip = AudioLibrary.Current.Load("menu_click");
    }

}
