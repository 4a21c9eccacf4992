/*
 * Tests the disk cache that renders music recipes to WAV files, and the background prerender that
 * fills it ahead of use. Tune wraps a small real song so that each build adds to the renders
 * counter, and Cache opens a cache on the test's folder. The tests then compare that count with
 * the files found on disk. xUnit creates a new instance of the class for each test, so the folder
 * and the counter start fresh, and Dispose deletes the folder afterwards.
 */
using Vimo.Sound.Cache;
using Vimo.Sound.Kit;
using Vimo.Sound.Sequencer;

namespace Vimo.SoundKit.Tests;

public sealed class MusicCacheTests : IDisposable
{
    /// <summary>
    /// Only the path is made here. The folder itself must not be created, because one test asserts
    /// that it is still missing after refused requests.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "vimo-music-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Counts builds across all recipes of a test. It is raised with Interlocked because the cache
    /// may build on several threads at once.
    /// </summary>
    int renders;

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    // Two bars at a brisk tempo: a real render through the sequencer and mastering, in a few milliseconds.
    Recipe Tune(string name, string lead = "o5 l8 c e g >c <g e c r |")
    {
        var recipe = Recipe.Music(new Song
        {
            Name = name,
            Bpm = 240,
            Sections = new Dictionary<string, Section> { ["a"] = new(lead, "", "o3 c2 g2 |", "l8 k h s h k h s h |") },
            Order = new[] { "a" },
        }, "test tune");
        // The lambda calls the Build of the inner recipe, not of the copy being returned, so it
        // does not call itself. Everything else in the recipe stays the same, so counting does not
        // alter what is cached.
        return recipe with { Build = () => { Interlocked.Increment(ref renders); return recipe.Build(); } };
    }

    MusicCache Cache(params Recipe[] music) => new(folder, music);

    [Fact]
    public void A_miss_renders_once_and_later_calls_read_the_file()
    {
        var cache = Cache(Tune("hop"));
        Assert.False(cache.IsCached("hop"));

        string path = cache.Ensure("hop")!;
        byte[] first = File.ReadAllBytes(path);
        Assert.Equal(path, cache.Ensure("hop"));
        Assert.Equal(path, Cache(Tune("hop")).Ensure("hop"));   // a later run finds it too

        // One build covers three Ensure calls, the last of them through a second cache object on
        // the same folder. The count is read before Render is called below, so that call cannot
        // affect it.
        Assert.Equal(1, renders);
        Assert.True(cache.IsCached("hop"));
        Assert.Matches("^hop-[0-9a-f]{16}\\.wav$", Path.GetFileName(path));
        Assert.Equal(first, cache.Render("hop"));
        // No temporary file may be left behind once the track is in place.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void A_changed_track_renders_under_a_new_name_and_the_old_file_is_cleared_away()
    {
        string before = Cache(Tune("hop")).Ensure("hop")!;
        // One changed note in the lead is enough to give the track another file name. The track
        // "skip" is known to this cache but never rendered.
        var edited = Cache(Tune("hop", lead: "o5 l8 c e g >c <g e d r |"), Tune("skip"));
        string foreign = Path.Combine(folder, "notes.txt");
        File.WriteAllText(foreign, "not ours");

        Assert.False(edited.IsCached("hop"));
        string after = edited.Ensure("hop")!;

        Assert.NotEqual(before, after);
        // Only the old "hop" file counts as stale: the new one is current, and notes.txt is not a
        // cached track.
        Assert.Equal(1, edited.RemoveStale());
        Assert.False(File.Exists(before));
        Assert.True(File.Exists(after));
        Assert.True(File.Exists(foreign));
    }

    [Theory]
    [InlineData(0)]      // empty
    [InlineData(20)]     // cut inside the header
    [InlineData(-100)]   // cut inside the samples
    [InlineData(-1)]     // overwritten with junk of the same length
    public void A_damaged_file_is_deleted_and_rendered_again(int keep)
    {
        var cache = Cache(Tune("hop"));
        string path = cache.Ensure("hop")!;
        byte[] good = File.ReadAllBytes(path);
        // The arms are tried in order, so -1 must come before the general negative case, which
        // would otherwise just cut off the last byte. With keep = -100 the range is good[..^100],
        // which drops the last 100 bytes.
        byte[] bad = keep switch
        {
            -1 => Enumerable.Repeat((byte)0x5A, good.Length).ToArray(),
            < 0 => good[..^-keep],
            _ => good[..keep],
        };
        File.WriteAllBytes(path, bad);
        var warnings = new List<string>();
        // The handler is attached after the first render, so the list holds only what the damaged
        // file causes.
        cache.Warn = warnings.Add;

        Assert.False(cache.IsCached("hop"));
        Assert.Equal(path, cache.Ensure("hop"));

        Assert.Equal(good, File.ReadAllBytes(path));
        // Assert.Single demands exactly one warning, although both IsCached and Ensure have met
        // the damaged file.
        Assert.Contains("damaged", Assert.Single(warnings));
    }

    [Fact]
    public void Names_that_are_not_tracks_are_refused_without_a_file()
    {
        var cache = Cache(Tune("hop"));
        Assert.Null(cache.Ensure("coin"));
        Assert.False(cache.Knows("coin"));
        // Discard throws on an unknown name, whereas Ensure answers null and Knows answers false.
        Assert.Throws<ArgumentException>(() => cache.Discard("coin"));
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void Threads_asking_for_the_same_track_share_one_render()
    {
        var cache = Cache(Tune("hop"));
        var paths = new string?[8];
        // Parallel.For returns only when all eight calls are done, so the count and the paths are
        // final when they are checked.
        Parallel.For(0, paths.Length, i => paths[i] = cache.Ensure("hop"));
        Assert.Equal(1, renders);
        Assert.All(paths, p => Assert.Equal(paths[0], p));
    }

    [Fact]
    public void The_background_prerender_fills_the_cache_and_a_second_run_renders_nothing()
    {
        var cache = Cache(Tune("hop"), Tune("skip"), Tune("jump"));
        using (var prerender = MusicPrerender.Start(cache))
        {
            Assert.True(prerender.WaitUntilFinished(TimeSpan.FromSeconds(30)));
            Assert.Equal(3, prerender.Rendered);
        }
        Assert.All(cache.Names, name => Assert.True(cache.IsCached(name)));

        // A second start finds everything there and renders nothing.
        using var again = MusicPrerender.Start(cache);
        // Nothing waits before IsFinished is read, so Dispose must return only once the background
        // work has ended. The using disposes the object again at the end of the scope, so a second
        // call must be harmless.
        again.Dispose();
        Assert.True(again.IsFinished);
        Assert.Equal(3, renders);
    }

    [Fact]
    public void A_stopped_prerender_ends_after_the_track_in_hand()
    {
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var slow = Tune("hop");
        // The first track signals that its build has begun and then blocks, which lets the test
        // call Stop while that track is certainly in hand.
        var held = slow with { Build = () => { started.Set(); release.Wait(); return slow.Build(); } };
        var cache = Cache(held, Tune("skip"), Tune("jump"));

        // Declared after both events, so it is disposed before them and the worker cannot touch an
        // event that is already gone.
        using var prerender = MusicPrerender.Start(cache);
        Assert.True(started.Wait(TimeSpan.FromSeconds(30)));
        prerender.Stop();
        // The release must follow Stop; the other way round, the worker could begin "skip" before
        // it was told to stop.
        release.Set();

        Assert.True(prerender.WaitUntilFinished(TimeSpan.FromSeconds(30)));
        Assert.Equal(1, prerender.Rendered);
        Assert.True(cache.IsCached("hop"));
        Assert.False(cache.IsCached("skip"));
    }
}
