using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Maps;
using Vimo.Engine.Rendering;
using Vimo.Game.Authoring;
using Vimo.Game.Tests.Levels;

namespace Vimo.Game.Tests.Authoring;

/// <summary>A level built again and again under a designer's saves holds on to nothing of its earlier builds.</summary>
[Collection(WholeHeap.Collection)]
public sealed class LevelRebuildTests
{
    const int Rebuilds = 200;

    [Fact]
    public void The_largest_level_built_again_200_times_keeps_its_object_count_voices_and_textures_and_grows_no_memory()
    {
        using var level = new RealLevelRuntime();
        level.Load("Level4");
        level.Step(30);
        // The first rebuilds fill what every later one reuses (the sheets, the map's textures, compiled code).
        for (int i = 0; i < 20; i++) Rebuild(level);
        int objects = level.Runtime.ObjectCount;
        int voices = AudioSystem.Of(level.Runtime).PlayingCount;
        var textures = TexturesDrawn(level.Runtime);
        long memory = Memory();
        Assert.NotEmpty(textures);

        for (int i = 0; i < Rebuilds; i++) Rebuild(level);

        Assert.Equal(objects, level.Runtime.ObjectCount);
        Assert.Equal(voices, AudioSystem.Of(level.Runtime).PlayingCount);
        Assert.Equal(textures, TexturesDrawn(level.Runtime));
        long grown = Memory() - memory;
        // After the warm-up the heap stays within a few megabytes however many builds follow; a build of
        // this level kept alive each time (its objects, bodies and tile tables) would pass this many times over.
        Assert.True(grown < 12L << 20, $"{Rebuilds} rebuilds kept {grown >> 10} KB");
    }

    static void Rebuild(RealLevelRuntime level)
    {
        var outcome = LevelRebuild.Rebuild(level.Runtime);
        Assert.True(outcome.replaced && outcome.error == null, outcome.error);
        level.Step(2);
    }

    static long Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    // The distinct textures one frame of the world draws from, by identity.
    static HashSet<Texture> TexturesDrawn(EngineRuntime runtime)
    {
        var draw = new RecordingDrawContext();
        var tiles = new List<TileLayerRenderer>();
        var sprites = new List<SpriteRenderer>();
        runtime.ReadOnlyPass(() =>
        {
            EngineObject.FindObjectsOfType(tiles);
            EngineObject.FindObjectsOfType(sprites);
            foreach (var t in tiles) t.Draw(draw);
            foreach (var s in sprites) s.Draw(draw);
        });
        return draw.calls.Where(c => c.texture != null).Select(c => c.texture!).ToHashSet();
    }
}

/// <summary>The heap is the whole process's: a test that measures it runs with no other test beside it.</summary>
[CollectionDefinition(Collection, DisableParallelization = true)]
public sealed class WholeHeap
{
    public const string Collection = "Whole-heap measurement";
}
