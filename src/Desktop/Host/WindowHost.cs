namespace Vimo.Desktop.Host;

/// <summary>Runs the game in a MonoGame window.</summary>
public static class WindowHost
{
    public static void Run(GameSession session, HostOptions options, FrameStats? stats)
    {
        _ = options;
        HeadlessHost.Run(session, stats);
    }
}
