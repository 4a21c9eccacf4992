/*
 * Draws the level-end art: a sign that seems to turn round on its post, and a chimney that smokes
 * at rest or while jolting. Build drives it, calling Sign or Chimney for each frame, handing the
 * canvases to the sheet and naming the animations that use them. Sign fakes the turn by drawing
 * BoardFace at full width and sampling its columns into a narrower board. The drawing methods keep
 * no state between calls, and within each of them later strokes cover earlier ones, so their order
 * matters.
 */
using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Items;

/// <summary>
/// Bakes "props" for the level end: the sign (a board on a post showing a sun; it flips round to a
/// night sky with a moon when the level closes) and the chimney (smoking, then shaking).
/// Both pivot at the bottom centre.
/// </summary>
public sealed class PropsSheet : ItemSheet
{
    public override string Name => "props";

    const int SignW = 24, SignH = 32, BoardW = 18, BoardH = 12, BoardY = 3;
    const int ChimW = 22, ChimH = 40;

    public override void Build(CheckedSheet sheet, Palette p)
    {
        // Turn 0 faces us with the sun; 1 faces us with the moon.
        float[] turns = [0f, 0.3f, 0.45f, 0.7f, 0.85f, 1f];
        for (int i = 0; i < turns.Length; i++) sheet.Add($"level_end_sign_{i}", Sign(p, turns[i]), SignW / 2, SignH);
        sheet.AddAnimation("level_end_sign_open", 1f, false, "level_end_sign_0");
        // Closing skips frame 0, which the open sign already shows, and ends on frame 5, the same
        // picture that closed holds. Adding or removing a turn above shifts these numbers.
        sheet.AddAnimation("level_end_sign_closing", 12f, false, "level_end_sign_1", "level_end_sign_2", "level_end_sign_3", "level_end_sign_4", "level_end_sign_5");
        sheet.AddAnimation("level_end_sign_closed", 1f, false, "level_end_sign_5");

        var idle = new Canvas[4];
        for (int i = 0; i < 4; i++) idle[i] = Chimney(p, 0, i / 4f, shaking: false);
        sheet.AddFrames("chimney_idle", "chimney_idle", 8f, true, idle, ChimW / 2, ChimH);
        // The offset flips at the wrap too: frame 3 (+1) back to frame 0 (-1) is one more jolt of
        // the same size.
        int[] shake = [-1, 1, -1, 1];
        var shaking = new Canvas[4];
        for (int i = 0; i < 4; i++) shaking[i] = Chimney(p, shake[i], i / 4f, shaking: true);
        sheet.AddFrames("chimney_shake", "chimney_shake", 16f, true, shaking, ChimW / 2, ChimH);
    }

    static Canvas Sign(Palette p, float turn)
    {
        var c = new Canvas(SignW, SignH);
        Ink.Part(c, p['k'], t =>
        {
            // The post covers rows 7 to 30. Its top starts behind the board, which spans rows 3 to
            // 14 and is drawn later, so no gap shows at the join.
            var post = new Mask(SignW, SignH).Rect(11, BoardY + 4, 2, SignH - BoardY - 5);
            Ink.Paint(t, post, p['n'], p['N'], p['m']);
        });
        // The share of the width still visible. Turn 0.3 gives 0.588, so 18 pixels become 11; 0.45
        // gives 0.156, so 3 pixels and the edge-on case below; 0.85 gives 0.891, so 16.
        float squeeze = MathF.Abs(MathF.Cos(turn * MathF.PI));
        bool back = turn > 0.5f;
        int bw = Math.Max(2, (int)MathF.Round(BoardW * squeeze));
        if (bw <= 3)
        {
            // Too thin for a panel, so only the board's edge is drawn, on the same columns 11 and
            // 12 as the post.
            Ink.Part(c, p['k'], t => { t.FillRect(11, BoardY, 2, BoardH, p['m']); t.FillRect(12, BoardY, 1, BoardH, p['N']); });
            return c;
        }
        var face = BoardFace(p, back);
        int x0 = (SignW - bw) / 2;
        Ink.Part(c, p['k'], t =>
        {
            for (int y = 0; y < BoardH; y++)
                for (int x = 0; x < bw; x++)
                {
                    // Maps the centre of each narrow column back to a face column. With bw 11, x 0
                    // reads column 0 and x 10 reads column 17, so both sides of the wooden frame
                    // survive the squeeze.
                    uint col = face.Get(Math.Min(BoardW - 1, (int)((x + 0.5f) * BoardW / bw)), y);
                    if (col >> 24 != 0) t.Set(x0 + x, BoardY + y, col);
                }
        });
        return c;
    }

    /// <summary>The board face at full width: a wooden frame round a sunny or a night panel.</summary>
    static Canvas BoardFace(Palette p, bool night)
    {
        var f = new Canvas(BoardW, BoardH);
        var board = new Mask(BoardW, BoardH).Rect(0, 0, BoardW, BoardH);
        Ink.Paint(f, board, p['N'], p['m'], p['M']);
        var panel = new Mask(BoardW, BoardH).Rect(2, 2, BoardW - 4, BoardH - 4);
        if (!night)
        {
            Ink.Fill(f, panel, p['C']);
            for (int x = 2; x < BoardW - 2; x++) f.Set(x, BoardH - 3, p['h']);
            for (int x = 2; x < BoardW - 2; x++) f.Set(x, 2, p['l']);
            Px.Disc(f, 9f, 5.5f, 2.5f, p['y']);
            Px.Disc(f, 8.6f, 5.1f, 1.6f, p['Y']);
            f.Set(5, 5, p['Y']); f.Set(13, 5, p['Y']); f.Set(9, 2, p['Y']);
        }
        else
        {
            Ink.Fill(f, panel, p['X']);
            for (int x = 2; x < BoardW - 2; x++) f.Set(x, 2, p['z']);
            for (int x = 2; x < BoardW - 2; x++) f.Set(x, BoardH - 3, p['p']);
            Px.Disc(f, 10f, 5.5f, 2.6f, p['Y']);
            // A disc in the panel's own colour, shifted right and up, bites into the moon and
            // leaves a crescent. Its key must match the panel fill, and the stars come afterwards
            // so it can't cover them.
            Px.Disc(f, 11.2f, 4.8f, 2.1f, p['X']);
            f.Set(5, 4, p['w']); f.Set(13, 7, p['l']); f.Set(14, 3, p['Y']);
        }
        // Nail heads in the corners.
        f.Set(1, 1, p['4']); f.Set(BoardW - 2, 1, p['4']); f.Set(1, BoardH - 2, p['3']); f.Set(BoardW - 2, BoardH - 2, p['3']);
        return f;
    }

    static Canvas Chimney(Palette p, int dx, float phase, bool shaking)
    {
        var c = new Canvas(ChimW, ChimH);
        int bx = 5 + dx, top = 21, w = 12;
        // Smoke first, so the chimney mouth sits over it.
        for (int k = 0; k < 3; k++)
        {
            // The three puffs run a third of a cycle apart and wrap at 1, so the four phases loop
            // without a jump. At phase 0.5 the lives are 0.5, 0.83 and 0.17.
            float life = (phase + k / 3f) % 1f;
            // With age a puff climbs from row 19 towards row 3 and swells. Its position ignores
            // dx, so the smoke does not follow the stack's jolts.
            float y = top - 2 - life * 16f, size = (shaking ? 2.4f : 1.6f) + life * (shaking ? 3.2f : 2.6f);
            float x = ChimW / 2f + 1 + life * 3f + (k == 1 ? -1.5f : 0f);
            string keys = shaking ? "123" : life > 0.66f ? "34" : "345";
            // Puffs.Paint looks up one colour per layer, so there must be at least as many keys as
            // shrink entries: three for young puffs, two for thin old ones.
            var layers = Puffs.Layers(ChimW, ChimH, x, y, size, Puffs.Cloud, 1f, keys.Length == 3 ? [0f, 0.18f, 0.4f] : [0f, 0.3f], 0.6f);
            Puffs.Paint(c, layers, keys.Select(ch => p[ch]).ToArray());
        }
        Ink.Part(c, p['k'], t =>
        {
            // Brick stack: courses of three rows, joints staggered, lit on the left.
            for (int y = top + 3; y < ChimH - 1; y++)
                for (int x = bx + 1; x < bx + w - 1; x++)
                {
                    int row = (y - top - 3) % 3, course = (y - top - 3) / 3;
                    // Each third row is mortar. Upright joints lie 4 and 8 columns from bx in even
                    // courses and 2, 6 and 10 in odd ones.
                    bool joint = row == 2 || (x - bx + (course % 2 == 0 ? 0 : 2)) % 4 == 0;
                    uint col = joint ? p['r'] : x == bx + 1 ? p['e'] : x >= bx + w - 3 ? p['r'] : p['R'];
                    // Lights the top row of each brick, but leaves the two rightmost columns dark
                    // so the shaded side stays whole.
                    if (!joint && row == 0 && x < bx + w - 3) col = x == bx + 1 ? p['E'] : p['e'];
                    t.Set(x, y, col);
                }
            t.FillRect(bx + 1, ChimH - 1, w - 2, 1, p['r']);
        });
        Ink.Part(c, p['k'], t =>
        {
            var cap = new Mask(ChimW, ChimH).Rect(bx, top, w, 3);
            Ink.Paint(t, cap, p['2'], p['3'], p['4']);
            t.FillRect(bx + 2, top, w - 4, 1, p['K']); // the soot-black mouth
            t.Set(bx + 1, top, p['5']);
        });
        // Loose specks, set straight on the canvas after the outlined parts. They move with bx and
        // stay within columns 2 to 19 of the 22.
        if (shaking) { c.Set(bx - 2, top + 6, p['3']); c.Set(bx + w + 1, top + 9, p['2']); c.Set(bx - 1, top + 12, p['r']); }
        return c;
    }
}
