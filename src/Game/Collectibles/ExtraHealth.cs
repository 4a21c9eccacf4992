using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Collectibles;

/// <summary>A health pickup: heals at once and is used up even at full health, when it heals nothing.</summary>
public sealed class ExtraHealth : Component
{
    public int healthToGive = 1;
    public LevelManager? theLevelManager;

    bool used;

    protected override void Start() => theLevelManager = FindObjectOfType<LevelManager>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (used || !other.gameObject.CompareTag("Player")) return;
        used = true;
        if (theLevelManager != null)
        {
            theLevelManager.AddHealth(healthToGive);
            theLevelManager.HealthUpSound();
        }
        Destroy(gameObject);
    }
}
