using Vimo.Engine;
using Vimo.Engine.Content;
using Vimo.Engine.Input;
using Vimo.Engine.Maps;
using Vimo.Engine.Rendering;

namespace Vimo.Game.Authoring;

/// <summary>
/// A designer's watch over the running level's files: its map, the map's tilesets and their images, its plan,
/// and the sprite sheets in use. A saved image is drawn anew; a saved plan is baked; a saved map, tileset or sheet
/// rebuilds the level in place. A file that does not read leaves the level as it was and its error on screen until
/// the next good save. Only a run started with the watch makes one; nothing else looks at the files. It also
/// shows and hides the level overlay.
/// </summary>
public sealed class LevelWatch
{
    /// <summary>How often the files are looked at, in real seconds; a save shows within two looks.</summary>
    public const float PollSeconds = 0.2f;

    /// <summary>The key that shows and hides the level overlay.</summary>
    public const Key OverlayKey = Key.F3;

    public const string NotRebuilt = "Not rebuilt; the last good build runs on:\n";
    public const string RebuiltWithErrors = "Rebuilt, with errors:\n";
    public const string NotBaked = "The plan did not bake; the last good build runs on:\n";

    const string AtlasSuffix = ".atlas.json";

    readonly EngineRuntime runtime;
    readonly ContentWatch files = new();
    Scene? watched;
    LevelOverlay? shownOverlay;
    float sinceLook;
    string? plan;
    Task<string?>? baking;
    bool bakeAgain;

    /// <summary>Bakes a changed plan into its map (the art kit; tests put a stand-in here). Null when it went well.</summary>
    public Func<string, string?> bakePlan = PlanBaker.Bake;

    /// <summary>The bake running now, if any (the next look after it ends acts on how it went).</summary>
    public Task? bakeInProgress => baking;

    /// <summary>The error on screen now, or null.</summary>
    public string? error { get; private set; }

    /// <summary>The rebuilds so far (for the log and the tests).</summary>
    public int rebuilds { get; private set; }

    /// <summary>Whether the level overlay is shown; it stays on through rebuilds and scene changes.</summary>
    public bool overlay { get; set; }

    public LevelWatch(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>
    /// Call once a frame, after the frame, with its real time: the overlay key, then the files every
    /// <see cref="PollSeconds"/>.
    /// </summary>
    public void Tick(float realSeconds)
    {
        runtime.MakeCurrent();
        if (InputSystem.Of(runtime).Devices.WasKeyPressed(OverlayKey)) overlay = !overlay;
        ShowOverlay();
        sinceLook += realSeconds;
        if (sinceLook < PollSeconds) return;
        sinceLook = 0f;
        Look();
        ShowOverlay();
    }

    // The overlay goes with its scene; a new scene (a rebuild) gets a new one.
    void ShowOverlay()
    {
        if (SceneManager.GetActiveSceneOrNull() == null) return;
        if (overlay && shownOverlay == null) shownOverlay = new GameObject(LevelOverlay.Name).AddComponent<LevelOverlay>();
        else if (!overlay && shownOverlay != null)
        {
            EngineObject.Destroy(shownOverlay.gameObject);
            shownOverlay = null;
        }
    }

    /// <summary>Looks at the files now and acts on what settled since the last look.</summary>
    public void Look()
    {
        runtime.MakeCurrent();
        var scene = SceneManager.GetActiveSceneOrNull();
        if (scene == null) return;
        if (!ReferenceEquals(scene, watched)) Follow(scene);

        if (baking is { IsCompleted: true })
        {
            string? failed = baking.Result;
            baking = null;
            if (failed != null) Show(NotBaked + failed);
            else
            {
                Engine.Diagnostics.Debug.Log($"{Path.GetFileName(plan)} baked");
                // A bake that writes the same map rebuilds nothing, so its old complaint goes here.
                if (error != null && error.StartsWith(NotBaked, StringComparison.Ordinal)) Show(null);
            }
            if (bakeAgain) Bake();
        }

        var changed = files.Poll();
        if (changed.Count == 0) return;
        bool rebuild = false;
        string? problem = null;
        foreach (string path in changed)
        {
            // A plan is baked first; the map it writes is what rebuilds the level.
            if (string.Equals(path, plan, StringComparison.Ordinal))
            {
                Bake();
                continue;
            }
            if (path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                SceneFiles.ImageChanged(runtime, path);
                continue;
            }
            rebuild = true;
            if (path.EndsWith(AtlasSuffix, StringComparison.OrdinalIgnoreCase) && problem == null && ReloadSheet(path) is { } bad)
                problem = NotRebuilt + bad;
        }
        if (!rebuild && problem == null) return;
        if (rebuild && problem == null)
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            var outcome = LevelRebuild.Rebuild(runtime);
            double ms = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (outcome.replaced) rebuilds++;
            if (outcome.error != null) problem = (outcome.replaced ? RebuiltWithErrors : NotRebuilt) + outcome.error;
            Engine.Diagnostics.Debug.Log(problem == null
                ? $"level '{scene.name}' rebuilt from {Path.GetFileName(changed[0])} in {ms:0} ms"
                : $"level '{scene.name}': {problem}");
        }
        Show(problem);
    }

    void Bake()
    {
        if (baking != null)
        {
            bakeAgain = true;
            return;
        }
        bakeAgain = false;
        string file = plan!;
        Engine.Diagnostics.Debug.Log($"{Path.GetFileName(file)} changed: baking it");
        baking = Task.Run(() => bakePlan(file));
    }

    // A new scene (a rebuild, or the player walked on): watch its files, keeping what is still settling.
    void Follow(Scene scene)
    {
        watched = scene;
        var watchedFiles = SceneFiles.Of(runtime, scene.name);
        plan = MapScenes.MapFileOf(runtime, scene.name) is { } map ? PlanBaker.PlanOf(map) : null;
        if (plan != null) watchedFiles.Add(plan);
        files.WatchOnly(watchedFiles);
        // An error belongs to the scene it was shown in; a scene built cleanly starts without one.
        if (error != null && WatchBanner.Find() == null) error = null;
    }

    string? ReloadSheet(string path)
    {
        string name = Path.GetFileName(path)[..^AtlasSuffix.Length];
        try
        {
            AtlasLibrary.Current.Reload(name);
            return null;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    void Show(string? problem)
    {
        error = problem;
        WatchBanner.Show(problem);
        // The new scene is watched from the next look on; its files may differ (a tileset added).
        if (SceneManager.GetActiveSceneOrNull() is { } now && !ReferenceEquals(now, watched)) Follow(now);
    }
}
