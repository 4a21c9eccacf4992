using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;

namespace Vimo.Game.Enemies;

/// <summary>
/// The straight, slightly scattered shot of plants, skulls, witches and ghosts. The shooter multiplies
/// <see cref="moveSpeed"/> by its facing before the shot starts; a shooter facing left (scale +1) sends it to −x.
/// </summary>
public sealed class EnemyBullet : Component
{
    public float moveSpeed;
    public float spray;
    public Rigidbody2D? myRigidBody;
    public Template? particlesBlast;
    /// <summary>A picture drawn pointing left is mirrored when the shot flies right.</summary>
    public bool pointsTheWayItFlies;
    SpriteRenderer? look;

    protected override void Start()
    {
        myRigidBody = GetComponent<Rigidbody2D>();
        look = GetComponent<SpriteRenderer>();
        moveSpeed = -moveSpeed * Rand.Range(0.8f, 1.2f);
        spray = Rand.Range(-spray, spray);
        if (myRigidBody != null) myRigidBody.velocity = new Vector2(moveSpeed, spray);
        if (pointsTheWayItFlies && moveSpeed > 0f) transform.localScale = new Vector3(-1f, 1f, 1f);
    }

    protected override void LateUpdate()
    {
        if (OffScreen.Left(transform, look)) Destroy(gameObject);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") && !other.CompareTag("Ground") && !other.CompareTag("Wall")) return;
        var t = transform;
        if (particlesBlast != null) Instantiate(particlesBlast, t.position, t.rotation);
        Destroy(gameObject);
    }
}
