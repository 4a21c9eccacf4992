namespace Vimo.Engine.Diagnostics;

/// <summary>Keeps the error lines of a run (the first hundred) for the end-of-run report.</summary>
public sealed class ErrorCollectorSink : ILogSink
{
    const int MaxKept = 100;
    readonly List<string> lines = new();
    readonly object gate = new();

    public int Count { get; private set; }

    public void Write(in LogEntry entry)
    {
        if (entry.Level != LogLevel.Error) return;
        lock (gate)
        {
            Count++;
            if (lines.Count < MaxKept) lines.Add(entry.Message);
        }
    }

    public IReadOnlyList<string> Lines
    {
        get { lock (gate) return lines.ToArray(); }
    }
}
