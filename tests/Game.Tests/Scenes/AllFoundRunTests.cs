namespace Vimo.Game.Tests.Scenes;

/// <summary>
/// Each level crossed from its start by a player who leaves nothing behind: all four letters, the level's cave
/// (in and back out), the artefact where there is one, and on to the goal.
/// </summary>
public sealed class AllFoundRunTests
{
    [Theory]
    [InlineData(0, 30, "Level0Letters.txt")]
    [InlineData(1, 40, "Level1All.txt")]
    [InlineData(2, 44, "Level2All.txt")]
    [InlineData(3, 52, "Level3All.txt")]
    [InlineData(4, 52, "Level4All.txt")]
    [InlineData(6, 64, "Level6All.txt")]
    [InlineData(7, 80, "Level7All.txt")]
    [InlineData(8, 64, "Level8All.txt")]
    [InlineData(9, 62, "Level9All.txt")]
    [InlineData(11, 65, "Level11All.txt")]
    [InlineData(12, 81, "Level12All.txt")]
    [InlineData(13, 82, "Level13All.txt")]
    [InlineData(14, 88, "Level14All.txt")]
    [InlineData(16, 72, "Level16All.txt")]
    [InlineData(17, 73, "Level17All.txt")]
    [InlineData(18, 79, "Level18All.txt")]
    [InlineData(19, 76, "Level19All.txt")]
    public void A_scripted_run_takes_every_letter_the_cave_and_the_artefact_and_reaches_the_goal(int level, int seconds, string script)
    {
        using var run = LevelCrossing.Cross(level, seconds, script);
        AllFound.Check(run.Saved, level);
    }
}
