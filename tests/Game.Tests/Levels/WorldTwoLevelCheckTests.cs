using Vimo.Engine.Content;
using Vimo.Game.Tests.Scenes;

namespace Vimo.Game.Tests.Levels;

/// <summary>The forest levels hold to the objective rules of how we build a level.</summary>
public sealed class WorldTwoLevelCheckTests
{
    // What the first world already showed the player.
    static readonly HashSet<string> MetInWorldOne =
        ["Walker", "Zombie", "Skeleton", "Spider", "Cat", "Spikes", "Water", "Boulder", "HangingStone", "FallingPlatform", "Tire", "MovingPlatform"];

    // What each forest level brings in, in the order they are played.
    static readonly (string level, string[] things)[] Introduced =
    [
        ("Level6", ["GreenPlant", "Bat"]),
        ("Level7", ["Fish", "Cannon"]),
        ("Level8", ["CrowSpawner"]),
    ];

    static HashSet<string> MetBefore(string level) =>
        [.. MetInWorldOne, .. Introduced.TakeWhile(l => l.level != level).SelectMany(l => l.things)];

    [Theory]
    [InlineData("Level6")]
    [InlineData("Level7")]
    [InlineData("Level8")]
    public void A_forest_level_passes_the_level_check(string level)
    {
        var grid = BakedLevel.Read(ContentPaths.Get("maps", "levels", level + ".tmj"), LevelReachabilityTests.Hero);
        var threats = LevelThreats.Read(level, grid);
        var check = new LevelCheck(level, grid, threats, LevelReachabilityTests.Hero);
        var findings = check.Run(MetBefore(level));
        Assert.True(findings.Count == 0, string.Join("\n", findings));
        // It brings what the table says it brings, so the next level's check knows what was met.
        Assert.Equal(Introduced.Single(l => l.level == level).things.Order(), check.Things.Where(t => !MetBefore(level).Contains(t)).Order());
    }
}
