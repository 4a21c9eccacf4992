/*
 * Checks what happens to the hero when the world acts on him: tyres, knock-backs, kill planes,
 * checkpoints, moving platforms and a cannon landing. The tests build a HeroFixture, mostly wait
 * in Ready for the start-up lock to end, change state or position directly, then step frames of
 * 0.02 s and read the hero's public fields. Trigger boxes and platforms come from the fixture's
 * furnish callback, so they exist before the first frame. The two platform tests share
 * MovingPlatform to build the platform and LandOnPlatform to attach him.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.TestKit;

namespace Vimo.Game.Tests.Player;

public class PlayerHazardTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)] // the lock is real time, so a slowed game does not lengthen it
    public void A_tyre_bounce_locks_jumps_and_bounces_for_0_35_s_of_real_time(float timeScale)
    {
        using var f = new HeroFixture().Ready();
        Time.timeScale = timeScale;
        f.Hero.TireJump();
        Assert.False(f.Hero.canJump);

        // StepSeconds rounds to whole frames, so this is 3 frames. With the 13 and 3 below, the
        // checks fall at 0.06, 0.32 and 0.38 s after the first bounce.
        f.StepSeconds(0.06f);
        Assert.Equal(f.Hero.tireJumpForce, f.Velocity.Y, 0);

        f.Hero.TireJump(); // a second tyre during the lock does not restart it
        f.StepSeconds(0.26f);
        Assert.False(f.Hero.canJump);
        Assert.False(f.Hero.canTireJump);

        // At 0.38 s the first lock of 0.35 s is over. Had the second tyre restarted it at 0.06 s,
        // it would last until 0.41 s and these checks would fail.
        f.StepSeconds(0.06f);
        Assert.True(f.Hero.canJump);
        Assert.True(f.Hero.canTireJump);
    }

    [Fact]
    public void Touching_a_tyre_flings_him_up()
    {
        using var f = new HeroFixture(r =>
            Rooms.Box("Tyre", "Tire", 0, new Vector2(2f, 0.4f), new Vector2(0.8f, 0.8f), trigger: true)).Ready();
        f.Hero.transform.position = new Vector3(2f, 0f, 0f);
        f.StepUntil(() => !f.Hero.canTireJump);
        f.StepSeconds(0.06f);
        // More than jumpForce, so an ordinary jump cannot pass for the tyre's fling.
        Assert.True(f.Velocity.Y > f.Hero.jumpForce);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.1f, true)]
    [InlineData(5f, false)]
    public void A_knock_back_bounces_him_unless_he_rises_and_always_makes_him_invincible(float riseSpeed, bool bounced)
    {
        using var f = new HeroFixture().Ready();
        f.Body.velocity = new Vector2(0f, riseSpeed);
        f.Hero.KnockBack();

        // No frame runs between KnockBack and this check, so gravity has not touched the speed and
        // an exact comparison holds. A rise of 0.1 still counts as not rising and is replaced by
        // knockBackForce, while 5 is left as it was.
        Assert.Equal(bounced ? f.Hero.knockBackForce : riseSpeed, f.Velocity.Y);
        Assert.True(f.Hero.invincible);
        Assert.True(f.Hero.flashActive);
    }

    [Fact]
    public void Invincibility_ends_a_tenth_of_a_second_after_the_flicker()
    {
        using var f = new HeroFixture().Ready();
        f.Hero.KnockBack();
        // One frame past the flicker, which lands inside the last 0.1 s where the flashing is over
        // but he still cannot be hurt.
        f.StepSeconds(f.Hero.invincibleDuration + 0.02f);
        Assert.False(f.Hero.flashActive);
        Assert.True(f.Hero.invincible);
        Assert.Equal(Color.White, f.Hero.playerSprite!.color);

        f.StepSeconds(0.12f); // 0.1 s, and a frame for the clock's rounding
        Assert.False(f.Hero.invincible);
    }

    [Fact]
    public void A_second_kill_plane_during_the_same_death_is_ignored_and_invincibility_does_not_save_him()
    {
        int bursts = 0;
        using var f = new HeroFixture(r =>
        {
            // The planes lie one below the other at y = -3 and y = -6, so a single fall from y =
            // -1 meets both during one death.
            Rooms.Box("PlaneA", "KillPlane", GameLayers.Triggers, new Vector2(10f, -3f), new Vector2(4f, 0.5f), trigger: true);
            Rooms.Box("PlaneB", "KillPlane", GameLayers.Triggers, new Vector2(10f, -6f), new Vector2(4f, 0.5f), trigger: true);
        }).Ready();
        // The builder only counts, so bursts tells how many times the death effect was built.
        f.Hero.deadStompParticle = new Template("Burst", _ => bursts++);
        f.Hero.invincible = true;
        // Set by hand so that the later check on flashActive proves the death switched the flicker
        // off.
        f.Hero.flashActive = true;
        f.Hero.transform.position = new Vector3(10f, -1f, 0f); // past the floor's end: he falls through both

        // Below -8 he has passed the second plane too. Stopping earlier would leave the repeated
        // hit untested.
        f.StepUntil(() => f.Hero.transform.position.Y < -8f);

        Assert.True(f.Hero.isRespawning);
        Assert.False(f.Hero.flashActive);
        Assert.Equal(1, bursts);
    }

    /// <summary>
    /// The respawn point is the checkpoint's position plus (-1.5, 1.5): (4, 0) gives (2.5, 1.5) and
    /// (-3, 2) gives (-4.5, 3.5). In the second row the hero stands at y = 0, so the height must
    /// come from the checkpoint and not from him.
    /// </summary>
    [Theory]
    [InlineData(4f, 0f, 2.5f, 1.5f)]
    [InlineData(-3f, 2f, -4.5f, 3.5f)]
    public void A_checkpoint_sets_the_respawn_point_left_of_it_and_above(float x, float y, float respawnX, float respawnY)
    {
        using var f = new HeroFixture(r =>
            Rooms.Box("Checkpoint", "Checkpoint", GameLayers.Triggers, new Vector2(x, y), new Vector2(1f, 6f), trigger: true)).Ready();
        f.Hero.transform.position = new Vector3(x, 0f, 0f);
        f.Step(3);
        Assert.Equal(new Vector3(respawnX, respawnY, 0f), f.Hero.respawnPosition);
    }

    static void MovingPlatform(HeroFixture _)
    {
        var platform = Rooms.Box("Platform", "MovingPlatform", GameLayers.OtherPlatforms,
            new Vector2(20f, 2f), new Vector2(3f, 0.5f), body: RigidbodyType2D.Kinematic);
        // A kinematic body keeps this speed, so the platform is already under way while Ready is
        // still stepping.
        platform.GetComponent<Rigidbody2D>()!.velocity = new Vector2(1f, 0f);
    }

    static PlayerController LandOnPlatform(HeroFixture f)
    {
        // Looked up at its present position, because it has moved on from x = 20 by the time the
        // hero is ready.
        var platform = GameObject.Find("Platform")!;
        var p = platform.transform.position;
        f.Hero.transform.position = new Vector3(p.X, p.Y + 0.5f, 0f);
        f.StepUntil(() => f.Hero.onPlatform);
        Assert.Same(platform.transform, f.Hero.transform.parent);
        return f.Hero;
    }

    [Fact]
    public void He_rides_a_moving_platform_and_leaves_it_when_the_contact_ends()
    {
        using var f = new HeroFixture(MovingPlatform).Ready();
        var hero = LandOnPlatform(f);
        float start = hero.transform.position.X;
        f.StepSeconds(1f);
        // At 1 unit/s the platform covers about 1 unit in this second. Half of that leaves room
        // for settling but rules out standing still.
        Assert.True(hero.transform.position.X > start + 0.5f, "he did not move with the platform");

        f.Hold(Vimo.Engine.Input.Key.Space);
        f.StepUntil(() => !hero.onPlatform, 100);
        Assert.Null(hero.transform.parent);
    }

    // The respawn detaches him from outside (the contact never gets to end while he stands on it).
    [Fact]
    public void After_a_respawn_detach_he_stays_off_the_platform()
    {
        using var f = new HeroFixture(MovingPlatform).Ready();
        var hero = LandOnPlatform(f);

        // These steps imitate a respawn by hand: lock, clear the flag, unparent, switch off, wait,
        // move, switch on, unlock. He is unparented before he is moved, so the new position is not
        // tied to the platform.
        hero.canMove = false;
        hero.onPlatform = false;
        hero.transform.SetParent(null);
        hero.gameObject.SetActive(false);
        f.Step(5);
        hero.transform.position = new Vector3(-10f, 0f, 0f);
        hero.gameObject.SetActive(true);
        hero.canMove = true;
        // A second is long enough for a leftover attachment to show, as the platform would carry
        // him about 1 unit away from x = -10.
        f.StepSeconds(1f);

        Assert.False(hero.onPlatform);
        Assert.Null(hero.transform.parent);
        Assert.Equal(-10f, hero.transform.position.X, 2);
    }

    [Fact]
    public void Landing_after_a_cannon_shot_gives_him_back_control()
    {
        using var f = new HeroFixture().Ready();
        f.Hero.canMove = false;
        // Both flags are set by hand to stand for a shot in flight. He is then dropped from 2
        // units up, and touching the floor must clear canonFiring and return canMove.
        f.Hero.canonFiring = true;
        f.Hero.transform.position = new Vector3(0f, 2f, 0f);
        f.StepUntil(() => !f.Hero.canonFiring, 200);
        Assert.True(f.Hero.canMove);
    }
}
