/*
 * Paints the castle world's strips, which WorldBackdrops.Generate requests for each look and
 * stores in one sheet beside a sky made from the seed. The methods share no state, and each starts
 * from fresh canvases. Ground is worked out before the things that stand on it, because
 * Hills.Surface reads their height from the ridge. Strips must stay StripWidth wide or AddStrip
 * throws, while their heights may differ.
 */
namespace Vimo.ArtKit.Backdrops.Worlds;

/// <summary>World 5: Corabela's castle on its crag across the lake, the mountains behind, reeds on the near shore.</summary>
public sealed class CastleBackdrops : WorldBackdrops
{
    protected override string World => "castle";
    protected override int Seed => 53;

    protected override Canvas Far(Palette p, Tone t)
    {
        var c = new Canvas(StripWidth, 120);
        Mountains.Range(c, t.Haze, 60, [(20, 30, 40), (80, 40, 44), (250, 36, 42), (300, 26, 30)], 5);
        var crag = Hills.Ridge(c, t.Land, 56, [(1, 18, 0.75f), (3, 3, 0.1f)], 2, 12, 6);
        // The castle: curtain wall with battlements, a keep, four towers with pointed roofs and flags.
        int x0 = 130, s = Hills.Surface(crag, 160) + 8;
        var stone = t with { Stone = t.Look == Look.Day ? Ramp.Of(p, "345") : t.Wall };
        new Mask(StripWidth, 120).Box(x0, s - 18, 62, 18).Paint(c, stone.Stone, 1, 1);
        Buildings.Battlements(c, stone, x0, s - 18, 62);
        // A pane's hash of place and salt is tested against 0 by day, 45 at sunset and 85 at
        // night, so a pane lit at sunset is also lit at night.
        for (int i = 0; i < 6; i++) Windows.Pane(c, p, t, x0 + 6 + i * 9, s - 12, 1, 2, 70 + i);
        Buildings.Tower(c, p, stone, x0 + 22, s - 10, 18, 34, 12, 3, flag: true);
        for (int i = 0; i < 3; i++) Windows.Pane(c, p, t, x0 + 25 + i * 5, s - 36, 2, 3, 80 + i);
        Buildings.Tower(c, p, stone, x0 - 6, s, 9, 30, 10, 4, flag: true);
        Buildings.Tower(c, p, stone, x0 + 59, s, 9, 28, 10, 5, flag: true);
        Buildings.Tower(c, p, stone, x0 + 10, s - 12, 6, 20, 8, 6);
        Buildings.Tower(c, p, stone, x0 + 44, s - 12, 6, 18, 8, 7);
        return c;
    }

    protected override Canvas Mid(Palette p, Tone t)
    {
        // The lake itself, with a low wooded far shore along its top edge.
        var c = new Canvas(StripWidth, 100);
        var shore = new Mask(StripWidth, 100);
        // The integer division keeps one hash value for three columns, so the treetops step in 3
        // px blocks.
        for (int x = 0; x < StripWidth; x++) shore.Box(x, 34 - (int)(2 + 2 * Periodic.Noise(x, StripWidth, 10, 3) + (Periodic.Hash(x / 3, 0, 4) % 3)), 1, 4);
        shore.Paint(c, new Ramp(t.Leaf.Dark, t.Leaf.Dark, t.Leaf.Body), 1, 0);
        // With -1 Water.Band returns before drawing the light's path; otherwise this is the column
        // the path is centred on.
        int glint = t.Look switch { Look.Day => -1, Look.Sunset => 100, _ => 250 };
        Water.Band(c, p, t, 36, 100, 8, glint);
        return c;
    }

    protected override Canvas Near(Palette p, Tone t)
    {
        var c = new Canvas(StripWidth, 80);
        var shore = new Canvas(StripWidth, 80);
        var ground = Hills.Ridge(shore, t.Land, 54, [(2, 3, 0.6f), (3, 2, 0.2f)], 1.5f, 12, 10, t.LightDepth);
        foreach (var (x, w, h) in ((int, int, int)[])[(40, 16, 12), (52, 9, 7), (186, 20, 14), (290, 12, 9)])
            Props.Rock(c, t, x, Hills.Surface(ground, x) + 4, w, h);
        foreach (int x in (int[])[16, 72, 120, 160, 214, 250, 310])
            GraveProps.Reeds(c, p, t, x, Hills.Surface(ground, x) + 2, x + 5);
        // The copy goes from c into shore, so rocks and reeds cover the ground, and the grass
        // added next covers both.
        shore.Blit(c, 0, 0);
        Props.Grass(shore, t, ground, 13, 3);
        return shore;
    }
}
