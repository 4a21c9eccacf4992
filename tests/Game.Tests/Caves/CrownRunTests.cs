using Vimo.Game.Common;
using Vimo.Game.Tests.Scenes;

namespace Vimo.Game.Tests.Caves;

/// <summary>The Holy Crown is found where the game hides it, by a headless run of the whole program.</summary>
public sealed class CrownRunTests
{
    [Fact]
    public void A_run_from_Level14s_last_checkpoint_through_the_alley_cave_takes_the_crown_and_the_level_end_keeps_it()
    {
        using var run = new HeadlessRun("--scene", "Level14", "--at", "7", "--seconds", "22", "--input", HeadlessRun.Script("Level14CrownRun.txt"));

        Assert.True(run.Scene == "LevelSelect", $"the run ended in {run.Scene}, hero at {run.Report.GetProperty("hero")}");
        var saved = run.Saved;
        Assert.Equal(1, saved.GetInt(PreferenceKeys.CrownFound));
        Assert.Equal(1, saved.GetInt(PreferenceKeys.CavesFound(14)));
        Assert.Equal(0, saved.GetInt(PreferenceKeys.GrailFound));
        Assert.Equal(5, run.Report.GetProperty("lives").GetInt32());
    }
}
