/*
 * Plays the round trip from a level into its bonus cave and back. Each test builds its own
 * CaveRoom, changes the level, then causes scene changes by putting the hero on triggers: WalkInto
 * takes an x and the scene that must follow, while MoveHero with Step leaves the frames in between
 * to the test. What has to outlive a scene load is read from room.State and the
 * ObjectsTrackingController; scene objects are looked up again by name after a load.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Game.Caves;
using Vimo.Game.Core;

namespace Vimo.Game.Tests.Caves;

public sealed class CaveTripTests
{
    const float Trigger = CaveRoom.EntranceX + 1f; // the level manager puts it beside the "Left" decoration

    [Fact]
    public void What_went_before_the_cave_stays_gone_after_it_and_nothing_is_tracked_after_the_return()
    {
        using var room = new CaveRoom();
        EngineObject.Destroy(CaveRoom.Active("Coin1"));
        EngineObject.Destroy(CaveRoom.Active("Zombie")); // killed: its holder is what is recorded
        CaveRoom.Active("TreasureBox1")!.GetComponent<TreasureBoxController>()!.SpawnTreasure();
        room.Step();
        var tracking = ObjectsTrackingController.instance!;
        // Sorted, so the order of recording does not matter. The box is listed under its own name
        // although it was opened, not destroyed by the test.
        Assert.Equal(["Coin1", "TreasureBox1", "ZombieHolder1"], tracking.objectsToTrack.Order());

        room.WalkInto(Trigger, "Level3Bonus");
        Assert.False(room.State.objectsCanBeTracked);
        Assert.Equal("Level3", room.State.nextSceneName); // the cave's exit strips "Bonus" again
        room.WalkInto(CaveRoom.CaveExitX, "Level3");

        // The same controller lives through both loads, which is how names recorded before the
        // cave can be applied to a freshly built level.
        Assert.Same(tracking, ObjectsTrackingController.instance);
        Assert.Equal(3, tracking.objectsToTrack.Count);
        Assert.Null(CaveRoom.Active("Coin1"));
        Assert.Null(CaveRoom.Active("ZombieHolder1"));
        Assert.Null(CaveRoom.Active("TreasureBox1"));
        Assert.NotNull(CaveRoom.Active("Coin2"));
        // An opened box needs more than removal: one opened copy, and only one, has to stand in
        // its place.
        var opened = CaveRoom.Named("OpenedBox(Clone)");
        Assert.Equal(new Vector3(12f, 1f, 0f), Assert.Single(opened).transform.position);

        // Coin2 survived the trip, so its loss would be a fourth entry if recording had resumed.
        // The count of 3 shows that it stays off after the return.
        EngineObject.Destroy(CaveRoom.Active("Coin2"));
        room.Step();
        Assert.Equal(3, tracking.objectsToTrack.Count);
    }

    [Fact]
    public void Back_from_the_cave_the_hero_stands_at_the_exit_point_and_the_entrance_shows_opened_with_its_marker()
    {
        using var room = new CaveRoom();
        room.WalkInto(Trigger, "Level3Bonus");
        room.WalkInto(CaveRoom.CaveExitX, "Level3");

        var hero = EngineObject.FindObjectOfType<PlayerController>()!;
        Assert.Equal(CaveRoom.ExitPointX, hero.transform.position.X, 3);
        Assert.True(room.State.caveFoundInCurrentLevel);
        Assert.False(room.State.fromBonusLevel); // cleared again once the level has started
        Assert.Null(CaveRoom.Active("CaveBonusEntranceLeft"));
        Assert.Null(CaveRoom.Active("BonusLevelEnter"));
        Assert.Equal(new Vector3(CaveRoom.EntranceX, 1f, 0f), Assert.Single(CaveRoom.Named("OpenEntrance(Clone)")).transform.position);
        // This x equals Trigger, so the marker stands where the hero went in.
        Assert.Equal(new Vector3(CaveRoom.EntranceX + 1f, 1f, 0f), Assert.Single(CaveRoom.Named("CaveDone(Clone)")).transform.position);
    }

    [Fact]
    public void The_doors_freeze_the_hero_and_hand_the_levels_counters_to_the_game_state()
    {
        using var room = new CaveRoom();
        room.Level.Manager.coinCount = 17;
        room.Level.Manager.currentHealth = 2;
        room.Level.Manager.currentLives = 4;
        // Moved by hand rather than with WalkInto, because the frozen hero can only be seen
        // between the touch and the scene change.
        room.MoveHero(Trigger);
        room.Step(2);

        var hero = EngineObject.FindObjectOfType<PlayerController>()!;
        Assert.True(hero.invincible);
        Assert.False(hero.canMove);
        // Three different numbers, so two counters swapped on the way would fail.
        Assert.Equal((17, 2, 4), (room.State.currentCoins, room.State.currentHealth, room.State.currentLives));
        Assert.Equal(0, room.Level.Tracks[room.State.dayTime].isPlaying ? 1 : 0);

        room.Level.Game.StepUntil(() => room.Scene == "Level3Bonus");
        room.Step(2);
        Assert.Equal(17, room.Level.Manager.coinCount); // the cave starts with the level's counters
    }

    [Fact]
    public void A_second_touch_of_the_cave_exit_in_the_same_scene_does_nothing()
    {
        using var room = new CaveRoom();
        room.WalkInto(Trigger, "Level3Bonus");
        int loads = 0;
        // Subscribed only now, so the load into the cave is not counted. The event is static:
        // without the finally, a failing step would leave the handler attached for later tests.
        SceneManager.sceneLoaded += Count;
        try
        {
            room.MoveHero(CaveRoom.CaveExitX);
            room.Step(2);
            // Leaving the trigger makes the next move a fresh touch instead of a continued one.
            room.MoveHero(0f);
            room.Step(2);
            room.MoveHero(CaveRoom.CaveExitX);
            room.Level.Game.StepUntil(() => room.Scene == "Level3");
            // Gives a second load, had one been requested, time to show in the count.
            room.Step(30);
        }
        finally { SceneManager.sceneLoaded -= Count; }
        Assert.Equal(1, loads);

        void Count(Scene scene) => loads++;
    }

    [Fact]
    public void A_level_entered_afresh_from_the_map_keeps_everything_and_tracks_again()
    {
        using var room = new CaveRoom();
        EngineObject.Destroy(CaveRoom.Active("Coin1"));
        room.Step();
        room.WalkInto(Trigger, "Level3Bonus");
        room.WalkInto(CaveRoom.CaveExitX, "Level3");
        // Shows that the record was in force, so the coin's return below is due to the reset.
        Assert.Null(CaveRoom.Active("Coin1"));

        // The map resets the level data and the level end removed the controller.
        ObjectsTrackingController.DestroyInstance();
        room.State.ResetLevelData();
        room.Step();
        Assert.True(room.Level.Game.Runtime.LoadSceneNow("Level3"));
        room.Step(2);

        Assert.NotNull(CaveRoom.Active("Coin1"));
        Assert.NotNull(CaveRoom.Active("CaveBonusEntranceLeft"));
        EngineObject.Destroy(CaveRoom.Active("Coin2"));
        room.Step();
        // Coin1's entry went with the old controller, and recording is on again, unlike after a
        // return from the cave.
        Assert.Equal(["Coin2"], ObjectsTrackingController.instance!.objectsToTrack);
    }

    [Fact]
    public void Out_of_the_inner_cave_the_hero_stands_at_the_inner_entrance_which_is_gone_and_the_cave_leads_on_to_Level19()
    {
        using var room = new CaveRoom();
        // Built by scene name, so the inner entrance is laid again whenever Level19Bonus loads;
        // its absence after the return is the game's doing.
        room.More = scene =>
        {
            if (scene == "Level19Bonus")
            {
                CaveRoom.Trigger("BonusLevelExit", 40f).AddComponent<BonusLevelExit>();
                CaveRoom.Trigger("InnerEntrance", 15f).AddComponent<BonusLevelEnter>().bonusLevelX = true;
            }
            else if (scene == "LevelXBonus") CaveRoom.Trigger("InnerExit", 8f).AddComponent<BonusXExit>();
        };
        // The cave is loaded directly, so the name a door would have left is set by hand. Starting
        // the cave cuts it to "Level19", where the exit at x 40 then leads.
        room.State.nextSceneName = "Level19Bonus";
        Assert.True(room.Level.Game.Runtime.LoadSceneNow("Level19Bonus"));
        room.Step(2);
        Assert.Equal("Level19", room.State.nextSceneName);

        room.WalkInto(15f, "LevelXBonus");
        Assert.Equal(2, room.State.dayTime);
        room.WalkInto(8f, "Level19Bonus");

        var hero = EngineObject.FindObjectOfType<PlayerController>()!;
        // The respawn position moves along with the hero, both to the x of the inner entrance.
        Assert.Equal(new Vector3(15f, 1f, 0f), hero.respawnPosition);
        Assert.Equal(15f, hero.transform.position.X, 3);
        Assert.Null(CaveRoom.Active("InnerEntrance"));
        Assert.True(room.State.fromBonusLevelX);

        room.WalkInto(40f, "Level19");
        Assert.False(room.State.fromBonusLevelX);
        Assert.True(room.State.caveFoundInCurrentLevel);
    }
}
