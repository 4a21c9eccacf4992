/*
 * Checks how the camera is set up for levels, caves and the map view, and how shake requests and
 * trembling objects behave. The level and cave tests build a LevelScene and enter a scene by name,
 * then read its Rig, Bounds or Shaker. Where a test needs markers such as an exit or a goal, it
 * assigns Extras before calling Enter, so they are there when the camera works out its limits. The
 * map test builds its scene through a GameFixture callback instead.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Camera;
using Vimo.Game.Caves;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Tests.Core;

public sealed class CameraControllerTests
{
    /// <summary>
    /// Both thresholds are exclusive: 0.7 still gets the medium preset and 0.71 the big one, while
    /// 0.4 gets the small one. A request of zero shakes too, with the small preset.
    /// </summary>
    [Theory]
    [InlineData(0.71f, CameraController.BigShake)]
    [InlineData(0.7f, CameraController.MediumShake)]
    [InlineData(0.41f, CameraController.MediumShake)]
    [InlineData(0.4f, CameraController.SmallShake)]
    [InlineData(0f, CameraController.SmallShake)]
    public void A_shake_request_picks_its_preset_by_strict_thresholds(float amount, string preset)
    {
        using var level = new LevelScene();
        level.Enter("Level2");
        // Only the expected preset is known, so any other choice would not shake at all.
        level.Shaker.presets = new ShakePresetLibrary();
        level.Shaker.presets.Register(new ShakePreset(preset, 0.1f, 0.5f, 20f, 1f));
        var asker = new GameObject("Rock").AddComponent<ShakeCameraController>();
        asker.shakeAmount = amount;
        level.Game.Step();

        asker.ShakeCamera();

        Assert.True(level.Shaker.isShaking);
    }

    /// <summary>
    /// The margin past the exit differs per cave: 40 + 6 = 46 for Level3Bonus and 40 + 10 = 50 for
    /// Level6Bonus. LevelXBonus expects 23 with its exit at 40 and at 5, so there the exit's place
    /// must not matter.
    /// </summary>
    [Theory]
    [InlineData("Level3Bonus", 40f, 46f)]
    [InlineData("Level6Bonus", 40f, 50f)]
    [InlineData("LevelXBonus", 40f, 23f)]
    [InlineData("LevelXBonus", 5f, 23f)]
    public void A_caves_right_limit_comes_from_its_exit(string cave, float exitX, float rightLimit)
    {
        using var level = new LevelScene();
        level.Extras = _ => LevelScene.Place("BonusLevelExit", exitX, 0f);
        level.Enter(cave);

        Assert.True(level.Bounds.useRightBoundary);
        Assert.Equal(rightLimit, level.Bounds.rightBoundary);
    }

    [Fact]
    public void A_levels_right_limit_is_nine_past_its_goal_and_a_boss_level_keeps_its_own()
    {
        using var level = new LevelScene();
        // The callback is kept for later scenes too, so it checks the name: Level2 gets a goal at
        // 120, giving 120 + 9 = 129, and Level10 gets none from here.
        level.Extras = scene => { if (scene == "Level2") LevelScene.PlaceGoal(120f); };
        level.Enter("Level2");
        Assert.Equal(129f, level.Bounds.rightBoundary);
        Assert.Contains(level.Rig.CameraTargets, t => ReferenceEquals(t.targetTransform, level.Hero.transform));

        level.Enter("Level10");
        Assert.False(level.Bounds.useRightBoundary);
    }

    [Fact]
    public void The_map_view_is_fixed_at_the_origin()
    {
        using var game = new GameFixture((scene, camera) =>
        {
            // The callback can run for other scenes as well, and only the map may get this camera
            // and hero.
            if (scene.name != SceneNames.LevelSelect) return;
            // Starting away from the origin makes the final position of (0, 0, -10) prove that the
            // camera was moved there.
            camera.transform.position = new Vector3(7f, 3f, 0f);
            camera.AddComponent<CameraRig>();
            camera.AddComponent<CameraBoundaries>();
            camera.AddComponent<CameraController>();
            LevelScene.Place("Vimo", 4f, 2f).AddComponent<PlayerController>();
        });
        game.Start();
        game.Runtime.LoadSceneNow(SceneNames.LevelSelect);
        game.Step();
        var rig = EngineObject.FindObjectOfType<CameraRig>()!;
        var hero = EngineObject.FindObjectOfType<PlayerController>()!;

        // The hero walks 8 right and 2 up; a rig that still followed him would leave the origin
        // during the ten frames.
        hero.transform.position = new Vector3(12f, 4f, 0f);
        game.Step(10);

        Assert.Empty(rig.CameraTargets);
        Assert.Equal(new Vector3(0f, 0f, -10f), rig.transform.position);
        Assert.False(EngineObject.FindObjectOfType<CameraBoundaries>()!.enabled);
    }

    [Fact]
    public void The_cave_camera_starts_at_its_marker_looking_ahead()
    {
        using var level = new LevelScene();
        level.Extras = _ => LevelScene.Place("CaveCam", 30f, 4f).AddComponent<CavesCam>();
        level.Enter("Level3Bonus");

        // Looking ahead shows as a horizontal rig offset of half a unit.
        Assert.Equal(0.5f, level.Rig.offsetX);
    }

    [Fact]
    public void A_trembling_object_wanders_while_the_shake_lasts_and_then_stays()
    {
        using var level = new LevelScene();
        level.Enter("Level2");
        var rock = LevelScene.Place("Rock", 3f, 3f).AddComponent<ShakeObject>();
        rock.shakeAmount = 0.2f;
        rock.shakeDecay = 1f;
        level.Game.Step();

        // A shake of 0.2 with a decay of 1 should last about 0.2 seconds, so 0.05 seconds falls
        // inside it and the next 0.3 seconds end well after it.
        level.StepSeconds(0.05f);
        Assert.NotEqual(new Vector3(3f, 3f, 0f), rock.transform.position);
        level.StepSeconds(0.3f);
        // The object is compared with where it came to rest, not with (3, 3), since it need not
        // return to its starting place.
        Vector3 settled = rock.transform.position;
        level.StepSeconds(0.3f);

        Assert.Equal(settled, rock.transform.position);
        Assert.Equal(Vector3.Zero, rock.shakeActive);
        Assert.Equal(0f, rock.transform.position.Z);
    }
}
