using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;

namespace Vimo.Game.Bosses.Hulk;

/// <summary>A fart cloud the Hulk lets off as he lands: it flies up and forward, and bursts on the hero, the ground or a wall.</summary>
public sealed class BossFartBullet : Component
{
    const float Spin = 360f;

    public float moveSpeedX = 5f, moveSpeedY = 9f;
    float rotationForce;
    public HulkController? theBoss;
    public Rigidbody2D? myRigidBody;
    public Template? particlesBlast;

    protected override void Start()
    {
        theBoss = FindObjectOfType<HulkController>();
        myRigidBody = GetComponent<Rigidbody2D>();
        rotationForce = Rand.Range(-Spin, Spin);
        moveSpeedY *= Rand.Range(0.9f, 1.1f);
        float s = theBoss != null ? theBoss.transform.localScale.X : 1f;
        moveSpeedX *= s * Rand.Range(0.9f, 1.1f);
        if (myRigidBody == null) return;
        myRigidBody.velocity = new Vector2(moveSpeedX, moveSpeedY);
        myRigidBody.angularVelocity = rotationForce;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") && !other.CompareTag("Ground") && !other.CompareTag("Wall")) return;
        if (particlesBlast != null) Instantiate(particlesBlast, transform.position, transform.rotation);
        Destroy(gameObject);
    }
}
