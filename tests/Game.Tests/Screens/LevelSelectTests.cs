/*
 * Checks how the figure on the level map walks between doors, enters levels and shows titles,
 * counters and locks. LevelSelectTests opens the map through MapRoom.Open, which writes the game
 * state before the figure's first frame and then runs one frame. Tests that need free movement
 * call WaitForFreePhase next, because input is ignored for the first second and the figure may
 * then take one automatic step. LevelSelectBuildTests registers the game's own scenes on a bare
 * runtime instead, with one level's map missing. Frames are stepped by hand, so the counts passed
 * to Step stand for time.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Input;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Scenes;
using Vimo.Game.Scenes.Registry;
using Vimo.Game.Screens;

namespace Vimo.Game.Tests.Screens;

public sealed class LevelSelectTests
{
    [Theory]
    [InlineData(4, 5, 5)]    // level 4 just finished: on to door 5
    [InlineData(4, 4, 4)]    // back from a pause in an unfinished level 5: stays at the last finished door
    [InlineData(0, 0, 0)]    // a new game's map: nothing after door 0 is open
    [InlineData(19, 20, 20)]
    public void The_figure_starts_at_the_last_played_door_and_walks_on_after_a_second_if_the_next_is_open(int last, int unlockedUpTo, int expected)
    {
        using var map = new MapRoom().Open(last, unlockedUpTo);
        Assert.Equal(map.Door(last).position, map.Figure.transform.position);

        // With the frame Open ran this makes 51, still inside the one-second wait, so the figure
        // has not moved on and playerCanClick is false.
        map.Game.Step(50);
        Assert.Equal(last, map.Figure.currentLevelPosition);
        Assert.False(map.Figure.playerCanClick);

        // The 171 frames so far cover the wait, the automatic step and the walk. With (4, 5) the
        // position becomes 5; with (4, 4) door 5 is locked and it stays 4.
        map.Game.Step(120);
        Assert.Equal(expected, map.Figure.currentLevelPosition);
        // The walk need only end near the door, so a distance of up to 0.1 is accepted. DistanceTo
        // leaves Z out.
        Assert.InRange(map.DistanceTo(expected), 0f, 0.1f);
    }

    /// <summary>
    /// Tap runs two frames right after Open, well inside the wait. The scale is checked as well as
    /// the door number, because a left press can turn the figure even where no step is possible.
    /// </summary>
    [Fact]
    public void Input_waits_for_the_first_second()
    {
        using var map = new MapRoom().Open(2, 6);
        map.Tap(Key.LeftArrow);
        Assert.Equal(2, map.Figure.currentLevelPosition);
        Assert.Equal(1f, map.Figure.transform.localScale.X);
    }

    [Fact]
    public void A_map_opened_at_the_last_door_keeps_the_figure_there_and_still_enters_level_20()
    {
        // There is no next door to walk to, so the position must still match exactly after the
        // wait and 30 more frames. Standing at its door already, the figure enters without a walk.
        using var map = new MapRoom().Open(20, 20);
        map.WaitForFreePhase();
        map.Game.Step(30);
        Assert.Equal(map.Door(20).position, map.Figure.transform.position);

        map.Hold(Key.Space, true);
        map.Game.StepUntil(() => map.Game.ActiveScene == "Level20");
    }

    [Fact]
    public void Right_towards_a_locked_door_turns_the_figure_and_sends_it_to_its_own_door()
    {
        using var map = new MapRoom().Open(3, 3);
        map.WaitForFreePhase();
        // The figure starts with scale 1, so it is turned round first; otherwise the check for 1
        // would pass without any turn.
        map.Figure.transform.localScale = new Vector3(-1f, 1f, 1f);

        map.Tap(Key.RightArrow);

        Assert.Equal(3, map.Figure.currentLevelPosition);
        Assert.Equal(1f, map.Figure.transform.localScale.X);
        Assert.Same(map.Door(3), map.Figure.target);
    }

    [Fact]
    public void Left_at_door_0_turns_the_figure_and_keeps_it_at_door_0()
    {
        // Door 0 is the lower end of the path: the press changes the facing from the starting 1 to
        // -1, and the door number does not go below 0.
        using var map = new MapRoom().Open(0, 0);
        map.WaitForFreePhase();

        map.Tap(Key.LeftArrow);

        Assert.Equal(0, map.Figure.currentLevelPosition);
        Assert.Equal(-1f, map.Figure.transform.localScale.X);
        Assert.Same(map.Door(0), map.Figure.target);
    }

    [Fact]
    public void Steps_left_and_right_follow_the_open_doors()
    {
        // Door 7 is open, so the automatic step leads from 6 to 7 before a key is pressed. Two
        // left taps then give 5 and one right tap 6, without waiting for the figure to arrive in
        // between.
        using var map = new MapRoom().Open(6, 9);
        map.WaitForFreePhase();
        Assert.Equal(7, map.Figure.currentLevelPosition);

        map.Tap(Key.LeftArrow);
        map.Tap(Key.LeftArrow);
        Assert.Equal(5, map.Figure.currentLevelPosition);
        map.Tap(Key.RightArrow);
        Assert.Equal(6, map.Figure.currentLevelPosition);
        map.Game.Step(120);
        Assert.InRange(map.DistanceTo(6), 0f, 0.1f);
    }

    [Fact]
    public void A_held_on_screen_direction_takes_a_step_every_frame()
    {
        using var map = new MapRoom().Open(2, 8);
        map.WaitForFreePhase();
        Assert.Equal(3, map.Figure.currentLevelPosition);

        // From door 3, three held frames give 4, 5 and 6. Doors up to 8 are open, so it is the
        // release and not a lock that ends the run, and the extra frame after it shows that no
        // step follows.
        InputCtrl.EvtPressRight!(true);
        map.Game.Step(3);
        InputCtrl.EvtPressRight!(false);
        map.Game.Step();

        Assert.Equal(6, map.Figure.currentLevelPosition);
    }

    [Fact]
    public void Fire_held_away_from_the_door_waits_until_the_figure_arrives()
    {
        using var map = new MapRoom().Open(4, 5);
        map.WaitForFreePhase();
        map.Hold(Key.LeftControl, true);
        // The automatic step has only just chosen door 5, so the figure is still on its way while
        // fire is down. The key stays held, and the level is entered once the figure is near its
        // door.
        map.Game.Step(5);
        Assert.True(map.DistanceTo(5) > 0.1f);
        Assert.Equal(SceneNames.LevelSelect, map.Game.ActiveScene);
        Assert.True(map.Figure.playerCanClick);

        map.Game.StepUntil(() => map.Game.ActiveScene == "Level5");
    }

    [Fact]
    public void A_tap_on_the_figure_enters_the_level_at_once_even_while_it_walks()
    {
        using var map = new MapRoom().Open(4, 5);
        map.WaitForFreePhase();
        Assert.True(map.DistanceTo(5) > 0.1f);

        // Unlike a held key, a click does not wait for the arrival: playerCanClick is already
        // false after the frame ClickFigure runs.
        map.ClickFigure();

        Assert.False(map.Figure.playerCanClick);
        map.Game.StepUntil(() => map.Game.ActiveScene == "Level5");
    }

    [Fact]
    public void Nothing_moves_while_the_pause_panel_is_shown()
    {
        using var map = new MapRoom().Open(3, 6);
        map.WaitForFreePhase();
        // The figure first walks to door 4, where Space would otherwise enter the level, so the
        // unchanged scene is due to the panel and not to the distance.
        map.Game.Step(120);
        map.Figure.pausePanel = new GameObject("PausePanel");

        map.Tap(Key.LeftArrow);
        map.Hold(Key.Space, true);
        map.Game.Step(5);

        Assert.Equal(4, map.Figure.currentLevelPosition);
        Assert.Equal(SceneNames.LevelSelect, map.Game.ActiveScene);
    }

    [Theory]
    [InlineData(0, 0, true, "Vimo's Village")]
    [InlineData(3, 0, false, "The Old Orchard")]
    [InlineData(3, 2, true, "* Der alte Obstgarten *")]
    [InlineData(12, 5, true, "* O canal *")]
    public void The_title_of_the_door_the_figure_stands_at_shows_in_the_players_language(int level, int language, bool lettersFound, string expected)
    {
        // The callback runs after Open's own settings and before the figure's first frame, so the
        // title is built from these values. Doors 3 and 12 get stars when the letters flag is set;
        // door 0 shows none even with it.
        using var map = new MapRoom().Open(level, level, s =>
        {
            s.currentGameLanguage = language;
            s.vimoFoundInLevels[level] = lettersFound;
        });
        map.Game.Step();
        Assert.Equal(expected, map.Figure.levelsText!.text);
    }

    [Theory]
    [InlineData(15, 15, true, true)]     // at 15 the tunnel shows, and a step back to 14 keeps it
    [InlineData(13, 14, false, false)]   // walking up from 13 to 14 keeps it hidden
    [InlineData(16, 16, true, true)]
    public void The_tunnel_shows_from_door_15_and_keeps_its_state_at_door_14(int last, int unlockedUpTo, bool stepBack, bool shown)
    {
        using var map = new MapRoom().Open(last, unlockedUpTo);
        map.WaitForFreePhase();
        // From 15 one left tap reaches 14, from 16 two. The row that starts at 13 arrives from
        // below by the automatic step, so door 14 is reached from both sides with different
        // results.
        if (stepBack)
        {
            map.Game.Step(60);
            while (map.Figure.currentLevelPosition > 14) map.Tap(Key.LeftArrow);
        }
        Assert.Equal(14, map.Figure.currentLevelPosition);
        Assert.Equal(shown, GameObject.Find(LevelSelectScene.TunnelName) != null);
    }

    [Theory]
    [InlineData(0, false, "door_open")]          // level 0 is always playable: its door looks open
    [InlineData(3, true, "door_open")]
    [InlineData(4, false, "door_closed")]
    [InlineData(5, true, "boss_door_open")]
    [InlineData(10, false, "door_closed")]
    public void Doors_show_their_lock(int level, bool unlocked, string sprite)
    {
        // Open first locks the doors from 1 up, then the callback sets the one flag under test.
        // For level 0 it writes false, and the door must look open all the same.
        using var map = new MapRoom().Open(0, 0, s => s.unlockedLevels[level] = unlocked);
        var door = map.Door(level).gameObject.GetComponent<LevelDoor>()!;
        Assert.Equal(sprite, door.doorBottom!.sprite!.name);
        Assert.Equal(LevelSelectLayout.IsBoss(level), door.isBossDoor);
    }

    [Fact]
    public void The_counters_show_coins_and_lives_and_the_stored_level_data_is_reset()
    {
        using var map = new MapRoom().Open(2, 2, s =>
        {
            s.currentCoins = 17;
            s.currentLives = 4;
        });
        Assert.Equal("17", map.Figure.coinText!.text);
        Assert.Equal("x4", map.Figure.livesText!.text);
        Assert.False(map.State.caveFoundInCurrentLevel);
    }

    [Fact]
    public void Doors_stand_apart_and_the_whole_path_fits_the_fixed_view()
    {
        for (int i = 0; i < GameManager.LevelCount; i++)
        {
            Vector3 p = LevelSelectLayout.Door(i);
            Assert.InRange(p.X, -9.5f, 9.5f);
            Assert.InRange(p.Y, -5f, 4f);
            // Door 0 has no door before it to measure from. The distance is taken between
            // neighbours on the path, with Z left out.
            if (i == 0) continue;
            Vector3 d = p - LevelSelectLayout.Door(i - 1);
            Assert.True(new Vector2(d.X, d.Y).Length() >= 1.5f, $"doors {i - 1} and {i} are too close");
        }
    }
}

/// <summary>The real build, where only the finished levels can be entered.</summary>
public sealed class LevelSelectBuildTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own runtime, filled in the
    /// constructor and released in Dispose.
    /// </summary>
    readonly EngineRuntime runtime = new();

    // Every level has its map now: one is given a map that does not exist, as a level not made yet.
    const int Unbuilt = 7;

    public LevelSelectBuildTests() =>
        GameScenes.Register(runtime, new Dictionary<string, string> { [SceneNames.Level(Unbuilt)] = "maps/levels/NotMadeYet.tmj" });

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Entering_a_level_that_is_not_built_is_refused_with_one_log_line()
    {
        Assert.True(runtime.LoadSceneNow(SceneNames.LevelSelect));
        var state = GameManager.instance!;
        int unbuilt = Unbuilt;
        Assert.False(SceneManager.IsBuilt(SceneNames.Level(unbuilt)));
        // Set before the first frame, because the figure takes its starting door from this value
        // when it starts.
        state.lastPlayedLevel = unbuilt;
        var figure = EngineObject.FindObjectOfType<LevelSelectController>()!;
        // 90 frames are 1.5 s, past the one-second wait in which input is ignored.
        for (int i = 0; i < 90; i++) runtime.Frame(1f / 60f);

        // Capture starts only now, so earlier messages do not count. Space is then held for 30
        // frames and must still give a single line, and playerCanClick must be true at the end so
        // that the player can go on choosing.
        using var log = Debug.Capture();
        InputSystem.Of(runtime).Virtual!.SetKey(Key.Space, true);
        for (int i = 0; i < 30; i++) runtime.Frame(1f / 60f);

        Assert.Equal(SceneNames.LevelSelect, SceneManager.GetActiveScene().name);
        Assert.True(figure.playerCanClick);
        Assert.Single(log.Entries, e => e.Message.Contains("Level " + unbuilt));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_map_scene_has_its_figure_doors_clouds_and_drawn_art()
    {
        Assert.True(runtime.LoadSceneNow(SceneNames.LevelSelect));
        runtime.Frame(1f / 60f);
        var figure = GameObject.Find(LevelDoor.FigureName)!;
        Assert.NotNull(figure.GetComponent<LevelClick>());
        Assert.NotNull(figure.GetComponent<SpriteRenderer>()!.sprite);
        var doors = new List<LevelDoor>();
        EngineObject.FindObjectsOfType(doors);
        Assert.Equal(GameManager.LevelCount, doors.Count);
        Assert.All(doors, d => Assert.NotNull(d.doorBottom!.sprite));
        var clouds = new List<MapClouds>();
        EngineObject.FindObjectsOfType(clouds);
        Assert.NotEmpty(clouds);
        Assert.NotNull(GameObject.Find("MapBackground")!.GetComponent<SpriteRenderer>()!.sprite);
    }
}
