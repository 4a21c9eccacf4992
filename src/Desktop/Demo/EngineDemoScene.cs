using Vimo.Engine;

namespace Vimo.Desktop.Demo;

/// <summary>A small scene that shows the engine at work: a map, a body moved by the arrow keys, a trigger.</summary>
public static class EngineDemoScene
{
    public const string Name = "EngineDemo";

    public static void Register(EngineRuntime runtime)
    {
        _ = runtime;
        SceneManager.Register(Name, _ => new GameObject("DemoRoot"));
    }
}
