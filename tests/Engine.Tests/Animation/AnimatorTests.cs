/*
 * Checks how an Animator moves through the states of an AnimatorController and which sprite it
 * leaves on the SpriteRenderer. Character builds the controller, Rig puts it on an object in a
 * loaded scene, and the tests then set parameters, step the engine and compare state and sprite
 * names. A parameter set by a test takes effect at the next step, so the order is set, step,
 * assert. Clips run at ten frames per second, so at normal speed one step moves playback on by one
 * sprite.
 */
using Vimo.Engine.Animation;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Rendering;
using Vimo.Engine.Tests.Core;
using Vimo.Engine.Tests.Rendering;

namespace Vimo.Engine.Tests.Animation;

public class AnimatorTests
{
    const float Frame = 0.1f; // 10 frames per second keeps the arithmetic readable

    /// <summary>
    /// Sprites are named after the clip and their index, such as run_2, so comparing one string
    /// proves both the clip and the frame shown. At the default 10 fps a clip of 3 sprites lasts
    /// 0.3 s.
    /// </summary>
    static AnimationClip Clip(string name, int frames, bool loop = true, float fps = 10f)
    {
        var sprites = new Sprite[frames];
        for (int i = 0; i < frames; i++) sprites[i] = TestSprites.Square($"{name}_{i}", 4);
        return new AnimationClip(name, fps, loop, sprites);
    }

    /// <summary>
    /// A character's machine: idle ⇄ run on a speed threshold, jump while not grounded, hurt from any
    /// state on a trigger and back to idle when its clip has played, plus a die state on an int.
    /// </summary>
    static AnimatorController Character()
    {
        // The defaults keep a fresh rig in idle: grounded is true, so the jump transitions stay
        // shut, and health is 3, so die does not fire.
        var c = new AnimatorController("hero")
            .AddFloat("speed").AddBool("grounded", true).AddTrigger("hurt").AddInt("health", 3);
        c.AddState("idle", Clip("idle", 2));
        c.AddState("run", Clip("run", 4));
        c.AddState("jump", Clip("jump", 1));
        c.AddState("hurt", Clip("hurt", 3, loop: false));
        c.AddState("die", Clip("die", 2, loop: false));
        c.AddTransition("idle", "run").WhenGreater("speed", 0.1f);
        c.AddTransition("run", "idle").WhenLess("speed", 0.1f);
        c.AddTransition("idle", "jump").WhenNot("grounded");
        c.AddTransition("run", "jump").WhenNot("grounded");
        c.AddTransition("jump", "idle").When("grounded");
        c.AddTransition("hurt", "idle", hasExitTime: true);
        // Health stays at 0 once set, so unlike the hurt trigger this condition still holds on
        // later updates.
        c.AddAnyStateTransition("die").WhenEquals("health", 0);
        c.AddAnyStateTransition("hurt").When("hurt");
        return c;
    }

    sealed class Rig : IDisposable
    {
        public readonly EngineFixture f = new();
        public Animator animator = null!;
        public SpriteRenderer renderer = null!;

        /// <summary>
        /// The scene callback fills animator and renderer while Load runs, so both fields are
        /// usable once the constructor returns.
        /// </summary>
        public Rig(AnimatorController controller)
        {
            f.AddScene("S", _ =>
            {
                var go = new GameObject("Hero");
                renderer = go.AddComponent<SpriteRenderer>();
                animator = go.AddComponent<Animator>();
                animator.controller = controller;
            });
            f.Load("S");
        }

        public string State => animator.GetCurrentStateName();
        public string? Sprite => renderer.sprite?.name;
        public void Step(int frames = 1) => f.Step(frames, Frame);
        public void Dispose() => f.Dispose();
    }

    [Fact]
    public void Float_and_bool_conditions_move_between_states()
    {
        using var rig = new Rig(Character());
        Assert.Equal(("idle", "idle_0"), (rig.State, rig.Sprite));

        // 0.05 lies below the 0.1 threshold of idle → run, so the step must change nothing.
        rig.animator.SetFloat("speed", 0.05f);
        rig.Step();
        Assert.Equal("idle", rig.State);

        rig.animator.SetFloat("speed", 2f);
        rig.Step();
        // Entering a state starts its clip at time 0, and the renderer gets the first sprite
        // within the same step.
        Assert.Equal(("run", "run_0"), (rig.State, rig.Sprite));

        rig.animator.SetBool("grounded", false);
        rig.Step();
        Assert.Equal("jump", rig.State);
        Assert.False(rig.animator.GetBool("grounded"));

        rig.animator.SetBool("grounded", true);
        rig.animator.SetFloat("speed", 0f);
        rig.Step(2);
        Assert.Equal("idle", rig.State); // jump → idle, then speed 0 keeps it there
    }

    [Fact]
    public void A_trigger_fires_once_from_any_state_and_the_exit_time_waits_for_the_clip_end()
    {
        using var rig = new Rig(Character());
        rig.animator.SetFloat("speed", 2f);
        rig.Step();
        rig.animator.SetTrigger("hurt");
        rig.Step();
        Assert.Equal(("hurt", "hurt_0"), (rig.State, rig.Sprite));

        // The trigger was consumed: the any-state transition does not restart "hurt" while it plays.
        rig.Step(2);
        Assert.Equal(("hurt", "hurt_2"), (rig.State, rig.Sprite));
        var info = rig.animator.GetCurrentAnimatorStateInfo();
        Assert.True(info.IsName("hurt"));
        // Entered at time 0 and stepped twice, the clip stands at 0.2 s of its 0.3 s.
        Assert.Equal(2f / 3f, info.normalizedTime, 3);
        Assert.Equal(0.3f, info.length, 4);
        // Three frames at 10 fps: at 0.3 s the clip has played and the exit-time transition fires.
        rig.Step();
        // Speed is still 2, so resting in idle also shows that one update takes one transition and
        // does not go straight on to run.
        Assert.Equal("idle", rig.State);
    }

    [Fact]
    public void A_trigger_reset_before_the_update_does_nothing()
    {
        using var rig = new Rig(Character());
        // The trigger is set and cleared with no step between, so no update ever sees it raised.
        rig.animator.SetTrigger("hurt");
        rig.animator.ResetTrigger("hurt");
        rig.Step();
        Assert.Equal("idle", rig.State);
    }

    [Fact]
    public void Any_state_transitions_are_checked_first_and_do_not_restart_their_own_target()
    {
        using var rig = new Rig(Character());
        rig.animator.SetFloat("speed", 2f);
        rig.animator.SetInteger("health", 0);
        rig.Step();
        Assert.Equal("die", rig.State); // beats idle → run
        // The die condition is still true during these steps. They add 0.3 s to a clip of 0.2 s
        // that does not loop, which carries playback past its end.
        rig.Step(3);
        Assert.Equal(("die", "die_1"), (rig.State, rig.Sprite)); // held on its last frame, not restarted
        Assert.True(rig.animator.normalizedTime >= 1f);
    }

    [Theory]
    // animator speed, frames stepped, expected sprite of the 4-frame looping run clip
    [InlineData(1f, 3, "run_3")]
    [InlineData(2f, 1, "run_2")]
    [InlineData(2f, 3, "run_2")]   // 6 frames on a 4-frame loop
    [InlineData(0f, 5, "run_0")]   // frozen
    public void Speed_scales_playback(float speed, int frames, string expected)
    {
        using var rig = new Rig(Character());
        // This is the controller parameter that opens idle → run; animator.speed below is the
        // playback rate and has nothing to do with it.
        rig.animator.SetFloat("speed", 2f);
        rig.Step(); // enters run at time 0
        rig.animator.speed = speed;
        // A step adds 0.1 s times the playback rate, so one step at rate 2 reaches 0.2 s, which is
        // run_2.
        rig.Step(frames);
        Assert.Equal(expected, rig.Sprite);
    }

    [Fact]
    public void Unscaled_mode_plays_through_a_paused_game()
    {
        using var rig = new Rig(Character());
        // The time scale is static and outlives the rig, so the finally block must put it back
        // even when an assertion fails.
        Time.timeScale = 0f;
        try
        {
            rig.Step(1);
            Assert.Equal("idle_0", rig.Sprite);
            rig.animator.updateMode = AnimatorUpdateMode.UnscaledTime;
            rig.Step(1);
            Assert.Equal("idle_1", rig.Sprite);
        }
        finally { Time.timeScale = 1f; }
    }

    [Fact]
    public void Play_jumps_to_a_state_and_replaying_the_current_one_does_not_restart_it()
    {
        using var rig = new Rig(Character());
        rig.animator.SetFloat("speed", 2f); // so run → idle does not fire
        rig.animator.Play("run");
        rig.Step(2);
        Assert.Equal("run_2", rig.Sprite);
        rig.animator.Play("run");
        Assert.Equal("run_2", rig.Sprite);
        // An explicit start time does move the state that is already playing: 0.25 of 4 sprites is
        // sprite 1. Play updates the renderer at once, so the check needs no step.
        rig.animator.Play("run", 0.25f);
        Assert.Equal("run_1", rig.Sprite);
    }

    [Fact]
    public void Unknown_names_warn_once_each_and_never_throw()
    {
        using var log = Debug.Capture();
        using var rig = new Rig(Character());
        // Five rounds make 20 bad calls, so four warnings mean one for each bad name and not one
        // for each call.
        for (int i = 0; i < 5; i++)
        {
            // Parameter names are case-sensitive: the controller knows "grounded", not "Grounded".
            rig.animator.SetBool("Grounded", true);
            rig.animator.SetTrigger("attack");
            rig.animator.SetInteger("speed", 1); // right name, wrong type
            rig.animator.Play("fly");
            rig.Step();
        }

        Assert.Equal(4, log.Warnings.Count);
        Assert.Contains(log.Warnings, w => w.Message.Contains("'Grounded'") && w.Message.Contains("Hero"));
        Assert.Contains(log.Warnings, w => w.Message.Contains("'attack'"));
        Assert.Contains(log.Warnings, w => w.Message.Contains("'speed' is a Float"));
        Assert.Contains(log.Warnings, w => w.Message.Contains("'fly'"));
        Assert.Empty(log.Errors);
        // Had the integer 1 been stored in the float speed, it would have passed the 0.1 threshold
        // and moved the hero to run.
        Assert.Equal("idle", rig.State);
    }

    [Fact]
    public void A_steady_animation_allocates_nothing_per_frame()
    {
        using var rig = new Rig(Character());
        rig.animator.SetFloat("speed", 2f);
        // Enters run and plays one whole loop first, so that first-use allocations stay out of the
        // measurement.
        rig.Step(5);
        // The counter belongs to the current thread, so tests running on other threads do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            rig.animator.SetFloat("speed", 2f);
            rig.animator.SetBool("grounded", true);
            rig.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData("speed", "WhenNot")]   // a float cannot be tested as a bool
    [InlineData("missing", "When")]
    public void Building_a_bad_condition_fails_at_once(string parameter, string kind)
    {
        var c = new AnimatorController("c").AddFloat("speed");
        c.AddState("a", Clip("a", 1));
        // Built outside the lambda, so the expected exception can come from the condition call and
        // not from the setup.
        var t = c.AddTransition("a", "a");
        Assert.Throws<ArgumentException>(() => { if (kind == "When") t.When(parameter); else t.WhenNot(parameter); });
    }
}
