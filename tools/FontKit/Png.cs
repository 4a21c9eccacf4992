/*
 * Encodes pixels as a PNG, leaving only the compression to the framework. Write lays out the
 * scanlines in memory, compresses them, then emits the signature and the IHDR, IDAT and IEND
 * chunks in the order the format demands. Chunk frames each one with its length and checksum,
 * big-endian as PNG requires.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vimo.FontKit;

/// <summary>Writes an opaque RGB PNG from 0xAARRGGBB pixels (alpha ignored: the sheet has a background).</summary>
public static class Png
{
    public static void Write(string path, int width, int height, uint[] argb)
    {
        // One filter byte per row plus three per pixel: a 2×2 image takes 2 * (2 * 3 + 1) = 14
        // bytes.
        var raw = new byte[height * (width * 3 + 1)];
        for (int y = 0, o = 0; y < height; y++)
        {
            raw[o++] = 0; // filter: none
            for (int x = 0; x < width; x++)
            {
                uint c = argb[y * width + x];
                raw[o++] = (byte)(c >> 16); raw[o++] = (byte)(c >> 8); raw[o++] = (byte)c;
            }
        }
        var packed = new MemoryStream();
        // Disposing z writes the last compressed data and the zlib trailer, so packed is complete
        // only after this statement.
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(raw);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; header[9] = 2; // 8 bits, truecolour
        using var file = File.Create(path);
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        // The length counts the data alone, while the checksum also covers the type; IEND thus has
        // length 0 but still a real CRC.
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        s.Write(four);
        byte[] typeAndData = [.. System.Text.Encoding.ASCII.GetBytes(type), .. data];
        s.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(four, Crc(typeAndData));
        s.Write(four);
    }

    static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    static uint Crc(byte[] bytes)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }
}
