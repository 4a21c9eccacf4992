/*
 * Plays the pause screen frame by frame in a small level, or on the map, and checks what it does
 * to time, sound, the hero and the stored progress. A test creates a PauseRoom and must call
 * EnterLevel or EnterMap before touching Pause, because entering is what builds the screen.
 * TapPause spends two frames and leaves the panel up but not yet answering; OpenPanel adds the
 * third frame, after which time stands still and buttons can be clicked. Time and AudioListener
 * are static, so the assertions read them directly and not through the room.
 */
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Input;
using Vimo.Engine.Physics;
using Vimo.Engine.Storage;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Tests.Screens;

/// <summary>
/// Waits are given in real seconds, while the hero's release after a pause runs in game seconds. At
/// the usual time scale of 1.1, 0.25 real seconds are 0.275 game seconds, enough for the hold of
/// 0.2.
/// </summary>
public sealed class PauseScreenTests
{
    [Fact]
    public void Pause_runs_one_more_frame_then_freezes_the_game_and_holds_the_hero_and_the_sounds()
    {
        using var room = new PauseRoom();
        room.EnterLevel();
        var body = room.Level.Hero.myRigidBody = room.Level.Hero.gameObject.AddComponent<Rigidbody2D>();
        // Without gravity the velocity can't change by falling, so the zero asserted below comes
        // from the pause.
        body.gravityScale = 0f;
        body.velocity = new(3f, 2f);

        room.TapPause();

        // The opening frame: panel up, game still running, buttons not yet answering.
        Assert.True(room.Pause.isShown);
        Assert.Equal(1.1f, Time.timeScale, 3);
        Assert.False(room.Pause.playerCanClick);
        Assert.False(room.Level.Hero.canMove);
        Assert.Equal(Microsoft.Xna.Framework.Vector2.Zero, body.velocity);

        // This third frame does the freezing; the two inside TapPause only bring the panel up.
        room.Game.Step();

        Assert.Equal(0f, Time.timeScale);
        Assert.True(room.Pause.playerCanClick);
        Assert.True(room.Pause.continueButton!.isSelected);
        Assert.False(room.Level.Tracks[room.Level.Music.activeTrack].isPlaying);
        Assert.True(AudioListener.pause);
    }

    [Fact]
    public void Resuming_hides_the_panel_next_frame_restores_game_speed_and_frees_the_hero_after_a_fifth_of_a_game_second()
    {
        using var room = new PauseRoom();
        room.EnterLevel();
        // A speed other than the usual 1.1 shows that resuming reads gameSpeed again instead of a
        // fixed number.
        room.State.gameSpeed = 1.25f;
        room.OpenPanel();

        room.TapPause();
        Assert.True(room.Pause.isShown);   // Continue is taken in this frame; the panel goes in the next
        room.Game.Step();

        Assert.False(room.Pause.isShown);
        Assert.Equal(1.25f, Time.timeScale, 3);
        Assert.False(AudioListener.pause);
        Assert.True(room.Level.Tracks[room.Level.Music.activeTrack].isPlaying);

        // 0.2 game seconds at 1.25 are 0.16 real seconds.
        room.StepRealSeconds(0.12f);
        // 0.12 real seconds are 0.15 game seconds, short of 0.2. The next 0.08 brings the total to
        // 0.2 real or 0.25 game seconds, past the limit.
        Assert.False(room.Level.Hero.canMove);
        room.StepRealSeconds(0.08f);
        Assert.True(room.Level.Hero.canMove);
    }

    [Theory]
    [InlineData(0.3f, 1f)]
    [InlineData(2.5f, 3f)]
    [InlineData(4.1f, 5f)]
    public void Paused_seconds_are_counted_rounded_up_to_whole_seconds(float pausedSeconds, float counted)
    {
        using var room = new PauseRoom();
        room.EnterLevel();
        room.State.levelPauseTime = 0f;

        room.TapPause();
        // The closing TapPause steps two more frames while the game is paused, so they are taken
        // off here. The pause then lasts about pausedSeconds in all: 2.5 stays 2.5 and is counted
        // as 3.
        room.StepRealSeconds(pausedSeconds - 2 * GameFixture.Frame);
        room.TapPause();
        room.StepRealSeconds(3f);

        Assert.Equal(counted, room.State.levelPauseTime);
    }

    [Fact]
    public void Pausing_again_within_the_same_second_does_not_count_that_second_twice()
    {
        using var room = new PauseRoom();
        room.EnterLevel();
        room.State.levelPauseTime = 0f;

        room.OpenPanel();
        room.TapPause();
        // Long enough for the hero to be released, since a pause is ignored while he is held, yet
        // short enough to stay within the second already counted. Rounding each pause up by itself
        // would give 1 + 1 = 2 instead of 1.
        room.StepRealSeconds(0.25f);
        room.OpenPanel();
        room.TapPause();
        room.StepRealSeconds(3f);

        Assert.Equal(1f, room.State.levelPauseTime);
    }

    [Theory]
    [InlineData(true, false)]   // the hero is held (cut-scene, cave door, respawn, level end)
    [InlineData(false, true)]   // game over: the hero is still free but the level is lost
    public void Pause_is_ignored_while_the_hero_cannot_move_or_the_level_is_lost(bool heroHeld, bool gameOver)
    {
        using var room = new PauseRoom();
        room.EnterLevel(lives: 2, coins: 9);
        room.State.currentLives = 1;
        room.Level.Hero.canMove = !heroHeld;
        room.Level.Manager.gameOver = gameOver;
        // Opening the panel would copy this 0 over the 1 in the game state, so the last assertion
        // also catches a pause that opened and closed again.
        room.Level.Manager.currentLives = 0;

        room.TapPause();
        room.Game.Step(3);

        Assert.False(room.Pause.isShown);
        Assert.NotEqual(0f, Time.timeScale);
        Assert.Equal(1, room.State.currentLives);
    }

    [Fact]
    public void Opening_copies_the_level_counters_into_the_game_state()
    {
        using var room = new PauseRoom();
        room.EnterLevel(lives: 4, coins: 10);
        // The manager moves away from the 4 lives and 10 coins it was entered with, so 6 and 42
        // can only reach the state through the copy made on opening.
        room.Level.Manager.currentLives = 6;
        room.Level.Manager.coinCount = 42;

        room.TapPause();

        Assert.Equal((6, 42), (room.State.currentLives, room.State.currentCoins));
    }

    [Theory]
    [InlineData(false, SceneNames.MainMenu)]
    [InlineData(true, SceneNames.LevelSelect)]
    public void Leaving_stores_the_counters_and_the_time_once_silences_and_loads_the_scene(bool selectLevel, string target)
    {
        using var room = new PauseRoom { WithTracker = true };
        room.EnterLevel(lives: 4, coins: 10);
        room.Level.Manager.currentLives = 6;
        room.Level.Manager.coinCount = 42;
        // A second of play makes the time since loading clearly more than zero; otherwise adding
        // it twice, or not at all, would go unnoticed.
        room.StepRealSeconds(1f);
        room.OpenPanel();
        // Both figures are read before leaving, because leaving adds the second to the first.
        float playedBefore = room.State.totalGameTime;
        float sinceLoad = Time.timeSinceLevelLoad;

        if (selectLevel) room.Pause.LevelSelect();
        else room.Pause.QuitToMainMenu();
        room.Game.Step();

        PreferenceStore prefs = room.Game.Prefs;
        Assert.Equal(6, prefs.GetInt(PreferenceKeys.CurrentLives));
        Assert.Equal(42, prefs.GetInt(PreferenceKeys.CurrentCoins));
        Assert.Equal(playedBefore + sinceLoad, prefs.GetFloat(PreferenceKeys.TotalGameTime), 3);
        // Time and sound are released before the next scene loads: the scale is back at 1.1 and
        // the listener no longer paused, but its volume is 0, so nothing is heard on the way out.
        Assert.Equal(1.1f, Time.timeScale, 3);
        Assert.Equal(0f, AudioListener.volume);
        Assert.False(AudioListener.pause);
        // The static instance is gone, while the screen still holds the tracker that EnterLevel
        // made because WithTracker was set.
        Assert.Null(ObjectsTrackingController.instance);
        Assert.Same(room.Tracker, room.Pause.theController);
        Assert.Equal(target, room.State.nextSceneName);
        Assert.False(room.Pause.playerCanClick);

        room.Pause.QuitToMainMenu();       // a second click while leaving does nothing
        room.Game.StepUntil(() => room.Game.ActiveScene == target);
        // Had the second call stored the time again, this would be playedBefore plus twice
        // sinceLoad.
        Assert.Equal(playedBefore + sinceLoad, room.State.totalGameTime, 3);
        // Walking out of Level2 is not finishing it, so this entry must stay locked.
        Assert.False(room.State.unlockedLevels[3]);
    }

    [Fact]
    public void Continue_leaves_the_stored_progress_alone()
    {
        using var room = new PauseRoom();
        room.EnterLevel(lives: 4);
        room.Level.Manager.currentLives = 6;
        room.OpenPanel();

        room.Pause.ResumeGame();
        room.StepRealSeconds(0.5f);

        // Opening has already copied the 6 into the game state; only leaving writes it to the
        // preferences.
        Assert.NotEqual(6, room.Game.Prefs.GetInt(PreferenceKeys.CurrentLives));
        Assert.Equal("Level2", room.Game.ActiveScene);
        Assert.True(room.Level.Hero.canMove);
    }

    [Fact]
    public void A_scene_that_is_not_built_is_refused_with_a_log_line_and_the_panel_keeps_working()
    {
        // The name goes to LevelScene as a scene to leave out, so the later request for it must
        // fail.
        using var room = new PauseRoom(SceneNames.LevelSelect);
        room.EnterLevel();
        room.OpenPanel();
        // Capturing starts once the panel is open, so warnings from loading the level are not
        // collected.
        using var log = Debug.Capture();

        room.Pause.LevelSelect();
        room.Game.Step(30);

        Assert.Contains(log.Warnings, w => w.Message.Contains(SceneNames.LevelSelect));
        Assert.True(room.Pause.isShown);
        Assert.True(room.Pause.playerCanClick);
        // The refused request must not release the pause: time stays at 0 and the buttons still
        // answer.
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("Level2", room.Game.ActiveScene);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]   // a new game that has not finished a level cannot go to the map
    public void Select_level_is_offered_only_in_a_game_that_can_be_continued(bool gameOver, bool offered)
    {
        using var room = new PauseRoom();
        room.EnterLevel(gameOver: gameOver);
        room.OpenPanel();

        Assert.Equal(offered, room.Pause.levelsButton!.IsInteractable());
        // A button that is off says why, under the panel.
        Assert.Equal(offered ? "" : "The map opens once you finish this level.", room.Pause.levelsNote!.text);
        // Press returns false on a disabled button. It comes last because on an enabled one it
        // starts leaving the level.
        Assert.Equal(offered, room.Pause.levelsButton.Press());
    }

    [Theory]
    [InlineData(0, "Thanks for the break,\nI'm totally knackered!", "Continue", "Select level", "Main menu")]
    [InlineData(4, "Gracias por la pausa,\nme da vueltas la cabeza.", "Seguir jugando", "Elegir el nivel", "Menú principal")]
    public void The_texts_follow_the_game_language(int language, string line, string resume, string levels, string quit)
    {
        using var room = new PauseRoom();
        room.EnterLevel(language: language);
        room.OpenPanel();

        Assert.Equal(line, room.Pause.baselineTextHolder!.text);
        Assert.Equal(resume, Label(room.Pause.continueButton!));
        Assert.Equal(levels, Label(room.Pause.levelsButton!));
        Assert.Equal(quit, Label(room.Pause.quitButton!));
    }

    /// <summary>
    /// Takes the first Text found under the button, so a button is expected to carry its caption
    /// there.
    /// </summary>
    static string Label(Vimo.Engine.UI.Button b) => b.GetComponentInChildren<Vimo.Engine.UI.Text>()!.text;

    [Fact]
    public void The_menu_keys_move_the_focus_past_a_disabled_button_and_Enter_presses_it()
    {
        using var room = new PauseRoom();
        // A lost game switches the Select level button off, which gives the focus something to
        // skip between Continue and Main menu.
        room.EnterLevel(gameOver: true);
        room.OpenPanel();

        room.TapKey(Key.DownArrow);
        Assert.True(room.Pause.quitButton!.isSelected);
        room.TapKey(Key.UpArrow);
        Assert.True(room.Pause.continueButton!.isSelected);

        room.TapKey(Key.Return);
        // TapKey steps two frames: Continue is taken in the first and the panel is gone by the
        // second.
        Assert.False(room.Pause.isShown);
    }

    [Fact]
    public void A_mouse_click_on_Main_menu_leaves_the_level()
    {
        using var room = new PauseRoom();
        room.EnterLevel();
        room.OpenPanel();

        room.Click(room.Pause.quitButton!);

        // The target is recorded first and the scene changes some frames later, hence the
        // StepUntil after it.
        Assert.Equal(SceneNames.MainMenu, room.State.nextSceneName);
        room.Game.StepUntil(() => room.Game.ActiveScene == SceneNames.MainMenu);
    }

    [Fact]
    public void On_the_map_Pause_opens_the_panel_without_counting_time_and_Select_level_stays_disabled()
    {
        using var room = new PauseRoom();
        room.EnterMap(gameOver: false);
        room.State.levelPauseTime = 0f;

        room.OpenPanel();
        Assert.Equal(0f, Time.timeScale);
        Assert.False(room.Pause.levelsButton!.IsInteractable());
        Assert.Equal("", room.Pause.levelsNote!.text); // the map is where it leads
        // In a level 2.5 paused seconds would be counted as 3; on the map the total has to remain
        // 0.
        room.StepRealSeconds(2.5f);
        room.TapPause();
        room.StepRealSeconds(1.5f);

        Assert.False(room.Pause.isShown);
        Assert.NotEqual(0f, Time.timeScale);
        Assert.Equal(0f, room.State.levelPauseTime);
    }

    [Fact]
    public void The_level_end_can_take_the_Pause_action_away()
    {
        using var room = new PauseRoom();
        room.EnterLevel();

        room.Pause.DestroyActions();
        // OpenPanel would fail here, since it asserts that the panel answers clicks.
        room.TapPause();
        room.Game.Step();

        Assert.False(room.Pause.isShown);
        Assert.Null(room.Pause.playerActions);
    }

    [Fact]
    public void Options_open_in_place_of_the_pause_frame_and_pause_or_back_returns_to_it_without_resuming()
    {
        using var room = new PauseRoom();
        // Language 1 is French, which the label of the music row below relies on.
        room.EnterLevel(language: 1);
        room.OpenPanel();

        room.Click(room.Pause.optionsButton!);
        Assert.True(room.Pause.optionsShown);
        // Only the frame is switched off; the pause itself goes on, so isShown and the time scale
        // must not change.
        Assert.False(room.Pause.pauseFrame!.activeSelf);
        Assert.True(room.Pause.optionsPage!.rows[0]!.isSelected);
        Assert.Equal("Musique   100 %", room.Pause.optionsPage.rows[0]!.GetComponentInChildren<Vimo.Engine.UI.Text>()!.text);

        // With the options open, the same key that would resume the game goes back one page only.
        room.TapPause();
        room.Game.Step();
        Assert.False(room.Pause.optionsShown);
        Assert.True(room.Pause.isShown); // still paused
        Assert.Equal(0f, Time.timeScale);
        Assert.True(room.Pause.optionsButton!.isSelected);

        room.Click(room.Pause.optionsButton);
        room.Click(room.Pause.keysButton!);
        Assert.True(room.Pause.bindingsShown);
        room.TapPause(); // the bindings take keys: Pause does not close them
        room.Game.Step();
        Assert.True(room.Pause.bindingsShown);
        // Back climbs one page at a time: bindings to options, then options to the pause frame.
        room.Click(room.Pause.bindingsBackButton!);
        Assert.True(room.Pause.optionsShown);

        room.Click(room.Pause.optionsBackButton!);
        Assert.False(room.Pause.optionsShown);
        Assert.True(room.Pause.pauseFrame.activeSelf);
    }
}
