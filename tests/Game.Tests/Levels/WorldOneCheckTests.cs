using Vimo.Engine.Content;
using Vimo.Game.Authoring;
using Vimo.Game.Tests.Scenes;

namespace Vimo.Game.Tests.Levels;

/// <summary>
/// The first world's levels hold every objective rule of how we build a level: the check finds nothing on the maps
/// the game loads. A thing counts as new in the first level that shows it.
/// </summary>
public sealed class WorldOneCheckTests
{
    static readonly string[] Order = ["Level0", "Level1", "Level2", "Level3", "Level4"];

    static readonly Lazy<Dictionary<string, IReadOnlyList<Finding>>> findings = new(CheckAll);

    static Dictionary<string, IReadOnlyList<Finding>> CheckAll()
    {
        var met = new HashSet<string>();
        var all = new Dictionary<string, IReadOnlyList<Finding>>();
        foreach (var level in Order)
        {
            var check = Check(level);
            all[level] = check.Run(met);
            met.UnionWith(check.Things);
        }
        return all;
    }

    internal static LevelCheck Check(string level)
    {
        var hero = LevelReachabilityTests.Hero;
        var grid = BakedLevel.Read(ContentPaths.Get("maps", "levels", level + ".tmj"), hero);
        return new LevelCheck(level, grid, RealLevelRuntime.Threats(level, grid), hero);
    }

    [Theory]
    [InlineData("Level0")]
    [InlineData("Level1")]
    [InlineData("Level2")]
    [InlineData("Level3")]
    [InlineData("Level4")]
    public void A_level_of_the_first_world_has_no_findings(string level)
    {
        var found = findings.Value[level];
        Assert.True(found.Count == 0, $"{found.Count} findings:\n" + string.Join("\n", found));
    }
}
