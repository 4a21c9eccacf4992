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

    public static void Register(EngineRuntime runtime)
    {
        GameLayers.Define();
        GameCollisions.Apply();
        runtime.SetService<Vimo.Engine.Diagnostics.IRunStatus>(new RunStatus());
        LevelKit.RegisterTemplates(runtime.Templates);
        MapSceneBuilder.ColliderFactory = LevelGeometry.Build;
        SceneManager.Register(SceneNames.LanguageSelect, StartupScene.Build);
        SceneManager.Register(SceneNames.MainMenu, MainMenuScene.Build);
        SceneManager.Register(SceneNames.LevelSelect, LevelSelectScene.Build);
        for (int i = 0; i < GameManager.LevelCount; i++) RegisterLevel(runtime, SceneNames.Level(i));
        SceneManager.Register(SceneNames.GameOver, EndScreens.BuildGameOver);
        SceneManager.Register(SceneNames.GameWon, EndScreens.BuildGameWon);
    }

    // A level whose map is not made yet keeps its place in the order and refuses to load.
    static void RegisterLevel(EngineRuntime runtime, string name)
    {
        string map = LevelMapFolder + "/" + name + ".tmj";
        if (File.Exists(ContentPaths.Get(LevelMapFolder, name + ".tmj"))) MapScenes.Register(runtime, name, map, LevelKit.Dress);
        else SceneManager.Reserve(name);
    }
}
