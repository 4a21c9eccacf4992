using Vimo.Engine;

namespace Vimo.Desktop.Gallery;

/// <summary>One page of the gallery: its objects under one root, a title, and what Up/Down/Space do on it.</summary>
public abstract class GalleryPage
{
    public GameObject root { get; }

    /// <summary>The page's objects on the canvas (labels, lists), shown and hidden with the page.</summary>
    public GameObject uiRoot { get; }

    public string title { get; protected set; }

    protected GalleryPage(string title, GameObject canvas)
    {
        this.title = title;
        root = new GameObject("Page " + title);
        uiRoot = new GameObject("Page " + title + " (canvas)");
        uiRoot.transform.SetParent(canvas.transform, false);
    }

    public void SetShown(bool shown)
    {
        root.SetActive(shown);
        uiRoot.SetActive(shown);
    }

    public virtual string hint => "";

    public virtual void Up() { }
    public virtual void Down() { }
    public virtual void Play() { }

    /// <summary>Called every frame while the page is shown.</summary>
    public virtual void Tick(float seconds) { }
}
