namespace Vimo.ArtKit.Menus;

/// <summary>A set of pixels (a mask) the menu art is built from: ellipses, rounded boxes, scaled letter grids.</summary>
internal sealed class Shape
{
    public readonly int Width, Height;
    readonly bool[] on;

    public Shape(int width, int height)
    {
        Width = width; Height = height; on = new bool[width * height];
    }

    public bool this[int x, int y]
    {
        get => x >= 0 && y >= 0 && x < Width && y < Height && on[y * Width + x];
        set { if (x >= 0 && y >= 0 && x < Width && y < Height) on[y * Width + x] = value; }
    }

    public Shape Ellipse(float cx, float cy, float rx, float ry)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                if (dx * dx + dy * dy <= 1f) this[x, y] = true;
            }
        return this;
    }

    public Shape Box(int x0, int y0, int w, int h, int corner)
    {
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
            {
                int ix = Math.Min(x - x0, x0 + w - 1 - x), iy = Math.Min(y - y0, y0 + h - 1 - y);
                if (ix < corner && iy < corner && (corner - ix - 1) + (corner - iy - 1) >= corner + 1) continue;
                this[x, y] = true;
            }
        return this;
    }

    /// <summary>Rows of '#' placed at (x0, y0), each cell <paramref name="scale"/> pixels square.</summary>
    public Shape Grid(int x0, int y0, int scale, params string[] rows)
    {
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
                if (rows[r][c] == '#')
                    for (int j = 0; j < scale; j++)
                        for (int i = 0; i < scale; i++) this[x0 + c * scale + i, y0 + r * scale + j] = true;
        return this;
    }

    public Shape Cut(int x0, int y0, int w, int h)
    {
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++) this[x, y] = false;
        return this;
    }

    /// <summary>
    /// Paints the shape lit from above: <paramref name="light"/> on its top edge, <paramref name="dark"/> on its
    /// lowest <paramref name="shadeRows"/> rows, <paramref name="mid"/> elsewhere.
    /// </summary>
    public void Paint(Canvas c, uint light, uint mid, uint dark, int shadeRows = 2)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if (!this[x, y]) continue;
                uint colour = mid;
                if (!this[x, y - 1]) colour = light;
                else if (!this[x, y + shadeRows]) colour = dark;
                c.Set(x, y, colour);
            }
    }

    public void Fill(Canvas c, uint colour)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (this[x, y]) c.Set(x, y, colour);
    }
}
