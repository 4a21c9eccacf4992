/*
 * Runs the end of a boss level in a BossRoom, from the moment the exit is switched on until the
 * map is the active scene. The room is first given values that differ from the expected outcome,
 * then a BossLevelEnd trigger is placed far from the hero. The test waits first for the next
 * scene's name and then for the scene itself, and checks the hero in between and the game state
 * and stored prefs last.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Bosses.Frame;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Tests.Bosses;

public sealed class BossExitTests
{
    [Theory]
    [InlineData(5, true)]
    [InlineData(10, true)]
    [InlineData(15, false)]
    [InlineData(20, true)]
    public void The_exit_catches_the_hero_where_he_stands_commits_the_level_with_all_letters_and_no_cave_and_opens_the_map(int level, bool runsOff)
    {
        using var room = new BossRoom(SceneNames.Level(level), heroAt: new Vector2(3f, 0f), coins: 5, lives: 3);
        var state = room.State;
        state.objectsCanBeTracked = true;
        TrackingTemplates.Register(room.Level.Game.Runtime.Templates);
        room.Level.Game.Runtime.Templates.Get(TrackingTemplates.SpawnerName).Build("Spawner");
        room.Step(20);
        Assert.NotNull(ObjectsTrackingController.instance);
        // Turned left beforehand, so a scale of 1 afterwards shows that the exit turned him to run
        // right; on level 15 he must still face left.
        room.Hero.transform.localScale = new Vector3(-1f, 1f, 1f);
        // Unlike the 5 coins and 3 lives the room starts with, so 42 and 4 in the state can only
        // have come from the manager.
        room.Manager.coinCount = 42;
        room.Manager.currentLives = 4;

        // Switched on far from the hero, as a boss's end step does.
        var exit = new GameObject("BossLevelEnd") { layer = GameLayers.Triggers };
        exit.transform.position = new Vector3(40f, 1f, 0f);
        var area = exit.AddComponent<BoxCollider2D>();
        area.size = new Vector2(1f, 2f);
        area.isTrigger = true;
        exit.AddComponent<BossLevelEnd>();
        room.Step();

        room.StepUntil(() => state.nextSceneName == SceneNames.LevelSelect, 10f);
        Assert.Equal(runsOff, room.Hero.runRight);
        Assert.Equal(runsOff ? 1f : -1f, room.Hero.transform.localScale.X);
        Assert.Null(ObjectsTrackingController.instance);
        room.StepUntil(() => room.Level.Game.ActiveScene == SceneNames.LevelSelect, 10f);

        Assert.Equal(42, state.currentCoins);
        Assert.Equal(4, state.currentLives);
        Assert.Equal(level, state.lastPlayedLevel);
        Assert.True(state.vimoFoundInLevels[level]);
        Assert.False(state.cavesFound[level]);
        // The index is checked first, as the last level has no next one to unlock; the stored
        // value is then expected to be 0.
        if (level + 1 < GameManager.LevelCount) Assert.True(state.unlockedLevels[level + 1]);
        var saved = room.Level.Game.Prefs;
        Assert.Equal(level, saved.GetInt("lastPlayedLevel"));
        Assert.Equal(1, saved.GetInt("vimoFoundInLevels" + level));
        Assert.Equal(level + 1 < GameManager.LevelCount ? 1 : 0, saved.GetInt("unlockedLevels" + (level + 1)));
    }
}
