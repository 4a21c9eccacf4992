/*
 * Checks that an object's localScale enlarges its widget at draw time. One canvas with an image
 * and a text is drawn twice into recording contexts, before and after the scales change, and the
 * two recordings are compared. The image is looked up as a Rect call and the glyphs as Quad calls.
 * The recorder used here is the one from Vimo.Engine.Rendering, hence the full names.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;
using Vimo.Engine.Text;
using Vimo.Engine.UI;

namespace Vimo.Engine.Tests.UI;

/// <summary>A widget whose object is scaled (a counter's pop) is drawn bigger about its centre.</summary>
public class PopScaleTests
{
    [Fact]
    public void A_scaled_image_grows_about_its_centre_and_a_scaled_text_doubles_its_glyphs()
    {
        using var runtime = new EngineRuntime();
        SceneManager.Register("Pop", _ => { });
        runtime.LoadSceneNow("Pop");
        var canvasObject = new GameObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        var box = new GameObject("Box");
        box.transform.SetParent(canvasObject.transform, false);
        var image = box.AddComponent<Image>();
        image.anchor = Vector2.Zero;
        image.anchoredPosition = new Vector2(100, 100);
        image.size = new Vector2(20, 10);
        var label = new GameObject("Label");
        label.transform.SetParent(canvasObject.transform, false);
        var text = label.AddComponent<Vimo.Engine.UI.Text>();
        text.text = "7";
        text.font = Vimo.Engine.Tests.Text.TinyFont.Create();
        text.size = new Vector2(60, 20);
        runtime.Frame(1f / 60f);

        // Returns the largest horizontal scale among the recorded quads, which stands for the
        // glyph size. Max would throw on an empty sequence, so a drawing without quads yields 0.
        float GlyphStep(Vimo.Engine.Rendering.RecordingDrawContext r) => r.calls.Where(c => c.kind == Vimo.Engine.Rendering.RecordingDrawContext.Kind.Quad).Select(c => c.scale.X).DefaultIfEmpty(0).Max();
        var plain = new Vimo.Engine.Rendering.RecordingDrawContext();
        canvas.DrawUi(plain);
        // No frame runs between the two drawings, so DrawUi itself must pick up the new scales.
        box.transform.localScale = new Vector3(1.5f, 1.5f, 1f);
        label.transform.localScale = new Vector3(1.4f, 1.4f, 1f);
        var popped = new Vimo.Engine.Rendering.RecordingDrawContext();
        canvas.DrawUi(popped);

        var before = plain.calls.First(c => c.kind == Vimo.Engine.Rendering.RecordingDrawContext.Kind.Rect);
        var after = popped.calls.First(c => c.kind == Vimo.Engine.Rendering.RecordingDrawContext.Kind.Rect);
        Assert.Equal(before.size * 1.5f, after.size);
        // The box grows from 20 × 10 to 30 × 15, so its top-left corner moves while its centre
        // must not.
        Assert.Equal(before.position + before.size / 2f, after.position + after.size / 2f);
        // Unlike the image, the text does not grow in proportion: an object scale of 1.4 draws the
        // glyphs at exactly twice their size.
        Assert.Equal(2 * GlyphStep(plain), GlyphStep(popped));
    }
}
