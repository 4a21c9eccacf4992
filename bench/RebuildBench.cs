/*
 * Times, on one headless runtime, how long a level takes to be rebuilt in place and how long the
 * frame right after it takes. Run loads the level, lets it play, does unmeasured rebuilds, then
 * times rebuild and frame separately in each pass. Each rebuild replaces the result of the one
 * before, and Rebuild throws on failure, which ends the run without figures.
 */
using System.Diagnostics;
using Vimo.Engine;
using Vimo.Game.Authoring;
using Vimo.Game.Scenes.Registry;

namespace Vimo.Bench;

/// <summary>A level rebuilt in place again and again, as a designer's saves do: time per rebuild, and the next frame.</summary>
public static class RebuildBench
{
    const int Warmup = 20, Measured = 200;

    public static int Run(string level)
    {
        using var runtime = new EngineRuntime();
        GameScenes.Register(runtime);
        if (!runtime.LoadSceneNow(level)) throw new InvalidOperationException($"{level} cannot be loaded");
        // Half a second of game time, so the first rebuild meets a level in play.
        for (int i = 0; i < 30; i++) runtime.Frame(BenchScene.FrameSeconds);

        for (int i = 0; i < Warmup; i++) Rebuild(runtime);
        var rebuild = new double[Measured];
        var frame = new double[Measured];
        for (int i = 0; i < Measured; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Rebuild(runtime);
            rebuild[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            start = Stopwatch.GetTimestamp();
            runtime.Frame(BenchScene.FrameSeconds);
            frame[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Console.WriteLine($"rebuild of {level}: {runtime.ObjectCount} objects after it; {Warmup} warm-up, {Measured} measured");
        Console.WriteLine($"rebuild ms: {Summary(rebuild)}");
        Console.WriteLine($"first frame after it ms: {Summary(frame)}");
        return 0;
    }

    static void Rebuild(EngineRuntime runtime)
    {
        var outcome = LevelRebuild.Rebuild(runtime);
        if (!outcome.replaced || outcome.error != null) throw new InvalidOperationException(outcome.error ?? "not rebuilt");
    }

    static string Summary(double[] ms)
    {
        var sorted = ms.Order().ToArray();
        // Integer division picks the indexes: of 200 values the median is sorted[100] and p95 is
        // sorted[190].
        return $"mean {sorted.Average():0.00}  median {sorted[sorted.Length / 2]:0.00}  p95 {sorted[sorted.Length * 95 / 100]:0.00}  max {sorted[^1]:0.00}";
    }
}
