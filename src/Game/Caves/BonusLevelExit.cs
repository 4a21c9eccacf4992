using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Caves;

/// <summary>
/// The way out of an ordinary cave ("BonusLevelExit"): back to the level the cave belongs to, which then counts its
/// cave as found and shows the entrance opened. The level's own backdrop layers, if the cave has them, stay hidden.
/// </summary>
public sealed class BonusLevelExit : Component
{
    public GameManager? gameManager;
    public PlayerController? thePlayer;
    public LevelManager? theLevelManager;
    public MusicController? theMusicController;
    public GameObject? normalBackgroundClouds, normalBackgroundMiddle, normalBackgroundClose;

    protected override void Awake()
    {
        gameManager = FindObjectOfType<GameManager>();
        thePlayer = FindObjectOfType<PlayerController>();
        theLevelManager = FindObjectOfType<LevelManager>();
        theMusicController = FindObjectOfType<MusicController>();
        // "Level7Bonus" leads back to "Level7".
        if (gameManager?.nextSceneName is { } next) gameManager.nextSceneName = next.Replace(SceneNames.BonusSuffix, "", StringComparison.Ordinal);
        normalBackgroundClouds?.SetActive(false);
        normalBackgroundMiddle?.SetActive(false);
        normalBackgroundClose?.SetActive(false);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!CaveTrip.IsHero(other) || thePlayer == null || thePlayer.hasCollidedWithExit || gameManager == null) return;
        thePlayer.hasCollidedWithExit = true;
        gameManager.fromBonusLevel = true;
        CaveTrip.FreezeHero(thePlayer, theLevelManager, theMusicController, gameManager);
        gameManager.ExitBonusLevel();
    }
}
