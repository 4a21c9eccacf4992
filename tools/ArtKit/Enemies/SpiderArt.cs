using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Enemies;

/// <summary>
/// The spider: a purple body with a red mark and red eyes on thin grey legs. It faces LEFT, the way
/// the game's spider crawls at scale +1. Hanging, it dangles head-down from its thread.
/// </summary>
public static class SpiderArt
{
    public const int W = 16, H = 10, HangH = 16;
    const string Body = "PvV", Head = "pPv";

    // Side view legs: where each joins the body, its knee and its tip on the ground.
    static readonly (int rx, int ry, int kx, int ky, int tx)[] Legs = [(5, 6, 2, 3, 0), (6, 6, 4, 2, 3), (10, 6, 11, 2, 12), (11, 6, 14, 3, 15)];

    public static void Add(CheckedSheet sheet, Palette p)
    {
        var crawl = new Canvas[4];
        for (int i = 0; i < 4; i++) crawl[i] = Crawl(p, i);
        sheet.AddFrames("spider_crawl", "spider_crawl", 10f, true, crawl, W / 2, H);
        sheet.AddFrames("spider_hang", "spider_hang", 4f, true, [Hang(p, 0), Hang(p, 1)], W / 2, 0);

        var parts = new Canvas[4];
        parts[0] = new Canvas(W, H);
        BodyParts(parts[0], p, 0);
        for (int i = 1; i < 4; i++)
        {
            // A pair of snapped-off legs, each a bent stick.
            var c = new Canvas(8, 6);
            int s = i - 1;
            Px.Line(c, 0, 5, 2 + s % 2, 1, p['2']);
            Px.Line(c, 2 + s % 2, 1, 5, 4 - s % 2, p['2']);
            Px.Line(c, 3, 5, 6, 2, p['2']);
            c.Set(2 + s % 2, 1, p['3']);
            c.Outline(p['k']);
            parts[i] = c;
        }
        EnemySheet.AddParts(sheet, "spider_part", parts);
    }

    static Canvas Crawl(Palette p, int frame)
    {
        var c = new Canvas(W, H);
        int bob = frame % 2;
        for (int i = 0; i < Legs.Length; i++)
        {
            var l = Legs[i];
            // Alternate legs step: the lifted set raises its knee and reaches a pixel.
            bool up = (i % 2 == 0) == (frame < 2) && frame % 2 == 1;
            int shift = (i % 2 == 0) == (frame < 2) ? -1 : 0;
            int tipY = up ? H - 2 : H - 1;
            Px.Line(c, l.rx, l.ry + bob, l.kx + shift, l.ky - (up ? 1 : 0), p['2']);
            Px.Line(c, l.kx + shift, l.ky - (up ? 1 : 0), l.tx + shift, tipY, p['2']);
            c.Set(l.kx + shift, l.ky - (up ? 1 : 0), p['3']);
        }
        BodyParts(c, p, bob);
        return c;
    }

    static void BodyParts(Canvas c, Palette p, int bob)
    {
        var abdomen = new Mask(c.Width, c.Height).Ellipse(10f, 4.5f + bob, 3.6f, 3.2f);
        Layer.Part(c, p, abdomen, Body, t =>
        {
            // A red hourglass on the back.
            Px.Stamp(t, p, 10, 3 + bob, "ee", ".e", "ee");
        });
        var head = new Mask(c.Width, c.Height).Ellipse(5f, 5.5f + bob, 2.4f, 2f);
        Layer.Part(c, p, head, Head, t =>
        {
            Px.Stamp(t, p, 3, 4 + bob, "e.e", ".e.");
            t.Set(3, 7 + bob, p['w']); // fang
        });
    }

    static Canvas Hang(Palette p, int frame)
    {
        var c = new Canvas(W, HangH);
        for (int y = 0; y < 4; y++) c.Set(8, y, p['5']);
        // Head down, legs spread to both sides; they curl in and out as it dangles.
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 3; i++)
            {
                int ry = 6 + i * 2, kx = 8 + side * (4 + (i == 1 ? 1 : 0)), ky = ry - 2 + i;
                int tx = 8 + side * (6 + (i + frame) % 2), ty = ky + 3 + frame;
                Px.Line(c, 8, ry, kx, ky, p['2']);
                Px.Line(c, kx, ky, tx, Math.Min(ty, HangH - 1), p['2']);
                c.Set(kx, ky, p['3']);
            }
        var abdomen = new Mask(W, HangH).Ellipse(8.5f, 7.5f, 3.2f, 3.5f);
        Layer.Part(c, p, abdomen, Body, t => Px.Stamp(t, p, 8, 6, "ee", ".e", "ee"));
        var head = new Mask(W, HangH).Ellipse(8.5f, 12f, 2.2f, 2f);
        Layer.Part(c, p, head, Head, t => Px.Stamp(t, p, 7, 12, "e.e", ".w."));
        return c;
    }
}
