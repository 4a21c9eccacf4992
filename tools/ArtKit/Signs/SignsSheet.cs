using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Signs;

/// <summary>
/// Bakes "signs": the wooden sign board and the wider controller-legend board (planks on two posts, left blank
/// for the game's text), the street lamp lit and broken (its head swings after the glass breaks), the lamp's glow
/// and the firework rocket. Boards and lamps pivot at the bottom centre.
/// </summary>
public sealed class SignsSheet : IGenerator
{
    public string Name => "signs";

    const int LampW = 16, LampH = 48;
    const int SignW = 42, LegendW = 74, PostH = 28; // the board stands clear over the hero's head

    public void Generate(Palette palette, string spritesDir)
    {
        var sheet = new CheckedSheet(Name, palette);
        Build(sheet, palette);
        sheet.Save(spritesDir);
        var docs = ArtPaths.PreviewFolder(spritesDir);
        ItemsPreview.Write([sheet], palette, Path.Combine(docs, "signs-preview.png"));
    }

    static void Build(CheckedSheet sheet, Palette p)
    {
        // Sized for text at canvas pixels (half a world pixel): three lines of 70 on a sign, four of 134 on the legend.
        sheet.Add("sign_board", Board(p, SignW, 24, PostH), SignW / 2, 24 + PostH);
        sheet.Add("legend_board", Board(p, LegendW, 30, PostH), LegendW / 2, 30 + PostH);

        sheet.Add("lamp_lit", Lamp(p, 0, broken: false), LampW / 2, LampH);
        int[] swing = [2, 1, -1, -2, -1, 0];
        for (int i = 0; i < swing.Length; i++) sheet.Add($"lamp_broken_{i}", Lamp(p, swing[i], broken: true), LampW / 2, LampH);
        sheet.AddAnimation("lamp_still", 1f, false, "lamp_lit");
        sheet.AddAnimation("lamp_sway", 8f, false, "lamp_broken_0", "lamp_broken_1", "lamp_broken_2", "lamp_broken_3", "lamp_broken_4", "lamp_broken_5");
        sheet.Add("lamp_glow", Glow(p), 16, 16);

        sheet.Add("rocket_0", Rocket(p, 0), 3, 6);
        sheet.Add("rocket_1", Rocket(p, 1), 3, 6);
        sheet.AddAnimation("rocket", 12f, true, "rocket_0", "rocket_1");
    }

    /// <summary>Horizontal planks in a frame on two posts; the planks stagger their grain and nails.</summary>
    static Canvas Board(Palette p, int w, int boardH, int postH)
    {
        int h = boardH + postH;
        var c = new Canvas(w, h);
        int[] posts = [w / 4, w - w / 4 - 3];
        Ink.Part(c, p['k'], t =>
        {
            foreach (int x in posts)
            {
                var post = new Mask(w, h).Rect(x, boardH - 2, 4, postH + 1);
                Ink.Paint(t, post, p['n'], p['N'], p['m']);
            }
            // Grass tufts hide the foot of each post.
            foreach (int x in posts)
            {
                t.Set(x - 1, h - 1, p['G']); t.Set(x, h - 2, p['h']); t.Set(x + 4, h - 1, p['G']); t.Set(x + 3, h - 2, p['H']);
            }
        });
        Ink.Part(c, p['k'], t =>
        {
            var board = new Mask(w, h).Rect(1, 1, w - 2, boardH - 2);
            Ink.Paint(t, board, p['N'], p['m'], p['M']);
            int planks = Math.Max(1, (boardH - 6) / 6);
            int plankH = (boardH - 6) / planks;
            for (int k = 0; k < planks; k++)
            {
                int top = 3 + k * plankH;
                for (int x = 3; x < w - 3; x++)
                {
                    t.Set(x, top, p['M']);
                    t.Set(x, top + plankH - 1, p['N']);
                    // Sparse grain lines, offset per plank.
                    if ((x * 7 + k * 13) % 23 < 5) t.Set(x, top + 2 + (x + k) % Math.Max(1, plankH - 4), p['N']);
                }
                t.Set(4, top + plankH / 2, p['3']); t.Set(w - 5, top + plankH / 2, p['3']);
            }
            // The frame: a darker border round the planks, lit on the top and left.
            for (int x = 1; x < w - 1; x++) { t.Set(x, 1, p['M']); t.Set(x, 2, p['m']); t.Set(x, boardH - 2, p['n']); }
            for (int y = 1; y < boardH - 1; y++) { t.Set(1, y, p['M']); t.Set(w - 2, y, p['n']); }
        });
        return c;
    }

    /// <summary>A cast-iron lamp post with a lantern head, lit or with its glass broken and the head swung by <paramref name="dx"/>.</summary>
    static Canvas Lamp(Palette p, int dx, bool broken)
    {
        var c = new Canvas(LampW, LampH);
        Ink.Part(c, p['k'], t =>
        {
            var post = new Mask(LampW, LampH).Rect(7, 13, 2, LampH - 17).Union(new Mask(LampW, LampH).Rect(5, LampH - 5, 6, 4))
                .Union(new Mask(LampW, LampH).Rect(6, LampH - 8, 4, 3));
            Ink.Paint(t, post, p['1'], p['2'], p['3']);
            t.Set(7, 20, p['4']); t.Set(7, 30, p['3']);
        });
        int hx = 3 + dx;
        Ink.Part(c, p['k'], t =>
        {
            // Cap, glass and foot of the lantern.
            var cap = new Mask(LampW, LampH).Rows(hx, 1, "...##...", "..####..", ".######.");
            Ink.Paint(t, cap, p['1'], p['2'], p['3']);
            var glass = new Mask(LampW, LampH).Rect(hx + 1, 4, 6, 7);
            if (broken)
            {
                Ink.Fill(t, glass, p['1']);
                t.Set(hx + 1, 4, p['4']); t.Set(hx + 2, 5, p['5']); t.Set(hx + 6, 4, p['4']); t.Set(hx + 5, 9, p['3']); t.Set(hx + 1, 10, p['4']);
            }
            else
            {
                Ink.Paint(t, glass, p['y'], p['Y'], p['w']);
                t.Set(hx + 3, 7, p['w']); t.Set(hx + 4, 7, p['w']); t.Set(hx + 3, 8, p['w']);
            }
            for (int y = 4; y < 11; y++) t.Set(hx + 4 - (y > 7 ? 0 : 0), y, broken ? p['2'] : p['O']);
            var foot = new Mask(LampW, LampH).Rows(hx, 11, ".######.", "..####..");
            Ink.Paint(t, foot, p['1'], p['2'], p['3']);
        });
        // The arm joining head and post.
        if (dx != 0) c.Set(8 + Math.Sign(dx) * 0, 12, p['2']);
        return c;
    }

    /// <summary>A round glow in three rings, pale at the heart; the game draws it faint. Lamps use 32 px, candles less.</summary>
    internal static Canvas Glow(Palette p, int size = 32)
    {
        var c = new Canvas(size, size);
        float mid = (size - 1) / 2f, r = size / 32f;
        Ink.Fill(c, new Mask(size, size).Ellipse(mid, mid, 15f * r, 15f * r), p['y']);
        Ink.Fill(c, new Mask(size, size).Ellipse(mid, mid, 10f * r, 10f * r), p['Y']);
        Ink.Fill(c, new Mask(size, size).Ellipse(mid, mid, 5f * r, 5f * r), p['w']);
        return c;
    }

    static Canvas Rocket(Palette p, int frame)
    {
        var c = new Canvas(6, 12);
        Ink.Part(c, p['k'], t =>
        {
            var body = new Mask(6, 12).Rows(1, 1, ".##.", "####", "####", "####", "####", "####");
            Ink.Paint(t, body, p['r'], p['R'], p['e']);
            t.Set(2, 1, p['w']); t.Set(3, 1, p['5']);
            t.Set(1, 4, p['w']); t.Set(2, 4, p['w']); t.Set(3, 4, p['5']); t.Set(4, 4, p['5']);
        });
        // Flame below the body, flickering between two shapes.
        if (frame == 0) { c.Set(2, 8, p['Y']); c.Set(3, 8, p['y']); c.Set(2, 9, p['O']); c.Set(3, 10, p['o']); }
        else { c.Set(2, 8, p['y']); c.Set(3, 8, p['Y']); c.Set(3, 9, p['O']); c.Set(2, 10, p['o']); c.Set(2, 11, p['e']); }
        return c;
    }
}
