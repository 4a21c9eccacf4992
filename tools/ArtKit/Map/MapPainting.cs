using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Map;

/// <summary>
/// The painted map under the doors: meadow and village along the bottom row, the burnt field of the fire coach,
/// the forest and the quarry, the town with its canal, Jean's yard, the graveyard and the castle on its lake,
/// with the sand path winding through them all.
/// </summary>
public sealed class MapPainting
{
    enum Region { Meadow, Burnt, Forest, Quarry, Town, Yard, Graveyard, Lake }

    readonly Palette p;
    readonly Canvas c = new(MapLayout.Width, MapLayout.Height);
    readonly bool[] road = new bool[MapLayout.Width * MapLayout.Height];
    readonly Random rng = new(2112);
    readonly List<(float X, float Y)> path = MapLayout.Path();

    MapPainting(Palette palette) => p = palette;

    public static Canvas Paint(Palette palette) => new MapPainting(palette).Run();

    Canvas Run()
    {
        MarkRoad();
        Ground();
        Canal();
        Lake();
        Details();
        Road();
        Frame();
        return c;
    }

    static Region RegionAt(int x, int y)
    {
        float wx = x + 3f * MathF.Sin(y * 0.21f), wy = y + 3f * MathF.Sin(x * 0.13f);
        if (wy >= 122) return wx < 228 ? Region.Meadow : wx < 278 ? Region.Burnt : Region.Forest;
        if (wy >= 71) return wx >= 182 ? Region.Forest : wx >= 136 ? Region.Quarry : Region.Town;
        return wx < 46 ? Region.Town : wx < 94 ? Region.Yard : wx < 266 ? Region.Graveyard : Region.Lake;
    }

    void MarkRoad()
    {
        foreach (var (px, py) in path)
            for (int y = (int)py - 6; y <= py + 6; y++)
                for (int x = (int)px - 6; x <= px + 6; x++)
                    if (c.Inside(x, y) && (x - px) * (x - px) + (y - py) * (y - py) <= 30f) road[y * c.Width + x] = true;
        // Keep the ground around every door clear of trees, houses and stones.
        for (int i = 0; i < MapLayout.Doors; i++)
        {
            var (dx, dy) = MapLayout.Door(i);
            for (int y = dy - 26; y <= dy + 3; y++)
                for (int x = dx - 12; x <= dx + 12; x++)
                    if (c.Inside(x, y)) road[y * c.Width + x] = true;
        }
    }

    bool NearRoad(int x, int y, int margin)
    {
        for (int j = y - margin; j <= y + margin; j++)
            for (int i = x - margin; i <= x + margin; i++)
                if (c.Inside(i, j) && road[j * c.Width + i]) return true;
        return false;
    }

    void Ground()
    {
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                // Large soft patches in two shades: flat bands, no dither.
                bool patch = MathF.Sin(x * 0.09f + y * 0.05f) + MathF.Sin(y * 0.14f - x * 0.03f) > 0.9f;
                char key = RegionAt(x, y) switch
                {
                    Region.Meadow => patch ? 'j' : 'H',
                    Region.Burnt => patch ? 'n' : 'N',
                    Region.Forest => patch ? 'g' : 'G',
                    Region.Quarry => patch ? '2' : '3',
                    Region.Town => (y % 5 == 0 || (x + (y / 5 % 2) * 4) % 8 == 0) ? '3' : '4',
                    Region.Yard => patch ? 'M' : 'm',
                    Region.Graveyard => patch ? 'q' : 'Q',
                    _ => patch ? 'h' : 'G',
                };
                c.Set(x, y, p[key]);
            }
        // A darker seam where two regions meet, so the borders read as the edges of countries.
        for (int y = 1; y < c.Height - 1; y++)
            for (int x = 1; x < c.Width - 1; x++)
                if (RegionAt(x, y) != RegionAt(x + 1, y) || RegionAt(x, y) != RegionAt(x, y + 1))
                    c.Set(x, y, p['n']);
    }

    void Canal()
    {
        // The town's canal runs down past "The Canal" door, under two bridges where the road crosses it.
        for (int y = 60; y < 124; y++)
            for (int x = 86; x < 96; x++)
            {
                int edge = x == 86 || x == 95 ? 1 : 0;
                char key = edge == 1 ? 'q' : (y + x * 2) % 9 == 0 ? 'C' : 'c';
                if (x == 87 || x == 94) key = 'B';
                c.Set(x, y, p[key]);
            }
    }

    void Lake()
    {
        // The castle's lake fills the top-right corner; the road reaches the castle over an earth causeway.
        for (int y = 0; y < 72; y++)
            for (int x = 258; x < c.Width; x++)
            {
                if (RegionAt(x, y) != Region.Lake) continue;
                bool ripple = (x * 3 + y * 7) % 23 == 0 || (x + y * 5) % 31 == 0;
                c.Set(x, y, p[y < 24 ? (ripple ? 'c' : 'B') : (ripple ? 'C' : 'c')]);
            }
        Castle(292, 27);
    }

    void Castle(int cx, int baseY)
    {
        // Towers behind door 20: stone walls lit on the left, purple cone roofs, lit windows.
        (int X, int W, int H)[] towers = [(cx - 22, 8, 20), (cx + 14, 8, 22), (cx - 10, 20, 14), (cx - 4, 8, 26)];
        foreach (var (x, w, h) in towers)
        {
            for (int j = 0; j < h; j++)
                for (int i = 0; i < w; i++)
                    c.Set(x + i, baseY - j, p[i == 0 ? '5' : i < w / 2 ? '4' : i == w - 1 ? '2' : '3']);
            for (int i = 0; i < w; i += 2) c.Set(x + i, baseY - h, p['4']);
            if (w <= 8)
                for (int j = 0; j < 7; j++)
                    for (int i = j / 2; i < w - j / 2; i++) c.Set(x + i, baseY - h - 1 - j, p[i < w / 2 ? 'V' : 'P']);
            c.Set(x + w / 2, baseY - h / 2, p['y']);
            c.Set(x + w / 2, baseY - h / 2 + 1, p['O']);
        }
        // The red banner on the keep.
        Px.Line(c, cx, baseY - 33, cx, baseY - 41, p['1']);
        c.FillRect(cx + 1, baseY - 41, 4, 3, p['R']);
        c.Set(cx + 4, baseY - 39, p['e']);
    }

    void Details()
    {
        // Big things on a jittered grid so regions are full but never regular; specks at random on top.
        for (int gy = 18; gy < c.Height - 4; gy += 7)
            for (int gx = 4; gx < c.Width - 4; gx += 7)
            {
                int x = gx + rng.Next(-2, 3), y = gy + rng.Next(-2, 3);
                switch (RegionAt(x, y))
                {
                    case Region.Forest: if (!NearRoad(x, y, 5)) Tree(x, y); break;
                    case Region.Quarry: if (rng.Next(3) == 0 && !NearRoad(x, y, 4)) Rock(x, y); break;
                    case Region.Town: if ((gx / 7 + gy / 7) % 2 == 0 && !NearRoad(x, y, 7) && (x < 80 || x > 102)) House(x, y); break;
                    case Region.Yard: if (rng.Next(4) == 0 && !NearRoad(x, y, 4)) Hay(x, y); break;
                    case Region.Graveyard: if (rng.Next(3) > 0) Grave(x, y, rng.Next(100)); break;
                    case Region.Meadow: if (x < 64 && rng.Next(3) == 0 && !NearRoad(x, y, 8)) House(x, y); break;
                }
            }
        for (int n = 0; n < 1800; n++)
        {
            int x = rng.Next(c.Width), y = rng.Next(c.Height);
            var region = RegionAt(x, y);
            if (region == Region.Meadow) Meadow(x, y, n);
            else if (region == Region.Burnt && n % 4 == 0 && !NearRoad(x, y, 1)) c.Set(x, y, p[n % 3 == 0 ? 'O' : 'o']);
        }
        Fences();
    }

    void Meadow(int x, int y, int n)
    {
        if (NearRoad(x, y, 1)) return;
        if (n % 5 == 0) c.Set(x, y, p[n % 3 == 0 ? 'y' : n % 3 == 1 ? 'w' : 'e']);
        else if (n % 7 == 0) { c.Set(x, y, p['h']); c.Set(x + 1, y - 1, p['h']); }
    }

    void Tree(int x, int y)
    {
        c.FillRect(x, y + 2, 2, 3, p['n']);
        Px.ShadedEllipse(c, x + 1f, y, 4.5f, 4f, Px.Ramp(p, "gGhH"), 0.1f);
        c.Set(x - 1, y - 2, p['j']);
    }

    void Rock(int x, int y)
    {
        Px.ShadedEllipse(c, x, y, 3.5f, 2.5f, Px.Ramp(p, "1245"), 0f);
        c.Set(x - 3, y + 2, p['1']);
    }

    void House(int x, int y)
    {
        // A cottage seen from the front: light wall, door, a window and a two-shade roof.
        c.FillRect(x - 4, y - 4, 9, 6, p['u']);
        c.FillRect(x + 3, y - 4, 2, 6, p['M']);
        c.Set(x - 2, y - 2, p['y']);
        c.FillRect(x + 1, y - 1, 2, 3, p['N']);
        for (int j = 0; j < 4; j++)
            for (int i = -5 + j; i <= 5 - j; i++) c.Set(x + i, y - 5 - j, p[i < 0 ? 'e' : 'R']);
        c.FillRect(x - 5, y + 2, 11, 1, p['n']);
        c.Set(x + 3, y - 9, p['2']);
        c.Set(x + 3, y - 10, p['2']);
    }

    void Hay(int x, int y)
    {
        // A round haystack on its shadow.
        c.FillRect(x - 3, y + 2, 8, 1, p['n']);
        Px.ShadedEllipse(c, x + 0.5f, y - 1f, 3.5f, 3.5f, Px.Ramp(p, "oOy"), 0.1f);
        c.Set(x - 1, y - 3, p['Y']);
        c.FillRect(x - 2, y, 6, 1, p['o']);
    }

    void Grave(int x, int y, int n)
    {
        if (NearRoad(x, y, 3)) return;
        if (n % 3 == 0)
        {
            // A rounded headstone with its shadow to the right.
            c.FillRect(x, y - 4, 4, 5, p['4']);
            c.FillRect(x + 3, y - 4, 1, 5, p['3']);
            c.Set(x, y - 4, p['Q']); c.Set(x + 3, y - 4, p['Q']);
            c.FillRect(x + 1, y - 2, 2, 1, p['2']);
            c.FillRect(x + 4, y - 3, 1, 4, p['q']);
        }
        else if (n % 3 == 1)
        {
            c.FillRect(x + 1, y - 5, 1, 6, p['4']);
            c.FillRect(x, y - 4, 3, 1, p['4']);
            c.Set(x + 2, y, p['q']);
        }
        else if (n % 9 == 2 && !NearRoad(x, y, 7))
        {
            // A bare tree.
            Px.Line(c, x, y, x, y - 7, p['n']);
            Px.Line(c, x, y - 4, x - 3, y - 7, p['n']);
            Px.Line(c, x, y - 5, x + 3, y - 9, p['n']);
        }
    }

    void Fences()
    {
        // Jean's yard is fenced on its open sides.
        for (int x = 50; x < 92; x += 3)
        {
            c.FillRect(x, 18, 1, 4, p['n']);
            c.FillRect(x, 64, 1, 4, p['n']);
        }
        c.FillRect(50, 19, 42, 1, p['N']);
        c.FillRect(50, 65, 42, 1, p['N']);
    }

    void Road()
    {
        // Shadow below, the brown rim, the sand top with a few pebbles.
        foreach (var (x, y) in path) Px.Disc(c, x, y + 1.5f, 4f, p['n']);
        foreach (var (x, y) in path) Px.Disc(c, x, y, 4f, p['m']);
        foreach (var (x, y) in path) Px.Disc(c, x, y - 0.5f, 3f, p['u']);
        for (int i = 0; i < path.Count; i += 9)
        {
            var (x, y) = path[i];
            c.Set((int)x + (i % 3) - 1, (int)y + (i % 2), p['M']);
        }
    }

    void Frame()
    {
        // A dark rim round the map so it reads as a chart laid on the table.
        for (int x = 0; x < c.Width; x++) { c.Set(x, 0, p['k']); c.Set(x, c.Height - 1, p['k']); c.Set(x, 1, p['n']); c.Set(x, c.Height - 2, p['n']); }
        for (int y = 0; y < c.Height; y++) { c.Set(0, y, p['k']); c.Set(c.Width - 1, y, p['k']); c.Set(1, y, p['n']); c.Set(c.Width - 2, y, p['n']); }
    }
}
