/*
 * Holds the preference store's keys: fixed ones as constants, and three tables with one key per
 * level. The tables are filled when the class is initialised, so a lookup only reads an array and
 * builds no string.
 */
namespace Vimo.Game.Common;

/// <summary>Every key the game keeps in the preference store. Indexed keys take the level index 0..20.</summary>
public static class PreferenceKeys
{
    /// <summary>
    /// Saved values are filed under these exact strings, so changing one leaves what was stored
    /// under the old key unread.
    /// </summary>
    public const string TouchScreenSettings = "touchScreenSettings";
    public const string GameLanguage = "gameLanguage";
    public const string CurrentCoins = "currentCoins";
    public const string TotalCoins = "totalCoins";
    public const string CurrentLives = "currentLives";
    public const string CurrentWeapon = "currentWeapon";
    public const string LastPlayedLevel = "lastPlayedLevel";
    public const string GameOver = "gameOver";
    public const string GrailFound = "grailFound";
    public const string CrossFound = "crossFound";
    public const string CrownFound = "crownFound";
    public const string AppleEaten = "appleEaten";
    public const string GoldenLadyFound = "goldenLadyFound";
    public const string BestScore = "bestScore";
    public const string BestScoreTime = "bestScoreTime";
    public const string TotalGameTime = "totalGameTime";
    public const string FirstOpen = "first-open";

    static readonly string[] unlocked = Indexed("unlockedLevels");
    static readonly string[] letters = Indexed("vimoFoundInLevels");
    static readonly string[] caves = Indexed("cavesFound");

    /// <summary>
    /// A negative level, or one past the table's end, throws IndexOutOfRangeException.
    /// </summary>
    public static string UnlockedLevels(int level) => unlocked[level];
    public static string VimoFoundInLevels(int level) => letters[level];
    public static string CavesFound(int level) => caves[level];

    static string[] Indexed(string prefix)
    {
        var keys = new string[GameCounts.LevelCount];
        // The number is appended without separator or padding: "cavesFound" with i = 3 gives
        // "cavesFound3".
        for (int i = 0; i < keys.Length; i++) keys[i] = prefix + i;
        return keys;
    }
}
