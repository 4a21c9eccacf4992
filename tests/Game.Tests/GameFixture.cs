using Vimo.Engine;
using Vimo.Engine.Effects;
using Vimo.Engine.Rendering;
using Vimo.Engine.Storage;
using Vimo.Game.Core;

namespace Vimo.Game.Tests;

/// <summary>
/// A runtime with the game's build order (start-up scene holding the game state, menu, map, the 21 levels,
/// the end screens and two caves), every scene but the first an empty room with a camera.
/// </summary>
internal sealed class GameFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public readonly EngineRuntime Runtime = new();

    public PreferenceStore Prefs => Runtime.Preferences;

    public GameFixture()
    {
        SceneManager.Register(SceneNames.LanguageSelect, BuildStartup);
        SceneManager.Register(SceneNames.MainMenu, BuildRoom);
        SceneManager.Register(SceneNames.LevelSelect, BuildRoom);
        for (int i = 0; i < GameManager.LevelCount; i++) SceneManager.Register(SceneNames.Level(i), BuildRoom);
        SceneManager.Register(SceneNames.GameOver, BuildRoom);
        SceneManager.Register(SceneNames.GameWon, BuildRoom);
        SceneManager.Register("Level6Bonus", BuildRoom);
        SceneManager.Register(SceneNames.Level19Bonus, BuildRoom);
        SceneManager.Register(SceneNames.LevelXBonus, BuildRoom);
    }

    static void BuildStartup(Scene scene)
    {
        var state = new GameObject("GameManager");
        state.AddComponent<BlackOverlay>();
        state.AddComponent<GameManager>();
        BuildRoom(scene);
    }

    static void BuildRoom(Scene _)
    {
        var camera = new GameObject("Main Camera");
        camera.AddComponent<Camera2D>();
        camera.AddComponent<PixelationEffect>().enabled = false;
    }

    /// <summary>Starts the run in the start-up scene and returns the game state.</summary>
    public GameManager Start()
    {
        Assert.True(Runtime.LoadSceneNow(SceneNames.LanguageSelect));
        Step();
        return GameManager.instance ?? throw new Xunit.Sdk.XunitException("no game state after start-up");
    }

    public string ActiveScene => SceneManager.GetActiveScene().name;

    public void Step(int frames = 1, float dt = Frame)
    {
        for (int i = 0; i < frames; i++) Runtime.Frame(dt);
    }

    /// <summary>Steps frames of real time until <paramref name="done"/> holds; returns the real seconds it took.</summary>
    public float StepUntil(Func<bool> done, float dt = Frame, float maxSeconds = 30f)
    {
        float t = 0f;
        while (t < maxSeconds)
        {
            Runtime.Frame(dt);
            t += dt;
            if (done()) return t;
        }
        throw new Xunit.Sdk.XunitException($"condition not met after {maxSeconds} s");
    }

    public void Dispose() => Runtime.Dispose();
}
