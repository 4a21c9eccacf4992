using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Enemies.Forest;

/// <summary>
/// The green plant: a bulb head with a wide mouth on a leafy stalk, facing LEFT (the way it spits at scale +1).
/// Idle it sways; spitting it puffs its cheeks and snaps its mouth open. Its dropped head is a bomb that blinks
/// red; its spit is a green seed.
/// </summary>
public static class PlantArt
{
    public const int W = 16, H = 22;
    const string Leaf = "GhH", Head = "Ghj";

    public static void Add(CheckedSheet sheet, Palette p)
    {
        sheet.AddFrames("plant_idle", "plant_idle", 5f, true, [Plant(p, 0, 0), Plant(p, 1, 0), Plant(p, 0, 0), Plant(p, -1, 0)], W / 2, H);
        sheet.AddFrames("plant_shoot", "plant_shoot", 12f, false, [Plant(p, 0, 1), Plant(p, 0, 2), Plant(p, 0, 1)], W / 2, H);
        sheet.AddFrames("plant_head", "plant_head", 8f, true, [HeadBomb(p, false), HeadBomb(p, true)], 6, 6);
        var seed = new Canvas(6, 5);
        Layer.Part(seed, p, new Mask(6, 5).Ellipse(3f, 2.5f, 2.6f, 2f), "GhH", t => t.Set(2, 1, p['j']));
        ForestFoeSheet.Still(sheet, "plant_spit", seed);
    }

    // sway: the head leans a pixel; mouth: 0 shut, 1 cheeks puffed, 2 wide open.
    static Canvas Plant(Palette p, int sway, int mouth)
    {
        var c = new Canvas(W, H);
        var stalk = new Mask(W, H).Box(8, 10, 2, 12);
        stalk.Ellipse(5f, 17f, 3.5f, 1.6f).Ellipse(12f, 15f, 3.5f, 1.6f); // leaves
        Layer.Part(c, p, stalk, Leaf, t => { Px.Line(t, 3, 17, 7, 17, p['G']); Px.Line(t, 10, 15, 14, 15, p['G']); });
        float cx = 8.5f + sway, r = mouth == 1 ? 5.2f : 4.6f;
        var head = new Mask(W, H).Ellipse(cx, 6.5f, r, 4.8f);
        Layer.Part(c, p, head, Head, t =>
        {
            // Spots, an eye, and the mouth on its left side.
            t.Set((int)cx + 2, 3, p['j']); t.Set((int)cx + 3, 6, p['j']);
            t.Set((int)cx - 1, 4, p['w']); t.Set((int)cx - 2, 4, p['k']);
            int open = mouth == 2 ? 2 : mouth == 1 ? 0 : 1;
            for (int y = 7 - open / 2; y <= 7 + open / 2 + (open > 0 ? 1 : 0); y++)
                for (int x = (int)(cx - r); x < (int)cx - 1; x++) t.Set(x, y, y == 7 - open / 2 ? p['R'] : p['r']);
            if (open == 0) Px.Line(t, (int)(cx - r), 7, (int)cx - 2, 7, p['g']);
        });
        return c;
    }

    static Canvas HeadBomb(Palette p, bool lit)
    {
        var c = new Canvas(12, 11);
        var head = new Mask(12, 11).Ellipse(6f, 6f, 4.6f, 4.4f);
        Layer.Part(c, p, head, lit ? "ReE" : Head, t =>
        {
            t.Set(4, 4, p['w']); t.Set(3, 4, p['k']);
            Px.Line(t, 2, 7, 5, 7, p['g']);
        });
        // A stub of stalk like a fuse.
        c.Set(6, 0, p[lit ? 'y' : 'h']); c.Set(6, 1, p['h']);
        return c;
    }
}
