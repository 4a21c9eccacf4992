namespace Vimo.Engine.Diagnostics;

/// <summary>Keeps lines in memory so tests can read what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = new();
    private readonly object _gate = new();

    public void Write(in LogEntry entry)
    {
        lock (_gate)
        {
            _entries.Add(entry);
        }
    }

    /// <summary>A snapshot: safe to read while other threads keep logging.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_gate)
            {
                return _entries.ToArray();
            }
        }
    }

    public IReadOnlyList<LogEntry> Errors => Where(LogLevel.Error);

    public IReadOnlyList<LogEntry> Warnings => Where(LogLevel.Warning);

    public IReadOnlyList<LogEntry> Where(LogLevel level)
    {
        lock (_gate)
        {
            return _entries.FindAll(e => e.Level == level);
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
        }
    }
}
