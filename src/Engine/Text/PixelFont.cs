using System.Text;
using Microsoft.Xna.Framework;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Rendering;

namespace Vimo.Engine.Text;

/// <summary>
/// A bitmap font of our own: glyphs on one texture, per-glyph advance, kerning pairs, a line height.
/// Measures and draws single lines; <see cref="Wrap"/> breaks a text into lines that fit a width.
/// Positions are in font pixels times <c>scale</c> (canvas pixels in the UI pass).
/// Characters the font lacks draw as a hollow box (and are logged once each); control characters take no room.
/// </summary>
public sealed class PixelFont
{
    /// <summary>The key of the box drawn for missing characters.</summary>
    internal const int MissingCodepoint = -1;

    readonly Dictionary<int, Glyph> glyphs;
    readonly Dictionary<int, int> kerning;
    readonly Glyph missingGlyph;
    readonly HashSet<int> reportedMissing = new();

    public string name { get; }

    /// <summary>Distance between two lines' tops, in font pixels.</summary>
    public int lineHeight { get; }

    /// <summary>Rows from a line's top to its baseline (room for accented capitals).</summary>
    public int ascent { get; }

    /// <summary>Empty columns between two glyphs (part of each advance).</summary>
    public int spacing { get; }

    /// <summary>Every glyph's pixels, white on clear.</summary>
    public Texture texture { get; }

    /// <summary>A font without glyphs: every character draws as the missing-glyph box.</summary>
    public PixelFont(string name, int lineHeight)
        : this(new FontSource { name = name, lineHeight = lineHeight, ascent = Math.Max(1, lineHeight * 4 / 5), descent = lineHeight / 5 })
    {
    }

    public PixelFont(FontSource source)
    {
        name = source.name;
        lineHeight = source.lineHeight;
        ascent = source.ascent;
        spacing = source.spacing;
        FontAtlas.Pack(source, out Texture packed, out glyphs, out kerning);
        texture = packed;
        missingGlyph = glyphs[MissingCodepoint];
    }

    /// <summary>Reads a glyph file (see <see cref="GlyphFile"/>); errors name the file and line.</summary>
    public static PixelFont Load(string path) => new(GlyphFile.Load(path));

    public static PixelFont Parse(string glyphText, string sourceName) => new(GlyphFile.Parse(glyphText, sourceName));

    public bool HasGlyph(int codepoint) => codepoint >= 0 && glyphs.ContainsKey(codepoint);

    public bool TryGetGlyph(int codepoint, out Glyph glyph) => glyphs.TryGetValue(codepoint, out glyph) && codepoint >= 0;

    /// <summary>
    /// The first character of <paramref name="text"/> the font has no glyph for (line breaks and other control
    /// characters never count): its index, or -1 when every character is covered.
    /// </summary>
    public int FindMissingGlyph(ReadOnlySpan<char> text, out int codepoint)
    {
        for (int i = 0; i < text.Length;)
        {
            int at = i;
            int cp = NextCodepoint(text, ref i);
            if (!IsControl(cp) && !glyphs.ContainsKey(cp)) { codepoint = cp; return at; }
        }
        codepoint = 0;
        return -1;
    }

    /// <summary>Width of one line in font pixels (no wrapping).</summary>
    public int MeasureWidth(ReadOnlySpan<char> line)
    {
        int width = 0, previous = -1;
        for (int i = 0; i < line.Length;)
        {
            int cp = NextCodepoint(line, ref i);
            if (IsControl(cp)) continue;
            width += Step(previous, cp);
            previous = cp;
        }
        return previous < 0 ? 0 : width - spacing;
    }

    /// <summary>
    /// Clears <paramref name="lines"/> and fills it with the lines of <paramref name="text"/> that fit <paramref name="maxWidth"/>; '\n' always breaks.
    /// Lines break at spaces (the spaces at a break are dropped); a word wider than the width is split where it
    /// overflows. A width of zero or less never wraps. An empty text gives no lines; a trailing '\n' gives an empty last line.
    /// </summary>
    public void Wrap(string text, int maxWidth, List<string> lines)
    {
        lines.Clear();
        if (string.IsNullOrEmpty(text)) return;
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            int paragraphEnd = end < 0 ? text.Length : end;
            int contentEnd = paragraphEnd > start && text[paragraphEnd - 1] == '\r' ? paragraphEnd - 1 : paragraphEnd;
            WrapParagraph(text, start, contentEnd, maxWidth, lines);
            if (end < 0) return;
            start = end + 1;
        }
    }

    /// <summary>The lines of <paramref name="text"/> that fit <paramref name="maxWidth"/> (a new list: for layout, not for every frame).</summary>
    public List<string> Wrap(string text, int maxWidth)
    {
        var lines = new List<string>();
        Wrap(text, maxWidth, lines);
        return lines;
    }

    void WrapParagraph(string text, int start, int end, int maxWidth, List<string> lines)
    {
        ReadOnlySpan<char> all = text.AsSpan();
        if (maxWidth <= 0 || MeasureWidth(all[start..end]) <= maxWidth)
        {
            lines.Add(text.Substring(start, end - start));
            return;
        }
        int lineStart = start;
        while (lineStart < end)
        {
            int width = 0, previous = -1, breakAt = -1, overflowAt = -1;
            for (int i = lineStart; i < end;)
            {
                int charStart = i;
                int cp = NextCodepoint(all, ref i);
                if (IsControl(cp)) continue;
                int step = Step(previous, cp);
                if (cp == ' ')
                {
                    if (previous != ' ') breakAt = charStart; // spaces never overflow: a line breaks at them
                }
                else if (width + step - spacing > maxWidth && charStart > lineStart)
                {
                    overflowAt = charStart;
                    break;
                }
                width += step;
                previous = cp;
            }
            if (overflowAt < 0)
            {
                lines.Add(TrimmedLine(text, lineStart, end));
                return;
            }
            if (breakAt > lineStart)
            {
                lines.Add(TrimmedLine(text, lineStart, breakAt));
                lineStart = breakAt;
                while (lineStart < end && text[lineStart] == ' ') lineStart++;
            }
            else
            {
                lines.Add(text.Substring(lineStart, overflowAt - lineStart)); // one word wider than the line
                lineStart = overflowAt;
            }
        }
    }

    static string TrimmedLine(string text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ') end--;
        return text.Substring(start, end - start);
    }

    /// <summary>Draws one line with its top-left at <paramref name="topLeft"/> (UI pass: canvas pixels, y down).</summary>
    public void DrawLine(IDrawContext context, ReadOnlySpan<char> line, Vector2 topLeft, float scale, Color color) =>
        DrawLine(context, line, topLeft, new Vector2(scale, scale), scale, color);

    /// <summary>
    /// Draws one line in any pass. <paramref name="pixelStep"/> is one font pixel in the pass's coordinates
    /// (x to the right, y to the next row: positive in the UI pass, negative in the world pass);
    /// <paramref name="quadScale"/> is the scale handed to <see cref="IDrawContext.DrawQuad"/>.
    /// </summary>
    public void DrawLine(IDrawContext context, ReadOnlySpan<char> line, Vector2 topLeft, Vector2 pixelStep, float quadScale, Color color)
    {
        var quad = new Vector2(quadScale, quadScale);
        int x = 0, previous = -1;
        for (int i = 0; i < line.Length;)
        {
            int cp = NextCodepoint(line, ref i);
            if (IsControl(cp)) continue;
            if (previous >= 0) x += Kerning(previous, cp);
            if (!glyphs.TryGetValue(cp, out Glyph glyph))
            {
                glyph = missingGlyph;
                ReportMissing(cp);
            }
            if (glyph.source.Width > 0)
            {
                var position = new Vector2(topLeft.X + x * pixelStep.X, topLeft.Y + glyph.top * pixelStep.Y);
                context.DrawQuad(texture, glyph.source, Vector2.Zero, position, quad, 0f, color);
            }
            x += glyph.advance;
            previous = cp;
        }
    }

    void ReportMissing(int codepoint)
    {
        if (!reportedMissing.Add(codepoint)) return;
        string shown = Rune.IsValid(codepoint) ? char.ConvertFromUtf32(codepoint) : "?";
        Debug.LogWarning($"font '{name}' has no glyph for U+{codepoint:X4} '{shown}'; it draws as a box");
    }

    /// <summary>The columns from this glyph's start to the next one's, kerning after <paramref name="previous"/> included.</summary>
    int Step(int previous, int codepoint) => GlyphFor(codepoint).advance + (previous >= 0 ? Kerning(previous, codepoint) : 0);

    Glyph GlyphFor(int codepoint) => glyphs.TryGetValue(codepoint, out Glyph g) ? g : missingGlyph;

    int Kerning(int first, int second)
    {
        if (kerning.Count == 0 || first > 0xFFFF || second > 0xFFFF) return 0;
        return kerning.TryGetValue(PairKey(first, second), out int amount) ? amount : 0;
    }

    internal static int PairKey(int first, int second) => (first << 16) | second;

    static bool IsControl(int codepoint) => codepoint < 0x20 || (codepoint >= 0x7F && codepoint < 0xA0);

    static int NextCodepoint(ReadOnlySpan<char> text, ref int i)
    {
        char c = text[i++];
        if (char.IsHighSurrogate(c) && i < text.Length && char.IsLowSurrogate(text[i])) return char.ConvertToUtf32(c, text[i++]);
        return c;
    }
}
