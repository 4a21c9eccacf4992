using Microsoft.Xna.Framework;

namespace Vimo.Engine.Text;

/// <summary>Where a glyph sits on the font's texture and how it is placed on a line (font pixels).</summary>
public readonly struct Glyph
{
    /// <summary>The glyph's pixels on the font texture (empty for the space).</summary>
    public readonly Rectangle source;

    /// <summary>Rows from the line's top to the glyph's top row.</summary>
    public readonly int top;

    /// <summary>Columns to the next glyph, spacing included.</summary>
    public readonly int advance;

    public Glyph(Rectangle source, int top, int advance)
    {
        this.source = source; this.top = top; this.advance = advance;
    }
}
