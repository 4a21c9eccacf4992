/*
 * Checks how the GameManager starts from the stored preferences: which defaults it writes, how it
 * reads and limits stored values, and which scene it opens. Preferences must be set before
 * game.Start(), because that is when they are read. The tests that preset values always store
 * TouchScreenSettings among them, even as 0, and a new case should do the same. Whether a language
 * is stored decides between the language screen and the main menu.
 */
using Vimo.Engine;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Tests.Core;

public sealed class GameStateStartTests
{
    [Fact]
    public void First_run_writes_every_key_with_its_default_and_stays_on_the_language_screen()
    {
        using var game = new GameFixture();
        var state = game.Start();

        Assert.Equal(0, game.Prefs.GetInt(PreferenceKeys.TouchScreenSettings));
        Assert.Equal(1, game.Prefs.GetInt(PreferenceKeys.GameOver));
        Assert.True(state.gameOver);
        foreach (var key in new[] { PreferenceKeys.CurrentCoins, PreferenceKeys.TotalCoins, PreferenceKeys.CurrentLives,
                     PreferenceKeys.CurrentWeapon, PreferenceKeys.LastPlayedLevel, PreferenceKeys.GrailFound,
                     PreferenceKeys.CrossFound, PreferenceKeys.CrownFound, PreferenceKeys.AppleEaten,
                     PreferenceKeys.GoldenLadyFound, PreferenceKeys.BestScore })
        {
            // HasKey tells a stored zero from a key that was never written; the key is passed as
            // the message so that a failure names it.
            Assert.True(game.Prefs.HasKey(key), key);
            Assert.Equal(0, game.Prefs.GetInt(key));
        }
        for (int i = 0; i < GameManager.LevelCount; i++)
        {
            Assert.True(game.Prefs.HasKey(PreferenceKeys.UnlockedLevels(i)));
            Assert.True(game.Prefs.HasKey(PreferenceKeys.VimoFoundInLevels(i)));
            Assert.True(game.Prefs.HasKey(PreferenceKeys.CavesFound(i)));
        }
        Assert.Equal(0f, game.Prefs.GetFloat(PreferenceKeys.BestScoreTime));
        Assert.True(game.Prefs.HasKey(PreferenceKeys.TotalGameTime));
        // The language is the one setting left unwritten here, as storing a default would send the
        // next start past the language screen.
        Assert.False(game.Prefs.HasKey(PreferenceKeys.GameLanguage));
        game.Step(5);
        Assert.Equal(SceneNames.LanguageSelect, game.ActiveScene);
    }

    [Fact]
    public void A_known_player_without_a_language_gets_progress_loaded_and_the_language_screen()
    {
        using var game = new GameFixture();
        game.Prefs.SetInt(PreferenceKeys.TouchScreenSettings, 1);
        // Seven differs from both the first-run 0 and the 5 of a new game, so it can only have
        // come from the preferences.
        game.Prefs.SetInt(PreferenceKeys.CurrentLives, 7);
        game.Prefs.SetInt(PreferenceKeys.UnlockedLevels(4), 1);
        game.Prefs.SetFloat(PreferenceKeys.TotalGameTime, 93.5f);

        var state = game.Start();
        game.Step(5);

        Assert.True(state.touchSceenControls);
        Assert.Equal(7, state.currentLives);
        Assert.True(state.unlockedLevels[4]);
        Assert.Equal(93.5f, state.totalGameTime);
        Assert.Equal(SceneNames.LanguageSelect, game.ActiveScene);
    }

    [Fact]
    public void A_stored_language_goes_to_the_main_menu_at_once_without_a_fade()
    {
        using var game = new GameFixture();
        game.Prefs.SetInt(PreferenceKeys.TouchScreenSettings, 0);
        game.Prefs.SetInt(PreferenceKeys.GameLanguage, 3);

        var state = game.Start();

        // No frame is stepped between Start and this check, so the menu must already be open when
        // Start returns; a fade would still be running.
        Assert.Equal(SceneNames.MainMenu, game.ActiveScene);
        Assert.Equal(3, state.currentGameLanguage);
        Assert.False(state.blackImage!.enabled);
    }

    /// <summary>
    /// A flag is compared with exactly 1 and not with "anything but zero", so 2 and -1 read as
    /// false. The same rule is checked for a setting, a single find and an entry of a per-level
    /// array.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_stored_flag_reads_true_only_when_it_is_exactly_one(int stored, bool expected)
    {
        using var game = new GameFixture();
        game.Prefs.SetInt(PreferenceKeys.TouchScreenSettings, stored);
        game.Prefs.SetInt(PreferenceKeys.GrailFound, stored);
        game.Prefs.SetInt(PreferenceKeys.CavesFound(20), stored);

        var state = game.Start();

        Assert.Equal(expected, state.touchSceenControls);
        Assert.Equal(expected, state.grailFound);
        Assert.Equal(expected, state.cavesFound[20]);
    }

    /// <summary>
    /// Values outside a table are moved to its nearest end and not reset to a default: weapon 9
    /// becomes 4, level -4 becomes 0 and language 40 becomes 5.
    /// </summary>
    [Fact]
    public void Stored_numbers_that_index_tables_are_kept_inside_them()
    {
        using var game = new GameFixture();
        game.Prefs.SetInt(PreferenceKeys.TouchScreenSettings, 0);
        game.Prefs.SetInt(PreferenceKeys.CurrentWeapon, 9);
        game.Prefs.SetInt(PreferenceKeys.LastPlayedLevel, -4);
        game.Prefs.SetInt(PreferenceKeys.GameLanguage, 40);

        var state = game.Start();

        Assert.Equal(4, state.currentWeapon);
        Assert.Equal(0, state.lastPlayedLevel);
        Assert.Equal(5, state.currentGameLanguage);
    }

    [Fact]
    public void A_second_game_state_destroys_itself_and_the_first_keeps_its_fields()
    {
        using var game = new GameFixture();
        var first = game.Start();
        first.currentCoins = 42;

        // Loading the start scene again brings a second GameManager into being beside the
        // surviving first one; the two frames give it time to destroy itself.
        game.Runtime.LoadSceneNow(SceneNames.LanguageSelect);
        game.Step(2);

        var all = new List<GameManager>();
        EngineObject.FindObjectsOfType(all);
        // Assert.Single returns the only element, so this checks both that one manager is left and
        // that it is the first.
        Assert.Same(first, Assert.Single(all));
        Assert.Same(first, GameManager.instance);
        Assert.Equal(42, first.currentCoins);
    }
}
