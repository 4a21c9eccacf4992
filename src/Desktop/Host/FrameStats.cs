using System.Diagnostics;
using System.Globalization;
using System.Text;
using Vimo.Engine;
using Vimo.Engine.Physics;

namespace Vimo.Desktop.Host;

/// <summary>
/// What <c>--bench</c> measures, printed once at the end: frames per second, and per frame the update (one engine
/// frame), the draw and the present; the main thread's allocations and the collections in steady play; when the
/// first frame was shown after launch; and every scene change, from the request to the first frame of the new
/// scene shown. Recording allocates nothing, so it does not disturb what it counts.
/// </summary>
public sealed class FrameStats
{
    // A scene settles over its first second (fades, first sounds, services answering), uncapped or not.
    const int WarmUpFrames = 60;
    const double WarmUpSeconds = 1.0;
    const int MaxSamples = 1 << 16;  // about two minutes at 500 frames a second; later frames count in the means only

    readonly float[] frame = new float[MaxSamples], update = new float[MaxSamples], draw = new float[MaxSamples], present = new float[MaxSamples];
    readonly List<(string Scene, double Ms)> sceneChanges = new(64);
    double frameSum, updateSum, drawSum, presentSum, frameMax;
    long frameStart, updateEnd, drawEnd, lastPresent, measureStart;
    long allocatedAtWarmUp, allocatedAtLast, libraryAtWarmUp, libraryAtLast;
    int gen0AtWarmUp, gen1AtWarmUp, gen2AtWarmUp, gen0AtLast, gen1AtLast, gen2AtLast;
    int frames, measured;
    double firstFrameMs = -1;
    bool warm;
    long sceneRequestedAt;
    bool sceneLoaded;

    public FrameStats()
    {
        SceneManager.sceneRequested += _ => { sceneRequestedAt = Stopwatch.GetTimestamp(); sceneLoaded = false; };
        SceneManager.sceneLoaded += _ => sceneLoaded = sceneRequestedAt != 0;
    }

    public int Frames => frames;

    public void FrameStarted() => frameStart = Stopwatch.GetTimestamp();

    public void UpdateDone() => updateEnd = Stopwatch.GetTimestamp();

    public void DrawDone() => drawEnd = Stopwatch.GetTimestamp();

    /// <summary>The frame is on screen (headless: done). Call after <see cref="UpdateDone"/> (and <see cref="DrawDone"/>).</summary>
    public void Presented()
    {
        long now = Stopwatch.GetTimestamp();
        if (drawEnd < updateEnd) drawEnd = updateEnd; // headless: no draw
        frames++;
        if (frames == 1) firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        if (sceneLoaded)
        {
            sceneChanges.Add((SceneManager.GetActiveSceneOrNull()?.name ?? "?", Ms(sceneRequestedAt, now)));
            sceneRequestedAt = 0;
            sceneLoaded = false;
        }
        // Game seconds, so a headless run (many frames a real second) settles over the same play.
        if (!warm && frames >= WarmUpFrames && Time.unscaledTime >= WarmUpSeconds)
        {
            warm = true;
            allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
            libraryAtWarmUp = PhysicsWorld2D.libraryStepBytes;
            (gen0AtWarmUp, gen1AtWarmUp, gen2AtWarmUp) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
            measureStart = now;
        }
        else if (warm)
        {
            double f = Ms(lastPresent, now), u = Ms(frameStart, updateEnd), d = Ms(updateEnd, drawEnd), p = Ms(drawEnd, now);
            if (measured < MaxSamples) (frame[measured], update[measured], draw[measured], present[measured]) = ((float)f, (float)u, (float)d, (float)p);
            measured++;
            frameSum += f; updateSum += u; drawSum += d; presentSum += p;
            frameMax = Math.Max(frameMax, f);
            // Read here, not at the summary, so the run's closing work (saves, the report) is not counted.
            allocatedAtLast = GC.GetAllocatedBytesForCurrentThread();
            libraryAtLast = PhysicsWorld2D.libraryStepBytes;
            (gen0AtLast, gen1AtLast, gen2AtLast) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        }
        lastPresent = now;
    }

    static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    public string Summary()
    {
        var text = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        if (measured == 0) text.Append(inv, $"bench: only {frames} frames; need more than {WarmUpFrames} and {WarmUpSeconds} s");
        else
        {
            long bytes = allocatedAtLast - allocatedAtWarmUp;
            double seconds = Ms(measureStart, lastPresent) / 1000;
            int n = Math.Min(measured, MaxSamples);
            text.Append(inv, $"bench: {measured} frames after warm-up in {seconds:F2} s, {measured / seconds:F1} fps; ")
                .Append(inv, $"ms/frame mean {frameSum / measured:F3} p50 {Quantile(frame, n, 0.5):F3} p95 {Quantile(frame, n, 0.95):F3} max {frameMax:F3}; ")
                .Append(inv, $"update mean {updateSum / measured:F3} p95 {Quantile(update, n, 0.95):F3}; ")
                .Append(inv, $"draw mean {drawSum / measured:F3} p95 {Quantile(draw, n, 0.95):F3}; ")
                .Append(inv, $"present mean {presentSum / measured:F3} p95 {Quantile(present, n, 0.95):F3}; ")
                .Append(inv, $"bytes/frame {bytes / (double)measured:F1}, of them the physics library's own steps {(libraryAtLast - libraryAtWarmUp) / (double)measured:F1}; ")
                .Append(inv, $"collections gen0 {gen0AtLast - gen0AtWarmUp} gen1 {gen1AtLast - gen1AtWarmUp} gen2 {gen2AtLast - gen2AtWarmUp}");
        }
        text.AppendLine();
        text.Append(inv, $"bench: first frame shown {firstFrameMs:F0} ms after launch; managed heap {GC.GetTotalMemory(false) / 1048576.0:F1} MiB, working set {Environment.WorkingSet / 1048576.0:F1} MiB");
        if (sceneChanges.Count > 0)
        {
            text.AppendLine().Append("bench: scene changes (request to first frame shown):");
            foreach (var (scene, ms) in sceneChanges) text.Append(inv, $" {scene} {ms:F1} ms,");
            text.Length--;
        }
        return text.ToString();
    }

    static double Quantile(float[] samples, int count, double q)
    {
        var sorted = samples[..count];
        Array.Sort(sorted);
        return sorted[Math.Min(count - 1, (int)(q * count))];
    }
}
