/*
 * Checks the geometry and colours that UI images send to the draw context. Each test builds one
 * image in a UiScene, draws the canvas into a RecordingDrawContext and compares the recorded calls
 * with numbers worked out by hand. An image without a sprite shows up in Fills, one with a sprite
 * in Quads. Nothing is rasterised, so only source rectangles, positions, sizes and colours count.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;
using Vimo.Engine.UI;

namespace Vimo.Engine.Tests.UI;

public class ImageDrawingTests
{
    /// <summary>
    /// Shared by the tests here. The pixel values are irrelevant, as the recorder only keeps the
    /// texture reference.
    /// </summary>
    static readonly Texture Sheet = new("sheet", 64, 64, new uint[64 * 64]);

    [Fact]
    public void Canvas_group_alphas_multiply_down_the_subtree_with_the_images_own_alpha()
    {
        using var s = new UiScene();
        var outer = s.Add<Panel>("Outer", 0, 0, 640, 360);
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = s.Add<Panel>("Inner", 0, 0, 100, 100, outer.transform);
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var image = s.Add<Image>("Icon", 0, 0, 10, 10, inner.transform);
        image.color = new Color(255, 0, 0, 200);

        // The alpha is 200 × 0.5 × 0.5 = 50, while red stays at 255. A single fill also shows that
        // the two panels draw nothing themselves.
        var fill = Assert.Single(s.Draw().Fills);
        Assert.Equal(new Color(255, 0, 0, 50), fill.Color);

        inner.gameObject.GetComponent<CanvasGroup>()!.alpha = 0f;
        // At zero alpha the draw call is left out altogether, not sent with a transparent colour.
        Assert.Empty(s.Draw().Fills);
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_edges_and_centre()
    {
        using var s = new UiScene();
        var box = s.Add<Image>("Box", 10, 20, 100, 40);
        box.sprite = new Sprite("frame", Sheet, new Rectangle(16, 0, 12, 12), Vector2.Zero);
        box.type = ImageType.Sliced;
        box.border = SliceBorder.All(4);

        var quads = s.Draw().Quads;
        Assert.Equal(9, quads.Count);
        var topLeft = quads.Single(q => q.Position == new Vector2(10, 20));
        Assert.Equal((new Rectangle(16, 0, 4, 4), new Vector2(4, 4)), (topLeft.Source, topLeft.Size));
        // The corner starts one border in from the far edges: 10 + 100 - 4 = 106 and 20 + 40 - 4 =
        // 56. In the sheet it starts at 16 + 12 - 4 = 24 and 12 - 4 = 8.
        var bottomRight = quads.Single(q => q.Position == new Vector2(106, 56));
        Assert.Equal((new Rectangle(24, 8, 4, 4), new Vector2(4, 4)), (bottomRight.Source, bottomRight.Size));
        var centre = quads.Single(q => q.Source == new Rectangle(20, 4, 4, 4));
        // The centre takes what the borders leave, 100 - 8 = 92 by 40 - 8 = 32, stretched from 4 ×
        // 4 source pixels.
        Assert.Equal((new Vector2(14, 24), new Vector2(92, 32)), (centre.Position, centre.Size));
    }

    [Fact]
    public void A_sliced_image_smaller_than_its_borders_shrinks_them_instead_of_overlapping()
    {
        using var s = new UiScene();
        // The left and right borders want 4 + 4 = 8 but the box is 6 wide, so no middle column
        // remains. The height of 20 still holds all three rows, which gives 2 × 3 = 6 quads.
        var box = s.Add<Image>("Box", 0, 0, 6, 20);
        box.sprite = new Sprite("frame", Sheet, new Rectangle(0, 0, 12, 12), Vector2.Zero);
        box.type = ImageType.Sliced;
        box.border = SliceBorder.All(4);
        var quads = s.Draw().Quads;
        Assert.Equal(6, quads.Count); // the middle column has no room
        Assert.All(quads, q => Assert.InRange(q.Position.X + q.Size.X, 0, 6.0001f));
    }

    /// <summary>
    /// The second case keeps 0.25 of 16 source pixels, so 4, taken from the right end at x 12. On
    /// the 80-wide bar that is 20 units starting at 10 + 60 = 70. A vertical fill starts at the
    /// bottom: half keeps source rows 8 to 15 and draws them from y 20.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, false, 0.5f, 0, 0, 8, 16, 10f, 10f, 40f, 20f)]
    [InlineData(FillMethod.Horizontal, true, 0.25f, 12, 0, 4, 16, 70f, 10f, 20f, 20f)]
    [InlineData(FillMethod.Vertical, false, 0.5f, 0, 8, 16, 8, 10f, 20f, 80f, 10f)]
    public void A_filled_image_crops_whole_sprite_pixels_from_its_origin(FillMethod method, bool fromEnd, float amount,
        int sx, int sy, int sw, int sh, float x, float y, float w, float h)
    {
        using var s = new UiScene();
        var bar = s.Add<Image>("Bar", 10, 10, 80, 20);
        bar.sprite = new Sprite("bar", Sheet, new Rectangle(0, 0, 16, 16), Vector2.Zero);
        bar.type = ImageType.Filled;
        bar.fillMethod = method;
        bar.fillFromEnd = fromEnd;
        bar.fillAmount = amount;

        var q = Assert.Single(s.Draw().Quads);
        Assert.Equal(new Rectangle(sx, sy, sw, sh), q.Source);
        Assert.Equal(new Vector2(x, y), q.Position);
        Assert.Equal(new Vector2(w, h), q.Size);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_centred_in_its_rectangle()
    {
        using var s = new UiScene();
        var icon = s.Add<Image>("Icon", 0, 0, 100, 40);
        icon.sprite = new Sprite("coin", Sheet, new Rectangle(0, 0, 16, 16), Vector2.Zero);
        icon.preserveAspect = true;
        var q = Assert.Single(s.Draw().Quads);
        // The tighter side sets the scale: 40 / 16 = 2.5 gives 40 × 40, and the spare 60 units of
        // width are split into 30 on each side.
        Assert.Equal((new Vector2(30, 0), new Vector2(40, 40)), (q.Position, q.Size));
    }
}
