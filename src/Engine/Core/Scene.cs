namespace Vimo.Engine;

/// <summary>A loaded scene: its name and its position in the build list.</summary>
public sealed class Scene
{
    public string name { get; }
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; }

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    /// <summary>Fills <paramref name="results"/> with the scene's root objects.</summary>
    public void GetRootGameObjects(List<GameObject> results)
    {
        foreach (var go in EngineRuntime.Current.Objects.All)
            if (go.sceneRef == this && go.transform.parent == null && !go.destroyed) results.Add(go);
    }

    public override string ToString() => name;
}
