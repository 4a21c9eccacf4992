using Vimo.Engine;

namespace Vimo.Game.Core;

/// <summary>The game's build list. Scenes register here in build order; the host starts the first one.</summary>
public static class GameScenes
{
    public static void Register(EngineRuntime runtime)
    {
        _ = runtime;
    }
}
