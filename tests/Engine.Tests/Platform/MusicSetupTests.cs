using Vimo.Desktop.Platform;
using Vimo.Engine.Audio;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Tests.Storage;
using Vimo.Sound.Kit;

namespace Vimo.Engine.Tests.Platform;

public class MusicSetupTests
{
    [Fact]
    public void A_track_is_a_streamed_clip_of_its_files_length_that_makes_its_samples_only_when_read()
    {
        using var runtime = new EngineRuntime();
        var warnings = new List<string>();
        MusicSetup.Install(runtime, new MusicTracks { Warn = warnings.Add });
        using LogCapture log = Debug.Capture();

        AudioClip clip = AudioLibrary.Of(runtime).LoadMusic("game_over_jingle");

        Assert.NotNull(clip.streamSource);
        Assert.Equal((22050, 1, MusicTracks.FramesOf("game_over_jingle")), (clip.frequency, clip.channels, (int?)clip.samples));
        Assert.InRange(clip.length, 2f, 4f);
        using IAudioStream stream = clip.streamSource!.Open(0, loop: false);
        var samples = new short[clip.samples + 100];
        Assert.Equal(clip.samples, stream.Read(samples));
        Assert.Contains(samples, s => Math.Abs((int)s) > 10000);
        Assert.Empty(log.Entries);
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_name_that_is_no_track_is_left_to_the_library()
    {
        using var runtime = new EngineRuntime();
        MusicSetup.Install(runtime, new MusicTracks());
        using LogCapture log = Debug.Capture();

        AudioClip clip = AudioLibrary.Of(runtime).LoadMusic("no_such_track");

        Assert.True(AudioLibrary.IsSilentStandIn(clip));
        Assert.Contains("no_such_track", Assert.Single(log.Errors).Message);
    }

    [Fact]
    public void The_music_cache_of_older_versions_is_removed_and_nothing_else()
    {
        using var data = new TempFolder();
        string cache = OldMusicCache.FolderIn(data.Path);
        Directory.CreateDirectory(cache);
        string[] ours = ["world1_day-31d003a2404483aa.wav", "menu-7750cf820f3f4e03.wav.4242-7.tmp"];
        foreach (string file in ours) File.WriteAllText(Path.Combine(cache, file), "RIFF");
        string theirs = Path.Combine(cache, "notes.txt");
        File.WriteAllText(theirs, "mine");

        Assert.Equal(2, OldMusicCache.Remove(data.Path));
        Assert.Equal([theirs], Directory.GetFiles(cache));

        File.Delete(theirs);
        OldMusicCache.Remove(data.Path);
        Assert.False(Directory.Exists(Path.GetDirectoryName(cache)));
    }
}
