namespace Vimo.Engine.Diagnostics;

/// <summary>
/// The game's diagnostic log. Lines go to every registered sink (stderr from the start; the host
/// adds the log file in the data folder) and never to the screen. Safe to call from any thread.
/// </summary>
public static class Debug
{
    private static readonly object Gate = new();
    private static readonly AsyncLocal<LogCapture?> CurrentCapture = new();

    // Copy-on-write, so logging walks a stable array without allocating.
    private static ILogSink[] _sinks = { StandardErrorLogSink.Instance };

    public static void Log(object? message) => Write(LogLevel.Info, message);

    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);

    public static void LogError(object? message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, object? message)
    {
        string text = message?.ToString() ?? "null";
        lock (Gate)
        {
            var entry = new LogEntry(DateTime.Now, level, text);
            foreach (ILogSink sink in _sinks)
            {
                sink.Write(entry);
            }

            CurrentCapture.Value?.Sink.Write(entry);
        }
    }

    public static void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (Gate)
        {
            if (Array.IndexOf(_sinks, sink) < 0)
            {
                _sinks = [.. _sinks, sink];
            }
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            int index = Array.IndexOf(_sinks, sink);
            if (index >= 0)
            {
                var rest = new List<ILogSink>(_sinks);
                rest.RemoveAt(index);
                _sinks = rest.ToArray();
            }
        }
    }

    public static bool HasSink(ILogSink sink)
    {
        lock (Gate)
        {
            return Array.IndexOf(_sinks, sink) >= 0;
        }
    }

    /// <summary>
    /// Opens <paramref name="path"/> for append and logs to it from now on. When the file cannot be
    /// opened the game still runs: stderr keeps the log and one warning says why.
    /// </summary>
    /// <returns>The sink (dispose it at exit), or null when the file could not be opened.</returns>
    public static FileLogSink? AddFileSink(string path)
    {
        try
        {
            FileLogSink sink = FileLogSink.Open(path);
            AddSink(sink);
            return sink;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            AddSink(StandardErrorLogSink.Instance);
            LogWarning($"cannot open log file {path} ({ex.Message}); logging to stderr only");
            return null;
        }
    }

    /// <summary>
    /// Collects the lines logged by the calling code (and the tasks it starts) until disposed.
    /// Tests use it instead of a global sink so parallel tests do not see each other's lines.
    /// </summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(CurrentCapture.Value);
        CurrentCapture.Value = capture;
        return capture;
    }

    internal static void EndCapture(LogCapture capture)
    {
        if (ReferenceEquals(CurrentCapture.Value, capture))
        {
            CurrentCapture.Value = capture.Outer;
        }
    }
}
