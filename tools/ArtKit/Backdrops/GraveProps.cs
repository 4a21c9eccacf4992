namespace Vimo.ArtKit.Backdrops;

/// <summary>The graveyard's stones, crosses and swamp reeds.</summary>
public static class GraveProps
{
    /// <summary>A headstone with a round top, a cut cross and a slight lean.</summary>
    public static void Headstone(Canvas c, Tone t, int x, int baseY, int w, int h, int lean)
    {
        var m = new Mask(c.Width, c.Height);
        for (int y = 0; y < h - w / 2; y++) m.Box(x + lean * y / h, baseY - y - 1, w, 1);
        m.Disc(x + w / 2f + lean * (h - w / 2) / (float)h, baseY - h + w / 2f, w / 2f);
        m.Paint(c, t.Stone, 1, 1);
        if (w < 6) return;
        int cx = x + w / 2 + lean / 2, cy = baseY - h + w / 2;
        Wrap.Box(c, cx, cy, 1, 5, t.Stone.Dark);
        Wrap.Box(c, cx - 1, cy + 1, 3, 1, t.Stone.Dark);
    }

    public static void Cross(Canvas c, Tone t, int x, int baseY, int h)
    {
        var m = new Mask(c.Width, c.Height).Box(x, baseY - h, 2, h).Box(x - 2, baseY - h + 2, 6, 2);
        m.Paint(c, t.Stone, 1, 1);
    }

    /// <summary>Reeds and cattails in a clump: thin blades of varying height, brown heads on the tallest.</summary>
    public static void Reeds(Canvas c, Palette p, Tone t, int x, int baseY, int salt)
    {
        for (int i = 0; i < 7; i++)
        {
            int rx = x + i * 2 - 6 + Periodic.Hash(i, 0, salt) % 2, h = 8 + Periodic.Hash(i, 1, salt) % 10;
            int bend = Periodic.Hash(i, 2, salt) % 3 - 1;
            for (int y = 0; y < h; y++) Wrap.Set(c, rx + (y > h * 2 / 3 ? bend : 0), baseY - y, y > h - 3 ? t.Leaf.Light : t.Leaf.Body);
            if (h > 13) Wrap.Box(c, rx + bend, baseY - h - 2, 1, 4, t.Trunk.Body);
        }
    }

    /// <summary>Drifting mist: a band with a wavy upper edge, pale on top, across the whole strip.</summary>
    public static void Mist(Canvas c, Ramp mist, int top, int depth, int salt)
    {
        var m = new Mask(c.Width, c.Height);
        for (int x = 0; x < c.Width; x++)
        {
            int y = top + (int)MathF.Round(3 * Periodic.Wave(x, c.Width, 5, 0.2f) + 2 * Periodic.Noise(x, c.Width, 16, salt));
            for (int j = y; j < y + depth - (int)(2 * Periodic.Wave(x, c.Width, 7, 0.5f)); j++) m.Set(x, j);
        }
        // The mist is thin: a lit top line, then every other row, fraying at the bottom, so the land shows through.
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                if (!m[x, y]) continue;
                if (!m[x, y - 1]) c.Set(x, y, mist.Light);
                else if (y % 2 == 0 && (m[x, y + 3] || (x / 2 + y) % 3 != 0)) c.Set(x, y, mist.Body);
            }
    }
}
