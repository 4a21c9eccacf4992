/*
 * Checks when coroutines resume: after scaled or real time, after a frame, at the end of a frame,
 * after a physics step or once a condition holds, and how they are stopped. Setup loads a scene
 * with one Host, on which the tests start small iterators that count or write a trace. The first
 * leg of a routine runs inside StartCoroutine, so expected counts include one tick before any
 * frame is stepped. Time.timeScale is shared by the whole engine, so the tests set it only after
 * Setup.
 */
using System.Collections;
using Vimo.Engine;

namespace Vimo.Engine.Tests.Core;

public class RoutineTests
{
    sealed class Host : Component
    {
        public int fixedSteps;
        protected internal override void FixedUpdate() => fixedSteps++;
    }

    /// <summary>
    /// The caller owns the returned fixture and must dispose it, which the tests do with a using on
    /// the discarded name. Host is set because Load runs the scene builder before it returns.
    /// </summary>
    static (EngineFixture f, Host host) Setup()
    {
        var f = new EngineFixture();
        Host? host = null;
        f.AddScene("S", _ => host = new GameObject("Host").AddComponent<Host>());
        f.Load("S");
        return (f, host!);
    }

    static IEnumerator WaitThen(IEnumerator wait, Action done)
    {
        yield return wait;
        done();
    }

    /// <summary>
    /// Calls done in the same leg that resumes after the wait, so done sees the exact moment the
    /// wait ended.
    /// </summary>
    static IEnumerator WaitObject(object wait, Action done)
    {
        yield return wait;
        done();
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1.1f)]
    public void Game_time_waits_scale_with_the_time_scale_and_real_time_waits_do_not(float scale)
    {
        var (f, host) = Setup();
        using var _ = f;
        Time.timeScale = scale;
        // -1 marks a wait that has not finished. Both waits are measured on the real clock, so the
        // effect of the scale shows up as a different real duration.
        float gameDone = -1, realDone = -1, started = Time.realtimeSinceStartup;
        host.StartCoroutine(WaitObject(new WaitForSeconds(1f), () => gameDone = Time.realtimeSinceStartup - started));
        host.StartCoroutine(WaitObject(new WaitForSecondsRealtime(1f), () => realDone = Time.realtimeSinceStartup - started));
        f.StepUntil(() => gameDone >= 0 && realDone >= 0, 0.01f);

        // One game second takes 1/0.3, about 3.33 real seconds, or 1/1.1, about 0.91. The margin
        // is one frame of 0.01 s plus rounding.
        Assert.InRange(gameDone, 1f / scale - 0.011f, 1f / scale + 0.011f);
        Assert.InRange(realDone, 0.99f, 1.011f);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_waits_and_fixed_steps_but_not_real_time_waits()
    {
        var (f, host) = Setup();
        using var _ = f;
        // Lets fixed steps run normally first, so the unchanged count later shows that they were
        // stopped by the time scale.
        f.Step(5, 0.02f);
        Time.timeScale = 0f;
        int steps = host.fixedSteps;
        bool gameDone = false, realDone = false;
        host.StartCoroutine(WaitObject(new WaitForSeconds(0.1f), () => gameDone = true));
        host.StartCoroutine(WaitObject(new WaitForSecondsRealtime(0.5f), () => realDone = true));
        // One real second is twice what the real-time wait needs, while game time does not advance
        // at all.
        f.Step(100, 0.01f);
        Assert.False(gameDone);
        Assert.True(realDone);
        Assert.Equal(steps, host.fixedSteps);
        Assert.Equal(0f, Time.deltaTime);

        Time.timeScale = 1f;
        // One frame more than the 0.1 s wait needs, to allow for rounding. The wait goes on from
        // where it was frozen.
        f.Step(11, 0.01f);
        Assert.True(gameDone);
    }

    [Fact]
    public void Fixed_steps_come_every_two_hundredths_of_game_time()
    {
        var (f, host) = Setup();
        using var _ = f;
        Time.timeScale = 1.1f;
        f.Step(100, 1f / 60f); // 1.8333 game seconds
        // 1.8333 / 0.02 is 91.67, so 91 whole steps fit; 92 allows for how the first step is
        // counted. The step length itself does not scale.
        Assert.InRange(host.fixedSteps, 91, 92);
        Assert.Equal(0.02f, Time.fixedDeltaTime);
    }

    [Fact]
    public void The_first_leg_runs_inside_StartCoroutine_and_null_waits_one_frame()
    {
        var (f, host) = Setup();
        using var _ = f;
        var trace = new List<string>();
        IEnumerator Body()
        {
            trace.Add("first");
            yield return null;
            trace.Add("second");
            // Yielding an iterator runs its first leg in the same frame, and the outer body goes
            // on in the very frame the inner one ends, with no extra frame lost at either border.
            yield return Nested();
            trace.Add("after nested");
        }
        IEnumerator Nested()
        {
            trace.Add("nested");
            yield return null;
            trace.Add("nested end");
        }
        host.StartCoroutine(Body());
        Assert.Equal(new[] { "first" }, trace);
        f.Step();
        Assert.Equal(new[] { "first", "second", "nested" }, trace);
        f.Step();
        Assert.Equal(new[] { "first", "second", "nested", "nested end", "after nested" }, trace);
    }

    [Fact]
    public void End_of_frame_waits_run_after_LateUpdate_and_fixed_waits_after_a_physics_step()
    {
        var (f, host) = Setup();
        using var _ = f;
        var trace = new List<string>();
        f.Calls.Clear();
        new GameObject("R").AddComponent<Recorder>();
        // Gives R its Start and first LateUpdate, so the end-of-frame wait below should see a
        // count of 2: this one and that of its own frame.
        f.Step(dt: 0.001f);
        host.StartCoroutine(WaitObject(new WaitForEndOfFrame(), () => trace.Add($"eof after {f.Calls.Count(c => c == "R.LateUpdate")} late")));
        host.StartCoroutine(WaitObject(new WaitForFixedUpdate(), () => trace.Add($"fixed at {host.fixedSteps}")));
        int before = host.fixedSteps;
        // Two frames of 0.001 s stay far below a fixed step, so only the end-of-frame wait can
        // finish here.
        f.Step(dt: 0.001f);
        Assert.Equal("eof after 2 late", trace[0]);
        Assert.Single(trace);
        f.StepUntil(() => trace.Count == 2, 0.005f);
        // The wait resumes after the FixedUpdate of the next physics step, so Host has already
        // counted it.
        Assert.Equal($"fixed at {before + 1}", trace[1]);
    }

    [Fact]
    public void Stopping_a_finished_routine_is_a_no_op_and_a_routine_may_stop_itself()
    {
        var (f, host) = Setup();
        using var _ = f;
        int shortRuns = 0, longTicks = 0;
        IEnumerator Short() { shortRuns++; yield break; }
        IEnumerator Long() { while (true) { longTicks++; yield return null; } }
        var finished = host.StartCoroutine(Short());
        var running = host.StartCoroutine(Long()); // may reuse the finished routine's record
        // The old handle must not stop the running routine, even if both share a record. Long then
        // ticks once at its start and once in each of three frames, which makes 4.
        host.StopCoroutine(finished);
        f.Step(3);
        Assert.Equal(4, longTicks);

        Coroutine? self = null;
        int selfTicks = 0;
        IEnumerator StopsItself()
        {
            selfTicks++;
            yield return null;
            selfTicks++;
            // self is still null during the first leg, because StartCoroutine has not returned
            // yet, so the stop comes after a yield. The body runs on to its next yield and is
            // never resumed, leaving selfTicks at 2.
            host.StopCoroutine(self);
            host.StartCoroutine(Long());
            yield return null;
            selfTicks++;
        }
        self = host.StartCoroutine(StopsItself());
        f.Step(3);
        Assert.Equal(2, selfTicks);
        host.StopCoroutine(running);
    }

    [Fact]
    public void StopCoroutine_by_name_and_StopAllCoroutines()
    {
        var (f, host) = Setup();
        using var _ = f;
        int a = 0, b = 0;
        host.StartCoroutine(CountA(() => a++));
        host.StartCoroutine(CountB(() => b++));
        // The string is matched against the name of the iterator method. CountA keeps its single
        // first tick, while CountB gets 1 + 2 = 3.
        host.StopCoroutine("CountA");
        f.Step(2);
        Assert.Equal(1, a);
        Assert.Equal(3, b);
        host.StopAllCoroutines();
        f.Step(2);
        Assert.Equal(3, b);
    }

    static IEnumerator CountA(Action tick) { while (true) { tick(); yield return null; } }

    static IEnumerator CountB(Action tick) { while (true) { tick(); yield return null; } }

    [Fact]
    public void WaitUntil_and_WaitWhile_poll_every_frame()
    {
        var (f, host) = Setup();
        using var _ = f;
        bool flag = false, untilDone = false, whileDone = false;
        // WaitUntil ends when its condition turns true and WaitWhile when its condition turns
        // false, so setting flag releases both in the next frame.
        host.StartCoroutine(WaitObject(new WaitUntil(() => flag), () => untilDone = true));
        host.StartCoroutine(WaitObject(new WaitWhile(() => !flag), () => whileDone = true));
        f.Step(3);
        Assert.False(untilDone || whileDone);
        flag = true;
        f.Step();
        Assert.True(untilDone && whileDone);
    }

    [Fact]
    public void A_destroyed_owner_drops_its_routines()
    {
        var (f, host) = Setup();
        using var _ = f;
        int ticks = 0;
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }
        host.StartCoroutine(Tick());
        EngineObject.Destroy(host.gameObject);
        f.Step(3);
        // One tick at the start and one in the frame whose end destroys the owner; the other two
        // frames add none.
        Assert.Equal(2, ticks);
    }
}
