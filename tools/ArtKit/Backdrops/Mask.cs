namespace Vimo.ArtKit.Backdrops;

/// <summary>
/// A shape on a backdrop strip, built from discs, boxes, columns and polygons, then painted with a ramp lit from
/// the upper left: the lit edge faces up and left, the shadow edge faces right. X wraps around the strip's width
/// so anything crossing the seam continues on the other side.
/// </summary>
public sealed class Mask
{
    public readonly int Width, Height;
    readonly bool[] cells;

    public Mask(int width, int height)
    {
        Width = width; Height = height; cells = new bool[width * height];
    }

    public bool this[int x, int y] =>
        y >= 0 && y < Height && cells[y * Width + Periodic.Wrap(x, Width)];

    public void Set(int x, int y, bool on = true)
    {
        if (y < 0 || y >= Height) return;
        cells[y * Width + Periodic.Wrap(x, Width)] = on;
    }

    public void Clear() => Array.Clear(cells);

    public Mask Box(int x, int y, int w, int h)
    {
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++) Set(i, j);
        return this;
    }

    /// <summary>Fills from <paramref name="top"/> down to the bottom edge in one column.</summary>
    public Mask Column(int x, int top)
    {
        for (int y = Math.Max(0, top); y < Height; y++) Set(x, y);
        return this;
    }

    public Mask Ellipse(float cx, float cy, float rx, float ry)
    {
        for (int y = (int)MathF.Floor(cy - ry); y <= (int)MathF.Ceiling(cy + ry); y++)
            for (int x = (int)MathF.Floor(cx - rx); x <= (int)MathF.Ceiling(cx + rx); x++)
            {
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                if (dx * dx + dy * dy <= 1f) Set(x, y);
            }
        return this;
    }

    public Mask Disc(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    /// <summary>A triangle on the flat side (x0..x1, baseY) with its tip at (apexX, apexY), above or below the base.</summary>
    public Mask Triangle(float x0, float x1, float baseY, float apexX, float apexY)
    {
        int from = (int)MathF.Floor(MathF.Min(apexY, baseY)), to = (int)MathF.Ceiling(MathF.Max(apexY, baseY));
        for (int y = from; y < to; y++)
        {
            float t = (y + 0.5f - apexY) / (baseY - apexY);
            if (t < 0 || t > 1) continue;
            float l = apexX + (x0 - apexX) * t, r = apexX + (x1 - apexX) * t;
            for (int x = (int)MathF.Round(l); x < (int)MathF.Round(r); x++) Set(x, y);
        }
        return this;
    }

    /// <summary>
    /// Paints the shape: pixels whose upper-left diagonal leaves the shape within <paramref name="light"/> steps take
    /// the lit colour, pixels with open space within <paramref name="shadow"/> steps to their right the dark one.
    /// </summary>
    public void Paint(Canvas c, Ramp ramp, int light = 1, int shadow = 1)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if (!this[x, y]) continue;
                uint col = ramp.Body;
                bool lit = light > 0 && (!this[x, y - 1] || !this[x - 1, y]);
                for (int i = 2; i <= light && !lit; i++) lit = !this[x - i, y - i];
                if (lit) col = ramp.Light;
                else
                    for (int i = 1; i <= shadow; i++)
                        if (!this[x + i, y]) { col = ramp.Dark; break; }
                c.Set(x, y, col);
            }
    }

    /// <summary>Paints every pixel of the shape in one colour.</summary>
    public void Fill(Canvas c, uint col)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (this[x, y]) c.Set(x, y, col);
    }
}
