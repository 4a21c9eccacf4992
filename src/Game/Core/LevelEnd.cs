using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Game.Common;
using Vimo.Engine.Rendering;
using Vimo.Engine.Text;
using Vimo.Engine.UI;
using Vimo.Game.Services;
using Vimo.Game.Options;
using Vimo.Game.Texts;

namespace Vimo.Game.Core;

/// <summary>
/// The goal of an ordinary level: a sign with a chimney. The hero touching it starts the celebration (no enemy
/// hurts him during it, and the level's title with a word of praise rises over the sign), then the level's
/// results go into the game state and the store, the next level opens and the map is loaded.
/// </summary>
public sealed class LevelEnd : Component
{
    /// <summary>Where the first level's goal stands, whatever the scene says.</summary>
    public const float Level0GoalX = 132f;

    const float SignToFireworks = 0.5f;
    const float FireworksToDance = 0.1f;
    const float DanceBeforeFart = 0.3f;

    /// <summary>How high over the goal the title and the praise stand, in world units.</summary>
    public const float WinTextHeight = 4.5f;
    public const string WinTextName = "WinText";
    static readonly Color WinGold = new(0xf7, 0xc8, 0x44), WinOutline = new(0x1a, 0x14, 0x23);

    static readonly WaitForSeconds signToFireworks = new(SignToFireworks);
    static readonly WaitForSeconds fireworksToDance = new(FireworksToDance);

    public GameManager? gameManager;
    public PlayerController? thePlayer;
    public CameraController? theCamera;
    public LevelManager? theLevelManager;
    public float waitToMove;
    public float waitToFart;
    public Animator? signAnim;
    public Animator? chimneyAnim;
    public Template? chipVanParticle;
    public AudioSource? signSound;
    public AudioSource? blingSound;
    public Transform? fireWorksSource;
    public MusicController? theMusicController;
    public ShakeCameraController? cameraShaker;
    public ObjectsTrackingController? theController;

    protected override void Awake() => gameManager = FindObjectOfType<GameManager>();

    protected override void Start()
    {
        thePlayer = FindObjectOfType<PlayerController>();
        theCamera = FindObjectOfType<CameraController>();
        theLevelManager = FindObjectOfType<LevelManager>();
        theMusicController = FindObjectOfType<MusicController>();
        cameraShaker = GetComponent<ShakeCameraController>();

        if (ActiveSceneName() == SceneNames.Level(0))
        {
            Vector3 p = transform.position;
            transform.position = new Vector3(Level0GoalX, p.Y, p.Z);
        }
        Analytics.LogSceneEvent("level_start");
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player")) return;
        // With the speedrun timer on, the level's time is final at its goal.
        if (OptionsService.Current.speedrunTimer && FindObjectOfType<SpeedrunTimer>() is { stopped: false } timer) timer.Stop(ActiveSceneName());
        theController = ObjectsTrackingController.instance;
        ObjectsTrackingController.DestroyInstance();
        // A second touch runs the routine again; the game state serves one scene change at a time.
        StartCoroutine(LevelEndCo());
    }

    IEnumerator LevelEndCo()
    {
        if (thePlayer != null)
        {
            thePlayer.canMove = false;
            thePlayer.invincible = true;
            thePlayer.celebrating = true;
            PassEnemiesThrough();
            Rigidbody2D? body = thePlayer.myRigidBody ?? thePlayer.GetComponent<Rigidbody2D>();
            if (body != null) body.velocity = Vector2.Zero;
        }
        signAnim?.SetTrigger("CloseSign");
        chimneyAnim?.SetTrigger("Shake");
        signSound?.Play();
        yield return signToFireworks;

        if (chipVanParticle != null)
        {
            Transform at = fireWorksSource ?? transform;
            Instantiate(chipVanParticle, at.position, at.rotation);
        }
        cameraShaker?.ShakeCamera();
        if (theMusicController != null)
        {
            theMusicController.PlayStingerMusic();
            theMusicController.StopLevelMusic();
        }
        blingSound?.Play();
        ShowWin();
        yield return fireworksToDance;

        SetDance(true);
        yield return new WaitForSeconds(waitToFart + DanceBeforeFart);

        SetDance(false);
        thePlayer?.Fart();
        yield return new WaitForSeconds(waitToMove);

        ReleaseHero();
        CommitResults();
    }

    // Enemies walk through the dancing hero (nor push him off the goal nor meet his stomp box) until the level
    // is left; the matrix is the run's, so the old setting comes back with the goal.
    bool passingEnemies, enemiesPassedBefore;

    void PassEnemiesThrough()
    {
        if (passingEnemies) return;
        enemiesPassedBefore = Physics2D.GetIgnoreLayerCollision(GameLayers.Player, GameLayers.Enemies);
        Physics2D.IgnoreLayerCollision(GameLayers.Player, GameLayers.Enemies, true);
        passingEnemies = true;
    }

    protected override void OnDestroy()
    {
        if (!passingEnemies) return;
        Physics2D.IgnoreLayerCollision(GameLayers.Player, GameLayers.Enemies, enemiesPassedBefore);
        passingEnemies = false;
    }

    // The level's title and a word of praise over the sign, in the player's language; once per visit.
    void ShowWin()
    {
        int level = LevelIndex();
        if (level < 0 || level >= LevelTitles.Count || transform.Find(WinTextName) != null) return;
        int language = gameManager != null ? Math.Clamp(gameManager.currentGameLanguage, 0, GameCounts.LanguageCount - 1) : 0;
        var go = new GameObject(WinTextName);
        go.transform.SetParent(transform, false);
        go.transform.localPosition = new Vector3(0f, WinTextHeight, 0f);
        var text = go.AddComponent<WorldText>();
        text.text = LevelTitles.Of(level)[language] + "\n" + LevelEndTexts.Praise[language];
        text.font = Fonts.Large;
        text.color = WinGold;
        text.effect = TextEffect.Outline;
        text.effectColor = WinOutline;
        text.sortingLayerValue = SortingLayers.DefaultValue + 100;
    }

    static int LevelIndex() =>
        (SceneManager.GetActiveSceneOrNull()?.buildIndex ?? GameManager.FirstLevelBuildIndex) - GameManager.FirstLevelBuildIndex;

    void SetDance(bool dancing)
    {
        if (thePlayer != null && thePlayer.myAnimator != null) thePlayer.myAnimator.SetBool("Dance", dancing);
    }

    // The camera lets go and the hero runs off to the right by himself, deaf to keys and pads.
    void ReleaseHero()
    {
        if (theCamera != null && theCamera.theCamera != null)
        {
            theCamera.theCamera.followHorizontal = false;
            theCamera.theCamera.followVertical = false;
        }
        if (thePlayer != null)
        {
            thePlayer.runRight = true;
            thePlayer.DestroyActions();
        }
        // No pausing once the level is won: the pause screen lets go of its keys too.
        FindObjectOfType<IPauseMenu>()?.DestroyActions();
    }

    // Only ever sets flags: a level once opened or marked stays so.
    void CommitResults()
    {
        if (gameManager == null) return;
        if (theLevelManager != null) theLevelManager.ReturnCounters(gameManager);
        int level = LevelIndex();
        gameManager.lastPlayedLevel = level;
        if (level >= 0 && level < GameManager.LevelCount)
        {
            if (gameManager.allVimosFound) gameManager.vimoFoundInLevels[level] = true;
            if (gameManager.caveFoundInCurrentLevel) gameManager.cavesFound[level] = true;
        }
        // The last level ends through the finale; a goal there has no next level to open.
        if (level + 1 >= 0 && level + 1 < GameManager.LevelCount) gameManager.unlockedLevels[level + 1] = true;
        if (level == 0) gameManager.gameOver = false;
        gameManager.SaveProgress();
        gameManager.SaveTime();
        gameManager.nextSceneName = SceneNames.LevelSelect;
        gameManager.LoadSceneByName(gameManager.nextSceneName);
        if (AdsManager.Instance != null) AdsManager.Instance.OnShowIntertial();
        Analytics.LogSceneEvent("level_complete");
    }

    static string ActiveSceneName() => SceneManager.GetActiveSceneOrNull()?.name ?? "";
}
