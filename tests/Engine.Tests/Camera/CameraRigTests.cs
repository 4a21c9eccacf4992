/*
 * Checks where the camera rig puts the view: weighted averages of its targets, timed adds and
 * removes, smoothing, offsets, axis switches and time scale. The tests build a CameraScene, change
 * the rig or move the hero, then step whole frames, because following happens only while frames
 * run. The scene starts with zero smoothness, so one step lands on the goal unless a test asks for
 * gliding. Settings that must hold before the first frame go through the scene's configure
 * callback.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Camera;

namespace Vimo.Engine.Tests.Camera;

public class CameraRigTests
{
    const float Tol = 1e-3f;

    [Fact]
    public void Follows_the_influence_weighted_average_per_axis_including_target_offsets()
    {
        using var s = new CameraScene();
        var a = s.Spawn("A", 0, 0);
        var b = s.Spawn("B", 10, 4);
        s.Rig.AddCameraTarget(a, 1, 1);
        s.Rig.AddCameraTarget(b, 3, 0, targetOffset: new Vector2(2, 100));
        s.Step();
        // x: (0·1 + 12·3) / 4; y ignores B (vertical weight 0), so its offset does not count either.
        Assert.Equal(9f, s.Center.X, Tol);
        Assert.Equal(0f, s.Center.Y, Tol);
    }

    [Fact]
    public void A_timed_add_ramps_the_influence_so_the_camera_drifts_towards_the_new_target()
    {
        using var s = new CameraScene();
        var hero = s.Spawn("Hero2", 0, 0);
        var boss = s.Spawn("Boss", 10, 0);
        s.Rig.AddCameraTarget(hero);
        var target = s.Rig.AddCameraTarget(boss, 1, 1, duration: 1f);
        // The ramp is linear: 30 of 60 frames give an influence of 0.5, and the allowed 0.02 is
        // just over one frame's share (1/60). The center is then (0·1 + 10·0.5) / 1.5, about 3.33.
        s.Step(30); // half a second

        Assert.Equal(0.5f, target.currentInfluenceH, 0.02f);
        Assert.Equal(10f * 0.5f / 1.5f, s.Center.X, 0.1f);

        // 70 frames in total overrun the 60-frame ramp, so an influence of exactly 1 shows that it
        // stops at its goal instead of growing past it.
        s.Step(40);
        Assert.Equal(1f, target.currentInfluenceH);
        Assert.Equal(5f, s.Center.X, Tol);
    }

    [Fact]
    public void A_timed_remove_ramps_down_then_drops_the_target_and_an_untimed_one_drops_it_at_once()
    {
        using var s = new CameraScene();
        var hero = s.Spawn("Hero2", 0, 0);
        var boss = s.Spawn("Boss", 10, 0);
        var other = s.Spawn("Other", -10, 0);
        s.Rig.AddCameraTarget(hero);
        var bossTarget = s.Rig.AddCameraTarget(boss);
        s.Rig.AddCameraTarget(other);
        s.Step();

        // Without a duration the target leaves the list inside the call, so the count is checked
        // before any frame runs.
        s.Rig.RemoveCameraTarget(other);
        Assert.Equal(2, s.Rig.CameraTargets.Count);

        // A timed remove keeps the target in the list, marked as leaving, and its shrinking
        // influence still pulls the center until the ramp ends.
        s.Rig.RemoveCameraTarget(boss, 1f);
        s.Step(30);
        Assert.True(bossTarget.isLeaving);
        Assert.Equal(0.5f, bossTarget.currentInfluenceH, 0.02f);
        Assert.Equal(10f * 0.5f / 1.5f, s.Center.X, 0.1f);

        s.Step(40);
        Assert.Same(hero, Assert.Single(s.Rig.CameraTargets).targetTransform);
        Assert.Equal(0f, s.Center.X, Tol);
    }

    [Fact]
    public void Re_adding_a_leaving_target_cancels_the_remove_and_a_destroyed_target_is_dropped()
    {
        using var s = new CameraScene();
        var hero = s.Spawn("Hero2", 0, 0);
        var boss = s.Spawn("Boss", 10, 0);
        s.Rig.AddCameraTarget(hero);
        s.Rig.AddCameraTarget(boss);
        s.Rig.RemoveCameraTarget(boss, 1f);
        s.Step(10);
        // Ten frames into the one-second remove the influence is still about 0.83. Adding the same
        // transform again must turn that entry round, not create a second one, which is why the
        // count stays at 2.
        var again = s.Rig.AddCameraTarget(boss, 1, 1, duration: 0.5f);
        s.Step(60);
        Assert.False(again.isLeaving);
        Assert.Equal(2, s.Rig.CameraTargets.Count);
        Assert.Equal(5f, s.Center.X, Tol);

        // Destroy takes effect at the end of a frame, so the first step still has the boss and the
        // second lets the rig drop it.
        EngineObject.Destroy(boss.gameObject);
        s.Step(2);
        Assert.Single(s.Rig.CameraTargets);
        Assert.Equal(0f, s.Center.X, Tol);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(1f)]
    public void Smoothness_zero_snaps_larger_values_glide_the_same_way_at_any_frame_rate(float smoothness)
    {
        // Plays one glide in a scene of its own, so the two frame rates share no state.
        float At(float dt, int frames)
        {
            using var s = new CameraScene(c => c.Rig.horizontalFollowSmoothness = smoothness);
            s.Rig.AddCameraTarget(s.Hero);
            // Settles the camera on the hero at 0 first, so the gap to cover is exactly 8.
            s.Step();
            s.Hero.position = new Vector3(8, 0, 0);
            s.Step(frames, dt);
            return s.Center.X;
        }

        // 30 frames at 1/60 and 15 at 1/30 both last half a second.
        float at60 = At(1f / 60f, 30), at30 = At(1f / 30f, 15);
        if (smoothness == 0)
        {
            Assert.Equal(8f, at60, Tol);
        }
        else
        {
            // Half a second of gliding covers 1 − e^(−0.5/smoothness) of the gap.
            float expected = 8f * (1f - MathF.Exp(-0.5f / smoothness));
            // A smoothness of 0.25 gives 8·(1 − e^(−2)), about 6.92; a smoothness of 1 gives about
            // 3.15.
            Assert.Equal(expected, at60, 0.01f);
            Assert.Equal(at60, at30, 0.01f);
        }
    }

    [Fact]
    public void Glides_converge_onto_the_target()
    {
        using var s = new CameraScene(c => { c.Rig.horizontalFollowSmoothness = 0.3f; c.Rig.verticalFollowSmoothness = 0.3f; });
        s.Rig.AddCameraTarget(s.Hero);
        s.Hero.position = new Vector3(-6, 3, 0);
        // Five seconds are almost 17 times the smoothness of 0.3, so the gap left is far below
        // Tol.
        s.Step(5 * 60);
        Assert.Equal(-6f, s.Center.X, Tol);
        Assert.Equal(3f, s.Center.Y, Tol);
    }

    [Theory]
    [InlineData(0.5f, 0f, 5f, 0f)]
    [InlineData(-0.6f, 0.24f, -6f, 1.35f)]
    public void Offsets_are_fractions_of_the_half_view(float offsetX, float offsetY, float expectedX, float expectedY)
    {
        // The expected values imply a half view of 10 by 5.625 units: 0.5·10 = 5 and 0.24·5.625 =
        // 1.35.
        using var s = new CameraScene(c => { c.Rig.offsetX = offsetX; c.Rig.offsetY = offsetY; });
        s.Rig.AddCameraTarget(s.Hero);
        s.Step();
        Assert.Equal(expectedX, s.Center.X, Tol);
        Assert.Equal(expectedY, s.Center.Y, Tol);
    }

    [Fact]
    public void Follow_switches_freeze_their_axis()
    {
        using var s = new CameraScene(c => c.Rig.followVertical = false);
        s.Rig.AddCameraTarget(s.Hero);
        s.Hero.position = new Vector3(4, 4, 0);
        s.Step();
        Assert.Equal(new Vector2(4, 0), s.Center);

        // Switching an axis off while running keeps its last value; x stays at 4 and does not
        // return to 0.
        s.Rig.followHorizontal = false;
        s.Hero.position = new Vector3(9, 9, 0);
        s.Step();
        Assert.Equal(new Vector2(4, 0), s.Center);
    }

    [Fact]
    public void Center_on_start_jumps_onto_the_targets_on_the_first_frame_despite_smoothing()
    {
        // The hero is moved and added while the scene is being built, so the rig already has a
        // target on its first frame. With a smoothness of 2, an ordinary glide would cover only
        // about 0.25 of the 30 units in that frame.
        using var s = new CameraScene(c =>
        {
            c.Rig.horizontalFollowSmoothness = 2f;
            c.Rig.verticalFollowSmoothness = 2f;
            c.Rig.centerOnStart = true;
            c.Hero.position = new Vector3(30, -4, 0);
            c.Rig.AddCameraTarget(c.Hero);
        });
        s.Step();
        Assert.Equal(new Vector2(30, -4), s.Center);
    }

    [Fact]
    public void Move_instantly_places_the_camera_and_a_time_scale_of_zero_stops_only_a_game_time_rig()
    {
        using var s = new CameraScene(c =>
        {
            c.Rig.horizontalFollowSmoothness = 0.2f;
            c.CameraObject.transform.position = new Vector3(0, 0, -10);
        });
        s.Rig.followHorizontal = false;
        // Takes effect without a step, and the z of -10 must survive because only x and y are
        // given.
        s.Rig.MoveCameraInstantlyToPosition(new Vector2(3, 2));
        Assert.Equal(new Vector3(3, 2, -10), s.CameraObject.transform.position);

        s.Rig.followHorizontal = true;
        s.Rig.AddCameraTarget(s.Hero);
        // The hero at x = 0 would pull the camera back from 3, but scaled time stands still, so
        // ten frames change nothing.
        Time.timeScale = 0;
        s.Step(10);
        Assert.Equal(3f, s.Center.X, Tol);

        // Now the rig runs on unscaled time and moves although the time scale is still zero.
        s.Rig.ignoreTimeScale = true;
        s.Step(10);
        Assert.True(s.Center.X < 3f);
    }

    [Fact]
    public void Hud_children_of_the_camera_move_with_it()
    {
        using var s = new CameraScene();
        var coinUi = new GameObject("CoinUI").transform;
        coinUi.SetParent(s.CameraObject.transform);
        coinUi.localPosition = new Vector3(-8, 4.5f, 0);
        s.Rig.AddCameraTarget(s.Hero);
        s.Hero.position = new Vector3(20, 1, 0);
        // The child keeps its local offset: (20, 1) + (-8, 4.5) = (12, 5.5).
        s.Step();
        Assert.Equal(new Vector3(12, 5.5f, 0), coinUi.position);
    }
}
