using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Hazards;

/// <summary>
/// Tiles repeated along the top of an area: a pair of iron spikes on a plate, and the moving crest of a water
/// surface (the game fills the water under it, see-through).
/// </summary>
public static class HazardStrips
{
    public static void Add(CheckedSheet sheet, Palette p)
    {
        sheet.AddFrames("spikes", "spikes", 1f, true, [Spikes(p)], 0, 0);
        var waves = new Canvas[4];
        for (int i = 0; i < waves.Length; i++) waves[i] = Surface(p, i * 4);
        sheet.AddFrames("water_surface", "water_surface", 5f, true, waves, 0, 0);
    }

    static Canvas Spikes(Palette p)
    {
        var c = new Canvas(16, 8);
        foreach (int tip in new[] { 4, 12 })
            for (int y = 1; y <= 5; y++)
            {
                int half = (y + 1) / 2;
                for (int x = tip - half; x < tip + half; x++) c.Set(x, y, x < tip ? p['4'] : p['2']);
            }
        c.Set(4, 1, p['5']);
        c.Set(12, 1, p['5']);
        c.Outline(p['k']);
        for (int x = 0; x < 16; x++)
        {
            c.Set(x, 6, p['3']);
            c.Set(x, 7, p['1']);
        }
        c.Set(2, 6, p['4']); c.Set(10, 6, p['4']);
        return c;
    }

    static Canvas Surface(Palette p, int phase)
    {
        var c = new Canvas(16, 5);
        for (int x = 0; x < 16; x++)
        {
            int h = (int)MathF.Round(1f + MathF.Sin((x + phase) * MathF.PI / 8f));
            c.Set(x, h, h == 0 ? p['w'] : p['l']);
            c.Set(x, h + 1, p['C']);
            c.Set(x, h + 2, p['c']);
        }
        return c;
    }
}
