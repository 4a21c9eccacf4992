using Vimo.Engine.Content;
using Vimo.Game.Authoring;
using Vimo.Game.Tests.Scenes;

namespace Vimo.Game.Tests.Levels;

/// <summary>The town levels hold to the objective rules of how we build a level.</summary>
public sealed class WorldThreeLevelCheckTests
{
    /// <summary>What the levels before this one (those built) showed the player.</summary>
    static HashSet<string> MetBefore(string level)
    {
        var met = new HashSet<string>();
        for (int i = 0; i < int.Parse(level["Level".Length..]); i++)
        {
            string path = ContentPaths.Get("maps", "levels", $"Level{i}.tmj");
            if (File.Exists(path)) met.UnionWith(BakedLevel.Read(path, LevelReachabilityTests.Hero).Objects.Select(o => o.Class));
        }
        return met;
    }

    [Theory]
    [InlineData("Level11")]
    public void A_town_level_passes_the_level_check(string level)
    {
        var findings = WorldOneCheckTests.Check(level).Run(MetBefore(level));
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    // Every town level but the canal has a cave: one mouth in the level, and the cave's own map beside the levels.
    [Theory]
    [InlineData("Level11")]
    public void A_town_level_has_one_cave_mouth_and_its_cave(string level)
    {
        var grid = BakedLevel.Read(ContentPaths.Get("maps", "levels", level + ".tmj"), LevelReachabilityTests.Hero);

        Assert.Single(grid.Objects, o => o.Class == Vimo.Game.Caves.CaveMarkers.CaveSpot);
        Assert.True(File.Exists(ContentPaths.Get("maps", "caves", level + "Bonus.tmj")), $"{level} has no cave map");
    }
}
