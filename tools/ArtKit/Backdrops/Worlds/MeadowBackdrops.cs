/*
 * Paints the meadow world's strips, each on canvases of its own, with the hill ridge supplying the
 * height for whatever stands on it. Mid and Near also use a second canvas, which lets a group of
 * objects be drawn apart and then layered over or under the ground by the order of the Blit calls.
 * Sizes and salts are often taken from x, so moving an object can also change its look.
 */
namespace Vimo.ArtKit.Backdrops.Worlds;

/// <summary>World 1: rolling meadows, a windmill on the far hills, the village of cottages, hedges and a fence.</summary>
public sealed class MeadowBackdrops : WorldBackdrops
{
    protected override string World => "meadow";
    protected override int Seed => 11;

    protected override Canvas Far(Palette p, Tone t)
    {
        var c = new Canvas(StripWidth, 120);
        Hills.Ridge(c, t.Haze, 22, [(2, 7, 0.7f), (3, 4, 0.1f)], 3, 16, 9);
        var hills = Hills.Ridge(c, t.Land, 42, [(2, 9, 0.1f), (3, 5, 0.6f), (5, 2, 0.3f)], 2, 20, 1);
        Props.Windmill(c, p, t, 212, Hills.Surface(hills, 212) + 3, 16, 0.35f);
        foreach (int x in (int[])[40, 47, 120, 126, 131, 268, 300])
            Trees.Round(c, t, x, Hills.Surface(hills, x) + 2, 3 + x % 3, x);
        Buildings.House(c, p, t, 150, Hills.Surface(hills, 152) + 2, 7, 4, 3, 1, chimney: false);
        Buildings.House(c, p, t, 160, Hills.Surface(hills, 162) + 2, 6, 4, 3, 2, chimney: false);
        Props.Hedgerow(c, t, hills, 14, 3);
        return c;
    }

    protected override Canvas Mid(Palette p, Tone t)
    {
        var c = new Canvas(StripWidth, 100);
        var back = new Canvas(StripWidth, 100);
        var hills = Hills.Ridge(back, t.Land, 38, [(1, 7, 0.8f), (3, 4, 0.2f)], 2, 16, 2, t.LightDepth);
        Props.Hedgerow(back, t, hills, 16, 5);
        Props.Hedgerow(back, t, hills, 34, 6);
        // Village cottages sit on the ridge, trees between them.
        (int x, int w, int h, int roof)[] houses = [(18, 16, 10, 7), (38, 12, 8, 6), (98, 18, 11, 8), (190, 14, 9, 7), (208, 16, 12, 8), (274, 13, 9, 6)];
        foreach (var (x, w, h, roof) in houses)
        {
            // y grows downwards, so Max picks the lower end of the slope and neither corner hangs
            // in the air. With surfaces at 36 and 39 the base is 41, which is 2 px into the ground
            // at one end and 5 at the other.
            int s = Math.Max(Hills.Surface(hills, x), Hills.Surface(hills, x + w - 1)) + 2;
            Buildings.House(c, p, t, x, s, w, h, roof, x);
        }
        Buildings.Tower(c, p, t, 150, Hills.Surface(hills, 152) + 2, 6, 22, 10, 3, flag: true);
        Buildings.House(c, p, t, 140, Hills.Surface(hills, 150) + 2, 10, 9, 5, 7, chimney: false);
        foreach (int x in (int[])[8, 62, 74, 124, 174, 236, 252, 300, 312])
            Trees.Round(c, t, x, Hills.Surface(hills, x) + 3, 6 + x % 4, x);
        // Houses and trees go over the ridge and hedgerows. Both canvases have the same size and
        // the offset is zero, so nothing is clipped at the seam.
        back.Blit(c, 0, 0);
        Props.Grass(back, t, hills, 5, 2);
        return back;
    }

    protected override Canvas Near(Palette p, Tone t)
    {
        var c = new Canvas(StripWidth, 80);
        var bushes = new Canvas(StripWidth, 80);
        foreach (var (x, size) in ((int, int)[])[(30, 9), (96, 12), (150, 8), (228, 11), (290, 9)])
            Props.Bush(bushes, t, x, 50, size);
        Trees.Round(bushes, t, 190, 52, 16, 3);
        Trees.Round(bushes, t, 62, 50, 13, 9);
        // Copied before the ridge is drawn, so the ground covers the feet of the bushes and trees.
        c.Blit(bushes, 0, 0);
        var ground = Hills.Ridge(c, t.Land, 44, [(2, 3, 0.4f), (4, 1.5f, 0.1f)], 1, 12, 4, t.LightDepth);
        Props.Fence(c, t, ground, 112, 64, 9);
        Props.Fence(c, t, ground, 240, 40, 9);
        Props.Grass(c, t, ground, 7, 4);
        // Only night has its own flower colours; sunset uses the same four keys as day.
        Props.Flowers(c, p, t, ground, 8, t.Look == Look.Night ? "Vz" : "wyeV");
        Props.Rock(c, t, 274, 48, 10, 7);
        return c;
    }
}
