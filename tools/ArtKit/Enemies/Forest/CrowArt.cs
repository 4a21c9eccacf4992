using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Enemies.Forest;

/// <summary>
/// The crow: a sooty grey-black bird with a yellow beak and lighter wings (it must read against the night sky), facing right, flapping in four frames; laying, it
/// squats with its tail up and pops out an egg. Also its egg and a loose feather.
/// </summary>
public static class CrowArt
{
    public const int W = 20, H = 16;
    const string Body = "123", Wing = "234";

    public static void Add(CheckedSheet sheet, Palette p)
    {
        sheet.AddFrames("crow_fly", "crow_fly", 10f, true, [Bird(p, 4, 0), Bird(p, 1, 0), Bird(p, -2, 0), Bird(p, 1, 0)], W / 2, H / 2);
        sheet.AddFrames("crow_lay", "crow_lay", 10f, false, [Bird(p, 2, 1), Bird(p, 0, 2), Bird(p, 2, 1)], W / 2, H / 2);
        var egg = new Canvas(6, 7);
        Layer.Part(egg, p, new Mask(6, 7).Ellipse(3f, 3.6f, 2.4f, 3.1f), "45w", t => { t.Set(2, 4, p['3']); t.Set(4, 2, p['3']); });
        ForestFoeSheet.Still(sheet, "crow_egg", egg);
        var feather = new Canvas(7, 4);
        Layer.Part(feather, p, new Mask(7, 4).Ellipse(3.5f, 2f, 3.2f, 1.3f), Body, t => Px.Line(t, 0, 2, 6, 2, p['2']));
        ForestFoeSheet.Still(sheet, "crow_feather", feather);
    }

    // lift: wing tip above (+) or below (−) the back; squat: the laying pose (tail up, body low).
    static Canvas Bird(Palette p, int lift, int squat)
    {
        var c = new Canvas(W, H);
        var tail = new Mask(W, H).Triangle(1, 6, 9 - squat, 2, 11 - squat * 3);
        tail.Triangle(1, 6, 9 - squat, 1, 12 - squat * 3);
        Layer.Part(c, p, tail, Body);
        var body = new Mask(W, H).Ellipse(9.5f, 9f + squat * 0.5f, 5.5f, 3.2f);
        Layer.Part(c, p, body, Body, t => Px.Line(t, 6, 11, 12, 11, p['1']));
        var head = new Mask(W, H).Disc(15f, 7f + squat * 0.5f, 2.6f);
        Layer.Part(c, p, head, Body, t => { t.Set(16, 6 + squat / 2, p['y']); t.Set(16, 5 + squat / 2, p['w']); });
        var beak = new Mask(W, H).Triangle(7 + 10, 7 + 10, 8, 19, 8);
        beak.Box(17, 7 + squat / 2, 2, 1).Box(17, 8 + squat / 2, 3, 1);
        Layer.Part(c, p, beak, "oOy");
        var wing = new Mask(W, H).Triangle(6, 12, 8, 8, 8 - lift * 1.5f);
        wing.Ellipse(9f, 8.5f, 3.5f, 1.5f);
        Layer.Part(c, p, wing, Wing, t => Px.Line(t, 7, 8, 8, (int)(8 - lift * 1.5f), p['1']));
        // Feet tucked under.
        c.Set(9, 12 + squat / 2, p['O']); c.Set(11, 12 + squat / 2, p['O']);
        return c;
    }
}
