using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;

namespace Vimo.Engine.Text;

/// <summary>
/// A bitmap font of our own: glyphs on one texture, per-glyph advance, kerning pairs, a line height.
/// Measures and draws single lines; <see cref="Wrap"/> breaks a text into lines that fit a width.
/// Positions are in font pixels times <c>scale</c> (canvas pixels in the UI pass).
/// </summary>
public sealed class PixelFont
{
    public string name { get; }

    /// <summary>Distance between two lines' tops, in font pixels.</summary>
    public int lineHeight { get; }

    public PixelFont(string name, int lineHeight)
    {
        this.name = name;
        this.lineHeight = lineHeight;
    }

    public bool HasGlyph(int codepoint) => throw new NotImplementedException("the font kit fills this in");

    /// <summary>Width of one line in font pixels (no wrapping).</summary>
    public int MeasureWidth(ReadOnlySpan<char> line) => throw new NotImplementedException("the font kit fills this in");

    /// <summary>Clears <paramref name="lines"/> and fills it with the lines of <paramref name="text"/> that fit <paramref name="maxWidth"/>; '\n' always breaks.</summary>
    public void Wrap(string text, int maxWidth, List<string> lines) => throw new NotImplementedException("the font kit fills this in");

    /// <summary>Draws one line with its top-left at <paramref name="topLeft"/> (UI pass: canvas pixels, y down).</summary>
    public void DrawLine(IDrawContext context, ReadOnlySpan<char> line, Vector2 topLeft, float scale, Color color) =>
        throw new NotImplementedException("the font kit fills this in");
}
