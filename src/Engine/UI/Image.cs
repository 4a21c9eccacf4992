using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;

namespace Vimo.Engine.UI;

/// <summary>
/// A sprite (or, without one, a plain box of <see cref="color"/>) on the canvas. The colour tints the sprite and
/// carries its alpha; the alphas of the <see cref="CanvasGroup"/>s above multiply in. Sprite pixels map to canvas
/// pixels through the rectangle's size; a sliced image keeps its <see cref="border"/> at
/// <see cref="borderScale"/> canvas pixels per sprite pixel.
/// </summary>
public class Image : UiElement
{
    public Sprite? sprite;
    public Color color = Color.White;
    public ImageType type = ImageType.Simple;

    /// <summary>Simple images: fit the sprite inside the rectangle, centred, instead of stretching it.</summary>
    public bool preserveAspect;

    public SliceBorder border;
    public float borderScale = 1f;

    public FillMethod fillMethod = FillMethod.Horizontal;
    public float fillAmount = 1f;

    /// <summary>Fill from the right (horizontal) or from the top (vertical).</summary>
    public bool fillFromEnd;

    protected internal override void DrawSelf(IDrawContext context, RectangleF rect) => DrawTinted(context, rect, Color.White);

    /// <summary>Draws the image with an extra tint multiplied into its colour (buttons use it for their states).</summary>
    protected void DrawTinted(IDrawContext context, RectangleF rect, Color tint)
    {
        Color c = Multiply(color, tint);
        float alpha = c.A / 255f * CanvasGroup.GroupAlpha(transform);
        if (alpha <= 0f) return;
        c = new Color(c.R, c.G, c.B, (byte)MathF.Round(alpha * 255f));

        switch (type)
        {
            case ImageType.Sliced when sprite != null && !border.isEmpty:
                DrawSliced(context, sprite, rect, c);
                break;
            case ImageType.Filled:
                DrawFilled(context, rect, c);
                break;
            default:
                if (sprite == null) context.FillRect(rect.Position, rect.Size, c);
                else DrawRegion(context, sprite.texture, sprite.rect, preserveAspect ? Fit(rect, sprite.rect) : rect, c);
                break;
        }
    }

    /// <summary>Component-wise product of two colours (white leaves a colour as it is).</summary>
    public static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    void DrawFilled(IDrawContext context, RectangleF rect, Color c)
    {
        float amount = Math.Clamp(fillAmount, 0f, 1f);
        if (amount <= 0f) return;
        bool horizontal = fillMethod == FillMethod.Horizontal;
        if (sprite == null)
        {
            context.FillRect(CropDest(rect, amount, horizontal), horizontal ? new Vector2(rect.Width * amount, rect.Height) : new Vector2(rect.Width, rect.Height * amount), c);
            return;
        }
        // Crop whole sprite pixels so pixel art never shows a half-texel column.
        Rectangle src = sprite.rect;
        int full = horizontal ? src.Width : src.Height;
        int kept = (int)MathF.Round(full * amount);
        if (kept <= 0) return;
        float shown = kept / (float)full;
        Rectangle part = horizontal
            ? new Rectangle(fillFromEnd ? src.Right - kept : src.X, src.Y, kept, src.Height)
            : new Rectangle(src.X, fillFromEnd ? src.Y : src.Bottom - kept, src.Width, kept);
        Vector2 size = horizontal ? new Vector2(rect.Width * shown, rect.Height) : new Vector2(rect.Width, rect.Height * shown);
        DrawRegion(context, sprite.texture, part, new RectangleF(CropDest(rect, shown, horizontal), size), c);
    }

    /// <summary>Top-left of the kept part of <paramref name="rect"/> (canvas y grows downwards).</summary>
    Vector2 CropDest(RectangleF rect, float amount, bool horizontal)
    {
        if (horizontal) return fillFromEnd ? new Vector2(rect.X + rect.Width * (1 - amount), rect.Y) : rect.Position;
        return fillFromEnd ? rect.Position : new Vector2(rect.X, rect.Y + rect.Height * (1 - amount));
    }

    void DrawSliced(IDrawContext context, Sprite s, RectangleF rect, Color c)
    {
        Rectangle src = s.rect;
        float left = border.Left * borderScale, right = border.Right * borderScale;
        float top = border.Top * borderScale, bottom = border.Bottom * borderScale;
        // A rectangle smaller than its borders shrinks them in proportion.
        if (left + right > rect.Width && left + right > 0) { float k = rect.Width / (left + right); left *= k; right *= k; }
        if (top + bottom > rect.Height && top + bottom > 0) { float k = rect.Height / (top + bottom); top *= k; bottom *= k; }

        Span<int> sx = stackalloc int[] { src.X, src.X + border.Left, src.Right - border.Right, src.Right };
        Span<int> sy = stackalloc int[] { src.Y, src.Y + border.Top, src.Bottom - border.Bottom, src.Bottom };
        Span<float> dx = stackalloc float[] { rect.X, rect.X + left, rect.X + rect.Width - right, rect.X + rect.Width };
        Span<float> dy = stackalloc float[] { rect.Y, rect.Y + top, rect.Y + rect.Height - bottom, rect.Y + rect.Height };
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            int sw = sx[col + 1] - sx[col], sh = sy[row + 1] - sy[row];
            float dw = dx[col + 1] - dx[col], dh = dy[row + 1] - dy[row];
            if (sw <= 0 || sh <= 0 || dw <= 0 || dh <= 0) continue;
            DrawRegion(context, s.texture, new Rectangle(sx[col], sy[row], sw, sh),
                new RectangleF(new Vector2(dx[col], dy[row]), new Vector2(dw, dh)), c);
        }
    }

    static RectangleF Fit(RectangleF rect, Rectangle src)
    {
        if (src.Width <= 0 || src.Height <= 0) return rect;
        float scale = MathF.Min(rect.Width / src.Width, rect.Height / src.Height);
        var size = new Vector2(src.Width * scale, src.Height * scale);
        return new RectangleF(rect.Position + (rect.Size - size) / 2f, size);
    }

    static void DrawRegion(IDrawContext context, Texture texture, Rectangle src, RectangleF dest, Color c)
    {
        if (src.Width <= 0 || src.Height <= 0) return;
        context.DrawQuad(texture, src, Vector2.Zero, dest.Position, new Vector2(dest.Width / src.Width, dest.Height / src.Height), 0f, c);
    }
}
