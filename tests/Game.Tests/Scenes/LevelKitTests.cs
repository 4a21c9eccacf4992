using Vimo.Engine;
using Vimo.Engine.Camera;
using Vimo.Engine.Effects;
using Vimo.Engine.Input;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Core;
using Vimo.Game.Player;
using Vimo.Game.Screens;

namespace Vimo.Game.Tests.Scenes;

/// <summary>The first level, built from its map by the level kit, as a player gets it.</summary>
public sealed class LevelKitTests : IDisposable
{
    readonly EngineRuntime runtime = new();

    public LevelKitTests()
    {
        GameScenes.Register(runtime);
        Assert.True(runtime.LoadSceneNow("Level0"));
        runtime.Frame(1f / 60f);
    }

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Level0_has_the_hero_the_camera_rig_the_hud_the_music_and_night_backdrops()
    {
        var hero = EngineObject.FindObjectOfType<PlayerController>()!;
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(3.5f, 4f), new Microsoft.Xna.Framework.Vector2(hero.transform.position.X, MathF.Round(hero.transform.position.Y)));
        var camera = Camera2D.main!.gameObject;
        Assert.NotNull(camera.GetComponent<CameraRig>());
        Assert.NotNull(camera.GetComponent<CameraShake>());
        Assert.NotNull(camera.GetComponent<PixelationEffect>());
        Assert.NotNull(camera.GetComponent<CameraController>());
        foreach (var name in new[] { "CoinUI", "LivesText", "VimoHolder", "Vimo0", "Vimo1", "Vimo2", "Vimo3", "BonusLevelExitPointDef", "KillPlane" })
            Assert.True(GameObject.Find(name) != null, $"no \"{name}\" in Level0");
        Assert.True(GameObject.Find("CoinUI")!.transform.IsChildOf(camera.transform), "the HUD must move with the camera");

        var manager = EngineObject.FindObjectOfType<LevelManager>()!;
        Assert.Equal(2, manager.dayTime);
        var music = EngineObject.FindObjectOfType<MusicController>()!;
        Assert.Equal("world1_night", music.levelMusic[2]!.clip!.name);
        var backdrops = new List<SpriteDaytime>();
        EngineObject.FindObjectsOfType(backdrops);
        Assert.Equal(4, backdrops.Count);
        Assert.All(backdrops, b => Assert.EndsWith("_2", b.theSpriteRenderer!.sprite!.name));
    }

    // The first pit (x 35 to 38) is walled on both sides; its floor and the step before it are ground.
    [Theory]
    [InlineData(35f, 2f, GameLayers.Triggers, "Wall")]
    [InlineData(38f, 2f, GameLayers.Triggers, "Wall")]
    [InlineData(30f, 4.5f, GameLayers.Ground, "Ground")]
    [InlineData(40f, 3.5f, GameLayers.Ground, "Ground")]
    public void Level0s_walls_are_tagged_wall_and_its_floors_ground(float x, float y, int layer, string tag)
    {
        var hit = Physics2D.OverlapPoint(new Microsoft.Xna.Framework.Vector2(x, y), 1 << layer);
        Assert.Equal(tag, hit?.tag);
    }

    [Fact]
    public void The_on_screen_jump_button_reaches_the_hero_through_the_button_hub()
    {
        var presses = new List<bool>();
        InputCtrl.EvtPressJump = presses.Add;
        var touch = InputSystem.Of(runtime).Touch;
        touch.controlsEnabled = true;
        var mouse = InputSystem.Of(runtime).Virtual!;
        mouse.MoveMouse(touch.GetRect(TouchButton.Jump).Center);

        mouse.SetMouseButton(MouseButton.Left, true);
        runtime.Frame(1f / 60f);
        runtime.Frame(1f / 60f);
        mouse.SetMouseButton(MouseButton.Left, false);
        runtime.Frame(1f / 60f);
        runtime.Frame(1f / 60f);

        Assert.Equal([true, false], presses);
    }

    [Fact]
    public void The_on_screen_pause_button_opens_the_one_pause_panel_with_its_art()
    {
        var screens = new List<PauseScreen>();
        EngineObject.FindObjectsOfType(screens);
        var pause = Assert.Single(screens);
        Assert.False(pause.isShown);
        Assert.Equal("vimo_portrait_0", pause.thePauseScreen!.transform.Find("Frame")!.Find("Portrait")!.gameObject.GetComponent<Vimo.Engine.UI.Image>()!.sprite!.name);
        Assert.Equal("button_normal", pause.quitButton!.sprite!.name);
        for (int i = 0; i < 30; i++) runtime.Frame(1f / 60f);
        var touch = InputSystem.Of(runtime).Touch;
        touch.controlsEnabled = true;
        var mouse = InputSystem.Of(runtime).Virtual!;
        mouse.MoveMouse(touch.GetRect(TouchButton.Pause).Center);

        mouse.SetMouseButton(MouseButton.Left, true);
        runtime.Frame(1f / 60f);
        mouse.SetMouseButton(MouseButton.Left, false);
        for (int i = 0; i < 3; i++) runtime.Frame(1f / 60f);

        Assert.True(pause.isShown);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("button_focused", pause.continueButton!.sprite!.name);
    }
}
