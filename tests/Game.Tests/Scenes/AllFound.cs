using Vimo.Engine.Storage;

namespace Vimo.Game.Tests.Scenes;

/// <summary>What a level holds to be found: its four letters, its counted cave, the artefact in it or its cave.</summary>
internal static class AllFound
{
    /// <summary>The levels whose cave counts towards the final score (the boss levels' caves do not).</summary>
    public static readonly int[] CountedCaves = [1, 2, 3, 4, 6, 7, 8, 9, 11, 13, 14, 16, 17, 18, 19];

    /// <summary>The holy artefacts, by the level whose cave hides them.</summary>
    public static readonly IReadOnlyDictionary<int, string> Artefacts = new Dictionary<int, string>
    {
        [4] = "grailFound",
        [9] = "crossFound",
        [14] = "crownFound",
        [19] = "goldenLadyFound",
    };

    /// <summary>The level's letters, cave and artefact are all stored as found.</summary>
    public static void Check(PreferenceStore saved, int level)
    {
        Assert.True(saved.GetInt("vimoFoundInLevels" + level) == 1, $"Level{level}: not all four letters were taken");
        if (CountedCaves.Contains(level)) Assert.True(saved.GetInt("cavesFound" + level) == 1, $"Level{level}: its cave was not found");
        if (Artefacts.TryGetValue(level, out string? key)) Assert.True(saved.GetInt(key) == 1, $"Level{level}: {key} is not set");
    }
}
