/*
 * Times and follows the attacks of the cauldron and the fish. Cauldron tests move the hero across
 * the waking distance, then poll the scene for shots and compare game times. Fish tests first
 * build a pool with a fish in it, then bring the hero near and follow one leap through its launch,
 * turn and fall. Waits run on simulated steps, so the upper time limits leave some room for whole
 * frames.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Common;
using Vimo.Game.Enemies.Shooters;
using Vimo.Game.Hazards;
using Vimo.TestKit;

namespace Vimo.Game.Tests.Enemies;

/// <summary>
/// The cauldron stands at x = 4 in these tests, so a hero at x = 12 is exactly at its limit of 8.
/// </summary>
public class KesselTests
{
    /// <summary>
    /// Searches the scene afresh on each call, so a splash that has ended drops out of the list.
    /// </summary>
    static List<KesselBullet> Shots()
    {
        var all = new List<KesselBullet>();
        EngineObject.FindObjectsOfType(all);
        return all;
    }

    [Fact]
    public void The_first_splash_leaves_0_2_s_after_the_hero_comes_within_8_and_the_next_2_2_to_3_3_s_later()
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(30f, 0f));
        var kessel = room.Spawn(ShooterTemplates.Kessel, new Vector2(4f, 0f)).GetComponent<KesselController>()!;
        room.StepGameSeconds(1f);
        Assert.Empty(Shots()); // 26 away

        // This puts the hero 7.9 away, just inside the limit.
        room.PutHero(new Vector2(11.9f, 0f), frames: 1);
        float entered = Time.time;
        room.StepUntil(() => Shots().Count == 1, maxSeconds: 0.5f);
        Assert.InRange(Time.time - entered, 0.2f, 0.32f);
        var first = Shots()[0];
        Assert.Equal(new Vector3(4f, 2f, 0f), first.transform.position);
        float fired = Time.time;

        // Looks for a shot other than the first instead of a count of 2, since the first may have
        // landed and gone before the second leaves.
        room.StepUntil(() => Shots().Any(s => s != first), maxSeconds: 4f);
        Assert.InRange(Time.time - fired, 2.2f, 3.35f);
    }

    [Fact]
    public void At_8_or_more_the_cauldron_stays_quiet()
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(12f, 0f));
        var kessel = room.Spawn(ShooterTemplates.Kessel, new Vector2(4f, 0f)).GetComponent<KesselController>()!;
        room.StepGameSeconds(1f);
        // The distance must have been measured and be exactly 8, so the silence comes from the
        // limit itself: only a smaller distance wakes it.
        Assert.Equal(8f, kessel.distanceToPlayer);
        Assert.Empty(Shots());
        Assert.False(kessel.canShoot);
    }

    [Fact]
    public void Its_splash_flies_up_and_ends_only_on_ground_tagged_Ground()
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(30f, 0f));
        // A plank tagged otherwise on the way down does not stop it.
        Rooms.Box("Plank", "Untagged", GameLayers.OtherPlatforms, new Vector2(4f, 1f), new Vector2(2f, 0.2f));
        var shot = room.Spawn(ShooterTemplates.KesselShot, new Vector2(4f, 2f)).GetComponent<KesselBullet>()!;
        room.Step(2);
        Assert.InRange(shot.GetComponent<Rigidbody2D>()!.velocity.Y, 8f, 11f);
        Vector3 last = shot.transform.position;
        // A destroyed shot can no longer tell where it ended, so each check stores its position
        // while it lives. The last stored value is at most one check old.
        room.StepUntil(() =>
        {
            if (!shot) return true;
            last = shot.transform.position;
            return false;
        }, maxSeconds: 3f);
        var splash = GameObject.Find("GreenSplash(Clone)")!;
        Assert.NotNull(splash);
        // It met the floor (top at 0), not the plank at 1, and splashed 1.32 over where it met it.
        Assert.InRange(last.Y, -0.3f, 0.6f);
        // Taking off 1.32 gives the height where the shot met the floor. It was falling, so that
        // cannot be above the last height seen; the 0.001 covers rounding.
        Assert.InRange(splash.transform.position.Y - 1.32f, -0.4f, last.Y + 0.001f);
    }
}

/// <summary>
/// The fish sleeps with the hero 16 away and wakes with him 4 away. Its own speed on the way down
/// decides whether it splashes.
/// </summary>
public class FishTests
{
    /// <summary>A pool 1.5 deep on the floor, and a fish resting on its bottom at x = 4.</summary>
    static Vimo.Game.Enemies.Shooters.FishController Pool(EnemyRoom room)
    {
        HazardTemplates.Register(room.Runtime.Templates);
        // Centred at 0.75 and 1.5 high, the water reaches from the floor to y = 1.5, the surface
        // the leap test measures against.
        HazardTemplates.WaterTemplate().Build("Water", new Vector3(4f, 0.75f, 0f))
            .GetComponent<BoxCollider2D>()!.size = new Vector2(4f, 1.5f);
        var fish = room.Spawn(ShooterTemplates.Fish, new Vector2(4f, 0f)).GetComponentInChildren<FishController>()!;
        room.Step(2);
        return fish;
    }

    [Fact]
    public void Far_from_the_hero_the_fish_sleeps_in_its_water()
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(20f, 0f));
        var fish = Pool(room);
        float rest = fish.transform.position.Y;
        room.StepGameSeconds(1.5f);
        Assert.False(fish.awake);
        Assert.Equal(0, room.Level.Plays("fish_chomp"));
        Assert.InRange(fish.transform.position.Y, rest - 0.05f, rest + 0.05f);
    }

    [Fact]
    public void Near_the_hero_it_leaps_with_a_chomp_nose_up_then_nose_down_and_splashes_once_on_the_way_back()
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(20f, 0f));
        var fish = Pool(room);
        fish.forceY = 20f; // even its lowest leap comes back through the surface faster than 12
        room.PutHero(new Vector2(8f, 0f), frames: 1);
        room.StepUntil(() => fish.awake, maxSeconds: 0.3f);
        room.Step();
        Assert.Equal(1, room.Level.Plays("fish_chomp"));
        Assert.Equal(GameLayers.Enemies, fish.gameObject.layer);
        float vy = fish.GetComponent<Rigidbody2D>()!.velocity.Y;
        // The leap varies by a tenth either way: with 20 it starts between 18 and 22, so 15 is the
        // lowest speed accepted here.
        Assert.InRange(vy, 0.9f * fish.forceY - 3f, 1.1f * fish.forceY); // less a few steps of gravity
        room.Step(2);
        Assert.True(fish.transform.rotation < 0f); // rising: nose up

        int splashes = 0;
        fish.splashParticle = new Template("Splash", _ => splashes++);
        room.StepUntil(() => fish.outOfWater, maxSeconds: 2f);
        Assert.Equal(90f, fish.transform.rotation);
        room.StepUntil(() => splashes > 0, maxSeconds: 1f);
        Assert.InRange(fish.transform.position.Y, 0.9f, 2.2f); // its nose at the surface (1.5), its middle half a length above
        // Upward speed after the splash means a new leap has begun, so the count covers the whole
        // fall back and the rest in the water.
        room.StepUntil(() => fish.GetComponent<Rigidbody2D>()!.velocity.Y > 0f, maxSeconds: 3f); // the next leap
        Assert.Equal(1, splashes);
    }

    [Fact]
    public void A_slow_fall_back_makes_no_splash()
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(20f, 0f));
        var fish = Pool(room);
        // Even the strongest launch is 1.1 x 6 = 6.6, and a fall back to the same height gains no
        // more than that.
        fish.forceY = 6f; // never reaches 12 on the way down
        room.PutHero(new Vector2(8f, 0f));
        room.StepUntil(() => fish.awake, maxSeconds: 0.3f);
        room.StepGameSeconds(1.2f);
        Assert.False(fish.outOfWater);
        Assert.Null(GameObject.Find("WaterSplash(Clone)"));
        // Without a splash the fish must still come to rest where it started and not sink through
        // the bottom.
        Assert.True(fish.transform.position.Y >= fish.initialPosition.Y - 0.01f);
    }
}
