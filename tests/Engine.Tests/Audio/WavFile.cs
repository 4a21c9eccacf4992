/*
 * Builds WAV files in memory for the tests that load sounds. Pcm writes the format chunk and hands
 * the chunks to Riff, which adds the file header, while Shorts prepares 16-bit sample data.
 * Nothing is validated, so a caller can also ask for files that a reader must reject.
 */
using System.Text;

namespace Vimo.Engine.Tests.Audio;

/// <summary>Builds small WAV files byte by byte, including broken ones.</summary>
internal static class WavFile
{
    public static byte[] Pcm(int bits, int channels, int rate, byte[] data, ushort format = 1, byte[]? extraChunkBeforeData = null)
    {
        var fmt = new MemoryStream();
        var w = new BinaryWriter(fmt);
        w.Write(format);
        w.Write((ushort)channels);
        w.Write(rate);
        // Bytes per second, then bytes per frame: 16-bit mono at 8000 Hz gives 16000 and 2.
        w.Write(rate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write((ushort)bits);
        var chunks = new List<(string, byte[])> { ("fmt ", fmt.ToArray()) };
        if (extraChunkBeforeData != null) chunks.Add(("LIST", extraChunkBeforeData));
        chunks.Add(("data", data));
        return Riff(chunks);
    }

    public static byte[] Riff(IEnumerable<(string Tag, byte[] Body)> chunks)
    {
        var body = new MemoryStream();
        var w = new BinaryWriter(body);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        foreach (var (tag, bytes) in chunks)
        {
            w.Write(Encoding.ASCII.GetBytes(tag));
            w.Write(bytes.Length);
            w.Write(bytes);
            // RIFF chunks start on even offsets. The padding byte is not counted in the chunk's
            // size, so a 3-byte body has size 3 but takes 4 bytes.
            if (bytes.Length % 2 == 1) w.Write((byte)0);
        }
        var file = new MemoryStream();
        var f = new BinaryWriter(file);
        f.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The size covers "WAVE" and the chunks but not the 8 bytes of tag and size before them,
        // which is why the body is built first.
        f.Write((int)body.Length);
        f.Write(body.ToArray());
        return file.ToArray();
    }

    public static byte[] Shorts(params short[] values)
    {
        var bytes = new byte[values.Length * 2];
        Buffer.BlockCopy(values, 0, bytes, 0, bytes.Length);
        return bytes;
    }
}
