namespace Vimo.ArtKit.Backdrops;

/// <summary>Window panes: after dusk most are lit (yellow, a pale core, an orange sill), by day they show glass.</summary>
public static class Windows
{
    public static void Pane(Canvas c, Palette p, Tone t, int x, int y, int w, int h, int salt)
    {
        int chance = t.Look switch { Look.Day => 0, Look.Sunset => 45, _ => 85 };
        if (Periodic.Hash(x, y, salt) % 100 < chance)
        {
            Wrap.Box(c, x, y, w, h, p['y']);
            if (w >= 2 && h >= 2) Wrap.Box(c, x, y, (w + 1) / 2, (h + 1) / 2, p['Y']);
            if (t.Depth != Depth.Far) Wrap.Box(c, x, y + h, w, 1, p['O']);
            return;
        }
        Wrap.Box(c, x, y, w, h, t.Glass.Dark);
        if (w >= 2 && h >= 2) Wrap.Set(c, x, y, t.Glass.Light);
    }

    /// <summary>A one-step orange halo round a light, only on pixels of the layer (the sky behind stays clean).</summary>
    public static void Glow(Canvas c, Palette p, int cx, int cy, int r)
    {
        var m = new Mask(c.Width, c.Height).Disc(cx + 0.5f, cy + 0.5f, r);
        for (int y = cy - r - 1; y <= cy + r + 1; y++)
            for (int x = cx - r - 1; x <= cx + r + 1; x++)
            {
                if (!m[x, y]) continue;
                int wx = Periodic.Wrap(x, c.Width);
                if (c.Get(wx, y) >> 24 != 0) c.Set(wx, y, p['o']);
            }
    }
}
