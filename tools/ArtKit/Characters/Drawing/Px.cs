namespace Vimo.ArtKit.Characters.Drawing;

/// <summary>
/// Small pixel helpers shared by the hero, pickup, HUD and UI generators: key-string stamps,
/// flips and quarter turns, discs and lines, ramp shading lit from the top-left.
/// </summary>
public static class Px
{
    /// <summary>A canvas from rows of palette keys ('.' and ' ' are clear). Rows may differ in length.</summary>
    public static Canvas Rows(Palette p, params string[] rows)
    {
        int w = rows.Length == 0 ? 0 : rows.Max(r => r.Length);
        var c = new Canvas(w, rows.Length);
        Stamp(c, p, 0, 0, rows);
        return c;
    }

    /// <summary>Draws rows of palette keys at (x, y); clear keys leave the canvas as it is.</summary>
    public static void Stamp(Canvas c, Palette p, int x, int y, params string[] rows)
    {
        for (int j = 0; j < rows.Length; j++)
            for (int i = 0; i < rows[j].Length; i++)
            {
                char key = rows[j][i];
                if (key == '.' || key == ' ') continue;
                c.Set(x + i, y + j, p[key]);
            }
    }

    public static Canvas FlipX(Canvas src)
    {
        var c = new Canvas(src.Width, src.Height);
        c.Blit(src, 0, 0, flipX: true);
        return c;
    }

    public static Canvas FlipY(Canvas src)
    {
        var c = new Canvas(src.Width, src.Height);
        for (int y = 0; y < src.Height; y++)
            for (int x = 0; x < src.Width; x++) c.Set(x, src.Height - 1 - y, src.Get(x, y));
        return c;
    }

    /// <summary>Turns clockwise by quarter turns; a square canvas keeps its size.</summary>
    public static Canvas Turn(Canvas src, int quarters)
    {
        quarters = ((quarters % 4) + 4) % 4;
        var c = src;
        for (int q = 0; q < quarters; q++)
        {
            var r = new Canvas(c.Height, c.Width);
            for (int y = 0; y < c.Height; y++)
                for (int x = 0; x < c.Width; x++) r.Set(c.Height - 1 - y, x, c.Get(x, y));
            c = r;
        }
        return c == src ? src.Clone() : c;
    }

    /// <summary>A copy placed at (dx, dy) on a new canvas of the given size.</summary>
    public static Canvas Place(Canvas src, int width, int height, int dx, int dy, bool flipX = false)
    {
        var c = new Canvas(width, height);
        c.Blit(src, dx, dy, flipX);
        return c;
    }

    public static void Recolor(Canvas c, uint from, uint to)
    {
        for (int i = 0; i < c.Pixels.Length; i++)
            if (c.Pixels[i] == from) c.Pixels[i] = to;
    }

    /// <summary>Fills an ellipse centred on (cx, cy); half-pixel centres give even sizes.</summary>
    public static void Ellipse(Canvas c, float cx, float cy, float rx, float ry, uint col)
    {
        for (int y = (int)MathF.Floor(cy - ry); y <= (int)MathF.Ceiling(cy + ry); y++)
            for (int x = (int)MathF.Floor(cx - rx); x <= (int)MathF.Ceiling(cx + rx); x++)
            {
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                if (dx * dx + dy * dy <= 1f) c.Set(x, y, col);
            }
    }

    public static void Disc(Canvas c, float cx, float cy, float r, uint col) => Ellipse(c, cx, cy, r, r, col);

    /// <summary>
    /// An ellipse shaded in steps of a ramp (dark to light), lit from the top-left: the light side
    /// takes the bright end, the far bottom-right the dark end.
    /// </summary>
    public static void ShadedEllipse(Canvas c, float cx, float cy, float rx, float ry, uint[] ramp, float bias = 0f)
    {
        for (int y = (int)MathF.Floor(cy - ry); y <= (int)MathF.Ceiling(cy + ry); y++)
            for (int x = (int)MathF.Floor(cx - rx); x <= (int)MathF.Ceiling(cx + rx); x++)
            {
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                float d2 = dx * dx + dy * dy;
                if (d2 > 1f) continue;
                float nz = MathF.Sqrt(1f - d2);
                // Light comes from the upper left, a little towards the viewer.
                float lit = (-dx * 0.55f - dy * 0.65f + nz * 0.52f) + bias;
                float t = Math.Clamp((lit + 0.35f) / 1.35f, 0f, 0.999f);
                c.Set(x, y, ramp[(int)(t * ramp.Length)]);
            }
    }

    public static void Line(Canvas c, int x0, int y0, int x1, int y1, uint col)
    {
        int dx = Math.Abs(x1 - x0), dy = -Math.Abs(y1 - y0);
        int sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1, err = dx + dy;
        while (true)
        {
            c.Set(x0, y0, col);
            if (x0 == x1 && y0 == y1) break;
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }

    /// <summary>A ring: the edge pixels of an ellipse (those with a clear 4-neighbour outside it).</summary>
    public static void EllipseRing(Canvas c, float cx, float cy, float rx, float ry, uint col)
    {
        var tmp = new Canvas(c.Width, c.Height);
        Ellipse(tmp, cx, cy, rx, ry, 0xFF000000u);
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                if (tmp.Get(x, y) == 0) continue;
                if (tmp.Get(x - 1, y) == 0 || tmp.Get(x + 1, y) == 0 || tmp.Get(x, y - 1) == 0 || tmp.Get(x, y + 1) == 0
                    || x == 0 || y == 0 || x == c.Width - 1 || y == c.Height - 1)
                    c.Set(x, y, col);
            }
    }

    /// <summary>Outlines like <see cref="Canvas.Outline"/> but also across diagonals, for round blobs.</summary>
    public static void Outline8(Canvas c, uint col)
    {
        var copy = (uint[])c.Pixels.Clone();
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                if ((copy[y * c.Width + x] >> 24) != 0) continue;
                bool near = false;
                for (int j = -1; j <= 1 && !near; j++)
                    for (int i = -1; i <= 1 && !near; i++)
                    {
                        int nx = x + i, ny = y + j;
                        if (nx >= 0 && ny >= 0 && nx < c.Width && ny < c.Height && (copy[ny * c.Width + nx] >> 24) != 0) near = true;
                    }
                if (near) c.Pixels[y * c.Width + x] = col;
            }
    }

    /// <summary>Replaces every opaque pixel that touches a clear one (4-way) with the given colour: an inner rim.</summary>
    public static void Rim(Canvas c, uint col)
    {
        var copy = (uint[])c.Pixels.Clone();
        bool Clear(int x, int y) => x < 0 || y < 0 || x >= c.Width || y >= c.Height || (copy[y * c.Width + x] >> 24) == 0;
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
                if (!Clear(x, y) && (Clear(x - 1, y) || Clear(x + 1, y) || Clear(x, y - 1) || Clear(x, y + 1)))
                    c.Pixels[y * c.Width + x] = col;
    }

    /// <summary>Colours of the palette by key, dark to light: Px.Ramp(p, "2345w").</summary>
    public static uint[] Ramp(Palette p, string keys) => keys.Select(k => p[k]).ToArray();
}
