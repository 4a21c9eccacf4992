using Vimo.Engine.Content;
using Vimo.Game.Authoring;
using Vimo.Game.Tests.Scenes;

namespace Vimo.Game.Tests.Levels;

/// <summary>The town's market and rooftop levels hold to the objective rules of how we build a level.</summary>
public sealed class LateTownLevelCheckTests
{
    // What the meadow, the forest and the canal already showed the player.
    static readonly string[] MetBeforeTheMarket =
    [
        "Walker", "Zombie", "Skeleton", "Spider", "Cat", "Spikes", "Water", "Boulder", "HangingStone", "FallingPlatform", "Tire", "MovingPlatform",
        "GreenPlant", "Bat", "Fish", "Crow", "FallingStone", "Witch", "Ghost",
    ];

    // The market brings the skull and the cauldron; the rooftops only mix what came before.
    [Theory]
    [InlineData("Level13")]
    [InlineData("Level14", "Skull", "Kessel")]
    public void A_market_or_rooftop_level_passes_the_level_check(string level, params string[] alsoMet)
    {
        var grid = BakedLevel.Read(ContentPaths.Get("maps", "levels", level + ".tmj"), LevelReachabilityTests.Hero);
        var threats = RealLevelRuntime.Threats(level, grid);
        var findings = new LevelCheck(level, grid, threats, LevelReachabilityTests.Hero).Run(MetBeforeTheMarket.Concat(alsoMet).ToHashSet());
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }
}
