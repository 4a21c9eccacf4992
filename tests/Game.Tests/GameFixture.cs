using Vimo.Engine;
using Vimo.Engine.Effects;
using Vimo.Engine.Rendering;
using Vimo.Engine.Storage;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.TestKit;

namespace Vimo.Game.Tests;

/// <summary>
/// A runtime with the game's build order (start-up scene holding the game state, menu, map, the 21 levels,
/// the end screens and a few caves), every scene but the first a room with a camera that a test may dress.
/// </summary>
internal sealed class GameFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public readonly EngineRuntime Runtime = new();

    public PreferenceStore Prefs => Runtime.Preferences;

    readonly Action<Scene, GameObject>? dressRoom;

    /// <param name="dressRoom">Adds objects to every scene but the start-up one, given the scene and its camera.</param>
    /// <param name="leaveOut">Scene names to leave out of the build.</param>
    public GameFixture(Action<Scene, GameObject>? dressRoom = null, params string[] leaveOut)
    {
        this.dressRoom = dressRoom;
        SceneManager.Register(SceneNames.LanguageSelect, BuildStartup);
        string[] rooms = [SceneNames.MainMenu, SceneNames.LevelSelect, .. LevelNames(), SceneNames.GameOver, SceneNames.GameWon,
            "Level3Bonus", "Level6Bonus", SceneNames.Level19Bonus, SceneNames.LevelXBonus];
        foreach (string room in rooms)
            if (Array.IndexOf(leaveOut, room) < 0) SceneManager.Register(room, BuildRoom);
    }

    static IEnumerable<string> LevelNames()
    {
        for (int i = 0; i < GameManager.LevelCount; i++) yield return SceneNames.Level(i);
    }

    static void BuildStartup(Scene scene)
    {
        var state = new GameObject("GameManager");
        state.AddComponent<BlackOverlay>();
        state.AddComponent<GameManager>();
        BuildCamera();
    }

    void BuildRoom(Scene scene)
    {
        GameObject camera = BuildCamera();
        dressRoom?.Invoke(scene, camera);
    }

    static GameObject BuildCamera()
    {
        var camera = new GameObject("Main Camera");
        camera.AddComponent<Camera2D>();
        camera.AddComponent<PixelationEffect>().enabled = false;
        return camera;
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
    public float StepUntil(Func<bool> done, float dt = Frame, float maxSeconds = 30f) =>
        Runtime.StepUntilSeconds(done, dt, maxSeconds);

    public void Dispose() => Runtime.Dispose();
}
