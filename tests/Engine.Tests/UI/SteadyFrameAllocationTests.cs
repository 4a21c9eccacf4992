/*
 * Measures the managed memory allocated by repeated frames, first with a camera that follows and
 * shakes, then with menu input and canvas drawing. Each part warms up its scene, runs the same
 * frame action 100 times and expects exactly zero bytes.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Tests.Camera;

namespace Vimo.Engine.Tests.UI;

/// <summary>The rig, the shake, the event system and UI drawing run every frame, so they must not allocate.</summary>
public class SteadyFrameAllocationTests
{
    [Fact]
    public void Following_shaking_and_menu_input_allocate_nothing_per_frame()
    {
        using var cam = new CameraScene(c =>
        {
            c.Rig.horizontalFollowSmoothness = 0.3f;
            c.Bounds.useLeftBoundary = true;
        });
        var boss = cam.Spawn("Boss", 12, 0);
        cam.Rig.AddCameraTarget(cam.Hero);
        cam.Rig.AddCameraTarget(boss, 0.3f, 0.3f, duration: 10f);
        cam.Step(10);

        long Measure(Action frame)
        {
            // The first call is left out of the measurement, so one-time allocations do not count.
            // The counter covers the current thread only.
            frame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++) frame();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        long camera = Measure(() =>
        {
            cam.Shaker.Shake("VimoSmallExplosion");
            cam.Hero.position += new Vector3(0.1f, 0, 0);
            cam.Step();
        });
        Assert.Equal(0, camera);

        using var ui = new UiScene();
        ui.Button("A", 100, 100);
        ui.Button("B", 100, 140);
        ui.Button("C", 200, 100).Select();
        var ctx = new RecordingDrawContext();
        // Room reserved up front keeps growth of the recorder's own list out of the result.
        ctx.Fills.Capacity = 64;
        int frame = 0;
        long menu = Measure(() =>
        {
            // Down and left alternate so that the focus keeps being asked to move, while the
            // pointer sweeps y 110 to 149, over A, the gap and B.
            ui.Input.downPressed = frame % 2 == 0;
            ui.Input.leftPressed = frame % 2 == 1;
            ui.Input.pointerPosition = new Vector2(110, 110 + frame % 40);
            frame++;
            ui.F.Step();
            ctx.Clear();
            ui.Canvas.DrawUi(ctx);
        });
        Assert.Equal(0, menu);
    }
}
