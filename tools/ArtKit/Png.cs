/*
 * Encodes a pixel array as a PNG in one forward pass: signature, IHDR, a single IDAT holding the
 * whole compressed image, then IEND. Write lays out the header and scanlines, and WriteChunk
 * frames each block with its length, type and checksum. PNG stores its integers high byte first,
 * hence WriteBigEndian.
 */
using System.IO.Compression;

namespace Vimo.ArtKit;

/// <summary>Writes 8-bit RGBA PNGs (no interlace, filter 0). Pixels are 0xAARRGGBB.</summary>
public static class Png
{
    /// <summary>
    /// Pixels are read row by row from the top left, so argb needs at least width * height entries.
    /// An existing file at path is overwritten.
    /// </summary>
    public static void Write(string path, int width, int height, uint[] argb)
    {
        using var file = File.Create(path);
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)width);
        WriteBigEndian(header, 4, (uint)height);
        header[8] = 8; // bit depth
        header[9] = 6; // RGBA
        WriteChunk(file, "IHDR", header);

        // Each row has one filter byte before its pixels: a 2 × 2 image takes 2 * (2 * 4 + 1) = 18
        // bytes.
        var raw = new byte[height * (width * 4 + 1)];
        int o = 0;
        for (int y = 0; y < height; y++)
        {
            raw[o++] = 0;
            for (int x = 0; x < width; x++)
            {
                uint c = argb[y * width + x];
                // Reorders ARGB to RGBA: 0xFF102030 is written as 10 20 30 FF.
                raw[o++] = (byte)(c >> 16);
                raw[o++] = (byte)(c >> 8);
                raw[o++] = (byte)c;
                raw[o++] = (byte)(c >> 24);
            }
        }
        using var packed = new MemoryStream();
        // The compressor must be disposed before packed is read, because closing it writes the
        // final block and checksum.
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            z.Write(raw);
        WriteChunk(file, "IDAT", packed.ToArray());
        WriteChunk(file, "IEND", []);
    }

    static void WriteChunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        WriteBigEndian(len, 0, (uint)data.Length);
        s.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers type and data but not the length. The running value passes through
        // both calls and is inverted only once, at the end.
        uint crc = Crc32(typeBytes, 0xFFFFFFFFu);
        crc = Crc32(data, crc) ^ 0xFFFFFFFFu;
        var crcBytes = new byte[4];
        WriteBigEndian(crcBytes, 0, crc);
        s.Write(crcBytes);
    }

    static readonly uint[] CrcTable = BuildCrcTable();

    static uint[] BuildCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }

    static uint Crc32(byte[] data, uint crc)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static void WriteBigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v;
    }
}
