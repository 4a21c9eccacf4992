/*
 * Drives the language screen with keys and a pad, from the first start and from the menu, and
 * checks the focus, the stored language and the scene that follows. Whether the GameLanguage
 * preference exists decides the path: without it the game opens on the language screen and cannot
 * back out, with it the game opens on the menu. For that reason a test that wants the menu stores
 * the language before calling Start. Buttons are told apart by the names Language0 to Language5,
 * whose number is the value stored.
 */
using Vimo.Engine.Input;
using Vimo.Engine.UI;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Screens;

namespace Vimo.Game.Tests.Screens;

public class LanguageScreenTests
{
    [Fact]
    public void First_start_shows_the_language_screen_and_the_choice_opens_the_menu_in_that_language_without_continue()
    {
        using var run = new MenuFixture();
        run.Start();
        run.Step(2);

        Assert.Equal(SceneNames.LanguageSelect, run.ActiveScene);
        Assert.Equal("Language0", run.Focused?.name);

        // English → down to German → right to Luxembourgish, then confirm.
        run.Tap(Key.DownArrow);
        run.Tap(Key.RightArrow);
        Assert.Equal("Language3", run.Focused?.name);
        run.Tap(Key.Return);

        // The choice is stored on the press itself, before the menu scene has been waited for.
        Assert.Equal(3, run.Runtime.Preferences.GetInt(PreferenceKeys.GameLanguage));
        run.WaitForScene(SceneNames.MainMenu);
        Assert.Equal(3, run.Menu.activeLanguage);
        Assert.Equal("Neit Spill", run.Menu.startButton!.GetComponentInChildren<Text>()!.text);
        Assert.False(run.Menu.continueButton!.gameObject.activeSelf);
        Assert.Equal(MainMenu.NewGameButtonName, run.Focused?.name);
    }

    [Fact]
    public void A_stored_language_goes_straight_to_the_menu_and_the_language_button_comes_back_to_this_screen()
    {
        using var run = new MenuFixture();
        // Stored before Start, since the start picks its first scene by this key.
        run.Runtime.Preferences.SetInt(PreferenceKeys.GameLanguage, 2);
        run.Start();
        run.WaitForScene(SceneNames.MainMenu);
        Assert.Equal(2, run.Menu.activeLanguage);

        run.Step(40); // past the half-second lock
        run.Menu.ChangeLanguage();
        run.WaitForScene(SceneNames.LanguageSelect);
        run.Step(2);
        Assert.Equal("Language2", run.Focused?.name);
        // The GameManager outlives scene changes, so a return to this screen must not add a second
        // one.
        Assert.Single(EngineObjectList<GameManager>());

        // The same language again is stored again and leads back to the menu.
        run.Tap(Key.Space);
        Assert.Equal(2, run.Runtime.Preferences.GetInt(PreferenceKeys.GameLanguage));
        run.WaitForScene(SceneNames.MainMenu);
        Assert.Equal(2, run.Menu.activeLanguage);
    }

    // The language screen had no way back: a player who opened it only to look was stuck choosing.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_or_pad_B_goes_back_to_the_menu_unchanged_once_a_language_is_stored(bool pad)
    {
        using var run = new MenuFixture();
        run.Runtime.Preferences.SetInt(PreferenceKeys.GameLanguage, 4);
        run.Start();
        run.WaitForScene(SceneNames.MainMenu);
        run.Step(40);
        run.Menu.ChangeLanguage();
        run.WaitForScene(SceneNames.LanguageSelect);
        // Moves the focus off the stored language 4 first. If going back also confirmed the
        // focused button, another number would be stored and the checks below would fail.
        run.Tap(Key.RightArrow);

        if (pad)
        {
            run.Keys.ConnectPad(0);
            run.Keys.Tap(0, Microsoft.Xna.Framework.Input.Buttons.B);
            // The pad press goes straight to the virtual input, so the frames that deliver it are
            // stepped here; run.Tap needs no such step from its callers.
            run.Step(2);
        }
        else run.Tap(Key.Escape);

        run.WaitForScene(SceneNames.MainMenu);
        Assert.Equal(4, run.Runtime.Preferences.GetInt(PreferenceKeys.GameLanguage));
        Assert.Equal(4, run.Menu.activeLanguage);
    }

    [Fact]
    public void On_a_first_start_Escape_leaves_the_choice_open()
    {
        using var run = new MenuFixture();
        run.Start();
        run.Step(2);
        run.Tap(Key.Escape);
        // Leaves time for a scene change to show, should Escape have started one.
        run.Step(30);
        Assert.Equal(SceneNames.LanguageSelect, run.ActiveScene);
        // The key must be absent, not merely zero: zero is a valid choice, English.
        Assert.False(run.Runtime.Preferences.HasKey(PreferenceKeys.GameLanguage));
    }

    [Fact]
    public void The_keys_reach_every_language_button()
    {
        using var run = new MenuFixture();
        run.Start();
        run.Step(2);
        var seen = new HashSet<string>();
        // With the buttons in two columns and three rows, the walk is 0, 1, 3, 2, 4, 5, 3, 1. The
        // focus is noted before each key, so the last stop is added after the loop.
        foreach (Key key in new[] { Key.RightArrow, Key.DownArrow, Key.LeftArrow, Key.DownArrow, Key.RightArrow, Key.UpArrow, Key.UpArrow })
        {
            seen.Add(run.Focused!.name);
            run.Tap(key);
        }
        seen.Add(run.Focused!.name);
        Assert.Equal(Enumerable.Range(0, 6).Select(i => "Language" + i).ToHashSet(), seen);
    }

    /// <summary>
    /// Wraps the engine's search, which fills a list handed to it, so that the result can be
    /// asserted on directly.
    /// </summary>
    static List<T> EngineObjectList<T>() where T : class
    {
        var list = new List<T>();
        Vimo.Engine.EngineObject.FindObjectsOfType(list);
        return list;
    }
}
