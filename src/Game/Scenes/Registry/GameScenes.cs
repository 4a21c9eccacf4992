using Vimo.Engine;
using Vimo.Engine.Content;
using Vimo.Engine.Maps;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Scenes.Registry;

/// <summary>
/// The game's build list, in build order: the start-up scene, the menu and the map, the 21 levels at positions
/// 3 to 23, the end screens and the caves. Screens that are not built yet keep their places, so the levels
/// stand where the map loads them by position.
/// </summary>
public static class GameScenes
{
    public const string LevelMapFolder = "maps/levels";
    public const string CaveMapFolder = "maps/caves";

    /// <param name="maps">Map files to build chosen scenes from instead of their own (a level with a test marker).</param>
    public static void Register(EngineRuntime runtime, IReadOnlyDictionary<string, string>? maps = null)
    {
        GameLayers.Define();
        GameCollisions.Apply();
        runtime.SetService<Vimo.Engine.Diagnostics.IRunStatus>(new RunStatus());
        LevelKit.RegisterTemplates(runtime.Templates);
        MapSceneBuilder.ColliderFactory = LevelGeometry.Build;
        SceneManager.Register(SceneNames.LanguageSelect, StartupScene.Build);
        SceneManager.Register(SceneNames.MainMenu, MainMenuScene.Build);
        SceneManager.Register(SceneNames.LevelSelect, LevelSelectScene.Build);
        for (int i = 0; i < GameManager.LevelCount; i++) RegisterLevel(runtime, SceneNames.Level(i), maps);
        SceneManager.Register(SceneNames.GameOver, EndScreens.BuildGameOver);
        SceneManager.Register(SceneNames.GameWon, EndScreens.BuildGameWon);
        for (int i = 0; i < GameManager.LevelCount; i++) RegisterCave(runtime, SceneNames.Level(i) + SceneNames.BonusSuffix, maps);
        RegisterCave(runtime, SceneNames.LevelXBonus, maps);
    }

    // Caves are loaded by name only: one whose map is not made yet is simply not in the build.
    static void RegisterCave(EngineRuntime runtime, string name, IReadOnlyDictionary<string, string>? maps)
    {
        string map = maps != null && maps.TryGetValue(name, out var given) ? given : CaveMapFolder + "/" + name + ".tmj";
        if (File.Exists(MapScenes.Resolve(map))) MapScenes.Register(runtime, name, map, LevelKit.Dress);
    }

    // A level whose map is not made yet keeps its place in the order and refuses to load.
    static void RegisterLevel(EngineRuntime runtime, string name, IReadOnlyDictionary<string, string>? maps)
    {
        string map = maps != null && maps.TryGetValue(name, out var given) ? given : LevelMapFolder + "/" + name + ".tmj";
        if (File.Exists(MapScenes.Resolve(map))) MapScenes.Register(runtime, name, map, LevelKit.Dress);
        else SceneManager.Reserve(name);
    }
}
