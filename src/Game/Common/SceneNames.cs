/*
 * Keeps scene names as constants and builds the numbered level names once, so looking one up only
 * reads an array.
 */
namespace Vimo.Game.Common;

/// <summary>The scene names the game loads by name.</summary>
public static class SceneNames
{
    public const string LanguageSelect = "LanguageSelect";
    public const string MainMenu = "MainMenu";
    public const string LevelSelect = "LevelSelect";
    public const string GameOver = "GameOver";
    public const string GameWon = "GameWon";
    public const string LevelXBonus = "LevelXBonus";
    public const string Level19Bonus = "Level19Bonus";
    /// <summary>
    /// CameraController matches this ending case-sensitively to pick a cave's right limit.
    /// </summary>
    public const string BonusSuffix = "Bonus";

    /// <summary>
    /// Sized by GameCounts.LevelCount; an index outside it throws IndexOutOfRangeException.
    /// </summary>
    static readonly string[] levels = BuildLevelNames();

    /// <summary>"Level0" .. "Level20".</summary>
    public static string Level(int index) => levels[index];

    static string[] BuildLevelNames()
    {
        var names = new string[GameCounts.LevelCount];
        for (int i = 0; i < names.Length; i++) names[i] = "Level" + i;
        return names;
    }
}
