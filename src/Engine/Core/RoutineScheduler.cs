/*
 * Runs routines written as iterators, each moved on by Step until it yields something to wait for.
 * Start runs the first leg at once; after that the three Run passes ask Due whether a wait is over
 * and step those that are ready. A routine is held both in the running list and in its owner's
 * list. Finish takes it out of the owner's list at once but leaves the running list to the sweep
 * at the end of a pass. Waits are measured on the shared GameClock.
 */
using System.Collections;
using Vimo.Engine.Diagnostics;

namespace Vimo.Engine;

/// <summary>Steps the timed routines of all components on the main loop.</summary>
internal sealed class RoutineScheduler
{
    readonly GameClock clock;
    readonly List<Coroutine> running = new();
    bool needsCompaction;

    public RoutineScheduler(GameClock clock) => this.clock = clock;

    public int Count => running.Count;

    /// <summary>
    /// The first leg runs before this returns, so a routine that never has to wait comes back
    /// already finished.
    /// </summary>
    public Coroutine Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(owner, routine);
        if (!owner.gameObject.activeInHierarchy || owner.destroyed)
        {
            Debug.LogWarning($"routine {co.name} not started: '{owner.name}' is inactive");
            // Marked finished so that a routine waiting on this one goes straight on instead of
            // hanging.
            co.isFinished = true;
            return co;
        }
        // Listed before the first step, so that a routine which stops its owner's routines in its
        // first leg also stops itself.
        running.Add(co);
        owner.routines.Add(co);
        co.stepFrame = clock.frameCount;
        Step(co);
        return co;
    }

    public void Stop(Coroutine co)
    {
        if (co.isFinished) return;
        Finish(co);
    }

    public void StopByName(Component owner, string methodName)
    {
        // Backwards, because Finish removes the entry from this same list.
        for (int i = owner.routines.Count - 1; i >= 0; i--)
            if (owner.routines[i].name == methodName) Finish(owner.routines[i]);
    }

    public void StopAll(Component owner)
    {
        for (int i = owner.routines.Count - 1; i >= 0; i--) Finish(owner.routines[i]);
    }

    public void StopAllOn(GameObject go)
    {
        foreach (var c in go.components) StopAll(c);
    }

    /// <summary>
    /// Ends a routine for good, whether it ran out, failed or was stopped. It stays in the running
    /// list, marked, so that a pass in progress keeps its indexes.
    /// </summary>
    void Finish(Coroutine co)
    {
        co.isFinished = true;
        co.stack.Clear();
        co.waitTarget = null;
        co.owner.routines.Remove(co);
        needsCompaction = true;
    }

    /// <summary>Resumes the routines whose frame, game-time or real-time wait is over (after Update).</summary>
    public void RunFrameWaits() => Run(Phase.Frame);

    public void RunFixedWaits() => Run(Phase.Fixed);

    public void RunEndOfFrameWaits() => Run(Phase.EndOfFrame);

    enum Phase { Frame, Fixed, EndOfFrame }

    void Run(Phase phase)
    {
        int n = running.Count; // routines started during this pass have already run their first leg
        for (int i = 0; i < n; i++)
        {
            var co = running[i];
            if (co.isFinished || !Due(co, phase)) continue;
            Step(co);
        }
        // Sweeping waits until the loop is over, since removal would shift the entries still to be
        // visited.
        if (needsCompaction)
        {
            running.RemoveAll(c => c.isFinished);
            needsCompaction = false;
        }
    }

    bool Due(Coroutine co, Phase phase)
    {
        switch (co.wait)
        {
            // Not held to one step per frame: if the fixed pass runs twice in a frame, such a
            // routine can resume twice.
            case Coroutine.Wait.FixedUpdate: return phase == Phase.Fixed;
            case Coroutine.Wait.EndOfFrame: return phase == Phase.EndOfFrame;
            default:
                if (phase != Phase.Frame) return false;
                // Never step the same routine twice in one frame through frame waits.
                if (co.stepFrame == clock.frameCount) return false;
                return co.wait switch
                {
                    Coroutine.Wait.NextFrame => true,
                    Coroutine.Wait.GameTime => clock.time >= co.until,
                    Coroutine.Wait.RealTime => clock.realtimeSinceStartup >= co.until,
                    Coroutine.Wait.Routine => ((Coroutine)co.waitTarget!).isFinished,
                    Coroutine.Wait.Async => ((AsyncOperation)co.waitTarget!).isDone,
                    Coroutine.Wait.Until => ((WaitUntil)co.waitTarget!).condition(),
                    Coroutine.Wait.While => !((WaitWhile)co.waitTarget!).condition(),
                    _ => true,
                };
        }
    }

    /// <summary>
    /// Moves the innermost iterator on until something has to be waited for. In the loop, continue
    /// means going on within the same frame, and return means the wait is set.
    /// </summary>
    void Step(Coroutine co)
    {
        co.stepFrame = clock.frameCount;
        co.waitTarget = null;
        while (!co.isFinished && co.stack.Count > 0)
        {
            var top = co.stack[^1];
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogError($"routine {co.name} on '{co.owner.name}' failed: {e}");
                // An exception ends the whole routine, including the outer iterators on the stack;
                // other routines carry on.
                Finish(co);
                return;
            }
            // Finish has already emptied the stack, so neither popping it nor setting a new wait
            // makes sense.
            if (co.isFinished) return; // stopped from inside itself
            if (!more)
            {
                // The nested iterator is done, so the one that yielded it resumes at once, without
                // losing a frame.
                co.stack.RemoveAt(co.stack.Count - 1);
                continue;
            }
            switch (top.Current)
            {
                case null:
                    co.wait = Coroutine.Wait.NextFrame;
                    return;
                case WaitForSeconds w:
                    co.wait = Coroutine.Wait.GameTime;
                    // At time 10 a wait of 2 seconds gives 12, and the routine resumes in the
                    // first frame pass at 12 or later.
                    co.until = clock.time + w.seconds;
                    return;
                case WaitForSecondsRealtime w:
                    co.wait = Coroutine.Wait.RealTime;
                    co.until = clock.realtimeSinceStartup + w.seconds;
                    return;
                case WaitForEndOfFrame:
                    co.wait = Coroutine.Wait.EndOfFrame;
                    return;
                case WaitForFixedUpdate:
                    co.wait = Coroutine.Wait.FixedUpdate;
                    return;
                case Coroutine other:
                    // Something already finished costs no frame; the operation and condition cases
                    // below work the same way.
                    if (other.isFinished) continue;
                    co.wait = Coroutine.Wait.Routine;
                    co.waitTarget = other;
                    return;
                case AsyncOperation op:
                    if (op.isDone) continue;
                    co.wait = Coroutine.Wait.Async;
                    co.waitTarget = op;
                    return;
                case WaitUntil u:
                    if (u.condition()) continue;
                    co.wait = Coroutine.Wait.Until;
                    co.waitTarget = u;
                    return;
                case WaitWhile w:
                    if (!w.condition()) continue;
                    co.wait = Coroutine.Wait.While;
                    co.waitTarget = w;
                    return;
                case IEnumerator nested:
                    // The nested iterator becomes the top of the stack and runs its first leg
                    // right away.
                    co.stack.Add(nested);
                    continue;
                default:
                    // Any other yielded value, such as a number, waits one frame just as null
                    // does.
                    co.wait = Coroutine.Wait.NextFrame;
                    return;
            }
        }
        // The stack ran empty, so the routine is complete; marking it finished releases any
        // routine waiting on it.
        if (!co.isFinished) Finish(co);
    }
}
