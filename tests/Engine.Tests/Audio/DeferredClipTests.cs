/*
 * Checks that AudioClip.Deferred puts off making a clip until it is first played, and that a
 * factory which throws leaves an empty clip and one logged error. Both tests play the clip twice
 * to show that the outcome is kept.
 */
using Vimo.Engine.Audio;
using Vimo.Engine.Diagnostics;

namespace Vimo.Engine.Tests.Audio;

public class DeferredClipTests
{
    [Fact]
    public void A_deferred_clip_is_made_once_when_it_first_plays_and_not_before()
    {
        using var f = new AudioFixture();
        int made = 0;
        var track = AudioClip.Deferred("track", () => { made++; return AudioClip.FromSamples("track", new short[2000], 1, 1000); });
        f.Source.clip = track;
        f.Step(5);
        // Assigning the clip and running frames must not call the factory.
        Assert.Equal(0, made);

        f.Source.Play();
        f.Step(3);
        f.Source.Play();

        Assert.Equal(1, made);
        Assert.False(track.isDeferred);
        // The length comes from the made clip: 2000 samples at 1000 Hz.
        Assert.Equal(2f, track.length);
        Assert.True(f.Source.isPlaying);
    }

    [Fact]
    public void A_deferred_clip_that_cannot_be_made_plays_silent_with_one_error()
    {
        using var f = new AudioFixture();
        using var log = Debug.Capture();
        var broken = AudioClip.Deferred("broken", () => throw new InvalidDataException("cache.wav: cut short"));
        f.Source.clip = broken;

        f.Source.Play();
        f.Step(2);
        f.Source.Play();

        Assert.Equal(0, broken.samples);
        Assert.Contains("broken", Assert.Single(log.Errors).Message);
    }
}
