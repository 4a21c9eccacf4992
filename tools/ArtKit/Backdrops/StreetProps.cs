namespace Vimo.ArtKit.Backdrops;

/// <summary>The town's street furniture: lamps that glow after dusk, a railing, and a chip van.</summary>
public static class StreetProps
{
    /// <summary>A lamp post with a lantern; lit lanterns get a warm halo on whatever stands behind them.</summary>
    public static void Lamp(Canvas c, Palette p, Tone t, int x, int baseY, int h)
    {
        var post = new Mask(c.Width, c.Height).Box(x, baseY - h, 2, h).Box(x - 1, baseY - 3, 4, 3).Box(x - 1, baseY - h + 5, 4, 1);
        post.Paint(c, t.Stone.Dark == t.Land.Dark ? Ramp.Of(p, "k12") : new Ramp(t.Stone.Dark, t.Stone.Dark, t.Stone.Body), 1, 0);
        bool lit = t.Look != Look.Day;
        int ly = baseY - h - 5;
        if (lit) Halo(c, p, x + 1, ly + 1, 5);
        new Mask(c.Width, c.Height).Triangle(x - 2, x + 4, ly, x + 1f, ly - 3).Paint(c, new Ramp(t.Stone.Dark, t.Stone.Dark, t.Stone.Body), 1, 0);
        Wrap.Box(c, x - 1, ly, 4, 4, lit ? p['y'] : t.Glass.Body);
        if (lit) Wrap.Box(c, x, ly + 1, 2, 2, p['Y']);
        Wrap.Box(c, x - 1, ly + 4, 4, 1, t.Stone.Dark);
    }

    /// <summary>The lantern's light: a one-step disc of dark orange round it.</summary>
    static void Halo(Canvas c, Palette p, int cx, int cy, int r)
    {
        var m = new Mask(c.Width, c.Height).Disc(cx + 0.5f, cy + 0.5f, r);
        m.Fill(c, p['o']);
    }

    /// <summary>An iron railing: a top bar and thin bars every three pixels.</summary>
    public static void Railing(Canvas c, Tone t, int x0, int length, int baseY, int h)
    {
        uint bar = t.Stone.Dark;
        Wrap.Box(c, x0, baseY - h, length, 1, bar);
        for (int x = x0; x < x0 + length; x += 3) Wrap.Box(c, x, baseY - h, 1, h, bar);
        for (int x = x0; x < x0 + length; x += 12) Wrap.Set(c, x, baseY - h - 1, bar);
    }

    /// <summary>A chip van: a boxy body, a lit serving hatch under an awning, wheels and a chimney pipe.</summary>
    public static void ChipVan(Canvas c, Palette p, Tone t, int x, int baseY)
    {
        const int w = 38, h = 18;
        int top = baseY - 4 - h;
        var body = new Mask(c.Width, c.Height).Box(x, top + 1, w, h).Box(x + 1, top, w - 2, 1).Box(x + w, top + 8, 4, h - 7);
        var paint = t.Look == Look.Day ? Ramp.Of(p, "cCl") : t.Look == Look.Sunset ? Ramp.Of(p, "PvV") : Ramp.Of(p, "XzP");
        body.Paint(c, paint, 1, 1);
        Wrap.Box(c, x, top + h - 2, w + 4, 1, paint.Dark);
        // Stripe and hatch.
        Wrap.Box(c, x + 1, top + 4, w - 2, 1, p[t.Look == Look.Day ? 'e' : 'R']);
        bool lit = t.Look != Look.Day;
        Wrap.Box(c, x + 6, top + 6, 18, 7, lit ? p['y'] : t.Glass.Dark);
        if (lit) Wrap.Box(c, x + 7, top + 7, 8, 3, p['Y']);
        Wrap.Box(c, x + 6, top + 13, 18, 1, p[lit ? 'O' : 'u']);
        for (int i = 0; i < 20; i++) Wrap.Set(c, x + 5 + i, top + 5, p[i / 3 % 2 == 0 ? 'e' : 'w']);
        Wrap.Box(c, x + w - 1, top + 9, 4, 4, lit ? p['y'] : t.Glass.Dark);
        new Mask(c.Width, c.Height).Box(x + 28, top - 5, 2, 5).Paint(c, Ramp.Of(p, "123"), 1, 0);
        foreach (int wx in (int[])[x + 7, x + w - 4])
        {
            new Mask(c.Width, c.Height).Disc(wx + 0.5f, baseY - 3.5f, 3.5f).Paint(c, Ramp.Of(p, "k12"), 1, 1);
            Wrap.Set(c, wx, baseY - 4, p['3']);
        }
    }
}
