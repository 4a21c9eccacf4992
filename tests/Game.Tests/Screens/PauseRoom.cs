using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Engine.UI;
using Vimo.Game.Tests.Core;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Screens;

namespace Vimo.Game.Tests.Screens;

/// <summary>
/// A tiny level (hero, level manager, music) with the pause screen under its camera, or the map scene with only
/// the pause screen; scripted Escape, menu keys and mouse clicks.
/// </summary>
internal sealed class PauseRoom : IDisposable
{
    public readonly LevelScene Level;
    public PauseScreen Pause = null!;
    public ObjectsTrackingController? Tracker;

    public bool WithTracker;

    public PauseRoom(params string[] leaveOut)
    {
        Level = new LevelScene(leaveOut);
        Level.Extras = _ => Pause = BuildPause();
    }

    public GameFixture Game => Level.Game;
    public GameManager State => Level.State;
    public VirtualInput Keys => InputSystem.Of(Game.Runtime).Virtual!;

    /// <summary>Enters a level with the pause screen; the hero can move at once.</summary>
    public void EnterLevel(string scene = "Level2", int lives = 3, int coins = 0, bool gameOver = false, int language = 0)
    {
        Level.State ??= Game.Start();
        Level.State.gameOver = gameOver;
        Level.Enter(scene, lives: lives, coins: coins, language: language);
        if (WithTracker) Tracker = new GameObject("ObjectsTrackingController").AddComponent<ObjectsTrackingController>();
        Game.Step();
        Level.Hero.canMove = true;
    }

    /// <summary>Enters the map scene, which holds nothing but the pause screen here.</summary>
    public void EnterMap(bool gameOver = false)
    {
        Level.State ??= Game.Start();
        Level.State.gameOver = gameOver;
        Assert.True(Game.Runtime.LoadSceneNow(SceneNames.LevelSelect));
        Pause = BuildPause();
        Game.Step(2);
    }

    static PauseScreen BuildPause() =>
        PauseTemplate.Create().Build(PauseTemplate.ClassName).GetComponent<PauseScreen>()!;

    /// <summary>Presses and releases Escape; the release is seen in the second frame.</summary>
    public void TapPause()
    {
        Keys.Press(Key.Escape);
        Game.Step();
        Keys.Release(Key.Escape);
        Game.Step();
    }

    /// <summary>Pauses and steps until the panel answers clicks.</summary>
    public void OpenPanel()
    {
        TapPause();
        Game.Step();
        Assert.True(Pause.playerCanClick);
    }

    public void TapKey(Key key)
    {
        Keys.Press(key);
        Game.Step();
        Keys.Release(key);
        Game.Step();
    }

    public void Click(Button button)
    {
        RectangleF r = button.canvasRect;
        Keys.MoveMouse(r.Position + r.Size / 2f);
        Keys.Press(MouseButton.Left);
        Game.Step();
        Keys.Release(MouseButton.Left);
        Game.Step();
    }

    public void StepRealSeconds(float seconds) => Level.StepSeconds(seconds);

    public void Dispose() => Level.Dispose();
}
