/*
 * Draws short labels by looking up each character's dot pattern and filling one square on the
 * caller's canvas per inked dot. Measure and Draw both step by Advance, so a label's width depends
 * only on its character count. Text stays on one line, and the background shows through wherever a
 * glyph has no ink.
 */
namespace Vimo.ArtKit.Characters.Preview;

/// <summary>A 3x5 capital font for labelling preview sheets (not a game font).</summary>
public static class LabelFont
{
    /// <summary>
    /// Advance is the glyph width plus one blank column. Measure drops the last blank, so "AB" is 2
    /// * 4 - 1 = 7 wide; multiply by the scale passed to Draw, giving 14 at scale 2.
    /// </summary>
    public const int GlyphWidth = 3, GlyphHeight = 5, Advance = 4;

    // Five rows of three columns per glyph, '#' = ink.
    static readonly Dictionary<char, string> Glyphs = new()
    {
        ['A'] = ".#.#.#####.##.#", ['B'] = "##.#.###.#.###.", ['C'] = ".###..#..#...##", ['D'] = "##.#.##.##.###.",
        ['E'] = "####..##.#..###", ['F'] = "####..##.#..#..", ['G'] = ".###..#.##.#.##", ['H'] = "#.##.#####.##.#",
        ['I'] = "###.#..#..#.###", ['J'] = "..#..#..##.#.#.", ['K'] = "#.##.###.#.##.#", ['L'] = "#..#..#..#..###",
        ['M'] = "#.########.##.#", ['N'] = "##.#.##.##.##.#", ['O'] = ".#.#.##.##.#.#.", ['P'] = "##.#.###.#..#..",
        ['Q'] = ".#.#.##.###..##", ['R'] = "##.#.###.#.##.#", ['S'] = ".###...#...###.", ['T'] = "###.#..#..#..#.",
        ['U'] = "#.##.##.##.####", ['V'] = "#.##.##.##.#.#.", ['W'] = "#.##.########.#", ['X'] = "#.##.#.#.#.##.#",
        ['Y'] = "#.##.#.#..#..#.", ['Z'] = "###..#.#.#..###", ['0'] = "####.##.##.####", ['1'] = ".#.##..#..#.###",
        ['2'] = "##...#.#.#..###", ['3'] = "##...#.#...###.", ['4'] = "#.##.####..#..#", ['5'] = "####..##...###.",
        ['6'] = ".###..####.####", ['7'] = "###..#.#..#..#.", ['8'] = "####.#####.####", ['9'] = "####.####..###.",
        ['_'] = "............###", ['-'] = "......###......", ['.'] = ".............#.", [' '] = "...............",
        ['('] = ".#.#..#..#...#.", [')'] = ".#...#..#..#.#.", ['/'] = "..#..#.#.#..#..", [':'] = "....#.....#....",
        ['×'] = "...#.#.#.#.#...",
    };

    /// <summary>Pixel width of a label.</summary>
    public static int Measure(string text) => text.Length == 0 ? 0 : text.Length * Advance - 1;

    /// <summary>Draws a label (upper-cased) with its top-left at (x, y), each font pixel scale x scale.</summary>
    public static void Draw(Canvas c, string text, int x, int y, uint argb, int scale = 1)
    {
        foreach (char raw in text)
        {
            // Invariant casing keeps the lookup independent of the machine's culture; under
            // Turkish rules 'i' would not become the 'I' in the table.
            char ch = char.ToUpperInvariant(raw);
            // Rows are stored end to end, so column 1 of row 1 is index 1 * 3 + 1 = 4. The length
            // test keeps that index in range.
            if (Glyphs.TryGetValue(ch, out var g) && g.Length == GlyphWidth * GlyphHeight)
                for (int j = 0; j < GlyphHeight; j++)
                    for (int i = 0; i < GlyphWidth; i++)
                        if (g[j * GlyphWidth + i] == '#') c.FillRect(x + i * scale, y + j * scale, scale, scale, argb);
            // Advances even when no glyph was found, so an unknown character leaves a blank cell
            // and the width still matches Measure.
            x += Advance * scale;
        }
    }
}
