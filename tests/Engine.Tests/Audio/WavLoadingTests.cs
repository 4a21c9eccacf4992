/*
 * Checks how AudioClip reads WAV files and converts samples to 16 bit. WavFile builds the bytes,
 * LoadBytes writes them to a temporary folder and loads them back, and the tests compare the clip
 * with the expected samples or the exception with the expected fault. The last test needs no file
 * and covers clips made straight from samples.
 */
using Vimo.Engine.Audio;
using Vimo.Engine.Tests.Storage;

namespace Vimo.Engine.Tests.Audio;

public class WavLoadingTests
{
    static AudioClip LoadBytes(TempFolder dir, string file, byte[] bytes)
    {
        File.WriteAllBytes(dir.File(file), bytes);
        return AudioClip.LoadWav(dir.File(file));
    }

    /// <summary>
    /// An 8-bit value becomes (value − 128) × 256: 255 gives 127 × 256 = 32512, 192 gives 16384 and
    /// 0 gives −32768. Stereo samples stay interleaved, left and right in turn.
    /// </summary>
    public static TheoryData<int, int, byte[], short[]> Formats => new()
    {
        // 8-bit samples are unsigned around 128
        { 8, 1, new byte[] { 128, 255, 0, 192 }, new short[] { 0, 32512, -32768, 16384 } },
        { 8, 2, new byte[] { 0, 255, 128, 128 }, new short[] { -32768, 32512, 0, 0 } },
        { 16, 1, WavFile.Shorts(0, short.MaxValue, short.MinValue, -2), new short[] { 0, short.MaxValue, short.MinValue, -2 } },
        { 16, 2, WavFile.Shorts(100, -100, 7, 8), new short[] { 100, -100, 7, 8 } },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void Reads_8_and_16_bit_mono_and_stereo(int bits, int channels, byte[] data, short[] expected)
    {
        using var dir = new TempFolder();
        AudioClip clip = LoadBytes(dir, "beep.wav", WavFile.Pcm(bits, channels, 8000, data));

        Assert.Equal("beep", clip.name);
        Assert.Equal(channels, clip.channels);
        Assert.Equal(8000, clip.frequency);
        // The samples property counts frames, not single values: four values in stereo are 2
        // samples.
        Assert.Equal(expected.Length / channels, clip.samples);
        Assert.Equal(expected, clip.Pcm.ToArray());
        Assert.Equal(clip.samples / 8000f, clip.length);
    }

    [Fact]
    public void Skips_other_chunks_including_odd_sized_ones()
    {
        using var dir = new TempFolder();
        // The 3-byte chunk is followed by a padding byte. A reader that did not skip it would look
        // for the data chunk one byte too early.
        byte[] bytes = WavFile.Pcm(16, 1, 22050, WavFile.Shorts(5, 6, 7), extraChunkBeforeData: new byte[] { 1, 2, 3 });
        AudioClip clip = LoadBytes(dir, "tagged.wav", bytes);
        Assert.Equal(new short[] { 5, 6, 7 }, clip.Pcm.ToArray());
    }

    /// <summary>
    /// The range 20..36 cuts the bare format body out of a complete file: 12 bytes of RIFF header
    /// and 8 of chunk header come before it, and it is 16 bytes long. The 24-bit, float and
    /// 6-channel rows have data of whole frames, so the format is their one fault.
    /// </summary>
    public static TheoryData<string, byte[], string> Broken => new()
    {
        { "not RIFF", "OggS and then some bytes"u8.ToArray(), "not a RIFF/WAVE file" },
        { "cut short", "RIFF"u8.ToArray(), "not a RIFF/WAVE file" },
        { "24 bit", WavFile.Pcm(24, 1, 8000, new byte[6]), "24-bit" },
        { "float", WavFile.Pcm(32, 1, 8000, new byte[8], format: 3), "not PCM" },
        { "6 channels", WavFile.Pcm(16, 6, 8000, new byte[24]), "6 channels" },
        { "no data", WavFile.Riff(new[] { ("fmt ", WavFile.Pcm(16, 1, 8000, new byte[2])[20..36]) }), "no data chunk" },
        { "data first", WavFile.Riff(new[] { ("data", new byte[4]) }), "before the format chunk" },
        { "short format", WavFile.Riff(new[] { ("fmt ", new byte[6]), ("data", new byte[4]) }), "format chunk is too short" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_file_gives_an_error_naming_the_file_and_the_fault(string what, byte[] bytes, string fault)
    {
        using var dir = new TempFolder();
        var e = Assert.Throws<InvalidDataException>(() => LoadBytes(dir, "broken.wav", bytes));
        Assert.Contains("broken.wav", e.Message);
        // Assert.True is used for its message, which names the failing row and shows the actual
        // text.
        Assert.True(e.Message.Contains(fault), $"{what}: {e.Message}");
    }

    [Fact]
    public void Float_samples_are_clamped_into_16_bit()
    {
        AudioClip clip = AudioClip.FromSamples("tone", new[] { 0f, 1f, -1f, 2f, 0.5f, -0.5f }, channels: 2, frequency: 100);
        Assert.Equal(3, clip.samples);
        // Values are limited to −1..1, multiplied by 32767 and rounded: 2 gives 32767, −1 gives
        // −32767, and 0.5 gives 16383.5, which becomes 16384.
        Assert.Equal(new short[] { 0, 32767, -32767, 32767, 16384, -16384 }, clip.Pcm.ToArray());
        // Three values cannot be shared out evenly between two channels.
        Assert.Throws<ArgumentException>(() => AudioClip.FromSamples("odd", new short[3], channels: 2, frequency: 100));
    }
}
