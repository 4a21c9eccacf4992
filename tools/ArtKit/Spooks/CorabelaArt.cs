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
        // Held captive: her wrists in a chain to a ring behind her, looking right or (mirrored) left.
        sheet.AddFrames("corabela_held_right", "corabela_held_right", 2f, true, [Held(p, 0), Held(p, 1)], W / 2, HeldH);
        sheet.AddFrames("corabela_held_left", "corabela_held_left", 2f, true, [Mirror(Held(p, 0)), Mirror(Held(p, 1))], W / 2, HeldH);
        // Freed, she leaps on the spot of the drawing (her body carries her): a spring and a stretched flight.
        sheet.AddFrames("corabela_leap", "corabela_leap", 6f, false, [Spring(p), Flight(p, 0), Flight(p, 1)], W / 2, H);
        // The dive travels: a wider, taller canvas with her feet at the same pivot as the standing frames.
        sheet.AddFrames("corabela_dive", "corabela_dive", 6f, false,
        [
            Dive(Standing(p, 1, side: true, crouch: 2), 0, 0),
            Dive(Spring(p), 3, -4),
            Dive(Flight(p, 0), 10, -3),
            Dive(Flight(p, 1), 18, 4),
            Dive(Plunge(p), 26, 16),
            Dive(Feet(p), 26, 16),
            Dive(Ripples(p), 26, 16),
        ], W / 2, DiveHeadroom + H);
    }

    /// <summary>Pixels above her head in the dive canvas, and how far below her feet the water is.</summary>
    public const int DiveHeadroom = 8, DiveW = 56, DiveH = 56, WaterBelowFeet = 16;

    /// <summary>Where she meets the water, from her feet, in pixels: the splash is made there.</summary>
    public const int SplashX = 26, SplashY = WaterBelowFeet;

    static Canvas Dive(Canvas figure, int dx, int dy)
    {
        var c = new Canvas(DiveW, DiveH);
        c.Blit(figure, dx, DiveHeadroom + dy);
        return c;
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

    /// <summary>The captive frames: her figure at the bottom, the chain she hangs from rising above her.</summary>
    public const int HeldH = H + 40;

    static Canvas Held(Palette p, int breath)
    {
        var c = new Canvas(W, HeldH);
        int wrists = HeldH - H + 15;
        // The chain from the beam she hangs from, behind her head down to her wrists, and iron cuffs on them.
        for (int y = 0; y < wrists; y += 3)
        {
            c.Set(13, y, p['3']); c.Set(14, y, p['4']);
            c.Set(13, y + 1, p['2']); c.Set(14, y + 2, p['3']);
        }
        c.FillRect(6, 0, 16, 3, p['N']);
        c.FillRect(6, 0, 16, 1, p['m']);
        c.Blit(Standing(p, breath, side: true), 0, HeldH - H);
        c.FillRect(12, wrists, 4, 2, p['2']);
        c.Set(12, wrists, p['4']);
        return c;
    }

    static Canvas Mirror(Canvas src)
    {
        var c = new Canvas(src.Width, src.Height);
        c.Blit(src, 0, 0, flipX: true);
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

    // Head first, straight down: hands at the bottom of the figure (the water line), legs up, hair trailing.
    static Canvas Plunge(Palette p)
    {
        var c = new Canvas(W, H);
        var hair = new Mask(W, H).Capsule(14f, 19f, 15f, 12f, 1.6f);
        Layer.Part(c, p, hair, Hair);
        var dress = new Mask(W, H).Capsule(12f, 17f, 12f, 10f, 2.4f);
        Layer.Part(c, p, dress, Dress, t => Px.Stamp(t, p, 11, 17, "ww"));
        Px.Stamp(c, p, 11, 6, "k.", "kk", "kk");
        var arms = new Mask(W, H).Capsule(11f, 21f, 12f, 26f, 0.9f).Capsule(13f, 21f, 12f, 26f, 0.9f);
        Layer.Part(c, p, arms, Skin);
        var face = new Mask(W, H).Ellipse(12f, 20f, 2.6f, 2.8f);
        Layer.Part(c, p, face, Skin, t => t.Set(13, 21, p['b']));
        Px.Stamp(c, p, 10, 17, "5e5");
        return c;
    }

    // Only her shoes and the hem of her dress are still above the water.
    static Canvas Feet(Palette p)
    {
        var c = new Canvas(W, H);
        var dress = new Mask(W, H).Capsule(12f, 24f, 12f, 22f, 2f);
        Layer.Part(c, p, dress, Dress);
        Px.Stamp(c, p, 11, 18, "k.", "kk", "kk");
        Px.Stamp(c, p, 7, 26, "lCwwCl", ".lCCl.");
        return c;
    }

    // The water closing over her.
    static Canvas Ripples(Palette p)
    {
        var c = new Canvas(W, H);
        Px.Stamp(c, p, 5, 26, "l.CwwC.l", ".lC..Cl.");
        return c;
    }
}
