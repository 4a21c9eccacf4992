using Microsoft.Xna.Framework;
using Vimo.Desktop.Rendering;

namespace Vimo.Engine.Tests.Window;

public class ScreenLayoutTests
{
    [Theory]
    // window, world factor, world rectangle
    [InlineData(1280, 720, 4, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 6, 0, 0, 1920, 1080)]
    [InlineData(1000, 700, 3, 20, 80, 960, 540)]     // bars on all sides
    [InlineData(2560, 720, 4, 640, 0, 1280, 720)]    // wide: bars left and right
    [InlineData(200, 100, 1, -60, -40, 320, 180)]    // smaller than the picture: ×1, cropped
    public void The_world_gets_the_largest_whole_factor_centred(int w, int h, int factor, int x, int y, int rw, int rh)
    {
        var l = ScreenLayout.For(w, h);
        Assert.Equal(factor, l.worldFactor);
        Assert.Equal(new Rectangle(x, y, rw, rh), l.world);
        Assert.Equal(l.world, ScreenLayout.For(w, h, uiOwnWholeFactor: false).ui);
    }

    // At odd world factors a canvas stretched over the world landed at ×1.5: uneven, soft text and icons.
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1000, 700, 180, 170, 640, 360)]
    [InlineData(1283, 641, 321, 140, 640, 360)]
    [InlineData(2000, 1200, 40, 60, 1920, 1080)]
    public void The_canvas_takes_the_largest_whole_factor_that_fits_centred_with_the_world(int w, int h, int x, int y, int rw, int rh)
    {
        ScreenLayout l = ScreenLayout.For(w, h);
        Assert.Equal(new Rectangle(x, y, rw, rh), l.ui);
        Assert.Equal(0, l.ui.Width % ScreenLayout.UiWidth);
        Assert.Equal(l.world.Center, l.ui.Center);
    }

    /// <summary>
    /// The count down is 9/16 of the count across, so 32 gives 18. Results are whole numbers, at
    /// least 1 × 1 and at most 320 × 180.
    /// </summary>
    [Theory]
    [InlineData(32f, 32, 18)]
    [InlineData(64f, 64, 36)]
    [InlineData(10.4f, 10, 6)]
    [InlineData(0.2f, 1, 1)]
    [InlineData(5000f, 320, 180)]
    public void Pixelation_blocks_keep_the_aspect_inside_the_world_size(float blockCount, int across, int down) =>
        Assert.Equal(new Point(across, down), ScreenLayout.PixelationBlocks(blockCount));
}
