/*
 * Plays Level6 headless from a key script and checks the map, lives, health and saves it ends
 * with. The level plan is read only to name the goal's position if the run falls short.
 */
using Vimo.Engine.Content;

namespace Vimo.Game.Tests.Scenes;

public sealed class Level6RunTests
{
    [Fact]
    public void A_scripted_run_crosses_Level6_past_its_plants_and_bats_to_the_goal_without_a_hurt_and_the_level_end_opens_the_map()
    {
        var plan = new LevelReachability(LevelReachability.ReadPlanRows(ContentPaths.Get("maps", "plans", "Level6.plan")), default);
        // Half a unit moves from the cell's left edge to its centre.
        float goalX = plan.Find('G').x + 0.5f;
        using var run = new HeadlessRun("--scene", "Level6", "--seconds", "58", "--input", HeadlessRun.Script("Level6Run.txt"));
        var root = run.Report;
        Assert.True(run.Scene == "LevelSelect", $"the run ended in {run.Scene}, hero at {root.GetProperty("hero")}; the goal is at x = {goalX}");
        Assert.Equal(5, root.GetProperty("lives").GetInt32());
        var saved = run.Saved;
        Assert.Equal(1, saved.GetInt("unlockedLevels7"));
        Assert.Equal(6, saved.GetInt("lastPlayedLevel"));
        Assert.Equal(3, root.GetProperty("health").GetInt32());
    }
}
