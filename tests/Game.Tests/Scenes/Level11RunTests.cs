namespace Vimo.Game.Tests.Scenes;

public sealed class Level11RunTests
{
    [Fact]
    public void A_scripted_run_crosses_Level11_past_every_skull_and_cauldron_takes_its_four_letters_and_leaves_the_cave_alone()
    {
        using var run = new HeadlessRun("--scene", "Level11", "--seconds", "60", "--input", HeadlessRun.Script("Level11Run.txt"));
        var root = run.Report;
        Assert.True(run.Scene == "LevelSelect", $"the run ended in {run.Scene}, hero at {root.GetProperty("hero")}");
        var saved = run.Saved;
        Assert.Equal(11, saved.GetInt("lastPlayedLevel"));
        Assert.Equal(1, saved.GetInt("unlockedLevels12"));
        Assert.Equal(1, saved.GetInt("vimoFoundInLevels11"));
        // The awning bridge carries the main path over the cave cellar: walking on does not take him into the cave.
        Assert.Equal(0, saved.GetInt("cavesFound11"));
        // Five to start with and the two of the letter bonus: no life lost.
        Assert.Equal(7, saved.GetInt("currentLives"));
    }

    [Fact]
    public void A_scripted_run_through_the_cave_opens_its_box_and_loose_block_comes_back_out_and_the_level_end_keeps_the_cave()
    {
        using var run = new HeadlessRun("--scene", "Level11", "--at", "144.5,6", "--seconds", "40", "--input", HeadlessRun.Script("Level11CaveRun.txt"));
        var root = run.Report;
        Assert.True(run.Scene == "LevelSelect", $"the run ended in {run.Scene}, hero at {root.GetProperty("hero")}");
        var saved = run.Saved;
        Assert.Equal(1, saved.GetInt("cavesFound11"));
        Assert.Equal(1, saved.GetInt("unlockedLevels12"));
        // The loose block's life at least (the box may give one too), and none lost on the way.
        Assert.InRange(saved.GetInt("currentLives"), 6, 7);
        Assert.True(saved.GetInt("currentCoins") > 12, "the cave's coins are worth the detour");
    }
}
