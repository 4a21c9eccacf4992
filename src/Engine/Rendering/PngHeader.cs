/*
 * Reads only the first 24 bytes of a PNG: the 8-byte signature, then the IHDR chunk's length,
 * type, width and height. ReadSize checks length, signature and chunk type in that order before it
 * trusts the two size fields.
 */
namespace Vimo.Engine.Rendering;

/// <summary>Reads a PNG's pixel size from its header without decoding the image.</summary>
public static class PngHeader
{
    static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <exception cref="InvalidDataException">The file is not a PNG or its header is cut short.</exception>
    public static (int width, int height) ReadSize(string path)
    {
        Span<byte> head = stackalloc byte[24];
        using (var stream = File.OpenRead(path))
        {
            int read = 0;
            // Read may return fewer bytes than asked for, so this repeats until the buffer is
            // full; 0 means the file ended early.
            while (read < head.Length)
            {
                int n = stream.Read(head[read..]);
                if (n == 0) break;
                read += n;
            }
            if (read < head.Length) throw new InvalidDataException($"{path}: too short to be a PNG image");
        }
        if (!head[..8].SequenceEqual(Signature)) throw new InvalidDataException($"{path}: not a PNG image (bad signature)");
        if (head[12] != 'I' || head[13] != 'H' || head[14] != 'D' || head[15] != 'R')
            throw new InvalidDataException($"{path}: PNG header chunk IHDR is missing");
        int width = ReadBigEndian(head[16..]), height = ReadBigEndian(head[20..]);
        if (width <= 0 || height <= 0) throw new InvalidDataException($"{path}: PNG size {width} x {height} is not valid");
        return (width, height);
    }

    /// <summary>
    /// Most significant byte first: 0, 0, 1, 64 gives 1 * 256 + 64 = 320. A first byte of 128 or
    /// more makes the int negative, which ReadSize rejects.
    /// </summary>
    static int ReadBigEndian(ReadOnlySpan<byte> b) => (b[0] << 24) | (b[1] << 16) | (b[2] << 8) | b[3];
}
