using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Storage;
using Vimo.Game.Common;
using Vimo.Game.Options;

namespace Vimo.Game.Core;

/// <summary>
/// The game state: the one object that lives from the start-up scene to the end of the run. It owns the
/// stored progress, the settings, the per-level bookkeeping that must survive a bonus-cave trip, and
/// every scene change with its fades (GameManager.SceneChanges.cs).
/// </summary>
public sealed partial class GameManager : Component, IGameFacts
{
    public const int LevelCount = GameCounts.LevelCount;
    public const int LanguageCount = GameCounts.LanguageCount;
    public const int WeaponCount = GameCounts.WeaponCount;

    /// <summary>Level i stands at this build position plus i.</summary>
    public const int FirstLevelBuildIndex = 3;

    public int currentGameLanguage;
    public bool touchSceenControls { get => progress.touchScreenControls; set => progress.touchScreenControls = value; }
    public float gameSpeed = 1.1f;

    /// <summary>The time scale play runs at: the game's own speed times the player's game-speed assist.</summary>
    public float PlaySpeed => gameSpeed * OptionsService.Current.GameSpeedFactor;
    public bool pouletTextDisplayed;
    public bool objectsCanBeTracked;
    public bool fromBonusLevel;
    public bool fromBonusLevelX;
    public Vector3 bonusLevelExitPosition;
    public string? nextSceneName;
    public bool caveFoundInCurrentLevel;
    public int currentHealth;
    public float levelPauseTime;
    public int dayTime;
    public bool[] vimo = Array.Empty<bool>();
    public bool allVimosFound;
    public int finalScore;

    /// <summary>What the run keeps in the preference store; the fields below read and write it.</summary>
    public readonly GameProgress progress = new();

    public bool[] unlockedLevels => progress.unlockedLevels;
    public bool[] vimoFoundInLevels => progress.vimoFoundInLevels;
    public bool[] cavesFound => progress.cavesFound;
    public int lastPlayedLevel { get => progress.lastPlayedLevel; set => progress.lastPlayedLevel = value; }
    public int currentLives { get => progress.currentLives; set => progress.currentLives = value; }
    public int currentCoins { get => progress.currentCoins; set => progress.currentCoins = value; }
    public int totalCoins { get => progress.totalCoins; set => progress.totalCoins = value; }
    public int currentWeapon { get => progress.currentWeapon; set => progress.currentWeapon = value; }
    public float totalGameTime { get => progress.totalGameTime; set => progress.totalGameTime = value; }
    public bool gameOver { get => progress.gameOver; set => progress.gameOver = value; }
    public bool appleEaten { get => progress.appleEaten; set => progress.appleEaten = value; }
    public bool grailFound { get => progress.grailFound; set => progress.grailFound = value; }
    public bool crossFound { get => progress.crossFound; set => progress.crossFound = value; }
    public bool crownFound { get => progress.crownFound; set => progress.crownFound = value; }
    public bool goldenLadyFound { get => progress.goldenLadyFound; set => progress.goldenLadyFound = value; }
    public int bestScore { get => progress.bestScore; set => progress.bestScore = value; }
    public float bestScoreTime { get => progress.bestScoreTime; set => progress.bestScoreTime = value; }

    static readonly RuntimeSlot<GameManager> instanceSlot = new();

    public static GameManager? instance { get => instanceSlot.Value; private set => instanceSlot.Value = value; }

    /// <summary>
    /// True for the game state of the start-up scene, which goes on to the first screen. A game state made by a
    /// level started directly (<c>--scene</c>) stays where it is and, when no game is running, sets up the counters
    /// of a new one, as if it had been chosen in the menu.
    /// </summary>
    public bool opensFirstScreen = true;

    // The play time already counted in the current scene, so that a second SaveTime in the same scene
    // adds only what came after the first one.
    Scene? timedScene;
    float timeCountedInScene;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        GameFacts.Use(this);
        DontDestroyOnLoad(gameObject);
        vimo = new bool[4];
        FindFadeParts();

        if (PlayerPrefs.HasKey(PreferenceKeys.TouchScreenSettings))
        {
            progress.Load(PlayerPrefs.Store, StoredGroup.TouchControls);
            LoadProgress();
            LoadHighScore();
            LoadTime();
        }
        else
        {
            SaveTouchScreenSettings(0);
            gameOver = true;
            SaveProgress();
            SaveHighScore();
            SaveTime();
        }

        bool languageKnown = PlayerPrefs.HasKey(PreferenceKeys.GameLanguage);
        if (languageKnown) LoadLanguageSettings();
        if (!opensFirstScreen)
        {
            // Arrive as from the menu: a new game's counters, or a running game's as the map gives them.
            if (gameOver) SetUpNewGameHere();
            else ResetLevelData();
            return;
        }
        // Without the menus in the build there is no language screen to wait on either: the game goes on.
        if (languageKnown || !SceneManager.IsBuilt(SceneNames.MainMenu)) StartWithoutLanguageChoice();
    }

    void SetUpNewGameHere()
    {
        ResetLevelData();
        currentWeapon = 0;
        currentLives = 5;
        currentCoins = 0;
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(instance, this)) return;
        instance = null;
        if (GameFacts.IsFrom(this)) GameFacts.Use(null);
        SceneManager.sceneLoaded -= OnSceneLoaded;
        SceneManager.sceneLoadFailed -= OnSceneLoadFailed;
    }

    int IGameFacts.Language => currentGameLanguage;

    int IGameFacts.FinalScore => finalScore;

    protected override void OnApplicationQuit()
    {
        if (ReferenceEquals(instance, this)) SaveProgress();
    }

    // The language is known: go to the main menu at once, without a fade. While the menu is not built yet,
    // go where its two buttons would: a new game when none is running, else the last level played.
    void StartWithoutLanguageChoice()
    {
        if (SceneManager.IsBuilt(SceneNames.MainMenu)) SceneManager.LoadScene(SceneNames.MainMenu);
        else if (gameOver) NewGame();
        else
        {
            ResetLevelData();
            LoadScene(FirstLevelBuildIndex + lastPlayedLevel);
        }
    }

    // ---- Persistence ----

    public void LoadProgress() => progress.Load(PlayerPrefs.Store, StoredGroup.Progress);

    public void SaveProgress()
    {
        progress.Save(PlayerPrefs.Store, StoredGroup.Progress);
        PlayerPrefs.Save();
    }

    public void LoadHighScore() => progress.Load(PlayerPrefs.Store, StoredGroup.HighScore);

    public void SaveHighScore()
    {
        Debug.Log("Highscore to check if best = " + finalScore);
        if (finalScore > bestScore)
        {
            bestScore = finalScore;
            bestScoreTime = totalGameTime;
            Debug.Log("Saved highscore = " + bestScore);
        }
        progress.Save(PlayerPrefs.Store, StoredGroup.HighScore);
        PlayerPrefs.Save();
    }

    public void LoadTime() => progress.Load(PlayerPrefs.Store, StoredGroup.PlayTime);

    /// <summary>
    /// Adds the play time of the current scene and stores the total. Pauses run at time scale 0, so scaled
    /// time already leaves them out; each second is counted once even when this runs twice in a scene.
    /// </summary>
    public void SaveTime()
    {
        var scene = SceneManager.GetActiveSceneOrNull();
        if (!ReferenceEquals(scene, timedScene))
        {
            timedScene = scene;
            timeCountedInScene = 0f;
        }
        float sinceLoad = scene == null ? 0f : Time.timeSinceLevelLoad;
        float added = sinceLoad - timeCountedInScene;
        if (added > 0f)
        {
            totalGameTime += added;
            timeCountedInScene = sinceLoad;
        }
        progress.Save(PlayerPrefs.Store, StoredGroup.PlayTime);
        PlayerPrefs.Save();
    }

    public void LoadLanguageSettings()
    {
        progress.Load(PlayerPrefs.Store, StoredGroup.Language);
        currentGameLanguage = progress.gameLanguage;
    }

    public void SaveLanguageSetting(int languageIndex)
    {
        progress.gameLanguage = languageIndex;
        progress.Save(PlayerPrefs.Store, StoredGroup.Language);
        PlayerPrefs.Save();
        currentGameLanguage = languageIndex;
    }

    public void SaveTouchScreenSettings(int touchScreenOn)
    {
        PlayerPrefs.SetInt(PreferenceKeys.TouchScreenSettings, touchScreenOn);
        PlayerPrefs.Save();
        touchSceenControls = touchScreenOn == 1;
    }

    public void SetTouchScreenSettings() => SaveTouchScreenSettings(0);

    // ---- Game flow ----

    public void NewGame()
    {
        ResetLevelData();
        progress.ResetForNewGame();
        if (EngineRuntime.CurrentOrNull is { } runtime) OptionsService.Of(runtime).NewRun();
        pouletTextDisplayed = false;
        nextSceneName = SceneNames.Level(0);
        LoadSceneByName(nextSceneName);
    }

    public void ContinueGame()
    {
        nextSceneName = SceneNames.LevelSelect;
        LoadSceneByName(nextSceneName);
    }

    public void ResetLevelData()
    {
        Array.Clear(vimo);
        allVimosFound = false;
        caveFoundInCurrentLevel = false;
        objectsCanBeTracked = true;
        fromBonusLevel = false;
        // Leaving the inner cave by pause or game over would otherwise leave this set for the whole run,
        // and every level would then start at its cave entrance.
        fromBonusLevelX = false;
        currentHealth = 3;
        levelPauseTime = 0f;
        SetDayTime();
    }

    public void SetDayTime()
    {
        int next;
        do next = Rand.Range(0, 3);
        while (next == dayTime);
        dayTime = next;
    }

    public void SetCollectedVimoLetters(int letterIndex)
    {
        vimo[letterIndex] = true;
        if (vimo[0] && vimo[1] && vimo[2] && vimo[3]) allVimosFound = true;
    }

    // ---- Bonus caves ----

    public void EnterBonusLevel()
    {
        objectsCanBeTracked = false;
        nextSceneName = SceneManager.GetActiveScene().name + "Bonus";
        SaveTime();
        LoadSceneByName(nextSceneName);
    }

    public void EnterBonusLevelX()
    {
        objectsCanBeTracked = false;
        SaveTime();
        LoadSceneByName(SceneNames.LevelXBonus);
    }

    public void ExitBonusLevel()
    {
        SaveTime();
        caveFoundInCurrentLevel = true;
        fromBonusLevel = true;
        fromBonusLevelX = false;
        if (nextSceneName != null) LoadSceneByName(nextSceneName);
    }

    public void ExitBonusLevelX()
    {
        SaveTime();
        fromBonusLevel = false;
        fromBonusLevelX = true;
        LoadSceneByName(SceneNames.Level19Bonus);
    }

    // ---- Secrets ----

    public void FoundHolyGrail() { grailFound = true; Debug.Log(nameof(FoundHolyGrail)); }

    public void FoundHolyCross() { crossFound = true; Debug.Log(nameof(FoundHolyCross)); }

    public void FoundHolyCrown() { crownFound = true; Debug.Log(nameof(FoundHolyCrown)); }

    public void EatAnApple() { appleEaten = true; Debug.Log(nameof(EatAnApple)); }

    public void FoundGoldenLady() { goldenLadyFound = true; Debug.Log(nameof(FoundGoldenLady)); }
}
