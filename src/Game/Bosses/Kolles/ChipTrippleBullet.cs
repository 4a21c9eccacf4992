using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;

namespace Vimo.Game.Bosses.Kolles;

/// <summary>One chip of Kolles' volley: its own speeds (set per piece) spread the three.</summary>
public sealed class ChipTrippleBullet : Component
{
    public float moveSpeedX, moveSpeedY = 10f;
    float rotationForce;
    public Rigidbody2D? myRigidBody;
    public Template? particlesBlast;

    protected override void Start()
    {
        myRigidBody = GetComponent<Rigidbody2D>();
        rotationForce = Rand.Range(-360f, 360f);
        moveSpeedY *= Rand.Range(0.9f, 1.1f);
        if (myRigidBody == null) return;
        myRigidBody.velocity = new Vector2(moveSpeedX, moveSpeedY);
        myRigidBody.angularVelocity = rotationForce;
    }

    protected override void OnTriggerEnter2D(Collider2D other) => ChipHits.Burst(this, other, particlesBlast);
}

/// <summary>Both chips burst on the hero, the ground or a wall.</summary>
internal static class ChipHits
{
    public static void Burst(Component chip, Collider2D other, Template? particlesBlast)
    {
        if (!other.CompareTag("Player") && !other.CompareTag("Ground") && !other.CompareTag("Wall")) return;
        if (particlesBlast != null) EngineObject.Instantiate(particlesBlast, chip.transform.position, chip.transform.rotation);
        EngineObject.Destroy(chip.gameObject);
    }
}
