/*
 * Checks what RenderCollector gathers for a frame: which world drawables it keeps, in what order,
 * and which effect values it reads. The tests build a scene, load it, run Collect inside the
 * runtime's ReadOnlyPass and then read the collector. Add and Collected shorten the sorting and
 * culling tests by creating named sprites and listing the names that come out. Sorting layers are
 * defined statically, so they outlive the fixture of a single test.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Effects;
using Vimo.Engine.Rendering;
using Vimo.Engine.Tests.Core;

namespace Vimo.Engine.Tests.Rendering;

public class RenderCollectorTests
{
    /// <summary>
    /// Returns the renderer so that a test can change it after the scene has loaded.
    /// </summary>
    static SpriteRenderer Add(string name, string layer, int order, float x = 0, float y = 0)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = TestSprites.Square(name);
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }

    static List<string> Collected(RenderCollector c)
    {
        var names = new List<string>();
        for (int i = 0; i < c.worldCount; i++) names.Add(((Component)c.GetWorld(i)).gameObject.name);
        return names;
    }

    [Fact]
    public void World_drawables_sort_by_layer_then_order_then_creation()
    {
        // Comes before the scene is built, because an unknown layer name would put the sprite on
        // Default.
        SortingLayers.Define("TestHills", 150); // the game's own layer between Background and Default
        using var f = new EngineFixture();
        f.AddScene("S", _ =>
        {
            new GameObject("Cam").AddComponent<Camera2D>();
            Add("fgLow", "Foreground", -5);
            Add("default2", "Default", 2);
            Add("bg", "Background", 100);
            Add("defaultA", "Default", 0);
            Add("defaultB", "Default", 0);
            Add("defaultNeg", "Default", -1);
            Add("hills", "TestHills", 0);
        });
        f.Load("S");
        var c = new RenderCollector();

        f.Runtime.ReadOnlyPass(c.Collect);

        // "bg" comes first in spite of its order of 100, since the layer counts before the order.
        // defaultA and defaultB tie on both, so their creation order decides.
        Assert.Equal(new[] { "bg", "hills", "defaultNeg", "defaultA", "defaultB", "default2", "fgLow" }, Collected(c));
    }

    [Fact]
    public void Hidden_disabled_clear_and_off_screen_drawables_are_left_out()
    {
        using var f = new EngineFixture();
        SpriteRenderer disabled = null!, clear = null!, noSprite = null!, inactive = null!;
        f.AddScene("S", _ =>
        {
            new GameObject("Cam").AddComponent<Camera2D>();
            Add("shown", "Default", 0);
            Add("edge", "Default", 0, x: 10.5f); // the view ends at x = 10; half the sprite pokes in
            Add("far", "Default", 0, x: 12f);
            Add("below", "Default", 0, y: -7f);
            disabled = Add("disabled", "Default", 0);
            clear = Add("clear", "Default", 0);
            noSprite = Add("noSprite", "Default", 0);
            inactive = Add("inactive", "Default", 0);
        });
        f.Load("S");
        // Four separate reasons to be left out: a disabled component, a colour with zero alpha, no
        // sprite, and an inactive game object. "far" and "below" fail by position alone.
        disabled.enabled = false;
        clear.color = new Color(255, 255, 255, 0);
        noSprite.sprite = null;
        inactive.gameObject.SetActive(false);
        var c = new RenderCollector();

        f.Runtime.ReadOnlyPass(c.Collect);

        Assert.Equal(new[] { "shown", "edge" }, Collected(c));
    }

    [Fact]
    public void An_unknown_sorting_layer_is_logged_and_drawn_on_the_default_layer()
    {
        using var f = new EngineFixture();
        using var log = Vimo.Engine.Diagnostics.Debug.Capture();
        SpriteRenderer r = null!;
        // The layer name must stay misspelled, as that is what makes it unknown.
        f.AddScene("S", _ => r = Add("x", "Backgruond", 0));
        f.Load("S");

        Assert.Equal(SortingLayers.DefaultValue, r.sortingLayerValue);
        // The name reads back as the layer in use, so the bad name survives only in the logged
        // error.
        Assert.Equal("Default", r.sortingLayerName);
        Assert.Contains(log.Errors, e => e.Message.Contains("'Backgruond'"));
    }

    [Fact]
    public void Redefining_a_layer_elsewhere_or_on_a_taken_value_throws()
    {
        SortingLayers.Define("TestClouds", 50);
        SortingLayers.Define("TestClouds", 50); // again, same place: fine
        // A known name cannot move to another value, and a new name cannot take a value already in
        // use.
        Assert.Throws<ArgumentException>(() => SortingLayers.Define("TestClouds", 60));
        Assert.Throws<ArgumentException>(() => SortingLayers.Define("TestMist", 100)); // Background's
    }

    [Fact]
    public void Effects_come_from_the_first_enabled_component_and_the_overlay_covers_the_ui_by_default()
    {
        using var f = new EngineFixture();
        PixelationEffect off = null!, on = null!;
        BlackOverlay overlay = null!;
        f.AddScene("S", _ =>
        {
            // The first pixelation effect and the overlay share one object. Disabling just the
            // effect component below therefore leaves the overlay working.
            var go = new GameObject("Post");
            off = go.AddComponent<PixelationEffect>();
            on = new GameObject("Post2").AddComponent<PixelationEffect>();
            overlay = go.AddComponent<BlackOverlay>();
        });
        f.Load("S");
        off.BlockCount = 40; off.enabled = false;
        on.BlockCount = 64;
        overlay.alpha = 1.5f;
        var c = new RenderCollector();

        f.Runtime.ReadOnlyPass(c.Collect);
        // The effect with 40 blocks was created first but is disabled, so the second one's 64 is
        // used. The overlay's alpha of 1.5 is held at 1.
        Assert.Equal(64f, c.pixelationBlockCount);
        Assert.Equal(1f, c.overlayAlpha);
        Assert.True(c.overlayCoversUi);

        // The same collector runs again, so the earlier 64 and 1 must be reset and not carried
        // over.
        on.BlockCount = 0;
        overlay.gameObject.SetActive(false);
        f.Runtime.ReadOnlyPass(c.Collect);
        Assert.Equal(0f, c.pixelationBlockCount);
        Assert.Equal(0f, c.overlayAlpha);
    }

    [Fact]
    public void Collecting_a_steady_scene_allocates_nothing()
    {
        using var f = new EngineFixture();
        f.AddScene("S", _ =>
        {
            new GameObject("Cam").AddComponent<Camera2D>();
            // x runs from -10 to 9, inside the view, and the mixed layers and orders give the sort
            // real work in each pass.
            for (int i = 0; i < 100; i++) Add("s" + i, i % 2 == 0 ? "Default" : "Background", i % 7, x: i % 20 - 10);
        });
        f.Load("S");
        var c = new RenderCollector();
        // Turning c.Collect into a delegate allocates, so it is done once here and kept out of the
        // measured loop.
        Action collect = c.Collect;
        // A first pass lets one-time allocations, such as growing buffers, happen before the
        // measurement.
        f.Runtime.ReadOnlyPass(collect);

        // The counter covers this thread only, so tests running on other threads do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) f.Runtime.ReadOnlyPass(collect);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
