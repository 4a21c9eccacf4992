using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Game.Scenes.Registry;

namespace Vimo.Bench;

/// <summary>A real level of the game, headless, with the hero running right and hopping every second; he never runs out of lives.</summary>
public sealed class LevelBench : IBenchScene
{
    readonly string level;
    readonly VirtualInput keys;
    int frame;

    public EngineRuntime Runtime { get; } = new();

    public string Description => $"{level} with its hero running and jumping";

    public LevelBench(string level)
    {
        this.level = level;
        GameScenes.Register(Runtime);
        if (!Runtime.LoadSceneNow(level)) throw new InvalidOperationException($"{level} cannot be loaded");
        Desktop.Bench.BenchLives.Keep(Runtime);
        keys = InputSystem.Of(Runtime).Virtual!;
        keys.SetKey(Key.RightArrow, true);
    }

    public void Frame()
    {
        // A hop a second keeps him moving over steps; the level's own respawns bring him back from its pits.
        keys.SetKey(Key.Space, frame++ % 60 < 10);
        Runtime.Frame(BenchScene.FrameSeconds);
    }

    public void Dispose() => Runtime.Dispose();
}
