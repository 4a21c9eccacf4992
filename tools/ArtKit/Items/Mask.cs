namespace Vimo.ArtKit.Items;

/// <summary>
/// A set of pixels built from simple shapes (ellipses, rotated capsules, key rows). Items are
/// drawn as masks first so shading and outlines can be worked out from the shape's own edges.
/// </summary>
public sealed class Mask
{
    public readonly int Width, Height;
    readonly bool[] bits;

    public Mask(int width, int height)
    {
        Width = width; Height = height; bits = new bool[width * height];
    }

    public bool this[int x, int y]
    {
        get => x >= 0 && y >= 0 && x < Width && y < Height && bits[y * Width + x];
        set { if (x >= 0 && y >= 0 && x < Width && y < Height) bits[y * Width + x] = value; }
    }

    public bool Any()
    {
        foreach (bool b in bits) if (b) return true;
        return false;
    }

    public Mask Ellipse(float cx, float cy, float rx, float ry, bool on = true)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                if (dx * dx + dy * dy <= 1f) this[x, y] = on;
            }
        return this;
    }

    public Mask Rect(int x, int y, int w, int h, bool on = true)
    {
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++) this[i, j] = on;
        return this;
    }

    /// <summary>A stick of radius r from (x0, y0) to (x1, y1): round ends, any angle.</summary>
    public Mask Capsule(float x0, float y0, float x1, float y1, float r, bool on = true)
    {
        float vx = x1 - x0, vy = y1 - y0, len2 = vx * vx + vy * vy;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float px = x + 0.5f - x0, py = y + 0.5f - y0;
                float t = len2 == 0 ? 0 : Math.Clamp((px * vx + py * vy) / len2, 0f, 1f);
                float dx = px - t * vx, dy = py - t * vy;
                if (dx * dx + dy * dy <= r * r) this[x, y] = on;
            }
        return this;
    }

    /// <summary>Rows of characters where '#' (or any key but '.' and ' ') is inside, placed at (x, y).</summary>
    public Mask Rows(int x, int y, params string[] rows)
    {
        for (int j = 0; j < rows.Length; j++)
            for (int i = 0; i < rows[j].Length; i++)
                if (rows[j][i] != '.' && rows[j][i] != ' ') this[x + i, y + j] = true;
        return this;
    }

    /// <summary>Pixels of this mask that are not in the other.</summary>
    public Mask Minus(Mask other)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (other[x, y]) this[x, y] = false;
        return this;
    }

    public Mask Union(Mask other)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (other[x, y]) this[x, y] = true;
        return this;
    }

    /// <summary>Inside, with the pixel at offset (dx, dy) outside: the mask's edge on that side.</summary>
    public bool Edge(int x, int y, int dx, int dy) => this[x, y] && !this[x + dx, y + dy];
}
