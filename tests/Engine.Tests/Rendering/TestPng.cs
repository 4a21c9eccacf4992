/*
 * Builds a PNG in memory and writes it out without an image library. Write gathers the
 * uncompressed rows, packs them with zlib, then emits the signature and the chunks in the order
 * IHDR, IDAT, IEND. Chunk frames its data and takes the checksum from Crc.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vimo.Engine.Tests.Rendering;

/// <summary>Writes small RGBA PNG files for atlas fixtures (real images, so the window tests can decode them).</summary>
internal static class TestPng
{
    /// <param name="rgba">Pixels as 0xRRGGBBAA, row by row from the top.</param>
    public static void Write(string path, int width, int height, Func<int, int, uint> rgba)
    {
        using var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            // With this byte a row takes 1 + 4 × width bytes, so a 2 × 2 image gives 18 bytes of
            // raw data.
            raw.WriteByte(0); // no filter
            for (int x = 0; x < width; x++)
            {
                uint c = rgba(x, y);
                raw.WriteByte((byte)(c >> 24)); raw.WriteByte((byte)(c >> 16));
                raw.WriteByte((byte)(c >> 8)); raw.WriteByte((byte)c);
            }
        }
        using var packed = new MemoryStream();
        // The inner using closes the zlib stream before packed is read; otherwise the last
        // compressed bytes and the checksum would be missing.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) raw.WriteTo(z);

        using var file = File.Create(path);
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; header[9] = 6; // 8 bits per channel, RGBA
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> n = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(n, data.Length);
        s.Write(n);
        // The length counts the data alone, but the CRC covers type and data, so they are joined
        // here: for IHDR, 13 against 17 bytes.
        var typed = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) typed[i] = (byte)type[i];
        data.CopyTo(typed, 4);
        s.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(n, Crc(typed));
        s.Write(n);
    }

    static uint Crc(byte[] data)
    {
        // Bitwise CRC-32 as PNG defines it: start from all ones, shift right, invert at the end.
        uint c = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }
}
