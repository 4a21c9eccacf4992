using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Enemies.Forest;

/// <summary>
/// The hero cannon: an iron barrel on a wooden carriage, aimed up to the right. Filling, the barrel wobbles as the
/// hero climbs in; firing, it kicks back. Also the wick spark, the muzzle flash, the trail puff and the "!!!" pop.
/// </summary>
public static class CannonArt
{
    public const int W = 32, H = 24;

    public static void Add(CheckedSheet sheet, Palette p)
    {
        sheet.AddFrames("cannon_idle", "cannon_idle", 1f, false, [Cannon(p, 0, 0)], W / 2, H);
        sheet.AddFrames("cannon_fill", "cannon_fill", 8f, true, [Cannon(p, 0, 1), Cannon(p, 0, 0), Cannon(p, 0, -1), Cannon(p, 0, 0)], W / 2, H);
        sheet.AddFrames("cannon_fire", "cannon_fire", 12f, false, [Cannon(p, 3, 0), Cannon(p, 2, 0), Cannon(p, 1, 0)], W / 2, H);
        var spark = new Canvas[2];
        for (int i = 0; i < 2; i++)
        {
            spark[i] = new Canvas(7, 7);
            Px.Stamp(spark[i], p, 0, 0, i == 0 ? new[] { "...y...", ".y.Y.y.", "..YwY..", "yYwwwYy", "..YwY..", ".y.Y.y.", "...y..." }
                                               : new[] { ".......", "..y.y..", "...Y...", ".yYwYy.", "...Y...", "..y.y..", "......." });
        }
        sheet.AddFrames("cannon_wick", "cannon_wick", 12f, true, spark, 3, 3);
        var flash = new Canvas[3];
        for (int i = 0; i < 3; i++)
        {
            flash[i] = new Canvas(16, 16);
            var m = new Mask(16, 16).Disc(8f, 8f, 7f - i * 2f);
            Ink.Paint(flash[i], m, p['O'], p['y'], p['Y']);
            Ink.Fill(flash[i], new Mask(16, 16).Disc(8f, 8f, 3f - i), p['w']);
        }
        sheet.AddFrames("cannon_flash", "cannon_flash", 12f, false, flash, 8, 8);
        var puff = new Canvas(6, 6);
        Layer.Part(puff, p, new Mask(6, 6).Disc(3f, 3f, 2.4f), "345");
        ForestFoeSheet.Still(sheet, "cannon_trail", puff);
        var pop = new Canvas(15, 11);
        var bubble = new Mask(15, 11).Ellipse(7.5f, 5.5f, 7f, 5f);
        Layer.Part(pop, p, bubble, "uYw", t => { for (int x = 4; x <= 10; x += 3) { Px.Line(t, x, 2, x, 6, p['R']); t.Set(x, 8, p['R']); } });
        ForestFoeSheet.Still(sheet, "cannon_text", pop);
    }

    // kick: how far the barrel is pushed back; wobble: a pixel of tilt while loading.
    static Canvas Cannon(Palette p, int kick, int wobble)
    {
        var c = new Canvas(W, H);
        // The barrel: a thick rod from the breech (lower left) up to the muzzle (upper right).
        var barrel = new Mask(W, H);
        float x0 = 7 - kick, y0 = 16 + kick * 0.5f, x1 = 25 - kick, y1 = 6 + wobble - kick * 0.5f;
        for (int i = 0; i <= 40; i++)
        {
            float t = i / 40f;
            barrel.Disc(x0 + (x1 - x0) * t, y0 + (y1 - y0) * t, 4.2f - t * 0.8f);
        }
        barrel.Disc(x1, y1, 4.2f); // the muzzle ring
        Layer.Part(c, p, barrel, "123", t =>
        {
            Px.Line(t, (int)x0 + 1, (int)y0 - 2, (int)x1 - 1, (int)y1 - 2, p['4']);
            Ink.Fill(t, new Mask(W, H).Disc(x1 + 0.5f, y1 - 0.5f, 1.8f), p['K']);
            Px.Line(t, (int)(x0 + (x1 - x0) * 0.5f) - 2, (int)(y0 + (y1 - y0) * 0.5f) + 3, (int)(x0 + (x1 - x0) * 0.5f) + 2, (int)(y0 + (y1 - y0) * 0.5f) - 3, p['y']);
        });
        // The wick at the breech.
        c.Set((int)x0 - 3, (int)y0 - 2, p['M']); c.Set((int)x0 - 4, (int)y0 - 3, p['M']);
        var carriage = new Mask(W, H).Box(5, 17, 18, 4);
        Layer.Part(c, p, carriage, "NmM", t => Px.Line(t, 6, 18, 21, 18, p['u']));
        for (int side = 0; side < 2; side++)
        {
            float wx = side == 0 ? 8f : 20f;
            var wheel = new Mask(W, H).Disc(wx, 20f, 3.6f);
            Layer.Part(c, p, wheel, "nNm", t => { t.Set((int)wx, 20, p['2']); Px.Line(t, (int)wx - 2, 20, (int)wx + 2, 20, p['n']); Px.Line(t, (int)wx, 18, (int)wx, 22, p['n']); });
        }
        return c;
    }
}
