using Vimo.Game.Tests.Scenes;

namespace Vimo.Game.Tests.Caves;

/// <summary>
/// The forest caves entered by the whole program from their real mouths with the hero's own keys: in, through, out
/// where he went in, and on to the goal, whose level end keeps the cave (and in Level9 the Holy Cross).
/// </summary>
public sealed class ForestCaveRunTests
{
    [Theory]
    [InlineData(6, "160,7.5", 26, "Level6CaveRun.txt", null)]
    [InlineData(9, "226,11", 18, "Level9CaveRun.txt", "crossFound")] // takes the cross on the altar rock
    public void A_run_through_a_levels_cave_comes_back_out_and_the_level_end_keeps_the_cave_and_its_artefact(int level, string at, int seconds, string script, string? artefact)
    {
        using var run = new HeadlessRun("--scene", "Level" + level, "--at", at, "--seconds", seconds.ToString(), "--input", HeadlessRun.Script(script));

        var root = run.Report;
        Assert.True(run.Scene == "LevelSelect", $"the run ended in {run.Scene}, hero at {root.GetProperty("hero")}");
        Assert.Equal(5, root.GetProperty("lives").GetInt32());
        var saved = run.Saved;
        Assert.Equal(1, saved.GetInt("cavesFound" + level));
        Assert.Equal(1, saved.GetInt("unlockedLevels" + (level + 1)));
        foreach (var flag in new[] { "grailFound", "crossFound", "crownFound" })
            Assert.True(saved.GetInt(flag) == (flag == artefact ? 1 : 0), $"{flag} is {saved.GetInt(flag)}");
    }
}
