using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Enemies;

/// <summary>
/// The skeleton, facing right: a big skull with red-lit sockets, a ribcage on a spine, thin arm and
/// leg bones with knobbed joints. It walks upright and swings its arms against its legs.
/// </summary>
public static class SkeletonArt
{
    public const int W = 16, H = 24, Hip = 15;
    const string Bone = "45w", BoneBack = "345";

    public static void Add(CheckedSheet sheet, Palette p)
    {
        var walk = new Canvas[Stride.Walk.Length];
        for (int i = 0; i < walk.Length; i++) walk[i] = Body(p, Stride.Walk[i]);
        sheet.AddFrames("skeleton_walk", "skeleton_walk", 7f, true, walk, W / 2, H);

        var rest = Stride.Walk[1];
        var parts = new[]
        {
            Only(c => Skull(c, p, 0)),
            Only(c => Ribs(c, p, 0)),
            Only(c => Arm(c, p, 0, 0f, front: true)),
            Only(c => Arm(c, p, 0, 0f, front: false)),
            Only(c => Legs(c, p, rest)),
        };
        EnemySheet.AddParts(sheet, "skeleton_part", parts);
    }

    static Canvas Only(Action<Canvas> draw)
    {
        var c = new Canvas(W, H);
        draw(c);
        return c;
    }

    static Canvas Body(Palette p, Stride s)
    {
        var c = new Canvas(W, H);
        int b = s.Bob;
        Arm(c, p, b, s.Swing, front: false);
        Legs(c, p, s);
        Ribs(c, p, b);
        Skull(c, p, b);
        Arm(c, p, b, -s.Swing, front: true);
        return c;
    }

    static void Legs(Canvas c, Palette p, Stride s)
    {
        // The pelvis bridges both hips.
        var pelvis = new Mask(W, H).Rect(5, Hip + s.Bob - 1, 5, 2);
        Leg(c, p, 6.5f + s.BackFoot, s.BackLift, Hip + s.Bob, back: true);
        Layer.Part(c, p, pelvis, Bone);
        Leg(c, p, 8.5f + s.FrontFoot, s.FrontLift, Hip + s.Bob, back: false);
    }

    static void Leg(Canvas c, Palette p, float footX, int lift, int hipY, bool back)
    {
        float hipX = back ? 6.5f : 8.5f;
        int footY = 21 - lift;
        var m = new Mask(W, H).Capsule(hipX, hipY + 0.5f, footX, footY, 0.6f);
        int kx = (int)((hipX + footX) / 2), ky = (hipY + footY) / 2;
        m.Rect(kx, ky, 1, 1).Rect(kx - 1, ky, 2, 1); // knee knob
        m.Rect((int)footX - 1, footY + 1, 3, 1); // foot bones
        Layer.Part(c, p, m, back ? "334" : "55w");
    }

    static void Ribs(Canvas c, Palette p, int b)
    {
        // A ribcage on the spine: pale ribs over dark gaps, narrowing to the waist.
        var m = new Mask(W, H).Rows(4, 9 + b,
            ".#####.",
            "#######",
            "#######",
            "#######",
            ".#####.",
            "...#...");
        Layer.Part(c, p, m, "45w", t =>
        {
            Px.Stamp(t, p, 5, 10 + b, "22.22", "", "22.22");
            t.Set(7, 13 + b, p['4']);
        });
    }

    static void Skull(Canvas c, Palette p, int b)
    {
        var m = new Mask(W, H).Ellipse(8.5f, 4.5f + b, 4.4f, 4f);
        m.Rect(7, 8 + b, 5, 1); // jaw
        Layer.Part(c, p, m, Bone, t =>
        {
            // Deep sockets with a red glint, a nose hole and a row of teeth.
            Px.Stamp(t, p, 8, 3 + b, "KK.KK", "Ke.Ke", ".....", "..K..");
            Px.Stamp(t, p, 7, 7 + b, "4k4k4");
            Px.Stamp(t, p, 7, 8 + b, "k4k4k");
            t.Set(6, 2 + b, p['4']); t.Set(5, 4 + b, p['4']); // a crack on the crown
        });
    }

    static void Arm(Canvas c, Palette p, int b, float swing, bool front)
    {
        // Hangs from the shoulder and swings against the legs; the elbow bends a little.
        float sx = front ? 7f : 8.5f, sy = 10f + b;
        float ex = sx + swing * 1.5f, ey = sy + 3f;
        float hx = ex + swing * 1.5f + 1f, hy = ey + 3f;
        var m = new Mask(W, H).Capsule(sx, sy, ex, ey, 0.6f).Capsule(ex, ey, hx, hy, 0.6f);
        m.Rect((int)hx - 1, (int)hy, 2, 2); // the hand
        Layer.Part(c, p, m, front ? "55w" : "334");
    }
}
