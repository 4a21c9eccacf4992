using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Game.Core;

namespace Vimo.Game.Tests.Core;

public sealed class HudTemplateTests
{
    [Fact]
    public void The_hud_rides_with_the_camera_and_feeds_the_level_manager()
    {
        LevelManager? manager = null;
        GameObject? cameraObject = null;
        using var game = new GameFixture((scene, camera) =>
        {
            if (scene.name != "Level2") return;
            cameraObject = camera;
            manager = HudTemplate.Manager().Build("LevelManager").GetComponent<LevelManager>();
            GameObject hud = HudTemplate.Hud().Build("HUD", parent: camera.transform);
            HudTemplate.Wire(manager!, hud);
        });
        var state = game.Start();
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
        Vector3 relative = coinPoint.position - cameraObject!.transform.position;
        Assert.InRange(relative.X, -10f, -8f);
        Assert.InRange(relative.Y, 3f, 5.625f);
        cameraObject.transform.position += new Vector3(10f, 2f, 0f);
        Assert.Equal(relative, coinPoint.position - cameraObject.transform.position);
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
        var slots = letters.Select((_, i) => GameObject.Find("Vimo" + i)!.GetComponent<VimoBonusUI>()!).ToArray();
        foreach (var slot in slots) slot.ActivateVimoFound();
        game.StepUntil(() => slots.All(s => s.all4VimosFound));

        for (int i = 0; i < slots.Length; i++)
        {
            var art = slots[i].myImage!.sprite!;
            Assert.Equal($"slot_{letters[i]}_flight", art.name);
            // The slot fades out on its way; its sparks mark the flight.
            Assert.True(slots[i].flightTrail!.isEmitting, $"slot {i} flies without its sparks");
            var png = Vimo.Game.Tests.Content.BakedPng.Read(art.texture.path!);
            var r = art.rect;
            bool Opaque(int x, int y) => x >= r.Left && y >= r.Top && x < r.Right && y < r.Bottom && png[x, y] >> 24 != 0;
            for (int y = r.Top; y < r.Bottom; y++)
                for (int x = r.Left; x < r.Right; x++)
                {
                    if (!Opaque(x, y) || (Opaque(x - 1, y) && Opaque(x + 1, y) && Opaque(x, y - 1) && Opaque(x, y + 1))) continue;
                    uint c = png[x, y];
                    float luma = 0.299f * ((c >> 16) & 0xff) + 0.587f * ((c >> 8) & 0xff) + 0.114f * (c & 0xff);
                    Assert.True(luma >= 128f, $"{art.name}: rim pixel ({x - r.Left}, {y - r.Top}) is dark (luma {luma:0})");
                }
        }
    }
}
