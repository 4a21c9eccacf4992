namespace Vimo.Engine;

/// <summary>Scene loading by build index or name, and the active scene.</summary>
public static class SceneManager
{
    static SceneLoader Loader => EngineRuntime.Current.Scenes;

    /// <summary>Adds a scene built by code to the build list; returns its index.</summary>
    public static int Register(string name, Action<Scene> build) => Loader.Register(name, () => build);

    /// <summary>Adds a scene whose files are read and checked by <paramref name="prepare"/> before the switch.</summary>
    public static int Register(string name, Func<Action<Scene>> prepare) => Loader.Register(name, prepare);

    /// <summary>Keeps a build position for a scene that is not built yet: loading it logs one error and changes nothing.</summary>
    public static int Reserve(string name) => Loader.Register(name, null);

    /// <summary>True when the named scene is in the build list and can be loaded.</summary>
    public static bool IsBuilt(string name) => Loader.IsBuilt(Loader.IndexOf(name));

    public static int sceneCountInBuildSettings => Loader.Count;

    public static int GetBuildIndexByName(string name) => Loader.IndexOf(name);

    public static string GetSceneNameByBuildIndex(int index) => Loader.NameOf(index);

    public static Scene GetActiveScene() => Loader.ActiveScene;

    /// <summary>The active scene, or null before the first load.</summary>
    public static Scene? GetActiveSceneOrNull() => Loader.ActiveSceneOrNull;

    /// <summary>Switches at the end of this frame.</summary>
    public static void LoadScene(int buildIndex) => Loader.Load(buildIndex);

    public static void LoadScene(string name) => Loader.Load(name);

    /// <summary>Switches at the end of a later frame; the current scene keeps running until then.</summary>
    public static AsyncOperation LoadSceneAsync(string name) => Loader.LoadAsync(name);

    public static AsyncOperation LoadSceneAsync(int buildIndex) => Loader.LoadAsync(buildIndex);

    /// <summary>A requested scene could not be prepared: its name and the cause. The current scene stays.</summary>
    public static event Action<string, string>? sceneLoadFailed
    {
        add => Loader.LoadFailed += value;
        remove => Loader.LoadFailed -= value;
    }

    public static event Action<Scene>? sceneLoaded
    {
        add => Loader.Loaded += value;
        remove => Loader.Loaded -= value;
    }

    /// <summary>A new scene is about to be built, before any of its objects wakes (the old one is gone).</summary>
    public static event Action<Scene>? sceneBuilding
    {
        add => Loader.Building += value;
        remove => Loader.Building -= value;
    }

    /// <summary>A scene change was asked for (by name or index, now or later); it takes effect at a frame's end.</summary>
    public static event Action<int>? sceneRequested
    {
        add => Loader.Requested += value;
        remove => Loader.Requested -= value;
    }
}
