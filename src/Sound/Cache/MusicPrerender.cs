namespace Vimo.Sound.Cache;

/// <summary>
/// Renders every track of a cache in the background at the lowest priority, so that by the time a level
/// asks for its music the file is usually there. It only writes files; clips are made by whoever reads them.
/// Disposing stops it after the track in hand.
/// </summary>
public sealed class MusicPrerender : IDisposable
{
    /// <summary>How long disposing waits for the track in hand (renders take well under a second).</summary>
    static readonly TimeSpan StopWait = TimeSpan.FromSeconds(3);

    readonly MusicCache cache;
    readonly Action<string>? warn;
    readonly CancellationTokenSource stop = new();
    readonly ManualResetEventSlim finished = new();
    readonly Thread thread;

    MusicPrerender(MusicCache cache, Action<string>? warn)
    {
        this.cache = cache;
        this.warn = warn;
        thread = new Thread(Run) { Name = "music prerender", IsBackground = true, Priority = ThreadPriority.Lowest };
    }

    public static MusicPrerender Start(MusicCache cache, Action<string>? warn = null)
    {
        ArgumentNullException.ThrowIfNull(cache);
        var prerender = new MusicPrerender(cache, warn);
        prerender.thread.Start();
        return prerender;
    }

    /// <summary>Tracks rendered (not found in the cache) by this run.</summary>
    public int Rendered { get; private set; }

    /// <summary>True once every track was looked at, or the work was stopped.</summary>
    public bool IsFinished => finished.IsSet;

    public bool WaitUntilFinished(TimeSpan timeout) => finished.Wait(timeout);

    // What a new player hears first is rendered first: the menu, the map, then the first world's looks.
    static readonly string[] FirstHeard =
        ["menu", "map", "world1_night", "world1_day", "world1_sunset", "level_complete_stinger", "game_over_jingle"];

    internal static IEnumerable<string> InPlayOrder(IEnumerable<string> names)
    {
        var all = names.ToList();
        foreach (var first in FirstHeard)
            if (all.Contains(first)) yield return first;
        foreach (var name in all)
            if (Array.IndexOf(FirstHeard, name) < 0) yield return name;
    }

    void Run()
    {
        try
        {
            Safely("clearing old music", () => cache.RemoveStale());
            foreach (string name in InPlayOrder(cache.Names))
            {
                if (stop.IsCancellationRequested) break;
                if (cache.IsCached(name)) continue;
                Safely($"rendering music '{name}'", () =>
                {
                    cache.Ensure(name);
                    Rendered++;
                });
            }
        }
        finally
        {
            finished.Set();
        }
    }

    // One bad track or a full disk must not end the others, nor the game; the track renders on demand later.
    void Safely(string what, Action work)
    {
        try { work(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            warn?.Invoke($"{what} failed: {e.Message}");
        }
    }

    /// <summary>Asks the work to end after the track in hand; returns at once.</summary>
    public void Stop() => stop.Cancel();

    public void Dispose()
    {
        Stop();
        // A render still running after the wait ends with the process: the thread is a background one.
        if (thread.IsAlive) thread.Join(StopWait);
    }
}
