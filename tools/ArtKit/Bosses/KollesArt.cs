using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Enemies;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Bosses;

/// <summary>
/// Kolles, the quarry's stone giant, facing left: a boulder body with a mossy back, a craggy head with glowing
/// eyes, fists of rock and stubby legs. His chips are sharp flakes of the same stone; his floor blocks are tall
/// pillars of cut stone that stand in the quarry floor.
/// </summary>
public static class KollesArt
{
    public const int W = 40, H = 44;

    public static void Add(CheckedSheet sheet, Palette p)
    {
        sheet.AddFrames("kolles_stand", "kolles_stand", 3f, true, [Body(p, 0, 0, false), Body(p, 1, 0, false)], W / 2, H);
        var run = new Canvas[4];
        for (int i = 0; i < run.Length; i++) run[i] = Body(p, i % 2, i, false);
        sheet.AddFrames("kolles_run", "kolles_run", 10f, true, run, W / 2, H);
        sheet.AddFrames("kolles_jump", "kolles_jump", 8f, false, [Body(p, 1, 0, true), Body(p, 0, 0, true)], W / 2, H);
        sheet.AddFrames("kolles_chip", "kolles_chip", 1f, true, [Chip(p)], 4, 4);
        sheet.AddFrames("kolles_block", "kolles_block", 1f, true, [Block(p)], 16, 0);
        EnemySheet.AddParts(sheet, "kolles_part", [Rock(p, 10, 9), Rock(p, 8, 7), Rock(p, 12, 8), Head(p)]);
    }

    static Canvas Body(Palette p, int bob, int stride, bool throwing)
    {
        var c = new Canvas(W, H);
        int y0 = 6 + bob;
        // Legs: two stubs that swing with the stride.
        int swing = stride switch { 1 => 2, 3 => -2, _ => 0 };
        BossSheet.Part(c, p, BossSheet.M(c).Rect(12 + swing, H - 9, 6, 9), "123");
        BossSheet.Part(c, p, BossSheet.M(c).Rect(23 - swing, H - 9, 6, 9), "123");
        // The boulder body, moss on its back (the right side).
        var body = BossSheet.M(c).Ellipse(20f, y0 + 18f, 14f, 13f);
        BossSheet.Part(c, p, body, "234", t =>
        {
            t.FillRect(26, y0 + 9, 5, 2, p['G']); t.FillRect(28, y0 + 11, 4, 3, p['h']); t.FillRect(24, y0 + 26, 4, 2, p['G']);
            // Cracks.
            t.Set(14, y0 + 14, p['1']); t.Set(15, y0 + 15, p['1']); t.Set(15, y0 + 16, p['1']); t.Set(16, y0 + 17, p['1']);
            t.Set(22, y0 + 24, p['1']); t.Set(23, y0 + 25, p['1']);
        });
        // The craggy head, sunk into the shoulders, with a heavy brow and glowing eyes.
        var head = BossSheet.M(c).Ellipse(15f, y0 + 5f, 8f, 6f);
        BossSheet.Part(c, p, head, "234", t =>
        {
            t.FillRect(8, y0 + 3, 9, 1, p['1']);
            t.FillRect(9, y0 + 4, 2, 2, p['y']); t.FillRect(14, y0 + 4, 2, 2, p['y']);
            t.Set(9, y0 + 4, p['Y']); t.Set(14, y0 + 4, p['Y']);
            t.FillRect(9, y0 + 8, 6, 1, p['K']);
        });
        // Fists: down at his sides, or up over his head to throw.
        if (throwing)
        {
            BossSheet.Part(c, p, BossSheet.M(c).Ellipse(7f, y0 - 1f, 5f, 4.5f), "234");
            BossSheet.Part(c, p, BossSheet.M(c).Ellipse(30f, y0 + 1f, 5f, 4.5f), "234");
        }
        else
        {
            BossSheet.Part(c, p, BossSheet.M(c).Ellipse(6f, y0 + 22f - swing, 5f, 5f), "234");
            BossSheet.Part(c, p, BossSheet.M(c).Ellipse(34f, y0 + 22f + swing, 5f, 5f), "234");
        }
        return c;
    }

    static Canvas Chip(Palette p)
    {
        var c = new Canvas(9, 9);
        BossSheet.Part(c, p, BossSheet.M(c).Rows(1, 1, "..###..", ".#####.", "#######", ".#####.", "..###..", "...#..."), "345", t => t.Set(3, 2, p['w']));
        return c;
    }

    // A pillar of cut stone, 2 units wide and 6 tall, its top the step the hero stands on.
    static Canvas Block(Palette p)
    {
        var c = new Canvas(32, 96);
        BossSheet.Part(c, p, BossSheet.M(c).Rect(0, 0, 32, 96), "mMu", t =>
        {
            for (int y = 8; y < 96; y += 10)
            {
                t.FillRect(1, y, 30, 1, p['N']);
                int off = (y / 10) % 2 == 0 ? 8 : 20;
                t.FillRect(off, y - 9, 1, 9, p['N']);
            }
            t.FillRect(0, 0, 32, 3, p['4']);
            t.FillRect(0, 3, 32, 1, p['3']);
        });
        return c;
    }

    static Canvas Rock(Palette p, int w, int h)
    {
        var c = new Canvas(w + 2, h + 2);
        BossSheet.Part(c, p, BossSheet.M(c).Ellipse(w / 2f + 1, h / 2f + 1, w / 2f, h / 2f), "234");
        return c;
    }

    static Canvas Head(Palette p)
    {
        var c = new Canvas(16, 13);
        BossSheet.Part(c, p, BossSheet.M(c).Ellipse(8f, 6.5f, 7f, 5.5f), "234", t =>
        {
            t.FillRect(3, 5, 2, 2, p['y']); t.FillRect(9, 5, 2, 2, p['y']);
        });
        return c;
    }
}
