namespace Vimo.ArtKit.Backdrops.Worlds;

/// <summary>
/// The caves: one look, no sky. A deep dark with faint glints, a far wall of teal columns, purple-grey stalactites
/// and stalagmites in the middle, and dark rock teeth with glowing crystals up close. Layers fill the whole view.
/// </summary>
public sealed class CaveBackdrops : WorldBackdrops
{
    const int H = 180;

    protected override string World => "cave";
    protected override int Seed => 67;
    protected override Look[] Looks => [Look.Night];

    protected override Canvas Sky(Palette p, Look look)
    {
        var c = new Canvas(SkyPainter.Width, SkyPainter.Height);
        (char key, int top)[] bands = [('K', 0), ('x', 44), ('b', 104), ('q', 150)];
        for (int b = 0; b < bands.Length; b++)
        {
            int bottom = b + 1 < bands.Length ? bands[b + 1].top : c.Height;
            c.FillRect(0, bands[b].top, c.Width, bottom - bands[b].top, p[bands[b].key]);
            if (b > 0) { c.FillRect(0, bands[b].top - 3, c.Width, 1, p[bands[b].key]); c.FillRect(0, bands[b].top - 6, c.Width, 1, p[bands[b].key]); }
        }
        for (int y = 0; y < c.Height; y += 5)
            for (int x = 0; x < c.Width; x += 5)
                if (Periodic.Hash(x, y, Seed) % 100 < 4) c.Set(x + Periodic.Hash(x, y, 2) % 5, y, p[Periodic.Hash(x, y, 3) % 3 == 0 ? 'a' : 'Q']);
        return c;
    }

    protected override Canvas Far(Palette p, Tone t) => Formations(Ramp.Of(p, "bqQ"), 14, 30, 3, columns: true);

    protected override Canvas Mid(Palette p, Tone t)
    {
        var c = Formations(Ramp.Of(p, "pP2"), 20, 40, 4, columns: false);
        foreach (var (x, y, up) in ((int, int, bool)[])[(70, 150, true), (180, 30, false), (240, 148, true)])
            Crystal(c, p, x, y, up);
        return c;
    }

    protected override Canvas Near(Palette p, Tone t)
    {
        var c = Formations(Ramp.Of(p, "k12"), 28, 52, 5, columns: false, step: 46);
        // Crystals in the near rock: small lit prisms in teal.
        foreach (var (x, y, up) in ((int, int, bool)[])[(30, 160, true), (120, 20, false), (200, 156, true), (262, 26, false), (300, 162, true)])
            Crystal(c, p, x, y, up);
        return c;
    }

    /// <summary>Spikes hanging from the roof and rising from the floor (optionally joined into columns).</summary>
    Canvas Formations(Ramp rock, int minLen, int maxLen, int salt, bool columns, int step = 30)
    {
        var c = new Canvas(SkyPainter.Width, H);
        var m = new Mask(c.Width, H);
        // Ceiling and floor bands with a ragged edge.
        for (int x = 0; x < c.Width; x++)
        {
            int ceil = 6 + (int)(4 * Periodic.Noise(x, c.Width, 12, salt));
            int floor = H - 10 - (int)(4 * Periodic.Noise(x, c.Width, 14, salt + 1));
            m.Box(x, 0, 1, ceil);
            m.Column(x, floor);
        }
        for (int x = 0; x < c.Width; x += step)
        {
            int ox = x + Periodic.Hash(x, 0, salt) % (step / 2);
            int len = minLen + Periodic.Hash(x, 1, salt) % (maxLen - minLen);
            int half = 4 + len / 6;
            if (columns && Periodic.Hash(x, 2, salt) % 3 == 0)
            {
                m.Box(ox - half / 2, 0, half, H);
                m.Triangle(ox - half * 2, ox + half * 2, 8, ox, 40).Triangle(ox - half * 2, ox + half * 2, H - 8, ox, H - 44);
                continue;
            }
            Spike(m, ox, 6, 6 + len, half, salt + x);
            int up = minLen + Periodic.Hash(x, 3, salt) % (maxLen - minLen);
            int fx = ox + step / 2;
            Spike(m, fx, H - 8, H - 24 - up, half + 2, salt + x + 1);
        }
        m.Paint(c, rock, 2, 2);
        return c;
    }

    /// <summary>A stalactite or stalagmite: it narrows in uneven steps and leans a little, so no two look alike.</summary>
    static void Spike(Mask m, int x, int baseY, int tipY, int half, int salt)
    {
        int len = Math.Abs(tipY - baseY), dir = tipY > baseY ? 1 : -1;
        int lean = Periodic.Hash(salt, 0, 5) % 3 - 1;
        for (int i = 0; i < len; i++)
        {
            float t = (float)i / len;
            int step = Periodic.Hash(salt, i / 4, 6) % 2;
            int w = (int)MathF.Round(half * MathF.Pow(1 - t, 0.8f)) + step;
            int cx = x + (int)(lean * t * len / 6);
            for (int j = -w; j <= w; j++) m.Set(cx + j, baseY + dir * i);
        }
    }

    static void Crystal(Canvas c, Palette p, int x, int y, bool up)
    {
        int dir = up ? -1 : 1;
        (int dx, int len)[] prisms = [(0, 9), (-3, 6), (3, 5)];
        foreach (var (dx, len) in prisms)
            for (int i = 0; i < len; i++)
            {
                int w = i < len - 2 ? 2 : 1;
                int px = x + dx + (dx * i) / 8, py = y + dir * i;
                Wrap.Set(c, px, py, p['A']);
                if (w == 2) Wrap.Set(c, px + 1, py, p['a']);
            }
        Wrap.Set(c, x, y + dir * 7, p['w']);
    }
}
