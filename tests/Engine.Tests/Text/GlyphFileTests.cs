/*
 * Checks the glyph file parser: the error position and text for bad sources, and the placement of
 * composed and descending glyphs. The placement tests parse TinyFont, whose sizes are small enough
 * to add up by hand, and TinyPixels turns a glyph's part of the atlas back into rows of text for
 * comparison.
 */
using Vimo.Engine.Text;

namespace Vimo.Engine.Tests.Text;

public class GlyphFileTests
{
    const string Head = "ascent 5\ndescent 1\nlineHeight 6\n";

    [Theory]
    [InlineData(Head + "bold 1\n", 4, "unknown directive 'bold'")]
    [InlineData(Head + ": a\n##\n#\n", 6, "row is 1 wide")]
    [InlineData(Head + ": a\n#\n\n: a\n#\n", 7, "defined twice")]
    [InlineData(Head + ": á = a @acute\n", 4, "lacks")]
    [InlineData(Head + ": a\n#\nkern ab -1\n", 6, "kerning pair 'ab'")]
    [InlineData(Head + ": a\n#\n#\n#\n#\n#\n#\n", 4, "rows above")]
    [InlineData(Head + "#.#\n", 4, "outside a glyph block")]
    [InlineData(Head + ": ab\n#\n", 4, "neither one character")]
    [InlineData(Head + ": U+0020\n", 4, "width=N")]
    [InlineData(Head + ": a wide\n#\n", 4, "unknown glyph option")]
    [InlineData(Head + ": @x = @y @x\n: @y = @x @y\n: a = @x @y\n", 5, "composed from itself")]
    public void A_bad_file_names_the_file_the_line_and_the_fault(string source, int line, string fault)
    {
        var error = Assert.Throws<FormatException>(() => GlyphFile.Parse(source, "bad.glyphs"));
        Assert.StartsWith($"bad.glyphs:{line}:", error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void A_composed_letter_puts_its_mark_centred_a_gap_above_the_base()
    {
        PixelFont font = TinyFont.Create();
        Assert.True(font.TryGetGlyph('a', out Glyph a));
        Assert.True(font.TryGetGlyph('á', out Glyph accented));
        // a is 3 rows; the mark adds a gap row and its own row above, so á starts two rows higher.
        Assert.Equal(a.top - 2, accented.top);
        Assert.Equal(a.source.Height + 2, accented.source.Height);
        // The mark adds height but no width, so text with accents keeps the same spacing.
        Assert.Equal(a.advance, accented.advance);

        var ink = TinyPixels(font, accented);
        // The mark is 1 wide over a base of 3, so (3 - 1) / 2 = 1 empty column comes before it.
        Assert.Equal(".#.", ink[0]);
        Assert.Equal("...", ink[1]);
        Assert.Equal("###", ink[2]);
    }

    /// <summary>
    /// With down=1, one of g's three rows lies below the baseline and two above it. All three of
    /// a's rows lie above, so g starts one row lower than a.
    /// </summary>
    [Fact]
    public void A_descender_hangs_below_the_baseline()
    {
        PixelFont font = TinyFont.Create();
        font.TryGetGlyph('a', out Glyph a);
        font.TryGetGlyph('g', out Glyph g);
        // Both rest on the baseline: a's bottom row is g's second row.
        Assert.Equal(a.top + a.source.Height - 2, g.top);
    }

    static string[] TinyPixels(PixelFont font, Glyph glyph)
    {
        // Needs a texture that still has its pixels in memory. They are stored row by row across
        // the whole atlas, so the index steps by the texture's width and not the glyph's.
        uint[] pixels = font.texture.pixels!;
        var rows = new string[glyph.source.Height];
        for (int y = 0; y < rows.Length; y++)
        {
            var row = new char[glyph.source.Width];
            for (int x = 0; x < row.Length; x++)
                row[x] = pixels[(glyph.source.Y + y) * font.texture.width + glyph.source.X + x] != 0 ? '#' : '.';
            rows[y] = new string(row);
        }
        return rows;
    }
}
