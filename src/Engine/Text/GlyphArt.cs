namespace Vimo.Engine.Text;

/// <summary>
/// One glyph as drawn in a glyph file: a grid of ink pixels, how many of its rows hang below the baseline,
/// and the columns it advances (its grid width; the font adds its spacing).
/// </summary>
public sealed class GlyphArt
{
    public int width { get; }
    public int height { get; }

    /// <summary>Rows below the baseline (descenders, cedillas).</summary>
    public int down { get; }

    readonly bool[] ink;

    public GlyphArt(int width, int height, int down, bool[] ink)
    {
        if (width < 0 || height < 0) throw new ArgumentOutOfRangeException(nameof(width));
        if (ink.Length != width * height) throw new ArgumentException("ink count does not match the size", nameof(ink));
        this.width = width; this.height = height; this.down = down; this.ink = ink;
    }

    public bool this[int x, int y] => x >= 0 && y >= 0 && x < width && y < height && ink[y * width + x];

    /// <summary>Rows above the baseline.</summary>
    public int up => height - down;

    /// <summary>The inked columns and rows (all -1 for an empty glyph such as the space).</summary>
    public void GetInkBounds(out int left, out int top, out int right, out int bottom)
    {
        left = top = int.MaxValue; right = bottom = -1;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                if (!ink[y * width + x]) continue;
                if (x < left) left = x;
                if (x > right) right = x;
                if (y < top) top = y;
                if (y > bottom) bottom = y;
            }
        if (right < 0) left = top = -1;
    }
}
