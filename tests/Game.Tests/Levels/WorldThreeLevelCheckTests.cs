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
    [InlineData("Level12")]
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

    // The check only sees what it reads as a threat: the town's new enemies must be among them, with their reach.
    [Theory]
    [InlineData("Skull1", "Skull", 8f, 8f)]         // on the street at y 6: spits bones as far as it sees the hero, at its own height
    [InlineData("Kessel1", "Kessel", 1f, 12f)]      // on the street too: throws its brew straight up, well over a jumping hero
    public void The_check_reads_a_skulls_range_and_a_cauldrons_splash_column(string name, string cls, float halfWidth, float reachesUpTo)
    {
        var grid = BakedLevel.Read(ContentPaths.Get("maps", "levels", "Level11.tmj"), LevelReachabilityTests.Hero);
        var threat = Assert.Single(RealLevelRuntime.Threats("Level11", grid), t => t.Name == name);

        Assert.Equal(cls, threat.Class);
        Assert.Equal(halfWidth, (threat.Right - threat.Left) / 2f, 2);
        Assert.InRange(threat.Top, reachesUpTo - 0.5f, reachesUpTo + 0.5f);
    }
}
