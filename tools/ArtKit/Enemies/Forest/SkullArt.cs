using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Enemies.Forest;

/// <summary>
/// The skull: a bone-white skull on a little heap of earth, facing LEFT; its jaw chatters idle and drops wide to
/// spit a bone. Also the bone and the tombstone mark it leaves.
/// </summary>
public static class SkullArt
{
    public const int W = 16, H = 16;
    const string Bone = "45w";

    public static void Add(CheckedSheet sheet, Palette p)
    {
        sheet.AddFrames("skull_idle", "skull_idle", 4f, true, [Skull(p, 0, 0), Skull(p, 1, 0), Skull(p, 0, 1), Skull(p, 1, 1)], W / 2, H);
        sheet.AddFrames("skull_shoot", "skull_shoot", 12f, false, [Skull(p, 2, 0), Skull(p, 3, 0), Skull(p, 1, 0)], W / 2, H);
        var bone = new Canvas(9, 5);
        var m = new Mask(9, 5).Box(2, 2, 5, 1).Disc(1.5f, 1.5f, 1.3f).Disc(1.5f, 3.5f, 1.3f).Disc(7.5f, 1.5f, 1.3f).Disc(7.5f, 3.5f, 1.3f);
        Layer.Part(bone, p, m, Bone);
        ForestFoeSheet.Still(sheet, "skull_bone", bone);
        var stone = new Canvas(12, 14);
        var slab = new Mask(12, 14).Box(1, 5, 10, 9).Ellipse(6f, 5.5f, 5f, 4.5f);
        Layer.Part(stone, p, slab, "234", t => { Px.Line(t, 6, 4, 6, 9, p['1']); Px.Line(t, 4, 6, 8, 6, p['1']); Px.Line(t, 1, 13, 10, 13, p['G']); });
        sheet.Add("skull_tombstone", stone, 6, 14);
        sheet.AddAnimation("skull_tombstone", 1f, false, "skull_tombstone");
    }

    // jaw: how far the jaw hangs open; bob: the skull rides a pixel up.
    static Canvas Skull(Palette p, int jaw, int bob)
    {
        var c = new Canvas(W, H);
        var heap = new Mask(W, H).Ellipse(8f, 15.5f, 7f, 2.5f);
        Layer.Part(c, p, heap, "nNm", t => { t.Set(4, 14, p['h']); t.Set(11, 14, p['h']); });
        int y0 = 3 - bob;
        var jawMask = new Mask(W, H).Box(4, y0 + 8 + jaw, 7, 2);
        Layer.Part(c, p, jawMask, Bone, t => { for (int x = 5; x < 11; x += 2) t.Set(x, y0 + 8 + jaw, p['3']); });
        var cranium = new Mask(W, H).Ellipse(8f, y0 + 4.5f, 5.2f, 4.8f).Box(5, y0 + 7, 7, 2);
        Layer.Part(c, p, cranium, Bone, t =>
        {
            Px.Stamp(t, p, 4, y0 + 4, "kk..kk", "kk..kk");   // eye holes, the left one nearer the front
            t.Set(7, y0 + 7, p['2']);                         // nose
            for (int x = 5; x < 11; x += 2) t.Set(x, y0 + 8, p['3']);
        });
        return c;
    }
}
