/*
 * Plays a scripted stretch of Level9 through HeadlessRun, then checks the report and the saved
 * preferences it leaves behind.
 */
using Vimo.Game.Tests.Scenes;

namespace Vimo.Game.Tests.Caves;

/// <summary>The Holy Cross, taken in Level9's cave by the whole program with the hero's own keys.</summary>
public sealed class CrossRunTests
{
    [Fact]
    public void A_run_through_Level9s_cave_takes_the_cross_comes_back_and_the_level_end_keeps_it_and_the_cave()
    {
        using var run = new HeadlessRun("--scene", "Level9", "--at", "226,11", "--seconds", "18", "--input", HeadlessRun.Script("Level9CaveRun.txt"));

        var root = run.Report;
        // Checked first, with the hero's place in the message, because a run that stops short
        // would make the saved values below fail without saying where.
        Assert.True(run.Scene == "LevelSelect", $"the run ended in {run.Scene}, hero at {root.GetProperty("hero")}");
        Assert.Equal(5, root.GetProperty("lives").GetInt32());
        var saved = run.Saved;
        Assert.Equal(1, saved.GetInt("crossFound"));
        Assert.Equal(0, saved.GetInt("grailFound"));
        Assert.Equal(1, saved.GetInt("cavesFound9"));
        Assert.Equal(1, saved.GetInt("unlockedLevels10"));
    }
}
