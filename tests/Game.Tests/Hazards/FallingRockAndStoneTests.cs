/*
 * Checks two hazards that the hero's approach sets loose: a boulder that drops, rumbles and rolls
 * left, and a hanging stone that falls and shatters. Each test spawns one in a HazardRoom,
 * positions the hero to trigger or avoid the release, and steps the room while watching positions,
 * flags and sound counts. HangStone prepares the stone tests and passes ownership of the room to
 * the caller. Solid ledges and trigger areas are added with Rooms.Box.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Common;
using Vimo.Game.Hazards;
using Vimo.TestKit;

namespace Vimo.Game.Tests.Hazards;

public class FallingRockAndStoneTests
{
    [Theory]
    [InlineData(2.9f, 0f, true)]
    [InlineData(3.0f, 0f, false)]  // a scene distance of 5 releases strictly inside 3
    [InlineData(-2.9f, 0f, true)]
    [InlineData(1f, 20f, true)]    // height does not matter
    public void A_boulder_drops_only_when_the_hero_is_horizontally_within_its_distance_less_2(float dx, float dy, bool released)
    {
        using var room = new HazardRoom(heroAt: Vector2.Zero);
        var rock = room.Spawn(HazardTemplates.Boulder, new Vector2(dx, 3f + dy), ("acitveDistance", 5f));
        room.Seconds(0.5f);
        // The component takes 2 off its own field, 5 becoming 3. Half a second of frames later it
        // is still 3, so the subtraction happens once and not per frame.
        Assert.Equal(3f, rock.GetComponent<FallingRock>()!.acitveDistance);
        Assert.Equal(released, !rock.GetComponent<Rigidbody2D>()!.isKinematic);
    }

    [Fact]
    public void A_released_boulder_rumbles_once_on_the_ground_rolls_left_and_ends_in_a_kill_plane()
    {
        using var room = new HazardRoom(heroAt: new Vector2(4f, 0f));
        // The pit spans x −4.5 to −3.5, in the path of a boulder rolling left from x = 3.
        Rooms.Box("Pit", "KillPlane", GameLayers.Triggers, new Vector2(-4f, 0.5f), new Vector2(1f, 3f), trigger: true);
        var rock = room.Spawn(HazardTemplates.Boulder, new Vector2(3f, 1.5f), ("acitveDistance", 5f), ("speed", 3f));
        var body = rock.GetComponent<Rigidbody2D>()!;
        room.Hero.transform.position = new Vector3(8f, 0f, 0f); // far off while it rolls: only the release needs him
        // With the hero at 8 the boulder is 5 away and outside its distance of 3. Back at 4 he is
        // 1 away, which releases it.
        room.Step();
        room.Hero.transform.position = new Vector3(4f, 0f, 0f);

        room.StepUntil(() => room.Plays("rock_thud") > 0, 3f);
        Assert.True(room.Room.Level.Shaker.isShaking);
        room.Hero.transform.position = new Vector3(30f, 0f, 0f);
        room.Seconds(0.2f);
        // The speed is set as a positive 3, and the roll turns it into −3, to the left.
        Assert.Equal(-3f, body.velocity.X, 2);
        Assert.Equal(1, room.Plays("rock_thud"));

        room.StepUntil(() => rock == null || !rock, 5f);
    }

    [Fact]
    public void A_boulder_rolls_only_on_the_ground_layer()
    {
        using var room = new HazardRoom(heroAt: new Vector2(4f, 0f));
        // The ledge is 0.5 thick around y = 1.25, so its top is at 1.5. A boulder resting there
        // stays above 1.4, but this layer starts neither the roll nor the thud.
        Rooms.Box("Ledge", "Untagged", GameLayers.OtherPlatforms, new Vector2(3f, 1.25f), new Vector2(4f, 0.5f));
        var rock = room.Spawn(HazardTemplates.Boulder, new Vector2(3f, 3f), ("acitveDistance", 5f), ("speed", 3f));
        room.Seconds(1.5f);
        Assert.True(rock.transform.position.Y > 1.4f, "it fell through the ledge");
        Assert.Equal(0f, rock.GetComponent<Rigidbody2D>()!.velocity.X, 2);
        Assert.Equal(0, room.Plays("rock_thud"));
    }

    /// <summary>
    /// The stone falls when the hero is within 2 units, and its gravity scale is 2. The caller must
    /// dispose the returned room.
    /// </summary>
    static (HazardRoom room, GameObject holder, FallingStoneController stone) HangStone(Vector2 heroAt, Vector2 stoneAt)
    {
        var room = new HazardRoom(heroAt: heroAt);
        var holder = room.Spawn(HazardTemplates.HangingStone, stoneAt, ("whenToFall", 2f), ("gravityScale", 2f));
        return (room, holder, holder.GetComponentInChildren<FallingStoneController>()!);
    }

    [Fact]
    public void A_stone_hangs_while_the_hero_is_far_and_ignores_trigger_areas_before_its_release()
    {
        var (room, holder, stone) = HangStone(new Vector2(-5f, 0f), new Vector2(3f, 4f));
        using var _ = room;
        // The zone surrounds the stone and carries the Enemy tag, so a stone that reacted to
        // triggers while hanging would be affected straight away.
        Rooms.Box("Zone", "Enemy", GameLayers.Enemies, new Vector2(3f, 4f), new Vector2(2f, 2f), trigger: true);
        room.Seconds(1f);
        Assert.False(stone.scaleSet);
        Assert.Equal(4f, stone.transform.position.Y, 3);
        Assert.True(stone.gameObject.activeSelf);
        Assert.Equal(0, room.Plays("stone_creak"));
    }

    [Fact]
    public void A_falling_stone_passes_a_low_trigger_while_slow_takes_an_enemys_tag_and_shatters_once_armed()
    {
        var (room, holder, stone) = HangStone(new Vector2(1.5f, 0f), new Vector2(0f, 6f));
        using var _ = room;
        // Just under the stone: it reaches this before it falls 3 units per second.
        Rooms.Box("Enemy", "Enemy", GameLayers.Enemies, new Vector2(0f, 5.3f), new Vector2(2f, 0.3f), trigger: true,
            body: RigidbodyType2D.Kinematic);
        var small = holder.transform.Find("Stone")!.Find("FallingStones")!.gameObject;
        // The game objects are fetched while the stone still exists, because the later checks run
        // after it has been destroyed.
        var stoneObject = stone.gameObject;

        // The trigger's lower edge is at 5.15, so at 4.8 the stone's centre has passed it, and
        // being still active shows that the early contact did not shatter it.
        room.StepUntil(() => stoneObject.transform.position.Y < 4.8f, 2f);
        Assert.True(stone.scaleSet);
        Assert.Equal(1, room.Plays("stone_creak"));
        Assert.Equal("Bullet", stoneObject.tag);
        Assert.True(stoneObject.activeSelf);

        room.StepUntil(() => !stoneObject, 3f);
        // The component's fields can still be read after its object is destroyed, since the
        // managed instance lives on while it is referenced.
        Assert.True(stone.canCrash);
        Assert.False(small.activeSelf);
        Assert.Equal(1, room.Plays("stone_crash"));
        Assert.Equal(1, room.Plays("stone_creak"));
        Assert.NotNull(GameObject.Find(HazardTemplates.StoneCrash + "(Clone)"));
        Assert.NotNull(GameObject.Find(HazardTemplates.StoneDust + "(Clone)"));
    }

    [Fact]
    public void A_stone_an_enemy_meets_costs_it_five()
    {
        var (room, holder, stone) = HangStone(new Vector2(1.5f, 0f), new Vector2(0f, 6f));
        using var _ = room;
        // The enemy waits 4 units below the stone, far enough for it to be armed on arrival.
        // Starting with 8 hit points, it survives the loss of five with 3 left, so the cost can be
        // read.
        var enemy = room.Room.Killable(health: 8, at: new Vector2(0f, 2f));
        room.StepUntil(() => !stone, 3f);
        Assert.Equal(3, enemy.myHealth);
    }
}
