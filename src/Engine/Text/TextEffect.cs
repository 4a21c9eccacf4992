using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;

namespace Vimo.Engine.Text;

/// <summary>What is drawn behind a text so it reads over busy art.</summary>
public enum TextEffect
{
    None,
    /// <summary>A copy one font pixel down and to the right.</summary>
    Shadow,
    /// <summary>Copies one font pixel away in all eight directions.</summary>
    Outline,
}

public static class TextEffectDrawing
{
    static readonly Point[] OutlineOffsets = [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];
    static readonly Point[] ShadowOffsets = [new(1, 1)];

    /// <summary>Draws a line with its effect under it; the effect fades with the text's own alpha.</summary>
    public static void DrawLine(this PixelFont font, IDrawContext context, ReadOnlySpan<char> line, Vector2 topLeft, Vector2 pixelStep,
        float quadScale, Color color, TextEffect effect, Color effectColor)
    {
        if (effect != TextEffect.None)
        {
            Color under = effectColor * (color.A / 255f);
            Point[] offsets = effect == TextEffect.Outline ? OutlineOffsets : ShadowOffsets;
            foreach (Point o in offsets)
                font.DrawLine(context, line, topLeft + new Vector2(o.X * pixelStep.X, o.Y * pixelStep.Y), pixelStep, quadScale, under);
        }
        font.DrawLine(context, line, topLeft, pixelStep, quadScale, color);
    }
}
