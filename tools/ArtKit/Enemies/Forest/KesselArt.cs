/*
 * Bakes the cauldron's looping idle clip, its one-shot shooting clip and the splash as a still.
 * Both clips get their frames from one painter, which layers feet, brew and pot back to front, so
 * the pot must come last to hide the brew's lower half.
 */
using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Enemies.Forest;

/// <summary>The cauldron: a black pot on three feet full of bubbling green brew; shooting, the brew heaves up. Also its splash shot.</summary>
public static class KesselArt
{
    public const int W = 20, H = 18;

    public static void Add(CheckedSheet sheet, Palette p)
    {
        var idle = new Canvas[4];
        for (int i = 0; i < 4; i++) idle[i] = Pot(p, i, 0);
        sheet.AddFrames("kessel_idle", "kessel_idle", 6f, true, idle, W / 2, H);
        sheet.AddFrames("kessel_shoot", "kessel_shoot", 12f, false, [Pot(p, 0, 1), Pot(p, 1, 2), Pot(p, 2, 1)], W / 2, H);
        var blob = new Canvas(8, 9);
        Layer.Part(blob, p, new Mask(8, 9).Ellipse(4f, 5f, 3.4f, 3.6f).Triangle(2, 6, 3, 4, 0), "GhH", t => { t.Set(3, 4, p['j']); });
        ForestFoeSheet.Still(sheet, "kessel_shot", blob);
    }

    // bubble: which bubble phase; heave: 0 calm, 1 rising, 2 spilling over the rim.
    static Canvas Pot(Palette p, int bubble, int heave)
    {
        var c = new Canvas(W, H);
        var feet = new Mask(W, H).Box(4, 15, 2, 3).Box(14, 15, 2, 3);
        Layer.Part(c, p, feet, "K12");
        // Centre and radius change together, so the bottom stays at 9 while the top climbs from 5
        // at heave 0 to 1 at heave 2.
        var brew = new Mask(W, H).Ellipse(10f, 7f - heave, 7f, 2f + heave);
        for (int i = 0; i < 3; i++)
        {
            // Neighbouring bubbles run one phase apart, rising and swelling through 0 to 2; phase
            // 3 draws none, so at bubble 1 the third is missing.
            int phase = (bubble + i) % 4;
            if (phase < 3) brew.Disc(5f + i * 5f, 5.5f - phase - heave, 1.2f + phase * 0.3f);
        }
        Layer.Part(c, p, brew, "GhH", t => { t.Set(7, 6 - heave, p['j']); t.Set(12, 6 - heave, p['j']); });
        var pot = new Mask(W, H).Ellipse(10f, 11f, 8.5f, 5.5f);
        // Clears the ellipse above row 7, which would otherwise cover the brew.
        for (int y = 0; y < 8; y++) for (int x = 0; x < W; x++) if (pot[x, y] && y < 7) pot.Set(x, y, false);
        pot.Box(1, 7, 18, 2); // rim
        Layer.Part(c, p, pot, "K12", t => { Px.Line(t, 2, 8, 17, 8, p['3']); t.Set(5, 11, p['3']); t.Set(6, 12, p['3']); });
        return c;
    }
}
