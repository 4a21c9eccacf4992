using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Map;

/// <summary>
/// The doors: a small gatehouse for ordinary levels, a dark battlemented gate with a banner and torches for the
/// boss levels, and the three lower parts that fill their doorway (closed planks, open dark, the boss's open glow).
/// Every door part pivots at its bottom centre, so the doorway parts sit exactly in the frames' openings.
/// </summary>
public static class MapDoors
{
    public const int OpeningW = 8, OpeningH = 9;

    public static Canvas Frame(Palette p)
    {
        var c = new Canvas(16, 20);
        // Wall: lit left column, stone courses with staggered joints, shadowed right side.
        for (int y = 8; y < 20; y++)
            for (int x = 1; x < 15; x++)
            {
                char key = x == 1 ? '5' : x >= 13 ? '3' : '4';
                if ((y - 8) % 4 == 3) key = x >= 13 ? '2' : '3';
                else if ((x + ((y - 8) / 4 % 2) * 3) % 6 == 0) key = '3';
                c.Set(x, y, p[key]);
            }
        // Roof: red tiles, light on the left slope, an eave line.
        for (int y = 1; y < 8; y++)
            for (int x = 7 - y; x <= 8 + y; x++)
                c.Set(x, y, p[y == 7 ? 'r' : x < 8 ? 'e' : 'R']);
        c.Set(7, 2, p['E']);
        Opening(c, 4, 11);
        c.Outline(p['k']);
        return c;
    }

    public static Canvas BossFrame(Palette p)
    {
        var c = new Canvas(22, 26);
        for (int y = 5; y < 26; y++)
            for (int x = 1; x < 21; x++)
            {
                char key = x <= 2 ? '3' : x >= 18 ? '1' : '2';
                if ((y - 5) % 4 == 3) key = '1';
                else if ((x + ((y - 5) / 4 % 2) * 2) % 5 == 0) key = '1';
                c.Set(x, y, p[key]);
            }
        // Battlements.
        for (int x = 1; x < 21; x += 4) c.FillRect(x, 2, 3, 3, p[x < 10 ? '3' : '2']);
        // Banner over the gate with a gold crown mark.
        c.FillRect(8, 6, 6, 8, p['R']);
        c.FillRect(8, 6, 1, 8, p['e']);
        c.FillRect(13, 6, 1, 8, p['r']);
        c.Set(9, 14, p['R']); c.Set(12, 14, p['R']); c.Set(10, 13, p['r']); c.Set(11, 13, p['r']);
        c.Set(10, 9, p['y']); c.Set(11, 9, p['y']); c.Set(9, 8, p['y']); c.Set(12, 8, p['y']); c.Set(10, 10, p['O']); c.Set(11, 10, p['O']);
        // Torches either side of the doorway.
        foreach (int tx in new[] { 4, 17 })
        {
            c.FillRect(tx, 15, 1, 3, p['n']);
            c.Set(tx, 14, p['O']); c.Set(tx, 13, p['y']); c.Set(tx, 12, p['Y']);
        }
        Opening(c, 7, 17);
        c.Outline(p['k']);
        return c;
    }

    // Clears the doorway (an arch: the top row is two pixels narrower) for the lower part to fill.
    static void Opening(Canvas c, int x, int y)
    {
        for (int j = 0; j < OpeningH; j++)
            for (int i = 0; i < OpeningW; i++)
                if (j > 0 || (i > 0 && i < OpeningW - 1)) c.Set(x + i, y + j, 0u);
    }

    public static Canvas Closed(Palette p) => Doorway(p, (x, y) =>
        y == 3 || y == 6 ? (x == 6 ? '1' : '2') : x == 6 && y == 5 ? 'y' : x % 3 == 2 ? 'N' : x == 1 ? 'M' : 'm');

    public static Canvas Open(Palette p) => Doorway(p, (x, y) =>
        x <= 2 ? (x == 1 ? 'M' : 'N') : y == 8 ? 'n' : y <= 1 ? 'p' : 'K');

    public static Canvas BossOpen(Palette p) => Doorway(p, (x, y) =>
        y <= 1 ? 'r' : y >= 6 && x >= 2 && x <= 5 ? (y == 8 ? 'O' : 'y') : x >= 1 && x <= 6 && y >= 3 ? 'R' : 'r');

    // The doorway's shape with a dark rim; the rim stands in for the frame's jamb it covers.
    static Canvas Doorway(Palette p, Func<int, int, char> key)
    {
        var c = new Canvas(OpeningW, OpeningH);
        for (int y = 0; y < OpeningH; y++)
            for (int x = 0; x < OpeningW; x++)
            {
                if (y == 0 && (x == 0 || x == OpeningW - 1)) continue;
                bool rim = x == 0 || x == OpeningW - 1 || y == 0 || (y == 1 && (x == 1 || x == OpeningW - 2));
                c.Set(x, y, p[rim ? 'k' : key(x, y)]);
            }
        return c;
    }
}
