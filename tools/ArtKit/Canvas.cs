/*
 * Stores an image as one array, row after row from the top left, which the generators draw into
 * and CheckedSheet later scans for stray colours. Drawing goes through Set, which clips at the
 * edges, except in Outline and Clone, which index the array directly.
 */
namespace Vimo.ArtKit;

/// <summary>A pixel grid of 0xAARRGGBB values with the few drawing helpers the generators need.</summary>
public sealed class Canvas
{
    public readonly int Width, Height;
    public readonly uint[] Pixels;

    public Canvas(int width, int height)
    {
        Width = width; Height = height; Pixels = new uint[width * height];
    }

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public uint Get(int x, int y) => Inside(x, y) ? Pixels[y * Width + x] : 0u;

    public void Set(int x, int y, uint argb)
    {
        // Without the test, x equal to Width would land on the first pixel of the next row instead
        // of failing.
        if (Inside(x, y)) Pixels[y * Width + x] = argb;
    }

    public void FillRect(int x, int y, int w, int h, uint argb)
    {
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++) Set(i, j, argb);
    }

    /// <summary>Copies another canvas in, skipping transparent pixels.</summary>
    public void Blit(Canvas src, int dx, int dy, bool flipX = false)
    {
        for (int y = 0; y < src.Height; y++)
            for (int x = 0; x < src.Width; x++)
            {
                uint c = src.Pixels[y * src.Width + (flipX ? src.Width - 1 - x : x)];
                // Alpha only decides whether a pixel is copied; nothing is blended, so a
                // half-transparent pixel replaces what was there.
                if ((c >> 24) != 0) Set(dx + x, dy + y, c);
            }
    }

    /// <summary>Draws a one-pixel outline around every opaque region, on transparent neighbours only.</summary>
    public void Outline(uint argb)
    {
        // Neighbours are read from this snapshot; otherwise fresh outline pixels would count as
        // opaque and the line would spread.
        var copy = (uint[])Pixels.Clone();
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if ((copy[y * Width + x] >> 24) != 0) continue;
                bool near = false;
                for (int k = 0; k < 4 && !near; k++)
                {
                    // k walks right, left, down and up, so a pixel touching only diagonally gets
                    // no outline.
                    int nx = x + (k == 0 ? 1 : k == 1 ? -1 : 0), ny = y + (k == 2 ? 1 : k == 3 ? -1 : 0);
                    if (nx >= 0 && ny >= 0 && nx < Width && ny < Height && (copy[ny * Width + nx] >> 24) != 0) near = true;
                }
                if (near) Pixels[y * Width + x] = argb;
            }
    }

    public Canvas Clone()
    {
        var c = new Canvas(Width, Height);
        Array.Copy(Pixels, c.Pixels, Pixels.Length);
        return c;
    }
}
