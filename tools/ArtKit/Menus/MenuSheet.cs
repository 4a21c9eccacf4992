/*
 * Composes pixel art from masks: each drawing method builds Shape masks, paints them in palette
 * shades on a Canvas and returns it. Generate gathers the canvases in one list, adds them to the
 * sheet, saves it, and passes the same list to WritePreview, which enlarges them side by side.
 * Parts that need a dark contour of their own are painted and outlined on a scratch canvas, then
 * blitted from back to front. Nothing is kept between calls, so the order of steps matters only
 * inside a method.
 */
namespace Vimo.ArtKit.Menus;

/// <summary>
/// Bakes "menu": the VIMO title with its puff of wind, the red ribbon the subtitle is written on, two gamepad
/// pictures for the Controls page and three night clouds for the drifting layer. Also writes the look-at
/// preview docs/art/menus-preview.png.
/// </summary>
public sealed class MenuSheet : IGenerator
{
    public string Name => "menu";

    public void Generate(Palette p, string spritesDir)
    {
        var sheet = new SheetBuilder("menu");
        // List order is also the left-to-right order in the preview, and each name serves both the
        // sprite and its animation.
        var parts = new List<(string name, Canvas art)>
        {
            ("logo", Logo(p)),
            ("ribbon", Ribbon(p)),
            ("pad_round", RoundPad(p)),
            ("pad_grip", GripPad(p)),
            ("cloud_0", Cloud(p, 48, 16, [(12, 10, 10, 6), (24, 7, 12, 7), (36, 10, 9, 5)])),
            ("cloud_1", Cloud(p, 64, 20, [(12, 13, 11, 6), (26, 9, 13, 8), (42, 10, 12, 7), (54, 14, 8, 5)])),
            ("cloud_2", Cloud(p, 36, 12, [(10, 7, 8, 5), (21, 6, 10, 5), (29, 8, 6, 4)])),
        };
        foreach (var (name, art) in parts)
        {
            // Integer halves give an exact centre because the sizes are even: the ribbon, 168 ×
            // 18, gets (84, 9). An odd size would round down.
            sheet.Add(name, art, art.Width / 2, art.Height / 2);
            sheet.AddAnimation(name, 1f, false, name);
        }
        sheet.Save(spritesDir);
        WritePreview(p, parts, Path.Combine(ArtPaths.PreviewFolder(spritesDir), "menus-preview.png"));
    }

    // Chunky gold letters on a deep red extrusion, outlined, with a little green puff trailing from the O.
    static Canvas Logo(Palette p)
    {
        const int W = 118, H = 40, S = 3, Top = 3, Left = 4;
        var letters = new Shape(W, H)
            .Grid(Left, Top, S, "##...##", "##...##", "##...##", "##...##", "###.###", ".##.##.", ".#####.", "..###..", "...#...")
            .Grid(Left + 24, Top, S, "####", ".##.", ".##.", ".##.", ".##.", ".##.", ".##.", ".##.", "####")
            .Grid(Left + 39, Top, S, "##.....##", "###...###", "####.####", "##.###.##", "##..#..##", "##.....##", "##.....##", "##.....##", "##.....##")
            .Grid(Left + 69, Top, S, "..###..", ".#####.", "##...##", "##...##", "##...##", "##...##", "##...##", ".#####.", "..###..");
        // A pixel belongs to the extrusion when a letter pixel lies one to three steps up and left
        // of it and it is not itself a letter. Near the top and left borders this reads negative
        // coordinates, so the Shape indexer has to accept them.
        var depth = new Shape(W, H);
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                for (int k = 1; k <= 3; k++)
                    if (letters[x - k, y - k] && !letters[x, y]) depth[x, y] = true;

        var c = new Canvas(W, H);
        // The puff sits behind the letters, drawn first and outlined on its own.
        var puff = new Shape(W, H).Ellipse(101, 27, 6, 5).Ellipse(109, 21, 5, 4.5f).Ellipse(110, 30, 4, 3.5f);
        var puffArt = new Canvas(W, H);
        puff.Paint(puffArt, p['j'], p['H'], p['h']);
        puffArt.Set(99, 24, p['w']); puffArt.Set(100, 23, p['w']); puffArt.Set(108, 18, p['w']);
        puffArt.Outline(p['k']);
        c.Blit(puffArt, 0, 0);

        // On a separate canvas the outline follows the letters and their extrusion alone; drawn
        // straight onto the puff, the two would share one contour with no dark line between them.
        var title = new Canvas(W, H);
        depth.Paint(title, p['R'], p['r'], p['r'], 1);
        int letterHeight = 9 * S;
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                if (!letters[x, y]) continue;
                int row = y - Top;
                // Rows count from the letters' top, 0 to 26, and the bands change at 5, 13 and 21.
                uint colour = row < 5 ? p['Y'] : row < 13 ? p['y'] : row < 21 ? p['O'] : p['o'];
                // A top edge wins over a left edge, so the corner pixel (4, 3) of the V is white
                // and (4, 4) below it takes 'Y'. The left highlight stops at row 23, four rows
                // above the bottom.
                if (!letters[x, y - 1]) colour = p['w'];
                else if (!letters[x - 1, y] && row < letterHeight - 4) colour = p['Y'];
                title.Set(x, y, colour);
            }
        title.Outline(p['k']);
        c.Blit(title, 0, 0);
        return c;
    }

    // A banner with folded ends; the subtitle is written across its middle.
    static Canvas Ribbon(Palette p)
    {
        const int W = 168, H = 18;
        var c = new Canvas(W, H);
        var tails = new Shape(W, H).Box(1, 5, 20, 12, 0).Box(W - 21, 5, 20, 12, 0);
        for (int y = 5; y < 17; y++)
        {
            // Cuts a V into each outer end: at y = 5 the notch is -1 and nothing goes, at y = 6
            // one pixel goes, and at y = 11 six go.
            int notch = 5 - Math.Abs(y - 11);
            for (int i = 0; i <= notch; i++) { tails[1 + i, y] = false; tails[W - 2 - i, y] = false; }
        }
        var tailArt = new Canvas(W, H);
        tails.Paint(tailArt, p['R'], p['r'], p['r']);
        tailArt.Outline(p['k']);
        c.Blit(tailArt, 0, 0);

        var band = new Shape(W, H).Box(12, 1, W - 24, 13, 0);
        var bandArt = new Canvas(W, H);
        band.Paint(bandArt, p['E'], p['R'], p['r']);
        for (int x = 13; x < W - 13; x++) bandArt.Set(x, 2, p['e']);
        // The folds where the band turns behind itself.
        for (int y = 12; y < 16; y++) { bandArt.Set(12 + (y - 12) / 2, y, p['r']); bandArt.Set(W - 13 - (y - 12) / 2, y, p['r']); }
        // Comes after the folds, whose rows 14 and 15 hang below the band's last row, 13, so that
        // the contour takes them in.
        bandArt.Outline(p['k']);
        c.Blit(bandArt, 0, 0);
        return c;
    }

    // A light pad with rounded ends: a cross on the left, two round buttons on the right.
    static Canvas RoundPad(Palette p)
    {
        const int W = 64, H = 36;
        var c = new Canvas(W, H);
        // The cut flattens the ends, which would reach row 34, and leaves free rows below for the
        // outline.
        var body = new Shape(W, H).Box(8, 4, 48, 24, 6).Ellipse(13, 20, 12, 14).Ellipse(51, 20, 12, 14).Cut(0, 33, W, 3);
        var art = new Canvas(W, H);
        body.Paint(art, p['5'], p['4'], p['3'], 3);
        // Cross.
        var cross = new Shape(W, H).Box(11, 13, 5, 13, 0).Box(7, 17, 13, 5, 0);
        cross.Paint(art, p['2'], p['1'], p['K'], 1);
        art.Set(13, 14, p['3']);
        // Start and select.
        art.FillRect(26, 14, 4, 2, p['2']); art.FillRect(34, 14, 4, 2, p['2']);
        Button(art, p, 46, 22, 'h', 'H', 'G');
        Button(art, p, 54, 15, 'R', 'e', 'r');
        art.Outline(p['k']);
        c.Blit(art, 0, 0);
        return c;
    }

    // A darker pad with grips, two sticks, a cross and four coloured face buttons.
    static Canvas GripPad(Palette p)
    {
        const int W = 64, H = 40;
        var c = new Canvas(W, H);
        var body = new Shape(W, H).Box(6, 4, 52, 20, 7).Ellipse(14, 24, 10, 14).Ellipse(50, 24, 10, 14).Cut(0, 37, W, 3);
        var art = new Canvas(W, H);
        body.Paint(art, p['3'], p['2'], p['1'], 3);
        Stick(art, p, 15, 14);
        Stick(art, p, 41, 25);
        var cross = new Shape(W, H).Box(22, 21, 3, 9, 0).Box(19, 24, 9, 3, 0);
        cross.Paint(art, p['2'], p['1'], p['K'], 1);
        // The four buttons sit five pixels from (49, 13), far enough apart that no ring covers a
        // neighbour's face.
        Button(art, p, 49, 18, 'h', 'H', 'G');
        Button(art, p, 54, 13, 'R', 'e', 'r');
        Button(art, p, 44, 13, 'c', 'C', 'B');
        Button(art, p, 49, 8, 'y', 'Y', 'o');
        art.FillRect(28, 10, 3, 2, p['4']); art.FillRect(34, 10, 3, 2, p['4']);
        // The lower stick and the cross reach past the body between the grips, so outlining must
        // come last to enclose them.
        art.Outline(p['k']);
        c.Blit(art, 0, 0);
        return c;
    }

    /// <summary>
    /// The shades arrive as mid, light, dark, while Paint takes light first. The ring's radius is
    /// one pixel larger than the face's, which leaves a dark rim; the added 0.5 centres both on the
    /// middle of pixel (cx, cy).
    /// </summary>
    static void Button(Canvas art, Palette p, int cx, int cy, char mid, char light, char dark)
    {
        var ring = new Shape(art.Width, art.Height).Ellipse(cx + 0.5f, cy + 0.5f, 3.6f, 3.6f);
        ring.Fill(art, p['k']);
        var face = new Shape(art.Width, art.Height).Ellipse(cx + 0.5f, cy + 0.5f, 2.6f, 2.6f);
        face.Paint(art, p[light], p[mid], p[dark], 1);
        art.Set(cx - 1, cy - 1, p['w']);
    }

    static void Stick(Canvas art, Palette p, int cx, int cy)
    {
        new Shape(art.Width, art.Height).Ellipse(cx + 0.5f, cy + 0.5f, 5f, 5f).Fill(art, p['K']);
        new Shape(art.Width, art.Height).Ellipse(cx + 0.5f, cy + 0.5f, 3.6f, 3.6f).Paint(art, p['3'], p['2'], p['1'], 1);
        art.Set(cx - 1, cy - 2, p['4']);
    }

    // Soft night clouds: a lit top, a darker belly, no outline (they sit far back in the sky).
    static Canvas Cloud(Palette p, int w, int h, (float cx, float cy, float rx, float ry)[] puffs)
    {
        var c = new Canvas(w, h);
        var shape = new Shape(w, h);
        foreach (var (cx, cy, rx, ry) in puffs) shape.Ellipse(cx, cy, rx, ry);
        // Clears the bottom two rows, giving the overlapping puffs one flat base.
        shape.Cut(0, h - 2, w, 2);
        shape.Paint(c, p['3'], p['z'], p['X'], 3);
        return c;
    }

    static void WritePreview(Palette p, List<(string name, Canvas art)> parts, string path)
    {
        const int Zoom = 4, Gap = 8;
        // Each picture adds its zoomed width and one gap after the leading gap: widths totalling
        // 562 give 562 × 4 + 8 × 8 = 2312 pixels.
        int width = Gap, height = 0;
        foreach (var (_, art) in parts) { width += art.Width * Zoom + Gap; height = Math.Max(height, art.Height * Zoom); }
        height += 2 * Gap;
        var pixels = new uint[width * height];
        Array.Fill(pixels, p['X']);
        int x0 = Gap;
        foreach (var (_, art) in parts)
        {
            for (int y = 0; y < art.Height * Zoom; y++)
                for (int x = 0; x < art.Width * Zoom; x++)
                {
                    // Integer division repeats each source pixel as a 4 × 4 block: x = 5, y = 9
                    // reads column 1, row 2.
                    uint c = art.Pixels[y / Zoom * art.Width + x / Zoom];
                    // The top byte is alpha; fully transparent pixels leave the backdrop showing,
                    // and others replace it without blending.
                    if ((c >> 24) != 0) pixels[(Gap + y) * width + x0 + x] = c;
                }
            x0 += art.Width * Zoom + Gap;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Png.Write(path, width, height, pixels);
    }
}
