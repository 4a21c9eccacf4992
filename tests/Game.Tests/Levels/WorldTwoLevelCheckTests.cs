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

    /// <summary>What the first world and the forest levels before this one (those built) showed the player.</summary>
    static HashSet<string> MetBefore(string level)
    {
        var met = new HashSet<string>(MetInWorldOne);
        for (int i = 6; i < int.Parse(level["Level".Length..]); i++)
        {
            string path = ContentPaths.Get("maps", "levels", $"Level{i}.tmj");
            if (File.Exists(path)) met.UnionWith(BakedLevel.Read(path, LevelReachabilityTests.Hero).Objects.Select(o => o.Class));
        }
        return met;
    }

    [Theory]
    [InlineData("Level6")]
    [InlineData("Level9")]
    public void A_forest_level_passes_the_level_check(string level)
    {
        var grid = BakedLevel.Read(ContentPaths.Get("maps", "levels", level + ".tmj"), LevelReachabilityTests.Hero);
        var threats = RealLevelRuntime.Threats(level, grid);
        var findings = new LevelCheck(level, grid, threats, LevelReachabilityTests.Hero).Run(MetBefore(level));
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    // Every forest level has a cave: one mouth in the level, and the cave's own map beside the levels.
    [Theory]
    [InlineData("Level6")]
    [InlineData("Level9")]
    public void A_forest_level_has_one_cave_mouth_and_its_cave(string level)
    {
        var grid = BakedLevel.Read(ContentPaths.Get("maps", "levels", level + ".tmj"), LevelReachabilityTests.Hero);

        Assert.Single(grid.Objects, o => o.Class == Vimo.Game.Caves.CaveMarkers.CaveSpot);
        Assert.True(File.Exists(ContentPaths.Get("maps", "caves", level + "Bonus.tmj")), $"{level} has no cave map");
    }
}
