/*
 * Plays scripted input through Level1 headless for 36 seconds, then checks the closing scene, the
 * lives and the saved progress.
 */
using Vimo.Engine.Content;

namespace Vimo.Game.Tests.Scenes;

public sealed class Level1RunTests
{
    [Fact]
    public void A_scripted_run_crosses_Level1_to_its_goal_without_losing_a_life_and_the_level_end_opens_the_map()
    {
        // A default hero has zero speed and jump, which is enough here because only Find is used,
        // not the reach search.
        var plan = new LevelReachability(LevelReachability.ReadPlanRows(ContentPaths.Get("maps", "plans", "Level1.plan")), default);
        // Find returns a whole column; the half moves to the cell's middle, so column 40 gives
        // 40.5.
        float goalX = plan.Find('G').x + 0.5f;
        using var run = new HeadlessRun("--scene", "Level1", "--seconds", "36", "--input", HeadlessRun.Script("Level1Run.txt"));
        var root = run.Report;
        // The goal celebrated, stored the results and opened the map with Level2's door.
        Assert.True(run.Scene == "LevelSelect", $"the run ended in {run.Scene}, hero at {root.GetProperty("hero")}; the goal is at x = {goalX}");
        Assert.Equal(5, root.GetProperty("lives").GetInt32());
        var saved = run.Saved;
        Assert.Equal(1, saved.GetInt("unlockedLevels2"));
        Assert.Equal(1, saved.GetInt("lastPlayedLevel"));
        Assert.Equal(5, saved.GetInt("currentLives"));
    }
}
