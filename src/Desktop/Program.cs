/*
 * Turns the command line into one run and its exit code. Options are parsed and the display
 * checked first; then the session starts, the platform plugs devices into it, and either the
 * headless or the window host runs it. A run that cannot start returns early with one line on the
 * error writer.
 */
using Vimo.Desktop.Host;
using Vimo.Desktop.Platform;

namespace Vimo.Desktop;

public static class Program
{
    /// <summary>
    /// Also the exit code when the options parse but the session cannot start.
    /// </summary>
    public const int BadUsage = 2;
    public const int NoDisplay = 1;

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>The whole run; <paramref name="error"/> gets the one line that says why a run cannot start.</summary>
    internal static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var options = HostOptions.Parse(args, out string? problem);
        if (options == null)
        {
            error.WriteLine($"vimo: {problem}");
            return BadUsage;
        }
        if (options.Help)
        {
            HostOptions.WriteHelp(output);
            return 0;
        }
        if (!options.Headless && DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } missing)
        {
            error.WriteLine($"vimo: {missing}");
            return NoDisplay;
        }

        // These usings dispose in reverse order: platform audio first, then the session, then the
        // signal listener; a null session is skipped.
        using var quitOnSignal = QuitSignal.Listen();
        using var session = GameSession.Start(options, out problem);
        if (session == null)
        {
            error.WriteLine($"vimo: {problem}");
            return BadUsage;
        }

        using var platform = DesktopPlatform.Install(session, devices: !options.Headless);
        quitOnSignal.Attach(session);
        var stats = options.Bench ? new FrameStats() : null;
        if (options.Bench) Bench.BenchLives.Keep(session.Runtime);
        if (options.Headless) HeadlessHost.Run(session, stats);
        else WindowHost.Run(session, options, stats, platform);
        if (stats != null) output.WriteLine(stats.Summary());
        // A diverging replay is only reported; the exit code stays 0.
        if (session.DivergedAtFrame is int frame) error.WriteLine($"vimo: the replay diverges from the recording at frame {frame} (the log says how)");
        return 0;
    }
}
