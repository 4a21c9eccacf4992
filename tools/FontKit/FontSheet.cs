/*
 * Draws sample lines in both pixel fonts and saves them as one PNG, for judging the glyphs by eye.
 * Render first measures the text, since the bitmap needs its height up front, then draws the small
 * font's lines and the large font's below them. Measuring and drawing repeat the same line steps
 * and gaps, so a spacing change must be made in both. Both glyph files must already be in fontDir,
 * so large.glyphs has to be derived before this runs.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Text;

namespace Vimo.FontKit;

/// <summary>Both fonts on one sheet: the alphabet, accented letters and real game texts, at canvas size ×2.</summary>
public static class FontSheet
{
    /// <summary>
    /// Unzoomed pixels: at zoom 2 the image is 1280 wide.
    /// </summary>
    const int Width = 640, Margin = 8;

    static readonly string[] SmallLines =
    [
        "ABCDEFGHIJKLMNOPQRSTUVWXYZ abcdefghijklmnopqrstuvwxyz 0123456789",
        "!\"#$%&'()*+,-./:;<=>?@[\\]^_`{|}~ ¡¿ «» ‘’ “” – — … • © ° × ÷",
        "ÀÁÂÃÄÅÆÇÈÉÊËÌÍÎÏÐÑÒÓÔÕÖØÙÚÛÜÝÞß àáâãäåæçèéêëìíîïðñòóôõöøùúûüýþÿ Œœ",
        "Kerning: Ty To Ta LT AV r. r, T, Y. F. Pa",
        "Did I just fluff?   Hunky-dory, let’s get those zombies.",
        "Ça sue grave dans le boubou.   L’achèvement… QUÊTES PRINCIPALES",
        "Eine angebissene Fritte hält sich nicht!   Ëmmer weider, fir Lëpsen a Mëpsen!",
        "¿Crees en Zombies? Los hay en todos lados.   Configuração atual: Mostrar controles",
        "Thanks for the break,\nI'm totally knackered!",
    ];

    static readonly string[] LargeLines =
    [
        "VIMO  ABCDEFGHIJKLMNOPQRSTUVWXYZ",
        "abcdefghijklmnopqrstuvwxyz 0123456789",
        "ÀÁÂÃÄÅÆÇÈÉÊËÌÍÎÏÐÑÒÓÔÕÖØÙÚÛÜÝÞŒ",
        "àáâãäåæçèéêëìíîïðñòóôõöøùúûüýþÿßœ",
        "!?.,:;'\"-+*/()%&#@ ¿¡ «» ‘’ “” – — … • © °",
        "A fart for Corabela",
        "Ein Furz für Corabela",
        "Hauptmenü – Menú principal",
        "Ee Fuerz fir d'Corabela",
    ];

    public static void Render(string fontDir, string path, int Zoom = 2)
    {
        PixelFont small = PixelFont.Load(Path.Combine(fontDir, "small.glyphs"));
        PixelFont large = PixelFont.Load(Path.Combine(fontDir, "large.glyphs"));
        var lines = new List<string>();
        int height = Margin;
        // The list is reused and counted whole after each call, so this relies on Wrap replacing
        // its contents, not appending.
        foreach (string s in SmallLines) { small.Wrap(s, 0, lines); height += lines.Count * small.lineHeight + 3; }
        // Large lines are not wrapped: each counts as one row plus a gap of 4, so keep line breaks
        // out of them.
        height += Margin + LargeLines.Length * (large.lineHeight + 4) + Margin;

        var sky = new Color(0x2c, 0x2c, 0x6c);
        var canvas = new BitmapContext(Width * Zoom, height * Zoom, 0xFF716E8Cu);
        // The band covers the top margin, the small text and the middle margin, ending exactly
        // where the first large line starts; the large font therefore stands on the canvas
        // background.
        canvas.FillRect(new Vector2(0, 0), new Vector2(Width * Zoom, (height - LargeLines.Length * (large.lineHeight + 4) - Margin) * Zoom), sky);
        var cream = new Color(0xf4, 0xf1, 0xe8);
        var yellow = new Color(0xf7, 0xc8, 0x44);
        var outline = new Color(0x1a, 0x14, 0x23);

        float y = Margin;
        foreach (string s in SmallLines)
        {
            small.Wrap(s, 0, lines);
            foreach (string line in lines)
            {
                // y stays in unzoomed pixels and is multiplied only here, so the layout is the
                // same at any zoom.
                small.DrawLine(canvas, line, new Vector2(Margin, y) * Zoom, new Vector2(Zoom), Zoom, cream, TextEffect.Shadow, outline);
                y += small.lineHeight;
            }
            y += 3;
        }
        y += Margin;
        for (int i = 0; i < LargeLines.Length; i++)
        {
            TextEffect effect = i % 2 == 0 ? TextEffect.Outline : TextEffect.Shadow;
            large.DrawLine(canvas, LargeLines[i], new Vector2(Margin, y) * Zoom, new Vector2(Zoom), Zoom, yellow, effect, outline);
            y += large.lineHeight + 4;
        }
        Png.Write(path, canvas.width, canvas.height, canvas.pixels);
    }
}
