/*
 * Checks where canvas Text and WorldText put their glyphs, against sums done by hand with
 * TinyFont. Build creates the component inside a loaded scene; the test then calls its draw method
 * directly with a RecordingContext, which stores the quads in drawing order, so no window is
 * needed. Canvas y grows downwards and world y upwards, which is why their expected offsets have
 * opposite signs.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;
using Vimo.Engine.Tests.Core;
using Vimo.Engine.Text;
using Vimo.Engine.UI;
using UiText = Vimo.Engine.UI.Text;

namespace Vimo.Engine.Tests.Text;

public class TextWidgetTests
{
    readonly PixelFont font = TinyFont.Create();

    /// <summary>A canvas with one Text at (10, 10), 40 × 20 canvas pixels.</summary>
    static T Build<T>(EngineFixture f, string scene) where T : Component, new()
    {
        T? made = null;
        f.AddScene(scene, _ =>
        {
            var root = new GameObject("Canvas");
            root.AddComponent<Canvas>();
            var go = new GameObject("Label");
            go.transform.SetParent(root.transform);
            made = go.AddComponent<T>();
        });
        // The scene callback fills the local, so it is null until the scene has been loaded.
        f.Load(scene);
        return made!;
    }

    UiText MakeText(EngineFixture f, string scene, string text)
    {
        var label = Build<UiText>(f, scene);
        label.font = font;
        label.text = text;
        // With anchor and pivot both at zero, the position is the rect's top-left corner: x 10 to
        // 50, y 10 to 30.
        label.anchor = label.pivot = Vector2.Zero;
        label.anchoredPosition = new Vector2(10, 10);
        label.size = new Vector2(40, 20);
        return label;
    }

    // "ab" is 5 wide and one line of 6 tall; a's top row is 2 rows below the line's top.
    [Theory]
    [InlineData(TextAlignment.TopLeft, 10f, 12f)]
    [InlineData(TextAlignment.TopRight, 45f, 12f)]
    [InlineData(TextAlignment.MiddleCenter, 27f, 19f)]
    [InlineData(TextAlignment.MiddleLeft, 10f, 19f)]
    [InlineData(TextAlignment.BottomCenter, 27f, 26f)]
    [InlineData(TextAlignment.BottomRight, 45f, 26f)]
    public void Alignment_places_the_block_in_its_rect_on_whole_pixels(TextAlignment alignment, float x, float y)
    {
        using var f = new EngineFixture();
        UiText label = MakeText(f, "TextAlign" + alignment, "ab");
        label.alignment = alignment;
        var context = new RecordingContext();
        label.DrawSelf(context, label.canvasRect);
        // The first quad is the "a". Centred, x is 10 + (40 - 5) / 2 = 27.5, drawn at 27, and y is
        // 10 + (20 - 6) / 2 + 2 = 19.
        Assert.Equal(new Vector2(x, y), context.quads[0].position);
    }

    [Fact]
    public void Wrapping_uses_the_rect_width_in_font_pixels_and_centres_each_line()
    {
        using var f = new EngineFixture();
        UiText label = MakeText(f, "TextWrap", "aa aaa");
        label.scale = 2;
        label.size = new Vector2(24, 40); // 12 font pixels: "aa" (7) fits, "aa aaa" does not
        label.alignment = TextAlignment.TopCenter;
        var context = new RecordingContext();
        label.DrawSelf(context, label.canvasRect);

        Assert.Equal(2, label.layout.Count);
        // Five letters; the space draws no quad, so index 2 is the first letter of the second
        // line.
        Assert.Equal(5, context.quads.Count);
        // Line 1 "aa" is 14 canvas pixels in 24: starts 5 in; line 2 "aaa" is 22: starts 1 in, one line (12) lower.
        Assert.Equal(new Vector2(15, 14), context.quads[0].position);
        Assert.Equal(new Vector2(11, 26), context.quads[2].position);
        // The wider line and both line heights at scale 2: 11 × 2 by 2 × 6 × 2.
        Assert.Equal(new Vector2(22, 24), label.preferredSize);
    }

    [Fact]
    public void An_outline_is_drawn_under_the_text_in_its_own_colour()
    {
        using var f = new EngineFixture();
        UiText label = MakeText(f, "TextOutline", "b");
        label.effect = TextEffect.Outline;
        label.effectColor = Color.Navy;
        var context = new RecordingContext();
        label.DrawSelf(context, label.canvasRect);

        // Eight outline copies and then the letter itself, which must come last to lie on top.
        Assert.Equal(9, context.quads.Count);
        for (int i = 0; i < 8; i++) Assert.Equal(Color.Navy, context.quads[i].color);
        Assert.Equal(Color.White, context.quads[8].color);
        Assert.Equal(new Vector2(10, 11), context.quads[8].position);
    }

    [Fact]
    public void Drawing_an_unchanged_text_allocates_nothing()
    {
        using var f = new EngineFixture();
        UiText label = MakeText(f, "TextAlloc", "aa ab aTa ba");
        var context = new RecordingContext();
        RectangleF rect = label.canvasRect;
        // The first draw may allocate while it lays out the text and the list grows, so it happens
        // before the count is taken. Clearing the list later keeps its capacity.
        label.DrawSelf(context, rect);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            context.quads.Clear();
            label.DrawSelf(context, rect);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    // "ab" is 5 font pixels wide and 6 tall; the block is centred on the object, a's top 2 rows into the line.
    // An object between font pixels draws from the nearest one, so every glyph shares one pixel grid.
    [Theory]
    [InlineData(1f / 16, 1f, 0f)]
    [InlineData(1f / 32, 0.5f, 0f)]
    [InlineData(1f / 32, 0.5f, 0.3f)]
    public void WorldText_centres_on_its_position_with_y_up(float unitsPerPixel, float quadScale, float offPixel)
    {
        using var f = new EngineFixture();
        var sign = Build<WorldText>(f, "WorldText" + quadScale);
        sign.font = font;
        sign.text = "ab";
        sign.unitsPerPixel = unitsPerPixel;
        // Moves the sign right and down by a fraction of a font pixel. At 0.3 it must still draw
        // from the same pixel as at 0.
        sign.transform.position = new Vector3(1 + offPixel * unitsPerPixel, 2 - offPixel * unitsPerPixel, 0);
        var context = new RecordingContext();
        sign.Draw(context);

        Assert.Equal(2, context.quads.Count);
        Assert.Equal(1 - 2 * unitsPerPixel, context.quads[0].position.X, 5);
        // The line's top is 3 pixels above the centre and the "a" starts 2 rows lower, so 1 pixel
        // up remains: 2.0625 at 1/16 unit per pixel.
        Assert.Equal(2 + 3 * unitsPerPixel - 2 * unitsPerPixel, context.quads[0].position.Y, 5);
        // Scale 1 stands for 16 pixels to a unit, so 1/32 unit per pixel gives 0.5.
        Assert.Equal(new Vector2(quadScale), context.quads[0].scale);
    }
}
