/*
 * Converts between a Clip's float samples and the bytes of a WAV file with one fixed layout, a
 * 44-byte header followed by little-endian 16-bit samples. Encode writes each header field at a
 * fixed offset and Decode reads from the same offsets, so a change of layout has to be made in
 * both. Decode checks the container, the format and the data length before it reads a sample, and
 * throws InvalidDataException when a check fails.
 */
using System.Buffers.Binary;

namespace Vimo.Sound.Synth;

/// <summary>Writes and reads the one format we ship: RIFF WAVE, PCM, 16-bit, mono, 22050 Hz.</summary>
public static class WavFile
{
    private const int HeaderBytes = 44;

    public static byte[] Encode(Clip clip)
    {
        var s = clip.Samples;
        var bytes = new byte[HeaderBytes + s.Length * 2];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the eight bytes of the tag and the size itself: 1000 samples
        // make a 2044-byte file and a size of 2036.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], Audio.Rate);
        // Bytes per second: one channel of two-byte samples, so twice the sample rate.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], Audio.Rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], s.Length * 2);
        for (int i = 0; i < s.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + i * 2)..], Pcm16.From(s[i]));
        }
        return bytes;
    }

    /// <summary>Decodes a file written by <see cref="Encode"/>; anything else is refused with the reason.</summary>
    public static Clip Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (bytes.Length < HeaderBytes || !span[..4].SequenceEqual("RIFF"u8) || !span[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");
        if (BinaryPrimitives.ReadInt16LittleEndian(span[20..]) != 1 || BinaryPrimitives.ReadInt16LittleEndian(span[22..]) != 1
            || BinaryPrimitives.ReadInt32LittleEndian(span[24..]) != Audio.Rate || BinaryPrimitives.ReadInt16LittleEndian(span[34..]) != 16)
            throw new InvalidDataException($"expected 16-bit mono PCM at {Audio.Rate} Hz");
        int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(span[40..]);
        if (dataBytes < 0 || HeaderBytes + dataBytes > bytes.Length) throw new InvalidDataException("data chunk runs past the end of the file");
        // Two bytes make a sample, so an odd last byte is dropped by the division, and a length of
        // zero gives an empty clip.
        var samples = new float[dataBytes / 2];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(HeaderBytes + i * 2)..]) / 32767f;
        return new Clip(samples);
    }
}
