/*
 * Pairs a memory sink with the capture that was current before it; Dispose makes that outer one
 * current again, provided this capture is still the current one.
 */
namespace Vimo.Engine.Diagnostics;

/// <summary>A scoped memory sink; see <see cref="Debug.Capture"/>.</summary>
public sealed class LogCapture : IDisposable
{
    internal LogCapture(LogCapture? outer)
    {
        Outer = outer;
    }

    public MemoryLogSink Sink { get; } = new();

    public IReadOnlyList<LogEntry> Entries => Sink.Entries;

    public IReadOnlyList<LogEntry> Errors => Sink.Errors;

    public IReadOnlyList<LogEntry> Warnings => Sink.Warnings;

    internal LogCapture? Outer { get; }

    public void Dispose() => Debug.EndCapture(this);
}
