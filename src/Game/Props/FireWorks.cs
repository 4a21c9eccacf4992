/*
 * Launches a rocket in Start, then has a coroutine look at its vertical speed every 0.1 seconds
 * until it falls fast enough to burst. Burst spawns the template it was given, if any, and
 * destroys the rocket. Without a Rigidbody2D there is no launch and no burst from the coroutine.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;

namespace Vimo.Game.Props;

/// <summary>One rocket: shot up at a random slant, it bursts once it has turned and falls.</summary>
public sealed class FireWorks : Component
{
    const float BurstFallSpeed = -1f;

    static readonly WaitForSeconds checkTime = new(0.1f);

    public Rigidbody2D? myRigidBody;
    public float yForce, xforce;
    public bool hasBurst;
    public Template? fireWorksExplode;

    protected override void Start()
    {
        myRigidBody ??= GetComponent<Rigidbody2D>();
        yForce = Rand.Range(18f, 28f);
        xforce = Rand.Range(-3f, 3f);
        if (myRigidBody != null) myRigidBody.velocity = new Vector2(xforce, yForce);
        StartCoroutine(BurstCo());
    }

    IEnumerator BurstCo()
    {
        while (true)
        {
            // The launch speed is 18 to 28 upward, so this first holds some way past the top, once
            // the fall is faster than 1.
            if (myRigidBody != null && myRigidBody.velocity.Y < BurstFallSpeed && !hasBurst)
            {
                // Set before the burst so that a later pass of the loop cannot burst again.
                hasBurst = true;
                Burst();
            }
            yield return checkTime;
        }
    }

    public void Burst()
    {
        if (fireWorksExplode != null) Instantiate(fireWorksExplode, transform.position);
        Destroy(gameObject);
    }
}
