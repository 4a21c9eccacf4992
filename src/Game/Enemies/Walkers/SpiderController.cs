using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;

namespace Vimo.Game.Enemies.Walkers;

/// <summary>
/// A spider that sleeps until the hero enters its wake area, then crawls along the ground (its wall probe turns
/// it). When its body is gone it falls apart once and may drop a coin.
/// </summary>
public sealed class SpiderController : Component
{
    const int CoinAtMost = 1;          // r in 0..1: a coin (2 in 10)
    const float BlastRotation = 154f;  // degrees about z

    public GameObject? spiderToMove;
    public Rigidbody2D? spiderToMoveRigidBody;
    /// <summary>Positive crawls left: the body moves at minus this speed.</summary>
    public float moveSpeed;
    public bool active;
    public GameObject?[] bodyParts = [];
    public GameObject? partsHolder;
    public Template? particleBlast;
    public Template? coin;

    protected override void Start() => moveSpeed *= Rand.Range(0.8f, 1.2f);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("KillPlane")) Destroy(gameObject);
        if (other.CompareTag("Player"))
        {
            active = true;
            // Wakes once: the wake area goes off for good.
            var wakeArea = GetComponent<BoxCollider2D>();
            if (wakeArea != null) wakeArea.enabled = false;
        }
    }

    protected override void FixedUpdate()
    {
        if (!active) return;
        if (spiderToMoveRigidBody == null)
        {
            EnableBodyParts();
            return;
        }
        spiderToMoveRigidBody.velocity = new Vector2(-moveSpeed, spiderToMoveRigidBody.velocity.Y);
        if (partsHolder != null && spiderToMove != null) partsHolder.transform.position = spiderToMove.transform.position;
    }

    public void EnableBodyParts()
    {
        if (!active) return;
        active = false;

        Transform? holder = partsHolder != null ? partsHolder.transform : null;
        Vector3 scale = holder?.lossyScale ?? Vector3.One;
        Vector3 at = holder?.position ?? transform.position;
        foreach (GameObject? part in bodyParts)
        {
            if (part == null) continue;
            part.SetActive(true);
            Facing.GiveWorldScale(part.transform, scale);
        }
        if (particleBlast != null) Instantiate(particleBlast, at, BlastRotation);

        if (Rand.Range(0, 10) <= CoinAtMost && coin != null)
            Instantiate(coin, new Vector3(at.X, at.Y + 1f, at.Z), holder?.rotation ?? transform.rotation);
    }
}
