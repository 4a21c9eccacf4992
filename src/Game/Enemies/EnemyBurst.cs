/*
 * Throws one piece of debris when it starts and removes it after it has touched something. Start
 * turns the preset forces into a velocity and a spin; a collision then launches Destroy, which
 * restarts itself blink after blink until timePause runs out.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Core;

namespace Vimo.Game.Enemies;

/// <summary>
/// Death debris: flung the way the hero faces when it starts, then, once it has landed, blinks ever shorter
/// and disappears.
/// </summary>
public sealed class EnemyBurst : Component
{
    const float BlinkStep = 0.05f;
    static readonly WaitForSeconds hiddenTime = new(0.1f);

    public Rigidbody2D? myRigidBody;
    public PlayerController? thePlayer;
    public float burstForceX;
    public float burstForceY;
    public float rotationForce;
    public float randomNumber;
    public float timePause = 0.25f;
    public SpriteRenderer? mySprite;

    protected override void Start()
    {
        myRigidBody = GetComponent<Rigidbody2D>();
        mySprite = GetComponent<SpriteRenderer>();
        thePlayer = FindObjectOfType<PlayerController>();
        if (thePlayer != null)
        {
            float facing = thePlayer.transform.localScale.X;
            randomNumber = Rand.Range(0.7f, 1.1f);
            // The presets are overwritten with the final values, and one random factor scales all
            // three: a preset of 3 with the hero facing left (-1) and a factor of 0.8 gives -2.4.
            // With no hero the presets are used as they are.
            burstForceX = facing * burstForceX * randomNumber;
            burstForceY = randomNumber * burstForceY;
            rotationForce = facing * rotationForce * randomNumber;
        }
        if (myRigidBody != null)
        {
            myRigidBody.velocity = new Vector2(burstForceX, burstForceY);
            myRigidBody.angularVelocity = -rotationForce;
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => StartCoroutine(Destroy());

    /// <summary>One blink; the next starts when it ends. Routines started by later landings share <see cref="timePause"/>.</summary>
    public IEnumerator Destroy()
    {
        if (timePause > 0f && mySprite != null)
        {
            mySprite.color = new Color(1f, 1f, 1f, 1f);
            yield return new WaitForSeconds(timePause);
            mySprite.color = new Color(1f, 1f, 1f, 0f);
            yield return hiddenTime;
            // The visible time falls from 0.25 to 0.2, 0.15, 0.1 and 0.05 s. Overlapping routines
            // all subtract here, so repeated bumps make the piece vanish sooner.
            timePause -= BlinkStep;
            StartCoroutine(Destroy());
        }
        else
        {
            yield return null;
            // With an argument this is the inherited method, not the routine itself.
            Destroy(gameObject);
        }
    }
}
