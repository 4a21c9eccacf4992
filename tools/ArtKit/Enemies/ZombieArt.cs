using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Enemies;

/// <summary>
/// The zombie, facing right: green skin, a torn purple shirt and ragged brown trousers, arms
/// held out in front, head hung forward. It shambles: the back foot drags and the head lolls.
/// Its parts (head, torso, two arms, legs) are drawn by the same code, so they match the body.
/// </summary>
public static class ZombieArt
{
    public const int W = 16, H = 24, Hip = 15;
    const string Skin = "GhH", SkinBack = "gGh", Shirt = "PvV", Pants = "NmM", Shoe = "123";

    public static void Add(CheckedSheet sheet, Palette p)
    {
        var walk = new Canvas[Stride.Walk.Length];
        for (int i = 0; i < walk.Length; i++)
        {
            var s = Stride.Walk[i];
            // Shambling: the back foot scrapes along instead of lifting.
            var drag = s with { BackLift = Math.Min(s.BackLift, 1) };
            walk[i] = Body(p, drag, i);
        }
        sheet.AddFrames("zombie_walk", "zombie_walk", 6f, true, walk, W / 2, H);

        var rest = Stride.Walk[1];
        var parts = new[]
        {
            Only(p, c => Head(c, p, 0, 0)),
            Only(p, c => Torso(c, p, 0)),
            Only(p, c => Arm(c, p, 0, 0f, front: true)),
            Only(p, c => Arm(c, p, 0, 0f, front: false)),
            Only(p, c => Legs(c, p, rest)),
        };
        EnemySheet.AddParts(sheet, "zombie_part", parts);
    }

    static Canvas Only(Palette p, Action<Canvas> draw)
    {
        var c = new Canvas(W, H);
        draw(c);
        return c;
    }

    static Canvas Body(Palette p, Stride s, int frame)
    {
        var c = new Canvas(W, H);
        int b = s.Bob;
        int loll = frame is 1 or 2 ? 1 : 0;
        Arm(c, p, b - 1, -s.Swing * 0.5f, front: false);
        Legs(c, p, s);
        Torso(c, p, b);
        Head(c, p, b + loll, loll);
        Arm(c, p, b, s.Swing * 0.5f, front: true);
        return c;
    }

    static void Legs(Canvas c, Palette p, Stride s)
    {
        Leg(c, p, 6.5f + s.BackFoot, s.BackLift, Hip + s.Bob, back: true);
        Leg(c, p, 8f + s.FrontFoot, s.FrontLift, Hip + s.Bob, back: false);
    }

    static void Leg(Canvas c, Palette p, float footX, int lift, int hipY, bool back)
    {
        float hipX = back ? 6.5f : 8f;
        int footY = 20 - lift;
        var leg = new Mask(W, H).Capsule(hipX, hipY + 0.5f, footX, footY, 1.1f);
        Layer.Part(c, p, leg, back ? "nNN" : Pants, t =>
        {
            // A rip at the knee shows grey skin.
            int ky = (hipY + footY) / 2 + 1;
            int kx = (int)((hipX + footX) / 2);
            if (!back && leg[kx, ky]) t.Set(kx, ky, p['h']);
        });
        var shoe = new Mask(W, H).Rect((int)footX - 1, footY + 1, 4, 2);
        Layer.Part(c, p, shoe, back ? "112" : Shoe);
    }

    static void Torso(Canvas c, Palette p, int b)
    {
        // Hunched: the shoulders sit forward of the hips; the hem is torn into tatters.
        var m = new Mask(W, H).Rows(4, 9 + b,
            "..####.",
            ".######",
            ".######",
            "######.",
            "######.",
            "######.",
            "#.##.#.");
        Layer.Part(c, p, m, Shirt, t =>
        {
            // A hole in the shirt shows the skin beneath.
            t.Set(6, 12 + b, p['G']); t.Set(7, 12 + b, p['h']);
            
            
        });
    }

    static void Head(Canvas c, Palette p, int b, int loll)
    {
        var m = new Mask(W, H).Ellipse(9.5f + loll * 0.5f, 5f + b, 4.3f, 4f);
        m.Rect(8 + loll, 8 + b, 4, 1); // jaw
        Layer.Part(c, p, m, Skin, t =>
        {
            int ox = loll, y = b;
            // Stringy hair on the crown.
            Px.Stamp(t, p, 6 + ox, 1 + y, "..ggg.", ".gG.gG", "g.....");
            // One staring eye and one drooping, sunken under a heavy brow.
            Px.Stamp(t, p, 10 + ox, 4 + y, "G..G", "w..k", "k..G");
            // A slack mouth with one tooth.
            Px.Stamp(t, p, 10 + ox, 7 + y, "rrr", ".wr");
            t.Set(7 + ox, 5 + y, p['G']); // a scar
            t.Set(7 + ox, 6 + y, p['G']);
        });
    }

    static void Arm(Canvas c, Palette p, int b, float swing, bool front)
    {
        // Held out in front, as zombies do; the far arm a little higher and in shade.
        float sy = (front ? 11.5f : 10.5f) + b, sx = front ? 6.5f : 8f;
        float hx = 14f, hy = sy + swing;
        var arm = new Mask(W, H).Capsule(sx, sy, hx, hy, 1f);
        string ramp = front ? Skin : SkinBack, cloth = front ? Shirt : "pPv";
        Layer.Part(c, p, arm, ramp, t =>
        {
            // A ragged sleeve over the upper arm.
            for (int y = 0; y < H; y++)
                for (int x = (int)sx - 1; x < sx + 2 + (y % 2); x++)
                    if (arm[x, y]) t.Set(x, y, p[arm.Edge(x, y, 0, 1) ? cloth[0] : cloth[1]]);
            t.Set((int)hx, (int)hy, p[ramp[0]]); // fingertips
        });
    }
}
