/*
 * Checks the conversion from playback rate to pitch, and that a backend accepts a full run of
 * voice calls without logging errors. The second test passes with or without a sound device,
 * because CreateOrHeadless picks the backend.
 */
using Vimo.Desktop.Platform;
using Vimo.Engine.Audio;
using Vimo.Engine.Diagnostics;

namespace Vimo.Engine.Tests.Platform;

public class MonoGameAudioBackendTests
{
    /// <summary>
    /// The pitch is the base-2 logarithm of the rate: 2 gives 1 and 0.5 gives -1, while 4 would
    /// give 2 and is held at 1. Zero and negative rates have no logarithm and map to -1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(4f, 1f)]      // beyond an octave: clamped
    [InlineData(0f, -1f)]
    [InlineData(-1f, -1f)]
    public void Playback_rate_maps_to_octaves_within_one_each_way(float rate, float expected) =>
        Assert.Equal(expected, MonoGameAudioBackend.ToMonoGamePitch(rate), 4);

    [Fact]
    public void Without_a_sound_card_the_device_backend_falls_back_or_plays_without_errors()
    {
        using LogCapture log = Debug.Capture();
        // The log capture must already be running here, because the fallback gives its one warning
        // during this call.
        IAudioBackend backend = MonoGameAudioBackend.CreateOrHeadless();
        try
        {
            if (backend is HeadlessAudioBackend) Assert.Single(log.Warnings);
            var clip = AudioClip.FromSamples("tone", new short[2000], channels: 2, frequency: 8000);
            int a = backend.Start(clip, 0.5f, 1.2f, loop: true, startTime: 0f);
            int b = backend.Start(clip, 1f, 1f, loop: false, startTime: 0.1f);
            int silent = backend.Start(AudioClip.Silent("none"), 1f, 1f, loop: false, startTime: 0f);
            backend.Pause(a);
            backend.Resume(a);
            backend.SetVolume(a, 0.2f);
            backend.SetPitch(a, 3f);
            backend.SetMasterVolume(0.5f);
            backend.Stop(a);
            // Stopping a voice a second time must do no harm, and neither may stopping the one
            // started from a silent clip below.
            backend.Stop(a);
            backend.Stop(b);
            backend.Stop(silent);
            Assert.Empty(log.Errors);
        }
        finally
        {
            (backend as IDisposable)?.Dispose();
        }
    }
}
