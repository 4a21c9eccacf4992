/*
 * Start alone sets the course, from the Hulk's horizontal scale at that moment; the rigidbody then
 * carries the fist until a trigger contact with the hero or a wall spawns the blast and destroys
 * it.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;

namespace Vimo.Game.Bosses.Hulk;

/// <summary>A fist the Hulk sends rolling along the floor the way he faces; only the hero or a wall stops it.</summary>
public sealed class BossFistBullet : Component
{
    const float Spin = 480f;

    public float moveSpeedX = 7f;
    float rotationForce;
    public HulkController? theBoss;
    public Rigidbody2D? myRigidBody;
    public Template? particlesBlast;

    protected override void Start()
    {
        theBoss = FindObjectOfType<HulkController>();
        myRigidBody = GetComponent<Rigidbody2D>();
        float s = theBoss != null ? theBoss.transform.localScale.X : 1f;
        rotationForce = s * Spin;
        // Facing left, a scale of -1 and a draw of 1.1 turn 7 into -7.7; without a Hulk the scale
        // counts as 1.
        moveSpeedX *= s * Rand.Range(0.9f, 1.1f);
        if (myRigidBody == null) return;
        myRigidBody.velocity = new Vector2(moveSpeedX, 0f);
        myRigidBody.angularVelocity = rotationForce;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") && !other.CompareTag("Wall")) return;
        if (particlesBlast != null) Instantiate(particlesBlast, transform.position, transform.rotation);
        Destroy(gameObject);
    }
}
