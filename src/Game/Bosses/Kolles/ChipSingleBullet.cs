/*
 * Launches a chip once, from where the hero stands when Start runs, and then leaves the flight to
 * the physics body, so it doesn't follow him. Contact hands it to ChipHits.Burst, which destroys
 * it on the hero, the ground or a wall.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Bosses.Kolles;

/// <summary>The chip Kolles lobs at the hero when he is hit: up and towards the hero, spinning.</summary>
public sealed class ChipSingleBullet : Component
{
    const float Spin = 720f;

    public float moveSpeed = 5f;
    float rotationForce = Spin;
    public PlayerController? thePlayer;
    public Rigidbody2D? myRigidBody;
    public Template? particlesBlast;

    protected override void Start()
    {
        thePlayer = FindObjectOfType<PlayerController>();
        myRigidBody = GetComponent<Rigidbody2D>();
        moveSpeed *= Rand.Range(0.96f, 1.04f);
        float s = moveSpeed;
        // Without a hero in the scene this is false and the chip goes left.
        bool right = thePlayer != null && thePlayer.transform.position.X >= transform.position.X;
        rotationForce = right ? -Spin : Spin;
        if (myRigidBody == null) return;
        // Twice as fast up as across: a speed of 5 gives 5 sideways and 10 upwards.
        myRigidBody.velocity = new Vector2(right ? s : -s, 2f * s);
        myRigidBody.angularVelocity = rotationForce;
    }

    protected override void OnTriggerEnter2D(Collider2D other) => ChipHits.Burst(this, other, particlesBlast);
}
