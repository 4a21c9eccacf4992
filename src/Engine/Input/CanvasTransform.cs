using Microsoft.Xna.Framework;
using Vimo.Engine.UI;

namespace Vimo.Engine.Input;

/// <summary>
/// Where the 640 × 360 canvas sits in the window. The world (320 × 180) is scaled by a whole number and centred
/// with black bars; the canvas covers the same area, so window pixels map to canvas pixels by one scale and offset.
/// </summary>
public readonly record struct CanvasTransform(Vector2 Offset, float WindowPixelsPerCanvasPixel)
{
    public const int WorldWidth = 320;
    public const int WorldHeight = 180;

    public static CanvasTransform Identity => new(Vector2.Zero, 1f);

    /// <summary>The letterboxed layout for a window of the given client size.</summary>
    public static CanvasTransform ForWindow(int windowWidth, int windowHeight)
    {
        int scale = Math.Max(1, Math.Min(windowWidth / WorldWidth, windowHeight / WorldHeight));
        int width = WorldWidth * scale, height = WorldHeight * scale;
        var offset = new Vector2((windowWidth - width) / 2, (windowHeight - height) / 2);
        return new CanvasTransform(offset, width / (float)Canvas.Width);
    }

    /// <summary>The layout for a viewport (in window pixels) that shows the whole canvas.</summary>
    public static CanvasTransform ForViewport(Rectangle viewport) =>
        viewport.Width <= 0 ? Identity : new CanvasTransform(new Vector2(viewport.X, viewport.Y), viewport.Width / (float)Canvas.Width);

    /// <summary>The viewport in window pixels that the game draws into.</summary>
    public Rectangle Viewport => new((int)Offset.X, (int)Offset.Y,
        (int)MathF.Round(Canvas.Width * WindowPixelsPerCanvasPixel), (int)MathF.Round(Canvas.Height * WindowPixelsPerCanvasPixel));

    public Vector2 WindowToCanvas(Vector2 windowPixel) => (windowPixel - Offset) / WindowPixelsPerCanvasPixel;

    public Vector2 CanvasToWindow(Vector2 canvasPixel) => canvasPixel * WindowPixelsPerCanvasPixel + Offset;
}
