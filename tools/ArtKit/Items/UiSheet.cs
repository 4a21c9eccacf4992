/*
 * Draws the interface art as single still pictures and registers each under its own name. Buttons
 * and the panel are rounded shapes filled in layers, while touch buttons are a common ring with an
 * icon canvas placed in the middle. Everything but the pointer goes through Still, which centres
 * the pivot and adds a one-frame animation. The helpers keep no state and return new canvases, so
 * the order of calls in Build does not affect the pictures.
 */
using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Items;

/// <summary>
/// Bakes "ui": nine-slice buttons (normal, focused, pressed, disabled; all 38 × 22 so focus never
/// shifts the layout, borders <see cref="ButtonBorder"/>), a nine-slice panel (borders
/// <see cref="PanelBorder"/>), see-through touch buttons, the share buttons' two marks and a pointer. The
/// pointer's pivot is its tip.
/// </summary>
public sealed class UiSheet : ItemSheet
{
    public override string Name => "ui";

    /// <summary>
    /// A nine-slice stretches what lies between its borders, so corner detail has to stay inside
    /// them. Across, a button has a 3-pixel margin and a corner radius of 3, within 7; the panel's
    /// inner corner ends at 4 + 2, within 8.
    /// </summary>
    public const int ButtonBorder = 7, PanelBorder = 8, TouchSize = 44;
    const int BtnW = 38, BtnH = 22;

    public override void Build(CheckedSheet sheet, Palette p)
    {
        // The three live states slide a window of four along the ramp w, l, C, c, B, b: focused
        // starts one step lighter than normal and pressed one step darker. Disabled leaves the
        // ramp for the 1 to 4 keys.
        Still(sheet, "button_normal", Button(p, "lCcB", pressed: false, focused: false));
        Still(sheet, "button_focused", Button(p, "wlCc", pressed: false, focused: true));
        Still(sheet, "button_pressed", Button(p, "CcBb", pressed: true, focused: false));
        Still(sheet, "button_disabled", Button(p, "4321", pressed: false, focused: false));
        Still(sheet, "panel", Panel(p));
        Still(sheet, "touch_left", Touch(p, Arrow(p, flip: true)));
        Still(sheet, "touch_right", Touch(p, Arrow(p, flip: false)));
        // The icon is turned after shading, so its light and shadow turn with it, unlike
        // Stick.Draw, which shades after the turn.
        Still(sheet, "touch_jump", Touch(p, Px.Turn(Arrow(p, flip: true), 1)));
        Still(sheet, "touch_attack", Touch(p, Star(p)));
        Still(sheet, "touch_pause", Touch(p, Pause(p)));
        // The game-won screen's two share buttons, each with its own mark: a speech bubble to post the score, the
        // three linked dots to share the game.
        Still(sheet, "icon_post", Px.Rows(p,
            "............", ".kkkkkkkkkk.", "kwwwwwwwwwwk", "kw55555555wk", "kwwwwwwwwwwk", "kw555555wwwk",
            "kwwwwwwwwwwk", ".kkkwwkkkkk.", "...kwk......", "...kk.......", "............", "............"));
        Still(sheet, "icon_share", Px.Rows(p,
            "........kkk.", ".......kwwwk", "......wkwwwk", ".....w..kkk.", ".kkkw.......", "kwwwk.......",
            "kwwwk.......", ".kkkw.......", ".....w..kkk.", "......wkwwwk", ".......kwwwk", "........kkk."));
        var cursor = Px.Rows(p,
            "k.........", "kk........", "kwk.......", "kwwk......", "kwwwk.....", "kwwwwk....", "kwwwwwk...",
            "kwwwwwwk..", "kwwww5kkk.", "kww5w5k...", "kw5kk55k..", "kk..k55k..", "k....k55k.", ".....kkk..");
        // Added directly because Still would put the pivot in the middle, and clicks need the tip
        // at (0, 0).
        sheet.Add("cursor", cursor, 0, 0);
        sheet.AddAnimation("cursor", 1f, false, "cursor");
    }

    static void Still(CheckedSheet sheet, string name, Canvas c)
    {
        // Whole-number halves: a 38 × 22 button gets pivot (19, 11).
        sheet.Add(name, c, c.Width / 2, c.Height / 2);
        sheet.AddAnimation(name, 1f, false, name);
    }

    /// <summary>keys: top shine, face, lower face, lip. A pressed button sinks onto its lip.</summary>
    static Canvas Button(Palette p, string keys, bool pressed, bool focused)
    {
        var c = new Canvas(BtnW, BtnH);
        // The margin of 3 pixels on each side holds the outline and the two rings added on focus.
        // It is kept in all states so the canvas size stays the same.
        int x = 3, y = 3, w = BtnW - 6, h = BtnH - 6;
        int lip = pressed ? 1 : 3;
        Ink.Part(c, p['k'], t =>
        {
            // Top and height change by opposite amounts, so the bottom edge stays at row 18.
            // Unpressed, the body covers rows 3 to 18 and the face 3 to 15, showing three rows of
            // lip; pressed, the body starts at row 5 and the face ends at 17, showing one.
            var body = Frames.Rounded(BtnW, BtnH, x, y + 3 - lip, w, h - 3 + lip, 3);
            Ink.Fill(t, body, p[keys[3]]);
            var face = Frames.Rounded(BtnW, BtnH, x, y + 3 - lip, w, h - 3, 3);
            Ink.Fill(t, face, p[keys[1]]);
            int fy = y + 3 - lip;
            for (int i = x + 1; i < x + w - 1; i++) t.Set(i, fy, p[keys[0]]);
            // Shades the last six of the face's 13 rows, rows 10 to 15 when unpressed. The mask
            // test keeps the rounded corners clear.
            for (int j = fy + (h - 3) / 2 + 1; j < fy + h - 3; j++)
                for (int i = x; i < x + w; i++)
                    if (face[i, j]) t.Set(i, j, p[keys[2]]);
            t.Set(x + 1, fy + 1, p[keys[0]]);
        });
        if (focused)
        {
            // A bright frame round the outline, with gleaming corners: plain to see on any backdrop.
            Ink.Halo(c, p['Y'], diagonal: false);
            // The second ring goes round the first, so the order of these two calls decides which
            // colour is outside.
            Ink.Halo(c, p['O'], diagonal: false);
            foreach (var (cx, cy) in new[] { (2, 2), (BtnW - 3, 2), (2, BtnH - 3), (BtnW - 3, BtnH - 3) }) c.Set(cx, cy, p['w']);
        }
        return c;
    }

    static Canvas Panel(Palette p)
    {
        const int size = 32;
        var c = new Canvas(size, size);
        Ink.Part(c, p['k'], t =>
        {
            var outer = Frames.Rounded(size, size, 1, 1, size - 2, size - 2, 4);
            Ink.Fill(t, outer, p['3']);
            Frames.Bevel(t, outer, p['5'], p['2']);
            var inner = Frames.Rounded(size, size, 4, 4, size - 8, size - 8, 2);
            Ink.Fill(t, inner, p['X']);
            Frames.Bevel(t, inner, p['x'], p['z']);
            // Darkens the top and left edges of the inner field so that it looks sunk into the
            // frame. It must come after the bevel, which would otherwise paint over these pixels.
            for (int i = 5; i < size - 5; i++) t.Set(i, 4, p['k']);
            for (int j = 5; j < size - 5; j++) t.Set(4, j, p['k']);
            foreach (var (rx, ry) in new[] { (2, 2), (size - 3, 2), (2, size - 3), (size - 3, size - 3) }) { t.Set(rx, ry, p['w']); }
        });
        return c;
    }

    /// <summary>A see-through ring: outline, a lit rim, an inner line, and the icon floating in the middle.</summary>
    static Canvas Touch(Palette p, Canvas icon)
    {
        var c = new Canvas(TouchSize, TouchSize);
        float mid = TouchSize / 2f;
        // Radii 20.5 and 17.5 give a rim 3 pixels thick; the middle is left undrawn so the game
        // shows through.
        var ring = new Mask(TouchSize, TouchSize).Ellipse(mid, mid, 20.5f, 20.5f).Minus(new Mask(TouchSize, TouchSize).Ellipse(mid, mid, 17.5f, 17.5f));
        Ink.Part(c, p['k'], t =>
        {
            for (int y = 0; y < TouchSize; y++)
                for (int x = 0; x < TouchSize; x++)
                {
                    if (!ring[x, y]) continue;
                    // This equals 44 - x - y, so the rim is lit from the upper left in diagonal
                    // zones: 'w' where x + y is below 36, '5' up to 51, '4' from 52.
                    float lit = (mid - x) + (mid - y);
                    t.Set(x, y, lit > 8 ? p['w'] : lit > -8 ? p['5'] : p['4']);
                }
        });
        // Centring by the icon's own size lets widths differ: an 18-pixel arrow starts at column
        // 13, the 16-pixel pause mark at 14.
        c.Blit(icon, (TouchSize - icon.Width) / 2, (TouchSize - icon.Height) / 2);
        return c;
    }

    static Canvas Arrow(Palette p, bool flip)
    {
        var c = new Canvas(18, 18);
        Ink.Part(c, p['k'], t =>
        {
            var m = new Mask(18, 18).Rows(2, 2,
                "........#.....", "........##....", "........###...", "........####..", "#############.", "##############",
                "##############", "#############.", "........####..", "........###...", "........##....", "........#.....");
            Ink.Paint(t, m, p['4'], p['5'], p['w']);
        });
        // The rows point right. Mirroring comes after painting, so the shading is mirrored as
        // well.
        return flip ? Px.FlipX(c) : c;
    }

    static Canvas Star(Palette p)
    {
        var c = new Canvas(18, 18);
        Ink.Part(c, p['k'], t =>
        {
            var m = new Mask(18, 18).Rows(1, 1,
                "........#.......", ".......###......", ".......###......", "..##..#####..##.", "..############..", "...##########...",
                "..############..", "################", "..############..", "...##########...", "..############..",
                "..##..#####..##.", ".......###......", ".......###......", "........#.......");
            // Uses the same gold keys as the bonus letters, where the arrow and pause icons are
            // grey.
            Ink.Paint(t, m, p['O'], p['y'], p['Y']);
        });
        return c;
    }

    static Canvas Pause(Palette p)
    {
        var c = new Canvas(16, 18);
        Ink.Part(c, p['k'], t =>
        {
            // Two equal bars with a margin of 3 on either side; the two columns between them leave
            // one for each bar's outline.
            var m = new Mask(16, 18).Rect(3, 2, 4, 14).Rect(9, 2, 4, 14);
            Ink.Paint(t, m, p['4'], p['5'], p['w']);
        });
        return c;
    }
}
