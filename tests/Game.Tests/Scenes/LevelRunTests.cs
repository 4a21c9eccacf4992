using Vimo.Engine.Content;

namespace Vimo.Game.Tests.Scenes;

/// <summary>Each level of the first world can be crossed to its goal by a scripted run that keeps every life.</summary>
public sealed class LevelRunTests
{
    [Theory]
    [InlineData(1, 36)]
    [InlineData(2, 40)]
    [InlineData(3, 45)]
    [InlineData(4, 45)]
    public void A_scripted_run_crosses_the_level_to_its_goal_without_losing_a_life_and_the_level_end_opens_the_map(int level, int seconds)
    {
        string scene = $"Level{level}";
        var plan = new LevelReachability(LevelReachability.ReadPlanRows(ContentPaths.Get("maps", "plans", scene + ".plan")), default);
        float goalX = plan.Find('G').x + 0.5f;
        using var run = new HeadlessRun("--scene", scene, "--seconds", seconds.ToString(), "--input", HeadlessRun.Script(scene + "Run.txt"));
        var root = run.Report;
        // The goal celebrated, stored the results and opened the map with the next level's door.
        Assert.True(run.Scene == "LevelSelect", $"the run ended in {run.Scene}, hero at {root.GetProperty("hero")}; the goal is at x = {goalX}");
        int lives = root.GetProperty("lives").GetInt32();
        Assert.True(lives >= 5, $"{lives} lives left of the five he started with");
        var saved = run.Saved;
        Assert.Equal(1, saved.GetInt($"unlockedLevels{level + 1}"));
        Assert.Equal(level, saved.GetInt("lastPlayedLevel"));
        Assert.Equal(lives, saved.GetInt("currentLives"));
    }
}
