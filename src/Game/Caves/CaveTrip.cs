using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Caves;

/// <summary>
/// What every cave door does to the hero before the scene changes: he stops, takes no harm, loses his input,
/// the level music stops, the door sound plays, and the level's counters go back to the game state.
/// </summary>
internal static class CaveTrip
{
    public static void FreezeHero(PlayerController? thePlayer, LevelManager? theLevelManager, MusicController? theMusicController, GameManager? gameManager)
    {
        if (thePlayer != null)
        {
            thePlayer.invincible = true;
            thePlayer.canMove = false;
            thePlayer.DestroyActions();
            Rigidbody2D? body = thePlayer.myRigidBody ?? thePlayer.GetComponent<Rigidbody2D>();
            if (body != null) body.velocity = Vector2.Zero;
        }
        theMusicController?.StopLevelMusic();
        if (theLevelManager == null) return;
        if (theLevelManager.bonusEnter is { } sound && sound.isActiveAndEnabled) sound.Play();
        if (gameManager == null) return;
        gameManager.currentHealth = theLevelManager.currentHealth;
        gameManager.currentLives = theLevelManager.currentLives;
        gameManager.currentCoins = theLevelManager.coinCount;
    }

    public static bool IsHero(Collider2D other) => other.gameObject.CompareTag("Player");
}
