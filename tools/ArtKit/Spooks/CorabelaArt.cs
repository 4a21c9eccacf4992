using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Enemies;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Spooks;

/// <summary>
/// The heroine Corabela, free: long golden hair to her waist, a small silver tiara with a red stone, a rose dress
/// with a white collar. She stands breathing, turns to face the player, and dives: a crouch, a spring with her
/// arms over her head, a stretched flight and a plunge head first. Her look (hair, tiara, rose dress) is the one
/// she keeps in the last level.
/// </summary>
public static class CorabelaArt
{
    public const int W = 24, H = 28;
    const string Hair = "oyY", Dress = "fFi", Skin = "tSs";

    public static void Add(CheckedSheet sheet, Palette p)
    {
        sheet.AddFrames("corabela_stand", "corabela_stand", 3f, true, [Standing(p, 0, side: true), Standing(p, 1, side: true)], W / 2, H);
        sheet.AddFrames("corabela_turn", "corabela_turn", 3f, true, [Standing(p, 0, side: false), Standing(p, 1, side: false)], W / 2, H);
        sheet.AddFrames("corabela_dive", "corabela_dive", 8f, false,
            [Standing(p, 1, side: true, crouch: 2), Spring(p), Flight(p, 0), Flight(p, 1), Plunge(p)], W / 2, H);
    }

    static Canvas Standing(Palette p, int breath, bool side, int crouch = 0)
    {
        var c = new Canvas(W, H);
        int y = crouch;
        // Hair falls behind her back.
        var hair = new Mask(W, H).Ellipse(11.5f, 8f + y, 4.5f, 4.5f).Rect(side ? 7 : 8, 8 + y, side ? 5 : 8, 10 - breath);
        Layer.Part(c, p, hair, Hair);
        var dress = new Mask(W, H).Rows(7, 13 + y,
            "...######.",
            "...######.",
            "..#######.",
            "..########",
            ".#########",
            ".#########",
            "##########",
            "##########",
            "##########",
            ".########.");
        Layer.Part(c, p, dress, Dress, t =>
        {
            Px.Stamp(t, p, 10, 13 + y, "wwww");        // the collar
            for (int x = 8; x < 17; x += 3) t.Set(x, 21 + y, p['i']);  // frills
        });
        Px.Stamp(c, p, 10, 23 + y, "kk.kk");           // shoes
        // The face: in profile looking right, or turned to the player.
        var face = new Mask(W, H).Ellipse(side ? 13f : 12f, 9f + y, 3f, 3.3f);
        Layer.Part(c, p, face, Skin, t =>
        {
            if (side) { t.Set(14, 9 + y, p['b']); t.Set(15, 11 + y, p['R']); }
            else { t.Set(11, 9 + y, p['b']); t.Set(13, 9 + y, p['b']); t.Set(12, 11 + y, p['R']); t.Set(10, 10 + y, p['F']); t.Set(14, 10 + y, p['F']); }
        });
        // A fringe and the tiara.
        Px.Stamp(c, p, side ? 11 : 10, 5 + y, side ? "yyyy" : "yyyyy");
        Px.Stamp(c, p, 10, 4 + y, "5w5e5");
        // Arms: hands clasped in front.
        var arm = new Mask(W, H).Capsule(side ? 12f : 9f, 14f + y, side ? 15f : 12f, 17f + y + breath * 0.5f, 0.9f);
        if (!side) arm.Capsule(15f, 14f + y, 12.5f, 17f + y, 0.9f);
        Layer.Part(c, p, arm, Skin);
        return c;
    }

    static Canvas Spring(Palette p)
    {
        var c = new Canvas(W, H);
        var hair = new Mask(W, H).Ellipse(12f, 9f, 4.5f, 4.2f).Rect(8, 9, 5, 9);
        Layer.Part(c, p, hair, Hair);
        var arms = new Mask(W, H).Capsule(12f, 12f, 15f, 1.5f, 1f).Capsule(13f, 12f, 17f, 2f, 1f);
        Layer.Part(c, p, arms, Skin);
        var dress = new Mask(W, H).Rows(8, 12, "..#####.", ".######.", ".#######", "########", "########", ".######.", "..####..");
        Layer.Part(c, p, dress, Dress, t => Px.Stamp(t, p, 10, 12, "www"));
        Px.Stamp(c, p, 10, 19, "kk.kk");
        var face = new Mask(W, H).Ellipse(13f, 8f, 3f, 3.2f);
        Layer.Part(c, p, face, Skin, t => { t.Set(14, 7, p['b']); t.Set(15, 9, p['R']); });
        Px.Stamp(c, p, 10, 3, "5w5e5");
        return c;
    }

    static Canvas Flight(Palette p, int f)
    {
        var c = new Canvas(W, H);
        int y = 12 + f * 2;
        // Stretched out head first towards the right and down, hair streaming behind.
        var hair = new Mask(W, H).Capsule(4f, y - 2f + f, 12f, y, 2.2f);
        Layer.Part(c, p, hair, Hair);
        var dress = new Mask(W, H).Capsule(5f, y + 1f, 14f, y + 1f + f, 2.4f);
        Layer.Part(c, p, dress, Dress, t => Px.Stamp(t, p, 13, y, "ww"));
        Px.Stamp(c, p, 2, y + 1, "kk", "kk");
        var arms = new Mask(W, H).Capsule(15f, y + f, 22f, y + 2f + f, 0.9f);
        Layer.Part(c, p, arms, Skin);
        var face = new Mask(W, H).Ellipse(17f, y - 0.5f + f, 2.8f, 2.6f);
        Layer.Part(c, p, face, Skin, t => t.Set(18, y - 1 + f, p['b']));
        Px.Stamp(c, p, 15, y - 3 + f, "5e5");
        return c;
    }

    static Canvas Plunge(Palette p)
    {
        var c = new Canvas(W, H);
        // Straight down, hands first: only legs and a swirl of skirt above the water.
        var dress = new Mask(W, H).Capsule(12f, 16f, 12f, 24f, 2.3f);
        Layer.Part(c, p, dress, Dress);
        Px.Stamp(c, p, 11, 13, "kk", "kk", ".k");
        Px.Stamp(c, p, 9, 25, "lClCl", ".lCl.");
        return c;
    }
}
