using Vimo.Engine;
using Vimo.Game.Core;

namespace Vimo.Desktop.Bench;

/// <summary>
/// A benchmark run measures one level: this keeps the hero's lives topped up, so a death respawns him in the
/// same level instead of ending the run in a game over and a change of scene.
/// </summary>
public sealed class BenchLives : Component
{
    const int Lives = 5;
    LevelManager? level;

    /// <summary>Adds the keeper to the running scene; it stays through scene changes.</summary>
    public static void Keep(EngineRuntime runtime)
    {
        runtime.MakeCurrent();
        var keeper = new GameObject("BenchLives");
        keeper.AddComponent<BenchLives>();
        DontDestroyOnLoad(keeper);
    }

    protected override void Update()
    {
        if (level == null) level = FindObjectOfType<LevelManager>();
        if (level != null && level.currentLives < Lives) level.currentLives = Lives;
    }
}
