/*
 * Flies a body between two patrol points from a root object that outlives it. Update steers each
 * frame, then measures the distance to the hero and from it starts the cackle and the bursts. Fire
 * chains itself, one coroutine per shot, and hands over to ResetFire for the reload; canShoot
 * stays false from the first shot until the reload ends. The root learns of the body's death by
 * finding witchToMove gone; Update then calls EnableBodyParts once, which uses the parts holder
 * that had been following the body.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Enemies.Spooks;

/// <summary>
/// A witch on her broom: she flies between two points, hops whenever she sinks below the hero's height, cackles
/// when he comes near and fires short bursts while she flies at him. When her body is gone she falls apart once.
/// </summary>
public sealed class WitchController : Component
{
    const float HoverAboveHero = 0.5f;
    /// <summary>
    /// Used as the distance when there is no hero. It is below distanceToLaugh (8 by default), so
    /// she still cackles alone; shots ask for a hero separately.
    /// </summary>
    const float NoHeroDistance = 5f;
    const float BurstCloserThan = 2.5f; // no further shot of a burst this close to the hero
    const int CoinBelow = 2;            // whole 0..9 below 2: a coin (2 in 10)

    static readonly WaitForSeconds BetweenShots = new(0.3f);
    static readonly WaitForSeconds Reload = new(4f);

    public GameObject? witchToMove;
    public Transform? leftPoint;
    public Transform? rightPoint;
    public float moveSpeed = 2f;
    public float moveVelocity;
    public Rigidbody2D? witchToMoveRigidBody;
    public bool movingRight;
    /// <summary>
    /// True until the parts have been released; without it Update would release them again every
    /// frame after her death.
    /// </summary>
    public bool isAlive;
    public GameObject?[] bodyParts = [];
    public GameObject? partsHolder;
    public Template? particleBlast;
    public Template? coin;
    public AudioSource? witchScream;
    public float witchScreamPitch;
    public PlayerController? thePlayer;
    public float minimumheight;
    public float jumpForce = 4f;
    public float distanceToPlayer;
    public AudioSource? witchLaughSound;
    public bool canLaugh;
    public float distanceToLaugh = 8f;
    public bool canShoot;
    public float distanceToShoot = 7f;
    public int numberOfShots = 3;
    public int initialNumberOfShots;
    public Transform? shootSource;
    public Template? witchBullet;
    public Animator? witchAnim;
    public Template? shootParticle;

    protected override void Start()
    {
        isAlive = true;
        moveVelocity = Redrawn();
        witchScream = GetComponent<AudioSource>();
        if (witchScream != null) witchScreamPitch = Rand.Range(1.5f, 1.7f);
        thePlayer = FindObjectOfType<PlayerController>();
        RefreshHeight();
        canLaugh = true;
        canShoot = true;
        // A burst counts numberOfShots down and the reload refills it from here, so a later change
        // to numberOfShots alone lasts only until the next reload.
        initialNumberOfShots = numberOfShots;
    }

    float Redrawn() => moveSpeed * Rand.Range(0.8f, 1.2f);

    void RefreshHeight()
    {
        if (thePlayer != null) minimumheight = thePlayer.transform.position.Y + HoverAboveHero;
    }

    protected override void Update()
    {
        if (witchToMove == null)
        {
            if (isAlive)
            {
                EnableBodyParts();
                isAlive = false;
            }
            return;
        }
        Transform body = witchToMove.transform;

        if (movingRight && rightPoint != null && body.position.X > rightPoint.position.X)
        {
            movingRight = false;
            moveVelocity = Redrawn();
            RefreshHeight();
        }
        if (!movingRight && leftPoint != null && body.position.X < leftPoint.position.X)
        {
            movingRight = true;
            moveVelocity = Redrawn();
            RefreshHeight();
        }

        if (witchToMoveRigidBody != null)
        {
            // X is written every frame, during a burst too, so she keeps flying while she fires; Y
            // is kept for gravity and hops.
            witchToMoveRigidBody.velocity = new Vector2(movingRight ? moveVelocity : -moveVelocity, witchToMoveRigidBody.velocity.Y);
            if (body.position.Y < minimumheight)
            {
                // At jumpForce 5 a hop is 3.5 to 7 upwards. It is set again each frame until she
                // is above the limit, which is brought up to date with the hero's height here.
                witchToMoveRigidBody.velocity = new Vector2(witchToMoveRigidBody.velocity.X, jumpForce * Rand.Range(0.7f, 1.4f));
                RefreshHeight();
            }
            FlyingEnemy.Face(body, witchToMoveRigidBody.velocity.X);
        }

        distanceToPlayer = thePlayer != null ? Vector2.Distance(Flat(body.position), Flat(thePlayer.transform.position)) : NoHeroDistance;

        if (distanceToPlayer < distanceToLaugh && canLaugh)
        {
            canLaugh = false;
            if (witchLaughSound != null)
            {
                witchLaughSound.pitch = Rand.Range(1.2f, 1.4f);
                witchLaughSound.Play();
            }
            StartCoroutine(ResetLaught());
        }

        // The direction test sees the velocity set above in this same frame, so a turn at a patrol
        // point counts at once.
        if (thePlayer != null && distanceToPlayer < distanceToShoot && canShoot && FliesTowardsHero())
        {
            canShoot = false;
            StartCoroutine(Fire());
        }

        // Copied every frame because the body's place and facing can no longer be read once it is
        // gone.
        if (partsHolder != null)
        {
            partsHolder.transform.position = body.position;
            partsHolder.transform.localScale = body.localScale;
        }
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    bool FliesTowardsHero() =>
        witchToMoveRigidBody != null && thePlayer != null && witchToMove != null &&
        FlyingEnemy.Towards(witchToMove.transform.position.X, witchToMoveRigidBody.velocity.X, thePlayer.transform.position.X);

    /// <summary>
    /// Her parts fly with the facing she died with, a blast shows where she was, and she drops a coin or
    /// screams. The parts holder followed her body, so it stands where she fell apart.
    /// </summary>
    public void EnableBodyParts()
    {
        Transform at = partsHolder != null ? partsHolder.transform : transform;
        Vector3 scale = at.lossyScale;
        foreach (GameObject? part in bodyParts)
        {
            if (part == null) continue;
            part.SetActive(true);
            Facing.GiveWorldScale(part.transform, scale);
        }
        if (particleBlast != null) Instantiate(particleBlast, at.position, at.rotation);
        // The integer range excludes 10: 0 and 1 lead to the coin, 2 to 9 to the scream.
        if (Rand.Range(0, 10) < CoinBelow)
        {
            if (coin != null) Instantiate(coin, at.position, at.rotation);
        }
        else if (witchScream != null)
        {
            witchScream.pitch = witchScreamPitch;
            witchScream.Play();
        }
    }

    /// <summary>Firing is her bursts' business; a call from outside does nothing.</summary>
    public void Shoot() { }

    public IEnumerator ResetLaught()
    {
        yield return new WaitForSeconds(Rand.Range(5f, 10f));
        // Tested after the wait, since she may have lost her body during those 5 to 10 seconds.
        if (witchToMove != null) canLaugh = true;
    }

    /// <summary>
    /// One shot per run: 3 shots leave at about 0, 0.3 and 0.6 seconds, the count is found to be 0
    /// at 0.9, and after the 4 second reload the next burst can start at 4.9. Turning away or
    /// coming within 2.5 units ends a burst early, and the reload is just as long.
    /// </summary>
    public IEnumerator Fire()
    {
        if (witchToMove != null)
        {
            witchAnim?.SetTrigger("Shoot");
            if (witchBullet != null && shootSource != null)
            {
                var shot = Instantiate(witchBullet, shootSource.position, shootSource.rotation);
                // Scale X is positive when she faces right, so a speed of 6 turns negative there
                // and stays positive to the left.
                if (shot.GetComponent<EnemyBullet>() is { } bullet) bullet.moveSpeed *= -witchToMove.transform.localScale.X;
            }
            if (shootParticle != null && shootSource != null) Instantiate(shootParticle, shootSource.position, shootSource.rotation);
            numberOfShots--;
            yield return BetweenShots;
        }
        if (witchToMove == null || thePlayer == null) yield break;
        if (numberOfShots > 0 && FliesTowardsHero() && distanceToPlayer > BurstCloserThan) StartCoroutine(Fire());
        else StartCoroutine(ResetFire());
    }

    public IEnumerator ResetFire()
    {
        yield return Reload;
        canShoot = true;
        numberOfShots = initialNumberOfShots;
    }
}
