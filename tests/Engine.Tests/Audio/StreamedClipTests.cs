/*
 * Checks that a streamed clip is timed from its declared frame count alone, so the headless
 * backend can play it to its end without opening the stream.
 */
using Vimo.Engine.Audio;

namespace Vimo.Engine.Tests.Audio;

public class StreamedClipTests
{
    sealed class NeverRead : IAudioStreamSource
    {
        /// <summary>
        /// Counts calls as well as throwing, so an open whose exception was swallowed would still
        /// show.
        /// </summary>
        public int opened;

        public IAudioStream Open(int startFrame, bool loop)
        {
            opened++;
            throw new InvalidOperationException("the headless backend must not open streams");
        }
    }

    [Fact]
    public void A_streamed_clip_plays_for_its_length_headless_without_its_samples_being_made()
    {
        using var f = new AudioFixture();
        var source = new NeverRead();
        // 500 frames at 1000 per second last 0.5 s, so the clip plays on after 20 steps and has
        // ended by 40.
        var track = AudioClip.Streamed("track", 1000, 1, frames: 500, source);
        f.Source.clip = track;
        f.Source.Play();

        Assert.Equal((0.5f, 500), (track.length, track.samples));
        Assert.Throws<InvalidOperationException>(() => track.Pcm.Length);
        f.Step(20);
        Assert.True(f.Source.isPlaying);
        f.Step(20);
        Assert.False(f.Source.isPlaying);
        Assert.Equal(0, source.opened);
    }
}
