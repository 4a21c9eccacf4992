using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Enemies;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Spooks;

/// <summary>
/// The witch on her broom, facing right: a crooked black hat, green skin and a hooked nose, orange hair
/// streaming back, a purple dress and striped stockings dangling under the stick, bristles trailing behind.
/// She bobs as she flies, tips her broom up when she hops, throws her head back to cackle and flings a
/// spark forward to shoot. Her loose parts (hat, head, dress, broom) come from the same drawing code.
/// </summary>
public static class WitchArt
{
    public const int W = 24, H = 22;
    const string Skin = "GhH", Dress = "pPv", Hat = "k1 2", Broom = "NmM", Bristle = "oOy";

    public static void Add(CheckedSheet sheet, Palette p)
    {
        int[] bob = [0, -1, 0, 1];
        sheet.AddFrames("witch_fly", "witch_fly", 8f, true, bob.Select((b, i) => Frame(p, b, 0, i % 2, Pose.Fly)).ToArray(), W / 2, H / 2);
        sheet.AddFrames("witch_hop", "witch_hop", 8f, true, [Frame(p, -1, 1, 0, Pose.Fly), Frame(p, -1, 2, 1, Pose.Fly)], W / 2, H / 2);
        sheet.AddFrames("witch_cackle", "witch_cackle", 10f, true, [Frame(p, 0, 0, 0, Pose.Cackle), Frame(p, -1, 0, 1, Pose.Cackle)], W / 2, H / 2);
        sheet.AddFrames("witch_shoot", "witch_shoot", 12f, false, [Frame(p, 0, 0, 0, Pose.Wind), Frame(p, 0, 0, 1, Pose.Throw), Frame(p, 0, 0, 0, Pose.Throw)], W / 2, H / 2);

        var parts = new[]
        {
            Only(c => HatPart(c, p, 0, 0)),
            Only(c => HeadPart(c, p, 0, scream: true)),
            Only(c => DressPart(c, p, 0)),
            Only(c => BroomPart(c, p, 0, 0, 0)),
        };
        EnemySheet.AddParts(sheet, "witch_part", parts);

        // Her shot: a spinning green-violet spark.
        sheet.AddFrames("witch_spark", "witch_spark", 14f, true, [Spark(p, false), Spark(p, true)], 4, 4);
    }

    enum Pose { Fly, Cackle, Wind, Throw }

    static Canvas Only(Action<Canvas> draw)
    {
        var c = new Canvas(W, H);
        draw(c);
        return c;
    }

    static Canvas Frame(Palette p, int bob, int tilt, int flutter, Pose pose)
    {
        var c = new Canvas(W, H);
        BroomPart(c, p, bob, tilt, flutter);
        Legs(c, p, bob, flutter);
        DressPart(c, p, bob);
        Arm(c, p, bob, pose);
        HeadPart(c, p, bob + (pose == Pose.Cackle ? -1 : 0), scream: false, cackle: pose == Pose.Cackle);
        HatPart(c, p, bob + (pose == Pose.Cackle ? -1 : 0), flutter);
        if (pose == Pose.Throw) Px.Stamp(c, p, 21, 9 + bob, ".Y.", "YyY", ".Y.");
        return c;
    }

    static void BroomPart(Canvas c, Palette p, int bob, int tilt, int flutter)
    {
        // The stick runs nose-up by `tilt` pixels when she hops.
        var stick = new Mask(W, H).Capsule(6f, 16.5f + bob + tilt * 0.5f, 22f, 15.5f + bob - tilt, 0.8f);
        Layer.Part(c, p, stick, Broom);
        var bristles = new Mask(W, H).Rows(0, 14 + bob + tilt / 2,
            flutter == 0 ? "..####" : ".#####",
            "######",
            "######",
            flutter == 0 ? ".#####" : "..####");
        Layer.Part(c, p, bristles, Bristle, t =>
        {
            for (int x = 1; x < 6; x += 2) t.Set(x, 15 + bob + tilt / 2, p['o']);
            t.Set(5, 15 + bob + tilt / 2, p['N']); t.Set(5, 16 + bob + tilt / 2, p['N']); // the binding
        });
    }

    static void Legs(Canvas c, Palette p, int bob, int flutter)
    {
        // Striped stockings and pointed boots hanging below the stick.
        var leg = new Mask(W, H).Capsule(12f, 17f + bob, 13f + flutter, 20f + bob, 0.9f);
        Layer.Part(c, p, leg, "Rew", t =>
        {
            for (int y = 17 + bob; y < 21 + bob; y += 2)
                for (int x = 11; x < 15; x++) if (leg[x, y]) t.Set(x, y, p['k']);
        });
        Px.Stamp(c, p, 12 + flutter, 20 + bob, "kkk");
    }

    static void DressPart(Canvas c, Palette p, int bob)
    {
        var dress = new Mask(W, H).Rows(8, 9 + bob,
            "...####.",
            "..#####.",
            "..######",
            ".#######",
            "########",
            "########",
            ".##.##.#");
        Layer.Part(c, p, dress, Dress, t =>
        {
            t.Set(12, 10 + bob, p['y']); // a brass buckle
            t.Set(12, 11 + bob, p['o']);
        });
    }

    static void Arm(Canvas c, Palette p, int bob, Pose pose)
    {
        // Holding the stick in front of her; thrown forward to shoot, drawn back to wind up.
        (float hx, float hy) = pose switch
        {
            Pose.Wind => (11f, 9f),
            Pose.Throw => (20f, 10f),
            Pose.Cackle => (17f, 12f),
            _ => (17f, 15f),
        };
        var arm = new Mask(W, H).Capsule(13f, 11.5f + bob, hx, hy + bob, 0.9f);
        Layer.Part(c, p, arm, Dress);
        Px.Stamp(c, p, (int)hx, (int)(hy + bob), "h");
    }

    static void HeadPart(Canvas c, Palette p, int bob, bool scream, bool cackle = false)
    {
        var head = new Mask(W, H).Ellipse(14.5f, 6.5f + bob, 3.2f, 3f);
        head.Capsule(16f, 6.5f + bob, 19.5f, 7.5f + bob, 0.8f); // the hooked nose
        Layer.Part(c, p, head, Skin, t =>
        {
            t.Set(16, 5 + bob, p['y']); t.Set(16, 6 + bob, p['k']);   // a yellow eye
            t.Set(19, 8 + bob, p['G']);                                // the hook of the nose
            t.Set(18, 6 + bob, p['G']);                                // a wart
            if (scream || cackle) Px.Stamp(t, p, 15, 8 + bob, "kr", "rk");
            else Px.Stamp(t, p, 15, 8 + bob, "kk");
            if (cackle) t.Set(16, 8 + bob, p['w']);                    // one tooth
        });
        // Orange hair streaming back.
        var hair = new Mask(W, H).Rows(9, 5 + bob, "####", ".####", "..###", "...##");
        Layer.Part(c, p, hair, "oOy");
    }

    static void HatPart(Canvas c, Palette p, int bob, int flutter = 0)
    {
        // A wide brim and a crooked cone bent back, its tip flapping.
        var hat = new Mask(W, H).Rect(10, 3 + bob, 9, 1);
        hat.Rows(12, 0 + bob,
            flutter == 0 ? "#....." : "......",
            flutter == 0 ? ".##..." : "###...",
            "..####");
        Layer.Part(c, p, hat, Hat.Replace(" ", ""), t =>
        {
            for (int x = 13; x < 18; x++) if (hat[x, 2 + bob]) t.Set(x, 2 + bob, p['v']); // a purple band
        });
    }

    static Canvas Spark(Palette p, bool turned)
    {
        var c = new Canvas(8, 8);
        var m = new Mask(8, 8).Ellipse(4f, 4f, 2.3f, 2.3f);
        if (turned) m.Rect(0, 3, 8, 2); else m.Rect(3, 0, 2, 8);
        Layer.Part(c, p, m, "vVj", t => { t.Set(3, 3, p['w']); t.Set(4, 4, p['H']); });
        return c;
    }
}
