using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;
using Vimo.Engine.Text;

namespace Vimo.Engine.UI;

/// <summary>
/// A text on the canvas in one of our pixel fonts: aligned in its rectangle, wrapped to the rectangle's width
/// when <see cref="wrap"/> is set, drawn at a whole-number <see cref="scale"/> on whole canvas pixels.
/// The lines are wrapped again only when the text, font, scale or width changes.
/// </summary>
public sealed class Text : UiElement
{
    public string text = "";
    public Color color = Color.White;
    public TextAlignment alignment = TextAlignment.TopLeft;
    public bool wrap = true;

    /// <summary>Canvas pixels per font pixel (1 or more).</summary>
    public int scale = 1;

    public TextEffect effect = TextEffect.None;
    public Color effectColor = Color.Black;

    PixelFont? _font;
    readonly WrappedLines lines = new();

    /// <summary>The font; <see cref="Fonts.Small"/> unless set.</summary>
    public PixelFont font
    {
        get => _font ??= Fonts.Small;
        set => _font = value;
    }

    /// <summary>The lines as last laid out for the current rectangle.</summary>
    public WrappedLines layout
    {
        get
        {
            Layout(canvasRect);
            return lines;
        }
    }

    /// <summary>The size the text takes in canvas pixels within the current width.</summary>
    public Vector2 preferredSize
    {
        get
        {
            WrappedLines l = layout;
            int s = Math.Max(1, scale);
            return new Vector2(l.widest * s, l.Count * font.lineHeight * s);
        }
    }

    // A widget popped by scaling its object (a counter that grows for a moment) is drawn at twice its size,
    // since pixel glyphs only grow by whole numbers.
    int DrawScale() => Math.Max(1, scale) * (MathF.Abs(transform.localScale.X) >= PopThreshold ? 2 : 1);

    const float PopThreshold = 1.2f;

    void Layout(RectangleF rect)
    {
        int s = DrawScale();
        int maxWidth = wrap ? Math.Max(1, (int)(rect.Width / s)) : 0;
        lines.Update(text, font, maxWidth);
    }

    protected internal override void DrawSelf(IDrawContext context, RectangleF rect)
    {
        if (color.A == 0 || string.IsNullOrEmpty(text)) return;
        Layout(rect);
        PixelFont f = font;
        int s = DrawScale();
        float blockHeight = lines.Count * f.lineHeight * s;
        float top = MathF.Floor(rect.Y + (rect.Height - blockHeight) * alignment.Vertical());
        float h = alignment.Horizontal();
        var step = new Vector2(s, s);
        for (int i = 0; i < lines.Count; i++)
        {
            float x = MathF.Floor(rect.X + (rect.Width - lines.WidthOf(i) * s) * h);
            f.DrawLine(context, lines[i], new Vector2(x, top + i * f.lineHeight * s), step, s, color, effect, effectColor);
        }
    }
}
