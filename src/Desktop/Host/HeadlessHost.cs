namespace Vimo.Desktop.Host;

/// <summary>
/// Runs the game with no window and no sound as fast as the machine allows: fixed 1/60 s frames, or the
/// recorded frames of a replayed run.
/// </summary>
public static class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    public static void Run(GameSession session, FrameStats? stats)
    {
        while (!session.Done)
        {
            stats?.FrameStarted();
            session.Frame(session.NextFrameSeconds(FrameSeconds));
            stats?.UpdateDone();
            stats?.Presented();
        }
        session.Finish();
    }
}
