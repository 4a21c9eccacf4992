namespace Vimo.Game.Tests.Scenes;

/// <summary>Each level is crossed from its start to its goal by a scripted run of the whole program.</summary>
public sealed class ScriptedLevelRunTests
{
    [Theory]
    [InlineData(1, 36, "Level1Run.txt")]
    [InlineData(2, 40, "Level2Run.txt")]
    [InlineData(3, 45, "Level3Run.txt")]  // says "not now" to the rating request before the goal, takes the extra life
    [InlineData(4, 45, "Level4Run.txt")]
    [InlineData(6, 58, "Level6Run.txt")] // throws at each plant, snail and bat, and takes no hurt
    [InlineData(7, 66, "Level7Run.txt")] // throws at each fish and snail, rides both cannons, and takes no hurt
    [InlineData(8, 58, "Level8Run.txt")] // waits out the first crow's egg, throws at the fish, plant and bat, rides the cannon
    [InlineData(9, 58, "Level9Run.txt")] // rides the cannon and outruns the bats; one hurt, in the bat hollow
    [InlineData(13, 72, "Level13Run.txt")] // waits out each cauldron's splash, shoots skulls, witches, zombies and the snail, and takes no hurt
    [InlineData(14, 74, "Level14Run.txt")] // over the roofs; a bat or a witch on the washing line costs a heart, not a life
    [InlineData(16, 62, "Level16Run.txt")] // throws at each ghost, skeleton and the zombie, and takes no hurt
    [InlineData(17, 64, "Level17Run.txt")] // throws at each plant, the bat, the fish, witches, skeletons and the zombie, and takes no hurt
    [InlineData(18, 68, "Level18Run.txt")] // throws at each witch, plant, the bat, skeletons and ghosts, and takes no hurt
    public void A_scripted_run_crosses_the_level_to_its_goal_without_losing_a_life_and_the_level_end_opens_the_map(int level, int seconds, string script)
    {
        using var run = LevelCrossing.Cross(level, seconds, script);
    }

    // Up the upper route into the cellar, over its shelf into the inner cave, the Golden Lady taken and her dance
    // stood through, out through both exits and on to the goal.
    [Fact]
    public void A_scripted_run_through_Level19s_cellar_and_the_inner_cave_takes_the_Golden_Lady_and_counts_the_cave()
    {
        using var run = LevelCrossing.Cross(19, 76, "Level19Run.txt");
        Assert.Equal(1, run.Saved.GetInt("goldenLadyFound"));
        Assert.Equal(1, run.Saved.GetInt("cavesFound19"));
    }
}
