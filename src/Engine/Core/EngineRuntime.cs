namespace Vimo.Engine;

/// <summary>Steps the world once per physics step (implemented by the physics layer).</summary>
public interface IPhysicsStepper
{
    void Step(float dt);
}

/// <summary>
/// One running game: its objects, scenes, clocks, routines and the subsystems plugged in by the host.
/// The game's static vocabulary (<c>Time</c>, <c>SceneManager</c>, <c>Destroy</c> ...) works on
/// <see cref="Current"/>. Tests create one runtime each and dispose it.
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    [ThreadStatic] static EngineRuntime? current;

    public static EngineRuntime Current => current ?? throw new InvalidOperationException("no engine runtime is running");

    public static EngineRuntime? CurrentOrNull => current;

    internal readonly GameClock Clock = new();
    internal readonly ObjectRegistry Objects;
    internal readonly SceneLoader Scenes;
    internal readonly RoutineScheduler Routines;
    readonly Dictionary<Type, object> services = new();

    // Kept per runtime so that tests running side by side each have their own camera.
    internal Rendering.Camera2D? mainCamera;
    internal readonly Dictionary<object, object> slots = new(ReferenceEqualityComparer.Instance);

    public readonly TemplateRegistry Templates = new();

    /// <summary>
    /// A run that must repeat exactly (headless and recorded runs, tests): background work the game waits on is
    /// finished within the frame that asked for it instead of whenever a worker thread gets to it.
    /// </summary>
    public bool isBatchMode { get; set; }

    /// <summary>This run's data folder (saves, log, analytics), when the host gave it one; see DataPaths.</summary>
    public string? DataFolder { get; set; }

    /// <summary>The saves this run reads and writes (<c>PlayerPrefs</c> goes here); in memory until the host sets a file.</summary>
    public Storage.PreferenceStore Preferences { get; set; } = Storage.PreferenceStore.InMemory();

    /// <summary>Polls devices and updates the input actions at the start of each frame.</summary>
    public Action? InputUpdate;

    /// <summary>The physics world, once a scene uses physics.</summary>
    public IPhysicsStepper? Physics;

    /// <summary>Called once per frame after all game code ran (audio bookkeeping, camera rig ...).</summary>
    public event Action? FrameEnded;

    /// <summary>Set by the host: quits the program at the end of the frame.</summary>
    public Action? QuitRequested;

    public EngineRuntime()
    {
        Objects = new ObjectRegistry(this);
        Scenes = new SceneLoader(this);
        Routines = new RoutineScheduler(Clock);
        current = this;
    }

    /// <summary>Makes this runtime the one the static vocabulary works on (for this thread).</summary>
    public void MakeCurrent() => current = this;

    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    public T? GetService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T RequireService<T>() where T : class =>
        GetService<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} is not available in this runtime");

    public int ObjectCount => Objects.Count;

    /// <summary>Builds the scene at once (used at start-up, before the first frame).</summary>
    public bool LoadSceneNow(int buildIndex) => Scenes.Switch(buildIndex);

    /// <summary>
    /// Builds the running scene again from its source, at once. A source that does not read leaves the scene
    /// running and only logs: nothing that handles failed loads (a fall back to a menu) hears of it.
    /// </summary>
    public bool RebuildSceneNow() => Scenes.ActiveSceneOrNull is { } scene && Scenes.Switch(scene.buildIndex, announceFailure: false);

    public bool LoadSceneNow(string name)
    {
        int i = Scenes.IndexOf(name);
        if (i < 0)
        {
            Diagnostics.Debug.LogError($"Scene '{name}' is not in the build list");
            return false;
        }
        return Scenes.Switch(i);
    }

    /// <summary>
    /// One frame: input, the physics steps that are due (FixedUpdate, step, contacts), Update,
    /// routines, LateUpdate, end-of-frame routines, deferred destroys, then a pending scene switch.
    /// </summary>
    public void Frame(float realDeltaSeconds)
    {
        current = this;
        int steps = Clock.BeginFrame(realDeltaSeconds);
        InputUpdate?.Invoke();
        for (int i = 0; i < steps; i++) FixedStep();
        Objects.RunStarts();
        Objects.RunUpdate();
        Routines.RunFrameWaits();
        Objects.RunLateUpdate();
        Routines.RunEndOfFrameWaits();
        FrameEnded?.Invoke();
        Objects.FlushDestroys();
        Scenes.ProcessPending();
    }

    void FixedStep()
    {
        Objects.RunStarts();
        Clock.inFixedStep = true;
        try
        {
            Objects.RunFixedUpdate();
            Physics?.Step(Clock.fixedDeltaTime);
        }
        finally
        {
            Clock.inFixedStep = false;
        }
        Clock.AdvanceFixed();
        Routines.RunFixedWaits();
    }

    /// <summary>Runs a read-only pass (drawing): creating, destroying or re-parenting objects inside it throws.</summary>
    public void ReadOnlyPass(Action pass)
    {
        Objects.renderLocked = true;
        try { pass(); }
        finally { Objects.renderLocked = false; }
    }

    /// <summary>The window lost or regained focus (the game pauses itself on loss).</summary>
    public void ApplicationPause(bool paused)
    {
        Application.isFocused = !paused;
        Objects.BroadcastPause(paused);
    }

    /// <summary>The program is closing: every component may save.</summary>
    public void ApplicationQuit() => Objects.BroadcastQuit();

    /// <summary>Raised once as the run is disposed: work the run started in the background is waited for here.</summary>
    public event Action? Ending;

    public void Dispose()
    {
        var ending = Ending;
        Ending = null;
        ending?.Invoke();
        if (current == this) current = null;
    }
}
