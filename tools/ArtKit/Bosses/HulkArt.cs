/*
 * Paints the castle giant, his two projectiles, his broken pieces and the drawbridge, and puts
 * them on the sheet it is given. Add picks a Pose and a frame number for each strip, and Body
 * turns that pair into a picture. Body works from back to front: legs, torso, Arms, head, hair.
 * Each layer covers the one before, so the order of the calls matters. The loose pieces have small
 * painters of their own that share the colour ramps with Body, and nothing is kept between calls.
 */
using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Enemies;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Bosses;

/// <summary>
/// The Hulk, the castle's giant, facing right: a huge green brute with a small head under a shock of black hair,
/// a heavy jaw, torn purple breeches and fists the size of his head. He crouches, flies, lets off a fart cloud,
/// raises his fists to punch, roars and pounds the floor. His thrown fist rolls; his fart is a swirling cloud.
/// </summary>
public static class HulkArt
{
    /// <summary>
    /// Body frames are this size, and their strips pass W / 2, H, the middle of the bottom edge.
    /// Feet are drawn down to row H, so a change here moves the ground line as well.
    /// </summary>
    public const int W = 48, H = 56;
    /// <summary>
    /// Ramps are strings of palette keys. Body and the loose pieces share these, so a recolour
    /// reaches both.
    /// </summary>
    const string Skin = "gGh", Breeches = "pPv", Hair = "KkK";

    enum Pose { Stand, Crouch, Air, Catch, Fist, Angry, Thump }

    public static void Add(CheckedSheet sheet, Palette p)
    {
        sheet.AddFrames("hulk_stand", "hulk_stand", 3f, true, [Body(p, Pose.Stand, 0), Body(p, Pose.Stand, 1)], W / 2, H);
        sheet.AddFrames("hulk_crouch", "hulk_crouch", 6f, false, [Body(p, Pose.Crouch, 0), Body(p, Pose.Crouch, 1)], W / 2, H);
        sheet.AddFrames("hulk_air", "hulk_air", 6f, true, [Body(p, Pose.Air, 0), Body(p, Pose.Air, 1)], W / 2, H);
        sheet.AddFrames("hulk_catch", "hulk_catch", 8f, false, [Body(p, Pose.Catch, 0), Body(p, Pose.Catch, 1), Body(p, Pose.Catch, 2)], W / 2, H);
        sheet.AddFrames("hulk_fist", "hulk_fist", 8f, false, [Body(p, Pose.Fist, 0), Body(p, Pose.Fist, 1), Body(p, Pose.Fist, 2)], W / 2, H);
        var angry = new Canvas[6];
        // Six frames from two pictures: f runs 0, 1, 0, 1, 0, 1, so he shakes three times.
        for (int i = 0; i < angry.Length; i++) angry[i] = Body(p, Pose.Angry, i % 2);
        sheet.AddFrames("hulk_angry", "hulk_angry", 6f, false, angry, W / 2, H);
        // Borrows from other poses to tell the whole blow: fists at their highest, two frames on
        // the floor, then upright again. A change to the last Fist frame or the first Stand frame
        // shows here too.
        sheet.AddFrames("hulk_thump", "hulk_thump", 8f, false,
            [Body(p, Pose.Fist, 2), Body(p, Pose.Thump, 0), Body(p, Pose.Thump, 1), Body(p, Pose.Stand, 0)], W / 2, H);
        sheet.AddFrames("hulk_fist_bullet", "hulk_fist_bullet", 1f, true, [RollingFist(p)], 8, 8);
        sheet.AddFrames("hulk_fart", "hulk_fart", 8f, true, [Cloud(p, 0), Cloud(p, 1), Cloud(p, 2)], 10, 10);
        sheet.AddFrames("castle_drawbridge", "castle_drawbridge", 1f, true, [Drawbridge(p)], 40, 4);
        // Six pieces from four painters; the fist and the foot are painted twice to make pairs.
        EnemySheet.AddParts(sheet, "hulk_part", [Head(p), RollingFist(p), Boot(p), Rag(p), RollingFist(p), Boot(p)]);
    }

    /// <summary>
    /// Draws one frame of a pose. f is the frame within that pose, and its meaning changes with it:
    /// a deeper crouch, a bob, or a step of the arm movement.
    /// </summary>
    static Canvas Body(Palette p, Pose pose, int f)
    {
        var c = new Canvas(W, H);
        // Pixels the upper body drops. A crouch goes down 6 and then 7, so y0 becomes 16 and 17
        // against 10 when standing.
        int sink = pose switch { Pose.Crouch => 6 + f, Pose.Thump => 4, _ => 0 };
        int bob = pose is Pose.Stand or Pose.Angry ? f : 0;
        int y0 = 10 + sink + bob;
        // Legs: short and thick, apart; tucked up in the air.
        int legTop = H - 16 + (pose == Pose.Air ? -3 : 0);
        // In the two low poses each leg moves 3 pixels outwards.
        int spread = pose is Pose.Crouch or Pose.Thump ? 3 : 0;
        if (pose == Pose.Air)
        {
            // In the air the legs slant outwards and the feet end at row 51 or higher, which
            // leaves the bottom rows of the canvas free below him.
            BossSheet.Part(c, p, BossSheet.M(c).Capsule(17f, legTop, 13f, H - 8f, 4f), Breeches);
            BossSheet.Part(c, p, BossSheet.M(c).Capsule(30f, legTop, 34f, H - 9f, 4f), Breeches);
            BossSheet.Part(c, p, BossSheet.M(c).Rect(9, H - 8, 8, 4).Rect(31, H - 9, 8, 4), Skin);
        }
        else
        {
            // Legs are placed from H and not from y0, so the feet stay put while the body sinks.
            // The torso is painted over their tops, which is what makes them look shorter in a
            // crouch.
            BossSheet.Part(c, p, BossSheet.M(c).Rect(12 - spread, legTop, 9, 13), Breeches, t => t.FillRect(12 - spread, legTop + 11, 9, 1, p['P']));
            BossSheet.Part(c, p, BossSheet.M(c).Rect(27 + spread, legTop, 9, 13), Breeches, t => t.FillRect(27 + spread, legTop + 11, 9, 1, p['P']));
            // Bare feet.
            BossSheet.Part(c, p, BossSheet.M(c).Rect(10 - spread, H - 4, 12, 4).Rect(26 + spread, H - 4, 13, 4), Skin);
        }
        // The torso: a barrel chest over a belly, a rope belt.
        var torso = BossSheet.M(c).Ellipse(24f, y0 + 17f, 15f, 14f).Rect(13, y0 + 20, 22, 12);
        BossSheet.Part(c, p, torso, Skin, t =>
        {
            t.FillRect(18, y0 + 13, 5, 1, p['G']); t.FillRect(26, y0 + 13, 5, 1, p['G']);   // chest
            t.Set(24, y0 + 24, p['g']);                                                      // navel
            t.FillRect(12, y0 + 31, 24, 2, p['m']);                                          // belt
            t.Set(20, y0 + 31, p['M']); t.Set(28, y0 + 32, p['M']);
        });
        // Called between torso and head, so the arms lie over the chest and the head lies over the
        // arms.
        Arms(c, p, pose, f, y0);
        // The small head on the shoulders, looking right.
        int hx = 27, hy = y0 + (pose == Pose.Thump ? 3 : 0);
        // The mouth opens for the whole of Angry and Thump, and in Fist just for the last frame,
        // when the fists are highest.
        bool roar = pose is Pose.Angry or Pose.Thump || (pose == Pose.Fist && f == 2);
        BossSheet.Part(c, p, BossSheet.M(c).Ellipse(hx, hy, 6.5f, 6f), Skin, t =>
        {
            t.FillRect(hx - 1, hy - 2, 6, 1, p['g']);        // the heavy brow
            t.FillRect(hx + 1, hy - 1, 2, 2, p['w']);
            t.Set(hx + 2, hy - 1, p['e']);                   // a red glint
            if (roar)
            {
                t.FillRect(hx, hy + 2, 5, 3, p['r']);
                t.FillRect(hx, hy + 2, 5, 1, p['w']);
            }
            else t.FillRect(hx + 1, hy + 3, 4, 1, p['g']);
        });
        // Comes after the face so that it covers the crown; the rectangle on the left is the back
        // of the head, as he looks right.
        BossSheet.Part(c, p, BossSheet.M(c).Ellipse(hx - 2f, hy - 5f, 6f, 3f).Rect(hx - 8, hy - 5, 4, 6), Hair);
        if (pose == Pose.Angry)
        {
            // Steam from his ears.
            int s = f * 2;
            // The puffs climb 2 pixels in the second frame while the head bobs down 1, so on the
            // canvas they rise by 1.
            c.Set(hx - 7, hy - 8 - s, p['4']); c.Set(hx - 8, hy - 9 - s, p['5']); c.Set(hx - 6, hy - 10 - s, p['4']);
        }
        return c;
    }

    /// <summary>
    /// Chooses a shoulder and a hand position for both arms, then paints them the same way. Most
    /// points hang from y0 and follow the body as it sinks or bobs.
    /// </summary>
    static void Arms(Canvas c, Palette p, Pose pose, int f, int y0)
    {
        // (shoulder, hand) for the back arm and the front arm.
        (float sx, float sy, float hx, float hy) back, front;
        switch (pose)
        {
            case Pose.Fist:
                // Height of the fists relative to y0, where negative is higher. With y0 at 10 they
                // go from row 14 to 6 and then 4.
                float up = f switch { 0 => 4f, 1 => -4f, _ => -6f };
                back = (14f, y0 + 10f, 20f, y0 + up);
                front = (34f, y0 + 10f, 30f, y0 + up);
                break;
            case Pose.Thump:
                // The hands are measured from H here, so they reach the floor however far the body
                // has sunk.
                back = (14f, y0 + 10f, 14f, H - 6f);
                front = (34f, y0 + 10f, 38f, H - 6f - f);
                break;
            case Pose.Catch:
                // Bent forward, one hand behind catching the cloud.
                back = (14f, y0 + 12f, 4f + f, y0 + 26f);
                front = (34f, y0 + 12f, 42f, y0 + 18f - f * 2);
                break;
            case Pose.Angry:
                back = (14f, y0 + 10f, 5f, y0 + 2f - f * 2);
                front = (34f, y0 + 10f, 43f, y0 + 2f - f * 2);
                break;
            case Pose.Air:
                back = (14f, y0 + 10f, 5f, y0 + 4f);
                front = (34f, y0 + 10f, 43f, y0 + 4f);
                break;
            case Pose.Crouch:
                back = (14f, y0 + 10f, 9f, y0 + 24f);
                front = (34f, y0 + 10f, 39f, y0 + 24f);
                break;
            // Stand lands here, and so would a new Pose without a case of its own. f is added on
            // top of the bob in y0, so the hands drop 2 pixels between frames, from row 38 to 40.
            default:
                back = (14f, y0 + 10f, 8f, y0 + 28f + f);
                front = (34f, y0 + 10f, 40f, y0 + 28f + f);
                break;
        }
        foreach (var (sx, sy, hx, hy) in new[] { back, front })
        {
            BossSheet.Part(c, p, BossSheet.M(c).Capsule(sx, sy, hx, hy, 4.2f), Skin);
            // The fist is wider than the arm and painted over its end, which hides the join.
            BossSheet.Part(c, p, BossSheet.M(c).Ellipse(hx, hy, 4.8f, 4.4f), Skin, t => t.Set((int)hx, (int)hy - 1, p['G']));
        }
    }

    // A green fist, knuckles out, that rolls over and over.
    static Canvas RollingFist(Palette p)
    {
        var c = new Canvas(16, 16);
        BossSheet.Part(c, p, BossSheet.M(c).Ellipse(8f, 8f, 6f, 5.5f), Skin, t =>
        {
            for (int x = 4; x <= 10; x += 3) t.FillRect(x, 4, 2, 1, p['H']);
            t.FillRect(3, 7, 10, 1, p['G']);
            t.FillRect(9, 9, 3, 3, p['G']);
        });
        // Drawn straight onto the finished fist, after its outline, so the rope covers part of the
        // edge.
        c.FillRect(2, 10, 3, 2, p['m']);  // a bit of rope round the wrist
        return c;
    }

    // A swirling cloud of yellow-green gas.
    static Canvas Cloud(Palette p, int f)
    {
        var c = new Canvas(20, 20);
        // The cloud grows from 5.5 to 6.9 over three frames. At its widest the main puff is 8.4
        // either side of column 10, which still fits the 20 pixel canvas.
        float r = 5.5f + f * 0.7f;
        var m = BossSheet.M(c).Ellipse(10f, 11f, r + 1.5f, r).Ellipse(6f - f * 0.3f, 8f, r * 0.6f, r * 0.6f).Ellipse(14f + f * 0.3f, 7f, r * 0.55f, r * 0.55f);
        BossSheet.Part(c, p, m, "Ghj", t =>
        {
            t.Set(8 + f, 10, p['y']); t.Set(12 - f, 13, p['y']); t.Set(10, 7 + f, p['Y']);
        });
        return c;
    }

    // The drawbridge over the moat, five units of heavy planks with iron bands and a chain ring at each end.
    static Canvas Drawbridge(Palette p)
    {
        var c = new Canvas(80, 8);
        BossSheet.Part(c, p, BossSheet.M(c).Rect(0, 0, 80, 7), "nNm", t =>
        {
            // Seams fall every tenth column, from 9 to 79. The highlight and then the iron bands
            // are painted over them, so the bands stay unbroken.
            for (int x = 9; x < 80; x += 10) t.FillRect(x, 0, 1, 7, p['n']);
            t.FillRect(0, 1, 80, 1, p['M']);
            foreach (int x in new[] { 4, 38, 72 }) t.FillRect(x, 0, 3, 7, p['2']);
        });
        Px.Stamp(c, p, 1, 2, "33", "3.");
        Px.Stamp(c, p, 77, 2, "33", ".3");
        return c;
    }

    static Canvas Head(Palette p)
    {
        var c = new Canvas(14, 14);
        BossSheet.Part(c, p, BossSheet.M(c).Ellipse(7f, 8f, 5.5f, 5f), Skin, t => { t.FillRect(6, 7, 2, 2, p['w']); t.FillRect(5, 11, 4, 1, p['g']); });
        BossSheet.Part(c, p, BossSheet.M(c).Ellipse(6f, 3f, 5f, 2.5f), Hair);
        return c;
    }

    static Canvas Boot(Palette p)
    {
        var c = new Canvas(12, 8);
        // Uses the skin ramp, since Body draws him barefoot: the piece is a foot.
        BossSheet.Part(c, p, BossSheet.M(c).Rect(1, 2, 10, 5), Skin);
        return c;
    }

    static Canvas Rag(Palette p)
    {
        var c = new Canvas(12, 10);
        // Dots are clear pixels; the gaps in the last row make the torn hem.
        BossSheet.Part(c, p, BossSheet.M(c).Rows(1, 1, "#########.", "##########", ".########.", "..#.##.#.."), Breeches);
        return c;
    }
}
