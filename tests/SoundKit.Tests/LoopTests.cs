/*
 * Tests how clips are made to loop without a click. Cosine builds a test tone that starts at its
 * peak, which is the worst place to wrap. The tests then check mastering, rotation, folding and
 * cross-fading by comparing the last sample with the first, or by following samples round the
 * loop.
 */
using Vimo.Sound.Kit;
using Vimo.Sound.Synth;

namespace Vimo.SoundKit.Tests;

public class LoopTests
{
    private static Clip Cosine(double hz, double seconds)
    {
        var s = new float[Audio.Samples(seconds)];
        for (int i = 0; i < s.Length; i++) s[i] = (float)Math.Cos(2 * Math.PI * hz * i / Audio.Rate);
        return new Clip(s);
    }

    [Theory]
    [InlineData(110, 1.0)]
    [InlineData(441, 0.5)]
    [InlineData(37, 2.0)] // a period longer than a tenth of the search window
    public void A_mastered_loop_wraps_through_a_rising_zero_crossing(double hz, double seconds)
    {
        // A cosine starts at its peak: played as it is, the wrap would jump from wherever it ends to +1.
        var loop = Master.Loop(Cosine(hz, seconds));
        var s = loop.Samples;
        Assert.Equal(Audio.Samples(seconds), s.Length);
        Assert.True(s[^1] < 0 && s[0] >= 0, $"wrap goes {s[^1]} -> {s[0]}");
        // The steepest step between neighbouring samples of a sine is 2π · hz / Rate times its
        // amplitude, here 0.891, which is a peak of about -1 dB. The extra 1% below leaves room
        // for rounding.
        double typicalStep = 2 * Math.PI * hz / Audio.Rate * 0.891;
        Assert.True(s[0] - s[^1] <= typicalStep * 1.01, $"wrap step {s[0] - s[^1]} is larger than a normal step {typicalStep}");
    }

    [Fact]
    public void Rotating_keeps_every_sample_in_loop_order()
    {
        var clip = Cosine(200, 0.2);
        // The copy keeps the comparison valid even if rotation works on the clip's own array.
        var before = (float[])clip.Samples.Clone();
        var after = clip.RotateToZeroCrossing(0.05).Samples;
        // The shift is found by exact value, so rotation must move samples without recalculating
        // them.
        int shift = Array.IndexOf(before, after[0]);
        Assert.True(shift > 0);
        for (int i = 0; i < after.Length; i++) Assert.Equal(before[(i + shift) % before.Length], after[i]);
    }

    [Fact]
    public void Rotating_a_loop_with_no_crossing_in_reach_leaves_it_alone()
    {
        var clip = new Clip(Enumerable.Repeat(0.5f, 1000).ToArray());
        Assert.Equal(Enumerable.Repeat(0.5f, 1000), clip.RotateToZeroCrossing(0.05).Samples);
    }

    [Fact]
    public void Folding_carries_what_rings_past_the_end_onto_the_start()
    {
        // The two samples start exactly where the loop ends, so folding must add them to the
        // silence at indices 0 and 1 and cut the clip back to one second.
        var clip = Clip.Silence(1.0).Mix(new Clip(new float[] { 0.25f, 0.5f }), at: 1.0);
        clip.FoldLoop(1.0);
        Assert.Equal(Audio.Samples(1.0), clip.Length);
        Assert.Equal(0.25f, clip.Samples[0]);
        Assert.Equal(0.5f, clip.Samples[1]);
    }

    [Fact]
    public void A_cross_faded_texture_wraps_without_a_step()
    {
        var rng = new Rng(3);
        var s = new float[Audio.Samples(2)];
        for (int i = 0; i < s.Length; i++) s[i] = (float)rng.Signed();
        var loop = new Clip(s).LowPass(300).CrossfadeLoop(0.25);
        // The wrap joins sample loop-1 to sample 0; across it the signal must be as smooth as anywhere else.
        var x = loop.Samples;
        double maxStep = 0;
        // This loop covers the steps inside the clip only; the wrap step is left out so that it
        // can be judged against them.
        for (int i = 1; i < x.Length; i++) maxStep = Math.Max(maxStep, Math.Abs(x[i] - x[i - 1]));
        Assert.True(Math.Abs(x[0] - x[^1]) <= maxStep);
    }
}
