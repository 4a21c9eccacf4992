using Microsoft.Xna.Framework;
using Vimo.Engine.Input;

namespace Vimo.Engine.Tests.Platform;

public class CanvasTransformTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 2f)]      // exact fit, 4 × the world
    [InlineData(1000, 600, 20, 30, 1.5f)]  // 3 × the world with bars on every side
    [InlineData(1920, 1200, 0, 60, 3f)]    // 6 × with bars above and below
    [InlineData(200, 100, -60, -40, 0.5f)] // smaller than the world: 1 × and cropped
    public void The_canvas_is_scaled_by_whole_world_pixels_and_centred(int w, int h, int x, int y, float scale)
    {
        CanvasTransform t = CanvasTransform.ForWindow(w, h);
        Assert.Equal(new Vector2(x, y), t.Offset);
        Assert.Equal(scale, t.WindowPixelsPerCanvasPixel);
        Assert.Equal(t, CanvasTransform.ForViewport(t.Viewport));
    }

    [Theory]
    [InlineData(20, 30, 0, 0)]
    [InlineData(980, 570, 640, 360)]
    [InlineData(500, 300, 320, 180)]
    [InlineData(0, 0, -13.333f, -20)]   // over the bars: outside the canvas
    public void Window_pixels_map_to_canvas_pixels_through_the_bars(float wx, float wy, float cx, float cy)
    {
        CanvasTransform t = CanvasTransform.ForViewport(new Rectangle(20, 30, 960, 540));
        Vector2 canvas = t.WindowToCanvas(new Vector2(wx, wy));
        Assert.Equal(cx, canvas.X, 2);
        Assert.Equal(cy, canvas.Y, 2);
        Assert.Equal(new Vector2(wx, wy), t.CanvasToWindow(canvas));
    }
}
