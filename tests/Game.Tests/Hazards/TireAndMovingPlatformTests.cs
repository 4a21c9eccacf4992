/*
 * Runs tyres and moving platforms in headless rooms and checks positions, velocities, animator
 * states and sounds after set stretches of game time. Most tests use HazardRoom with the hero
 * parked at x -5, away from the hazard; the carrying test uses the falling-platform fixture, which
 * can also hold keys down. Platforms are found through the controller's children "Platform" and
 * "EndPoint", and the end point is placed before the first step. Expected positions follow from
 * speed times time.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Input;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Hazards;

namespace Vimo.Game.Tests.Hazards;

public class TireAndMovingPlatformTests
{
    /// <summary>
    /// One white 1x1 sprite repeated three times is enough here, as the animator test reads only
    /// state names.
    /// </summary>
    static AnimationClip Clip(string name)
    {
        var sprite = new Sprite(name, new Texture(name, 1, 1, [0xffffffffu]), new Rectangle(0, 0, 1, 1), Vector2.Zero);
        return new AnimationClip(name, 10f, false, [sprite, sprite, sprite]);
    }

    [Fact]
    public void A_hero_dropping_into_a_tyre_bounces_high_and_kicks_it_up_with_a_pitched_boing()
    {
        using var room = new HazardRoom(heroAt: new Vector2(-5f, 0f));
        var tyre = room.Spawn(HazardTemplates.Tire, new Vector2(3f, 0f), ("tireBounceForce", 5f));
        var tyreBody = tyre.GetComponent<Rigidbody2D>()!;
        room.Seconds(0.3f);
        Assert.Equal(0f, tyre.transform.position.Y, 1); // it stands on the floor

        // Put two units above the tyre with no speed of his own, so the fall alone brings him into
        // it.
        room.Hero.transform.position = new Vector3(3f, 2f, 0f);
        room.HeroBody.velocity = Vector2.Zero;
        room.StepUntil(() => room.Plays("tire_boing") > 0, 2f);
        // Precision 0 rounds to whole numbers, so the tyre's speed may be a little off the
        // tireBounceForce of 5 given at the spawn.
        Assert.Equal(5f, tyreBody.velocity.Y, 0);
        float pitch = room.LastPlay("tire_boing")!.Pitch;
        Assert.InRange(pitch, 1.3f, 1.6f);

        room.Seconds(0.1f);
        Assert.True(room.HeroBody.velocity.Y > room.Hero.jumpForce, "the tyre did not fling him higher than a jump");
    }

    [Fact]
    public void A_bounce_squashes_the_tyre_and_it_lands_half_a_second_later()
    {
        using var room = new HazardRoom(heroAt: new Vector2(-5f, 0f));
        var tyre = room.Spawn(HazardTemplates.Tire, new Vector2(3f, 0f));
        var anim = tyre.GetComponent<Animator>()!;
        anim.controller = HazardTemplates.TireAnimator(Clip("idle"), Clip("bounce"), Clip("land"));
        var bounce = tyre.GetComponent<TireBounce>()!;
        room.Step();

        bounce.BounceTireAnim();
        room.Step();
        Assert.Equal("Bounce", anim.GetCurrentStateName());
        // The two waits bracket the half second: at a little over 0.4 s the tyre is still in
        // Bounce, at a little over 0.55 s it has reached Land.
        room.Seconds(0.4f);
        Assert.Equal("Bounce", anim.GetCurrentStateName());
        room.Seconds(0.15f);
        Assert.Equal("Land", anim.GetCurrentStateName());
    }

    /// <summary>
    /// The controller is built at the first point, and its EndPoint child is then moved to the
    /// second in world coordinates, so the child's offset in the template doesn't matter.
    /// </summary>
    static GameObject Platform(HazardRoom room, Vector2 from, Vector2 to, float speed)
    {
        var controller = room.Spawn(HazardTemplates.MovingPlatform, from, ("moveSpeed", speed));
        controller.transform.Find("EndPoint")!.position = new Vector3(to, 0f);
        return controller;
    }

    [Fact]
    public void A_moving_platform_carries_the_hero_as_its_child_and_lets_him_go_when_he_jumps_off()
    {
        using var f = FallingPlatformTests.Room(HazardTemplates.MovingPlatform, new Vector2(10f, 2f), ("moveSpeed", 1f)).Ready();
        var controller = GameObject.Find(HazardTemplates.MovingPlatform)!;
        controller.transform.Find("EndPoint")!.position = new Vector3(16f, 2f, 0f);
        var platform = controller.transform.Find("Platform")!;
        // Released at rest just above the platform, which is at y 2, he drops onto it and
        // onPlatform comes up.
        f.Hero.transform.position = new Vector3(platform.position.X, 2.4f, 0f);
        f.Body.velocity = Vector2.Zero;
        f.StepUntil(() => f.Hero.onPlatform, 100);
        Assert.Same(platform, f.Hero.transform.parent);

        float start = f.Hero.transform.position.X;
        f.StepSeconds(1f);
        // At moveSpeed 1 the platform covers about one unit in this second, and he must cover it
        // too without any key held.
        Assert.InRange(f.Hero.transform.position.X - start, 0.8f, 1.2f);
        Assert.InRange(f.Hero.transform.position.Y, 2.2f, 2.3f); // standing on it, not sinking or floating

        f.Hold(Key.Space);
        f.StepUntil(() => !f.Hero.onPlatform, 100);
        f.Hold(Key.Space, false);
        Assert.Null(f.Hero.transform.parent);
        float leftAt = f.Hero.transform.position.X;
        // Short enough that he can't have landed on the platform again. In 0.3 s it moves about
        // 0.3 units, six times the drift allowed below, so being carried would show.
        f.StepSeconds(0.3f); // still rising
        Assert.False(f.Hero.onPlatform);
        Assert.Null(f.Hero.transform.parent);
        Assert.InRange(f.Hero.transform.position.X - leftAt, -0.05f, 0.05f); // the platform no longer takes him along
    }

    /// <summary>
    /// Four units at speed 2 take 2 s each way. After 1 s it is at 2 going out, after 3 s it has
    /// turned at 4 and is back at 2, and after 5 s it has turned at 0 and is at 2 again.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f, 2f, 1f, 2f)]   // on the way out
    [InlineData(0f, 4f, 2f, 3f, 2f)]   // back from the end point
    [InlineData(0f, 4f, 2f, 5f, 2f)]   // and out again
    [InlineData(1f, 1f, 2f, 3f, 1f)]   // points that coincide hold it there
    public void A_moving_object_shuttles_between_its_points_at_constant_speed(float from, float to, float speed, float seconds, float expectedX)
    {
        using var room = new HazardRoom(heroAt: new Vector2(-5f, 0f));
        var controller = Platform(room, new Vector2(from, 4f), new Vector2(to, 4f), speed);
        var platform = controller.transform.Find("Platform")!;
        room.Step();
        // Counted from after the first step. The small slack keeps float error from adding a
        // frame; the 0.1 allowed below is 0.05 s of travel.
        float startTime = Time.time;
        while (Time.time - startTime < seconds - 1e-4f) room.Step();
        Assert.InRange(platform.position.X, expectedX - 0.1f, expectedX + 0.1f);
    }

    [Fact]
    public void A_moving_object_reads_its_points_where_they_are_at_each_turn()
    {
        using var room = new HazardRoom(heroAt: new Vector2(-5f, 0f));
        var controller = Platform(room, new Vector2(0f, 4f), new Vector2(4f, 4f), speed: 2f);
        var platform = controller.transform.Find("Platform")!;
        // It turned at x 4 after 2 s and is now near x 3. The end point moves in mid-journey, so
        // the run to the start goes on unchanged until about 4 s.
        room.Seconds(2.5f); // past the end point, heading back to the start
        controller.transform.Find("EndPoint")!.position = new Vector3(0f, 8f, 0f); // now straight above the start
        room.Seconds(2.5f);
        // About 1 s is left after the turn at the start, up to 2 units at speed 2, hence y no
        // higher than 6. Heading for the old end point would have taken it to the right instead.
        Assert.InRange(platform.position.X, -0.01f, 0.01f);
        Assert.InRange(platform.position.Y, 5f, 6f);
    }
}
