/*
 * Turns a WAV stream into an AudioClip of 16-bit samples. Read copies the whole stream into
 * memory, checks the RIFF and WAVE tags, then walks the chunks from byte 12, skipping unknown
 * ones, until the first data chunk, which Decode converts. The format chunk has to come before it,
 * since Decode needs the bit depth and channel count. Rejected input ends in an
 * InvalidDataException whose message starts with the file label.
 */
using System.Buffers.Binary;

namespace Vimo.Engine.Audio;

/// <summary>RIFF/WAVE with a PCM "fmt " chunk (8-bit unsigned or 16-bit signed) and a "data" chunk.</summary>
internal static class WavReader
{
    const ushort FormatPcm = 1, FormatExtensible = 0xFFFE;

    public static AudioClip Read(string name, string fileLabel, Stream stream)
    {
        byte[] file;
        using (var copy = new MemoryStream())
        {
            stream.CopyTo(copy);
            file = copy.ToArray();
        }
        ReadOnlySpan<byte> bytes = file;
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE"))
            throw Bad(fileLabel, "not a RIFF/WAVE file");

        int channels = 0, rate = 0, bits = 0;
        bool haveFormat = false;
        int pos = 12;
        while (pos + 8 <= bytes.Length)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(pos + 4)..]);
            int body = pos + 8;
            // A truncated last chunk is common in hand-made files; read what is there.
            int available = (int)Math.Min(size, (uint)(bytes.Length - body));
            ReadOnlySpan<byte> chunk = bytes.Slice(body, available);
            if (Tag(bytes, pos, "fmt "))
            {
                if (chunk.Length < 16) throw Bad(fileLabel, "the format chunk is too short");
                ushort format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                // The extensible form keeps the real format code in the first two bytes of its
                // sub-format GUID, at offset 24, so PCM wrapped this way passes the check below.
                if (format == FormatExtensible && chunk.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
                if (format != FormatPcm) throw Bad(fileLabel, $"format {format} is not PCM");
                if (channels is not (1 or 2)) throw Bad(fileLabel, $"{channels} channels (only mono and stereo are supported)");
                if (bits is not (8 or 16)) throw Bad(fileLabel, $"{bits}-bit samples (only 8 and 16 bit are supported)");
                if (rate <= 0) throw Bad(fileLabel, $"sample rate {rate}");
                haveFormat = true;
            }
            else if (Tag(bytes, pos, "data"))
            {
                if (!haveFormat) throw Bad(fileLabel, "the data chunk comes before the format chunk");
                return AudioClip.FromPcm(name, rate, channels, Decode(chunk, bits, channels));
            }
            // Summed as long because a size near the uint limit would overflow an int; a body at
            // 20 with size 5 puts the next chunk at 26.
            long next = (long)body + size + (size & 1); // chunks are padded to an even length
            if (next > bytes.Length) break;
            pos = (int)next;
        }
        throw Bad(fileLabel, haveFormat ? "no data chunk" : "no format chunk");
    }

    static short[] Decode(ReadOnlySpan<byte> data, int bits, int channels)
    {
        int bytesPerFrame = bits / 8 * channels;
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo, at 4 bytes
        // per frame, give 2 frames and 4 samples.
        int frames = data.Length / bytesPerFrame;
        var pcm = new short[frames * channels];
        // Unsigned 8-bit samples are centred on 128, so 0 becomes -32768, 128 becomes 0 and 255
        // becomes 32512.
        if (bits == 8)
            for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)((data[i] - 128) << 8);
        else
            for (int i = 0; i < pcm.Length; i++) pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]);
        return pcm;
    }

    static bool Tag(ReadOnlySpan<byte> bytes, int at, string tag) =>
        at + 4 <= bytes.Length && bytes[at] == tag[0] && bytes[at + 1] == tag[1] && bytes[at + 2] == tag[2] && bytes[at + 3] == tag[3];

    static InvalidDataException Bad(string file, string why) => new($"{file}: {why}");
}
