/*
 * Keeps a list of pages with one shown, and routes input to it. Setup must supply the pages and
 * the two text lines before Start, which shows the first page. Update then turns pages, passes Up,
 * Down and Play to the current page and ticks it, while ShowTitle refreshes the two lines whenever
 * something may have changed.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Rendering;
using Vimo.Engine.UI;

namespace Vimo.Desktop.Gallery;

/// <summary>Shows one gallery page at a time and turns pages with the gallery's actions.</summary>
public sealed class GalleryBrowser : Component
{
    List<GalleryPage> pages = new();
    Text header = null!, hint = null!;
    GalleryActions actions = null!;
    int current;
    readonly List<ParallaxLayer> layers = new();

    public int pageCount => pages.Count;

    public void Setup(List<GalleryPage> pageList, Text title, Text hintLine)
    {
        pages = pageList;
        header = title;
        hint = hintLine;
        // Hides all but the first page at once, so they do not lie over each other before Start.
        for (int i = 0; i < pages.Count; i++) pages[i].SetShown(i == 0);
    }

    protected override void OnEnable() => actions = new GalleryActions();

    protected override void OnDisable() => actions.Destroy();

    /// <summary>
    /// Show indexes the list, so at least one page must be there by now.
    /// </summary>
    protected override void Start() => Show(0);

    protected override void Update()
    {
        if (pages.Count == 0) return;
        if (actions.Next.WasPressed) Show((current + 1) % pages.Count);
        // Adding Count - 1 steps back without going negative: from page 0 of 5, (0 + 4) % 5 gives
        // 4.
        if (actions.Previous.WasPressed) Show((current + pages.Count - 1) % pages.Count);
        // Read after the page turn, so other presses in this frame go to the page now shown.
        var page = pages[current];
        bool changed = false;
        if (actions.Up.WasPressed) { page.Up(); changed = true; }
        if (actions.Down.WasPressed) { page.Down(); changed = true; }
        if (actions.Play.WasPressed) { page.Play(); changed = true; }
        page.Tick(Time.unscaledDeltaTime);
        if (changed) ShowTitle();
    }

    // The title and hint change only with the page or what was chosen on it.
    void ShowTitle()
    {
        var page = pages[current];
        header.text = page.title;
        hint.text = $"{current + 1}/{pages.Count}  Tab/Right: next page, Left: back.  {page.hint}";
    }

    void Show(int index)
    {
        pages[current].SetShown(false);
        current = index;
        pages[current].SetShown(true);
        // WorldPage pans the camera, so it returns to its starting point here, before the layers
        // are rebased.
        if (Camera2D.main is { } camera) camera.transform.position = new Vector3(10f, 5.625f, 0f);
        pages[current].root.GetComponentsInChildren(layers);
        foreach (var layer in layers) layer.Rebase();
        ShowTitle();
    }
}
