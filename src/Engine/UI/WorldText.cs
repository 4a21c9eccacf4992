using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;
using Vimo.Engine.Text;

namespace Vimo.Engine.UI;

/// <summary>
/// A text drawn in the world (signs): the block of lines is centred on the object's position, each line centred,
/// wrapped to <see cref="wrapWidth"/> world units when that is above zero. By default one font pixel is one
/// canvas pixel (half a world pixel), so signs read at the HUD's size and their boards stay small.
/// </summary>
public sealed class WorldText : Component, IWorldDrawable
{
    public string text = "";
    public Color color = Color.White;

    /// <summary>Canvas pixels per world unit: the canvas has two pixels per world pixel.</summary>
    public const float CanvasPixelsPerUnit = Sprite.PixelsPerUnit * Canvas.Width / Input.CanvasTransform.WorldWidth;

    /// <summary>World units per font pixel: 1/32 draws the font at canvas pixels, 1/16 at the world's own pixels.</summary>
    public float unitsPerPixel = 1f / CanvasPixelsPerUnit;

    /// <summary>The widest a line may be, in world units; zero or less never wraps.</summary>
    public float wrapWidth;

    public TextEffect effect = TextEffect.None;
    public Color effectColor = Color.Black;

    public int sortingLayerValue { get; set; }
    public int sortingOrder { get; set; }

    PixelFont? _font;
    readonly WrappedLines lines = new();

    public PixelFont font
    {
        get => _font ??= Fonts.Small;
        set => _font = value;
    }

    public bool isVisible => isActiveAndEnabled && color.A > 0 && !string.IsNullOrEmpty(text);

    /// <summary>The lines as wrapped for the current text, font and width.</summary>
    public WrappedLines layout
    {
        get
        {
            int maxWidth = wrapWidth > 0 && unitsPerPixel > 0 ? Math.Max(1, (int)(wrapWidth / unitsPerPixel)) : 0;
            lines.Update(text, font, maxWidth);
            return lines;
        }
    }

    public void Draw(IDrawContext context)
    {
        WrappedLines l = layout;
        PixelFont f = font;
        float u = unitsPerPixel;
        // The block and its lines start on whole font pixels, so every glyph lands on the same pixel grid.
        Vector3 p = transform.position;
        if (u > 0) p = new Vector3(MathF.Round(p.X / u) * u, MathF.Round(p.Y / u) * u, p.Z);
        float top = p.Y + MathF.Floor(l.Count * f.lineHeight / 2f) * u;
        var step = new Vector2(u, -u);
        float quadScale = u * Sprite.PixelsPerUnit;
        for (int i = 0; i < l.Count; i++)
        {
            float x = p.X - MathF.Floor(l.WidthOf(i) / 2f) * u;
            f.DrawLine(context, l[i], new Vector2(x, top - i * f.lineHeight * u), step, quadScale, color, effect, effectColor);
        }
    }
}
