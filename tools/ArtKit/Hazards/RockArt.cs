using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Hazards;

/// <summary>
/// The boulder (it rolls, so a crack and a lichen patch show the turn), the hanging stone with a point under it,
/// and the small stones that hang around the big one. All pivot at their centre.
/// </summary>
public static class RockArt
{
    public static void Add(CheckedSheet sheet, Palette p)
    {
        sheet.Add("boulder", Boulder(p), 13, 13);
        sheet.Add("hanging_stone", HangingStone(p), 8, 7);
        sheet.Add("small_stones", SmallStones(p), 11, 11);
    }

    static Canvas Boulder(Palette p)
    {
        var c = new Canvas(26, 26);
        Px.ShadedEllipse(c, 13f, 13f, 11.5f, 11f, Px.Ramp(p, "1234"));
        // A flat facet on the lit side and a chipped bottom-right, so it is a rock and not a ball.
        for (int x = 6; x <= 11; x++) c.Set(x, 4, p['4']);
        for (int y = 5; y <= 9; y++) c.Set(4, y, p['4']);
        c.Set(7, 6, p['5']); c.Set(8, 6, p['5']); c.Set(6, 7, p['5']);
        Px.Line(c, 13, 3, 11, 8, p['1']);
        Px.Line(c, 11, 8, 14, 12, p['1']);
        Px.Line(c, 14, 12, 12, 16, p['1']);
        Px.Line(c, 15, 12, 19, 13, p['1']);
        c.Set(12, 9, p['4']); c.Set(15, 13, p['4']);
        // Lichen on top.
        (int, int)[] moss = [(16, 5), (17, 5), (18, 6), (17, 6), (19, 7), (16, 4)];
        foreach (var (x, y) in moss) c.Set(x, y, p['h']);
        c.Set(17, 4, p['H']);
        Px.Outline8(c, p['k']);
        return c;
    }

    /// <summary>A stalactite-like wedge: wide where it broke from the ceiling, tapering to a point.</summary>
    static Canvas HangingStone(Palette p)
    {
        var c = new Canvas(16, 18);
        var ramp = Px.Ramp(p, "1234");
        int[] jag = [0, 1, 0, 0, 1, 1, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0];
        for (int y = 1; y <= 16; y++)
        {
            float half = MathF.Max(0.6f, 6.5f - (y - 1) * 0.4f);
            int left = (int)MathF.Round(8f - half) + jag[y - 1], right = (int)MathF.Round(8f + half) - jag[(y + 5) % 16];
            for (int x = left; x < right; x++)
            {
                float t = (x - left) / (float)Math.Max(1, right - left);
                c.Set(x, y, y <= 2 ? ramp[t < 0.6f ? 3 : 2] : t < 0.3f ? ramp[3] : t < 0.65f ? ramp[2] : t < 0.85f ? ramp[1] : ramp[0]);
            }
        }
        // Ridges where layers of the rock meet, and the broken top.
        foreach (int y in new[] { 5, 10 })
            for (int x = 0; x < 16; x++)
                if (c.Get(x, y) >> 24 != 0 && (x + y) % 4 != 0) c.Set(x, y, ramp[1]);
        for (int x = 3; x < 13; x += 3) c.Set(x, 1, ramp[1]);
        c.Set(5, 3, p['5']); c.Set(6, 7, p['5']);
        Px.Outline8(c, p['k']);
        return c;
    }

    static Canvas SmallStones(Palette p)
    {
        var c = new Canvas(22, 12);
        var ramp = Px.Ramp(p, "123");
        (float x, float y, float r)[] pebbles = [(3f, 7f, 1.8f), (7.5f, 4f, 2.2f), (14.5f, 4f, 2f), (19f, 7f, 1.8f), (11f, 2.5f, 1.5f)];
        foreach (var (x, y, r) in pebbles) Px.ShadedEllipse(c, x, y, r, r, ramp);
        Px.Outline8(c, p['k']);
        return c;
    }
}
