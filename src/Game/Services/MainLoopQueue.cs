using System.Collections.Concurrent;
using Vimo.Engine;

namespace Vimo.Game.Services;

/// <summary>
/// Hands work from background tasks and service callbacks back to the main loop: everything posted runs at the
/// end of the next frame, on the game's thread, in the order it was posted.
/// </summary>
public sealed class MainLoopQueue
{
    // How long a repeatable run waits for a task before it lets the task finish in its own time.
    static readonly TimeSpan BatchWait = TimeSpan.FromSeconds(10);

    // How long the end of a run waits for the background work it started (a probe of the data folder, a fetch).
    static readonly TimeSpan EndWait = TimeSpan.FromSeconds(2);

    readonly ConcurrentQueue<Action> pending = new();
    readonly ConcurrentDictionary<Task, bool> running = new();
    readonly bool repeatable;

    public MainLoopQueue(EngineRuntime runtime)
    {
        repeatable = runtime.isBatchMode;
        runtime.FrameEnded += Drain;
        runtime.Ending += WaitForRunning;
    }

    // A run that ends (or never got past its start) leaves nothing of its own writing into its data folder after it.
    void WaitForRunning()
    {
        Task[] tasks = [.. running.Keys];
        try { Task.WaitAll(tasks, EndWait); }
        catch (AggregateException) { } // a failed task has already said why, or will be ignored with its run
    }

    public void Post(Action work) => pending.Enqueue(work);

    /// <summary>
    /// Runs <paramref name="continuation"/> on the main loop once <paramref name="task"/> has finished. In a
    /// repeatable run it runs at the end of this frame, after waiting for the task, so every run goes the same way.
    /// </summary>
    public void When<T>(T task, Action<T> continuation) where T : Task
    {
        if (!task.IsCompleted && running.TryAdd(task, true)) task.ContinueWith(t => running.TryRemove(t, out _), TaskScheduler.Default);
        if (repeatable)
        {
            Post(() =>
            {
                if (task.IsCompleted || ((IAsyncResult)task).AsyncWaitHandle.WaitOne(BatchWait)) continuation(task);
                else task.ContinueWith(_ => Post(() => continuation(task)), TaskScheduler.Default);
            });
            return;
        }
        task.ContinueWith(_ => Post(() => continuation(task)), TaskScheduler.Default);
    }

    public void Drain()
    {
        // Work posted while draining waits for the next frame, so a callback cannot starve the frame.
        int count = pending.Count;
        for (int i = 0; i < count && pending.TryDequeue(out Action? work); i++) work();
    }
}
