using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Enemies.Forest;

/// <summary>
/// The river fish: an orange, toothy fish facing LEFT (a fall tilts it nose-down), its tail flicking in two frames.
/// </summary>
public static class FishArt
{
    public const int W = 18, H = 12;

    public static void Add(CheckedSheet sheet, Palette p)
    {
        sheet.AddFrames("fish_leap", "fish_leap", 8f, true, [Fish(p, 0), Fish(p, 1)], W / 2, H / 2);
    }

    static Canvas Fish(Palette p, int flick)
    {
        var c = new Canvas(W, H);
        var tail = new Mask(W, H).Triangle(4 + 1, 10 + 1, 17, 13, 6 + flick);
        tail.Triangle(2 - flick, 10 + flick, 17, 13, 6);
        Layer.Part(c, p, tail, "oOy");
        var body = new Mask(W, H).Ellipse(8f, 6f, 6.6f, 4.2f);
        Layer.Part(c, p, body, "oOy", t =>
        {
            Px.Line(t, 5, 8, 11, 8, p['u']);          // pale belly
            t.Set(4, 4, p['w']); t.Set(4, 5, p['k']); // eye
            Px.Stamp(t, p, 1, 6, "kwkw", ".k.k");     // teeth
            t.Set(9, 3, p['R']); t.Set(10, 4, p['R']); t.Set(8, 4, p['R']);
        });
        var fin = new Mask(W, H).Triangle(7, 11, 2, 10, 0);
        Layer.Part(c, p, fin, "rRe");
        return c;
    }
}
