using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Enemies.Forest;

/// <summary>
/// The bat: a round purple body with big ears, red eyes and leathery wings, facing right. Asleep it hangs
/// upside down wrapped in its wings; waking it opens them; flying it beats them up and down.
/// </summary>
public static class BatArt
{
    public const int W = 18, H = 14;
    const string Body = "pPv", Wing = "pPv";

    public static void Add(CheckedSheet sheet, Palette p)
    {
        sheet.AddFrames("bat_hang", "bat_hang", 2f, true, [Hang(p, 0), Hang(p, 1)], W / 2, H / 2);
        sheet.AddFrames("bat_wake", "bat_wake", 8f, false, [Fly(p, -3, true), Fly(p, -1, true), Fly(p, 1, false)], W / 2, H / 2);
        sheet.AddFrames("bat_fly", "bat_fly", 10f, true, [Fly(p, 3, false), Fly(p, 0, false), Fly(p, -3, false), Fly(p, 0, false)], W / 2, H / 2);
        var parts = new[] { BodyOnly(p), WingPart(p, false), WingPart(p, true) };
        EnemySheet.AddParts(sheet, "bat_part", parts);
    }

    // lift: wing tips above (+) or below (−) the shoulders; folded: wings still close to the body.
    static Canvas Fly(Palette p, int lift, bool folded)
    {
        var c = new Canvas(W, H);
        int span = folded ? 5 : 8;
        for (int side = -1; side <= 1; side += 2)
        {
            float tipX = 9 + side * span, tipY = 6 - lift;
            var wing = new Mask(W, H).Triangle(side < 0 ? tipX : 9, side < 0 ? 9 : tipX, 8, tipX, tipY);
            wing.Triangle(side < 0 ? 9 - span + 1 : 9, side < 0 ? 9 : 9 + span - 1, 6, 9 + side * (span - 1), 9);
            Layer.Part(c, p, wing, Wing, t =>
            {
                // Finger bones through the membrane.
                Px.Line(t, 9, 7, (int)tipX, (int)tipY, p['V']);
            });
        }
        DrawBody(c, p, 0);
        return c;
    }

    static void DrawBody(Canvas c, Palette p, int dy)
    {
        var body = new Mask(W, H).Ellipse(9f, 7.5f + dy, 3.2f, 3.4f);
        body.Triangle(6, 8, 5 + dy, 6.5f, 2 + dy).Triangle(10, 12, 5 + dy, 11.5f, 2 + dy); // ears
        Layer.Part(c, p, body, Body, t =>
        {
            t.Set(8, 7 + dy, p['e']); t.Set(11, 7 + dy, p['e']);
            t.Set(9, 9 + dy, p['w']); t.Set(10, 9 + dy, p['w']); // fangs
        });
    }

    static Canvas Hang(Palette p, int frame)
    {
        var c = new Canvas(W, H);
        // Feet on the branch at the top, the body wrapped in its wings below, head down.
        c.Set(8, 0, p['2']); c.Set(10, 0, p['2']);
        var wrap = new Mask(W, H).Ellipse(9f, 6f + frame * 0.3f, 3.6f, 5f);
        Layer.Part(c, p, wrap, Wing, t => Px.Line(t, 9, 2, 9, 9, p['p']));
        var head = new Mask(W, H).Ellipse(9f, 10.5f, 2.6f, 2.2f).Triangle(7, 9, 12, 7.5f, 14).Triangle(9, 11, 12, 10.5f, 14);
        Layer.Part(c, p, head, Body, t => { t.Set(8, 10, p['R']); t.Set(10, 10, p['R']); });
        return c;
    }

    static Canvas BodyOnly(Palette p)
    {
        var c = new Canvas(W, H);
        DrawBody(c, p, 0);
        return c;
    }

    static Canvas WingPart(Palette p, bool right)
    {
        var c = new Canvas(10, 8);
        var wing = new Mask(10, 8).Triangle(1, 9, 6, right ? 8 : 2, 1);
        Layer.Part(c, p, wing, Wing);
        return c;
    }
}
