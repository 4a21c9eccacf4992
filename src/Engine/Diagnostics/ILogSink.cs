namespace Vimo.Engine.Diagnostics;

/// <summary>
/// Receives every log line. <see cref="Debug"/> calls <see cref="Write"/> under its lock,
/// so a sink never sees two lines at once and needs no locking of its own for writing.
/// </summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
