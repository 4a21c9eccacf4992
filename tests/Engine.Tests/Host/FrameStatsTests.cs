using Vimo.Desktop.Host;
using Vimo.Engine.Tests.Core;

namespace Vimo.Engine.Tests.Host;

public class FrameStatsTests
{
    static byte[]? keep;

    // An uncapped window, 300 frames a second: the scene settles over most of its first second (10 KB a frame
    // here), steady frames make 1 KB each, and the run's closing work after the last frame makes a megabyte.
    // Only the steady kilobyte may show in the figure.
    [Fact]
    public void Bytes_per_frame_count_steady_frames_only()
    {
        using var f = new EngineFixture();
        f.AddScene("S");
        f.Load("S");
        var stats = new FrameStats();
        for (int i = 0; i < 900; i++)
        {
            stats.FrameStarted();
            f.Step(1, 1f / 300f);
            keep = new byte[i < 250 ? 10_000 : 1_000];
            stats.UpdateDone();
            stats.Presented();
        }
        keep = new byte[1 << 20];

        var figure = System.Text.RegularExpressions.Regex.Match(stats.Summary(), @"bytes/frame ([\d.]+)");
        Assert.True(figure.Success, stats.Summary());
        Assert.InRange(double.Parse(figure.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 1000, 1100);
    }
}
