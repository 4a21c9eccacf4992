using Vimo.Engine.Content;
using Vimo.Game.Authoring;

namespace Vimo.Game.Tests.Scenes;

/// <summary>A level crossed from its direct start to its goal by a key script, the level end checked.</summary>
internal static class LevelCrossing
{
    /// <summary>Runs the script; the goal must have opened the map with the next door and no life been lost.</summary>
    public static HeadlessRun Cross(int level, int seconds, string script)
    {
        string name = "Level" + level;
        var plan = new LevelReachability(LevelReachability.ReadPlanRows(ContentPaths.Get("maps", "plans", name + ".plan")), default);
        float goalX = plan.Find('G').x + 0.5f;
        var run = new HeadlessRun("--scene", name, "--seconds", seconds.ToString(), "--input", HeadlessRun.Script(script));
        try
        {
            var root = run.Report;
            // The goal celebrated, stored the results and opened the map with the next level's door.
            Assert.True(run.Scene == "LevelSelect", $"the run ended in {run.Scene}, hero at {root.GetProperty("hero")}; the goal is at x = {goalX}");
            int lives = root.GetProperty("lives").GetInt32();
            Assert.True(lives >= 5, $"{lives} lives left of the five he started with");
            var saved = run.Saved;
            Assert.Equal(1, saved.GetInt("unlockedLevels" + (level + 1)));
            Assert.Equal(level, saved.GetInt("lastPlayedLevel"));
            Assert.Equal(lives, saved.GetInt("currentLives"));
            return run;
        }
        catch
        {
            run.Dispose(); // its folder goes with it
            throw;
        }
    }
}
