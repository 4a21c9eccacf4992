using System.Diagnostics;
using Vimo.Engine.Physics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Running;

namespace Vimo.Bench;

/// <summary>
/// Frame cost of a busy headless scene. Plain run: warm-up, then per-frame time (update + physics) and managed
/// bytes allocated per frame in steady state. "--bdn" runs the same frame under BenchmarkDotNet; a level name
/// ("Level0") measures that level instead, with its hero walking right and jumping; "--rebuild Level4" measures
/// how long a designer's save takes to show: the level read from its files and built again in place.
/// </summary>
public static class Program
{
    const int WarmupFrames = 600, MeasuredFrames = 3000, SampledFrames = 30000;

    public static int Main(string[] args)
    {
        if (args.Contains("--window")) return WindowBench.Run(args);
        if (args.Contains("--bdn"))
        {
            BenchmarkRunner.Run<FrameBenchmark>(args: args.Where(a => a != "--bdn").ToArray());
            return 0;
        }

        if (Array.IndexOf(args, "--rebuild") is var r and >= 0)
            return RebuildBench.Run(r + 1 < args.Length ? args[r + 1] : "Level4");

        bool level = args.Length > 0 && args[0].StartsWith("Level", StringComparison.Ordinal);
        using IBenchScene scene = level ? new LevelBench(args[0]) : new BenchScene();
        for (int i = 0; i < WarmupFrames; i++) scene.Frame();

        var times = new double[MeasuredFrames];
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread(), libraryBefore = PhysicsWorld2D.libraryStepBytes;
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            scene.Frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore, library = PhysicsWorld2D.libraryStepBytes - libraryBefore;

        Array.Sort(times);
        Console.WriteLine($"scene: {scene.Description}, {scene.Runtime.ObjectCount} objects");
        Console.WriteLine($"frames: {WarmupFrames} warm-up, {MeasuredFrames} measured at {BenchScene.FrameSeconds:0.####} s");
        Console.WriteLine($"update+physics ms/frame: mean {times.Average():0.000}  median {times[MeasuredFrames / 2]:0.000}  p99 {times[MeasuredFrames * 99 / 100]:0.000}  max {times[^1]:0.000}");
        Console.WriteLine($"allocated bytes/frame: {(double)bytes / MeasuredFrames:0.0}  (total {bytes})");
        Console.WriteLine($"  by the game: {(double)(bytes - library) / MeasuredFrames:0.0}; by the physics library (Aether) inside its steps: {(double)library / MeasuredFrames:0.0}");
        Console.WriteLine($"GCs during measurement: gen0 {GC.CollectionCount(0) - gen0}, gen1 {GC.CollectionCount(1) - gen1}, gen2 {GC.CollectionCount(2) - gen2}");
        if (bytes > 0) NameAllocations(scene);
        return 0;
    }

    // Enough frames for a few hundred of the runtime's samples, one about every 100 KB.
    static void NameAllocations(IBenchScene scene)
    {
        using var sampler = new AllocationSampler();
        long before = GC.GetAllocatedBytesForCurrentThread(), libraryBefore = PhysicsWorld2D.libraryStepBytes;
        sampler.Start();
        for (int i = 0; i < SampledFrames; i++) scene.Frame();
        sampler.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before, library = PhysicsWorld2D.libraryStepBytes - libraryBefore;
        Console.WriteLine($"what allocates, sampled over {SampledFrames} more frames ({(double)bytes / SampledFrames:0.0} bytes/frame, " +
                          $"{(double)library / SampledFrames:0.0} of them inside the physics library's steps):");
        foreach (var (type, sampled, share) in sampler.Top(12))
            Console.WriteLine($"  {share,6:P1}  {type}");
    }
}

[MemoryDiagnoser]
public class FrameBenchmark
{
    BenchScene scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = new BenchScene();
        for (int i = 0; i < 600; i++) scene.Frame();
    }

    [Benchmark]
    public void Frame()
    {
        scene.Runtime.MakeCurrent();
        scene.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => scene.Dispose();
}
