using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Scenes;
using Vimo.Game.Screens;

namespace Vimo.Game.Tests.Screens;

/// <summary>
/// The real map scene in the game's build order, every level a plain room, opened with a game state the test
/// prepares (last played level, unlocked levels, letters, language).
/// </summary>
internal sealed class MapRoom : IDisposable
{
    public readonly GameFixture Game = new(DressMap);
    public GameManager State = null!;
    public LevelSelectController Figure = null!;

    static void DressMap(Scene scene, GameObject camera)
    {
        if (scene.name == SceneNames.LevelSelect) LevelSelectScene.Build(scene);
    }

    /// <summary>Opens the map with the last played level and every level up to <paramref name="unlockedUpTo"/> unlocked.</summary>
    public MapRoom Open(int lastPlayed, int unlockedUpTo, Action<GameManager>? setup = null)
    {
        State = Game.Start();
        Assert.True(Game.Runtime.LoadSceneNow(SceneNames.LevelSelect));
        // The map's own game-state copy is the survivor; prepare it before the figure starts.
        State = GameManager.instance!;
        State.lastPlayedLevel = lastPlayed;
        for (int i = 1; i < GameManager.LevelCount; i++) State.unlockedLevels[i] = i <= unlockedUpTo;
        setup?.Invoke(State);
        Figure = EngineObject.FindObjectOfType<LevelSelectController>()!;
        Game.Step();
        return this;
    }

    VirtualInput Keys => InputSystem.Of(Game.Runtime).Virtual!;

    /// <summary>Steps past the one-second wait and the first automatic step.</summary>
    public void WaitForFreePhase() => Game.StepUntil(() => Figure.canMove, maxSeconds: 2f);

    public void Tap(Key key)
    {
        Keys.SetKey(key, true);
        Game.Step();
        Keys.SetKey(key, false);
        Game.Step();
    }

    public void Hold(Key key, bool down) => Keys.SetKey(key, down);

    /// <summary>Clicks the canvas point over the figure's body.</summary>
    public void ClickFigure()
    {
        Vector3 p = Figure.transform.position;
        var canvas = new Vector2((p.X + 10f) * 32f, (5.625f - p.Y - 0.5f) * 32f);
        Keys.MoveMouse(canvas);
        Keys.SetMouseButton(MouseButton.Left, true);
        Game.Step();
        Keys.SetMouseButton(MouseButton.Left, false);
    }

    public Transform Door(int level) => Figure.theLevels[level];

    public float DistanceTo(int level)
    {
        Vector3 d = Figure.transform.position - Door(level).position;
        return new Vector2(d.X, d.Y).Length();
    }

    public void Dispose() => Game.Dispose();
}
