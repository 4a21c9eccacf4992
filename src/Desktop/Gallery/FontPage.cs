/*
 * Lays out a fixed specimen of both fonts on the canvas. The constructor calls Line once per row,
 * with two titles in the large font, the pangrams and then a row of special characters in the
 * small one. Line puts each text under the page's uiRoot, so SetShown shows and hides them
 * together, and nothing changes them afterwards.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Text;
using Vimo.Engine.UI;

namespace Vimo.Desktop.Gallery;

/// <summary>Both fonts: a line in each of the six languages in the small font, titles in the large one.</summary>
public sealed class FontPage : GalleryPage
{
    /// <summary>
    /// The accented letters, quotation marks and dashes are there on purpose: they exercise glyphs
    /// that plain English text would not.
    /// </summary>
    public static readonly string[] Pangrams =
    [
        "English: The quick brown fox jumps over the lazy dog. 0123456789",
        "Français : Portez ce vieux whisky au juge blond qui fume ! « Où est l’œuf ? »",
        "Deutsch: Victor jagt zwölf Boxkämpfer quer über den großen Sylter Deich.",
        "Lëtzebuergesch: Ëmmer zesummen, ni eleng – Frëndschaft mécht eis staark…",
        "Español: El veloz murciélago hindú comía feliz cardillo y kiwi. ¿Qué tal? ¡Olé!",
        "Português: Luís argüia à Júlia que “brações, fé, chá, óxido, pôr, zângão” eram palavras.",
    ];

    public FontPage(GameObject canvas) : base("Fonts", canvas)
    {
        Line(Fonts.Large, "VIMO – Corabela", 56, TextEffect.Outline, new Color(0xf4, 0xc8, 0x4a));
        Line(Fonts.Large, "Ça déménage ! Größe: 100 %", 84, TextEffect.Shadow, Color.White);
        // The six rows start at 130, 148 and so on to 220. A seventh would start at 238, but an
        // eighth at 256 would run into the row placed at 250.
        for (int i = 0; i < Pangrams.Length; i++)
            Line(Fonts.Small, Pangrams[i], 130 + i * 18, TextEffect.Shadow, Color.White);
        Line(Fonts.Small, "ÀÁÂÃÄÇÈÉÊËÌÍÎÏÑÒÓÔÕÖÙÚÛÜ àáâãäçèéêëìíîïñòóôõöùúûüÿ ß œŒ ¿¡ ‘’ “” – — … • © °", 250, TextEffect.None, new Color(0xd8, 0xd0, 0xe8));
    }

    void Line(PixelFont font, string content, float y, TextEffect effect, Color color)
    {
        var go = new GameObject("Text");
        go.transform.SetParent(uiRoot.transform, false);
        var text = go.AddComponent<Text>();
        text.font = font;
        text.text = content;
        text.anchor = new Vector2(0.5f, 0f);
        text.pivot = new Vector2(0.5f, 0f);
        text.anchoredPosition = new Vector2(0f, y);
        // The height follows the font, so one method serves both sizes.
        text.size = new Vector2(620f, font.lineHeight + 4);
        text.alignment = TextAlignment.TopCenter;
        text.effect = effect;
        text.effectColor = new Color(0x1a, 0x14, 0x23);
        text.color = color;
    }
}
