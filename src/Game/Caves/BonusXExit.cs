/*
 * Leads the hero out of the inner cave: Awake sets the destination and time of day on the
 * GameManager, and touching the trigger freezes him and starts the exit.
 */
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Caves;

/// <summary>The way out of the inner cave: back into "Level19Bonus", at the inner entrance, and Level19 at night.</summary>
public sealed class BonusXExit : Component
{
    const int NightTime = 2;

    public GameManager? gameManager;
    public PlayerController? thePlayer;
    public LevelManager? theLevelManager;
    public MusicController? theMusicController;

    protected override void Awake()
    {
        gameManager = FindObjectOfType<GameManager>();
        thePlayer = FindObjectOfType<PlayerController>();
        theLevelManager = FindObjectOfType<LevelManager>();
        theMusicController = FindObjectOfType<MusicController>();
        if (gameManager == null) return;
        gameManager.nextSceneName = SceneNames.Level19Bonus;
        gameManager.dayTime = NightTime;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // The flag sits on the hero, so his second "Player" area cannot start the exit twice.
        if (!CaveTrip.IsHero(other) || thePlayer == null || thePlayer.hasCollidedWithExit || gameManager == null) return;
        thePlayer.hasCollidedWithExit = true;
        CaveTrip.FreezeHero(thePlayer, theLevelManager, theMusicController, gameManager);
        // Cleared before leaving, because CaveEntranceAfterBonus reads it in Awake and would swap
        // in the opened entrance.
        gameManager.fromBonusLevel = false;
        gameManager.ExitBonusLevelX();
    }
}
