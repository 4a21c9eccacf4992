/*
 * Drives the cat with two coroutines that Start sets going and that share its body and animator.
 * CatCo measures the distance to the hero, calls Pounce when he is near and then rests. CatAnim
 * turns the body's vertical speed into the falling pose, frame by frame. The landing comes from
 * the collision callback, which sends the animator back to idle.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Enemies.Walkers;

/// <summary>
/// A cat that pounces at the hero once he is strictly closer than its waking distance, then rests before it
/// can pounce again. It sits kinematic until its first leap.
/// </summary>
public sealed class CatController : Component
{
    static readonly WaitForSeconds look = new(0.25f);

    public PlayerController? thePlayer;
    public float distanceToPlayer;
    public float jumpForceX;
    public float jumpForceY;
    public float awakeDistance;
    public Animator? myAnim;
    public bool animPlayed;
    public Rigidbody2D? myRigidBody;
    public float timeBetweenAwakes;
    public AudioSource? catSound;
    public AudioSource? miawSound;

    protected override void Start()
    {
        thePlayer = FindObjectOfType<PlayerController>();
        myAnim = GetComponent<Animator>();
        myRigidBody = GetComponent<Rigidbody2D>();
        catSound = GetComponent<AudioSource>();
        // Each cat gets its own spread, so a distance of 4 becomes 3.6 to 4.4. It is applied once,
        // and a value written after Start is used as it is.
        awakeDistance *= Rand.Range(0.9f, 1.1f);
        timeBetweenAwakes *= Rand.Range(0.9f, 1.1f);
        StartCoroutine(CatCo());
        StartCoroutine(CatAnim());
    }

    public IEnumerator CatCo()
    {
        while (true)
        {
            if (thePlayer != null)
            {
                Vector3 cat = transform.position, hero = thePlayer.transform.position;
                distanceToPlayer = Vector2.Distance(new Vector2(cat.X, cat.Y), new Vector2(hero.X, hero.Y));
                if (awakeDistance > distanceToPlayer && !animPlayed)
                {
                    Pounce(hero.X > cat.X);
                    // The loop is suspended here, so no distance is measured during the rest, and
                    // one more look passes before the next check: a rest of 3 s leaves at least
                    // 3.25 s between leaps.
                    yield return new WaitForSeconds(timeBetweenAwakes);
                    animPlayed = false;
                }
            }
            yield return look;
        }
    }

    void Pounce(bool heroOnTheRight)
    {
        // The flip must come first, because the leap below reads its direction back from the
        // scale.
        transform.localScale = heroOnTheRight ? Facing.Left : Facing.Right;
        myAnim?.SetBool("Jump", true);
        animPlayed = true;
        if (catSound != null)
        {
            catSound.pitch = Rand.Range(1.7f, 1.9f);
            catSound.Play();
        }
        miawSound?.Play();
        if (myRigidBody == null) return;
        myRigidBody.isKinematic = false;
        // One factor for both axes keeps the angle of the leap; an upward force of 9 gives 7.2 to
        // 10.8.
        float f = Rand.Range(0.8f, 1.2f);
        myRigidBody.velocity = new Vector2(f * jumpForceX * -transform.localScale.X, jumpForceY * f);
    }

    public IEnumerator CatAnim()
    {
        while (true)
        {
            if (myAnim != null && myRigidBody != null)
            {
                if (myRigidBody.velocity.Y < 0f)
                {
                    // Jump is cleared as the fall begins, or the any-state transition would pull
                    // the animator out of Fall again.
                    myAnim.SetBool("Jump", false);
                    myAnim.SetBool("IsFalling", true);
                }
                else myAnim.SetBool("IsFalling", false);
            }
            yield return null;
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        // A landing on a slope or a moving platform keeps some vertical speed and does not count.
        if (myRigidBody == null || myRigidBody.velocity.Y != 0f || myAnim == null) return;
        myAnim.SetBool("IsFalling", false);
        myAnim.SetTrigger("Idle");
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("KillPlane")) Destroy(gameObject);
    }
}
