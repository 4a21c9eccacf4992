/*
 * Checks PixelFont's measuring, wrapping, drawing and handling of missing glyphs with TinyFont,
 * whose advances are a 4, b 2, T 4 and space 3. Measuring and drawing must agree on advances and
 * kerning, since wrapping and alignment rely on the measured width. Drawing goes to a
 * RecordingContext, which lists the quads in the order they were drawn.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Text;

namespace Vimo.Engine.Tests.Text;

public class PixelFontTests
{
    /// <summary>
    /// Made anew for each test case, so the record of missing glyphs already logged doesn't carry
    /// over from one test to the next.
    /// </summary>
    readonly PixelFont font = TinyFont.Create();

    /// <summary>
    /// A width is the sum of the advances less the final spacing of 1: "ab" is 4 + 2 - 1 = 5, and
    /// "a a" is 4 + 3 + 4 - 1 = 10.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("a", 3)]
    [InlineData("ab", 5)]
    [InlineData("a a", 10)]
    [InlineData("Ta", 6)]   // kerned: 4 - 1 + 3
    [InlineData("aT", 7)]   // the pair is ordered
    [InlineData("a\n", 3)]  // control characters take no room
    [InlineData("a☃", 7)]   // a missing glyph still takes its box's room
    public void MeasureWidth_counts_advances_kerning_and_no_spacing_after_the_last_glyph(string line, int width) =>
        Assert.Equal(width, font.MeasureWidth(line));

    /// <summary>
    /// "aa" measures 7 and "aa aa" 18, so the widths 7 and 18 are exact fits. A maxWidth of 0 turns
    /// off breaking by width and leaves the line breaks, where \r\n counts as one. A final newline
    /// gives an empty last line, but empty text gives no lines.
    /// </summary>
    [Theory]
    [InlineData("aa aa", 7, new[] { "aa", "aa" })]
    [InlineData("aa aa", 18, new[] { "aa aa" })]
    [InlineData("aaaa", 7, new[] { "aa", "aa" })]             // a word wider than the line breaks by glyph
    [InlineData("a aaaa", 7, new[] { "a", "aa", "aa" })]      // the long word starts its own line first
    [InlineData("aaa", 1, new[] { "a", "a", "a" })]           // never less than one glyph per line
    [InlineData("aa   aa", 7, new[] { "aa", "aa" })]          // the spaces at a break are dropped
    [InlineData("aa   ", 100, new[] { "aa   " })]             // a line that fits keeps its trailing spaces
    [InlineData("aa\naa", 0, new[] { "aa", "aa" })]
    [InlineData("a\r\nb", 0, new[] { "a", "b" })]
    [InlineData("aa\n", 100, new[] { "aa", "" })]
    [InlineData("aa\n\naa aa", 7, new[] { "aa", "", "aa", "aa" })]
    [InlineData("", 10, new string[0])]
    public void Wrap_breaks_at_spaces_newlines_and_inside_long_words(string text, int maxWidth, string[] expected)
    {
        // Wrap must clear the caller's list first; the old entry would show up in the comparison
        // if it didn't.
        var lines = new List<string> { "stale" };
        font.Wrap(text, maxWidth, lines);
        Assert.Equal(expected, lines);
        // One-character lines are left out because a glyph wider than maxWidth still gets a line:
        // a is 3 wide where the limit is 1. Spaces at the end don't count towards the limit.
        foreach (string line in lines)
            if (maxWidth > 0 && line.Length > 1) Assert.True(font.MeasureWidth(line.TrimEnd()) <= maxWidth, line);
    }

    /// <summary>
    /// The second glyph starts at the first one's advance plus kerning, times the scale: for "Ta"
    /// at scale 2 that is (4 - 1) × 2 = 6.
    /// </summary>
    [Theory]
    [InlineData("Ta", 1, 3f)]
    [InlineData("ba", 1, 2f)]
    [InlineData("Ta", 2, 6f)]
    public void DrawLine_moves_a_kerned_glyph_closer(string line, int scale, float secondX)
    {
        var context = new RecordingContext();
        font.DrawLine(context, line, new Vector2(0, 0), scale, Color.White);
        Assert.Equal(2, context.quads.Count);
        Assert.Equal(secondX, context.quads[1].position.X);
        Assert.Equal(new Vector2(scale), context.quads[1].scale);
    }

    [Fact]
    public void A_missing_glyph_draws_a_box_and_is_logged_once()
    {
        var context = new RecordingContext();
        using LogCapture log = Debug.Capture();
        font.DrawLine(context, "a☃☃", Vector2.Zero, 1, Color.White);
        font.DrawLine(context, "☃", Vector2.Zero, 1, Color.White);

        // One quad for a and three for the boxes; a missing glyph is drawn every time even though
        // its warning comes once over both calls.
        Assert.Equal(4, context.quads.Count);
        Assert.True(context.quads[1].source.Width >= 3 && context.quads[1].source.Height >= 3);
        LogEntry warning = Assert.Single(log.Warnings);
        Assert.Contains("U+2603", warning.Message);
        // Having drawn the box must not make the font claim the glyph.
        Assert.False(font.HasGlyph('☃'));
        Assert.True(font.HasGlyph('á'));
    }

    [Fact]
    public void FindMissingGlyph_reports_the_first_uncovered_character_and_skips_line_breaks()
    {
        Assert.Equal(-1, font.FindMissingGlyph("ab\nTa", out _));
        // Line breaks are skipped but still counted, so the result is an index into the string: 3,
        // not 2.
        Assert.Equal(3, font.FindMissingGlyph("ab\n☃a", out int codepoint));
        Assert.Equal(0x2603, codepoint);
        // This character takes two chars in the string. The pair is read as one code point, and
        // the index is that of its first half.
        Assert.Equal(1, font.FindMissingGlyph("a😀", out codepoint));
        Assert.Equal(0x1F600, codepoint);
    }

    [Fact]
    public void Drawing_and_measuring_a_line_allocate_nothing()
    {
        var context = new RecordingContext();
        // A first draw outside the measured part, so one-time costs don't count.
        font.DrawLine(context, "Ta báb", Vector2.Zero, 2, Color.White);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Clear keeps the list's capacity, so adding the quads again doesn't allocate.
            context.quads.Clear();
            font.DrawLine(context, "Ta báb", new Vector2(i, 0), 2, Color.White);
            font.MeasureWidth("Ta báb");
        }
        // The counter covers the current thread, so tests running in parallel on others don't
        // disturb it.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
