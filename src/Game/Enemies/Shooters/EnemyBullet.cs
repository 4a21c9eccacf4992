using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;

namespace Vimo.Game.Enemies.Shooters;

/// <summary>
/// The straight, slightly scattered shot of plants, skulls, witches and ghosts. A shooter multiplies
/// <see cref="moveSpeed"/> by its facing before the bullet starts; at scale +1 it flies towards -x.
/// </summary>
public sealed class EnemyBullet : Component
{
    public float moveSpeed = 6f;
    public float spray;
    public Rigidbody2D? myRigidBody;
    public Template? particlesBlast;

    SpriteRenderer? look;

    protected override void Start()
    {
        myRigidBody = GetComponent<Rigidbody2D>();
        look = GetComponent<SpriteRenderer>();
        moveSpeed = -moveSpeed * Rand.Range(0.8f, 1.2f);
        spray = Rand.Range(-spray, spray);
        if (myRigidBody != null) myRigidBody.velocity = new Vector2(moveSpeed, spray);
        // The picture points the way it flies.
        transform.localScale = moveSpeed > 0f ? new Vector3(-1f, 1f, 1f) : Vector3.One;
    }

    protected override void LateUpdate()
    {
        if (LeftTheScreen()) Destroy(gameObject);
    }

    bool LeftTheScreen()
    {
        Camera2D? cam = Camera2D.main;
        if (cam == null) return false;
        cam.GetViewBounds(out Vector2 viewMin, out Vector2 viewMax);
        Vector3 p = transform.position;
        Vector2 min = new(p.X, p.Y), max = min;
        if (look != null && look.sprite != null) look.TryGetWorldBounds(out min, out max);
        return max.X < viewMin.X || min.X > viewMax.X || max.Y < viewMin.Y || min.Y > viewMax.Y;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") && !other.CompareTag("Ground") && !other.CompareTag("Wall")) return;
        if (particlesBlast != null) Instantiate(particlesBlast, transform.position, transform.rotation);
        Destroy(gameObject);
    }
}
