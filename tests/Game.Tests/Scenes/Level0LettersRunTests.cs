/*
 * Plays Level0 headless for 30 seconds from a scripted input file, then judges the run by the
 * scene it ended in and the values it saved.
 */
namespace Vimo.Game.Tests.Scenes;

public sealed class Level0LettersRunTests
{
    [Fact]
    public void A_scripted_run_takes_all_four_letters_of_Level0_gains_the_bonus_lives_and_finishes_it()
    {
        using var run = new HeadlessRun("--scene", "Level0", "--seconds", "30", "--input", HeadlessRun.Script("Level0Letters.txt"));
        // Checked before the saved values, so a stalled run reports where the hero stopped.
        Assert.True(run.Scene == "LevelSelect", $"the run ended in {run.Scene}, hero at {run.Report.GetProperty("hero")}");
        var saved = run.Saved;
        Assert.Equal(1, saved.GetInt("vimoFoundInLevels0"));
        Assert.Equal(1, saved.GetInt("unlockedLevels1"));
        // Five to start with and the two of the letter bonus, given once.
        Assert.Equal(7, saved.GetInt("currentLives"));
    }
}
