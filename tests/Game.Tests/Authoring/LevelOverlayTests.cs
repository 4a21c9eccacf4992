/*
 * Draws the level overlay into a RecordingDrawContext and compares the recorded calls by kind,
 * colour and position. Two tests build a small room in code through Draw, which returns the calls
 * of a single overlay pass. The third runs a scratch copy of a real level under a LevelWatch and
 * uses Findings to read the level check's results before and after a rebuild. Positions are world
 * units, and a rectangle's position is its bottom-left corner.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Camera;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Authoring;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.TestKit;

namespace Vimo.Game.Tests.Authoring;

/// <summary>The overlay draws each working part of a level where it is, in its own colour.</summary>
public sealed class LevelOverlayTests
{
    const string Room = "OverlayRoom";

    // What the room holds, by name: its bottom-left corner in the world and its colour in the overlay.
    [Theory]
    [InlineData("Floor", -40f, -1f, "solid")]
    [InlineData("Plank", 4f, 2.75f, "one-way")]
    [InlineData("Door", 9f, 0f, "trigger")]
    [InlineData("Pit", -10f, -6f, "kill plane")]
    public void Colliders_are_drawn_at_their_place_in_the_colour_of_their_kind(string name, float left, float bottom, string kind)
    {
        // A kind not listed here falls to the kill plane's colour, so a mistyped one fails as a
        // missing kill plane.
        var colour = kind switch
        {
            "solid" => LevelOverlay.Solid,
            "one-way" => LevelOverlay.OneWay,
            "trigger" => LevelOverlay.Trigger,
            _ => LevelOverlay.KillPlane,
        };
        using var runtime = new EngineRuntime();
        var drawn = Draw(runtime);

        // The name serves the failure message alone; a collider is recognised by colour and
        // corner.
        Assert.True(drawn.Any(c => c.kind == RecordingDrawContext.Kind.Rect && c.color == colour &&
                                   Near(c.position, new Vector2(left, bottom))),
            $"no {kind} drawn at {left},{bottom} for {name}");
    }

    [Fact]
    public void The_camera_limits_and_a_checkpoints_respawn_point_are_drawn()
    {
        using var runtime = new EngineRuntime();
        var drawn = Draw(runtime);
        var respawn = PlayerController.RespawnPointOf(new Vector3(20f, 0f, 0f));

        // The left limit is a strip from the corner of the limits (0, -3) upwards. They span -3 to
        // 12, so a full-height strip is about 15 tall, and asking for more than 10 rules out the
        // bottom strip, which may share the corner.
        Assert.Contains(drawn, c => c.color == LevelOverlay.CameraLimit && Near(c.position, new Vector2(0f, -3f)) && c.size.Y > 10f);
        // The right limit is 60, and its strip has to begin just inside it.
        Assert.Contains(drawn, c => c.color == LevelOverlay.CameraLimit && c.position.X > 59f && c.position.X < 60f);
        // The mark's left edge is 0.35 left of the respawn point and its bottom is level with it.
        Assert.Contains(drawn, c => c.color == LevelOverlay.Respawn && Near(c.position, new Vector2(respawn.X - 0.35f, respawn.Y)));
    }

    // The scratch copy of Level1 holds to the rules; its second big coin raised out of reach (x 113.5, y 15.5) is a
    // finding once the level is rebuilt, marked where the coin is and labelled with its rule.
    [Fact]
    public void The_level_checks_findings_are_marked_where_they_are_and_found_again_after_each_rebuild()
    {
        using var scratch = new ScratchLevel();
        var watch = scratch.Watched();
        // Set before the first frames, so that Findings has an overlay to find both before and
        // after the rebuild.
        watch.overlay = true;
        var runtime = scratch.Level.Runtime;

        var before = Findings(runtime, watch);
        Assert.True(before.findings.Count == 0, string.Join("; ", before.findings.Select(m => m.Finding)));

        // The map's y is in its own units and counts down from the top, so a small value lifts the
        // coin high.
        scratch.Edit(map => ScratchLevel.Objects(map).Single(o => (string?)o["name"] == "CoinBig2")["y"] = 8);
        // The first look notices the new write time, the second finds it unchanged and rebuilds.
        watch.Look();
        watch.Look();
        Assert.Equal(1, watch.rebuilds);
        var after = Findings(runtime, watch);

        var reach = Assert.Single(after.findings, m => m.Finding.Rule == LevelCheck.Reach).Finding;
        Assert.Equal((113f, 15.5f), (reach.X, reach.Y!.Value));
        // The mark's corner is 3/16 left of and below the finding, here (112.8125, 15.3125).
        Assert.Contains(after.drawn, c => c.kind == RecordingDrawContext.Kind.Rect && c.color == LevelOverlay.Flag && Near(c.position, new Vector2(113f - 3f / 16f, 15.5f - 3f / 16f)));
        // The rule's name in small letters just right of the mark, above it.
        Assert.Contains(after.drawn, c => c.kind == RecordingDrawContext.Kind.Quad && c.color == LevelOverlay.Flag && c.position.X > 113f && c.position.X < 114f && c.position.Y > 15.5f && c.position.Y < 17f);
    }

    /// <summary>
    /// Looks the overlay up afresh on each call, because a rebuild replaces the scene and the
    /// overlay in it.
    /// </summary>
    static (IReadOnlyList<FindingMark> findings, List<RecordingDrawContext.Call> drawn) Findings(EngineRuntime runtime, LevelWatch watch)
    {
        // The overlay of this build starts its check on its first frame.
        for (int i = 0; i < 2; i++)
        {
            runtime.Frame(1f / 60f);
            watch.Tick(1f / 60f);
        }
        var overlay = EngineObject.FindObjectOfType<LevelOverlay>()!;
        // The check runs as a task beside the frames. Waiting for it keeps the findings from being
        // read half done, and the time limit turns a hang into a failure.
        Assert.True(overlay.checking == null || overlay.checking.Wait(TimeSpan.FromMinutes(1)), "the check did not end");
        var drawn = new RecordingDrawContext();
        runtime.ReadOnlyPass(() => overlay.Draw(drawn));
        return (overlay.findings, drawn.calls);
    }

    /// <summary>
    /// The tolerance absorbs float rounding and is far smaller than the distances between the parts
    /// compared.
    /// </summary>
    static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

    /// <summary>
    /// The caller owns the runtime and disposes it after looking at the calls.
    /// </summary>
    static List<RecordingDrawContext.Call> Draw(EngineRuntime runtime)
    {
        GameLayers.Define();
        // Filled by the scene's builder below, which runs when the room is loaded, so it is null
        // until then.
        LevelOverlay? overlay = null;
        runtime.MakeCurrent();
        SceneManager.Register(Room, _ =>
        {
            Rooms.Floor(GameLayers.Ground);
            // Boxes are given by centre and size: (5, 2.875) less half of (2, 0.25) gives the
            // corner (4, 2.75) the test expects.
            var plank = Rooms.Box("Plank", "Ground", GameLayers.Ground, new Vector2(5f, 2.875f), new Vector2(2f, 0.25f));
            plank.AddComponent<PlatformEffector2D>();
            // The plank shares the floor's layer; the effector and this flag are what make it
            // one-way.
            plank.GetComponent<BoxCollider2D>()!.usedByEffector = true;
            Rooms.Box("Door", "Untagged", GameLayers.Triggers, new Vector2(10f, 1f), new Vector2(2f, 2f), trigger: true);
            // Layer and trigger flag are the door's, so the overlay has to tell the two apart by
            // "KillPlane". Its corner is (0 - 10, -5 - 1) = (-10, -6).
            Rooms.Box("Pit", "KillPlane", GameLayers.Triggers, new Vector2(0f, -5f), new Vector2(20f, 2f), trigger: true);
            var camera = new GameObject("Main Camera");
            camera.AddComponent<Camera2D>();
            var limits = camera.AddComponent<CameraBoundaries>();
            limits.useLeftBoundary = limits.useRightBoundary = limits.useBottomBoundary = limits.useTopBoundary = true;
            (limits.leftBoundary, limits.rightBoundary, limits.bottomBoundary, limits.topBoundary) = (0f, 60f, -3f, 12f);
            var flag = new GameObject("Checkpoint1");
            flag.transform.position = new Vector3(20f, 0f, 0f);
            flag.AddComponent<CheckpointController>();
            overlay = new GameObject(LevelOverlay.Name).AddComponent<LevelOverlay>();
        });
        Assert.True(runtime.LoadSceneNow(Room));
        // Colliders take their place in the world at the first physics step.
        for (int i = 0; i < 3; i++) runtime.Frame(1f / 60f);
        var drawn = new RecordingDrawContext();
        runtime.ReadOnlyPass(() => overlay!.Draw(drawn));
        return drawn.calls;
    }
}
