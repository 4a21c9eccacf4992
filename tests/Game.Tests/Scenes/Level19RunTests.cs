/*
 * Plays Level19 headless from a key script and checks that it ends on the map with five lives. The
 * saves must then hold the artefact, the cave and the next level's unlock, which shows that the
 * cave finds survive the level end.
 */
namespace Vimo.Game.Tests.Scenes;

public sealed class Level19RunTests
{
    [Fact]
    public void A_scripted_run_takes_the_Golden_Lady_in_the_inner_cave_comes_out_through_both_caves_and_finishes_Level19()
    {
        using var run = new HeadlessRun("--scene", "Level19", "--seconds", "76", "--input", HeadlessRun.Script("Level19Run.txt"));
        var root = run.Report;
        Assert.True(run.Scene == "LevelSelect", $"the run ended in {run.Scene}, hero at {root.GetProperty("hero")}");
        Assert.Equal(5, root.GetProperty("lives").GetInt32());
        var saved = run.Saved;
        Assert.Equal(1, saved.GetInt("goldenLadyFound"));
        Assert.Equal(1, saved.GetInt("cavesFound19"));
        Assert.Equal(19, saved.GetInt("lastPlayedLevel"));
        Assert.Equal(1, saved.GetInt("unlockedLevels20"));
    }
}
