/*
 * Checks particle emission, lifetime, motion, drawing and memory use by stepping a real scene in
 * frames of 0.1 seconds. Make builds a scene with one particle system and lets each test set the
 * fields before the system wakes. Tests then step the fixture and read the counters, or draw into
 * a RecordingDrawContext and read the recorded calls. The caller owns the fixture that Make
 * returns and has to dispose of it.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Particles;
using Vimo.Engine.Rendering;
using Vimo.Engine.Tests.Core;

namespace Vimo.Engine.Tests.Particles;

public class ParticleSystemTests
{
    const float Dt = 0.1f;

    static (EngineFixture f, ParticleSystem ps) Make(Action<ParticleSystem> setup, bool playOnAwake = true)
    {
        var f = new EngineFixture();
        // Assigned in the scene callback, which runs during f.Load, so it is set by the time the
        // tuple is returned.
        ParticleSystem ps = null!;
        f.AddScene("S", _ =>
        {
            var go = new GameObject("Dust");
            go.SetActive(false); // set the fields up before it wakes
            ps = go.AddComponent<ParticleSystem>();
            ps.playOnAwake = playOnAwake;
            setup(ps);
            go.SetActive(true);
        });
        f.Load("S");
        return (f, ps);
    }

    [Fact]
    public void The_start_burst_lives_out_its_lifetime_then_the_object_is_destroyed()
    {
        var (f, ps) = Make(p =>
        {
            p.burstCount = 12; p.lifetimeMin = 0.25f; p.lifetimeMax = 0.45f;
            p.stopAction = ParticleStopAction.Destroy;
        });
        using var _ = f;
        // The burst has already fired while the scene was loading, before the first step.
        Assert.Equal(12, ps.particleCount);
        Assert.True(ps.isPlaying);

        f.Step(2, Dt);
        Assert.Equal(12, ps.particleCount); // none is younger than 0.25 s yet
        // Brings the time to 0.5 s, past the longest lifetime of 0.45 s.
        f.Step(3, Dt);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isEmitting);         // its 1 s duration has not run out
        Assert.NotNull(GameObject.Find("Dust"));
        f.Step(6, Dt);                      // now it has, and nothing is alive: stop action
        Assert.False(ps.isPlaying);
        Assert.Null(GameObject.Find("Dust"));
    }

    [Fact]
    public void The_rate_emits_over_the_duration_and_stops()
    {
        // A lifetime of 10 s outlasts the test, so the count shows emission alone: 20 per second
        // for 0.3 s is 6.
        var (f, ps) = Make(p => { p.emissionRate = 20; p.duration = 0.5f; p.lifetimeMin = p.lifetimeMax = 10; });
        using var _ = f;
        f.Step(3, Dt);
        Assert.Equal(6, ps.particleCount);
        f.Step(5, Dt);
        Assert.Equal(10, ps.particleCount); // 20/s for 0.5 s
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying);          // particles still out
    }

    [Fact]
    public void A_looping_system_fires_its_burst_every_cycle_until_stopped()
    {
        var (f, ps) = Make(p => { p.burstCount = 3; p.looping = true; p.duration = 0.2f; p.lifetimeMin = p.lifetimeMax = 10; });
        using var _ = f;
        f.Step(4, Dt);
        // Cycles of 0.2 s start at 0, 0.2 and 0.4 s, so three bursts of 3 have fired after four
        // steps.
        Assert.Equal(9, ps.particleCount);
        // Stop ends the emission but leaves living particles alone; Clear is what removes them.
        ps.Stop();
        f.Step(4, Dt);
        Assert.Equal(9, ps.particleCount);
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void The_pool_never_grows_and_a_running_system_allocates_nothing()
    {
        // 400 per second is 40 new particles per step, more than the 16 places, so the pool is
        // pushed to its limit in every step.
        var (f, ps) = Make(p => { p.maxParticles = 16; p.emissionRate = 400; p.looping = true; p.lifetimeMin = 0.05f; p.lifetimeMax = 0.3f; });
        using var _ = f;
        // These steps and the draw come before the measurement, so that allocations made on first
        // use are not counted.
        f.Step(10, Dt);
        var rec = new RecordingDrawContext();
        ps.Draw(rec);
        rec.Clear();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++) { f.Step(1, Dt); rec.Clear(); }
        // Read before the assertions, which may allocate memory themselves. The counter covers the
        // current thread alone.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(16, ps.capacity);
        Assert.Equal(16, ps.particleCount); // capped, extra particles dropped
        ps.Emit(50);
        Assert.Equal(16, ps.particleCount);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Particles_fly_in_their_cone_fall_with_gravity_and_fade()
    {
        var (f, ps) = Make(p =>
        {
            // With no cone angle and equal minimum and maximum values nothing is random, so the
            // position can be worked out exactly.
            p.shape = ParticleShape.Cone; p.direction = 0f; p.coneAngle = 0f;
            p.startSpeedMin = p.startSpeedMax = 2f; p.gravityModifier = 1f;
            p.lifetimeMin = p.lifetimeMax = 1f;
            p.startColor = Color.White; p.endColor = new Color(255, 255, 255, 0);
            p.startSize = 0.5f;
        }, playOnAwake: false);
        using var _ = f;
        ps.transform.position = new Vector3(1, 1, 0);
        // Emit works on a system that is not playing, and gives exactly one particle to follow.
        ps.Emit(1);
        f.Step(5, Dt);
        var rec = new RecordingDrawContext();
        ps.Draw(rec);

        var square = Assert.Single(rec.calls);
        Assert.Equal(RecordingDrawContext.Kind.Rect, square.kind);
        // A rectangle is recorded by its corner, so half the size is added to get the centre.
        var centre = square.position + square.size / 2;
        Assert.Equal(2f, centre.X, 3);          // 2 units/s to the right for 0.5 s
        Assert.True(centre.Y < 1f, $"y = {centre.Y} should have fallen");
        Assert.InRange(square.color.A, 120, 135); // half way through its life
        Assert.Equal(new Vector2(0.5f), square.size);
    }

    [Fact]
    public void A_seeded_run_repeats_exactly()
    {
        Vector2[] Run()
        {
            // The seed must be set before Make, because the burst takes its random values while
            // the scene loads.
            Rand.Seed(7);
            var (f, ps) = Make(p => { p.burstCount = 5; p.startSpeedMin = 1; p.startSpeedMax = 3; p.radius = 0.5f; });
            using var _ = f;
            f.Step(2, Dt);
            var rec = new RecordingDrawContext();
            ps.Draw(rec);
            return rec.calls.Select(c => c.position).ToArray();
        }
        var first = Run();
        // Without this check two empty runs would also count as equal.
        Assert.Equal(5, first.Length);
        Assert.Equal(first, Run());
    }
}
