using Vimo.Engine;
using Vimo.Engine.Rendering;
using Vimo.Game.Templates;

namespace Vimo.Game.Scenes;

/// <summary>The first scene of the build: it holds the game state, which goes on to the first screen.</summary>
public static class StartupScene
{
    public static void Build(Scene scene)
    {
        _ = scene;
        var camera = new GameObject(LevelKit.CameraName);
        camera.AddComponent<Camera2D>();
        StartupTemplate.GameState(opensFirstScreen: true).Build(StartupTemplate.ObjectName);
        ServiceTemplates.AdsService().Build(ServiceTemplates.AdsManagerName);
    }
}
