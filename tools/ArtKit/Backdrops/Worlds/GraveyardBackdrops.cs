/*
 * Paints the graveyard world's strips and recolours the shared tones for them. For each look,
 * WorldBackdrops.Generate passes the tone of each depth through Adjust and hands the result to the
 * matching strip method, so those methods read their land, stone and trunk colours from the tone.
 * The mist is the exception: Mid asks MistOf for its ramp. Each strip lays its ridge first, then
 * stands trees and graves on the height read from it.
 */
namespace Vimo.ArtKit.Backdrops.Worlds;

/// <summary>World 4: a ruined chapel on grey hills, crooked bare trees in the mist, stones and reeds by the swamp.</summary>
public sealed class GraveyardBackdrops : WorldBackdrops
{
    protected override string World => "graveyard";
    protected override int Seed => 41;

    /// <summary>
    /// Each case replaces just the ramps it names and keeps the rest of the tone. Sunset and night
    /// at Far, and night at Mid, match no case and pass through unchanged.
    /// </summary>
    protected override Tone Adjust(Palette p, Tone t) => (t.Look, t.Depth) switch
    {
        (Look.Day, Depth.Far) => t with { Land = Ramp.Of(p, "234"), Stone = Ramp.Of(p, "234"), Trunk = Ramp.Of(p, "223"), Haze = Ramp.Of(p, "345") },
        (Look.Day, Depth.Mid) => t with { Land = Ramp.Of(p, "qQa"), Leaf = Ramp.Of(p, "qQa"), Trunk = Ramp.Of(p, "112"), Stone = Ramp.Of(p, "234") },
        (Look.Day, Depth.Near) => t with { Land = Ramp.Of(p, "gqQ"), Leaf = Ramp.Of(p, "gGh"), Trunk = Ramp.Of(p, "nNm"), Stone = Ramp.Of(p, "234") },
        (Look.Sunset, Depth.Mid) => t with { Trunk = Ramp.Of(p, "ppP") },
        (Look.Sunset, Depth.Near) => t with { Land = Ramp.Of(p, "pPO"), Stone = Ramp.Of(p, "12O"), Trunk = Ramp.Of(p, "nNO") },
        (Look.Night, Depth.Near) => t with { Land = Ramp.Of(p, "xpP"), Stone = Ramp.Of(p, "x23") },
        _ => t,
    };

    Ramp MistOf(Palette p, Look look) => look switch { Look.Day => Ramp.Of(p, "l5l"), Look.Sunset => Ramp.Of(p, "fFi"), _ => Ramp.Of(p, "XzP") };

    protected override Canvas Far(Palette p, Tone t)
    {
        var c = new Canvas(StripWidth, 120);
        Hills.Ridge(c, t.Haze, 34, [(2, 7, 0.1f), (3, 3, 0.5f)], 2, 20, 3);
        var hills = Hills.Ridge(c, t.Land, 56, [(1, 10, 0.3f), (3, 4, 0.7f)], 2, 16, 5);
        // The chapel: nave, a tower with a broken top, a gap in the wall.
        int cx = 120, s = Hills.Surface(hills, cx + 10) + 2;
        // Nave, roof and tower share one mask, so no edge is lit where they overlap. The last two
        // boxes are 2 and 3 px wide with 3 empty columns between them, which makes the tower's
        // broken top.
        var chapel = new Mask(StripWidth, 120).Box(cx, s - 14, 26, 14).Triangle(cx - 1, cx + 27, s - 13, cx + 13, s - 22)
            .Box(cx + 20, s - 30, 8, 30).Box(cx + 20, s - 33, 2, 3).Box(cx + 25, s - 32, 3, 2);
        // Clears one pixel per row, stepping through three columns: y = 45, 46, 47 clears cx + 8,
        // 9, 10, and 48 returns to cx + 8. It must run before Paint, so the hills behind show
        // through the crack.
        for (int y = s - 22; y < s - 10; y++) chapel.Set(cx + 8 + (y % 3), y, false);
        chapel.Paint(c, t.Stone, 1, 1);
        Windows.Pane(c, p, t, cx + 23, s - 25, 2, 3, 9);
        foreach (var (x, h) in ((int, int)[])[(36, 18), (58, 14), (200, 20), (262, 16), (290, 12)])
            Trees.Bare(c, t, x, Hills.Surface(hills, x) + 2, h, x);
        return c;
    }

    protected override Canvas Mid(Palette p, Tone t)
    {
        var c = new Canvas(StripWidth, 100);
        var hill = Hills.Ridge(c, t.Land, 50, [(2, 6, 0.6f), (1, 4, 0.2f)], 2, 14, 7, t.LightDepth);
        foreach (var (x, h) in ((int, int)[])[(20, 40), (96, 34), (170, 44), (250, 36)])
            Trees.Bare(c, t, x, Hills.Surface(hill, x) + 3, h, x + 1);
        for (int x = 40; x < StripWidth; x += 17)
        {
            int s = Hills.Surface(hill, x) + 4;
            // With a step of 17 every third x divides by 3 and gets a cross. The others vary by
            // remainder: x = 40 passes 6, 8 and -2, while x = 74 passes 7, 10 and 2.
            if (x % 3 == 0) GraveProps.Cross(c, t, x, s, 9);
            else GraveProps.Headstone(c, t, x, s, 5 + x % 3, 8 + x % 4, x % 5 - 2);
        }
        // The surface is read again for each column, so the rail follows the slope; a post stands
        // at every third column.
        for (int x = 120; x < 160; x++) { int s = Hills.Surface(hill, x); if (x % 3 == 0) Wrap.Box(c, x, s - 8, 1, 8, t.Trunk.Dark); Wrap.Set(c, x, s - 7, t.Trunk.Dark); }
        GraveProps.Mist(c, MistOf(p, t.Look), 62, 14, 4);
        return c;
    }

    protected override Canvas Near(Palette p, Tone t)
    {
        var c = new Canvas(StripWidth, 80);
        var ground = Hills.Ridge(c, t.Land, 50, [(2, 3, 0.2f), (5, 1, 0.4f)], 1.5f, 10, 9, t.LightDepth);
        GraveProps.Headstone(c, t, 30, Hills.Surface(ground, 34) + 3, 12, 20, -2);
        GraveProps.Headstone(c, t, 140, Hills.Surface(ground, 144) + 3, 10, 16, 2);
        GraveProps.Cross(c, t, 210, Hills.Surface(ground, 210) + 3, 22);
        GraveProps.Headstone(c, t, 268, Hills.Surface(ground, 272) + 3, 9, 14, 0);
        Trees.Bare(c, t, 96, Hills.Surface(ground, 96) + 3, 44, 3);
        foreach (int x in (int[])[60, 176, 240, 306])
            GraveProps.Reeds(c, p, t, x, Hills.Surface(ground, x) + 2, x);
        Props.Grass(c, t, ground, 11, 3);
        return c;
    }
}
