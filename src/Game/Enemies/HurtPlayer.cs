using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Enemies;

/// <summary>
/// Contact damage: hurts the hero on entering and on every physics step he stays. His invincibility after a
/// hurt is what keeps a standing contact from draining his health at once.
/// </summary>
public sealed class HurtPlayer : Component
{
    public LevelManager? theLevelManager;
    public int damageToGive = 1;

    protected override void Start() => theLevelManager = FindObjectOfType<LevelManager>();

    protected override void OnTriggerEnter2D(Collider2D other) => Hurt(other);

    protected override void OnTriggerStay2D(Collider2D other) => Hurt(other);

    void Hurt(Collider2D other)
    {
        if (!other.CompareTag("Player") || theLevelManager == null) return;
        theLevelManager.HurtPlayer(damageToGive);
    }
}
