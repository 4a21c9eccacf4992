/*
 * Checks the HUD templates in a running scene: Wire connects the widgets of a built HUD to a
 * separately built LevelManager, and the HUD keeps its offset from the camera because it is
 * parented to it. The scene callback builds both while Level2 loads, before the first frame runs.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Game.Core;
using Vimo.Game.Templates;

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
            // The callback also runs for other scenes, so the captured variables stay null until
            // Level2 is built.
            if (scene.name != "Level2") return;
            cameraObject = camera;
            manager = HudTemplate.Manager().Build("LevelManager").GetComponent<LevelManager>();
            GameObject hud = HudTemplate.Hud().Build("HUD", parent: camera.transform);
            HudTemplate.Wire(manager!, hud);
        });
        var state = game.Start();
        // Set before the load because the manager copies the counters when it starts; 4 lives
        // become "x4".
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
        // Camera and HUD both move by (10, 2), so their difference must not change.
        Assert.Equal(relative, coinPoint.position - cameraObject.transform.position);
    }
}
