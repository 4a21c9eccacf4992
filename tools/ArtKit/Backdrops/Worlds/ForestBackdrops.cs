/*
 * Paints the forest world's strips, back to front, for the look and depth carried by the tone that
 * WorldBackdrops.Generate passes in. Hill shapes are held as masks, so Hills.Surface can place
 * trees on them before or after they are painted. Later painting covers earlier, which is how
 * trunks and bushes get their feet hidden. Positions and sizes come from fixed lists and hashes,
 * so each run gives the same picture.
 */
namespace Vimo.ArtKit.Backdrops.Worlds;

/// <summary>World 2: snowy peaks far off, a wall of firs on the hills, broad oaks and ferns up close.</summary>
public sealed class ForestBackdrops : WorldBackdrops
{
    protected override string World => "forest";
    protected override int Seed => 23;

    protected override Canvas Far(Palette p, Tone t)
    {
        var c = new Canvas(StripWidth, 120);
        var snow = t.Look switch { Look.Day => Ramp.Of(p, "5ww"), Look.Sunset => Ramp.Of(p, "Fii"), _ => Ramp.Of(p, "Pvv") };
        Mountains.Range(c, t.Haze, 70, [(30, 48, 44), (96, 30, 34), (150, 56, 50), (228, 38, 40), (290, 44, 36)], 3, snow);
        // The far forest is one silhouette: only its outline catches the light.
        var forest = new Mask(StripWidth, 120);
        for (int x = 0; x < StripWidth; x++) forest.Column(x, (int)Hills.Top(x, StripWidth, 64, [(3, 4, 0.2f), (2, 3, 0.5f)], 2, 12, 4));
        // Starting at 2 with a step of 5 ends at 317, and 5 px further is column 2 of the next
        // tile, so the spacing holds across the seam.
        for (int x = 2; x < StripWidth; x += 5)
            Trees.PineShape(forest, x, Hills.Surface(forest, x) + 2, 7 + Periodic.Hash(x, 0, 5) % 7, 3);
        forest.Paint(c, t.Land, 1, 1);
        return c;
    }

    protected override Canvas Mid(Palette p, Tone t)
    {
        var c = new Canvas(StripWidth, 100);
        var ground = new Mask(StripWidth, 100);
        for (int x = 0; x < StripWidth; x++) ground.Column(x, (int)Hills.Top(x, StripWidth, 56, [(2, 5, 0.3f), (5, 2, 0.7f)], 2, 14, 6));
        // A back row in the shadow step, then a front row of firs lit one by one.
        var back = new Mask(StripWidth, 100);
        for (int x = 5; x < StripWidth; x += 10)
            Trees.PineShape(back, x, Hills.Surface(ground, x) + 2, 22 + Periodic.Hash(x, 1, 7) % 12, 7);
        back.Paint(c, new Ramp(t.Leaf.Dark, t.Leaf.Dark, t.Leaf.Body), 1, 0);
        // Painted after the back row to bury its feet, though the mask had to be filled earlier to
        // give those trees their height.
        ground.Paint(c, t.Land, t.LightDepth, 0);
        for (int x = 0; x < StripWidth; x += 13)
        {
            int h = 24 + Periodic.Hash(x, 1, 6) % 18;
            int px = x + Periodic.Hash(x, 2, 6) % 5;
            // A mask per tree keeps its own lit edge; in a shared mask overlapping firs would
            // merge into one outline.
            var tree = new Mask(StripWidth, 100);
            Trees.PineShape(tree, px, Hills.Surface(ground, px) + 4, h, 7 + h / 12);
            tree.Paint(c, t.Leaf, t.LightDepth, 1);
        }
        return c;
    }

    protected override Canvas Near(Palette p, Tone t)
    {
        var c = new Canvas(StripWidth, 80);
        Trees.Round(c, t, 40, 58, 18, 1);
        Trees.Round(c, t, 170, 60, 15, 2);
        Trees.Round(c, t, 262, 58, 20, 3);
        foreach (int x in (int[])[12, 88, 110, 128, 206, 226, 300])
            Props.Bush(c, t, x, 54, 6 + x % 4);
        // The ridge comes after the trees and bushes so that it hides their bases, then carries
        // the ferns and grass.
        var floor = Hills.Ridge(c, t.Land, 50, [(3, 2, 0.4f)], 1.5f, 10, 8, t.LightDepth);
        Props.Ferns(c, t, floor, 9);
        Props.Grass(c, t, floor, 9, 4);
        Props.Rock(c, t, 118, 54, 12, 8);
        return c;
    }
}
