/*
 * Paints the sprites of a steam-coach boss and puts them on the sheet it is given. Add is the way
 * in: it asks Body, Chimney and Ember for numbered frames, then hands over the broken pieces as
 * loose parts. A painter starts a fresh canvas, builds a mask for a shape and has BossSheet.Part
 * colour it. Shapes go down from back to front, so the order of the calls decides what covers
 * what. No state is kept between calls.
 */
using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Enemies;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Bosses;

/// <summary>
/// The fire coach, facing left: a red steam coach on two big spoked wheels with a cow-catcher, brass lamps and an
/// angry face on its front boiler. The iron chimney is its own sprite (it flashes on its own). Embers and the
/// broken pieces share its colours.
/// </summary>
public static class FireCoachArt
{
    public const int W = 56, H = 40;

    public static void Add(CheckedSheet sheet, Palette p)
    {
        // Both standing frames use spin 0 and differ in bob alone, so the body shakes by a pixel
        // while the wheels stay still.
        sheet.AddFrames("coach_stand", "coach_stand", 4f, true, [Body(p, 0, 0, false), Body(p, 0, 1, false)], W / 2, H);
        var wheel = new Canvas[4];
        for (int i = 0; i < 4; i++) wheel[i] = Body(p, i, i % 2, false);
        // Backing up plays the spins in the order 3, 2, 1, 0, where the charge below plays 0 to 3.
        sheet.AddFrames("coach_reverse", "coach_reverse", 8f, true, wheel.Reverse().ToArray(), W / 2, H);
        var charge = new Canvas[4];
        for (int i = 0; i < 4; i++) charge[i] = Body(p, i, i % 2, true);
        sheet.AddFrames("coach_forward", "coach_forward", 16f, true, charge, W / 2, H);

        // Idle and shoot both pass 7, 22, the bottom middle of the 14 by 22 canvas, so the
        // chimney's foot keeps its place when the strips change.
        sheet.AddFrames("chimney_idle", "coach_chimney_idle", 6f, true, [Chimney(p, 0), Chimney(p, 1)], 7, 22);
        sheet.AddFrames("chimney_shoot", "coach_chimney_shoot", 14f, false, [Chimney(p, 2), Chimney(p, 3), Chimney(p, 4)], 7, 22);
        sheet.AddFrames("coach_ember", "coach_ember", 10f, true, [Ember(p, 0), Ember(p, 1)], 4, 4);

        var parts = new[] { WheelPart(p), Plank(p), Lamp(p), Face(p) };
        EnemySheet.AddParts(sheet, "coach_part", parts);
    }

    /// <summary>
    /// The coach without its chimney. spin turns the wheels, bob lifts the body, and charging
    /// brightens the grate and adds speed lines and dust.
    /// </summary>
    static Canvas Body(Palette p, int spin, int bob, bool charging)
    {
        var c = new Canvas(W, H);
        // The body parts are placed from y0, the top of the carriage: 8 at rest, 7 when bob is 1.
        // The wheels are placed from H instead, so they stay on the ground.
        int y0 = 8 - bob;
        // The carriage box at the back, the round boiler at the front.
        var box = BossSheet.M(c).Rect(24, y0, 28, 20);
        BossSheet.Part(c, p, box, "rRe", t =>
        {
            for (int x = 27; x < 50; x += 6) t.FillRect(x, y0 + 3, 3, 8, p['Y']); // windows
            // Recolours the top row of the windows just drawn, so it has to follow the loop above.
            // Both loops stop at the same four columns: 27, 33, 39 and 45.
            for (int x = 27; x < 50; x += 6) t.FillRect(x, y0 + 3, 3, 1, p['o']);
            t.FillRect(25, y0 + 14, 26, 1, p['o']); // a gold stripe
        });
        var roof = BossSheet.M(c).Rect(22, y0 - 3, 32, 3);
        BossSheet.Part(c, p, roof, "NmM");
        var boiler = BossSheet.M(c).Ellipse(18f, y0 + 13f, 13f, 9f).Rect(10, y0 + 6, 14, 16);
        // The Replace turns the ramp into "233", so its last two tones are the same.
        BossSheet.Part(c, p, boiler, "2K3".Replace('K', '3'), t =>
        {
            // Rivets and a brass band.
            for (int y = y0 + 6; y < y0 + 22; y += 3) t.Set(21, y, p['y']);
            // The angry face: slanted brows, glowing eyes and a grate of a mouth.
            t.FillRect(8, y0 + 8, 4, 1, p['K']); t.FillRect(15, y0 + 8, 4, 1, p['K']);
            t.Set(11, y0 + 9, p['K']); t.Set(15, y0 + 9, p['K']);
            t.FillRect(9, y0 + 10, 2, 2, p['y']); t.FillRect(16, y0 + 10, 2, 2, p['y']);
            t.FillRect(8, y0 + 14, 11, 4, p['K']);
            for (int x = 9; x < 19; x += 2) t.FillRect(x, y0 + 15, 1, 2, charging ? p['y'] : p['O']);
        });
        // Cow-catcher under the face.
        var catcher = BossSheet.M(c).Rows(2, y0 + 22, ".########", "..########", "...########");
        BossSheet.Part(c, p, catcher, "123");
        // Brass lamp on the nose.
        BossSheet.Part(c, p, BossSheet.M(c).Ellipse(5f, y0 + 12f, 2.2f, 2.2f), "oyY");
        // Painted after the body so the wheels overlap its lower edge; centre row 32 with radius 7
        // brings the rim down to the canvas floor.
        Wheel(c, p, 18, H - 8, 7, spin);
        Wheel(c, p, 42, H - 8, 7, spin);
        if (charging)
        {
            // Speed lines behind and a puff of dust under the wheels.
            for (int k = 0; k < 3; k++) c.FillRect(52 + k % 2, y0 + 4 + k * 6, 3, 1, p['5']);
            c.FillRect(48, H - 2, 6, 2, p['4']);
        }
        return c;
    }

    static void Wheel(Canvas c, Palette p, int cx, int cy, int r, int spin)
    {
        var rim = BossSheet.M(c).Ellipse(cx, cy, r, r).Minus(BossSheet.M(c).Ellipse(cx, cy, r - 2, r - 2));
        // The wheel gets a canvas of its own because Outline works on a whole canvas; called on c,
        // it would also trace the coach already painted there.
        var t = new Canvas(c.Width, c.Height);
        Ink.Paint(t, rim, p['n'], p['N'], p['m']);
        // One spin is 22.5 degrees, half the 45 degree gap between spokes.
        double a0 = spin * Math.PI / 8;
        for (int k = 0; k < 4; k++)
        {
            double a = a0 + k * Math.PI / 4;
            // s runs from -5 to 5 for a radius of 7, through the hub, so four lines make eight
            // spokes. Half-pixel steps keep the rounded points from leaving gaps.
            for (float s = -r + 2; s <= r - 2; s += 0.5f)
                t.Set(cx + (int)MathF.Round((float)Math.Cos(a) * s), cy + (int)MathF.Round((float)Math.Sin(a) * s), p['M']);
        }
        t.FillRect(cx - 1, cy - 1, 2, 2, p['y']);
        t.Outline(p['k']);
        c.Blit(t, 0, 0);
    }

    /// <summary>The iron chimney: 0 and 1 smoulder, 2 to 4 spit fire.</summary>
    static Canvas Chimney(Palette p, int frame)
    {
        var c = new Canvas(14, 22);
        // The stack jumps up a pixel for the first two firing frames and is back down in frame 4.
        int lift = frame is 2 or 3 ? 1 : 0;
        var stack = BossSheet.M(c).Rect(4, 8 - lift, 6, 14).Rows(1, 4 - lift, "############", ".##########.", "..########..", "...######...");
        BossSheet.Part(c, p, stack, "123", t =>
        {
            t.FillRect(4, 14, 6, 1, p['y']);
            t.FillRect(3, 5 - lift, 8, 1, frame >= 2 ? p['Y'] : p['O']);
        });
        if (frame >= 2)
        {
            // The flame swells and fades: half-width 3.5, then 5, then 3.5, with the last frame in
            // a different colour. It is filled after Part has run, so it gets no outline.
            var flame = BossSheet.M(c).Ellipse(7f, 2f, frame == 3 ? 5f : 3.5f, 2.5f);
            Ink.Fill(c, flame, p[frame == 4 ? 'O' : 'y']);
            c.Set(7, 1, p['w']);
        }
        return c;
    }

    static Canvas Ember(Palette p, int frame)
    {
        var c = new Canvas(8, 8);
        var m = BossSheet.M(c).Ellipse(4f, 4f, 3f, 3f);
        // The shape is the same in both frames; swapping the ramp makes the ember flicker.
        BossSheet.Part(c, p, m, frame == 0 ? "oOy" : "Oyw", t => t.Set(3, 3, p['w']));
        return c;
    }

    static Canvas WheelPart(Palette p)
    {
        var c = new Canvas(16, 16);
        Wheel(c, p, 8, 8, 7, 1);
        return c;
    }

    static Canvas Plank(Palette p)
    {
        var c = new Canvas(14, 6);
        BossSheet.Part(c, p, BossSheet.M(c).Rect(1, 1, 12, 4), "rRe", t => t.FillRect(2, 3, 10, 1, p['o']));
        return c;
    }

    static Canvas Lamp(Palette p)
    {
        var c = new Canvas(8, 8);
        BossSheet.Part(c, p, BossSheet.M(c).Ellipse(4f, 4f, 3f, 3f), "oyY");
        return c;
    }

    static Canvas Face(Palette p)
    {
        var c = new Canvas(12, 10);
        BossSheet.Part(c, p, BossSheet.M(c).Rect(1, 1, 10, 8), "123", t =>
        {
            t.FillRect(2, 3, 2, 2, p['y']); t.FillRect(8, 3, 2, 2, p['y']);
            t.FillRect(3, 6, 6, 2, p['K']);
        });
        return c;
    }
}
