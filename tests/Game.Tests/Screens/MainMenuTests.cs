/*
 * Runs the real start-up scene and main menu through MenuFixture and checks the buttons, the
 * settings panel with its pages, the focus and the cloud layer. MenuRun stores the preferences,
 * starts the game and waits for the menu; a test then calls the menu's methods directly or sends
 * input through the virtual devices. Opening a page or starting a game locks the buttons for half
 * a second, so tests step 40 frames, about 0.67 s, before a press that must count. Pages share
 * text fields, so a text has to be read while its page is showing.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Input;
using Vimo.Engine.UI;
using Vimo.Game.Common;
using Vimo.Game.Screens;

namespace Vimo.Game.Tests.Screens;

public class MainMenuTests
{
    /// <summary>A menu opened with a stored language and, unless <paramref name="gameOver"/>, a game to continue.</summary>
    static MenuFixture MenuRun(int language = 0, bool gameOver = true, bool touch = false)
    {
        var run = new MenuFixture();
        var prefs = run.Runtime.Preferences;
        // The preferences are written before Start, so that the start-up scene and the menu find
        // them when they load. Flags are stored as 1 or 0.
        prefs.SetInt(PreferenceKeys.GameLanguage, language);
        prefs.SetInt(PreferenceKeys.TouchScreenSettings, touch ? 1 : 0);
        prefs.SetInt(PreferenceKeys.GameOver, gameOver ? 1 : 0);
        run.Start();
        // The start-up scene leads on to the menu without any input. WaitForScene gives it up to
        // 600 frames, then runs three more in the menu.
        run.WaitForScene(SceneNames.MainMenu);
        return run;
    }

    [Theory]
    [InlineData(true, false, MainMenu.NewGameButtonName)]
    [InlineData(false, true, MainMenu.ContinueGameButtonName)]
    public void Continue_is_shown_and_focused_only_while_the_game_is_not_over(bool gameOver, bool shown, string focused)
    {
        using var run = MenuRun(gameOver: gameOver);
        Assert.Equal(shown, run.Menu.continueButton!.gameObject.activeInHierarchy);
        Assert.Equal(focused, run.Focused?.name);
        // The label is read only when the button is shown; it is English because MenuRun's default
        // language is 0.
        if (shown) Assert.Equal("Continue", run.Menu.continueButton.GetComponentInChildren<Text>()!.text);
    }

    [Fact]
    public void Buttons_are_dead_for_half_a_second_after_the_start_and_after_a_press()
    {
        // The three frames WaitForScene runs in the menu count too: 3 + 20 = 23 frames are short
        // of the 30 in half a second, while 15 more make 38 and the press is taken.
        using var run = MenuRun(gameOver: false);
        run.Step(20); // 0.33 s after the start
        run.Menu.NewGame();
        Assert.Null(run.State.nextSceneName);

        run.Step(15); // 0.58 s
        run.Menu.NewGame();
        Assert.Equal(SceneNames.Level(0), run.State.nextSceneName);

        // A second press within the half second does nothing, whichever locked button it is.
        run.Menu.Continue();
        run.Menu.ChangeLanguage();
        Assert.Equal(SceneNames.Level(0), run.State.nextSceneName);
        run.WaitForScene(SceneNames.Level(0));
    }

    [Fact]
    public void Every_press_that_changes_the_screen_starts_the_half_second_again()
    {
        using var run = MenuRun();
        run.Step(40);
        run.Menu.Options();
        run.Step(24); // 0.4 s after Options
        Assert.False(run.Menu.playerCanClick);
        // Back is called while the buttons are still locked and must work all the same. If it were
        // ignored, the lock from Options would end after 30 frames and playerCanClick would be
        // true at frame 48; instead it is false, and turns true 32 frames after Back.
        run.Menu.BackToMenu();
        run.Step(24); // 0.8 s after Options, 0.4 s after Back
        Assert.False(run.Menu.playerCanClick);
        run.Step(8);
        Assert.True(run.Menu.playerCanClick);
    }

    // The line names a state, never words the buttons use as commands; the buttons speak the menu's language.
    [Theory]
    [InlineData(1, true, "Réglage actuel : boutons tactiles affichés", "Afficher contrôles tactiles")]
    [InlineData(5, false, "Configuração atual: botões de toque ocultos", "Mostrar botões de toque")]
    [InlineData(3, true, "Aktuell Astellung: Touch-Knäpp ugewisen", "Touch-Knäpp weisen")]
    [InlineData(4, false, "Configuración actual: botones táctiles ocultos", "Mostrar botones táctiles")]
    [InlineData(0, false, "Current setting: touch buttons hidden", "Show Touch Controls")]
    public void The_touch_setting_line_names_the_stored_setting_in_the_menu_language(int language, bool on, string line, string showLabel)
    {
        // The stored setting starts as the opposite of the expected one, so the call below has to
        // change it for the test to pass.
        using var run = MenuRun(language: language, touch: !on);
        run.Step(40);
        run.Menu.Options();
        // The switch is used in the same frame as Options, inside its half second, and must still
        // take effect: the lock does not hold back the touch switches.
        if (on) run.Menu.ShowTouchControls();
        else run.Menu.HideTouchControls();

        Assert.Equal(line, run.Menu.currentSettingsText!.text);
        Assert.Equal(showLabel, run.Menu.showTouchControlsButton!.GetComponentInChildren<Text>()!.text);
        // The whole line must not occur within the two button labels joined together, so it cannot
        // be mistaken for a command.
        Assert.DoesNotContain(run.Menu.currentSettingsText.text, run.Menu.hideTouchControlsButtonTexts[language] + run.Menu.showTouchControlsButtonTexts[language]);
        // The choice has to reach both the stored preference, which outlives the run's state, and
        // the flag in the game state.
        Assert.Equal(on ? 1 : 0, run.Runtime.Preferences.GetInt(PreferenceKeys.TouchScreenSettings));
        Assert.Equal(on, run.State.touchSceenControls);
    }

    [Fact]
    public void The_panel_slides_in_with_the_controls_page_and_the_help_page_hides_the_pictures_and_touch_switches()
    {
        using var run = MenuRun(language: 4);
        MainMenu menu = run.Menu;
        var panel = menu.settingsPanel!.GetComponent<UiElement>()!;
        Assert.True(panel.canvasRect.X >= Canvas.Width); // off screen until opened
        run.Step(40);

        menu.Options();
        run.Step(30);
        Assert.Equal(Canvas.Width / 2f, panel.canvasRect.Center.X);
        // The open panel leaves the credits line below it readable.
        Assert.True(panel.canvasRect.Y + panel.canvasRect.Height <= menu.creditsText!.canvasRect.Y);
        Assert.StartsWith("Vimo admite controles", menu.settingsText!.text);
        Assert.Equal(MainMenu.ControlsButtonName, run.Focused?.name);
        Assert.True(menu.hideTouchControlsButton!.gameObject.activeSelf);
        Assert.True(menu.theControllerInstructions!.activeSelf);
        // While the panel is open the menu's own buttons must not react, or focus and clicks could
        // reach them behind it.
        Assert.False(menu.startButton!.IsInteractable());

        // With the 30 frames above this makes 40 since Options, so the lock is over and Hints is
        // accepted.
        run.Step(10);
        menu.Hints();
        Assert.StartsWith("MISIONES PRINCIPALES", menu.settingsText.text);
        // Without the pictures beside it the Help text runs across the panel, not in the Controls page's column.
        Assert.True(menu.settingsText.canvasRect.Width >= 0.9f * panel.canvasRect.Width, $"help text {menu.settingsText.canvasRect.Width} wide in a {panel.canvasRect.Width} panel");
        Assert.False(menu.theControllerInstructions.activeSelf);
        Assert.False(menu.xboxControllerInstructions!.activeSelf);
        Assert.False(menu.currentSettingsText!.gameObject.activeSelf);
        Assert.False(menu.showTouchControlsButton!.gameObject.activeSelf);

        run.Step(40);
        menu.Controls();
        Assert.True(menu.currentSettingsText.gameObject.activeSelf);
        Assert.True(menu.theControllerInstructions.activeSelf && menu.xboxControllerInstructions.activeSelf);
        // On the Controls page the text column must end to the left of the pictures, so the width
        // it had on the Help page has to be taken back.
        Assert.True(menu.settingsText.canvasRect.X + menu.settingsText.canvasRect.Width < menu.theControllerInstructions.GetComponent<UiElement>()!.canvasRect.X);

        // Back follows Controls directly, within its half second. After 30 frames the panel is off
        // screen again, and the focus is on New Game because this run has no game to continue.
        menu.BackToMenu();
        run.Step(30);
        Assert.True(panel.canvasRect.X >= Canvas.Width);
        Assert.Equal(MainMenu.NewGameButtonName, run.Focused?.name);
        Assert.True(menu.startButton.IsInteractable());
    }

    [Theory]
    [InlineData(0, "B button to jump and A button to shoot")]
    [InlineData(1, "B pour sauter et A pour tirer")]
    [InlineData(2, "B zum springen, A zum schießen")]
    [InlineData(3, "Mat B kanns du sprangen, mat A schéissen")]
    [InlineData(4, "botón B para saltar y botón A para disparar")]
    [InlineData(5, "B para pular, A para atirar")]
    public void The_controls_page_names_the_pad_buttons_as_the_hero_is_bound(int language, string padLine)
    {
        using var run = MenuRun(language);
        run.Step(40);
        run.Menu.Options();
        // The hero jumps with B (action button 2) and throws with A (action button 1).
        Assert.Contains(padLine, run.Menu.settingsText!.text);
    }

    [Theory]
    [InlineData(OwnTextsTests.French)]
    [InlineData(OwnTextsTests.Spanish)]
    [InlineData(OwnTextsTests.Portuguese)]
    public void The_settings_pages_keep_the_writing_rules_of_the_menu_language(int language)
    {
        using var run = MenuRun(language);
        run.Step(40);
        run.Menu.Options();
        // The Controls texts are copied before Hints is called, because the Help page writes its
        // own text into the same settingsText.
        var pages = new List<string> { run.Menu.settingsText!.text, run.Menu.currentSettingsText!.text };
        run.Step(40);
        run.Menu.Hints();
        pages.Add(run.Menu.settingsText.text);
        pages.AddRange(run.Menu.hideTouchControlsButtonTexts[language], run.Menu.showTouchControlsButtonTexts[language]);
        // Faults gives the rule breaks found in one text; joining them for all the collected texts
        // means a single one fails the test and is listed in its message.
        Assert.Empty(pages.SelectMany(p => OwnTextsTests.Faults(language, p)));
    }

    [Fact]
    public void The_keys_reach_every_button_of_the_menu_and_of_the_open_panel_and_escape_closes_it()
    {
        using var run = MenuRun(gameOver: false);
        run.Step(40);
        // The run has a game to continue, so the walk starts at Continue. Going up and then down
        // past the start shows that the buttons on both sides can be reached. Sets are compared,
        // so order and repeated visits do not matter.
        var menu = Walk(run, Key.UpArrow, Key.UpArrow, Key.DownArrow, Key.DownArrow, Key.DownArrow, Key.DownArrow, Key.DownArrow);
        Assert.Equal(new HashSet<string> { MainMenu.NewGameButtonName, MainMenu.ContinueGameButtonName, "SettingsButton", "LanguageButton", "QuitButton" }, menu);

        while (run.Focused?.name != "SettingsButton") run.Tap(Key.UpArrow);
        run.Tap(Key.Return);
        run.Step(30);
        Assert.Equal(MainMenu.ControlsButtonName, run.Focused?.name);
        // The panel's buttons lie in more than one row, so the walk needs sideways and vertical
        // keys to reach all six.
        var panel = Walk(run, Key.RightArrow, Key.RightArrow, Key.RightArrow, Key.DownArrow, Key.LeftArrow, Key.UpArrow, Key.LeftArrow);
        Assert.Equal(new HashSet<string> { MainMenu.ControlsButtonName, "HintsButton", "OptionsTabButton", "BackButton", "HideTouchButton", "ShowTouchButton" }, panel);

        // Closing gives the focus back to a menu button, here Continue and not the Settings button
        // that opened the panel.
        run.Tap(Key.Escape);
        Assert.False(run.Menu.settingsOpen);
        Assert.Equal(MainMenu.ContinueGameButtonName, run.Focused?.name);
    }

    [Fact]
    public void The_options_tab_shows_the_option_buttons_in_the_menu_language_and_a_choice_is_saved_and_shown()
    {
        using var run = MenuRun(language: 2);
        MainMenu menu = run.Menu;
        run.Step(40);
        menu.Options();
        run.Step(40);

        menu.ShowOptionsPage();
        run.Step();
        OptionsPage page = menu.optionsPage!;
        Assert.True(page.gameObject.activeInHierarchy);
        // The options page shows buttons instead of text, so the shared text field has to be
        // emptied or the Controls text would stay behind them.
        Assert.Equal("", menu.settingsText!.text);
        Assert.False(menu.theControllerInstructions!.activeSelf);
        Assert.False(menu.hideTouchControlsButton!.gameObject.activeSelf);
        Assert.Equal("OptionGameSpeed", page.rows[(int)Vimo.Game.Options.OptionRow.GameSpeed]!.name);
        Assert.Equal("Spieltempo   100 %", Label(page, Vimo.Game.Options.OptionRow.GameSpeed));

        // One choice moves the speed from 100 to 90. It comes one frame after the page opened, so
        // the half-second lock does not apply to the option rows. The label and the options
        // service must both show the new value.
        page.Choose(Vimo.Game.Options.OptionRow.GameSpeed);
        Assert.Equal("Spieltempo   90 %", Label(page, Vimo.Game.Options.OptionRow.GameSpeed));
        Assert.Equal(90, Vimo.Game.Options.OptionsService.Of(run.Runtime).options.gameSpeed);

        run.Step(40);
        menu.Controls();
        Assert.False(page.gameObject.activeInHierarchy);
        Assert.True(menu.theControllerInstructions.activeSelf); // the Controls page had its pictures before
    }

    [Fact]
    public void The_keys_page_waits_for_a_key_binds_it_and_says_what_it_took_from_another_action()
    {
        using var run = MenuRun();
        MainMenu menu = run.Menu;
        run.Step(40);
        menu.Options();
        run.Step(40);
        menu.ShowOptionsPage();
        run.Step(40);
        menu.ShowBindingsPage();
        run.Step();
        BindingsPage page = menu.bindingsPage!;
        // This reference is taken once and read after each choice, so the page has to change these
        // bindings in place and not put a new object there.
        var bindings = Vimo.Game.Options.OptionsService.Of(run.Runtime).options.bindings;

        // Choose takes the action's enum value as the row number. From here on the next key
        // belongs to the page and not to the menu.
        page.Choose((int)Vimo.Game.Options.BoundAction.Fire);
        Assert.Equal("Press a key…", page.status!.text);
        run.Tap(Key.DownArrow); // bound, not a menu step
        Assert.Equal(Key.DownArrow, bindings.KeyOf(Vimo.Game.Options.BoundAction.Fire, 0));
        // An empty status after the key means that the wait is over and no other action lost a
        // key.
        Assert.Equal("", page.status.text);

        page.Choose((int)Vimo.Game.Options.BoundAction.Fire);
        run.Tap(Key.Space);
        Assert.Equal("Space taken from “Jump”", page.status.text);
        // Jump gives up Space to Fire but is not left without a key: its first slot now holds
        // LeftControl.
        Assert.Equal(Key.LeftControl, bindings.KeyOf(Vimo.Game.Options.BoundAction.Jump, 0));

        page.Choose((int)Vimo.Game.Options.BoundAction.Left);
        run.Tap(Key.Escape); // gives up, and does not close the panel
        Assert.Equal(Key.LeftArrow, bindings.KeyOf(Vimo.Game.Options.BoundAction.Left, 0));
        Assert.True(menu.settingsOpen);
        // -1 means that no row is waiting for a key, so Escape ended the wait as well as leaving
        // the binding as it was.
        Assert.Equal(-1, page.listening);
    }

    static string Label(OptionsPage page, Vimo.Game.Options.OptionRow row) =>
        page.rows[(int)row]!.GetComponentInChildren<Text>()!.text;

    [Fact]
    public void A_mouse_click_on_new_game_starts_a_new_game()
    {
        using var run = MenuRun();
        run.Step(40);
        Vector2 centre = run.Menu.startButton!.canvasRect.Center;
        run.Keys.MoveMouse(centre);
        run.Keys.Press(MouseButton.Left);
        // Press and release each get a frame of their own, so that the menu sees the button go
        // down and come up; both in one frame might not count as a click.
        run.Step();
        run.Keys.Release(MouseButton.Left);
        run.Step();
        Assert.Equal(SceneNames.Level(0), run.State.nextSceneName);
    }

    [Fact]
    public void The_cloud_layer_drifts_left_and_jumps_from_minus_15_to_15()
    {
        using var run = MenuRun();
        var clouds = run.Menu.clouds!.transform;
        float before = clouds.position.X;
        run.Step(60);
        // 60 frames are one second: 0.4 units times the speed 1.1 gives 0.44 to the left, compared
        // to two decimals.
        Assert.Equal(before - 0.4f * 1.1f, clouds.position.X, 2); // game time runs at the game's speed

        clouds.position = new Vector3(-14.99f, 0f, 3f);
        // A frame moves the layer by about 0.0073, so -14.99 becomes -14.9973 and then -15.0047,
        // which is past the limit. The jump sets the whole position, so the Z of 3 given above
        // turns to 0.
        run.Step(2);
        Assert.Equal(new Vector3(15f, 0f, 0f), clouds.position);
    }

    static HashSet<string> Walk(MenuFixture run, params Key[] keys)
    {
        var seen = new HashSet<string>();
        foreach (Key key in keys)
        {
            // The name is noted before each key and once more after the last, so seven keys give
            // eight readings, the starting button included. Something must have the focus
            // throughout.
            seen.Add(run.Focused!.name);
            run.Tap(key);
        }
        seen.Add(run.Focused!.name);
        return seen;
    }
}
