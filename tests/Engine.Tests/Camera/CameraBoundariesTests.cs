/*
 * Checks that camera boundaries limit the edges of the view and not its centre. The callback given
 * to CameraScene switches on the limits a test needs; the hero is then moved, the scene stepped
 * and the camera centre compared. The view is 20 units wide, so a horizontal limit holds the
 * centre 10 units inside it.
 */
using Microsoft.Xna.Framework;

namespace Vimo.Engine.Tests.Camera;

public class CameraBoundariesTests
{
    const float Tol = 1e-3f;

    // The view is 20 × 11.25 units: half extents 10 and 5.625.
    [Theory]
    [InlineData("left", 0f, -5f, 0f, 10f, 0f)]
    [InlineData("right", 62f, 70f, 0f, 52f, 0f)]
    [InlineData("bottom", -9f, 0f, -20f, 0f, -3.375f)]
    [InlineData("top", 10f, 0f, 20f, 0f, 4.375f)]
    public void Limits_hold_the_visible_edge_not_the_centre(string side, float limit, float heroX, float heroY, float expectedX, float expectedY)
    {
        using var s = new CameraScene(c =>
        {
            switch (side)
            {
                case "left": c.Bounds.useLeftBoundary = true; c.Bounds.leftBoundary = limit; break;
                case "right": c.Bounds.useRightBoundary = true; c.Bounds.rightBoundary = limit; break;
                case "bottom": c.Bounds.useBottomBoundary = true; c.Bounds.bottomBoundary = limit; break;
                default: c.Bounds.useTopBoundary = true; c.Bounds.topBoundary = limit; break;
            }
        });
        s.Rig.AddCameraTarget(s.Hero);
        s.Hero.position = new Vector3(heroX, heroY, 0);
        s.Step();
        // The hero is beyond the limit in each row, so the centre stops half a view inside: left 0
        // + 10 = 10, right 62 − 10 = 52, bottom −9 + 5.625 = −3.375, top 10 − 5.625 = 4.375. The
        // other axis stays at 0.
        Assert.Equal(expectedX, s.Center.X, Tol);
        Assert.Equal(expectedY, s.Center.Y, Tol);
    }

    [Fact]
    public void Left_boundary_zero_keeps_the_view_left_edge_at_or_right_of_zero_while_the_hero_walks_off()
    {
        using var s = new CameraScene(c =>
        {
            c.Rig.horizontalFollowSmoothness = 0.3f;
            c.Bounds.useLeftBoundary = true;
        });
        s.Rig.AddCameraTarget(s.Hero);
        // The hero walks from 20 to −39.5. The edge is checked on each frame, because smoothed
        // following could overshoot for a moment and still end in the right place.
        for (int i = 0; i < 120; i++)
        {
            s.Hero.position = new Vector3(20 - i * 0.5f, 0, 0);
            s.Step();
            s.View.GetViewBounds(out Vector2 min, out _);
            Assert.True(min.X >= -Tol, $"left edge {min.X} at frame {i}");
        }
        // Gives the smoothed camera time to settle. It must rest against the limit, with its
        // centre at 0 + 10.
        s.Step(60);
        Assert.Equal(10f, s.Center.X, 0.01f);
    }

    [Theory]
    [InlineData(0f, 15f, 7.5f)]   // 15 wide < 20: centred
    [InlineData(25f, 62f, 52f)]   // wide enough: the right limit holds
    public void A_span_narrower_than_the_view_centres_it(float left, float right, float expectedX)
    {
        using var s = new CameraScene(c =>
        {
            c.Bounds.useLeftBoundary = c.Bounds.useRightBoundary = true;
            c.Bounds.leftBoundary = left;
            c.Bounds.rightBoundary = right;
        });
        s.Rig.AddCameraTarget(s.Hero);
        // Far to the right of both spans, so the result comes from the limits and not from the
        // hero. With 0 and 15 no centre satisfies both edges, and the middle, 7.5, is taken.
        s.Hero.position = new Vector3(100, 0, 0);
        s.Step();
        Assert.Equal(expectedX, s.Center.X, Tol);
    }

    [Fact]
    public void Disabled_boundaries_let_the_camera_follow_anywhere_and_apply_again_when_enabled()
    {
        using var s = new CameraScene(c =>
        {
            c.Bounds.useLeftBoundary = true;
            c.Bounds.enabled = false;
        });
        s.Rig.AddCameraTarget(s.Hero);
        s.Hero.position = new Vector3(-30, 0, 0);
        s.Step();
        // The flag for the left limit is on, but the disabled component must not apply it.
        Assert.Equal(-30f, s.Center.X, Tol);

        s.Bounds.enabled = true;
        s.Step();
        Assert.Equal(10f, s.Center.X, Tol);
    }

    [Fact]
    public void Moving_instantly_respects_the_boundaries()
    {
        using var s = new CameraScene(c => { c.Bounds.useRightBoundary = true; c.Bounds.rightBoundary = 23f; });
        s.Rig.MoveCameraInstantlyToPosition(new Vector2(40, 0));
        // No step is made, so the limit must be applied within the call itself: 23 − 10 = 13
        // instead of the requested 40.
        Assert.Equal(13f, s.Center.X, Tol);
    }
}
