using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Core;

namespace Vimo.Game.Authoring;

/// <summary>
/// Where play stood when a level is rebuilt under a designer's hands: the hero (place, speed, facing, respawn
/// point, weapon), the camera, and the level's counters. Put back in two steps: the places right after the build,
/// the rest once the new level has started (its Start copies the counters from the game state).
/// </summary>
public sealed class PlaySnapshot
{
    public bool hasHero;
    public Vector3 heroPosition;
    public Vector2 heroVelocity;
    public Vector3 heroScale = Vector3.One;
    public Vector3 respawnPosition;
    public int weapon;

    public bool hasCamera;
    public Vector3 cameraPosition;

    public bool hasCounters;
    public int coins, health, lives;

    /// <summary>What the running level shows now; parts that are not there (no hero, a menu) are left out.</summary>
    public static PlaySnapshot Take()
    {
        var snapshot = new PlaySnapshot();
        var hero = EngineObject.FindObjectOfType<PlayerController>();
        if (hero != null && !hero.isRespawning)
        {
            snapshot.hasHero = true;
            snapshot.heroPosition = hero.transform.position;
            snapshot.heroScale = hero.transform.localScale;
            snapshot.heroVelocity = hero.GetComponent<Rigidbody2D>()?.velocity ?? Vector2.Zero;
            snapshot.respawnPosition = hero.respawnPosition;
            snapshot.weapon = hero.activeWeapon;
        }
        if (Camera2D.main is { } camera)
        {
            snapshot.hasCamera = true;
            snapshot.cameraPosition = camera.transform.position;
        }
        var level = EngineObject.FindObjectOfType<LevelManager>();
        if (level != null && level.enabled)
        {
            snapshot.hasCounters = true;
            snapshot.coins = level.coinCount;
            snapshot.health = level.currentHealth;
            snapshot.lives = level.currentLives;
        }
        return snapshot;
    }

    /// <summary>Right after the build, before anything starts: the hero where he stood (or on the nearest floor above), the camera where it was.</summary>
    public void PlaceBuilt()
    {
        if (hasHero && EngineObject.FindObjectOfType<PlayerController>() is { } hero)
            HeroPlacement.MoveTo(hero, HeroPlacement.FreeSpotAbove(heroPosition));
        if (hasCamera && Camera2D.main is { } camera) camera.transform.position = cameraPosition;
    }

    /// <summary>After the new level's first frame: the counters, the respawn point, facing, speed and weapon.</summary>
    public void RestoreStarted()
    {
        if (hasHero && EngineObject.FindObjectOfType<PlayerController>() is { } hero)
        {
            hero.transform.localScale = heroScale;
            hero.respawnPosition = respawnPosition;
            if (hero.GetComponent<Rigidbody2D>() is { } body) body.velocity = heroVelocity;
            hero.activeWeapon = weapon;
            // A rebuild is not a level start: he keeps moving instead of waiting out the start delay.
            hero.canMove = true;
        }
        // Nor does it fade in from black: the designer sees the change at once.
        GameManager.instance?.ClearFadeInNow();
        if (hasCounters && EngineObject.FindObjectOfType<LevelManager>() is { } level)
        {
            level.coinCount = coins;
            level.currentHealth = health;
            level.currentLives = lives;
            level.UpdateHeartMeter();
            level.ShowCounters();
        }
    }
}
