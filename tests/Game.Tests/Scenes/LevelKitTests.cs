/*
 * Loads Level0 through the game's own scene registration and checks what a player would meet: the
 * hero, camera, HUD, music, walls, on-screen buttons, signs and letters. The constructor loads the
 * scene and runs one frame, so tests start from a level already in motion. Input tests move a
 * virtual mouse over a touch button and advance frames by hand. The sign tests share Signs, which
 * gathers boards with their writing and texts.
 */
using Vimo.Engine;
using Vimo.Engine.Camera;
using Vimo.Engine.Effects;
using Vimo.Engine.Input;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Collectibles;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Props;
using Vimo.Game.Scenes.Registry;
using Vimo.Game.Screens;

namespace Vimo.Game.Tests.Scenes;

/// <summary>The first level, built from its map by the level kit, as a player gets it.</summary>
public sealed class LevelKitTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so every test gets its own runtime
    /// and a freshly loaded level.
    /// </summary>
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
        // Only the height is rounded, so a small offset from settling on the ground does not
        // matter; x must be exactly 3.5.
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(3.5f, 4f), new Microsoft.Xna.Framework.Vector2(hero.transform.position.X, MathF.Round(hero.transform.position.Y)));
        var camera = Camera2D.main!.gameObject;
        Assert.NotNull(camera.GetComponent<CameraRig>());
        Assert.NotNull(camera.GetComponent<CameraShake>());
        Assert.NotNull(camera.GetComponent<PixelationEffect>());
        Assert.NotNull(camera.GetComponent<CameraController>());
        foreach (var name in new[] { "CoinUI", "LivesText", "VimoHolder", "Vimo0", "Vimo1", "Vimo2", "Vimo3", "BonusLevelExitPointDef", "KillPlane" })
            Assert.True(GameObject.Find(name) != null, $"no \"{name}\" in Level0");
        // As a child of the camera's transform, the HUD follows it without code of its own.
        Assert.True(GameObject.Find("CoinUI")!.transform.IsChildOf(camera.transform), "the HUD must move with the camera");

        var manager = EngineObject.FindObjectOfType<LevelManager>()!;
        Assert.Equal(2, manager.dayTime);
        var music = EngineObject.FindObjectOfType<MusicController>()!;
        // The time of day, 2, is also the index of the night track and the suffix of the backdrop
        // sprites checked below.
        Assert.Equal("world1_night", music.levelMusic[2]!.clip!.name);
        var backdrops = new List<SpriteDaytime>();
        EngineObject.FindObjectsOfType(backdrops);
        Assert.Equal(4, backdrops.Count);
        Assert.All(backdrops, b => Assert.EndsWith("_2", b.theSpriteRenderer!.sprite!.name));
    }

    // The first pit (x 38 to 41) is walled on both sides; its floor and the step before it are ground.
    [Theory]
    [InlineData(38f, 2f, GameLayers.Triggers, "Wall")]
    [InlineData(41f, 2f, GameLayers.Triggers, "Wall")]
    [InlineData(33f, 4.5f, GameLayers.Ground, "Ground")]
    [InlineData(43f, 3.5f, GameLayers.Ground, "Ground")]
    public void Level0s_walls_are_tagged_wall_and_its_floors_ground(float x, float y, int layer, string tag)
    {
        // The query takes a bit mask, so the layer number is shifted into one. If nothing is hit
        // the tag is null and the comparison fails.
        var hit = Physics2D.OverlapPoint(new Microsoft.Xna.Framework.Vector2(x, y), 1 << layer);
        Assert.Equal(tag, hit?.tag);
    }

    [Fact]
    public void The_on_screen_jump_button_reaches_the_hero_through_the_button_hub()
    {
        var presses = new List<bool>();
        // Assigning, rather than adding, makes this list the handler that receives the jump
        // events.
        InputCtrl.EvtPressJump = presses.Add;
        var touch = InputSystem.Of(runtime).Touch;
        touch.controlsEnabled = true;
        var mouse = InputSystem.Of(runtime).Virtual!;
        mouse.MoveMouse(touch.GetRect(TouchButton.Jump).Center);

        // The button is held for two frames and then released for two. The expected list has one
        // true and one false, so holding must not repeat the press.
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
        // Single fails on none as well as on several, so it also proves that the level has just
        // one pause screen.
        var pause = Assert.Single(screens);
        Assert.False(pause.isShown);
        Assert.Equal("vimo_portrait_0", pause.thePauseScreen!.transform.Find("Frame")!.Find("Portrait")!.gameObject.GetComponent<Vimo.Engine.UI.Image>()!.sprite!.name);
        Assert.Equal("button_normal", pause.quitButton!.sprite!.name);
        // Half a second of play goes by before the button is touched.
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
        // Opening the panel stops game time, and the continue button already has the focus.
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("button_focused", pause.continueButton!.sprite!.name);
    }

    /// <summary>Every sign of the level: its board, its writing and the six texts it can show.</summary>
    static List<(SpriteRenderer board, Vimo.Engine.UI.WorldText writing, string[] texts)> Signs()
    {
        var signs = new List<(SpriteRenderer, Vimo.Engine.UI.WorldText, string[])>();
        var boards = new List<SpriteRenderer>();
        EngineObject.FindObjectsOfType(boards);
        foreach (var board in boards)
        {
            // A sign carries either a SignText or a ControllerLegend; sprites with neither give
            // null and are skipped.
            string[]? texts = board.GetComponent<SignText>()?.textToDisplay ?? board.GetComponent<ControllerLegend>()?.instructionsText;
            if (texts == null) continue;
            signs.Add((board, board.transform.Find("Text")!.gameObject.GetComponent<Vimo.Engine.UI.WorldText>()!, texts));
        }
        return signs;
    }

    // Signs write at canvas pixels (half a world pixel), so their boards are small and stand over the hero's head;
    // every language's text stays on the planks, inside the frame.
    [Fact]
    public void Level0_signs_write_at_canvas_pixels_on_boards_over_the_heros_head_in_every_language()
    {
        // The margin is three sprite pixels, converted to world units.
        const float frame = 3f / Sprite.PixelsPerUnit;
        var hero = EngineObject.FindObjectOfType<PlayerController>()!.GetComponent<SpriteRenderer>()!;
        Assert.True(hero.TryGetWorldBounds(out var heroMin, out var heroMax));
        var signs = Signs();
        // A fixed count keeps the loop below from passing on an empty or incomplete list.
        Assert.Equal(6, signs.Count);
        var drawn = new RecordingDrawContext();
        foreach (var (board, writing, texts) in signs)
        {
            string name = board.gameObject.name;
            Assert.True(board.TryGetWorldBounds(out var min, out var max));
            // The planks are the rows where the board's middle column is painted (the posts stand at its quarters).
            var art = Vimo.Game.Tests.Content.BakedPng.Read(board.sprite!.texture.path!);
            var r = board.sprite.rect;
            // Counts painted rows from the sprite's top down to the first one with zero alpha. The
            // top byte of each pixel is its alpha.
            int plankRows = 0;
            while (plankRows < r.Height && art[r.X + r.Width / 2, r.Y + plankRows] >> 24 != 0) plankRows++;
            float planksBottom = max.Y - plankRows / Sprite.PixelsPerUnit;
            // The gap between the sign's foot and its lowest plank must be at least the hero's
            // height, or the board would hide him as he walks by.
            Assert.True(planksBottom - board.transform.position.Y >= heroMax.Y - heroMin.Y,
                $"{name}: the board comes down to {planksBottom - board.transform.position.Y:0.##} above the ground, into the hero's height {heroMax.Y - heroMin.Y:0.##}");

            drawn.Clear();
            writing.Draw(drawn);
            // Drawing into a recorder exposes the scale of each call without needing a screen.
            Assert.All(drawn.calls, c => Assert.Equal(new Microsoft.Xna.Framework.Vector2(0.5f), c.scale));
            float u = writing.unitsPerPixel;
            var at = writing.transform.position;
            foreach (string text in texts)
            {
                // The layout is read after the text is set, so the sizes belong to this text and
                // not the one before.
                writing.text = text;
                var lines = writing.layout;
                // The longest line decides the width, and half of it must fit on each side of the
                // writing's centre.
                int widest = 0;
                for (int i = 0; i < lines.Count; i++) widest = Math.Max(widest, lines.WidthOf(i));
                // The block is centred on the writing's position, with the upper half rounded down
                // to whole pixels. Three lines of height 9 make 27 pixels: 13 above the centre and
                // 14 below.
                float top = at.Y + MathF.Floor(lines.Count * writing.font.lineHeight / 2f) * u, bottom = top - lines.Count * writing.font.lineHeight * u;
                Assert.True(at.X - widest * u / 2 >= min.X + frame && at.X + widest * u / 2 <= max.X - frame, $"{name}: \"{text}\" is wider than the board");
                Assert.True(top <= max.Y - frame && bottom >= planksBottom + frame, $"{name}: \"{text}\" runs off the planks");
            }
        }
    }

    [Fact]
    public void No_letter_of_Level0_covers_a_sign()
    {
        var letters = new List<VimoCollectible>();
        EngineObject.FindObjectsOfType(letters);
        Assert.Equal(4, letters.Count);
        foreach (var letter in letters)
        {
            // The bounds call doubles as a check that the letter's sprite has a size to compare.
            Assert.True(letter.GetComponent<SpriteRenderer>()!.TryGetWorldBounds(out var lmin, out var lmax));
            foreach (var (board, _, _) in Signs())
            {
                Assert.True(board.TryGetWorldBounds(out var bmin, out var bmax));
                // Two boxes overlap only if their ranges cross on both axes. The comparisons are
                // strict, so a letter whose edge just touches a board is allowed.
                bool overlaps = lmin.X < bmax.X && bmin.X < lmax.X && lmin.Y < bmax.Y && bmin.Y < lmax.Y;
                Assert.False(overlaps, $"letter {letter.myIndex} ({lmin}..{lmax}) covers {board.gameObject.name} ({bmin}..{bmax})");
            }
        }
    }
}
