using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Engine.Rendering;
using Vimo.Engine.UI;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Scenes;
using Vimo.Game.Screens;

namespace Vimo.Game.Tests.Screens;

/// <summary>
/// A run with the real start-up scene and main menu, and empty rooms for the scenes the menu leads to.
/// Input is scripted on the virtual devices.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public readonly EngineRuntime Runtime = new();

    public MenuFixture()
    {
        SceneManager.Register(SceneNames.LanguageSelect, StartupScene.Build);
        SceneManager.Register(SceneNames.MainMenu, MainMenuScene.Build);
        SceneManager.Register(SceneNames.LevelSelect, Room);
        SceneManager.Register(SceneNames.Level(0), Room);
    }

    static void Room(Scene _) => new GameObject(LevelKit.CameraName).AddComponent<Camera2D>();

    public VirtualInput Keys => InputSystem.Of(Runtime).Virtual!;

    public string ActiveScene => SceneManager.GetActiveScene().name;

    public GameManager State => GameManager.instance ?? throw new Xunit.Sdk.XunitException("no game state");

    public MainMenu Menu => EngineObject.FindObjectOfType<MainMenu>() ?? throw new Xunit.Sdk.XunitException("no main menu");

    public GameObject? Focused => EventSystem.current?.currentSelectedGameObject;

    public void Start()
    {
        Assert.True(Runtime.LoadSceneNow(SceneNames.LanguageSelect));
        Step();
    }

    /// <summary>Runs until the named scene is active and has run a few frames.</summary>
    public void WaitForScene(string name)
    {
        for (int i = 0; i < 600 && ActiveScene != name; i++) Step();
        Assert.Equal(name, ActiveScene);
        Step(3);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Frame(Frame);
    }

    public void Tap(Key key)
    {
        Keys.Tap(key);
        Step();
    }

    public void Dispose() => Runtime.Dispose();
}
