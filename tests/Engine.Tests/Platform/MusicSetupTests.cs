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
        // The buffer has room for 100 samples more than the clip, so an unlooped stream that ran
        // past its stated length would show in the count.
        var samples = new short[clip.samples + 100];
        Assert.Equal(clip.samples, stream.Read(samples));
        // Shows that real sound was made, not silence. The cast to int keeps Math.Abs from
        // overflowing on −32768.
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
}
