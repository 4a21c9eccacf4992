/*
 * Checks that a warmed-up audio system allocates no managed memory while a looping clip wraps and
 * a one-shot ends.
 */
using Vimo.Engine.Audio;

namespace Vimo.Engine.Tests.Audio;

public class AudioAllocationTests
{
    [Fact]
    public void Frames_that_play_and_end_sounds_allocate_nothing_once_warm()
    {
        using var f = new AudioFixture();
        var tick = AudioClip.FromSamples("tick", new short[10], 1, 1000);
        f.Source.loop = true;
        f.Source.Play();
        f.Source.PlayOneShot(tick);
        f.Step(3); // the first ended voice sets up the pool
        // Lasts 0.01 s, less than one frame, so it ends inside the measured steps and leaves the
        // loop alone.
        f.Source.PlayOneShot(tick);

        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Step(200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, f.System.PlayingCount);
    }
}
