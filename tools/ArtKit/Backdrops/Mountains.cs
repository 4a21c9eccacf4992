namespace Vimo.ArtKit.Backdrops;

/// <summary>A range of peaks that tiles: each peak a ragged cone, the lit left flank wider than the shadowed right.</summary>
public static class Mountains
{
    /// <summary>
    /// Paints peaks (centre x, height above <paramref name="baseY"/>, half width) over a floor at baseY.
    /// With a snow ramp, the top few rows of the taller peaks are capped.
    /// </summary>
    public static Mask Range(Canvas c, Ramp rock, float baseY, (int X, int H, int Half)[] peaks, int salt, Ramp? snow = null)
    {
        var m = new Mask(c.Width, c.Height);
        var tops = new int[c.Width];
        for (int x = 0; x < c.Width; x++)
        {
            float top = baseY;
            foreach (var (px, h, half) in peaks)
            {
                int d = Math.Abs(Periodic.Wrap(x - px + c.Width / 2, c.Width) - c.Width / 2);
                float y = baseY - h * (1f - (float)d / half) + 2.2f * Periodic.Noise(x, c.Width, 5, salt);
                top = Math.Min(top, y);
            }
            tops[x] = (int)MathF.Round(top);
            m.Column(x, tops[x]);
        }
        m.Paint(c, rock, 1, 1);
        // The shadowed right flank of each peak: pixels right of a summit, where the ridge falls to the right.
        for (int x = 0; x < c.Width; x++)
        {
            int prev = tops[Periodic.Wrap(x - 1, c.Width)];
            if (tops[x] <= prev) continue;
            for (int y = tops[x] + 1; y < Math.Min(c.Height, tops[x] + 6); y++) c.Set(x, y, rock.Dark);
        }
        if (snow is { } s)
            foreach (var (px, h, half) in peaks)
            {
                if (h < 20) continue;
                int peakY = (int)(baseY - h);
                for (int x = px - half; x <= px + half; x++)
                {
                    int wx = Periodic.Wrap(x, c.Width);
                    int depth = 3 + Periodic.Hash(wx, 0, salt + 1) % 3 - Math.Abs(x - px) / 3;
                    for (int y = tops[wx]; y < tops[wx] + depth && y < peakY + 10; y++)
                        c.Set(wx, y, y == tops[wx] || x < px ? s.Light : s.Body);
                }
            }
        return m;
    }
}
