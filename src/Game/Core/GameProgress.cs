/*
 * Binds the run's fields to named preference keys through one static table of getters and setters,
 * and moves values between the two. The table is shared by all instances, since its delegates take
 * the GameProgress as an argument. Load and Save walk it and touch only the keys of the group they
 * are given, so GameManager can store progress, scores, play time, language and touch controls
 * separately. ResetForNewGame changes memory only; the store keeps its old values until a Save of
 * the matching group.
 */
using Vimo.Engine.Storage;
using Vimo.Game.Common;

namespace Vimo.Game.Core;

/// <summary>
/// The run's stored state, and the one table that says which key holds which of its values. Loading and saving
/// a group of keys walk that table, so a new stored value is one line here.
/// </summary>
public sealed class GameProgress
{
    public int currentCoins;
    public int totalCoins;
    public int currentLives;
    public int currentWeapon;
    public int lastPlayedLevel;
    public bool gameOver;
    public bool grailFound;
    public bool crossFound;
    public bool crownFound;
    public bool appleEaten;
    public bool goldenLadyFound;
    /// <summary>
    /// GameManager returns these same three arrays from its properties, so they are cleared in
    /// place and not replaced. The index is the level number, 0 to LevelCount - 1.
    /// </summary>
    public readonly bool[] unlockedLevels = new bool[GameManager.LevelCount];
    public readonly bool[] vimoFoundInLevels = new bool[GameManager.LevelCount];
    public readonly bool[] cavesFound = new bool[GameManager.LevelCount];
    public int bestScore;
    public float bestScoreTime;
    public float totalGameTime;
    public int gameLanguage;
    public bool touchScreenControls;

    public static readonly IReadOnlyList<StoredKey> Keys = BuildKeys();

    static StoredKey[] BuildKeys()
    {
        var keys = new List<StoredKey>
        {
            Int(PreferenceKeys.CurrentCoins, p => p.currentCoins, (p, v) => p.currentCoins = v),
            Int(PreferenceKeys.TotalCoins, p => p.totalCoins, (p, v) => p.totalCoins = v),
            Int(PreferenceKeys.CurrentLives, p => p.currentLives, (p, v) => p.currentLives = v),
            Int(PreferenceKeys.CurrentWeapon, p => p.currentWeapon, (p, v) => p.currentWeapon = v, max: GameManager.WeaponCount - 1),
            Int(PreferenceKeys.LastPlayedLevel, p => p.lastPlayedLevel, (p, v) => p.lastPlayedLevel = v, max: GameManager.LevelCount - 1),
            Flag(PreferenceKeys.GameOver, p => p.gameOver, (p, v) => p.gameOver = v),
            Flag(PreferenceKeys.GrailFound, p => p.grailFound, (p, v) => p.grailFound = v),
            Flag(PreferenceKeys.CrossFound, p => p.crossFound, (p, v) => p.crossFound = v),
            Flag(PreferenceKeys.CrownFound, p => p.crownFound, (p, v) => p.crownFound = v),
            Flag(PreferenceKeys.AppleEaten, p => p.appleEaten, (p, v) => p.appleEaten = v),
            Flag(PreferenceKeys.GoldenLadyFound, p => p.goldenLadyFound, (p, v) => p.goldenLadyFound = v),
        };
        for (int i = 0; i < GameManager.LevelCount; i++)
        {
            // Lambdas capture the variable, not its value, and a for loop has a single i. Without
            // this copy every accessor would run with i equal to LevelCount, one past the end of
            // the arrays.
            int level = i;
            keys.Add(Flag(PreferenceKeys.UnlockedLevels(level), p => p.unlockedLevels[level], (p, v) => p.unlockedLevels[level] = v));
            keys.Add(Flag(PreferenceKeys.VimoFoundInLevels(level), p => p.vimoFoundInLevels[level], (p, v) => p.vimoFoundInLevels[level] = v));
            keys.Add(Flag(PreferenceKeys.CavesFound(level), p => p.cavesFound[level], (p, v) => p.cavesFound[level] = v));
        }
        keys.Add(new StoredKey(PreferenceKeys.BestScore, StoredKind.Int, StoredGroup.HighScore, p => p.bestScore, (p, v) => p.bestScore = (int)v));
        keys.Add(new StoredKey(PreferenceKeys.BestScoreTime, StoredKind.Float, StoredGroup.HighScore, p => p.bestScoreTime, (p, v) => p.bestScoreTime = (float)v));
        keys.Add(new StoredKey(PreferenceKeys.TotalGameTime, StoredKind.Float, StoredGroup.PlayTime, p => p.totalGameTime, (p, v) => p.totalGameTime = (float)v));
        // The bounds turn a stored language outside the known ones into the nearest valid index on
        // loading.
        keys.Add(new StoredKey(PreferenceKeys.GameLanguage, StoredKind.Int, StoredGroup.Language, p => p.gameLanguage, (p, v) => p.gameLanguage = (int)v,
            Min: 0, Max: GameManager.LanguageCount - 1));
        // GameManager also writes this key directly, and takes its presence at start-up as the
        // sign that a stored run exists.
        keys.Add(new StoredKey(PreferenceKeys.TouchScreenSettings, StoredKind.Flag, StoredGroup.TouchControls,
            p => p.touchScreenControls ? 1 : 0, (p, v) => p.touchScreenControls = v == 1));
        return keys.ToArray();
    }

    /// <summary>
    /// Leaving out max opens both ends, so even a negative number loads unchanged. Giving a max
    /// also sets the lower bound to 0: with max 4, a stored 9 loads as 4 and a stored -1 as 0.
    /// </summary>
    static StoredKey Int(string name, Func<GameProgress, int> get, Action<GameProgress, int> set, int max = int.MaxValue) =>
        new(name, StoredKind.Int, StoredGroup.Progress, p => get(p), (p, v) => set(p, (int)v),
            Min: max == int.MaxValue ? double.NegativeInfinity : 0, Max: max == int.MaxValue ? double.PositiveInfinity : max);

    /// <summary>
    /// Flags are stored as the integers 1 and 0; a value reaching the setter counts as true only
    /// when it is exactly 1.
    /// </summary>
    static StoredKey Flag(string name, Func<GameProgress, bool> get, Action<GameProgress, bool> set) =>
        new(name, StoredKind.Flag, StoredGroup.Progress, p => get(p) ? 1 : 0, (p, v) => set(p, v == 1));

    /// <summary>Reads every key of <paramref name="group"/> from the store; a missing key reads as its default.</summary>
    public void Load(PreferenceStore store, StoredGroup group)
    {
        foreach (var key in Keys)
        {
            if (key.Group != group) continue;
            double value = !store.HasKey(key.Name) ? key.Default
                : key.Kind == StoredKind.Float ? store.GetFloat(key.Name)
                : store.GetInt(key.Name);
            // The default of a missing key passes through the same clamp as a stored value. Limits
            // apply on loading only; Save writes what the field holds.
            key.Set(this, Math.Clamp(value, key.Min, key.Max));
        }
    }

    /// <summary>Writes every key of <paramref name="group"/> into the store (not yet to disk).</summary>
    public void Save(PreferenceStore store, StoredGroup group)
    {
        foreach (var key in Keys)
        {
            if (key.Group != group) continue;
            double value = key.Get(this);
            // The kind must pick the same type here as in Load: floats go through the float calls,
            // integers and flags through the integer ones.
            if (key.Kind == StoredKind.Float) store.SetFloat(key.Name, (float)value);
            else store.SetInt(key.Name, (int)value);
        }
    }

    /// <summary>The state of a new game: nothing found, nothing opened (play time and scores stay).</summary>
    public void ResetForNewGame()
    {
        currentWeapon = 0;
        // Play time belongs to its own group, so saving Progress alone does not store this zero.
        totalGameTime = 0f;
        // GameManager.SetUpNewGameHere sets the same starting lives, coins and weapon for a level
        // started directly; keep the two in step.
        currentLives = 5;
        currentCoins = 0;
        // GameManager reads true as "no game is running" when it decides between a new game and
        // the last level played.
        gameOver = true;
        Array.Clear(vimoFoundInLevels);
        Array.Clear(unlockedLevels);
        Array.Clear(cavesFound);
        goldenLadyFound = false;
        appleEaten = false;
        grailFound = false;
        crossFound = false;
        crownFound = false;
    }
}
