using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Enemies;

/// <summary>
/// The cat: an orange tabby facing right. Sitting it swishes its tail and blinks; it walks on four
/// legs, pounces in three beats (crouch, leap, land) and rests curled up, breathing.
/// Every frame shares one cell so the poses swap in place on the same feet.
/// </summary>
public static class CatArt
{
    public const int W = 18, H = 14;
    const string Fur = "oOy";

    public static void Add(CheckedSheet sheet, Palette p)
    {
        var idle = new Canvas[4];
        for (int i = 0; i < 4; i++) idle[i] = Sitting(p, i);
        sheet.AddFrames("cat_idle", "cat_idle", 6f, true, idle, W / 2, H);
        var walk = new Canvas[4];
        for (int i = 0; i < 4; i++) walk[i] = Walking(p, i);
        sheet.AddFrames("cat_walk", "cat_walk", 10f, true, walk, W / 2, H);
        sheet.AddFrames("cat_pounce", "cat_pounce", 10f, false, [Crouch(p), Leap(p), Land(p)], W / 2, H);
        sheet.AddFrames("cat_rest", "cat_rest", 2f, true, [Curled(p, 0), Curled(p, 1)], W / 2, H);
    }

    static void Head(Canvas c, Palette p, float cx, float cy, bool eyesShut = false)
    {
        var m = new Mask(W, H).Ellipse(cx, cy, 2.7f, 2.3f);
        int x = (int)cx, y = (int)cy;
        m.Rect(x - 2, y - 3, 1, 1).Rect(x - 2, y - 2, 2, 1); // far ear
        m.Rect(x + 1, y - 3, 1, 1).Rect(x, y - 2, 2, 1); // near ear
        m.Rect(x + 2, y, 1, 2); // muzzle
        Layer.Part(c, p, m, Fur, t =>
        {
            t.Set(x + 1, y - 2, p['E']); // inner ear
            if (eyesShut) { t.Set(x, y, p['o']); t.Set(x + 1, y, p['o']); }
            else { t.Set(x + 1, y - 1, p['k']); t.Set(x + 1, y, p['k']); }
            t.Set(x + 2, y + 1, p['u']); t.Set(x + 3, y, p['E']); // muzzle, nose
            t.Set(x - 1, y - 1, p['o']); // a stripe on the brow
        });
    }

    static void Tail(Canvas c, Palette p, float x0, float y0, float x1, float y1, float x2, float y2)
    {
        var m = new Mask(W, H).Capsule(x0, y0, x1, y1, 0.8f).Capsule(x1, y1, x2, y2, 0.8f);
        Layer.Part(c, p, m, Fur, t => Layer.Dots(t, m, p['o'], (int)x2, (int)y2));
    }

    static void Leg(Canvas c, Palette p, float x0, float y0, float x1, float y1, bool far)
    {
        var m = new Mask(W, H).Capsule(x0, y0, x1, y1, 0.8f);
        Layer.Part(c, p, m, far ? "ooO" : Fur, t => Layer.Dots(t, m, p['u'], (int)x1, (int)y1));
    }

    static void Torso(Canvas c, Palette p, Mask m)
    {
        Layer.Part(c, p, m, Fur, t =>
        {
            // Tabby stripes across the back, a pale belly.
            for (int x = 0; x < W; x++)
            {
                int top = -1;
                for (int y = 0; y < H; y++) if (m[x, y]) { top = y; break; }
                if (top < 0) continue;
                if (x % 3 == 0) { t.Set(x, top + 1, p['o']); if (m[x, top + 2]) t.Set(x, top + 2, p['o']); }
            }
        });
    }

    static Canvas Sitting(Palette p, int frame)
    {
        var c = new Canvas(W, H);
        int[] swish = [0, 1, 2, 1];
        Tail(c, p, 6f, 12f, 3f, 12.5f, 1.5f, 10.5f - swish[frame]);
        var body = new Mask(W, H).Ellipse(8.5f, 9f, 3.4f, 3.8f).Ellipse(7.5f, 11f, 3.5f, 2.2f);
        Torso(c, p, body);
        Leg(c, p, 10.5f, 9f, 10.5f, 12.5f, far: false);
        Head(c, p, 10.5f, 4.5f, eyesShut: frame == 3);
        return c;
    }

    static Canvas Walking(Palette p, int frame)
    {
        var c = new Canvas(W, H);
        int bob = frame % 2;
        float[] a = [1.5f, 0f, -1.5f, 0f], b = [-1.5f, 0f, 1.5f, 0f];
        Tail(c, p, 3.5f, 8f + bob, 1.5f, 6f, 2f, 3f + bob);
        Leg(c, p, 5f, 10f, 5f + b[frame], 12.5f, far: true);
        Leg(c, p, 12f, 10f, 12f + a[frame], 12.5f, far: true);
        var body = new Mask(W, H).Ellipse(8.5f, 8.5f + bob, 5.2f, 2.5f);
        Torso(c, p, body);
        Leg(c, p, 6f, 10f, 6f + a[frame], 12.5f, far: false);
        Leg(c, p, 12.5f, 10f, 12.5f + b[frame], 12.5f, far: false);
        Head(c, p, 14f, 6f + bob);
        return c;
    }

    static Canvas Crouch(Palette p)
    {
        var c = new Canvas(W, H);
        // Low at the front, haunches up and wiggling: about to spring.
        Tail(c, p, 4f, 9f, 2f, 10f, 1f, 12f);
        var body = new Mask(W, H).Ellipse(8.5f, 10f, 5.2f, 2.2f).Ellipse(6f, 9f, 2.8f, 2.5f);
        Torso(c, p, body);
        Leg(c, p, 6f, 11f, 5f, 12.5f, far: false);
        Leg(c, p, 12f, 11f, 14f, 12.5f, far: false);
        Head(c, p, 14f, 9.5f);
        return c;
    }

    static Canvas Leap(Palette p)
    {
        var c = new Canvas(W, H);
        // Stretched out in the air: forelegs reaching, hind legs pushing off, tail streaming.
        Tail(c, p, 3.5f, 6f, 1.5f, 5f, 1f, 3f);
        Leg(c, p, 5f, 7.5f, 1.5f, 9.5f, far: true);
        var body = new Mask(W, H).Ellipse(8.5f, 6.5f, 5.4f, 2.2f);
        Torso(c, p, body);
        Leg(c, p, 12f, 7.5f, 15.5f, 8.5f, far: false);
        Leg(c, p, 6f, 7.5f, 3f, 10f, far: false);
        Head(c, p, 14f, 4.5f);
        return c;
    }

    static Canvas Land(Palette p)
    {
        var c = new Canvas(W, H);
        // Front paws down first, the back still coming over.
        Tail(c, p, 4f, 6f, 2f, 4f, 2.5f, 2f);
        Leg(c, p, 6f, 7f, 4f, 5.5f, far: true);
        var body = new Mask(W, H).Ellipse(9f, 8f, 5f, 2.3f);
        Torso(c, p, body);
        Leg(c, p, 12.5f, 9.5f, 13.5f, 12.5f, far: false);
        Head(c, p, 14.5f, 7f);
        return c;
    }

    static Canvas Curled(Palette p, int frame)
    {
        var c = new Canvas(W, H);
        // A loaf curled round on itself, tail wrapped along the front; the back rises as it breathes.
        var body = new Mask(W, H).Ellipse(8.5f, 10.5f - frame * 0.5f, 5.5f, 2.6f + frame * 0.5f);
        Torso(c, p, body);
        Tail(c, p, 4f, 12f, 9f, 12.5f, 12f, 12f);
        Head(c, p, 12.5f, 9.5f, eyesShut: true);
        return c;
    }
}
