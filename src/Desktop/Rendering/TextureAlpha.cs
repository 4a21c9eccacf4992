using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Microsoft.Xna.Framework;

namespace Vimo.Desktop.Rendering;

/// <summary>
/// What a texture's alpha allows the renderer, read once from its pixels when it goes to the GPU: whether any pixel
/// is partly clear, and which rectangles are solid all over (a solid quad may be drawn without blending, since
/// blending it would give exactly its own colour).
/// </summary>
internal sealed class TextureAlpha
{
    readonly int width;
    readonly ulong[] notSolid; // one bit per pixel, row after row
    // The last rectangles asked about, round and round: a frame asks about the same few again and again.
    readonly Rectangle[] askedRects = new Rectangle[8];
    readonly bool[] askedSolid = new bool[8];
    int asked, nextAsked;

    /// <summary>Some pixel is neither clear nor solid.</summary>
    public bool translucent { get; }

    TextureAlpha(int width, ulong[] notSolid, bool translucent)
    {
        this.width = width; this.notSolid = notSolid; this.translucent = translucent;
    }

    /// <param name="pixels">0xAABBGGRR, row after row.</param>
    public static TextureAlpha Of(uint[] pixels, int width)
    {
        var notSolid = Scan(pixels, out bool translucent);
        return new TextureAlpha(width, notSolid, translucent);
    }

    /// <summary>Reads the alpha of decoded pixels (R, G, B, A bytes, row after row) for a texture not yet made.</summary>
    public sealed class Reader
    {
        ulong[] notSolid = [];
        bool translucent;

        public void Read(byte[] rgba) => notSolid = Scan(MemoryMarshal.Cast<byte, uint>(rgba), out translucent);

        public TextureAlpha For(int width) => new(width, notSolid, translucent);
    }

    // Eight pixels at a time where the processor can: a sheet is read as it loads, inside a scene change.
    static ulong[] Scan(ReadOnlySpan<uint> pixels, out bool translucent)
    {
        var notSolid = new ulong[(pixels.Length + 63) / 64];
        translucent = false;
        int i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var solid = Vector256.Create(255u);
            for (; i + 8 <= pixels.Length; i += 8)
            {
                var alpha = Vector256.ShiftRightLogical(Vector256.Create(pixels.Slice(i, 8)), 24);
                var isSolid = Vector256.Equals(alpha, solid);
                uint bits = ~isSolid.ExtractMostSignificantBits() & 0xFF;
                if (bits == 0) continue;
                notSolid[i >> 6] |= (ulong)bits << (i & 63);
                if ((isSolid | Vector256.Equals(alpha, Vector256<uint>.Zero)) != Vector256<uint>.AllBitsSet) translucent = true;
            }
        }
        for (; i < pixels.Length; i++)
        {
            uint a = pixels[i] >> 24;
            if (a == 255) continue;
            notSolid[i >> 6] |= 1UL << (i & 63);
            if (a != 0) translucent = true;
        }
        return notSolid;
    }

    /// <summary>Every pixel of <paramref name="rect"/> (inside the texture) is solid.</summary>
    public bool IsSolid(Rectangle rect)
    {
        for (int k = 0; k < asked; k++)
            if (askedRects[k].Equals(rect)) return askedSolid[k];
        bool solid = rect.Width > 0 && rect.Height > 0 && rect.X >= 0 && rect.Y >= 0 && rect.Right <= width &&
                (long)rect.Bottom * width <= (long)notSolid.Length * 64;
        for (int y = rect.Y; solid && y < rect.Bottom; y++)
            for (int x = rect.X; solid && x < rect.Right; x++)
            {
                long i = (long)y * width + x;
                if ((notSolid[i >> 6] & (1UL << (int)(i & 63))) != 0) solid = false;
            }
        askedRects[nextAsked] = rect;
        askedSolid[nextAsked] = solid;
        nextAsked = (nextAsked + 1) % askedRects.Length;
        asked = Math.Max(asked, nextAsked == 0 ? askedRects.Length : nextAsked);
        return solid;
    }
}
