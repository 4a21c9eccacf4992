namespace Vimo.ArtKit.Backdrops;

/// <summary>Trees for the backdrops, each lit from the upper left and standing on (x, baseY).</summary>
public static class Trees
{
    /// <summary>A broad leafy tree: a short trunk under a heap of clumps, each clump lit on its own.</summary>
    public static void Round(Canvas c, Tone t, int x, int baseY, int size, int salt)
    {
        int trunkH = size / 2 + 1;
        var trunk = new Mask(c.Width, c.Height).Box(x - 1, baseY - trunkH - 2, Math.Max(2, size / 4), trunkH + 2);
        trunk.Paint(c, t.Trunk);
        float top = baseY - trunkH - size * 0.9f;
        // Back clumps first so the front ones keep their lit edges.
        (float dx, float dy, float r)[] clumps =
        [
            (-size * 0.55f, size * 0.2f, size * 0.55f), (size * 0.55f, size * 0.25f, size * 0.55f),
            (0, 0, size * 0.75f), (-size * 0.25f, -size * 0.35f, size * 0.5f), (size * 0.3f, size * 0.15f, size * 0.5f),
        ];
        var all = new Mask(c.Width, c.Height);
        foreach (var (dx, dy, r) in clumps)
        {
            float jitter = (Periodic.Hash(salt, (int)dx, 7) % 3 - 1) * 0.5f;
            all.Disc(x + dx + jitter, top + size * 0.5f + dy, r);
        }
        all.Paint(c, t.Leaf, t.LightDepth + (size > 7 ? 1 : 0), size > 6 ? 2 : 1);
        if (size < 7) return;
        // Inner clump edges: a dark crescent under two upper clumps reads as depth inside the crown.
        var inner = new Mask(c.Width, c.Height).Disc(x - size * 0.25f, top + size * 0.15f, size * 0.42f);
        for (int yy = 0; yy < c.Height; yy++)
            for (int xx = x - size * 2; xx < x + size * 2; xx++)
                if (inner[xx, yy - 1] && !inner[xx, yy] && all[xx, yy] && all[xx, yy + 2]) Wrap.Set(c, xx, yy, t.Leaf.Dark);
    }

    /// <summary>A fir: stacked tiers narrowing to a point, on a short trunk.</summary>
    public static void Pine(Canvas c, Tone t, int x, int baseY, int height, int halfWidth)
    {
        new Mask(c.Width, c.Height).Box(x, baseY - height / 4, 1 + halfWidth / 4, height / 4).Paint(c, t.Trunk);
        var m = new Mask(c.Width, c.Height);
        PineShape(m, x, baseY - height / 5, height - height / 5, halfWidth);
        m.Paint(c, t.Leaf, t.LightDepth, 1);
    }

    /// <summary>Adds a fir's crown to a mask, so a whole row of firs can be painted as one silhouette.</summary>
    public static void PineShape(Mask m, int x, int baseY, int height, int halfWidth)
    {
        int tiers = Math.Max(2, height / 7);
        for (int i = 0; i < tiers; i++)
        {
            float f = (float)i / tiers;
            float tierBase = baseY - f * height * 0.8f;
            float tierHalf = halfWidth * (1f - f * 0.6f);
            float apex = tierBase - height * 0.45f;
            m.Triangle(x - tierHalf, x + tierHalf + 1, tierBase, x + 0.5f, Math.Max(baseY - height, apex));
        }
    }

    /// <summary>A leafless tree: a trunk that forks into thin branches (the graveyard's trees).</summary>
    public static void Bare(Canvas c, Tone t, int x, int baseY, int height, int salt)
    {
        var m = new Mask(c.Width, c.Height);
        int w = Math.Max(2, height / 10);
        m.Box(x - w / 2, baseY - height / 2, w, height / 2);
        m.Box(x - w / 2 - 1, baseY - 2, w + 2, 2);
        Branch(m, x, baseY - height / 2, -1.6f, height * 0.5f, 3, salt);
        Branch(m, x, baseY - height / 2, -1.35f + (Periodic.Hash(salt, 1, 3) % 3) * 0.1f, height * 0.45f, 3, salt + 1);
        Branch(m, x, baseY - height / 2 + 3, -2.3f, height * 0.4f, 2, salt + 2);
        Branch(m, x, baseY - height / 2 + 1, -0.75f, height * 0.4f, 2, salt + 3);
        // Twigs are too thin to carry a lit edge: only the trunk's left side catches the light.
        m.Paint(c, t.Trunk, 0, 1);
        for (int y = baseY - height / 2; y < baseY; y++) Wrap.Set(c, x - w / 2, y, t.Trunk.Light);
    }

    static void Branch(Mask m, float x, float y, float angle, float length, int depth, int salt)
    {
        float ex = x + MathF.Cos(angle) * length, ey = y + MathF.Sin(angle) * length;
        int steps = (int)MathF.Ceiling(length);
        for (int i = 0; i <= steps; i++)
        {
            float f = (float)i / steps;
            float bx = x + (ex - x) * f, by = y + (ey - y) * f;
            m.Set((int)MathF.Floor(bx), (int)MathF.Floor(by));
            if (depth >= 3 && f < 0.5f) m.Set((int)MathF.Floor(bx) + 1, (int)MathF.Floor(by));
        }
        if (depth <= 1 || length < 4) return;
        float spread = 0.45f + Periodic.Hash(salt, depth, 11) % 4 * 0.08f;
        Branch(m, ex, ey, angle - spread, length * 0.6f, depth - 1, salt * 3 + 1);
        Branch(m, ex, ey, angle + spread, length * 0.55f, depth - 1, salt * 3 + 2);
    }
}
