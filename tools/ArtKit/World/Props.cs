namespace Vimo.ArtKit.World;

/// <summary>Drawing helpers for decorations: shaded blobs lit from the upper left, tufts, flowers, posts.</summary>
public static class Props
{
    /// <summary>An ellipse in the steps of <paramref name="ramp"/> (dark → light), lit from the upper left.</summary>
    public static void Blob(TileGrid t, float cx, float cy, float rx, float ry, string ramp)
    {
        for (int y = (int)MathF.Floor(cy - ry); y <= (int)MathF.Ceiling(cy + ry); y++)
            for (int x = (int)MathF.Floor(cx - rx); x <= (int)MathF.Ceiling(cx + rx); x++)
            {
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                float d2 = dx * dx + dy * dy;
                if (d2 > 1f) continue;
                float lit = -dx * 0.55f - dy * 0.65f + MathF.Sqrt(1f - d2) * 0.52f;
                float s = Math.Clamp((lit + 0.35f) / 1.35f, 0f, 0.999f);
                t[x, y] = ramp[(int)(s * ramp.Length)];
            }
    }

    /// <summary>A tuft of blades standing on the bottom edge; heights per blade, keys dark → light.</summary>
    public static void Tuft(TileGrid t, int x0, int[] heights, char dark, char mid, char light)
    {
        for (int i = 0; i < heights.Length; i++)
        {
            int h = heights[i];
            if (h <= 0) continue;
            int x = x0 + i;
            for (int j = 0; j < h; j++)
                t[x, TileGrid.Size - 1 - j] = j == h - 1 ? light : j < 2 ? dark : mid;
        }
    }

    /// <summary>A flower: stem from the ground up to (x, top), a plus of petals round a centre.</summary>
    public static void Flower(TileGrid t, int x, int top, char stem, char petal, char petalShade, char centre)
    {
        t.VLine(x, top + 1, TileGrid.Size - 1, stem);
        t[x - 1, top] = petal; t[x, top - 1] = petal; t[x + 1, top] = petalShade; t[x, top + 1] = petalShade;
        t[x, top] = centre;
    }

    /// <summary>An iron railing that runs on into the next tile: a top bar and spiked bars every 4 px.</summary>
    public static void Railing(TileGrid t, char lit, char mid, char dark)
    {
        t.HLine(0, 15, 6, lit);
        t.HLine(0, 15, 7, dark);
        for (int x = 1; x < TileGrid.Size; x += 4) { t.VLine(x, 8, 15, mid); t[x, 5] = lit; t[x, 4] = mid; }
        t.HLine(0, 15, 14, mid);
        t.Outline('k');
    }
}
