/*
 * Checks that music streamed block by block has exactly the samples of the same track rendered
 * whole. WholeRenders renders the catalog's music once, and xUnit shares that fixture between the
 * tests, which only read it. A test opens a SongStream with Stream, pulls frames with Read and
 * looks for a mismatch with FirstDifference. Other tests compare the stored mastering table with
 * fresh measurements and check that reading allocates no memory.
 */
using System.Collections.Concurrent;
using Vimo.Sound.Kit;
using Vimo.Sound.Sequencer;
using Vimo.Sound.Synth;

namespace Vimo.SoundKit.Tests;

/// <summary>Every track rendered whole once (the way its file is made), for the tests that compare against it.</summary>
public sealed class WholeRenders
{
    public sealed record Track(Recipe Recipe, short[] Pcm, TrackMastering Measured);

    public IReadOnlyDictionary<string, Track> Tracks { get; }

    public WholeRenders()
    {
        var tracks = new ConcurrentDictionary<string, Track>();
        Parallel.ForEach(Catalog.Music(), recipe =>
        {
            var song = recipe.Song!;
            // Goes through the WAV encoder and back, so the reference has the same 16-bit rounding
            // as the file.
            var pcm = Pcm(WavFile.Encode(recipe.Build()));
            tracks[recipe.Name] = new Track(recipe, pcm, TrackMastering.Measure(song));
        });
        Tracks = tracks;
    }

    /// <summary>
    /// Skips the 44 header bytes and reads two bytes per sample, so 52 bytes give 4 samples, at
    /// offsets 44, 46, 48 and 50. The length is right only if nothing follows the samples.
    /// </summary>
    static short[] Pcm(byte[] wav)
    {
        var pcm = new short[(wav.Length - 44) / 2];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = BitConverter.ToInt16(wav, 44 + 2 * i);
        return pcm;
    }
}

public class StreamedMusicTests(WholeRenders renders) : IClassFixture<WholeRenders>
{
    const int Block = 1024;

    static SongStream Stream(WholeRenders.Track track, bool loop = true, int startFrame = 0) =>
        new(new Score(track.Recipe.Song!), track.Measured, loop, startFrame);

    /// <summary>
    /// Asks for at most Block frames at a time: 2500 frames are read as 1024, 1024 and 452. A read
    /// of 0 means the stream has ended; without that break the loop would never finish. The result
    /// is cut to what arrived, so its length shows an early end.
    /// </summary>
    static short[] Read(SongStream stream, int frames)
    {
        var all = new short[frames];
        int at = 0;
        while (at < frames)
        {
            int n = stream.Read(all.AsSpan(at, Math.Min(Block, frames - at)));
            if (n == 0) break;
            at += n;
        }
        return all[..at];
    }

    // The first difference, as "frame: streamed vs file", or null when every frame matches.
    static string? FirstDifference(short[] streamed, short[] file, int startFrame)
    {
        // The file index wraps as a loop does: in a file of 1000 frames, a start of 900 and i =
        // 150 compare with frame 50. Length is not checked, and no frames at all give null.
        for (int i = 0; i < streamed.Length; i++)
        {
            short expected = file[(startFrame + i) % file.Length];
            if (streamed[i] != expected) return $"frame {startFrame + i}: {streamed[i]} instead of {expected}";
        }
        return null;
    }

    [Fact]
    public void Every_track_streams_exactly_the_samples_of_its_file_through_the_first_wrap()
    {
        // Past the wrap far enough that the echoes and notes ringing from the first pass are over too.
        var failures = new ConcurrentBag<string>();
        Parallel.ForEach(renders.Tracks.Values, track =>
        {
            var stream = Stream(track);
            // A track that plays once is read just to its end, because Stream loops by default and
            // would start it again.
            int frames = track.Recipe.Song!.Loops ? track.Pcm.Length + Audio.Samples(6) : track.Pcm.Length;
            var streamed = Read(stream, frames);
            if (streamed.Length != frames) failures.Add($"{track.Recipe.Name}: {streamed.Length} frames of {frames}");
            else if (FirstDifference(streamed, track.Pcm, 0) is { } difference) failures.Add($"{track.Recipe.Name}: {difference}");
        });
        Assert.Empty(failures);
    }

    [Fact]
    public void The_mastering_table_holds_what_a_whole_render_measures_for_every_track()
    {
        var stale = new List<string>();
        foreach (var track in renders.Tracks.Values.OrderBy(t => t.Recipe.Name))
        {
            var entry = MasteringTable.For(track.Recipe.Name);
            // Reports one reason per track, the first that applies, so a changed song that also
            // measures differently is listed by its measurements.
            if (entry is not { } e) stale.Add($"{track.Recipe.Name}: missing");
            else if (e.Mastering != track.Measured) stale.Add($"{track.Recipe.Name}: table {e.Mastering}, measured {track.Measured}");
            else if (e.SongHash != MasteringTable.HashOf(track.Recipe)) stale.Add($"{track.Recipe.Name}: the song changed");
        }
        foreach (string name in MasteringTable.Names)
            if (!renders.Tracks.ContainsKey(name)) stale.Add($"{name}: no such track any more");
        Assert.True(stale.Count == 0,
            "the mastering table is out of date (dotnet run --project tools/SoundKit -- --mastering):\n" + string.Join("\n", stale));
    }

    [Theory]
    [InlineData("cave", 0.5)]            // the longest echo, inside the first pass's tail
    [InlineData("world1_night", 30)]     // the middle of a loop
    [InlineData("world2_day", 45.6)]     // just before the wrap
    [InlineData("game_over_jingle", 1)]  // a track that plays once
    public void A_stream_started_part_way_gives_the_files_samples_from_there(string name, double seconds)
    {
        var track = renders.Tracks[name];
        int start = Audio.Samples(seconds);
        var streamed = Read(Stream(track, startFrame: start), Audio.Samples(2));
        // Element 0 of the streamed samples is frame start of the file. A read that runs past the
        // end is compared with the track's beginning.
        Assert.Null(FirstDifference(streamed, track.Pcm, start));
    }

    [Fact]
    public void A_track_that_plays_once_ends_and_a_loop_played_once_ends_after_its_loop()
    {
        var jingle = renders.Tracks["game_over_jingle"];
        var once = Stream(jingle, loop: false);
        Assert.Equal(jingle.Pcm.Length, Read(once, jingle.Pcm.Length + 5000).Length);
        Assert.True(once.Ended);
        Assert.Equal(0, once.Read(new short[10]));

        var theme = renders.Tracks["map"];
        // Starts 3000 frames before the end, so a request for 10,000 must come back with just
        // those 3000.
        var themeOnce = Stream(theme, loop: false, startFrame: theme.Pcm.Length - 3000);
        Assert.Equal(3000, Read(themeOnce, 10_000).Length);
    }

    [Fact]
    public void A_jingle_set_to_loop_starts_again_from_its_first_sample()
    {
        var jingle = renders.Tracks["level_complete_stinger"];
        var streamed = Read(Stream(jingle, loop: true), jingle.Pcm.Length + 2000);
        Assert.Null(FirstDifference(streamed, jingle.Pcm, 0));
    }

    [Fact]
    public void Reading_a_stream_allocates_nothing()
    {
        var stream = Stream(renders.Tracks["world3_day"]);
        var buffer = new short[Block];
        // One read before the baseline keeps first-use allocations out of the count. The counter
        // covers this thread alone, so work on other threads doesn't disturb it.
        stream.Read(buffer);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) stream.Read(buffer);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
