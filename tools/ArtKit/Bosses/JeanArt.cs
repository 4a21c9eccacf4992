/*
 * Paints the farmhand boss, his pebble, his broken pieces and the yard gate, and puts them on the
 * sheet it is given. Add chooses the frames of each strip; Body draws him from a bob, a stride and
 * a Pose. Body lays shapes from back to front, legs first and hat last, then adds stars or dust
 * for the poses that need them. The small painters reuse Body's colour ramps so that the pieces
 * match him.
 */
using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Enemies;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Bosses;

/// <summary>
/// Jean, the yard's bully, facing right: a broad farmhand in a straw hat and blue dungarees, head down to charge,
/// a slingshot in his back pocket; dazed he sees stars. His shot is a round pebble.
/// </summary>
public static class JeanArt
{
    public const int W = 36, H = 40;

    public static void Add(CheckedSheet sheet, Palette p)
    {
        sheet.AddFrames("jean_stand", "jean_stand", 3f, true, [Body(p, 0, 0, Pose.Stand), Body(p, 1, 0, Pose.Stand)], W / 2, H);
        var run = new Canvas[4];
        // Four strides over two bobs: the legs take four frames to come round, the body bounces
        // twice in that time.
        for (int i = 0; i < run.Length; i++) run[i] = Body(p, i % 2, i, Pose.Run);
        sheet.AddFrames("jean_run", "jean_run", 12f, true, run, W / 2, H);
        sheet.AddFrames("jean_crash", "jean_crash", 8f, false, [Body(p, 0, 0, Pose.Crash), Body(p, 1, 0, Pose.Crash)], W / 2, H);
        // The second frame passes stride 1, which in this pose moves the stars and leaves the legs
        // alone.
        sheet.AddFrames("jean_dazed", "jean_dazed", 6f, true, [Body(p, 0, 0, Pose.Dazed), Body(p, 1, 1, Pose.Dazed)], W / 2, H);
        sheet.AddFrames("jean_shoot", "jean_shoot", 6f, false, [Body(p, 0, 0, Pose.Shoot), Body(p, 1, 0, Pose.Shoot)], W / 2, H);
        sheet.AddFrames("jean_pebble", "jean_pebble", 1f, true, [Pebble(p)], 4, 4);
        EnemySheet.AddParts(sheet, "jean_part", [Hat(p), Boot(p), Pebble(p), Sling(p)]);
        // 8, 80 is the centre of the 16 by 160 canvas, unlike the body strips, which use the
        // middle of the bottom edge.
        sheet.AddFrames("yard_gate", "yard_gate", 1f, true, [Gate(p)], 8, 80);
    }

    // The yard's gate of heavy planks and iron bands, one unit wide and ten tall, that shuts behind the hero.
    static Canvas Gate(Palette p)
    {
        var c = new Canvas(16, 160);
        BossSheet.Part(c, p, BossSheet.M(c).Rect(1, 0, 14, 160), "nNm", t =>
        {
            t.FillRect(7, 0, 1, 160, p['n']);
            // Six bands, at rows 12, 40, 68, 96, 124 and 152; the last ends at row 154, inside the
            // gate.
            for (int y = 12; y < 160; y += 28)
            {
                t.FillRect(1, y, 14, 3, p['2']);
                t.FillRect(1, y, 14, 1, p['3']);
                t.Set(4, y + 1, p['4']); t.Set(11, y + 1, p['4']);
            }
        });
        return c;
    }

    enum Pose { Stand, Run, Crash, Dazed, Shoot }

    /// <summary>
    /// bob lowers the upper body by that many pixels. stride sets the legs in Run and the stars in
    /// Dazed; the other poses ignore it.
    /// </summary>
    static Canvas Body(Palette p, int bob, int stride, Pose pose)
    {
        var c = new Canvas(W, H);
        int y0 = 8 + bob;
        // Positive is forwards, as he faces right: he leans 3 into a run and is thrown back 2 by a
        // crash. It shifts body, arms and head but not the legs.
        int lean = pose == Pose.Run ? 3 : pose == Pose.Crash ? -2 : 0;
        // The legs take this with opposite signs. At stride 1 they stand at columns 14 and 17,
        // nearly together; at stride 3 at 8 and 23, wide apart; strides 0 and 2 are the resting
        // stance.
        int swing = pose == Pose.Run ? stride switch { 1 => 3, 3 => -3, _ => 0 } : 0;
        // Boots and legs.
        BossSheet.Part(c, p, BossSheet.M(c).Rect(11 + swing, H - 10, 5, 8), "BcC");
        BossSheet.Part(c, p, BossSheet.M(c).Rect(20 - swing, H - 10, 5, 8), "BcC");
        BossSheet.Part(c, p, BossSheet.M(c).Rect(9 + swing, H - 3, 8, 3), "nNm");
        BossSheet.Part(c, p, BossSheet.M(c).Rect(19 - swing, H - 3, 8, 3), "nNm");
        // A broad body in dungarees over a red shirt.
        var shirt = BossSheet.M(c).Ellipse(18f + lean, y0 + 14f, 11f, 10f);
        BossSheet.Part(c, p, shirt, "rRe");
        // The straps reach one row into the trousers, so the three rectangles form a single mask.
        var dungarees = BossSheet.M(c).Rect(10 + lean, y0 + 14, 17, 10).Rect(13 + lean, y0 + 8, 3, 7).Rect(21 + lean, y0 + 8, 3, 7);
        BossSheet.Part(c, p, dungarees, "BcC", t => { t.Set(14 + lean, y0 + 9, p['y']); t.Set(22 + lean, y0 + 9, p['y']); });
        // Arms: forward when charging, up and back with the slingshot when shooting.
        if (pose == Pose.Shoot)
        {
            // The arm goes up and to the right, the way he faces, and is the one arm drawn in this
            // pose.
            BossSheet.Part(c, p, BossSheet.M(c).Capsule(26f, y0 + 10f, 32f, y0 + 4f, 2.2f), "tSs");
            // Two prongs and a crosspiece over the hand; the line across them is drawn afterwards
            // so that it stays on top.
            BossSheet.Part(c, p, BossSheet.M(c).Rect(30, y0 - 2, 2, 6).Rect(33, y0 - 2, 2, 6).Rect(30, y0 + 3, 5, 2), "nNm");
            c.FillRect(31, y0 - 1, 3, 1, p['4']);
        }
        else
        {
            int reach = pose == Pose.Run ? 5 : 0;
            BossSheet.Part(c, p, BossSheet.M(c).Capsule(24f + lean, y0 + 12f, 28f + reach + lean, y0 + 20f, 2.2f), "tSs");
            BossSheet.Part(c, p, BossSheet.M(c).Capsule(12f + lean, y0 + 12f, 8f + lean, y0 + 20f, 2.2f), "tSs");
        }
        // The head under a straw hat, a frown and a big nose.
        int hx = 20 + lean + (pose == Pose.Run ? 2 : 0), hy = y0 + 1;
        BossSheet.Part(c, p, BossSheet.M(c).Ellipse(hx, hy, 6f, 5.5f), "tSs", t =>
        {
            t.FillRect(hx + 1, hy - 1, 3, 1, p['n']);
            if (pose == Pose.Dazed)
            {
                // Dazed eyes are two upright bars with a column between them, in place of the
                // solid 2 by 2 block.
                t.Set(hx + 1, hy, p['k']); t.Set(hx + 3, hy + 1, p['k']); t.Set(hx + 3, hy, p['k']); t.Set(hx + 1, hy + 1, p['k']);
            }
            else t.FillRect(hx + 2, hy, 2, 2, p['k']);
            t.Set(hx + 5, hy + 1, p['t']); t.Set(hx + 5, hy + 2, p['t']);
            t.FillRect(hx, hy + 3, 4, 1, p['r']);
        });
        // Painted over the top of the head. With bob 0 the crown already touches the top row of
        // the canvas, so there is no room to raise him.
        BossSheet.Part(c, p, BossSheet.M(c).Rect(hx - 9, hy - 5, 18, 2).Ellipse(hx, hy - 6, 5f, 3f), "oyY");
        if (pose == Pose.Dazed)
        {
            // Stars circling his hat.
            int s = stride == 0 ? 0 : 4;
            // The stars use fixed rows, so they do not bob with him. Between the frames they close
            // in by 4 pixels each, from columns 12 and 26 to 16 and 22.
            c.Set(hx - 8 + s, 1, p['Y']); c.Set(hx - 8 + s, 2, p['y']); c.Set(hx - 9 + s, 2, p['y']); c.Set(hx - 7 + s, 2, p['y']); c.Set(hx - 8 + s, 3, p['y']);
            c.Set(hx + 6 - s, 2, p['Y']); c.Set(hx + 6 - s, 3, p['y']); c.Set(hx + 5 - s, 3, p['y']); c.Set(hx + 7 - s, 3, p['y']); c.Set(hx + 6 - s, 4, p['y']);
        }
        if (pose == Pose.Crash)
        {
            // Dust where his head met the wall.
            c.FillRect(W - 4, y0, 3, 2, p['4']); c.FillRect(W - 3, y0 + 4, 2, 2, p['5']);
        }
        return c;
    }

    static Canvas Pebble(Palette p)
    {
        var c = new Canvas(8, 8);
        BossSheet.Part(c, p, BossSheet.M(c).Ellipse(4f, 4f, 2.6f, 2.3f), "234", t => t.Set(3, 3, p['5']));
        return c;
    }

    static Canvas Hat(Palette p)
    {
        var c = new Canvas(18, 8);
        // Same brim width and crown size as the hat in Body, so the two should be changed
        // together.
        BossSheet.Part(c, p, BossSheet.M(c).Rect(0, 5, 18, 2).Ellipse(9f, 4f, 5f, 3f), "oyY");
        return c;
    }

    static Canvas Boot(Palette p)
    {
        var c = new Canvas(10, 6);
        BossSheet.Part(c, p, BossSheet.M(c).Rect(1, 1, 8, 4), "nNm");
        return c;
    }

    static Canvas Sling(Palette p)
    {
        var c = new Canvas(8, 10);
        // The crosspiece shares a row with both prongs, which joins them into one shape.
        BossSheet.Part(c, p, BossSheet.M(c).Rect(1, 1, 2, 6).Rect(5, 1, 2, 6).Rect(1, 6, 6, 3), "nNm");
        return c;
    }
}
