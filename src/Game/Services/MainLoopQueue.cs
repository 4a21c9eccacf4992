using System.Collections.Concurrent;
using Vimo.Engine;

namespace Vimo.Game.Services;

/// <summary>
/// Hands work from background tasks and service callbacks back to the main loop: everything posted runs at the
/// end of the next frame, on the game's thread, in the order it was posted.
/// </summary>
public sealed class MainLoopQueue
{
    readonly ConcurrentQueue<Action> pending = new();

    public MainLoopQueue(EngineRuntime runtime) => runtime.FrameEnded += Drain;

    public void Post(Action work) => pending.Enqueue(work);

    /// <summary>Runs <paramref name="continuation"/> on the main loop once <paramref name="task"/> has finished.</summary>
    public void When<T>(T task, Action<T> continuation) where T : Task =>
        task.ContinueWith(_ => Post(() => continuation(task)), TaskScheduler.Default);

    public void Drain()
    {
        // Work posted while draining waits for the next frame, so a callback cannot starve the frame.
        int count = pending.Count;
        for (int i = 0; i < count && pending.TryDequeue(out Action? work); i++) work();
    }
}
