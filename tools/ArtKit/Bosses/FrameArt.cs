using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Enemies;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Bosses;

/// <summary>The pieces every boss fight shares: the boss's hearts (horned, so they never pass for the hero's) and the big blast.</summary>
public static class FrameArt
{
    public static void Add(CheckedSheet sheet, Palette p)
    {
        sheet.Add("boss_heart_full", Heart(p, "rRe"), 6, 6);
        sheet.Add("boss_heart_empty", Heart(p, "123"), 6, 6);
        var blast = new Canvas[6];
        for (int i = 0; i < blast.Length; i++) blast[i] = Blast(p, i);
        sheet.AddFrames("boss_blast", "boss_blast", 12f, false, blast, 24, 24);
        sheet.AddFrames("cave_cover", "cave_cover", 1f, true, [Cover(p)], 24, 40);
    }

    // A heap of hay and sacks piled against a wall: what hides a boss yard's cave mouth until the boss falls.
    static Canvas Cover(Palette p)
    {
        var c = new Canvas(48, 40);
        var hay = BossSheet.M(c).Ellipse(20f, 26f, 18f, 14f).Rect(2, 26, 36, 14);
        BossSheet.Part(c, p, hay, "oyY", t =>
        {
            for (int k = 0; k < 14; k++) t.Set(6 + k * 2 + (k % 3), 16 + (k * 7) % 20, p['o']);
            for (int k = 0; k < 10; k++) t.Set(8 + k * 3, 22 + (k * 5) % 14, p['Y']);
        });
        var sack = BossSheet.M(c).Ellipse(38f, 31f, 8f, 9f);
        BossSheet.Part(c, p, sack, "NmM", t => { t.FillRect(36, 23, 5, 1, p['n']); t.Set(38, 22, p['n']); });
        return c;
    }

    static Canvas Heart(Palette p, string ramp)
    {
        var c = new Canvas(13, 12);
        var m = BossSheet.M(c).Ellipse(4f, 5f, 3.2f, 3f).Ellipse(9f, 5f, 3.2f, 3f)
            .Rows(1, 5, "###########", ".#########.", "..#######..", "...#####...", "....###....", ".....#.....");
        // Two small horns on top.
        m.Rows(1, 0, "#.........#", "##.......##", ".#.......#.");
        BossSheet.Part(c, p, m, ramp, t => { t.Set(3, 4, p['w']); t.Set(4, 3, p['w']); });
        return c;
    }

    // A ring of fire that swells, whitens at its heart, then breaks into smoke.
    static Canvas Blast(Palette p, int i)
    {
        var c = new Canvas(48, 48);
        float r = 6f + i * 3.6f;
        var outer = BossSheet.M(c).Ellipse(24f, 24f, r, r * 0.9f);
        if (i >= 4) outer.Minus(BossSheet.M(c).Ellipse(24f, 26f, r - 6f, (r - 6f) * 0.9f));
        Ink.Fill(c, outer, p[i < 4 ? 'O' : '3']);
        var mid = BossSheet.M(c).Ellipse(24f, 24f, r * 0.7f, r * 0.62f);
        if (i < 4) Ink.Fill(c, mid, p['y']);
        if (i < 3) Ink.Fill(c, BossSheet.M(c).Ellipse(24f, 24f, r * 0.4f, r * 0.35f), p['w']);
        if (i >= 4) Ink.Fill(c, BossSheet.M(c).Ellipse(24f, 22f, r * 0.5f, r * 0.3f).Minus(BossSheet.M(c).Ellipse(24f, 26f, r - 6f, (r - 6f) * 0.9f)), p['4']);
        // Sparks flung out.
        for (int k = 0; k < 8; k++)
        {
            double a = k * Math.PI / 4 + i * 0.3;
            int x = 24 + (int)(Math.Cos(a) * (r + 2)), y = 24 + (int)(Math.Sin(a) * (r + 2) * 0.9);
            c.Set(x, y, p[i < 4 ? 'Y' : '4']);
        }
        c.Outline(p['k']);
        return c;
    }
}
