using Microsoft.Xna.Framework;

namespace Vimo.Desktop.Rendering;

/// <summary>
/// Where the 320 × 180 world picture and the 640 × 360 canvas land in a window: the world at the largest whole
/// factor that fits, centred, with black bars around, and the canvas at its own largest whole factor, centred
/// with the world. At an even world factor the two cover the same rectangle (×4 world / ×2 UI at 1280 × 720,
/// ×6 / ×3 at 1920 × 1080); at an odd one a canvas stretched over the world would land at ×1.5 and its text and
/// icons would go uneven and soft, so it stays whole and a little smaller. Without <c>uiOwnWholeFactor</c> the
/// canvas covers the world's rectangle whatever the factor.
/// </summary>
public readonly record struct ScreenLayout(Rectangle world, Rectangle ui, int worldFactor)
{
    public const int WorldWidth = 320, WorldHeight = 180;
    public const int UiWidth = Engine.UI.Canvas.Width, UiHeight = Engine.UI.Canvas.Height;

    /// <summary>Pixels of the world's render target per world pixel: the target matches the canvas's resolution.</summary>
    public const int WorldDetail = UiWidth / WorldWidth;

    public static ScreenLayout For(int screenWidth, int screenHeight, bool uiOwnWholeFactor = true)
    {
        int factor = WholeFactor(screenWidth, screenHeight, WorldWidth, WorldHeight);
        var world = Centred(screenWidth, screenHeight, WorldWidth * factor, WorldHeight * factor);
        if (!uiOwnWholeFactor) return new ScreenLayout(world, world, factor);
        int uiFactor = WholeFactor(screenWidth, screenHeight, UiWidth, UiHeight);
        return new ScreenLayout(world, Centred(screenWidth, screenHeight, UiWidth * uiFactor, UiHeight * uiFactor), factor);
    }

    // A window smaller than the picture still shows it at ×1 (cropped at the edges) rather than nothing.
    static int WholeFactor(int screenWidth, int screenHeight, int width, int height) =>
        Math.Max(1, Math.Min(screenWidth / width, screenHeight / height));

    static Rectangle Centred(int screenWidth, int screenHeight, int width, int height) =>
        new((screenWidth - width) / 2, (screenHeight - height) / 2, width, height);

    /// <summary>The pixelation grid for a block count across: at least 1 × 1, at most the world's pixels.</summary>
    public static Point PixelationBlocks(float blockCount)
    {
        int across = Math.Clamp((int)MathF.Round(blockCount), 1, WorldWidth);
        int down = Math.Clamp((int)MathF.Round(blockCount * WorldHeight / WorldWidth), 1, WorldHeight);
        return new Point(across, down);
    }
}
