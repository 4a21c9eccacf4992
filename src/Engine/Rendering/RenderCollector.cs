using Microsoft.Xna.Framework;
using Vimo.Engine.Effects;

namespace Vimo.Engine.Rendering;

/// <summary>
/// Gathers what a frame draws: the visible world drawables inside the camera's view sorted by sorting layer,
/// order and creation, the visible UI drawables sorted by order and creation, and the post effect settings.
/// Headless-safe; it reuses its lists, so collecting allocates nothing once they have grown.
/// </summary>
public sealed class RenderCollector
{
    // Sprites are snapped to whole pixels when drawn; one pixel of slack keeps edge sprites from popping.
    const float CullMargin = 1f / Sprite.PixelsPerUnit;

    readonly List<IWorldDrawable> foundWorld = new();
    readonly List<IUiDrawable> foundUi = new();
    readonly List<PixelationEffect> foundPixelation = new();
    readonly List<BlackOverlay> foundOverlays = new();
    WorldEntry[] world = new WorldEntry[64];
    UiEntry[] ui = new UiEntry[16];

    public int worldCount { get; private set; }
    public int uiCount { get; private set; }

    /// <summary>The camera the world is seen through this frame (null: no world pass).</summary>
    public Camera2D? camera { get; private set; }

    /// <summary>Blocks across for pixelation; 0 when off.</summary>
    public float pixelationBlockCount { get; private set; }

    /// <summary>Black overlay opacity 0..1.</summary>
    public float overlayAlpha { get; private set; }

    public bool overlayCoversUi { get; private set; }

    public IWorldDrawable GetWorld(int index) => world[index].drawable;

    public IUiDrawable GetUi(int index) => ui[index].drawable;

    /// <summary>Collects from the current runtime. Call it inside the read-only drawing pass.</summary>
    public void Collect()
    {
        camera = Camera2D.main;
        CollectWorld();
        CollectUi();
        CollectEffects();
    }

    void CollectWorld()
    {
        ClearRefs(world, worldCount);
        foundWorld.Clear();
        EngineObject.FindObjectsOfType(foundWorld);
        Vector2 viewMin = default, viewMax = default;
        bool cull = camera != null;
        if (cull)
        {
            camera!.GetViewBounds(out viewMin, out viewMax);
            viewMin -= new Vector2(CullMargin);
            viewMax += new Vector2(CullMargin);
        }
        int n = 0;
        for (int i = 0; i < foundWorld.Count; i++)
        {
            var d = foundWorld[i];
            if (!d.isVisible) continue;
            if (cull && d is IWorldBounds b && b.TryGetWorldBounds(out var min, out var max)
                && (max.X < viewMin.X || min.X > viewMax.X || max.Y < viewMin.Y || min.Y > viewMax.Y))
                continue;
            if (n == world.Length) Array.Resize(ref world, n * 2);
            world[n++] = new WorldEntry(d, d.sortingLayerValue, d.sortingOrder, i);
        }
        foundWorld.Clear();
        Array.Sort(world, 0, n);
        worldCount = n;
    }

    void CollectUi()
    {
        ClearRefs(ui, uiCount);
        foundUi.Clear();
        EngineObject.FindObjectsOfType(foundUi);
        int n = 0;
        for (int i = 0; i < foundUi.Count; i++)
        {
            var d = foundUi[i];
            if (!d.isVisible) continue;
            if (n == ui.Length) Array.Resize(ref ui, n * 2);
            ui[n++] = new UiEntry(d, d.sortingOrder, i);
        }
        foundUi.Clear();
        Array.Sort(ui, 0, n);
        uiCount = n;
    }

    void CollectEffects()
    {
        pixelationBlockCount = 0;
        foundPixelation.Clear();
        EngineObject.FindObjectsOfType(foundPixelation);
        foreach (var p in foundPixelation)
            if (p.isActive) { pixelationBlockCount = p.BlockCount; break; }
        foundPixelation.Clear();

        overlayAlpha = 0; overlayCoversUi = false;
        foundOverlays.Clear();
        EngineObject.FindObjectsOfType(foundOverlays);
        foreach (var o in foundOverlays)
            if (o.isActiveAndEnabled) { overlayAlpha = o.alpha; overlayCoversUi = o.coversUi; break; }
        foundOverlays.Clear();
    }

    // Drops last frame's references so destroyed objects are not kept alive by the arrays.
    static void ClearRefs<T>(T[] entries, int count) => Array.Clear(entries, 0, count);

    // The creation index makes every key unique, so the (unstable) array sort gives a stable order.
    readonly record struct WorldEntry(IWorldDrawable drawable, int layer, int order, int sequence) : IComparable<WorldEntry>
    {
        public int CompareTo(WorldEntry other)
        {
            int c = layer.CompareTo(other.layer);
            if (c != 0) return c;
            c = order.CompareTo(other.order);
            return c != 0 ? c : sequence.CompareTo(other.sequence);
        }
    }

    readonly record struct UiEntry(IUiDrawable drawable, int order, int sequence) : IComparable<UiEntry>
    {
        public int CompareTo(UiEntry other)
        {
            int c = order.CompareTo(other.order);
            return c != 0 ? c : sequence.CompareTo(other.sequence);
        }
    }
}
