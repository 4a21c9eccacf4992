/*
 * Checks Level12 at three depths: the plan's reachability with and without the barge, the loaded
 * level's dive scene objects, and a full scripted run to the goal. The first test needs only the
 * plan file, the second steps a real level runtime, and the third plays the whole program headless
 * and reads its report and saves.
 */
using Vimo.Engine;
using Vimo.Engine.Content;
using Vimo.Game.Authoring;
using Vimo.Game.Core;
using Vimo.Game.Hazards;
using Vimo.Game.Heroine;

namespace Vimo.Game.Tests.Scenes;

public sealed class Level12RunTests
{
    static string Plan => ContentPaths.Get("maps", "plans", "Level12.plan");

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)] // the canal is too wide to jump: only the barge the dive scene sends takes him on
    public void The_goal_lies_beyond_the_canal_only_the_barge_crosses(bool withBarge, bool reachable)
    {
        // Only the object list changes between the two cases; the tile rows stay the same, so the
        // barge alone decides the result.
        var objects = LevelReachability.ReadPlanObjects(Plan).Where(o => withBarge || o.Name != "Barge").ToList();
        var map = new LevelReachability(LevelReachability.ReadPlanRows(Plan), LevelReachabilityTests.Hero, objects);
        Assert.Equal(reachable, map.Reachable(map.Find('P')).Contains(map.Find('G')));
    }

    [Fact]
    public void The_dive_scene_holds_back_the_barge_that_travels_the_canal_and_the_level_switches_to_the_heroine_theme()
    {
        using var level = new Levels.RealLevelRuntime();
        level.Load("Level12");
        level.Step(2);

        var scene = EngineObject.FindObjectOfType<CutScene>()!;
        Assert.NotNull(EngineObject.FindObjectOfType<CorabelaController>());
        var barge = scene.platform!;
        Assert.Equal("Barge", barge.name);
        // The barge starts inactive, so it is taken from the cut scene's platform field.
        Assert.False(barge.activeSelf);
        var mover = barge.GetComponent<MovingObject>()!;
        // The end points lie 9 units apart from left to right, which is the barge's travel.
        Assert.Equal(9f, mover.endPoint!.position.X - mover.startPoint!.position.X, 3);
        Assert.Equal("heroine_theme", EngineObject.FindObjectOfType<MusicController>()!.alternativeLevelMusic!.clip!.name);
    }

    [Fact]
    public void A_scripted_run_crosses_Level12_through_the_dive_scene_and_on_the_barge_to_its_goal_without_losing_a_life()
    {
        using var run = new HeadlessRun("--scene", "Level12", "--seconds", "72", "--input", HeadlessRun.Script("Level12Run.txt"));
        var root = run.Report;
        Assert.True(run.Scene == "LevelSelect", $"the run ended in {run.Scene}, hero at {root.GetProperty("hero")}");
        // Five is also the starting count, so the run must end with no net loss.
        Assert.Equal(5, root.GetProperty("lives").GetInt32());
        var saved = run.Saved;
        Assert.Equal(12, saved.GetInt("lastPlayedLevel"));
        Assert.Equal(1, saved.GetInt("unlockedLevels13"));
    }
}
