/*
 * Times key presses in a HeroFixture in frames of 0.02 s and reads the hero's vertical velocity to
 * tell whether he took off. Room sets the jump option before the hero is made ready, and Tap gives
 * a press one frame long. The two timing tests run with the assist off, on within its time, and on
 * beyond it, so they hold both the help and its limit.
 */
using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Game.Options;
using Vimo.Game.Tests.Player;

namespace Vimo.Game.Tests.Options;

/// <summary>The assists change the hero only when switched on.</summary>
public sealed class AssistTests
{
    static HeroFixture Room(bool forgiving)
    {
        var f = new HeroFixture();
        OptionsService.Of(f.Runtime).options.forgivingJumps = forgiving;
        return f.Ready();
    }

    static void Tap(HeroFixture f)
    {
        f.Hold(Key.Space);
        f.Step();
        // The release is only set here, so the hero meets it in the next frame stepped.
        f.Hold(Key.Space, false);
    }

    // Frames from a jump's take-off to the first frame he stands again.
    static int FramesInTheAir()
    {
        using var f = Room(forgiving: false);
        Tap(f);
        return f.StepUntil(() => f.Hero.isGrounded);
    }

    [Theory]
    [InlineData(false, 3, false)]
    [InlineData(true, 3, true)]   // 0.06 s before landing: kept
    [InlineData(true, 7, false)]  // 0.14 s before: too early, even with the assist
    public void A_jump_pressed_just_before_landing_is_kept_only_with_forgiving_jumps(bool forgiving, int framesEarly, bool jumpsAgain)
    {
        // The flight is measured first, so the press keeps its distance to the landing when jump
        // force or gravity changes.
        int inTheAir = FramesInTheAir();
        using var f = Room(forgiving);
        Tap(f);
        f.Step(inTheAir - framesEarly);
        Assert.False(f.Hero.isGrounded);
        Tap(f);

        f.StepUntil(() => f.Hero.isGrounded);
        f.Step(2);

        // Standing gives a speed near 0 and a fresh take-off one near jumpForce, so half of it
        // tells them apart.
        Assert.Equal(jumpsAgain, f.Velocity.Y > f.Hero.jumpForce / 2f);
    }

    [Theory]
    [InlineData(false, 2, false)]
    [InlineData(true, 2, true)]   // 0.04 s after running off: still leaves from the ledge
    [InlineData(true, 6, false)]  // 0.12 s after: he is falling
    public void A_jump_just_after_running_off_a_ledge_counts_only_with_forgiving_jumps(bool forgiving, int framesLate, bool jumps)
    {
        using var f = Room(forgiving);
        f.Hold(Key.RightArrow);
        f.StepUntil(() => !f.Hero.isGrounded, maxFrames: 1000);
        f.Step(framesLate);
        Tap(f);
        f.Step();

        Assert.Equal(jumps, f.Velocity.Y > f.Hero.jumpForce / 2f);
    }

    [Fact]
    public void A_jump_uses_up_the_ledge_time_so_a_second_press_on_the_way_up_does_nothing()
    {
        using var f = Room(forgiving: true);
        Tap(f);
        f.Step(2);
        float rising = f.Velocity.Y;
        Tap(f);

        // Gravity alone must have slowed him; a second take-off would have raised the speed again.
        Assert.True(f.Velocity.Y < rising, $"he took off again: {rising} -> {f.Velocity.Y}");
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_hit_bounces_him_up_unless_no_knock_back_is_on(bool noKnockBack, bool bounces)
    {
        using var f = Room(forgiving: false);
        OptionsService.Of(f.Runtime).options.noKnockBack = noKnockBack;
        f.Runtime.MakeCurrent();
        f.Hero.KnockBack();

        // No frame runs after the hit, so gravity has not touched the velocity and exact equality
        // holds.
        Assert.Equal(bounces, f.Velocity.Y == f.Hero.knockBackForce);
        Assert.True(f.Hero.invincible);
    }
}
