using System.Runtime.InteropServices;
using Vimo.Engine.Diagnostics;

namespace Vimo.Desktop.Host;

/// <summary>
/// SIGTERM (a desktop closing the game, a system shutting down) ends the run as quitting does: the main
/// loop finishes its frame, then the quit calls and the save run on it. One that comes while the run is
/// still starting is kept for the session. A second SIGTERM ends the process at once, in case the first
/// could not end the run.
/// </summary>
public sealed class QuitSignal : IDisposable
{
    readonly object gate = new();
    readonly PosixSignalRegistration registration;
    GameSession? session;
    bool received;

    QuitSignal() => registration = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);

    public static QuitSignal Listen() => new();

    /// <summary>From now on a SIGTERM quits <paramref name="run"/>; one already received quits it now.</summary>
    public void Attach(GameSession run)
    {
        lock (gate)
        {
            session = run;
            if (received) run.RequestQuit();
        }
    }

    void OnSignal(PosixSignalContext context)
    {
        lock (gate)
        {
            if (received) return;
            received = true;
            context.Cancel = true;
            session?.RequestQuit();
        }
        Debug.Log("SIGTERM received: quitting");
    }

    public void Dispose() => registration.Dispose();
}
