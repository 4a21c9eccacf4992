/*
 * Composites text quads and rectangles in software onto a row-major pixel array, which FontSheet
 * then hands to Png. DrawQuad turns the visible texels of a texture into scaled blocks; it and
 * FillRect both end in Fill, which clips to the bitmap and blends. Later calls paint over earlier
 * ones, so call order decides what shows.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;

namespace Vimo.FontKit;

/// <summary>Draws into a pixel buffer (0xAARRGGBB) the way the renderer would: whole-pixel quads, point sampling, tint by colour.</summary>
public sealed class BitmapContext(int width, int height, uint background) : IDrawContext
{
    public readonly int width = width, height = height;
    public readonly uint[] pixels = Enumerable.Repeat(background, width * height).ToArray();

    public void DrawQuad(Texture texture, Rectangle source, Vector2 pivot, Vector2 position, Vector2 scale, float rotationDegrees, Color color)
    {
        uint[] src = texture.pixels ?? throw new InvalidOperationException("only in-memory textures");
        int sx = (int)scale.X, sy = (int)scale.Y;
        for (int y = 0; y < source.Height; y++)
            for (int x = 0; x < source.Width; x++)
            {
                uint texel = src[(source.Y + y) * texture.width + source.X + x];
                // The texel serves only as a mask: any alpha above zero paints the block in the
                // tint, and its own colour is not used.
                if (texel >> 24 == 0) continue;
                Fill((int)(position.X - pivot.X * sx) + x * sx, (int)(position.Y - pivot.Y * sy) + y * sy, sx, sy, color);
            }
    }

    public void FillRect(Vector2 position, Vector2 size, Color color) => Fill((int)position.X, (int)position.Y, (int)size.X, (int)size.Y, color);

    void Fill(int left, int top, int w, int h, Color color)
    {
        float alpha = color.A / 255f;
        // Clipping happens in the loop bounds: left = -3 with w = 5 paints only columns 0 and 1,
        // and a zero size paints nothing.
        for (int y = Math.Max(0, top); y < Math.Min(height, top + h); y++)
            for (int x = Math.Max(0, left); x < Math.Min(width, left + w); x++)
            {
                uint under = pixels[y * width + x];
                byte r = Mix((byte)(under >> 16), color.R, alpha), g = Mix((byte)(under >> 8), color.G, alpha), b = Mix((byte)under, color.B, alpha);
                pixels[y * width + x] = 0xFF000000u | (uint)r << 16 | (uint)g << 8 | b;
            }
    }

    /// <summary>
    /// Linear blend, for example 100 under 200 at alpha 0.5 gives 150; alpha within 0–1 keeps the
    /// result inside a byte.
    /// </summary>
    static byte Mix(byte under, byte over, float alpha) => (byte)MathF.Round(under + (over - under) * alpha);
}
