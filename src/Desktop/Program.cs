using Vimo.Desktop.Host;
using Vimo.Desktop.Platform;

namespace Vimo.Desktop;

public static class Program
{
    public const int BadUsage = 2;

    public static int Main(string[] args)
    {
        var options = HostOptions.Parse(args, out string? error);
        if (options == null)
        {
            Console.Error.WriteLine($"vimo: {error}");
            Console.Error.WriteLine(HostOptions.Usage);
            return BadUsage;
        }
        if (options.Help)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }

        using var session = GameSession.Start(options, out error);
        if (session == null)
        {
            Console.Error.WriteLine($"vimo: {error}");
            return BadUsage;
        }

        using var platform = DesktopPlatform.Install(session, devices: !options.Headless);
        var stats = options.Bench ? new FrameStats() : null;
        if (options.Bench) Bench.BenchLives.Keep(session.Runtime);
        if (options.Headless) HeadlessHost.Run(session, stats);
        else WindowHost.Run(session, options, stats, platform);
        if (stats != null) Console.WriteLine(stats.Summary());
        return 0;
    }
}
