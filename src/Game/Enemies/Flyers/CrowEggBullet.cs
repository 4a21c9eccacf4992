using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;

namespace Vimo.Game.Enemies.Flyers;

/// <summary>The crow's egg: thrown sideways, falling under its own gravity, bursting on the hero, ground or a wall.</summary>
public sealed class CrowEggBullet : Component
{
    public float moveSpeed;
    public Rigidbody2D? myRigidBody;
    public Template? particlesBlast;

    protected override void Start()
    {
        myRigidBody = GetComponent<Rigidbody2D>();
        if (myRigidBody != null) myRigidBody.velocity = new Vector2(moveSpeed, 0f);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") && !other.CompareTag("Ground") && !other.CompareTag("Wall")) return;
        var t = transform;
        if (particlesBlast != null) Instantiate(particlesBlast, t.position, t.rotation);
        Destroy(gameObject);
    }
}
