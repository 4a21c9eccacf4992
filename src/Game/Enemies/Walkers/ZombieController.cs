/*
 * Moves the body between two points and, once it is destroyed, releases the parts. FixedUpdate
 * sets the speed, while the ZombieCo coroutine decides the direction through Patrol and watches
 * for the loss of the body. They share movingRight, and isAlive makes sure the coroutine triggers
 * the breakup a single time. The holder copies the body's pose during the patrol, so the last pose
 * is still known when the body is gone.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;

namespace Vimo.Game.Enemies.Walkers;

/// <summary>
/// A patrolling zombie (or skeleton) made of a moving body and a holder that follows it. When the body is gone,
/// however it was killed, the zombie falls apart once: its parts fly, and it may drop a coin or groan.
/// </summary>
public sealed class ZombieController : Component
{
    const int CoinBelow = 2;   // r in 0..1: a coin (2 in 10)
    const int ScreamAbove = 5; // r in 6..9: a groan (4 in 10)

    public GameObject? zombieToMove;
    public Transform? leftPoint;
    public Transform? rightPoint;
    public float moveSpeed;
    public Rigidbody2D? zombieToMoveRigidBody;
    public bool movingRight;
    public bool isAlive;
    public GameObject?[] bodyParts = [];
    public GameObject? zombieHolder;
    public Template? particleBlast;
    public Template? coin;
    public AudioSource? zombieScream;
    /// <summary>
    /// Drawn once in Start, so a zombie keeps its own voice.
    /// </summary>
    public float zombieScreamPitch;

    protected override void Start()
    {
        // Must be set before the coroutine starts, which ends itself as soon as it finds this
        // false.
        isAlive = true;
        moveSpeed *= Rand.Range(0.8f, 1.2f);
        if (zombieToMove != null) zombieToMove.transform.localScale = moveSpeed > 0f ? Facing.Left : Facing.Right;
        zombieScream = GetComponent<AudioSource>();
        if (zombieScream != null) zombieScreamPitch = Rand.Range(0.6f, 1.4f);
        StartCoroutine(ZombieCo());
    }

    protected override void FixedUpdate()
    {
        if (zombieToMoveRigidBody == null) return;
        // The vertical speed is passed through so that gravity keeps acting.
        zombieToMoveRigidBody.velocity = new Vector2(movingRight ? moveSpeed : -moveSpeed, zombieToMoveRigidBody.velocity.Y);
    }

    public IEnumerator ZombieCo()
    {
        // One pass per frame until the zombie has fallen apart.
        while (true)
        {
            // A destroyed body compares equal to null, whatever destroyed it; one that is merely
            // switched off does not.
            if (zombieToMove != null) Patrol(zombieToMove.transform);
            else if (isAlive)
            {
                EnableBodyParts();
                isAlive = false;
            }
            yield return null;
            if (!isAlive) yield break;
        }
    }

    void Patrol(Transform body)
    {
        float x = body.position.X;
        // The turn comes only after the point is passed: with a right point at 3, the body still
        // walks on at exactly 3. A missing point means no turn on that side.
        if (movingRight && rightPoint != null && x > rightPoint.position.X)
        {
            movingRight = false;
            body.localScale = Facing.Left;
        }
        else if (!movingRight && leftPoint != null && x < leftPoint.position.X)
        {
            movingRight = true;
            body.localScale = Facing.Right;
        }

        if (zombieHolder != null)
        {
            zombieHolder.transform.position = body.position;
            zombieHolder.transform.localScale = body.localScale;
        }
    }

    /// <summary>
    /// Has no guard of its own; a second call would throw a second blast and roll for another coin.
    /// </summary>
    public void EnableBodyParts()
    {
        Transform? holder = zombieHolder != null ? zombieHolder.transform : null;
        Vector3 scale = holder?.lossyScale ?? Vector3.One;
        // Without a holder, the blast and coin appear at the root, where the zombie was placed.
        Vector3 at = holder?.position ?? transform.position;
        float rotation = holder?.rotation ?? transform.rotation;

        foreach (GameObject? part in bodyParts)
        {
            if (part == null) continue;
            part.SetActive(true);
            Facing.GiveWorldScale(part.transform, scale);
        }
        if (particleBlast != null) Instantiate(particleBlast, at, rotation);

        // The roll is 0 to 9, so 2 to 5 bring neither coin nor groan. A coin roll with no coin
        // template gives nothing and does not turn into a groan.
        int r = Rand.Range(0, 10);
        if (r < CoinBelow)
        {
            if (coin != null) Instantiate(coin, at, rotation);
        }
        else if (r > ScreamAbove && zombieScream != null)
        {
            zombieScream.pitch = zombieScreamPitch;
            zombieScream.Play();
        }
    }
}
