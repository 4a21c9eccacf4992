/*
 * Checks how the witch faces, fires bursts, hops, cackles and falls apart. Each test builds a Rig
 * that spawns her in an EnemyRoom with a recording shot template and a countable blast effect,
 * then steps the room and compares recorded shot times, played sounds and her public fields. Her
 * moving body, witchToMove, is separate from the controller, so tests can destroy the body and
 * still read what the controller does afterwards. Tests that depend on a random draw either accept
 * both outcomes or seed Rand first.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Game.Enemies.Spooks;
using Vimo.Game.Tests.Enemies;

namespace Vimo.Game.Tests.Enemies.Spooks;

/// <summary>
/// The witch in a room with the hero standing still at x = 2, y = 0. She is slowed to about 1 unit a second and
/// hops low, so the distances of a burst are easy to follow; her patrol points stand far apart unless a test
/// moves them.
/// </summary>
public class WitchTests
{
    sealed class Rig : IDisposable
    {
        public readonly EnemyRoom Room = new(physicalHero: false);
        public readonly WitchController Witch;
        public readonly ShotRecorder Shots = new();

        /// <summary>
        /// By default she flies left and fires three shots per burst. Starting right of x = 2 she
        /// therefore approaches the hero, and passing movingRight: true turns her away from him.
        /// </summary>
        public Rig(float x, bool movingRight = false, float leftAt = -20f, float rightAt = 30f, int shots = 3, float moveSpeed = 1f)
        {
            var root = Room.Spawn(SpookTemplates.Witch, new Vector2(x, 0.6f));
            Witch = root.GetComponent<WitchController>()!;
            Witch.witchBullet = Shots.Template;
            Witch.particleBlast = Room.Effect;
            Witch.moveSpeed = moveSpeed;
            Witch.jumpForce = 2f;
            Witch.numberOfShots = shots;
            Witch.movingRight = movingRight;
            Witch.leftPoint!.position = new Vector3(leftAt, 0f, 0f);
            Witch.rightPoint!.position = new Vector3(rightAt, 0f, 0f);
        }

        public Transform Body => Witch.witchToMove!.transform;
        public void Dispose() => Room.Dispose();
    }

    [Theory]
    [InlineData(true, 1f, -1f, 1f)]
    [InlineData(false, 1f, 1f, -1f)]
    [InlineData(true, 0f, -1f, -1f)] // at a standstill the facing stays
    [InlineData(false, 0f, 1f, 1f)]
    public void She_faces_the_way_she_flies_and_keeps_her_facing_at_a_standstill(bool movingRight, float speed, float startScale, float expected)
    {
        using var rig = new Rig(20f, movingRight, moveSpeed: speed);
        // The starting scale is the opposite of the flying direction in all four cases. A moving
        // witch must flip it to pass, and one at speed 0 must leave it alone.
        rig.Body.localScale = new Vector3(startScale, 1f, 1f);
        rig.Room.Step(10);
        Assert.Equal(new Vector3(expected, 1f, 1f), rig.Body.localScale);
        Assert.Equal(rig.Body.localScale, rig.Witch.partsHolder!.transform.localScale);
    }

    [Theory]
    [InlineData(8f, 3, 3)]
    [InlineData(8f, 5, 5)]
    [InlineData(4f, 3, 1)] // at the second shot she is within 2.5 units: the burst stops
    public void Flying_at_the_hero_she_fires_her_burst_a_third_of_a_second_apart_towards_him(float x, int shots, int expected)
    {
        // From x = 4 she begins about 2 units from the hero, already inside 2.5, and one shot is
        // still expected: closeness ends a burst from its second shot on, not before its first.
        using var rig = new Rig(x, shots: shots);
        // Shorter than the 4 s reload, so the shots counted belong to a single burst; even five
        // shots need only about 1.3 s.
        rig.Room.StepGameSeconds(3.5f);

        Assert.Equal(expected, rig.Shots.Count);
        Assert.All(rig.Shots.Directions, d => Assert.Equal(-1f, d));
        for (int i = 1; i < rig.Shots.Count; i++)
            Assert.InRange(rig.Shots.Shots[i].time - rig.Shots.Shots[i - 1].time, 0.29f, 0.34f);
        Assert.False(rig.Witch.canShoot); // reloading for 4 s
    }

    [Theory]
    [InlineData(5f, true)]   // right of him, flying right
    [InlineData(-1f, false)] // left of him, flying left
    public void Flying_away_from_the_hero_she_never_fires_however_close_he_is(float x, bool movingRight)
    {
        using var rig = new Rig(x, movingRight);
        rig.Room.StepGameSeconds(4f);
        Assert.Equal(0, rig.Shots.Count);
        // Still able to shoot, so no burst was begun and cut off; that would have left her
        // reloading.
        Assert.True(rig.Witch.canShoot);
    }

    [Fact]
    public void A_burst_cut_short_by_a_turn_still_reloads_for_four_seconds_and_then_fires_a_full_burst()
    {
        // At about 1 unit a second she reaches 6.6 after some 0.4 s, in time for one or two shots.
        // She turns, reaches 10 near 3.8 s and flies back at the hero, so the reload ends while
        // she has about 3 units left for a full burst.
        using var rig = new Rig(7f, leftAt: 6.6f, rightAt: 10f);
        rig.Room.StepGameSeconds(9f);

        var times = rig.Shots.Shots.Select(s => s.time).ToList();
        // Gaps inside a burst are about a third of a second and the reload takes over four, so a
        // gap of 1 s or more marks the end of the first burst. With no shots at all the count
        // stays 1 and the total below fails.
        int firstBurst = 1;
        while (firstBurst < times.Count && times[firstBurst] - times[firstBurst - 1] < 1f) firstBurst++;
        Assert.InRange(firstBurst, 1, 2);
        Assert.Equal(firstBurst + 3, times.Count);
        // The 4.3 s are the four-second reload plus about one interval between shots; 0.02 is
        // tolerance for frames.
        Assert.True(times[firstBurst] - times[firstBurst - 1] >= 4.3f - 0.02f, $"reloaded in {times[firstBurst] - times[firstBurst - 1]} s");
    }

    [Fact]
    public void Her_hops_follow_the_height_the_hero_was_at()
    {
        using var rig = new Rig(20f);
        rig.Room.Step(30);
        // Her base height is the hero's plus 0.5: 0.5 while he stands at 0, and 3.5 once he has
        // moved up to 3.
        Assert.Equal(0.5f, rig.Witch.minimumheight, 3);

        rig.Room.Hero.transform.position = new Vector3(2f, 3f, 0f);
        rig.Room.StepUntil(() => rig.Witch.minimumheight > 3f, maxSeconds: 2f); // re-read at her next hop
        Assert.Equal(3.5f, rig.Witch.minimumheight, 3);
        rig.Room.StepUntil(() => rig.Body.position.Y > 3.5f, maxSeconds: 5f);
    }

    [Fact]
    public void Near_the_hero_she_cackles_once_at_a_raised_pitch_then_waits()
    {
        using var rig = new Rig(6f, movingRight: true);
        rig.Room.StepGameSeconds(4.5f);
        Assert.Equal(1, rig.Room.Level.Plays("witch_cackle"));
        Assert.InRange(rig.Witch.witchLaughSound!.pitch, 1.2f, 1.4f);
        Assert.False(rig.Witch.canLaugh);
    }

    /// <summary>
    /// Finds the smallest seed whose first draw from 0 to 9 is r. The upper bound 10 is exclusive
    /// and the loop has no limit, so r must lie in that range. The result is useful as long as Rand
    /// draws as System.Random does from the same seed.
    /// </summary>
    static int SeedDrawing(int r)
    {
        for (int seed = 0; ; seed++)
            if (new Random(seed).Next(0, 10) == r) return seed;
    }

    [Fact]
    public void When_her_body_is_gone_she_falls_apart_once_where_she_was_with_a_coin_or_a_scream()
    {
        using var rig = new Rig(20f, movingRight: true);
        rig.Room.StepGameSeconds(1f);
        var holder = rig.Witch.partsHolder!.transform;
        // Taken before the body is destroyed. Vector3 is a struct, so this keeps the position as
        // it was.
        Vector3 diedAt = rig.Body.position;

        EngineObject.Destroy(rig.Witch.witchToMove);
        rig.Room.Step(30);

        Assert.False(rig.Witch.isAlive);
        Assert.All(rig.Witch.bodyParts, part => Assert.True(part!.activeSelf));
        var blast = Assert.Single(rig.Room.Effects);
        Assert.Equal(diedAt.X, blast.transform.position.X, 1); // where she died, not where she was placed
        Assert.Equal(holder.position, blast.transform.position);
        // The outcome is random here, so the sum is checked: one coin or one shriek, but not both
        // and not neither.
        Assert.Equal(1, rig.Room.Coins.Count + rig.Room.Level.Plays("witch_shriek"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(9, false)]
    public void Falling_apart_drops_a_coin_two_times_in_ten_and_screams_otherwise(int r, bool coin)
    {
        using var rig = new Rig(20f, movingRight: true);
        rig.Room.Step(10);
        // Seeded after the ten warm-up steps and directly before the call, so that no other draw
        // uses up the chosen number.
        Rand.Seed(SeedDrawing(r));
        rig.Witch.EnableBodyParts();
        rig.Room.Step();

        Assert.Equal(coin ? 1 : 0, rig.Room.Coins.Count);
        Assert.Equal(coin ? 0 : 1, rig.Room.Level.Plays("witch_shriek"));
        AudioSource scream = rig.Witch.GetComponent<AudioSource>()!;
        Assert.Same(scream, rig.Witch.witchScream);
        if (!coin) Assert.InRange(scream.pitch, 1.5f, 1.7f);
    }

    [Fact]
    public void A_witch_removed_mid_burst_falls_apart_once_and_fires_no_more()
    {
        using var rig = new Rig(8f);
        rig.Room.StepUntil(() => rig.Shots.Count == 1, maxSeconds: 1f);
        EngineObject.Destroy(rig.Witch.witchToMove);
        // With shots a third of a second apart, the two left in the burst would both fall within
        // these two seconds.
        rig.Room.StepGameSeconds(2f);

        Assert.Equal(1, rig.Shots.Count);
        Assert.Single(rig.Room.Effects);
        Assert.False(rig.Witch.isAlive);
    }
}
