using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Physics;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Bosses.Frame;

/// <summary>
/// The exit a beaten boss leaves behind: switched on at the end of the death sequence, it moves onto the hero, lets
/// him dance and fart, then commits the level (all its letters count as found, no cave) and opens the map.
/// </summary>
public sealed class BossLevelEnd : Component
{
    const float FreezeWait = 0.5f, StingerWait = 0.1f, DanceBeforeFart = 0.3f;
    static readonly WaitForSeconds freezeWait = new(FreezeWait), stingerWait = new(StingerWait);

    public GameManager? gameManager;
    public PlayerController? thePlayer;
    public LevelManager? theLevelManager;
    public float waitToMove = 1.2f;
    public float waitToFart = 1f;
    public MusicController? theMusicController;

    protected override void Awake() => gameManager = FindObjectOfType<GameManager>();

    protected override void Start()
    {
        thePlayer = FindObjectOfType<PlayerController>();
        theLevelManager = FindObjectOfType<LevelManager>();
        theMusicController = FindObjectOfType<MusicController>();
        if (thePlayer != null) transform.position = thePlayer.transform.position;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player")) return;
        // The tracked names of a boss level must not reach the next level's cave trip.
        ObjectsTrackingController.DestroyInstance();
        StartCoroutine(LevelEndCo());
    }

    IEnumerator LevelEndCo()
    {
        Debug.Log("Boss level end at time scale " + Time.timeScale);
        if (thePlayer != null)
        {
            thePlayer.canMove = false;
            if (thePlayer.myRigidBody != null) thePlayer.myRigidBody.velocity = Vector2.Zero;
            thePlayer.invincible = true;
        }
        yield return freezeWait;

        if (theMusicController != null)
        {
            theMusicController.PlayStingerMusic();
            theMusicController.StopLevelMusic();
        }
        yield return stingerWait;

        SetDance(true);
        yield return new WaitForSeconds(waitToFart + DanceBeforeFart);

        SetDance(false);
        thePlayer?.Fart();
        yield return new WaitForSeconds(waitToMove);

        Scene? scene = SceneManager.GetActiveSceneOrNull();
        // In Jean's yard the hero stays where he stands, facing as before.
        if (thePlayer != null && scene?.name != SceneNames.Level(15))
        {
            thePlayer.transform.localScale = Vector3.One;
            thePlayer.runRight = true;
        }
        CommitResults(scene);
    }

    void SetDance(bool dancing) => thePlayer?.myAnimator?.SetBool("Dance", dancing);

    void CommitResults(Scene? scene)
    {
        if (gameManager != null) CommitResults(gameManager, theLevelManager, scene, unlockNext: true, SceneNames.LevelSelect);
    }

    /// <summary>
    /// A boss level's end: the counters back to the game state, the level's letters all found, the next level
    /// opened if asked (the last level has none), progress and play time stored, and the next scene loaded.
    /// </summary>
    public static void CommitResults(GameManager gameManager, LevelManager? theLevelManager, Scene? scene, bool unlockNext, string nextScene)
    {
        if (theLevelManager != null) theLevelManager.ReturnCounters(gameManager);
        int level = (scene?.buildIndex ?? GameManager.FirstLevelBuildIndex) - GameManager.FirstLevelBuildIndex;
        gameManager.lastPlayedLevel = level;
        if (level >= 0 && level < GameManager.LevelCount) gameManager.vimoFoundInLevels[level] = true;
        if (unlockNext && level + 1 >= 0 && level + 1 < GameManager.LevelCount) gameManager.unlockedLevels[level + 1] = true;
        gameManager.SaveProgress();
        gameManager.SaveTime();
        gameManager.nextSceneName = nextScene;
        gameManager.LoadSceneByName(gameManager.nextSceneName);
    }
}
