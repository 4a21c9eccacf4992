/*
 * Builds the main menu in one pass: the backdrop, a MainMenu component, then a canvas with the
 * main view and the settings panel side by side. MainMenu is the hub and must exist before the
 * widgets, because button clicks are bound to its methods and the widgets are stored back in its
 * fields. The main view's CanvasGroup goes to SettingsPanelSlide together with the panel's own
 * group and its two resting positions. Cancel events from the backdrop's event system close the
 * panel through MainMenu.BackToMenu.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Text;
using Vimo.Engine.UI;
using Vimo.Game.Core;
using Vimo.Game.Screens;

namespace Vimo.Game.Scenes;

/// <summary>
/// The main menu: the logo and subtitle over the meadow at night, the button column, the hero's portrait and
/// the credits line, and the settings panel that slides in from the right with the Controls and Help pages.
/// </summary>
public static class MainMenuScene
{
    public const string MenuObjectName = "MainMenu";

    static readonly Vector2 ColumnButton = new(168f, 26f);
    // The open panel ends above the credits line, which stays readable under it.
    static readonly Vector2 PanelSize = new(600f, 326f);
    /// <summary>
    /// On the 640 × 360 canvas the centre is (320, 171), so the panel covers y 8 to 334 and the
    /// credits line starts at 342. Static fields are set in textual order: PanelSize must stay
    /// above this line and PanelHidden below it, or they would be computed from zeros.
    /// </summary>
    static readonly Vector2 PanelShown = new(Canvas.Width / 2f, 8f + PanelSize.Y / 2f);
    /// <summary>
    /// The centre lies at x 968, which puts the left edge of the 600-wide panel at 668, 28 pixels
    /// beyond the canvas.
    /// </summary>
    static readonly Vector2 PanelHidden = new(Canvas.Width * 1.5f + 8f, PanelShown.Y);

    public static void Build(Scene scene)
    {
        _ = scene;
        // Started here directly (--scene), the run still needs its game state.
        StartupTemplate.EnsureRun();
        GameObject clouds = MenuBackdrop.Build(MenuBackdrop.NightLook, out EventSystem events);

        var menuObject = new GameObject(MenuObjectName);
        var menu = menuObject.AddComponent<MainMenu>();
        MenuBackdrop.Sound(menuObject, "menu_confirm");
        // The second sound gets a child object of its own, so the menu object carries just the
        // confirm source from this method.
        var alternative = new GameObject("SettingsSound");
        alternative.transform.SetParent(menuObject.transform, false);
        menu.alternativeSound = MenuBackdrop.Sound(alternative, "menu_click");
        menu.clouds = clouds;

        var canvasObject = new GameObject("MenuCanvas");
        canvasObject.AddComponent<Canvas>();
        // The main view has its own group and the panel is its sibling, not its child, so changing
        // that group does not touch the panel.
        var main = new GameObject("MainView");
        main.transform.SetParent(canvasObject.transform, false);
        var mainGroup = main.AddComponent<CanvasGroup>();
        BuildMainView(main, menu);
        BuildSettingsPanel(canvasObject, menu, mainGroup);

        // The flag is read at each cancel, not when the listener is added, so a cancel with the
        // panel closed does nothing.
        events.onCancel.AddListener(() => { if (menu.settingsOpen) menu.BackToMenu(); });
    }

    static void BuildMainView(GameObject main, MainMenu menu)
    {
        // The last size counts only when the sprite is missing; otherwise Picture uses twice the
        // sprite's own pixel size.
        MenuWidgets.Picture(main, "Logo", "menu", "logo", new Vector2(Canvas.Width / 2f, 62f), new Vector2(240f, 96f));
        MenuWidgets.Picture(main, "Ribbon", "menu", "ribbon", new Vector2(Canvas.Width / 2f, 128f), new Vector2(336f, 36f));
        var subtitle = MenuWidgets.Label(main, "Subtitle", new Vector2(Canvas.Width / 2f, 126f), new Vector2(300f, 24f), TextAlignment.MiddleCenter, large: true);
        subtitle.color = MenuWidgets.Gold;
        menu.baselineTextHolder = subtitle;

        // The five buttons stand at y 168, 200, 232, 264 and 296; being 26 high, they leave gaps
        // of 6. ButtonColumn below receives the same start, step and order, so a button added here
        // must be added to its list too.
        float x = Canvas.Width / 2f, y = 168f, step = 32f;
        menu.startButton = MenuWidgets.Button(main, MainMenu.NewGameButtonName, new Vector2(x, y), ColumnButton, menu.NewGame);
        menu.continueButton = MenuWidgets.Button(main, MainMenu.ContinueGameButtonName, new Vector2(x, y + step), ColumnButton, menu.Continue);
        menu.optionsButton = MenuWidgets.Button(main, "SettingsButton", new Vector2(x, y + 2 * step), ColumnButton, menu.Options);
        menu.languageButton = MenuWidgets.Button(main, "LanguageButton", new Vector2(x, y + 3 * step), ColumnButton, menu.ChangeLanguage);
        menu.quitButton = MenuWidgets.Button(main, "QuitButton", new Vector2(x, y + 4 * step), ColumnButton, menu.QuitGame);
        var column = main.AddComponent<ButtonColumn>();
        column.buttons = [menu.startButton, menu.continueButton, menu.optionsButton, menu.languageButton, menu.quitButton];
        column.top = new Vector2(x, y);
        column.step = step;

        MenuWidgets.Picture(main, "Portrait", "hero", "vimo_portrait_0", new Vector2(118f, 250f), new Vector2(64f, 64f));
        menu.creditsText = MenuWidgets.Label(main, "Credits", new Vector2(Canvas.Width / 2f, 348f), new Vector2(620f, 12f), TextAlignment.MiddleCenter);
        menu.creditsText.wrap = false;
    }

    static void BuildSettingsPanel(GameObject canvasObject, MainMenu menu, CanvasGroup mainGroup)
    {
        var panel = MenuWidgets.Widget<Panel>(canvasObject, "SettingsPanel", PanelHidden, PanelSize);
        panel.sprite = MenuWidgets.Sprite("ui", "panel");
        // White leaves the panel art in its own colours; without the art, a nearly opaque dark
        // fill keeps the page texts readable.
        panel.color = panel.sprite != null ? Color.White : new Color(0x2a, 0x1a, 0x44, 0xf0);
        panel.type = ImageType.Sliced;
        panel.border = SliceBorder.All(8);
        panel.borderScale = MenuWidgets.ArtScale;
        GameObject p = panel.gameObject;

        var animator = p.AddComponent<Animator>();
        // Unscaled time lets the slide run even while the game's time scale is zero.
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.controller = SettingsPanelSlide.Controller();
        var slide = p.AddComponent<SettingsPanelSlide>();
        slide.animator = animator;
        slide.panel = panel;
        slide.menuGroup = mainGroup;
        slide.panelGroup = p.AddComponent<CanvasGroup>();
        // The panel begins off the canvas, so its buttons must not react or take the focus yet.
        slide.panelGroup.interactable = false;
        slide.shownPosition = PanelShown;
        // This is the same position the panel was created at, so the slide starts from where the
        // panel already is.
        slide.hiddenPosition = PanelHidden;
        menu.settingsPanel = animator;

        // The tabs are 130 apart and 120 wide, and the last ends at x 410; the back button,
        // centred at 520, starts at 460.
        var tab = new Vector2(120f, 24f);
        menu.controlsButton = Child(MenuWidgets.Button(p, MainMenu.ControlsButtonName, new Vector2(90f, 26f), tab, menu.Controls));
        menu.hintsButton = Child(MenuWidgets.Button(p, "HintsButton", new Vector2(220f, 26f), tab, menu.Hints));
        menu.optionsTabButton = Child(MenuWidgets.Button(p, "OptionsTabButton", new Vector2(350f, 26f), tab, menu.ShowOptionsPage));
        menu.backButton = Child(MenuWidgets.Button(p, "BackButton", new Vector2(PanelSize.X - 80f, 26f), tab, menu.BackToMenu));

        // The text covers x 25 to 395, clear of the controller pictures centred at x 500. The help
        // page width of 550 equals the panel less 25 on each side, so it has no room for pictures
        // beside it.
        var page = MenuWidgets.Label(p, "SettingsText", new Vector2(210f, 153f), new Vector2(370f, 218f), TextAlignment.TopLeft);
        Child(page);
        menu.settingsText = page;
        menu.helpPageWidth = PanelSize.X - 50f;

        menu.theControllerInstructions = Child(MenuWidgets.Picture(p, "ControllerPicture", "menu", "pad_round", new Vector2(500f, 110f), new Vector2(128f, 80f))).gameObject;
        menu.xboxControllerInstructions = Child(MenuWidgets.Picture(p, "ControllerPictureTwo", "menu", "pad_grip", new Vector2(500f, 212f), new Vector2(128f, 80f))).gameObject;

        // The menu is passed along because this call also fills its keysButton and bindingsPage.
        // The value 160 ends up as the vertical centre of the options page, and the bindings page
        // is centred 8 higher.
        menu.optionsPage = OptionsPageView.Build(p, PanelSize, top: 160f, menu);

        var setting = MenuWidgets.Label(p, "CurrentSetting", new Vector2(PanelSize.X / 2f, 274f), new Vector2(560f, 12f), TextAlignment.MiddleCenter);
        setting.color = MenuWidgets.Gold;
        menu.currentSettingsText = Child(setting);
        var touch = new Vector2(250f, 26f);
        // The two buttons cover x 40 to 290 and 310 to 560, leaving a gap of 20 around the panel's
        // middle, and end at y 311, inside its height of 326.
        menu.hideTouchControlsButton = Child(MenuWidgets.Button(p, "HideTouchButton", new Vector2(PanelSize.X / 2f - 135f, 298f), touch, menu.HideTouchControls));
        menu.showTouchControlsButton = Child(MenuWidgets.Button(p, "ShowTouchButton", new Vector2(PanelSize.X / 2f + 135f, 298f), touch, menu.ShowTouchControls));
    }

    // Children of the panel are placed from its top-left corner.
    static T Child<T>(T element) where T : UiElement
    {
        // Only the anchor changes; the centre given at creation stays and is now measured from the
        // corner. Returning the element in its own type lets a call be wrapped inside an
        // assignment.
        element.anchor = Vector2.Zero;
        return element;
    }
}
