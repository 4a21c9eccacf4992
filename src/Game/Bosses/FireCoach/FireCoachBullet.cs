using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;

namespace Vimo.Game.Bosses.FireCoach;

/// <summary>An ember from the chimney: thrown up and to the left at the chimney's force, it bursts on what it meets.</summary>
public sealed class FireCoachBullet : Component
{
    float moveSpeed, bulletForce;
    public Rigidbody2D? myRigidBody;
    public Template? particlesBlast;

    protected override void Start()
    {
        myRigidBody = GetComponent<Rigidbody2D>();
        bulletForce = FindObjectOfType<ChimneyController>()?.bulletForce ?? 0f;
        float r = Rand.Range(0.9f, 1.1f);
        moveSpeed = bulletForce * r;
        if (myRigidBody != null) myRigidBody.velocity = new Vector2(-moveSpeed, 2f * moveSpeed);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") && !other.CompareTag("Ground") && !other.CompareTag("Wall")) return;
        if (particlesBlast != null) Instantiate(particlesBlast, transform.position, transform.rotation);
        Destroy(gameObject);
    }
}
