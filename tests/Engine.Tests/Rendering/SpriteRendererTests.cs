/*
 * Checks the draw calls a SpriteRenderer makes, both for a single sprite under a scaled parent and
 * for a strip tiled across the view. Each test loads a small scene, calls Draw directly with a
 * RecordingDrawContext and compares the recorded calls with values worked out by hand.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;
using Vimo.Engine.Tests.Core;

namespace Vimo.Engine.Tests.Rendering;

public class SpriteRendererTests
{
    [Theory]
    // flipX, flipY, parent scale x, expected draw scale
    [InlineData(false, false, 1f, 1f, 1f)]
    [InlineData(true, false, 1f, -1f, 1f)]
    [InlineData(false, true, 1f, 1f, -1f)]
    [InlineData(false, false, -2f, -2f, 1f)]
    [InlineData(true, false, -2f, 2f, 1f)]
    public void Draws_at_the_world_position_with_flips_and_world_scale(bool flipX, bool flipY, float parentScaleX, float sx, float sy)
    {
        using var f = new EngineFixture();
        SpriteRenderer r = null!;
        f.AddScene("S", _ =>
        {
            var parent = new GameObject("P");
            parent.transform.position = new Vector3(3, 1, 0);
            parent.transform.localScale = new Vector3(parentScaleX, 1, 1);
            var child = new GameObject("C");
            child.transform.SetParent(parent.transform, false);
            child.transform.localPosition = new Vector3(1, 2, 0);
            r = child.AddComponent<SpriteRenderer>();
        });
        f.Load("S");
        r.sprite = TestSprites.Square("s", 8);
        r.flipX = flipX; r.flipY = flipY;
        r.color = new Color(10, 20, 30, 128);
        var rec = new RecordingDrawContext();

        r.Draw(rec);

        var call = Assert.Single(rec.calls);
        // The child's local x of 1 is multiplied by the parent's scale: with -2 it lands at 3 - 2
        // = 1, while y is 1 + 2 = 3. Flips change the scale but leave the position alone.
        Assert.Equal(new Vector2(3 + parentScaleX, 3), call.position);
        // A flip negates the world scale on its axis, so flipX under a parent scale of -2 gives 2.
        Assert.Equal(new Vector2(sx, sy), call.scale);
        Assert.Equal(new Vector2(4, 4), call.pivot);
        Assert.Equal(new Rectangle(0, 0, 8, 8), call.source);
        Assert.Equal(new Color(10, 20, 30, 128), call.color);
    }

    [Fact]
    public void A_tiled_strip_covers_the_whole_view_in_sprite_wide_steps()
    {
        using var f = new EngineFixture();
        SpriteRenderer r = null!;
        f.AddScene("S", _ =>
        {
            var cam = new GameObject("Cam").AddComponent<Camera2D>();
            // The view reaches 10 units to each side of the camera. The strip's own object at x =
            // 3 is far outside it, so the copies have to follow the camera.
            cam.transform.position = new Vector3(100, 0, 0);
            r = new GameObject("Strip").AddComponent<SpriteRenderer>();
            r.transform.position = new Vector3(3, 0, 0);
            r.sprite = TestSprites.Square("strip", 64); // 4 units wide, pivot at its middle
            r.tileHorizontally = true;
        });
        f.Load("S");
        var rec = new RecordingDrawContext();

        r.Draw(rec);

        // Every copy sits on the object's grid, and together they span the view (x 90..110).
        float left = float.MaxValue, right = float.MinValue;
        foreach (var call in rec.calls)
        {
            // k is the distance from the object in strip widths and must be whole. A copy at x =
            // 91 gives 88 / 4 = 22 and spans 89 to 93, across the view's left side.
            float k = (call.position.X - 3) / 4f;
            Assert.Equal(MathF.Round(k), k, 4);
            left = MathF.Min(left, call.position.X - 2);
            right = MathF.Max(right, call.position.X + 2);
        }
        Assert.True(left <= 90 && right >= 110, $"copies cover {left}..{right}");
        // Without bounds the collector cannot drop the strip by the object's own position, which
        // here lies out of view.
        Assert.False(r.TryGetWorldBounds(out _, out _)); // never culled as a whole
    }
}
