namespace Vimo.Engine.Diagnostics;

public sealed class StandardErrorLogSink : ILogSink
{
    public static readonly StandardErrorLogSink Instance = new();

    private StandardErrorLogSink()
    {
    }

    public void Write(in LogEntry entry)
    {
        try
        {
            Console.Error.WriteLine(entry.Line);
        }
        catch (IOException)
        {
            // A closed stderr (detached terminal) must not take the game down.
        }
    }
}
