/*
 * Draws the art for hidden places and their rewards and registers it on the sheet it is given.
 * Build is the way in: it asks a helper for one canvas per animation step, then hands over the
 * array with its rate and pivot. Larger shapes are masks shaded through Ink, with single pixels
 * set on top, so the order of calls decides what covers what. The helpers share no state; the
 * frame number alone drives movement. Build also runs when a different item sheet is baked,
 * because the shared preview draws them all.
 */
using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Items;

/// <summary>
/// Bakes "secrets": the cave entrance (a rock arch whose mouth is blocked by fallen stones, then open with a warm
/// glow inside), its "done" flag, the cave's way out (a shaft of daylight), the cracked wall and the loose block of
/// a hidden treasure, the treasure box closed and open, the secret coin spot and its hole, the four artefacts, the
/// apple and the "WOW" word. Standers pivot at the bottom centre, pickups at their centre.
/// </summary>
public sealed class SecretsSheet : ItemSheet
{
    /// <summary>
    /// ItemSheet.Generate saves just the sheet whose name equals that of the generator being run,
    /// so this must differ from the other item sheets' names.
    /// </summary>
    public override string Name => "secrets";

    /// <summary>
    /// The closed and open arch share this size and one pivot, so swapping them leaves the rock in
    /// place. The masks and touch-ups use fixed pixel positions made for 32 × 32 and do not scale
    /// with these constants.
    /// </summary>
    const int ArchW = 32, ArchH = 32;

    /// <summary>
    /// The loop lengths are tied to the helpers: Entrance and DoneFlag index four-entry tables by
    /// frame, so asking them for a fifth frame would throw or break the cycle.
    /// </summary>
    public override void Build(CheckedSheet sheet, Palette p)
    {
        var closed = new Canvas[4];
        for (int i = 0; i < 4; i++) closed[i] = Entrance(p, opened: false, i);
        sheet.AddFrames("cave_entrance", "cave_entrance", 5f, true, closed, ArchW / 2, ArchH);
        var open = new Canvas[4];
        for (int i = 0; i < 4; i++) open[i] = Entrance(p, opened: true, i);
        sheet.AddFrames("cave_entrance_open", "cave_entrance_open", 6f, true, open, ArchW / 2, ArchH);

        var flag = new Canvas[4];
        for (int i = 0; i < 4; i++) flag[i] = DoneFlag(p, i);
        sheet.AddFrames("cave_done", "cave_done", 6f, true, flag, 8, 24);

        var exit = new Canvas[4];
        for (int i = 0; i < 4; i++) exit[i] = DaylightShaft(p, i);
        sheet.AddFrames("cave_exit", "cave_exit", 6f, true, exit, 16, 48);

        // The wall glints in its third frame and the loose block in its second, so the hint shows
        // for one frame in four and the two do not flash on the same frame number.
        var wall = new Canvas[4];
        for (int i = 0; i < 4; i++) wall[i] = CrackedWall(p, i == 2 ? 1 : 0, 16, 32);
        sheet.AddFrames("cracked_wall", "cracked_wall", 4f, true, wall, 8, 32);
        var block = new Canvas[4];
        for (int i = 0; i < 4; i++) block[i] = CrackedWall(p, i == 1 ? 1 : 0, 16, 16);
        sheet.AddFrames("loose_block", "loose_block", 4f, true, block, 8, 16);

        // A still picture is registered twice: once as a sprite, then as a one-frame animation
        // that refers to the sprite by name.
        sheet.Add("treasure_box", Box(p, opened: false), 10, 16);
        sheet.AddAnimation("treasure_box", 1f, false, "treasure_box");
        sheet.Add("treasure_box_open", Box(p, opened: true), 10, 16);
        sheet.AddAnimation("treasure_box_open", 1f, false, "treasure_box_open");

        var spot = new Canvas[4];
        for (int i = 0; i < 4; i++) spot[i] = SecretSpot(p, i);
        sheet.AddFrames("secret_spot", "secret_spot", 4f, true, spot, 8, 6);
        sheet.Add("ground_hole", GroundHole(p), 10, 6);
        sheet.AddAnimation("ground_hole", 1f, false, "ground_hole");

        AddShining(sheet, p, "holy_grail", Grail);
        AddShining(sheet, p, "holy_cross", Cross);
        AddShining(sheet, p, "holy_crown", Crown);
        AddShining(sheet, p, "golden_lady", Lady);
        var apple = new Canvas[2];
        for (int i = 0; i < 2; i++) apple[i] = AppleArt(p, i);
        sheet.AddFrames("apple", "apple", 3f, true, apple, 7, 7);

        sheet.Add("wow_text", Wow(p), 14, 5);
        sheet.AddAnimation("wow_text", 1f, false, "wow_text");
    }

    // ---- the cave entrance ----

    static Mask ArchStone() => new Mask(ArchW, ArchH).Ellipse(15.5f, 20f, 15.5f, 14f).Rect(0, 20, ArchW, 12);

    /// <summary>
    /// Returns a new mask on each call, as ArchStone does, because Mask.Minus edits the mask it is
    /// called on. A shared static mask would lose pixels after the first frame.
    /// </summary>
    static Mask Mouth() => new Mask(ArchW, ArchH).Ellipse(15.5f, 21f, 8f, 9f).Rect(8, 21, 16, 11);

    static Canvas Entrance(Palette p, bool opened, int frame)
    {
        var c = new Canvas(ArchW, ArchH);
        // The rock is the arch with the mouth cut out, so its shading follows the edge of the
        // opening as well as the outer edge.
        var rock = ArchStone().Minus(Mouth());
        Ink.Paint3(c, rock, p['1'], p['2'], p['3'], p['4']);
        // Stone courses and moss on the crown.
        int[][] joints = [[6, 12], [24, 14], [4, 24], [27, 23], [10, 8], [21, 7]];
        foreach (var j in joints) { c.Set(j[0], j[1], p['1']); c.Set(j[0] + 1, j[1], p['1']); }
        // A fixed pattern instead of a random one, so each bake and each frame gets the same moss:
        // columns where x % 5 is 0, 1 or 3 are set, one row lower where x divides by 3. For
        // example, x = 10 and 11 get row 7, 12 gets none and 15 gets row 8.
        for (int x = 8; x < 24; x++) if ((x * 7) % 5 < 3) c.Set(x, 7 + (x % 3 == 0 ? 1 : 0), p['G']);
        for (int x = 10; x < 22; x += 3) c.Set(x, 6, p['h']);
        var mouth = Mouth();
        if (!opened)
        {
            Ink.Fill(c, mouth, p['K']);
            // Fallen stones heaped in the mouth, a gap at the top where a draught stirs dust.
            var heap = new Mask(ArchW, ArchH).Ellipse(12f, 29f, 5f, 5f).Ellipse(20f, 28f, 5f, 6f).Ellipse(16f, 23f, 4f, 4f);
            // Subtracting the rock keeps the stones inside the opening: the left one reaches
            // column 7 and the right one column 24, while the mouth spans 8 to 23. The heap starts
            // at row 19 and the mouth at row 12, which leaves the dark gap for the dust.
            heap = heap.Minus(new Mask(ArchW, ArchH).Rect(0, 0, ArchW, 19)).Minus(ArchStone().Minus(mouth));
            Ink.Paint3(c, heap, p['k'], p['N'], p['m'], p['M']);
            c.Set(14, 26, p['n']); c.Set(19, 25, p['n']); c.Set(17, 29, p['n']);
            // Rows for both specks, the second reading the table half a cycle later. Frame 1 puts
            // them at (14, 16) and (18, 15). The values stay between 14 and 18 so the dust hangs
            // above the heap.
            int[] dustY = [14, 16, 18, 15];
            c.Set(13 + frame, dustY[frame], p['3']);
            c.Set(18 - frame / 2, dustY[(frame + 2) % 4], p['2']);
        }
        else
        {
            // Open: a warm lamp glow deep inside, flickering.
            Ink.Fill(c, mouth, p['k']);
            // Even frames use radius 5.6 and odd ones 5. The glow and the core both derive from r,
            // so they swell together.
            float r = 5f + (frame % 2 == 0 ? 0.6f : 0f);
            var glow = new Mask(ArchW, ArchH).Ellipse(16f, 27f, r + 1.5f, r).Minus(ArchStone().Minus(mouth));
            Ink.Fill(c, glow.Minus(new Mask(ArchW, ArchH).Rect(0, 0, ArchW, 17)), p['o']);
            var core = new Mask(ArchW, ArchH).Ellipse(16f, 28f, r - 1.5f, r - 2f);
            Ink.Fill(c, core, p['O']);
            c.Set(15 + frame % 2, 27, p['y']);
            c.Set(16, 28, p['Y']);
            // Drawn last, since the glow reaches the bottom row and would otherwise cover this
            // strip of floor.
            for (int x = 8; x < 24; x++) c.Set(x, ArchH - 1, p['N']);
        }
        return c;
    }

    static Canvas DoneFlag(Palette p, int frame)
    {
        var c = new Canvas(16, 24);
        // The pole is a part of its own, so it gets its own outline before the cloth is laid
        // beside it.
        Ink.Part(c, p['k'], t => Ink.Paint(t, new Mask(16, 24).Rect(3, 4, 2, 20), p['N'], p['m'], p['M']));
        int[] wave = [0, 1, 0, -1];
        Ink.Part(c, p['k'], t =>
        {
            for (int x = 0; x < 9; x++)
            {
                // A column moves only when (x + frame) % 4 is 3, and then up by one pixel; the
                // others stay level. Frame 0 lifts columns 3 and 7, frame 1 lifts 2 and 6, so the
                // ripple runs towards the pole.
                int dy = (x + frame) % 4 < 2 ? 0 : wave[(x + frame) % 4];
                for (int y = 0; y < 7; y++) t.Set(5 + x, 4 + y + dy, y == 0 ? p['H'] : y == 6 ? p['G'] : p['h']);
            }
            // The tick: this cave is done.
            int[][] tick = [[7, 7], [8, 8], [9, 7], [10, 6], [11, 5]];
            foreach (var k in tick) t.Set(k[0], k[1] + ((k[0] + frame) % 4 < 2 ? 0 : wave[(k[0] + frame) % 4]), p['w']);
        });
        return c;
    }

    static Canvas DaylightShaft(Palette p, int frame)
    {
        var c = new Canvas(32, 48);
        // Cutting the opening from the block leaves side posts 4 pixels wide and two rows of
        // lintel above the curve. The light mask below repeats the same ellipse and rectangle;
        // change both together or the light will no longer fill the gap.
        var frameStone = new Mask(32, 48).Rect(4, 4, 24, 44).Minus(new Mask(32, 48).Ellipse(16f, 14f, 8f, 8f).Rect(8, 14, 16, 34));
        Ink.Paint3(c, frameStone, p['1'], p['2'], p['3'], p['4']);
        var light = new Mask(32, 48).Ellipse(16f, 14f, 8f, 8f).Rect(8, 14, 16, 34);
        Ink.Fill(c, light, p['l']);
        // Diagonal streaks six pixels apart, moving one pixel left per frame: at y = 10, frame 0
        // lights x = 8, 14 and 20, and frame 1 lights 13 and 19. The mask test keeps them out of
        // the curved corners.
        for (int y = 6; y < 48; y++)
            for (int x = 8; x < 24; x++)
                if (light[x, y] && ((x + y + frame) % 6 == 0)) c.Set(x, y, p['w']);
        for (int x = 9; x < 23; x++) c.Set(x, 46, p['H']);
        for (int x = 9; x < 23; x += 2) c.Set(x, 45, p['h']);
        // Motes drifting in the light.
        c.Set(12, 40 - frame * 6, p['Y']);
        // The motes rise at different speeds: this one passes rows 30, 25, 20 and 15, the other
        // 40, 34, 28 and 22. Both stay within the full-width part of the light.
        c.Set(19, 30 - frame * 5, p['Y']);
        return c;
    }

    // ---- hidden treasure ----

    static Canvas CrackedWall(Palette p, int glint, int w, int h)
    {
        var c = new Canvas(w, h);
        var stone = new Mask(w, h).Rect(0, 0, w, h);
        Ink.Paint3(c, stone, p['1'], p['2'], p['3'], p['4']);
        for (int y = 5; y < h; y += 6) for (int x = 0; x < w; x++) c.Set(x, y, p['1']);
        for (int y = 0; y < h; y++) c.Set((y / 6) % 2 == 0 ? 7 : 3, y, y % 6 == 5 ? p['1'] : c.Get((y / 6) % 2 == 0 ? 7 : 3, y));
        // The crack that gives it away, darker in its middle.
        int[][] crack = [[9, 1], [8, 2], [8, 3], [9, 4], [10, 5], [9, 6], [8, 7], [7, 8], [8, 9], [9, 10], [10, 11], [11, 12], [10, 13]];
        // The points are laid out for a 16 × 16 tile and shifted to the middle of a taller one. At
        // h = 32 the shift is 8 rows, so the crack runs from row 9 to 21.
        foreach (var k in crack)
            if (k[1] < h) c.Set(k[0] - (w - 16) / 2, k[1] + (h - 16) / 2, p['K']);
        c.Set(6, h / 2, p['k']); c.Set(12, h / 2 + 2, p['k']);
        // Both glint pixels lie on the crack at either height: h = 16 gives (10, 5) and (9, 6),
        // which are crack points, and h = 32 moves glint and crack down by the same 8 rows.
        if (glint > 0) { c.Set(10, h / 2 - 3, p['y']); c.Set(9, h / 2 - 2, p['Y']); }
        return c;
    }

    static Canvas Box(Palette p, bool opened)
    {
        var c = new Canvas(20, 16);
        // The body is the same for both states and fills rows 7 to 15, so opening the box changes
        // only what is above and around the lid.
        var body = new Mask(20, 16).Rect(1, 7, 18, 9);
        Ink.Part(c, p['k'], t =>
        {
            Ink.Paint3(t, body, p['n'], p['N'], p['m'], p['M']);
            for (int x = 2; x < 18; x++) t.Set(x, 11, p['N']);
            t.FillRect(4, 7, 2, 9, p['3']); t.FillRect(14, 7, 2, 9, p['3']);
            t.Set(4, 7, p['4']); t.Set(14, 7, p['4']);
        });
        if (!opened)
            Ink.Part(c, p['k'], t =>
            {
                // Cutting the ellipse from row 7 down leaves a dome with a flat base that meets
                // the top of the body.
                var lid = new Mask(20, 16).Ellipse(9.5f, 6f, 9f, 5f).Minus(new Mask(20, 16).Rect(0, 7, 20, 9));
                Ink.Paint3(t, lid, p['n'], p['N'], p['m'], p['M']);
                t.FillRect(4, 2, 2, 5, p['3']); t.FillRect(14, 2, 2, 5, p['3']);
                // The clasp covers rows 5 to 8, across the seam between lid and body. It belongs
                // to the lid's part, which is drawn after the body, so it shows over both.
                t.FillRect(9, 5, 2, 4, p['y']); t.Set(9, 5, p['Y']);
                t.Set(9, 8, p['o']); t.Set(10, 8, p['o']);
            });
        else
        {
            Ink.Part(c, p['k'], t =>
            {
                // The lid thrown back, gold showing inside.
                var lid = new Mask(20, 16).Rect(2, 0, 16, 3);
                Ink.Paint(t, lid, p['N'], p['m'], p['M']);
                t.FillRect(2, 4, 16, 3, p['K']);
                // Coins in a zigzag: x = 3 lands on row 6, x = 5 on row 5, and so on. They need
                // the dark strip, rows 4 to 6, painted first.
                for (int x = 3; x < 17; x += 2) t.Set(x, 5 + (x % 4 == 1 ? 0 : 1), p['y']);
                t.Set(8, 5, p['Y']); t.Set(12, 5, p['Y']);
            });
        }
        return c;
    }

    static Canvas SecretSpot(Palette p, int frame)
    {
        var c = new Canvas(16, 6);
        // Loose earth a shade off the turf, and a glint that comes and goes.
        for (int x = 2; x < 14; x++) c.Set(x, 5, (x % 3 == 0) ? p['N'] : p['m']);
        for (int x = 4; x < 12; x++) c.Set(x, 4, (x % 2 == 0) ? p['m'] : p['M']);
        c.Set(6, 3, p['N']); c.Set(9, 3, p['m']);
        // Full sparkle in frame 1, a single pixel left in frame 2, nothing in frames 0 and 3.
        if (frame == 1) { c.Set(8, 2, p['Y']); c.Set(8, 1, p['y']); c.Set(7, 2, p['y']); c.Set(9, 2, p['y']); }
        if (frame == 2) c.Set(8, 2, p['y']);
        return c;
    }

    static Canvas GroundHole(Palette p)
    {
        var c = new Canvas(20, 6);
        var rim = new Mask(20, 6).Ellipse(9.5f, 3f, 9.5f, 3f);
        Ink.Fill(c, rim, p['N']);
        // The hole's centre is 0.4 pixels lower than the rim's, so it starts at row 1 and the far
        // edge of the rim keeps row 0 to itself, which gives the hole depth.
        Ink.Fill(c, new Mask(20, 6).Ellipse(9.5f, 3.4f, 7.5f, 2.2f), p['K']);
        for (int x = 3; x < 17; x += 3) c.Set(x, 0, p['m']);
        return c;
    }

    // ---- artefacts ----

    static void AddShining(CheckedSheet sheet, Palette p, string name, Action<Canvas, Palette> draw)
    {
        // Starting column of the band per frame. At -4 the band ends at column 1, left of the
        // gold, which starts at column 2 or later, so frame 0 is a rest.
        int[] sweep = [-4, 3, 8, 13];
        var frames = new Canvas[4];
        for (int i = 0; i < 4; i++)
        {
            var c = new Canvas(16, 18);
            Ink.Part(c, p['k'], t => draw(t, p));
            // A pale band sweeps over the gold.
            for (int y = 0; y < 18; y++)
            {
                // The band leans right by one column every three rows. x falls outside the
                // 16-pixel canvas in the first and last frames, so Get must accept such positions.
                int x = sweep[i] + y / 3;
                // Only the gold's base and deep tones turn pale; outline, gems and shadow keep
                // their colours.
                if (c.Get(x, y) == p['y'] || c.Get(x, y) == p['O']) c.Set(x, y, p['Y']);
            }
            // The halo has to follow the sweep: it uses the same 'O' that the sweep looks for, so
            // halo pixels drawn earlier would be turned pale too.
            Ink.Halo(c, i == 0 ? p['o'] : p['O']);
            frames[i] = c;
        }
        sheet.AddFrames(name, name, 8f, true, frames, 8, 9);
    }

    static void Grail(Canvas t, Palette p)
    {
        var cup = new Mask(16, 18).Ellipse(7.5f, 4f, 5.5f, 2f).Rect(2, 4, 12, 3).Ellipse(7.5f, 7f, 5.5f, 3.5f);
        // Trims the top of the upper ellipse so the cup has a flat rim at row 3.
        cup = cup.Minus(new Mask(16, 18).Rect(0, 0, 16, 3));
        var stem = new Mask(16, 18).Rect(7, 10, 2, 4).Ellipse(7.5f, 15f, 4f, 1.5f).Rect(4, 15, 8, 2);
        // Joining cup and stem before painting shades them as one silhouette, with no edge where
        // they meet.
        Ink.Paint(t, cup.Union(stem), p['o'], p['y'], p['Y']);
        t.Set(5, 6, p['R']); t.Set(10, 6, p['c']); t.Set(7, 7, p['a']);
    }

    static void Cross(Canvas t, Palette p)
    {
        var cross = new Mask(16, 18).Rect(6, 1, 4, 16).Rect(2, 5, 12, 4);
        Ink.Paint(t, cross, p['o'], p['y'], p['Y']);
        // A 2 × 2 checkered gem in the middle of the 4 × 4 square where the bars cross.
        t.Set(7, 6, p['R']); t.Set(8, 7, p['R']); t.Set(7, 7, p['e']); t.Set(8, 6, p['e']);
    }

    static void Crown(Canvas t, Palette p)
    {
        // The points fill rows 4 to 8 and stand straight on the band, which starts at row 9. The
        // middle point is in column 8, above the middle gem.
        var crown = new Mask(16, 18).Rect(2, 9, 12, 5).Rows(2, 4, "X.....X.....X", "X....XXX....X", "XX..XXXXX..XX", "XXXXXXXXXXXXX", "XXXXXXXXXXXXX");
        crown = crown.Minus(new Mask(16, 18).Rect(15, 0, 1, 18));
        Ink.Paint(t, crown, p['o'], p['y'], p['Y']);
        t.Set(4, 11, p['R']); t.Set(8, 11, p['c']); t.Set(11, 11, p['h']);
    }

    static void Lady(Canvas t, Palette p)
    {
        var figure = new Mask(16, 18).Ellipse(7.5f, 3f, 2.5f, 2.5f).Rect(6, 5, 4, 2).Ellipse(7.5f, 11f, 5f, 6f).Rect(3, 15, 10, 2);
        Ink.Paint(t, figure, p['o'], p['y'], p['Y']);
        t.Set(6, 3, p['o']); t.Set(9, 3, p['o']);
        // A zigzag fold down the gown: column 8 at rows 9 and 13, column 7 at rows 11 and 15.
        for (int y = 9; y < 16; y += 2) t.Set(7 + (y % 4 == 1 ? 1 : 0), y, p['O']);
    }

    static Canvas AppleArt(Palette p, int frame)
    {
        var c = new Canvas(14, 14);
        Ink.Part(c, p['k'], t =>
        {
            // The two side ellipses widen the shoulders of the main one; at row 4 they add a pixel
            // on each side.
            var fruit = new Mask(14, 14).Ellipse(6.5f, 8f, 5f, 4.5f).Ellipse(4.5f, 7f, 3f, 3.5f).Ellipse(8.5f, 7f, 3f, 3.5f);
            Ink.Paint3(t, fruit, p['r'], p['R'], p['e'], p['E']);
            t.Set(4, 5, p['w']);
            // A worm hole: the trap.
            t.Set(9, 9, p['n']); t.Set(10, 9, p['N']);
        });
        Ink.Part(c, p['k'], t =>
        {
            t.FillRect(6, 1, 1, 3, p['N']);
            // The leaf drops one pixel in frame 1 while fruit and stem stay still.
            t.Set(7, 1 + frame, p['h']); t.Set(8, 1 + frame, p['h']); t.Set(8, frame, p['H']);
        });
        return c;
    }

    static Canvas Wow(Palette p)
    {
        var c = new Canvas(28, 10);
        // White, so the game's random tint shows true.
        Ink.Part(c, p['k'], t =>
        {
            // The word takes columns 1 to 17 and rows 1 to 6, leaving a free pixel at the top and
            // left for the outline. It gets a flat fill, without the shading used for the other
            // art.
            var word = new Mask(28, 10).Rows(1, 1,
                "X...X..XXX..X...X",
                "X...X.X...X.X...X",
                "X.X.X.X...X.X.X.X",
                "X.X.X.X...X.X.X.X",
                "XX.XX.X...X.XX.XX",
                "X...X..XXX..X...X");
            Ink.Fill(t, word, p['w']);
            // The exclamation mark.
            t.FillRect(21, 1, 2, 4, p['w']); t.FillRect(21, 6, 2, 1, p['w']);
        });
        return c;
    }
}
