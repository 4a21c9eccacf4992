/*
 * Turns a stream of frame times into one benchmark line. Add drops the first 60 frames and takes
 * the allocation and collection baselines at frame 60; Summary sorts the later times and divides
 * the growth in allocated bytes by their count. The allocation counter belongs to the calling
 * thread, so both must run on the same one.
 */
using System.Globalization;

namespace Vimo.Desktop.Host;

/// <summary>Frame times and allocations collected for <c>--bench</c>; printed once at the end.</summary>
public sealed class FrameStats
{
    const int WarmUpFrames = 60;
    readonly List<double> times = new(1 << 14);
    long allocatedAtWarmUp = -1;
    int gen0AtWarmUp;
    int frames;

    public void Add(double milliseconds)
    {
        frames++;
        if (frames == WarmUpFrames)
        {
            allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
            gen0AtWarmUp = GC.CollectionCount(0);
        }
        if (frames > WarmUpFrames) times.Add(milliseconds);
    }

    public string Summary()
    {
        if (times.Count == 0) return $"bench: only {frames} frames; need more than {WarmUpFrames}";
        var sorted = times.ToArray();
        Array.Sort(sorted);
        double mean = sorted.Average();
        // Picks by rank, without interpolating: with 4 times, P(0.5) reads index 2, the third
        // smallest.
        double P(double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarmUp;
        return string.Create(CultureInfo.InvariantCulture,
            $"bench: {sorted.Length} frames after warm-up; ms/frame mean {mean:F3} p50 {P(0.5):F3} p95 {P(0.95):F3} max {sorted[^1]:F3}; " +
            $"bytes/frame {bytes / (double)sorted.Length:F1}; gen0 collections {GC.CollectionCount(0) - gen0AtWarmUp}");
    }
}
