using Vimo.Engine.Diagnostics;

namespace Vimo.Engine;

/// <summary>
/// The build list and scene switching. Loads take effect at the end of a frame: a synchronous load at the
/// end of the frame that asked, an asynchronous one at the end of a later frame (the old scene runs until then).
/// A scene is prepared first (files read and checked); if that fails the current scene stays.
/// </summary>
internal sealed class SceneLoader
{
    /// <summary>A build slot; a reserved one (no <c>Prepare</c>) keeps its place in the order but cannot load yet.</summary>
    sealed record Entry(string Name, Func<Action<Scene>>? Prepare);

    readonly EngineRuntime runtime;
    readonly List<Entry> build = new();
    Scene? active;

    int pendingIndex = -1;
    AsyncOperation? pendingOp;
    int requestFrame;

    public event Action<Scene>? Loaded;

    /// <summary>A scene could not be prepared (a refused map, a missing template); the current scene stays.</summary>
    public event Action<string, string>? LoadFailed;

    /// <summary>A valid load was asked for: the build index, before the switch (benchmarks time the change from here).</summary>
    public event Action<int>? Requested;

    /// <summary>A new scene is about to be built (the old one is gone): per-scene engine state resets here.</summary>
    public event Action<Scene>? Building;

    public SceneLoader(EngineRuntime runtime) => this.runtime = runtime;

    public Scene? ActiveSceneOrNull => active;

    public Scene ActiveScene => active ?? throw new InvalidOperationException("no scene is loaded");

    public int Count => build.Count;

    public int Register(string name, Func<Action<Scene>>? prepare)
    {
        if (IndexOf(name) >= 0) throw new InvalidOperationException($"scene '{name}' is in the build list twice");
        build.Add(new Entry(name, prepare));
        return build.Count - 1;
    }

    public int IndexOf(string name)
    {
        for (int i = 0; i < build.Count; i++)
            if (build[i].Name == name) return i;
        return -1;
    }

    public string NameOf(int index) => index >= 0 && index < build.Count ? build[index].Name : "";

    public bool IsBuilt(int index) => index >= 0 && index < build.Count && build[index].Prepare != null;

    public void Load(int index)
    {
        if (!Check(index, $"#{index}")) return;
        pendingIndex = index;
        pendingOp = null;
        Requested?.Invoke(index);
    }

    public void Load(string name)
    {
        int index = IndexOf(name);
        if (Check(index, name)) Load(index);
    }

    public AsyncOperation LoadAsync(string name) => LoadAsync(IndexOf(name), name);

    public AsyncOperation LoadAsync(int index) => LoadAsync(index, $"#{index}");

    AsyncOperation LoadAsync(int index, string label)
    {
        var op = new AsyncOperation();
        if (!Check(index, label))
        {
            op.failed = true;
            op.isDone = true;
            return op;
        }
        pendingIndex = index;
        pendingOp = op;
        requestFrame = runtime.Clock.frameCount;
        Requested?.Invoke(index);
        return op;
    }

    bool Check(int index, string label)
    {
        if (IsBuilt(index)) return true;
        string why = index >= 0 && index < build.Count ? "is not built yet" : "is not in the build list";
        Debug.LogError($"Scene '{(index >= 0 && index < build.Count ? build[index].Name : label)}' {why}; staying in '{active?.name ?? "(none)"}'");
        return false;
    }

    /// <summary>Called at the end of every frame.</summary>
    public void ProcessPending()
    {
        if (pendingIndex < 0) return;
        var op = pendingOp;
        if (op != null)
        {
            op.progress = 0.9f;
            if (runtime.Clock.frameCount <= requestFrame || !op.allowSceneActivation) return;
        }
        int index = pendingIndex;
        pendingIndex = -1;
        pendingOp = null;
        bool ok = Switch(index);
        if (op != null)
        {
            op.failed = !ok;
            op.progress = 1f;
            op.isDone = true;
        }
    }

    /// <summary>Unloads the current scene and builds another at once (start-up and tests).</summary>
    /// <param name="announceFailure">False: a scene that does not prepare is only logged, not announced to <see cref="LoadFailed"/>.</param>
    public bool Switch(int index, bool announceFailure = true)
    {
        var entry = build[index];
        if (entry.Prepare == null) return Check(index, entry.Name);
        Action<Scene> builder;
        try
        {
            builder = entry.Prepare();
        }
        catch (Exception e)
        {
            Debug.LogError($"Scene '{entry.Name}' could not be loaded: {e.Message}");
            if (announceFailure) LoadFailed?.Invoke(entry.Name, e.Message);
            return false;
        }
        if (active != null)
        {
            runtime.Objects.DestroyScene(active);
            active.isLoaded = false;
        }
        var scene = new Scene(entry.Name, index);
        active = scene;
        runtime.Clock.SceneStarted();
        Building?.Invoke(scene);
        runtime.Objects.BeginBatch();
        try
        {
            builder(scene);
        }
        catch (Exception e)
        {
            Debug.LogError($"Scene '{entry.Name}' failed while building: {e}");
        }
        finally
        {
            runtime.Objects.EndBatch();
        }
        scene.isLoaded = true;
        Loaded?.Invoke(scene);
        return true;
    }
}
