/*
 * Tests WAV encoding and decoding, and the mastering of one-shot sounds. Encoded clips are read
 * back or damaged on purpose, and mastered clips are checked for peak, offset, silent ends and
 * untouched silence.
 */
using System.Buffers.Binary;
using Vimo.Sound.Kit;
using Vimo.Sound.Synth;

namespace Vimo.SoundKit.Tests;

public class WavAndMasteringTests
{
    [Fact]
    public void Overshoot_is_clamped_rather_than_wrapped()
    {
        var bytes = WavFile.Encode(new Clip(new[] { 1.5f, -1.5f, 0.5f }));
        var decoded = WavFile.Decode(bytes).Samples;
        Assert.Equal(1f, decoded[0]);
        Assert.Equal(-1f, decoded[1]);
        // Compared to three decimals because 16-bit storage rounds 0.5 to a nearby step.
        Assert.Equal(0.5f, decoded[2], 3);
        // A 44-byte header, then three samples of two bytes each.
        Assert.Equal(44 + 6, bytes.Length);
    }

    /// <summary>
    /// Offset 22 holds the channel count, offset 34 the bits per sample, and offset 0 the "RIFF"
    /// tag.
    /// </summary>
    [Theory]
    [InlineData(22, (short)2, "16-bit mono")]      // stereo
    [InlineData(34, (short)8, "16-bit mono")]      // 8-bit samples
    [InlineData(0, (short)0x4952, "RIFF WAVE")]   // breaks "RIFF"
    public void Files_in_another_format_are_refused(int offset, short value, string reason)
    {
        var bytes = WavFile.Encode(Clip.Silence(0.01));
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(offset), value);
        // Written in little-endian order, 0x4952 gives the letters "RI" that are already there, so
        // it is this line that spoils the tag.
        if (offset == 0) bytes[0] = (byte)'X';
        var e = Assert.Throws<InvalidDataException>(() => WavFile.Decode(bytes));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void A_one_shot_peaks_at_minus_one_dB_without_DC_and_ends_silent()
    {
        // Offset, too loud, and cut off in the middle of a cycle: everything mastering must repair.
        var s = new float[2000];
        // The signal swings from -1.3 to 2.1, and one cycle takes about 126 samples, so 2000
        // samples end partway through the sixteenth.
        for (int i = 0; i < s.Length; i++) s[i] = 0.4f + 1.7f * (float)Math.Sin(i * 0.05);
        var clip = Master.OneShot(new Clip(s));
        double mean = clip.Samples.Average(v => (double)v);
        // -1 dB is a factor of about 0.8913, which is the upper limit here.
        Assert.InRange(clip.Peak(), 0.88f, 0.8913f);
        Assert.InRange(mean, -0.01, 0.01);
        Assert.Equal(0f, clip.Samples[0]);
        Assert.True(Math.Abs(clip.Samples[^1]) < 0.01f);
    }

    [Fact]
    public void Silence_stays_silent_through_mastering()
    {
        // The peak of silence is 0, so scaling it to a target peak would divide by zero. Asking
        // for exact zeros also catches NaN.
        var clip = Master.OneShot(Clip.Silence(0.2));
        Assert.All(clip.Samples, v => Assert.Equal(0f, v));
    }
}
