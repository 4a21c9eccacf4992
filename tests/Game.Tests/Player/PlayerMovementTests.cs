/*
 * Checks how the hero runs, jumps and shoots under held input, and when his stomp box is active.
 * Each test takes a HeroFixture, holds keys or calls the InputCtrl hub in place of a screen
 * button, steps frames of 0.02 s and reads speed, position or facing. Held input stays down until
 * it is released, so later steps in a test often run with earlier keys still pressed.
 */
using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Game.Core;

namespace Vimo.Game.Tests.Player;

public class PlayerMovementTests
{
    /// <summary>
    /// The route an input takes to the hero. It is public because the public test methods have it
    /// in their signatures.
    /// </summary>
    public enum Source { Keys, OnScreen }

    static InputCtrl Buttons() => new GameObject("Buttons").AddComponent<InputCtrl>();

    [Fact]
    public void Fire_held_on_the_ground_stops_him_and_he_runs_again_when_it_is_let_go()
    {
        using var f = new HeroFixture().Ready();
        f.Hold(Key.RightArrow);
        f.Step(5);
        Assert.Equal(f.Hero.moveSpeed, f.Velocity.X, 3);

        // The right arrow stays down throughout, so letting go of fire alone must bring the run
        // back without a new press.
        f.Hold(Key.LeftControl);
        f.Step(5);
        Assert.Equal(0f, f.Velocity.X);
        Assert.Equal(1f, f.Hero.transform.localScale.X); // still facing the way he was steered

        f.Hold(Key.LeftControl, false);
        f.Step(2);
        Assert.Equal(f.Hero.moveSpeed, f.Velocity.X, 3);
    }

    // In the air the speed of the last frame before the shot stays, even 0 when the jump began while shooting.
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void Fire_held_in_the_air_keeps_the_air_speed(bool shootingAtTakeOff, float expectedSpeedFactor)
    {
        using var f = new HeroFixture().Ready();
        f.Hold(Key.RightArrow);
        // In this row he is already standing still to shoot when he jumps, so the speed carried
        // into the air is 0 although the right arrow is held.
        if (shootingAtTakeOff) f.Hold(Key.LeftControl);
        f.Step(3);
        f.Hold(Key.Space);
        f.Step(1);
        f.Hold(Key.Space, false);
        // In the other row fire must not start before he has left the ground, or the stop on the
        // ground would take his speed first.
        f.StepUntil(() => !f.Hero.isGrounded);
        f.Hold(Key.LeftControl);
        f.Step(5);

        // Guards the speed check: had he landed again, the ground rule would decide the speed and
        // not the air rule.
        Assert.False(f.Hero.isGrounded);
        Assert.Equal(f.Hero.moveSpeed * expectedSpeedFactor, f.Velocity.X, 3);
    }

    [Theory]
    [InlineData(Source.Keys, Source.Keys)]
    [InlineData(Source.OnScreen, Source.OnScreen)]
    [InlineData(Source.Keys, Source.OnScreen)]
    [InlineData(Source.OnScreen, Source.Keys)]
    public void Left_and_right_together_run_left(Source left, Source right)
    {
        using var f = new HeroFixture().Ready();
        var buttons = Buttons();
        // Either direction can come from either route, so left has to win after keys and buttons
        // are combined, not just within one of them.
        if (left == Source.Keys) f.Hold(Key.LeftArrow); else buttons.OnDownLeft();
        if (right == Source.Keys) f.Hold(Key.RightArrow); else buttons.OnDownRight();
        f.Step(3);

        Assert.Equal(-f.Hero.moveSpeed, f.Velocity.X, 3);
        Assert.Equal(-1f, f.Hero.transform.localScale.X);
    }

    // A held key jumps once per press; the on-screen button is a level and jumps again at every landing.
    [Theory]
    [InlineData(Source.Keys, 1)]
    [InlineData(Source.OnScreen, 3)]
    public void A_held_jump_takes_off_once_from_keys_and_at_each_landing_from_the_screen(Source source, int minTakeOffs)
    {
        using var f = new HeroFixture().Ready();
        if (source == Source.Keys) f.Hold(Key.Space); else Buttons().OnDownJump();

        int takeOffs = 0;
        float previous = 0f;
        for (int i = 0; i < 200; i++)
        {
            f.Step();
            float vy = f.Velocity.Y;
            // A take-off is a frame at exactly jumpForce after one without upward speed. The
            // second condition keeps one jump from counting twice if the speed shows for two
            // frames.
            if (vy == f.Hero.jumpForce && previous <= 0f) takeOffs++;
            previous = vy;
        }

        if (source == Source.Keys) Assert.Equal(1, takeOffs);
        else Assert.True(takeOffs >= minTakeOffs, $"only {takeOffs} take-offs in 4 s");
    }

    [Fact]
    public void A_jump_rises_about_three_and_a_half_tiles()
    {
        using var f = new HeroFixture().Ready();
        f.Hold(Key.Space);
        float top = 0f;
        // 80 frames are 1.6 s, enough for the whole rise. The maximum is kept because he is on his
        // way down or landed by the end.
        for (int i = 0; i < 80; i++)
        {
            f.Step();
            top = MathF.Max(top, f.Hero.transform.position.Y);
        }
        Assert.InRange(top, 3f, 4f);
    }

    [Fact]
    public void Input_waits_for_the_start_up_lock_and_run_right_drives_him_while_locked()
    {
        // Ready is left out on purpose, as it would wait until the lock is over.
        using var f = new HeroFixture();
        f.Hold(Key.LeftArrow);
        f.Step(5);
        Assert.False(f.Hero.canMove);
        Assert.Equal(0f, f.Velocity.X);

        f.Ready();
        f.Hero.canMove = false;
        // The left arrow is still held, so a positive speed shows that runRight drives him and the
        // key does not.
        f.Hero.runRight = true;
        f.Step(2);
        Assert.Equal(f.Hero.moveSpeed, f.Velocity.X, 3);
    }

    [Fact]
    public void The_stomp_box_is_on_only_while_he_falls()
    {
        using var f = new HeroFixture().Ready();
        var stomp = f.Hero.stompBox!;
        Assert.False(stomp.activeSelf);

        f.Hold(Key.Space);
        f.Step(2);
        Assert.False(stomp.activeSelf);
        f.StepUntil(() => f.Velocity.Y < 0f);
        // One more frame after the speed turns negative, so that the hero can react to it and
        // switch the box on. The landing below gets the same extra frame.
        f.Step();
        Assert.True(stomp.activeSelf);
        f.StepUntil(() => f.Hero.isGrounded && f.Velocity.Y >= 0f);
        f.Step();
        Assert.False(stomp.activeSelf);
    }
}
