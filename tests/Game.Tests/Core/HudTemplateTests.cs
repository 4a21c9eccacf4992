/*
 * Builds the HUD and the map's title bar from their own builders inside a running game and checks
 * what reaches the screen: widget texts, positions relative to the camera, backing sizes and
 * sprite pixels. The level tests hand GameFixture a callback that builds the manager and the HUD
 * when Level2 is dressed, then joins the two with HudTemplate.Wire. They start the game, load
 * Level2 and step once before they look at any widget. The map test needs no level and builds its
 * HUD straight onto a camera object.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Game.Core;

namespace Vimo.Game.Tests.Core;

public sealed class HudTemplateTests
{
    [Fact]
    public void The_hud_rides_with_the_camera_and_feeds_the_level_manager()
    {
        // Both stay null until LoadSceneNow runs the callback, so they may be read only after the
        // load.
        LevelManager? manager = null;
        GameObject? cameraObject = null;
        using var game = new GameFixture((scene, camera) =>
        {
            if (scene.name != "Level2") return;
            cameraObject = camera;
            manager = HudTemplate.Manager().Build("LevelManager").GetComponent<LevelManager>();
            // Making the HUD a child of the camera is what lets it ride along; Wire needs both
            // objects, so it comes last.
            GameObject hud = HudTemplate.Hud().Build("HUD", parent: camera.transform);
            HudTemplate.Wire(manager!, hud);
        });
        var state = game.Start();
        // Set before the load, because the manager copies the counters when the level starts: 4
        // lives become "x4".
        state.currentLives = 4;
        state.currentHealth = 2;
        game.Runtime.LoadSceneNow("Level2");
        game.Step();

        Assert.Equal("x4", manager!.livesText!.text);
        Assert.Equal("LivesText", manager.livesText.name);
        Assert.NotNull(manager.scaleCoinsText);
        Assert.False(manager.thunderPanel!.activeSelf);
        Assert.NotNull(GameObject.Find("Vimo3"));

        // Near the top-left corner of the view, and it stays there when the camera moves.
        var coinPoint = GameObject.Find("CoinUI")!.transform;
        // Measured from the camera's centre, so an X of -10 to -8 is 8 to 10 units to its left.
        Vector3 relative = coinPoint.position - cameraObject!.transform.position;
        Assert.InRange(relative.X, -10f, -8f);
        Assert.InRange(relative.Y, 3f, 5.625f);
        cameraObject.transform.position += new Vector3(10f, 2f, 0f);
        // No frame is stepped after the move, so the offset must hold through the parent transform
        // alone and not through a per-frame follow.
        Assert.Equal(relative, coinPoint.position - cameraObject.transform.position);
    }

    // The hero's line was bare text over grass and earth.
    [Fact]
    public void The_speech_line_sits_on_a_panel_fitted_to_it_only_while_the_hero_speaks()
    {
        LevelManager? manager = null;
        GameObject? hud = null;
        using var game = new GameFixture((scene, camera) =>
        {
            if (scene.name != "Level2") return;
            manager = HudTemplate.Manager().Build("LevelManager").GetComponent<LevelManager>();
            hud = HudTemplate.Hud().Build("HUD", parent: camera.transform);
            HudTemplate.Wire(manager!, hud);
        });
        game.Start();
        game.Runtime.LoadSceneNow("Level2");
        game.Step();
        // Nothing has been said yet, so the panel must start hidden. The component is kept and
        // reused below while its object is switched on and off.
        var back = hud!.transform.Find("SpeechBacking")!.gameObject.GetComponent<Vimo.Engine.UI.Image>()!;
        Assert.False(back.gameObject.activeSelf);

        manager!.textToDisplay = "A short one.";
        manager.UpdateSpeechText();
        // The panel is measured only after a frame has passed since the text changed.
        game.Step();
        Vimo.Engine.UI.Text line = manager.speechText!;
        Assert.True(back.gameObject.activeSelf);
        Assert.InRange(back.size.X - line.preferredSize.X, 8f, 40f); // hugs the line, not the whole box
        Assert.True(back.size.Y > line.preferredSize.Y);
        Assert.Equal(line.canvasRect.Center, back.canvasRect.Center);

        // The same margin around a much longer line shows that the panel's width follows the text
        // and is not fixed.
        manager.textToDisplay = "A much longer line that the hero says when he has more on his mind than usual.";
        manager.UpdateSpeechText();
        game.Step();
        Assert.InRange(back.size.X - line.preferredSize.X, 8f, 40f);

        // An empty line counts as silence and hides the panel again.
        manager.textToDisplay = "";
        manager.UpdateSpeechText();
        game.Step();
        Assert.False(back.gameObject.activeSelf);
    }

    // The Spanish "La hondonada de los murciélagos" filled the map's title bar edge to edge.
    [Fact]
    public void The_map_title_bar_keeps_a_margin_around_the_longest_title()
    {
        using var game = new GameFixture();
        game.Start();
        var camera = new GameObject("Camera");
        Vimo.Game.Scenes.MapHud hud = Vimo.Game.Scenes.MapHud.Build(camera.transform);
        var bar = GameObject.Find("TitleBacking")!.GetComponent<Vimo.Engine.UI.Image>()!;
        // Each title goes through the same text object in turn, so the longest one is covered
        // without being named.
        for (int level = 0; level < Vimo.Game.Texts.LevelTitles.Count; level++)
            foreach (string title in Vimo.Game.Texts.LevelTitles.Of(level))
            {
                hud.title.text = title;
                game.Step();
                // A title broken over several lines could be narrow enough to pass the margin
                // check below, so a single layout entry is required first.
                Assert.Equal(1, hud.title.layout.Count);
                // The 24 px are the sum of both sides: a title 300 px wide needs a bar of at least
                // 324 px.
                Assert.True(bar.size.X - hud.title.preferredSize.X >= 24f, $"\"{title}\" leaves {bar.size.X - hud.title.preferredSize.X} px in its bar");
            }
    }

    // The filled slot is a dark socket, which vanished against the night sky on its way to the lives counter: it
    // takes off as the letter alone, ringed in a glow (every pixel on its rim is at least half bright; the night sky
    // is near black).
    [Fact]
    public void Letter_slots_fly_to_the_lives_counter_as_glowing_letters_that_read_on_the_night_sky()
    {
        using var game = new GameFixture((scene, camera) =>
        {
            if (scene.name != "Level2") return;
            var manager = HudTemplate.Manager().Build("LevelManager").GetComponent<LevelManager>()!;
            HudTemplate.Wire(manager, HudTemplate.Hud().Build("HUD", parent: camera.transform));
        });
        var state = game.Start();
        state.currentLives = 4;
        state.currentHealth = 3;
        game.Runtime.LoadSceneNow("Level2");
        game.Step();
        string[] letters = ["v", "i", "m", "o"];
        // The slots are named Vimo0 to Vimo3, and the index ties each to its letter in the array
        // above.
        var slots = letters.Select((_, i) => GameObject.Find("Vimo" + i)!.GetComponent<VimoBonusUI>()!).ToArray();
        // All four are activated before the wait, which ends only when each slot reports the full
        // set.
        foreach (var slot in slots) slot.ActivateVimoFound();
        game.StepUntil(() => slots.All(s => s.all4VimosFound));

        for (int i = 0; i < slots.Length; i++)
        {
            var art = slots[i].myImage!.sprite!;
            Assert.Equal($"slot_{letters[i]}_flight", art.name);
            // The slot fades out on its way; its sparks mark the flight.
            Assert.True(slots[i].flightTrail!.isEmitting, $"slot {i} flies without its sparks");
            // The pixels are read from the image behind the texture, while the sprite is only a
            // rectangle in it, so the loops below run in image coordinates.
            var png = Vimo.Game.Tests.Content.BakedPng.Read(art.texture.path!);
            var r = art.rect;
            // A pixel outside the sprite's rectangle counts as transparent, so art next to it in
            // the image is ignored and a pixel on the rectangle's edge can be rim. Any alpha above
            // zero counts as opaque.
            bool Opaque(int x, int y) => x >= r.Left && y >= r.Top && x < r.Right && y < r.Bottom && png[x, y] >> 24 != 0;
            for (int y = r.Top; y < r.Bottom; y++)
                for (int x = r.Left; x < r.Right; x++)
                {
                    // Skips transparent pixels and those with four opaque neighbours; what remains
                    // is the rim. Diagonal neighbours do not count.
                    if (!Opaque(x, y) || (Opaque(x - 1, y) && Opaque(x + 1, y) && Opaque(x, y - 1) && Opaque(x, y + 1))) continue;
                    uint c = png[x, y];
                    // Weighted brightness from 0 to 255: pure red gives about 76 and fails, pure
                    // green gives about 150 and passes.
                    float luma = 0.299f * ((c >> 16) & 0xff) + 0.587f * ((c >> 8) & 0xff) + 0.114f * (c & 0xff);
                    Assert.True(luma >= 128f, $"{art.name}: rim pixel ({x - r.Left}, {y - r.Top}) is dark (luma {luma:0})");
                }
        }
    }
}
