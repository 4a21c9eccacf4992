using Vimo.Engine.Content;
using Vimo.Game.Tests.Scenes;

namespace Vimo.Game.Tests.Levels;

/// <summary>The town levels hold to the objective rules of how we build a level.</summary>
public sealed class WorldThreeLevelCheckTests
{
    // What the first two worlds already showed the player.
    static readonly HashSet<string> MetInWorldsOneAndTwo =
    [
        "Walker", "Zombie", "Skeleton", "Spider", "Cat", "Spikes", "Water", "Boulder", "HangingStone", "FallingPlatform", "Tire", "MovingPlatform",
        "Bat", "GreenPlant", "Fish", "Crow", "CrowSpawner", "Cannon",
    ];

    [Theory]
    [InlineData("Level11")]
    public void A_town_level_passes_the_level_check(string level)
    {
        var grid = BakedLevel.Read(ContentPaths.Get("maps", "levels", level + ".tmj"), LevelReachabilityTests.Hero);
        var threats = LevelThreats.Read(level, grid);
        var findings = new LevelCheck(level, grid, threats, LevelReachabilityTests.Hero).Run(MetInWorldsOneAndTwo);
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }
}
