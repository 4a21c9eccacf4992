// Stand-in: the hero lands separately.
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;

namespace Vimo.Game.Player;

/// <summary>
/// Other components find the hero by this type: FallingStoneController measures the horizontal gap
/// to its transform, and VimoDead copies its localScale so the dead figure faces the same way.
/// </summary>
public sealed class PlayerController : Component
{
    public bool canMove;
    public Rigidbody2D? myRigidBody;
    public Animator? myAnimator;
    public bool onPlatform;
    public bool invincible;
    public SpriteRenderer? playerSprite;
    public bool flashActive;
    public Vector3 respawnPosition;
    public GameObject? thunder;
    public bool isRespawning;

    public void KnockBack() { }

    public void SpawnDeadVimo() { }
}
