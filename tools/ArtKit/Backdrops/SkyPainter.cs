namespace Vimo.ArtKit.Backdrops;

/// <summary>
/// Paints a 320 × 180 sky for a look: flat bands with two thin lines of the next band leading into each boundary,
/// then the sun or moon, stars and clouds. The world passes a seed so each world's sky has its own clouds.
/// </summary>
public static class SkyPainter
{
    public const int Width = 320, Height = 180;

    public static Canvas Paint(Palette p, Look look, int seed)
    {
        var c = new Canvas(Width, Height);
        switch (look)
        {
            case Look.Day:
                Bands(c, p, ("l", 0), ("C", 104));
                Sun(c, p, 248 + seed % 3 * 8, 34, 11);
                Clouds(c, p, seed, Ramp.Of(p, "45w"), 5, 18, 96, puffy: true);
                break;
            case Look.Sunset:
                Bands(c, p, ("f", 0), ("F", 44), ("i", 84), ("E", 114), ("O", 140));
                SettingSun(c, p, 70 + seed % 4 * 30, 100, 20);
                Clouds(c, p, seed, Ramp.Of(p, "fFi"), 4, 22, 70, puffy: false);
                break;
            default:
                Bands(c, p, ("x", 0), ("X", 62), ("z", 122), ("P", 160));
                Stars(c, p, seed);
                Moon(c, p, 236 + seed % 3 * 10, 40, 14);
                Clouds(c, p, seed, Ramp.Of(p, "Xzz"), 3, 64, 112, puffy: false);
                break;
        }
        return c;
    }

    static void Bands(Canvas c, Palette p, params (string Key, int Top)[] bands)
    {
        for (int b = 0; b < bands.Length; b++)
        {
            int top = bands[b].Top, bottom = b + 1 < bands.Length ? bands[b + 1].Top : c.Height;
            c.FillRect(0, top, c.Width, bottom - top, p[bands[b].Key[0]]);
            if (b == 0) continue;
            // Thin lines of this band's colour run up into the band above: a step, not a blur.
            c.FillRect(0, top - 3, c.Width, 1, p[bands[b].Key[0]]);
            c.FillRect(0, top - 6, c.Width, 1, p[bands[b].Key[0]]);
        }
    }

    static void Sun(Canvas c, Palette p, int cx, int cy, int r)
    {
        var m = new Mask(c.Width, c.Height).Disc(cx + 0.5f, cy + 0.5f, r + 1);
        m.Fill(c, p['y']);
        new Mask(c.Width, c.Height).Disc(cx + 0.5f, cy + 0.5f, r).Fill(c, p['Y']);
        // A few bright pixels on the upper left of the disc.
        new Mask(c.Width, c.Height).Disc(cx - r * 0.4f, cy - r * 0.4f, r * 0.32f).Fill(c, p['w']);
    }

    static void SettingSun(Canvas c, Palette p, int cx, int cy, int r)
    {
        new Mask(c.Width, c.Height).Disc(cx + 0.5f, cy + 0.5f, r + 1).Fill(c, p['y']);
        new Mask(c.Width, c.Height).Disc(cx + 0.5f, cy + 0.5f, r - 1).Fill(c, p['Y']);
        // Horizontal cuts through the lower half, wider as they sink: the sun melts into the haze.
        uint haze = p['O'];
        int[] cuts = [4, 9, 13, 16, 19];
        for (int i = 0; i < cuts.Length; i++)
            for (int x = cx - r - 1; x <= cx + r + 1; x++)
                for (int t = 0; t <= i / 2; t++)
                {
                    int y = cy + cuts[i] + t;
                    if (c.Get(x, y) == p['Y'] || c.Get(x, y) == p['y']) c.Set(x, y, haze);
                }
    }

    static void Moon(Canvas c, Palette p, int cx, int cy, int r)
    {
        float fx = cx + 0.5f, fy = cy + 0.5f;
        new Mask(c.Width, c.Height).Disc(fx, fy, r + 10).Fill(c, p['X']);
        new Mask(c.Width, c.Height).Disc(fx, fy, r + 5).Fill(c, p['z']);
        new Mask(c.Width, c.Height).Disc(fx, fy, r + 2).Fill(c, p['X']);
        new Mask(c.Width, c.Height).Disc(fx, fy, r).Fill(c, p['Y']);
        // The unlit lower right in yellow, the rest in white: a full moon lit from the upper left.
        var lit = new Mask(c.Width, c.Height).Disc(fx - 2, fy - 2, r - 1);
        var disc = new Mask(c.Width, c.Height).Disc(fx, fy, r);
        for (int y = cy - r; y <= cy + r; y++)
            for (int x = cx - r; x <= cx + r; x++)
                if (lit[x, y] && disc[x, y]) c.Set(x, y, p['w']);
        (int dx, int dy, int w, int h)[] craters = [(-6, -4, 4, 3), (3, -7, 3, 2), (2, 3, 5, 4), (-5, 5, 3, 2), (7, -1, 2, 2)];
        foreach (var (dx, dy, w, h) in craters)
        {
            var m = new Mask(c.Width, c.Height).Ellipse(fx + dx, fy + dy, w / 2f, h / 2f);
            for (int y = cy + dy - h; y <= cy + dy + h; y++)
                for (int x = cx + dx - w; x <= cx + dx + w; x++)
                {
                    if (!m[x, y] || !disc[x, y]) continue;
                    // The crater's lower-right lip catches the light.
                    c.Set(x, y, m[x + 1, y + 1] ? p['5'] : p['Y']);
                }
        }
    }

    static void Stars(Canvas c, Palette p, int seed)
    {
        uint[] colours = [p['w'], p['Y'], p['l'], p['w']];
        for (int cy = 0; cy < 130; cy += 6)
            for (int cx = 0; cx < c.Width; cx += 6)
            {
                // Dense high up, thinning towards the glow over the horizon.
                float chance = 0.42f * (1f - cy / 140f);
                if (Periodic.Unit(cx, cy, seed) > chance) continue;
                int x = cx + Periodic.Hash(cx, cy, seed + 1) % 6, y = cy + Periodic.Hash(cx, cy, seed + 2) % 6;
                c.Set(x, y, colours[Periodic.Hash(x, y, seed + 3) % colours.Length]);
            }
        for (int i = 0; i < 7; i++)
        {
            int x = 12 + Periodic.Hash(i, 0, seed + 4) % 296, y = 6 + Periodic.Hash(i, 1, seed + 4) % 80;
            bool big = i % 3 == 0;
            c.Set(x, y, p['w']);
            uint arm = p['l'];
            c.Set(x - 1, y, arm); c.Set(x + 1, y, arm); c.Set(x, y - 1, arm); c.Set(x, y + 1, arm);
            if (!big) continue;
            uint tip = p['C'];
            c.Set(x - 2, y, tip); c.Set(x + 2, y, tip); c.Set(x, y - 2, tip); c.Set(x, y + 2, tip);
        }
    }

    /// <summary>
    /// Clouds as unions of discs on a flat base: the body in the light step, the two bottom rows in the base step,
    /// the last row and the lower right in the dark step. Puffy ones are tall heaps, the others long thin streaks.
    /// </summary>
    static void Clouds(Canvas c, Palette p, int seed, Ramp ramp, int count, int minY, int maxY, bool puffy)
    {
        for (int i = 0; i < count; i++)
        {
            int x = (i * c.Width / count + Periodic.Hash(i, 2, seed) % 40) % c.Width;
            int y = minY + Periodic.Hash(i, 3, seed) % (maxY - minY);
            int len = puffy ? 26 + Periodic.Hash(i, 4, seed) % 30 : 34 + Periodic.Hash(i, 4, seed) % 50;
            var m = new Mask(c.Width, c.Height);
            int blobs = Math.Max(3, len / (puffy ? 8 : 10));
            for (int b = 0; b < blobs; b++)
            {
                float t = (b + 0.5f) / blobs;
                float bx = x + t * len;
                float hump = MathF.Sin(t * MathF.PI);
                float r = puffy ? 4 + hump * (5 + Periodic.Hash(i, b, seed + 9) % 5) : 2 + hump * (2 + Periodic.Hash(i, b, seed + 9) % 3);
                m.Ellipse(bx, y - r * 0.55f, r * (puffy ? 1f : 2.2f), r);
            }
            // Cut everything below the base line flat.
            for (int yy = y + 1; yy < y + 20; yy++)
                for (int xx = x - 20; xx < x + len + 20; xx++) m.Set(xx, yy, false);
            for (int yy = y - 30; yy <= y; yy++)
                for (int xx = x - 20; xx < x + len + 20; xx++)
                {
                    if (!m[xx, yy]) continue;
                    uint col = ramp.Light;
                    if (!m[xx, yy + 1]) col = ramp.Dark;
                    else if (!m[xx, yy + 3] || (puffy && !m[xx + 2, yy] && yy > y - 6)) col = ramp.Body;
                    c.Set(Periodic.Wrap(xx, c.Width), yy, col);
                }
        }
    }
}
