namespace Vimo.ArtKit.Backdrops.Worlds;

/// <summary>World 3: a far skyline of roofs and spires, a row of tall townhouses, lamps and a chip van on the street.</summary>
public sealed class TownBackdrops : WorldBackdrops
{
    protected override string World => "town";
    protected override int Seed => 37;

    protected override Canvas Far(Palette p, Tone t)
    {
        var c = new Canvas(StripWidth, 120);
        Hills.Ridge(c, t.Haze, 40, [(2, 6, 0.3f), (1, 4, 0.1f)], 2, 20, 2);
        // The skyline is one shape: blocks, gables and spires, lit only on its outline; windows prick through.
        var sky = new Mask(StripWidth, 120);
        int x = 0, i = 0;
        while (x < StripWidth)
        {
            int w = 8 + Periodic.Hash(i, 0, 4) % 10, h = 14 + Periodic.Hash(i, 1, 4) % 20;
            int top = 120 - 50 - h;
            sky.Box(x, top, w, 120 - top);
            if (Periodic.Hash(i, 2, 4) % 3 != 0) sky.Triangle(x - 1, x + w + 1, top + 1, x + w / 2f, top - w / 2f - 1);
            x += w - 1; i++;
        }
        foreach (var (sx, sh) in ((int, int)[])[(60, 48), (196, 58)])
        {
            sky.Box(sx, 120 - 50 - sh, 6, sh).Triangle(sx - 1, sx + 7, 120 - 50 - sh + 1, sx + 3, 120 - 50 - sh - 16);
        }
        sky.Paint(c, t.Land, 1, 1);
        for (int y = 0; y < 120; y += 3)
            for (int xx = 0; xx < StripWidth; xx += 3)
                if (sky[xx, y] && sky[xx, y - 2] && sky[xx - 1, y] && sky[xx + 1, y] && Periodic.Hash(xx, y, 5) % 100 < (t.Look == Look.Day ? 0 : 24))
                    c.Set(xx, y, p[Periodic.Hash(xx, y, 6) % 4 == 0 ? 'Y' : 'y']);
        // Clock faces on the two spires.
        foreach (var (sx, sh) in ((int, int)[])[(60, 48), (196, 58)])
        {
            var face = new Mask(StripWidth, 120).Disc(sx + 3, 120 - 50 - sh + 6, 2);
            face.Fill(c, t.Look == Look.Day ? t.Wall.Light : p['y']);
        }
        return c;
    }

    protected override Canvas Mid(Palette p, Tone t)
    {
        var c = new Canvas(StripWidth, 100);
        string[] walls = t.Look switch
        {
            Look.Day => ["Muw", "345", "ReE", "QaA", "MMu"],
            Look.Sunset => ["PfF", "pPf", "fFi", "PfF", "pPF"],
            _ => ["pPv", "xpP", "pPv", "bBz", "xpP"],
        };
        // The alleys between the houses are in shadow; without this the sky would show down to the street.
        Wrap.Box(c, 0, 100 - 40, StripWidth, 40, t.Wall.Dark);
        int x = 0, i = 0;
        while (x < StripWidth)
        {
            int w = 16 + Periodic.Hash(i, 0, 8) % 3 * 4, h = 26 + Periodic.Hash(i, 1, 8) % 5 * 5;
            if (x + w > StripWidth) w = StripWidth - x;
            var house = t with { Wall = Ramp.Of(p, walls[i % walls.Length]) };
            Buildings.House(c, p, house, x + 1, 100, w - 2, h + 20, 8 + w / 4, i * 7 + 1, chimney: i % 2 == 0);
            x += w; i++;
        }
        return c;
    }

    protected override Canvas Near(Palette p, Tone t)
    {
        var c = new Canvas(StripWidth, 80);
        // A low garden wall in front of the houses, with bushes peeking over.
        foreach (int x in (int[])[20, 70, 150, 270])
            Props.Bush(c, t, x, 48, 6 + x % 3);
        var wall = new Mask(StripWidth, 80).Box(0, 46, StripWidth, 34);
        wall.Paint(c, t.Stone, 1, 0);
        for (int y = 48; y < 80; y += 4)
            for (int x = (y / 4 % 2) * 4; x < StripWidth; x += 8) Wrap.Box(c, x, y, 1, 3, t.Stone.Dark);
        for (int x = 0; x < StripWidth; x += 8) Wrap.Box(c, x, 47, 1, 1, t.Stone.Dark);
        StreetProps.Railing(c, t, 100, 40, 46, 7);
        StreetProps.ChipVan(c, p, t, 206, 56);
        foreach (int x in (int[])[44, 172, 300])
            StreetProps.Lamp(c, p, t, x, 56, 32);
        return c;
    }
}
