/*
 * Checks how objects that vanish from a level are noted by name and switched off again later.
 * Tracking builds the spawner and waits a frame for the shared controller; Tracked makes objects
 * with an ObjectLifeTracker, whose destruction adds a name to the controller's list. KillObjects
 * then works through that list.
 */
using Vimo.Engine;
using Vimo.Game.Tests.Collectibles;
using Vimo.Game.Collectibles;
using Vimo.Game.Core;

namespace Vimo.Game.Tests.Core;

public sealed class ObjectTrackingTests
{
    // A level entered from the map, with its tracking controller made by the level's spawner.
    static ObjectsTrackingController Tracking(PickupRoom room)
    {
        // Tracking is allowed before the spawner is built, and the shared instance is read only
        // after a frame has passed.
        room.Level.State.objectsCanBeTracked = true;
        TrackingTemplates.Register(room.Level.Game.Runtime.Templates);
        room.Level.Game.Runtime.Templates.Get(TrackingTemplates.SpawnerName).Build("Spawner");
        room.Step();
        return ObjectsTrackingController.instance ?? throw new Xunit.Sdk.XunitException("no tracking controller");
    }

    static GameObject Tracked(string name, GameObject? parent = null)
    {
        var go = new GameObject(name);
        // The parent is attached before the tracker is added, so the tracker has its holder from
        // the start.
        if (parent != null) go.transform.SetParent(parent.transform, false);
        go.AddComponent<ObjectLifeTracker>();
        return go;
    }

    [Fact]
    public void Placed_objects_are_recorded_by_name_enemies_by_their_holder_and_copies_never()
    {
        using var room = new PickupRoom();
        var tracking = Tracking(room);
        var coin = Tracked("Coin7");
        var zombie = Tracked("ZombieBody", parent: new GameObject("ZombieHolder2"));
        var copy = Tracked("Coin(Clone)");
        // The trackers get one frame of life before their objects are destroyed.
        room.Step();

        EngineObject.Destroy(coin);
        EngineObject.Destroy(zombie);
        EngineObject.Destroy(copy);
        room.Step();

        // The names stand in the order of destruction. The zombie goes by its parent's name, and
        // the object with "(Clone)" in its name is missing.
        Assert.Equal(["Coin7", "ZombieHolder2"], tracking.objectsToTrack);
    }

    [Fact]
    public void Nothing_is_recorded_once_tracking_is_switched_off_and_a_second_controller_removes_itself()
    {
        using var room = new PickupRoom();
        var tracking = Tracking(room);
        room.Level.Game.Runtime.Templates.Get(TrackingTemplates.SpawnerName).Build("Spawner2");
        var coin = Tracked("Coin7");
        room.Step();
        Assert.Same(tracking, ObjectsTrackingController.instance);

        // Switched off while the coin's tracker is already running, so the permission must be
        // checked when the object goes and not only at its start.
        room.Level.State.objectsCanBeTracked = false; // entering the cave
        EngineObject.Destroy(coin);
        room.Step();

        Assert.Empty(tracking.objectsToTrack);
        var all = new List<ObjectsTrackingController>();
        EngineObject.FindObjectsOfType(all);
        // The second spawner's controller must really be gone, not merely passed over by the
        // shared instance.
        Assert.Single(all);
    }

    [Fact]
    public void Killing_the_recorded_objects_switches_off_those_present_and_skips_the_rest()
    {
        using var room = new PickupRoom();
        var tracking = Tracking(room);
        var coin = LevelScene.Place("Coin7", 1f, 1f);
        // The missing name comes first, so a search that finds nothing must not end the loop
        // before Coin7.
        tracking.objectsToTrack.AddRange(["Gone3", "Coin7"]);

        tracking.KillObjects();

        Assert.False(coin.activeSelf);
    }
}
