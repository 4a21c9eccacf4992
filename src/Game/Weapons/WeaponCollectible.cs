using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Weapons;

/// <summary>A weapon lying in the level: the hero's touch hands him <see cref="weaponType"/>.</summary>
public sealed class WeaponCollectible : Component
{
    public int weaponType;
    public PlayerController? thePlayer;

    // The hero carries two "Player" colliders; the second touch in the same step must not pick it up again.
    bool taken;

    protected override void Start() => thePlayer = FindObjectOfType<PlayerController>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (taken || !other.gameObject.CompareTag("Player")) return;
        taken = true;
        if (thePlayer != null) thePlayer.UpdateWeapon(weaponType);
        Destroy(gameObject);
    }
}
