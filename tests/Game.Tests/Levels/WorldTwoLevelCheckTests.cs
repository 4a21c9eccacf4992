using Vimo.Engine.Content;
using Vimo.Game.Authoring;
using Vimo.Game.Tests.Scenes;

namespace Vimo.Game.Tests.Levels;

/// <summary>The forest levels hold to the objective rules of how we build a level.</summary>
public sealed class WorldTwoLevelCheckTests
{
    // What the first world already showed the player.
    static readonly HashSet<string> MetInWorldOne =
        ["Walker", "Zombie", "Skeleton", "Spider", "Cat", "Spikes", "Water", "Boulder", "HangingStone", "FallingPlatform", "Tire", "MovingPlatform"];

    [Theory]
    [InlineData("Level6")]
    public void A_forest_level_passes_the_level_check(string level)
    {
        var grid = BakedLevel.Read(ContentPaths.Get("maps", "levels", level + ".tmj"), LevelReachabilityTests.Hero);
        var threats = RealLevelRuntime.Threats(level, grid);
        var findings = new LevelCheck(level, grid, threats, LevelReachabilityTests.Hero).Run(MetInWorldOne);
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }
}
