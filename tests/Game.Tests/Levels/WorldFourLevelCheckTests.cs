using Vimo.Engine.Content;
using Vimo.Game.Authoring;
using Vimo.Game.Tests.Scenes;

namespace Vimo.Game.Tests.Levels;

/// <summary>The graveyard levels hold to the objective rules of how we build a level.</summary>
public sealed class WorldFourLevelCheckTests
{
    // What the first three worlds already showed the player.
    static readonly HashSet<string> MetBefore =
    [
        "Walker", "Zombie", "Skeleton", "Spider", "Cat", "Spikes", "Water", "Boulder", "HangingStone", "FallingPlatform", "Tire", "MovingPlatform",
        "Bat", "GreenPlant", "Crow", "Cannon", "Fish", "Skull", "Kessel", "Witch", "Ghost",
    ];

    // Level16 brings the ghosts to the fore: it is held to meeting the first one alone.
    [Theory]
    [InlineData("Level16", "Ghost")]
    [InlineData("Level17")]
    [InlineData("Level18")]
    [InlineData("Level19")]
    public void A_graveyard_level_passes_the_level_check(string level, params string[] newHere)
    {
        var grid = BakedLevel.Read(ContentPaths.Get("maps", "levels", level + ".tmj"), LevelReachabilityTests.Hero);
        var threats = RealLevelRuntime.Threats(level, grid);
        var findings = new LevelCheck(level, grid, threats, LevelReachabilityTests.Hero).Run(MetBefore.Except(newHere).ToHashSet());
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }
}
