using System.Collections;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Hazards;

/// <summary>
/// A one-way platform that gives way a moment after the hero lands on it, drops, and parks once it has fallen
/// far below the level; the respawn reset brings it back.
/// </summary>
public sealed class FallingPlatform : Component
{
    const float ParkBelowY = -20f;
    const float CheckInterval = 0.25f;
    // One wait for every check: the loop runs as long as the level, so it makes no garbage.
    static readonly WaitForSeconds Check = new(CheckInterval);
    const float SecondsUntilDestructible = 1f;

    public Rigidbody2D? myRigidBody;
    public BoxCollider2D? myBoxCollider;
    public PlayerController? thePlayer;
    public float fallDelay;
    public float collisionDistance;

    protected override void Start()
    {
        myRigidBody = GetComponent<Rigidbody2D>();
        myBoxCollider = GetComponent<BoxCollider2D>();
        thePlayer = FindObjectOfType<PlayerController>();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.gameObject.CompareTag("Player")) return;
        // Only a landing from above counts: from below or while still rising he passes through the one-way side.
        float heroY = collision.transform.position.Y;
        float heroRise = collision.rigidbody != null ? collision.rigidbody.velocity.Y : 0f;
        if (heroY > transform.position.Y + collisionDistance && heroRise <= 0f)
        {
            StartCoroutine(Fall());
            StartCoroutine(CheckPlatformPosition());
        }
    }

    public IEnumerator Fall()
    {
        yield return new WaitForSeconds(fallDelay);
        if (myBoxCollider != null) myBoxCollider.usedByEffector = false;
        if (myRigidBody != null) myRigidBody.isKinematic = false;
        yield return new WaitForSeconds(SecondsUntilDestructible);
        gameObject.layer = LayerMask.NameToLayer("Destructibles");
    }

    public IEnumerator CheckPlatformPosition()
    {
        while (true)
        {
            if (transform.position.Y < ParkBelowY) Park();
            yield return Check;
        }
    }

    void Park()
    {
        if (myRigidBody != null)
        {
            myRigidBody.isKinematic = true;
            // A kinematic body keeps its speed; parked means it stays where it is.
            myRigidBody.velocity = Microsoft.Xna.Framework.Vector2.Zero;
        }
        if (myBoxCollider != null) myBoxCollider.usedByEffector = true;
        gameObject.layer = LayerMask.NameToLayer("OtherPlatforms");
    }
}
