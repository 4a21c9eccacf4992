namespace Vimo.ArtKit.Backdrops;

/// <summary>Houses, towers and walls standing on (x, baseY), their width running right from x.</summary>
public static class Buildings
{
    /// <summary>A cottage: walls, a gable roof with overhang, a chimney, windows and a door.</summary>
    public static void House(Canvas c, Palette p, Tone t, int x, int baseY, int w, int h, int roofH, int salt, bool chimney = true)
    {
        var wall = new Mask(c.Width, c.Height).Box(x, baseY - h, w, h);
        wall.Paint(c, t.Wall, 1, 1);
        if (chimney)
        {
            int cx = x + w * 2 / 3 + Periodic.Hash(salt, 0, 1) % 2;
            new Mask(c.Width, c.Height).Box(cx, baseY - h - roofH + 1, Math.Max(2, w / 6), roofH).Paint(c, t.Stone);
        }
        var roof = new Mask(c.Width, c.Height).Triangle(x - 1.5f, x + w + 1.5f, baseY - h + 1, x + w / 2f, baseY - h - roofH);
        roof.Paint(c, t.Roof, t.LightDepth, 1);
        // The eave's shadow on the wall.
        Wrap.Box(c, x, baseY - h + 1, w, 1, t.Wall.Dark);
        int pane = t.Depth switch { Depth.Far => 1, Depth.Mid => 2, _ => 3 };
        int paneH = t.Depth == Depth.Far ? 1 : pane + 1;
        int gap = pane + 2;
        int rows = Math.Max(1, (h - 3) / (paneH + 3));
        for (int r = 0; r < rows; r++)
            for (int wx = x + 2; wx + pane <= x + w - 2; wx += gap + pane)
            {
                int wy = baseY - h + 3 + r * (paneH + 3);
                if (r == rows - 1 && wx == x + 2 && h > 8 && t.Depth != Depth.Far)
                {
                    // Ground-floor door instead of the first window.
                    Wrap.Box(c, wx, baseY - paneH - 2, pane, paneH + 2, t.Trunk.Dark);
                    continue;
                }
                Windows.Pane(c, p, t, wx, wy, pane, paneH, salt);
            }
    }

    /// <summary>A round tower with a pointed roof or battlements, and narrow windows.</summary>
    public static void Tower(Canvas c, Palette p, Tone t, int x, int baseY, int w, int h, int roofH, int salt, bool flag = false)
    {
        new Mask(c.Width, c.Height).Box(x, baseY - h, w, h).Paint(c, t.Stone, 1, Math.Max(1, w / 4));
        if (roofH > 0)
        {
            new Mask(c.Width, c.Height).Triangle(x - 1.5f, x + w + 1.5f, baseY - h + 1, x + w / 2f, baseY - h - roofH).Paint(c, t.Roof, t.LightDepth, 1);
            if (flag)
            {
                int fx = x + w / 2, fy = baseY - h - roofH;
                Wrap.Box(c, fx, fy - 5, 1, 5, t.Trunk.Dark);
                Wrap.Box(c, fx + 1, fy - 5, 3, 2, p[t.Look == Look.Day ? 'R' : 'r']);
            }
        }
        else
            Battlements(c, t, x - 1, baseY - h, w + 2);
        int pane = t.Depth == Depth.Far ? 1 : 2;
        for (int wy = baseY - h + 4; wy < baseY - 6; wy += 8)
            Windows.Pane(c, p, t, x + w / 2 - pane / 2, wy, pane, pane + 1, salt + wy);
    }

    /// <summary>A crenellated wall top: merlons two pixels tall along the given span.</summary>
    public static void Battlements(Canvas c, Tone t, int x, int topY, int w)
    {
        var m = new Mask(c.Width, c.Height).Box(x, topY - 1, w, 2);
        for (int i = 0; i < w; i += 4) m.Box(x + i, topY - 3, 2, 2);
        m.Paint(c, t.Stone, 1, 1);
    }
}
