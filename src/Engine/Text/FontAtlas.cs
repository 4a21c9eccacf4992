/*
 * Turns a font's glyph bitmaps into one texture plus lookup tables for glyphs and kerning. Pack
 * adds a fallback glyph, sorts the art by height, then uses ShelfHeight as a dry run to choose the
 * texture size before it copies any ink. Both walk the same sorted list in rows, so their wrapping
 * rules must stay identical or glyphs could land outside the pixel array.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;

namespace Vimo.Engine.Text;

/// <summary>Packs a font's glyphs onto one texture in memory (white ink, clear paper; the draw colour tints it).</summary>
internal static class FontAtlas
{
    const int Padding = 1;
    const uint Ink = 0xFFFFFFFFu;

    public static void Pack(FontSource source, out Texture texture, out Dictionary<int, Glyph> glyphs, out Dictionary<int, int> kerning)
    {
        // Without its own fallback art, a font with ascent 10 gets a 5 by 7 box; the minimum of 3
        // leaves a clear centre pixel.
        GlyphArt missing = source.missing ?? BoxArt(Math.Max(3, source.ascent / 2), Math.Max(3, source.ascent * 7 / 10));
        var arts = new List<(int codepoint, GlyphArt art)>(source.glyphs.Count + 1) { (PixelFont.MissingCodepoint, missing) };
        foreach (var pair in source.glyphs) arts.Add((pair.Key, pair.Value));
        // Tall glyphs first so each shelf wastes little; codepoint order keeps the layout stable between runs.
        arts.Sort((a, b) => a.art.height != b.art.height ? b.art.height.CompareTo(a.art.height) : a.codepoint.CompareTo(b.codepoint));

        // Width doubles until the sheet is no taller than wide, or stops at 1024, where height
        // alone grows.
        int textureWidth = 128;
        while (textureWidth < 1024 && ShelfHeight(arts, textureWidth) > textureWidth) textureWidth *= 2;
        int textureHeight = Math.Max(1, ShelfHeight(arts, textureWidth));
        var pixels = new uint[textureWidth * textureHeight];
        glyphs = new Dictionary<int, Glyph>(arts.Count);

        int x = Padding, y = Padding, shelf = 0;
        foreach (var (codepoint, art) in arts)
        {
            // At width 128, a glyph 10 wide still fits at x 117 (117 + 10 + 1 = 128) but wraps at
            // 118.
            if (x + art.width + Padding > textureWidth) { x = Padding; y += shelf + Padding; shelf = 0; }
            for (int row = 0; row < art.height; row++)
                for (int col = 0; col < art.width; col++)
                    if (art[col, row]) pixels[(y + row) * textureWidth + x + col] = Ink;
            // Art without rows, such as a blank, gets an empty rectangle but keeps its width.
            var rect = art.height == 0 ? Rectangle.Empty : new Rectangle(x, y, art.width, art.height);
            glyphs[codepoint] = new Glyph(rect, source.ascent - art.up, art.width + source.spacing);
            x += art.width + Padding;
            shelf = Math.Max(shelf, art.height);
        }

        kerning = new Dictionary<int, int>(source.kerning.Count);
        // A repeated pair keeps its last amount.
        foreach (var (first, second, amount) in source.kerning) kerning[PixelFont.PairKey(first, second)] = amount;
        texture = new Texture("font:" + source.name, textureWidth, textureHeight, pixels);
    }

    static int ShelfHeight(List<(int codepoint, GlyphArt art)> arts, int textureWidth)
    {
        int x = Padding, y = Padding, shelf = 0;
        foreach (var (_, art) in arts)
        {
            if (x + art.width + Padding > textureWidth) { x = Padding; y += shelf + Padding; shelf = 0; }
            x += art.width + Padding;
            shelf = Math.Max(shelf, art.height);
        }
        // The last shelf never wrapped, so its height is added here.
        return y + shelf + Padding;
    }

    /// <summary>A hollow box, the stand-in for a character no glyph exists for.</summary>
    internal static GlyphArt BoxArt(int width, int height)
    {
        var ink = new bool[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                ink[y * width + x] = x == 0 || y == 0 || x == width - 1 || y == height - 1;
        return new GlyphArt(width, height, 0, ink);
    }
}
