/*
 * Decodes a PNG file into an array of pixels without any graphics library. Read walks the chunks,
 * taking the size from IHDR and gathering the IDAT data, then inflates that data and undoes the
 * row filters from top to bottom. Each row is rebuilt from the finished row above it, so rows
 * cannot be decoded out of order.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vimo.Game.Tests.Content;

/// <summary>Reads the 8-bit RGBA PNGs our art tools bake (all five row filters), as 0xAARRGGBB pixels.</summary>
public sealed class BakedPng
{
    public readonly int Width, Height;
    /// <summary>
    /// Row by row from the top left, Width pixels to a row.
    /// </summary>
    readonly uint[] pixels;

    BakedPng(int width, int height, uint[] pixels)
    {
        Width = width; Height = height; this.pixels = pixels;
    }

    public uint this[int x, int y] => pixels[y * Width + x];

    public static BakedPng Read(string path)
    {
        var data = File.ReadAllBytes(path);
        // Starts after the 8-byte PNG signature.
        int pos = 8, width = 0, height = 0;
        // The compressed stream may be split over several IDAT chunks, so they are joined before
        // inflating.
        using var idat = new MemoryStream();
        while (pos < data.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[9] != 6) throw new InvalidDataException($"{path}: not 8-bit RGBA");
            }
            else if (type == "IDAT") idat.Write(body);
            // The 12 bytes are the length, type and checksum fields, 4 each, around the body; the
            // checksum is not compared.
            pos += 12 + length;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var bytes = raw.ToArray();
        int stride = width * 4;
        var prev = new byte[stride];
        var row = new byte[stride];
        var pixels = new uint[width * height];
        for (int y = 0; y < height; y++)
        {
            // A filter byte precedes each row, hence stride + 1: at width 2, row 1 starts at byte
            // 9.
            int filter = bytes[y * (stride + 1)];
            Array.Copy(bytes, y * (stride + 1) + 1, row, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                // Left, above and above-left bytes of the same channel, 4 bytes per pixel.
                // Neighbours outside the image count as 0, and row[i - 4] is already decoded
                // because the row is rebuilt in place.
                int a = i >= 4 ? row[i - 4] : 0, b = prev[i], c = i >= 4 ? prev[i - 4] : 0;
                int add = filter switch { 1 => a, 2 => b, 3 => (a + b) / 2, 4 => Paeth(a, b, c), _ => 0 };
                // The cast keeps the low 8 bits, as PNG filters add modulo 256.
                row[i] = (byte)(row[i] + add);
            }
            // Reorders RGBA bytes to ARGB: 10 20 30 FF in hex becomes 0xFF102030.
            for (int x = 0; x < width; x++)
                pixels[y * width + x] = (uint)(row[x * 4 + 3] << 24 | row[x * 4] << 16 | row[x * 4 + 1] << 8 | row[x * 4 + 2]);
            (prev, row) = (row, prev);
        }
        return new BakedPng(width, height, pixels);
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20, 15 the
    /// estimate is 15, so c is returned.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
