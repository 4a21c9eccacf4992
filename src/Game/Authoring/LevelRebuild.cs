using Vimo.Engine;
using Vimo.Engine.Diagnostics;

namespace Vimo.Game.Authoring;

/// <summary>How a rebuild went: null <see cref="error"/> when the new scene runs cleanly.</summary>
public readonly record struct RebuildOutcome(bool replaced, string? error);

/// <summary>
/// Builds the running scene again from its files, in place, between two frames: the hero, the camera and the
/// counters stay as they were. A map that fails to load leaves the old scene running; the outcome carries the
/// loader's error (file, layer or object, field), as does any error logged while the new scene was built.
/// </summary>
public static class LevelRebuild
{
    public static RebuildOutcome Rebuild(EngineRuntime runtime)
    {
        runtime.MakeCurrent();
        var scene = SceneManager.GetActiveSceneOrNull();
        if (scene == null) return new RebuildOutcome(false, "no scene is running");
        var snapshot = PlaySnapshot.Take();
        bool replaced;
        IReadOnlyList<LogEntry> errors;
        using (var capture = Debug.Capture())
        {
            replaced = runtime.RebuildSceneNow();
            if (replaced)
            {
                snapshot.PlaceBuilt();
                new GameObject("Rebuild Restore").AddComponent<RebuildRestore>().snapshot = snapshot;
            }
            errors = capture.Errors;
        }
        string? error = errors.Count == 0 ? null : string.Join("\n", errors.Select(e => e.Message));
        if (!replaced && error == null) error = $"scene '{scene.name}' could not be built again";
        return new RebuildOutcome(replaced, error);
    }
}
