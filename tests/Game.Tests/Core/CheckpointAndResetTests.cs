/*
 * Checks what touching a checkpoint does and what a respawn restores. The tests run in a
 * PickupRoom, whose Level gives the hero, the sound counts and the timing, and whose Manager
 * starts the respawn. Objects are placed and stepped once before being disturbed, and after
 * Respawn the tests let 1.5 seconds pass before looking, because the restoring is not expected to
 * be finished when the call returns.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Tests.Collectibles;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Hazards;

namespace Vimo.Game.Tests.Core;

public sealed class CheckpointAndResetTests
{
    [Fact]
    public void Only_the_first_touch_of_a_checkpoint_rings_and_flashes_but_every_touch_raises_the_flag()
    {
        using var room = new PickupRoom();
        var flag = room.Place(CheckpointTemplate.Checkpoint()).GetComponent<CheckpointController>()!;
        var look = flag.GetComponent<SpriteRenderer>()!;
        var colours = new List<Color>();
        // The flash is brief, so the colour is sampled after every frame: red must turn up
        // somewhere among the thirty samples and the last one must be white again.
        for (int i = 0; i < 30; i++)
        {
            room.Step();
            colours.Add(look.color);
        }
        Assert.Same(flag.checkpointActive, look.sprite);
        Assert.Equal(1, room.Level.Plays("checkpoint"));
        Assert.Contains(new Color(1f, 0f, 0f, 1f), colours);
        Assert.Equal(Color.White, colours[^1]);
        Assert.False(flag.idleParticles);

        // Leaving for x = 20 and coming back makes a second, separate touch. The sprite is cleared
        // in between, so finding checkpointActive again proves that this touch raised the flag,
        // while the sound count stays at 1.
        MoveHero(room, new Vector3(20f, 1f, 0f));
        look.sprite = null;
        MoveHero(room, flag.transform.position);
        for (int i = 0; i < 30; i++)
        {
            room.Step();
            Assert.Equal(Color.White, look.color);
        }
        Assert.Same(flag.checkpointActive, look.sprite);
        Assert.Equal(1, room.Level.Plays("checkpoint"));
    }

    /// <summary>
    /// Moves the hero through his rigid body, dropping Z, and steps two frames so that physics can
    /// notice the contact he left or entered. He must have a Rigidbody2D, or the call throws.
    /// </summary>
    static void MoveHero(PickupRoom room, Vector3 to)
    {
        room.Level.Hero.GetComponent<Rigidbody2D>()!.position = new Vector2(to.X, to.Y);
        room.Step(2);
    }

    [Fact]
    public void A_fallen_platform_is_back_in_place_kinematic_one_way_and_on_its_layer_after_a_respawn()
    {
        using var room = new PickupRoom();
        var platform = new GameObject("FallingPlatform") { layer = GameLayers.OtherPlatforms };
        platform.transform.position = new Vector3(10f, 3f, 0f);
        var body = platform.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        var box = platform.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2f, 0.5f);
        box.usedByEffector = true;
        platform.AddComponent<PlatformEffector2D>();
        platform.AddComponent<ResetOnRespawn>().isFallingPlatform = true;
        // This frame runs while the platform is still untouched, so its starting state is in place
        // before the lines below change it.
        room.Step();

        // It gave way: a falling body, solid all round, on another layer.
        body.bodyType = RigidbodyType2D.Dynamic;
        box.usedByEffector = false;
        platform.layer = GameLayers.Ground;
        room.Step(30);
        // Proves that the platform really fell more than a unit from 3, since otherwise the
        // position check after the respawn would pass without any reset.
        Assert.True(platform.transform.position.Y < 2f);

        room.Manager.Respawn();
        room.Level.StepSeconds(1.5f);

        Assert.Equal(new Vector3(10f, 3f, 0f), platform.transform.position);
        Assert.True(body.isKinematic);
        Assert.True(box.usedByEffector);
        Assert.Equal(GameLayers.OtherPlatforms, platform.layer);
    }

    [Fact]
    public void A_marked_object_gets_its_place_turn_and_scale_back_at_a_respawn_and_an_unmarked_one_does_not()
    {
        using var room = new PickupRoom();
        var marked = LevelScene.Place("Tyre", 4f, 2f);
        marked.AddComponent<ResetOnRespawn>();
        var other = LevelScene.Place("Crate", 6f, 2f);
        room.Step();

        // Both objects get the same disturbance, so the marker component is the only difference
        // that matters: the tyre returns from (7, 1) to (4, 2), while the crate stays at (9, 1).
        foreach (var go in new[] { marked, other })
        {
            go.transform.position += new Vector3(3f, -1f, 0f);
            go.transform.rotation = 45f;
            go.transform.localScale = new Vector3(-1f, 1f, 1f);
        }
        room.Manager.Respawn();
        room.Level.StepSeconds(1.5f);

        Assert.Equal(new Vector3(4f, 2f, 0f), marked.transform.position);
        Assert.Equal(0f, marked.transform.rotation);
        Assert.Equal(Vector3.One, marked.transform.localScale);
        Assert.Equal(new Vector3(9f, 1f, 0f), other.transform.position);
        // The test never adds the component to this list, so a marked object must get there
        // without help from whoever places it.
        Assert.Contains(marked.GetComponent<ResetOnRespawn>()!, room.Manager.objectsToReset);
    }
}
