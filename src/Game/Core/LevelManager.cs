/*
 * Takes health, coins and lives from the game state in Start and keeps them in its own fields,
 * redrawing the HUD as they change. Awake has to come first: it finds the game state and, after a
 * bonus cave, uses the stored exit position that Start may replace. HurtPlayer lowers health;
 * Update notices health at zero or below and calls Respawn, which spends a life and begins either
 * RespawnTimer or the game over. RespawnTimer resets the level's objects and hands the hero back
 * in timed steps. Speech lines run on a countdown that Update ticks and clears.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Engine.UI;
using Vimo.Game.Common;
using Vimo.Game.Options;
using Vimo.Game.Services;

namespace Vimo.Game.Core;

/// <summary>
/// Runs one level: the live counters (three hearts, lives, coins) and their HUD, damage, death and respawn, the
/// game-over exit, the hero's speech line, and the hero's return from the bonus cave. It copies the counters from
/// the game state at start and never writes them back; the level end, the pause screen and the cave doors do.
/// </summary>
public sealed partial class LevelManager : Component
{
    const float SpeechSeconds = 2.8f;
    const float GameOverTimeScale = 0.3f;
    const float DeathSoundFadePerSecond = 10f;
    const int LivesCap = 998;
    const int CoinsPerLife = 100;
    const int RespawnQuoteDraws = 5;
    const int RespawnQuoteChances = 2;

    static readonly WaitForSeconds halfSecond = new(0.5f);
    static readonly WaitForSeconds oneSecond = new(1f);
    /// <summary>
    /// Counts real time, so the slowed clock of a game over does not stretch it.
    /// </summary>
    static readonly WaitForSecondsRealtime volumeCheckDelay = new(1.5f);

    public GameManager? gameManager;
    public CameraController? theCamera;
    public float waitToRespawn = 1f;
    public PlayerController? thePlayer;
    public MusicController? theMusicController;
    public int coinCount;
    public Text? coinText;
    public AudioSource? coinSound;
    public ScaleEffect? scaleCoinsText;
    public Image? heart1, heart2, heart3;
    public Sprite? heartFull, heartEmpty;
    public int maxHealth = 3;
    public int currentHealth;
    public AudioSource? hurtPlayerSound, healthUpSound;
    public int minLevelWeapon, maxLevelWeapon;
    public GameObject?[] vimoBonus = new GameObject?[4];
    public AudioSource? collected4Vimos;
    public AudioSource? bonusEnter;
    public readonly List<ResetOnRespawn> objectsToReset = new();
    /// <summary>
    /// Once set, it keeps Update from calling Respawn again while health stays at zero, and lets
    /// the death sound fade.
    /// </summary>
    public bool gameOver;
    public Text? livesText;
    public int currentLives;
    public AudioSource? livesSound;
    public ScaleEffect? scaleLivesText;
    public AudioSource? killPlaneDeathSound;
    public GameObject? thunderPanel;
    public AudioSource? gameOverJingle;
    public GameObject? bonusLevelEnter;
    public GameObject? caveEnterLeft, caveEnterRight;
    public int activeLanguage;
    public Text? speechText;
    public string textToDisplay = "";
    public string[] pouletText = new string[GameManager.LanguageCount];
    public float timeToShowText;
    /// <summary>
    /// Seconds left for the speech line; exactly zero means idle, so Update leaves the text alone.
    /// </summary>
    public float textTimer;
    /// <summary>
    /// One flat array with a block of QuotesPerLanguage entries per language: block b starts at b *
    /// QuotesPerLanguage.
    /// </summary>
    public string[] respawnTexts = new string[GameManager.LanguageCount * QuotesPerLanguage];
    public int randomText;
    public int dayTime;

    protected override void Awake()
    {
        gameManager = FindObjectOfType<GameManager>();
        theCamera = FindObjectOfType<CameraController>();
        thePlayer = FindObjectOfType<PlayerController>();
        if (gameManager == null)
        {
            Debug.LogError("The level manager found no game state; the level cannot run");
            // Without a game state nothing below can run; Start relies on this switch-off when it
            // uses gameManager without a null check.
            enabled = false;
            return;
        }

        // Start clears fromBonusLevel and may overwrite the exit position, so both have to be read
        // here.
        if (gameManager.fromBonusLevel) PlaceHeroAtCaveExit(gameManager.bonusLevelExitPosition);
        else
        {
            PlaceCaveEntrance();
            string scene = ActiveSceneName();
            if (scene == SceneNames.Level(0) || scene == SceneNames.Level(20)) gameManager.dayTime = 2;
        }
        activeLanguage = gameManager.currentGameLanguage;
        // Copied after the branch above, so the value 2 forced for levels 0 and 20 reaches this
        // field too.
        dayTime = gameManager.dayTime;
    }

    protected override void Start()
    {
        GameManager state = gameManager!;
        // Also undoes the slow motion a game over leaves behind.
        Time.timeScale = state.PlaySpeed;
        if (EngineRuntime.CurrentOrNull is { } runtime) OptionsService.Of(runtime).LevelStarted();
        timeToShowText = SpeechSeconds;
        TouchControlSwitch.SwitchOnIfChosen(state);

        currentHealth = state.currentHealth;
        UpdateHeartMeter();
        coinCount = state.currentCoins;
        ShowCoins();
        currentLives = state.currentLives;
        ShowLives();

        respawnTexts = new string[GameManager.LanguageCount * QuotesPerLanguage];
        // A slot that SetRespawnTexts leaves alone then shows as empty text instead of being null.
        Array.Fill(respawnTexts, "");
        SetRespawnTexts();
        pouletText = new string[GameManager.LanguageCount];

        theMusicController = FindObjectOfType<MusicController>();

        // Caves and levels without a cave have no exit point; the stored one is then left as it was.
        if (!ActiveSceneName().EndsWith(SceneNames.BonusSuffix, StringComparison.Ordinal))
        {
            GameObject? exitPoint = GameObject.Find("BonusLevelExitPointDef");
            if (exitPoint != null) state.bonusLevelExitPosition = exitPoint.transform.position;
        }

        // Found by name, Vimo0 to Vimo3; a slot the scene lacks stays null and Slot skips it
        // later.
        for (int i = 0; i < vimoBonus.Length; i++) vimoBonus[i] = GameObject.Find(VimoSlotName(i));

        state.FadeIn();
        // Cleared now that Awake has used it; otherwise the next level would also place the hero
        // at a cave exit.
        state.fromBonusLevel = false;
        StartCoroutine(CheckvolumeCo());
    }

    protected override void Update()
    {
        // Respawn either refills health or sets gameOver, and either one makes this test fail next
        // frame, so one death costs one life.
        if (currentHealth <= 0 && !gameOver) Respawn();

        if (textTimer > 0f) textTimer -= Time.deltaTime;
        else if (textTimer < 0f)
        {
            // Back to zero, the idle value, so the text is cleared once and not on every later
            // frame.
            textTimer = 0f;
            if (speechText != null) speechText.text = "";
        }

        // The scream slides down to silence after the last life; it stops at zero rather than play backwards.
        if (gameOver && killPlaneDeathSound != null)
        {
            // At 10 per second a volume of 1 is silent after 0.1 seconds of delta time; pitch
            // falls by the same amount.
            float fade = DeathSoundFadePerSecond * Time.deltaTime;
            killPlaneDeathSound.volume = MathF.Max(0f, killPlaneDeathSound.volume - fade);
            killPlaneDeathSound.pitch = MathF.Max(0f, killPlaneDeathSound.pitch - fade);
        }
    }

    // ---- Operations other parts call ----

    /// <summary>Hands the level's coins and lives back to the game state (the level end and the pause screen's exits).</summary>
    public void ReturnCounters(GameManager state)
    {
        // Health is not handed back here, only coins and lives.
        state.currentCoins = coinCount;
        state.currentLives = currentLives;
    }

    public void HurtPlayer(int damageToTake)
    {
        // A hit just before the goal ends its flicker during the dance; the dance itself is never hurt.
        if (thePlayer == null || thePlayer.invincible || thePlayer.celebrating) return;
        // May go below zero: 1 heart less 2 damage is -1, which the tests for zero or less treat
        // as death. The life itself is taken later, when Update calls Respawn.
        currentHealth -= damageToTake;
        UpdateHeartMeter();
        thePlayer.KnockBack();
        Play(hurtPlayerSound);
        if (currentHealth <= 0) thePlayer.SpawnDeadVimo();
    }

    public void Respawn()
    {
        // Taken before the test, so dying on the last life gives 0 and ends the game, while dying
        // with 2 leaves 1 and respawns.
        currentLives -= 1;
        ShowLives();
        if (currentLives <= 0) BeginGameOver();
        else
        {
            if (thePlayer != null)
            {
                thePlayer.canMove = false;
                thePlayer.onPlatform = false;
                // Detached from any parent, such as a platform that would otherwise carry him
                // along.
                thePlayer.transform.SetParent(null);
            }
            // Refilled at once, or Update would take another life next frame. The hearts are
            // redrawn only after the wait in RespawnTimer, so they keep showing the death until
            // then.
            currentHealth = maxHealth;
            StartCoroutine(RespawnTimer());
        }
        if (AdsManager.Instance != null) AdsManager.Instance.OnShowIntertial();
        Analytics.LogSceneEvent("player_dead");
    }

    public void AddCoins()
    {
        coinCount += 1;
        scaleCoinsText?.ScaleUIText();
        // The 100th coin buys a life and the counter restarts at 0 before it is drawn; totalCoins
        // below keeps counting across these restarts.
        if (coinCount == CoinsPerLife)
        {
            AddLives(1);
            coinCount = 0;
        }
        ShowCoins();
        if (gameManager != null) gameManager.totalCoins += 1;
    }

    public void AddLives(int livesToAdd)
    {
        // Tested before adding: 998 still accepts a life and becomes 999, while 999 refuses it,
        // along with the health refill and the sounds.
        if (currentLives > LivesCap) return;
        Play(livesSound);
        currentLives += livesToAdd;
        ShowLives();
        scaleLivesText?.ScaleUIText();
        currentHealth = maxHealth;
        UpdateHeartMeter();
        Play(coinSound);
    }

    public void AddHealth(int healthToAdd)
    {
        // Healing stops at the maximum: 2 hearts plus 5 gives 3. At full health a negative amount
        // still takes hearts, down to zero, and a positive one changes nothing.
        if (currentHealth < maxHealth) currentHealth = Math.Min(maxHealth, currentHealth + healthToAdd);
        else if (healthToAdd < 0) currentHealth = Math.Max(0, currentHealth + healthToAdd);
        else return;
        UpdateHeartMeter();
    }

    public void HealthUpSound()
    {
        if (healthUpSound == null) return;
        healthUpSound.pitch = Rand.Range(1.1f, 1.8f);
        Play(healthUpSound);
    }

    public void UpdateVimoBonus(int myLetterIndex)
    {
        // An index outside the slots skips the sprite, but the check for the complete set still
        // runs.
        if (myLetterIndex >= 0 && myLetterIndex < vimoBonus.Length) Slot(vimoBonus[myLetterIndex])?.UpdateMySprite();
        if (gameManager == null || !gameManager.allVimosFound) return;
        Play(collected4Vimos);
        for (int i = 0; i < vimoBonus.Length; i++) Slot(vimoBonus[i])?.ActivateVimoFound();
    }

    public void UpdateSpeechText()
    {
        textTimer = timeToShowText;
        if (speechText != null) speechText.text = textToDisplay;
    }

    public void UpdateHeartMeter()
    {
        // Health 2 gives full, full, empty; zero or less gives three empty hearts.
        SetHeart(heart1, currentHealth is >= 1 and <= 3);
        SetHeart(heart2, currentHealth is 2 or 3);
        SetHeart(heart3, currentHealth == 3);
    }

    // ---- Timed routines ----

    IEnumerator RespawnTimer()
    {
        // With waitToRespawn at 1, the hero reappears after 1 second, can move after 2 and loses
        // his invincibility after 3. One local keeps every step on the same hero.
        PlayerController? hero = thePlayer;
        if (hero != null)
        {
            hero.gameObject.SetActive(false);
            string scene = ActiveSceneName();
            if (scene != SceneNames.Level(15) && scene != SceneNames.Level(5)) hero.transform.localScale = Vector3.One;
        }
        theMusicController?.PauseLevelMusic();
        yield return new WaitForSeconds(waitToRespawn);

        UpdateHeartMeter();
        objectsToReset.Clear();
        // Collected afresh at each respawn, so objects created or destroyed since the last one are
        // accounted for.
        FindObjectsOfType(objectsToReset);
        for (int i = 0; i < objectsToReset.Count; i++) objectsToReset[i].ResetObject();
        if (hero != null)
        {
            // Moved while still switched off, so he never shows at the place of his death; his
            // speed is zeroed below so the old fall does not carry on.
            MoveHero(hero, hero.respawnPosition);
            hero.transform.SetParent(null);
            hero.gameObject.SetActive(true);
            Rigidbody2D? body = HeroBody(hero);
            if (body != null) body.velocity = Vector2.Zero;
            hero.flashActive = true;
        }
        yield return halfSecond;

        if (hero != null)
        {
            hero.flashActive = false;
            SpriteRenderer? sprite = hero.playerSprite ?? hero.GetComponent<SpriteRenderer>();
            if (sprite != null) sprite.color = Color.White;
        }
        thunderPanel?.SetActive(true);
        if (hero != null)
        {
            (hero.myAnimator ?? hero.GetComponent<Vimo.Engine.Animation.Animator>())?.SetTrigger("Thunder");
            hero.thunder?.SetActive(true);
        }
        theCamera?.RespawnShake();
        yield return halfSecond;

        hero?.thunder?.SetActive(false);
        thunderPanel?.SetActive(false);
        theMusicController?.UnPauseLevelMusic();
        if (hero != null)
        {
            hero.isRespawning = false;
            hero.canMove = true;
        }
        yield return oneSecond;

        if (hero != null) hero.invincible = false;
        // The draw gives 0 to 4, and 0 or 1 speaks: two respawns in five on average.
        if (Rand.Range(0, RespawnQuoteDraws) < RespawnQuoteChances)
        {
            int first = QuoteBlock() * QuotesPerLanguage;
            randomText = Rand.Range(first, first + QuotesPerLanguage);
            textToDisplay = respawnTexts[randomText];
            UpdateSpeechText();
        }
    }

    IEnumerator CheckvolumeCo()
    {
        yield return volumeCheckDelay;
        if (AudioListener.volume != 1f) AudioListener.volume = 1f;
    }

    // ---- Helpers ----

    void BeginGameOver()
    {
        gameOver = true;
        Time.timeScale = GameOverTimeScale;
        Play(gameOverJingle);
        if (thePlayer != null)
        {
            // A hero who can still move could open the pause screen during the fade and race the game-over load.
            thePlayer.canMove = false;
            thePlayer.gameObject.SetActive(false);
        }
        theMusicController?.StopLevelMusic();
        if (gameManager == null) return;
        gameManager.nextSceneName = SceneNames.GameOver;
        // A negative index means the scene is not in the build; then only a log line is written
        // and no load is attempted.
        if (SceneManager.GetBuildIndexByName(SceneNames.GameOver) >= 0) gameManager.LoadSceneByName(SceneNames.GameOver);
        else Debug.Log("Game over: the game-over screen is not in the build yet");
    }

    void PlaceHeroAtCaveExit(Vector3 exit)
    {
        if (thePlayer != null) MoveHero(thePlayer, exit);
        if (theCamera != null)
        {
            Transform cam = theCamera.transform;
            // Keeps the camera's own Z, its depth, and takes X and Y from the exit.
            cam.position = new Vector3(exit.X, exit.Y, cam.position.Z);
        }
        ObjectsTrackingController.instance?.KillObjects();
        // With the entrance gone, the cave cannot be entered again on this visit.
        if (bonusLevelEnter != null) Destroy(bonusLevelEnter);
    }

    void PlaceCaveEntrance()
    {
        // The left entrance wins if both exist. The trigger goes one unit to its right, or one
        // unit to the left of a right entrance: 10 becomes 11 or 9. With neither, it stays where
        // it was.
        GameObject? left = GameObject.Find("CaveBonusEntranceLeft");
        if (left != null)
        {
            caveEnterLeft = left;
            MoveEntranceTrigger(left.transform.position.X + 1f, left.transform.position.Y);
            return;
        }
        GameObject? right = GameObject.Find("CaveBonusEntranceRight");
        if (right != null)
        {
            caveEnterRight = right;
            MoveEntranceTrigger(right.transform.position.X - 1f, right.transform.position.Y);
        }
    }

    void MoveEntranceTrigger(float x, float y)
    {
        if (bonusLevelEnter != null) bonusLevelEnter.transform.position = new Vector3(x, y, 0f);
    }

    static void MoveHero(PlayerController hero, Vector3 to)
    {
        hero.transform.position = to;
        Rigidbody2D? body = HeroBody(hero);
        // The body keeps a position of its own, so both are set to agree.
        if (body != null) body.position = new Vector2(to.X, to.Y);
    }

    static Rigidbody2D? HeroBody(PlayerController hero) => hero.myRigidBody ?? hero.GetComponent<Rigidbody2D>();

    void SetHeart(Image? heart, bool full)
    {
        if (heart != null) heart.sprite = full ? heartFull : heartEmpty;
    }

    /// <summary>Shows the coin and life counters as they stand, after something set them from outside (a designer's rebuild).</summary>
    public void ShowCounters()
    {
        ShowCoins();
        ShowLives();
    }

    void ShowCoins()
    {
        if (coinText != null) coinText.text = coinCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void ShowLives()
    {
        if (livesText != null) livesText.text = "x" + currentLives.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    static void Play(AudioSource? source)
    {
        // A missing, disabled or inactive source is skipped, so callers need no check.
        if (source != null && source.isActiveAndEnabled) source.Play();
    }

    static string ActiveSceneName() => SceneManager.GetActiveSceneOrNull()?.name ?? "";

    /// <summary>
    /// Needs a name for each index of vimoBonus, since Start looks them up by that index.
    /// </summary>
    static readonly string[] vimoSlotNames = ["Vimo0", "Vimo1", "Vimo2", "Vimo3"];

    static string VimoSlotName(int index) => vimoSlotNames[index];

    /// <summary>
    /// Gives null for a missing or inactive slot, which callers pass over with a null-conditional
    /// call.
    /// </summary>
    static VimoBonusUI? Slot(GameObject? slot) => slot != null && slot.activeInHierarchy ? slot.GetComponent<VimoBonusUI>() : null;
}
