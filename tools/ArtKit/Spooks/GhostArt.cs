using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Enemies;
using Vimo.ArtKit.Items;
using Vimo.ArtKit.Signs;

namespace Vimo.ArtKit.Spooks;

/// <summary>
/// The ghost, facing right: a pale sheet with a rippling hem, hollow eyes and a round moaning mouth, holding a
/// brass candlestick out in front. The flame is its own sprite (it goes out after a shot), with a dithered glow
/// behind and a blue flame for the shot itself, drawn flying left (the shot mirrors it when it flies right).
/// </summary>
public static class GhostArt
{
    public const int W = 20, H = 22;

    public static void Add(CheckedSheet sheet, Palette p)
    {
        int[] bob = [0, -1, -1, 0];
        sheet.AddFrames("ghost_float", "ghost_float", 6f, true, bob.Select((b, i) => Body(p, b, i, shoot: false)).ToArray(), W / 2, H / 2);
        sheet.AddFrames("ghost_shoot", "ghost_shoot", 10f, false, [Body(p, 0, 0, shoot: true), Body(p, -1, 1, shoot: true), Body(p, 0, 2, shoot: false)], W / 2, H / 2);

        sheet.AddFrames("candle_flame", "candle_flame", 10f, true, [Flame(p, 0), Flame(p, 1), Flame(p, 2)], 2, 7);
        sheet.AddFrames("candle_wick", "candle_wick", 1f, false, [Wick(p)], 2, 7);
        sheet.AddFrames("candle_puff", "candle_puff", 12f, false, [Puff(p, 0), Puff(p, 1), Puff(p, 2)], 2, 7);
        sheet.AddFrames("candle_glow", "candle_glow", 1f, false, [SignsSheet.Glow(p, 24)], 12, 12); // the street lamps' glow, smaller
        sheet.AddFrames("ghost_flame", "ghost_flame", 12f, true, [Shot(p, 0), Shot(p, 1)], 5, 3);
    }

    static Canvas Body(Palette p, int bob, int wave, bool shoot)
    {
        var c = new Canvas(W, H);
        // The sheet: a dome over a body that widens to a rippling hem.
        var sheetMask = new Mask(W, H).Ellipse(9f, 7f + bob, 6.5f, 6f);
        sheetMask.Rect(3, 7 + bob, 12, 8);
        for (int x = 3; x < 15; x++)
        {
            int ripple = ((x + wave) % 4) < 2 ? 1 : 0;
            sheetMask.Rect(x, 15 + bob, 1, 1 + ripple + (x < 6 ? 1 : 0));
        }
        // The arm that holds the candle, thrust forward when it shoots.
        float hx = shoot ? 18f : 16f;
        sheetMask.Capsule(11f, 11f + bob, hx, 11f + bob, 1.2f);
        Layer.Part(c, p, sheetMask, "45w", t =>
        {
            Px.Stamp(t, p, 9, 5 + bob, "kk.kk", "kp.kp");            // hollow eyes
            Px.Stamp(t, p, 10, 9 + bob, shoot ? ".k." : "kk", shoot ? "kpk" : "kk", shoot ? ".k." : ""); // the moaning mouth
            for (int y = 8; y < 16; y += 3) t.Set(4, y + bob, p['4']);  // folds of the sheet
        });
        // A brass candlestick in the hand with a stub of wax; the flame is a sprite of its own above it.
        int cx = (int)hx - 1;
        Px.Stamp(c, p, cx - 1, 12 + bob, "kyyk", ".ko.");
        Px.Stamp(c, p, cx, 9 + bob, "kk", "ww", "w5");
        return c;
    }

    static Canvas Flame(Palette p, int f)
    {
        var c = new Canvas(5, 8);
        string[][] shapes =
        [
            ["..Y..", ".YyY.", ".yOy.", ".yOy.", "..o..", "....."],
            ["...Y.", "..Yy.", ".yYO.", ".yOy.", "..o..", "....."],
            [".Y...", ".yY..", ".OYy.", ".yOy.", "..o..", "....."],
        ];
        Px.Stamp(c, p, 0, 1, shapes[f]);
        return c;
    }

    /// <summary>The wick alone, which stays when the flame is out; the smoke of a snuffed flame rises from it.</summary>
    static Canvas Wick(Palette p)
    {
        var c = new Canvas(5, 8);
        Px.Stamp(c, p, 2, 5, "k", "k");
        return c;
    }

    static Canvas Puff(Palette p, int f)
    {
        var c = new Canvas(5, 8);
        string[][] shapes =
        [
            [".....", "..4..", ".434.", "..3..", "..o..", "....."],
            ["..4..", ".4.4.", "..3..", ".....", "..2..", "....."],
            [".4...", "...4.", ".....", ".....", ".....", "..2.."],
        ];
        Px.Stamp(c, p, 0, 1, shapes[f]);
        return c;
    }

    static Canvas Shot(Palette p, int f)
    {
        var c = new Canvas(10, 6);
        Px.Stamp(c, p, 0, 0, f == 0
            ? ["...AAa....", "..AwlAaa..", ".AwwwlAaaa", "..AwlAaa..", "...AAa....", "......"]
            : ["...AA.a...", "..AwlA.aa.", ".AwwlAaa.a", "..AwlA.aa.", "...AA.a...", "......"]);
        return c;
    }
}
