using Vimo.Engine.Content;

namespace Vimo.Engine.Maps;

/// <summary>
/// Scenes built from map files. The map is read and checked against the templates when the scene is about to
/// load (so edits show on the next load); a map that fails refuses the load with one logged error and the
/// current scene keeps running.
/// </summary>
public static class MapScenes
{
    /// <param name="mapPath">The map file; a relative path is taken below the content folder ("maps/Level1.tmj").</param>
    /// <param name="afterBuild">Runs after the map's objects exist, before any Awake (add the HUD, camera, hero ...).</param>
    /// <returns>The scene's build index.</returns>
    public static int Register(EngineRuntime runtime, string sceneName, string mapPath, Action<Scene>? afterBuild = null) =>
        Register(runtime, sceneName, mapPath, afterBuild == null ? (Action<Scene, MapBuildResult>?)null : (scene, _) => afterBuild(scene));

    /// <summary>As <see cref="Register(EngineRuntime, string, string, Action{Scene}?)"/>, handing over what the map built.</summary>
    public static int Register(EngineRuntime runtime, string sceneName, string mapPath, Action<Scene, MapBuildResult>? afterBuild)
    {
        int index = runtime.Scenes.Register(sceneName, () => Prepare(runtime, mapPath, afterBuild));
        FilesOf(runtime)[sceneName] = Resolve(mapPath);
        return index;
    }

    /// <summary>The map file a scene is built from (full path), or null for a scene built by code.</summary>
    public static string? MapFileOf(EngineRuntime runtime, string sceneName) =>
        FilesOf(runtime).TryGetValue(sceneName, out var file) ? file : null;

    sealed class SceneFiles : Dictionary<string, string>
    {
        public SceneFiles() : base(StringComparer.Ordinal) { }
    }

    static SceneFiles FilesOf(EngineRuntime runtime)
    {
        var files = runtime.GetService<SceneFiles>();
        if (files == null) runtime.SetService(files = new SceneFiles());
        return files;
    }

    /// <summary>Registers in the current runtime.</summary>
    public static int Register(string sceneName, string mapPath, Action<Scene>? afterBuild = null) =>
        Register(EngineRuntime.Current, sceneName, mapPath, afterBuild);

    /// <summary>A relative map path below the content folder; an absolute one as it is.</summary>
    public static string Resolve(string mapPath) => Path.IsPathRooted(mapPath) ? mapPath : ContentPaths.Get(mapPath);

    // Runs in the loader's prepare step: a MapLoadException here leaves the current scene in place.
    static Action<Scene> Prepare(EngineRuntime runtime, string mapPath, Action<Scene, MapBuildResult>? afterBuild)
    {
        var map = TiledMapReader.Read(Resolve(mapPath));
        var plan = MapBuildPlan.Make(map, runtime.Templates);
        return scene =>
        {
            var result = MapSceneBuilder.Build(plan);
            afterBuild?.Invoke(scene, result);
        };
    }
}
