/*
 * Steers a flying body from a root object through one coroutine that ticks every 0.1 seconds.
 * Start picks the mode by scene name: Decorate only patrols and hops, while Haunt also moans and
 * shoots at the hero. A shot runs through Fire, which waits, checks the aim again and fires or
 * drops the shot, and then ResetFire, which relights the candle and allows the next one. The
 * coroutines share canShoot, distanceToPlayer and the body's facing, so a change to when one of
 * these is written affects the others.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Enemies.Spooks;

/// <summary>
/// A ghost with a candle. It patrols and hops like the witch, moans when the hero comes near and stops to fire
/// single flames when it drifts at him; the candle goes out after each shot and is lit again when it may shoot
/// again. On the game-over screen it only patrols and hops.
/// </summary>
public sealed class GhostController : Component
{
    const float HoverAboveHero = 0.5f;
    /// <summary>
    /// Tested when the aim time is over, not when the shot is started: a hero who has come within 2
    /// units by then is spared the flame.
    /// </summary>
    const float ShootFartherThan = 2f;

    static readonly WaitForSeconds Cycle = new(0.1f);
    static readonly WaitForSeconds Aim = new(0.5f);
    static readonly Color Lit = new(1f, 1f, 1f, 1f), Out = new(1f, 1f, 1f, 0f);

    public GameObject? ghostToMove;
    public Transform? leftPoint;
    public Transform? rightPoint;
    public float moveSpeed = 1.5f;
    public float moveVelocity;
    public Rigidbody2D? ghostToMoveRigidBody;
    public bool movingRight;
    public PlayerController? thePlayer;
    /// <summary>
    /// Height below which the body hops. While haunting it is a sample, not a live value: with the
    /// hero at Y 2 it becomes 2.5 and stays so until the next turn or hop. On the game-over screen
    /// it is the root's own height.
    /// </summary>
    public float minimumheight;
    public float jumpForce = 3f;
    public float distanceToPlayer;
    public AudioSource? ghostSpookSound;
    public bool canSpook;
    public float distanceToSpook = 7f;
    public AudioSource? lightCandleSound;
    /// <summary>
    /// Gates the shot and also the sideways drive in Haunt: while it is false the ghost hangs and
    /// hops in place.
    /// </summary>
    public bool canShoot;
    public float distanceToShoot = 7f;
    public Transform? shootSource;
    public Template? ghostBullet;
    public Animator? ghostAnim;
    public Animator? candleAnim;
    public GameObject? candle;
    public GameObject? light;
    public Template? shootParticle;
    public float canShootAfterSeconds = 2.5f;
    public bool isGameOver;

    protected override void Start()
    {
        isGameOver = SceneManager.GetActiveSceneOrNull()?.name == SceneNames.GameOver;
        moveVelocity = Redrawn();
        if (isGameOver) minimumheight = transform.position.Y;
        else
        {
            thePlayer = FindObjectOfType<PlayerController>();
            canSpook = true;
            RefreshHeight();
            canShoot = true;
            lightCandleSound = GetComponent<AudioSource>();
        }
        StartCoroutine(MainGhostCycleCo());
    }

    /// <summary>
    /// At moveSpeed 1.5 this gives 1.2 to 1.8, so successive crossings differ in speed.
    /// </summary>
    float Redrawn() => moveSpeed * Rand.Range(0.8f, 1.2f);

    void RefreshHeight()
    {
        if (thePlayer != null) minimumheight = thePlayer.transform.position.Y + HoverAboveHero;
    }

    float Hop() => jumpForce * Rand.Range(0.7f, 1.4f);

    public IEnumerator MainGhostCycleCo()
    {
        // An explicit existence test each cycle: the cycle ends once the body is gone.
        while (ghostToMove != null && ghostToMoveRigidBody != null)
        {
            if (isGameOver) Decorate(ghostToMove.transform, ghostToMoveRigidBody);
            else Haunt(ghostToMove.transform, ghostToMoveRigidBody);
            yield return Cycle;
        }
    }

    void Decorate(Transform body, Rigidbody2D rb)
    {
        if (movingRight && rightPoint != null && body.position.X > rightPoint.position.X)
        {
            movingRight = false;
            moveVelocity = Redrawn();
        }
        if (!movingRight && leftPoint != null && body.position.X < leftPoint.position.X)
        {
            movingRight = true;
            moveVelocity = Redrawn();
        }
        // Only X is driven; Y is passed through so that gravity and hops keep working.
        rb.velocity = new Vector2(movingRight ? moveVelocity : -moveVelocity, rb.velocity.Y);
        if (body.position.Y < minimumheight)
        {
            rb.velocity = new Vector2(rb.velocity.X, Hop());
            moveVelocity = Redrawn();
        }
        FlyingEnemy.Face(body, rb.velocity.X);
    }

    void Haunt(Transform body, Rigidbody2D rb)
    {
        // The distance of the previous cycle decides.
        if (thePlayer != null && distanceToPlayer < distanceToShoot && canShoot &&
            FlyingEnemy.Towards(body.position.X, rb.velocity.X, thePlayer.transform.position.X))
        {
            canShoot = false;
            StartCoroutine(Fire());
            // The drive below is skipped because canShoot is now false, so this stop lasts until
            // ResetFire.
            rb.velocity = Vector2.Zero;
        }

        // While a shot is pending or reloading the ghost is not driven sideways.
        if (canShoot)
        {
            bool atRight = movingRight && rightPoint != null && body.position.X > rightPoint.position.X;
            bool atLeft = !movingRight && leftPoint != null && body.position.X < leftPoint.position.X;
            // Both tests are made before the flip, so one cycle turns at most once.
            if (atRight || atLeft)
            {
                movingRight = !movingRight;
                moveVelocity = Redrawn();
                RefreshHeight();
            }
            rb.velocity = new Vector2(movingRight ? moveVelocity : -moveVelocity, rb.velocity.Y);
        }

        if (body.position.Y < minimumheight)
        {
            rb.velocity = new Vector2(rb.velocity.X, Hop());
            RefreshHeight();
        }
        // At speed 0 the facing is kept, and Fire reads it after the aim time to choose the side.
        FlyingEnemy.Face(body, rb.velocity.X);

        // Measured after the shot test, for the next cycle; the cycles go on during the aim time,
        // so Fire sees a recent distance too.
        if (thePlayer != null)
            distanceToPlayer = Vector2.Distance(new Vector2(body.position.X, body.position.Y),
                new Vector2(thePlayer.transform.position.X, thePlayer.transform.position.Y));
        if (distanceToPlayer < distanceToSpook && canSpook)
        {
            canSpook = false;
            if (ghostSpookSound != null)
            {
                ghostSpookSound.pitch = Rand.Range(1.4f, 1.6f);
                ghostSpookSound.Play();
            }
            StartCoroutine(ResetLaught());
        }
    }

    public IEnumerator ResetLaught()
    {
        yield return new WaitForSeconds(Rand.Range(6f, 10f));
        canSpook = true;
    }

    public IEnumerator Fire()
    {
        yield return Aim;
        if (thePlayer == null) yield break;
        if (ghostToMove == null || shootSource == null)
        {
            StartCoroutine(ResetFire());
            yield break;
        }
        float facing = ghostToMove.transform.localScale.X, x = ghostToMove.transform.position.X, heroX = thePlayer.transform.position.X;
        bool left = facing < 0f && x > heroX && distanceToPlayer > ShootFartherThan;
        bool right = facing > 0f && x < heroX && distanceToPlayer > ShootFartherThan;
        // The hero got behind it or came too close while it aimed: no flame, but the reload still
        // has to run, because it is what sets canShoot again.
        if (!left && !right)
        {
            StartCoroutine(ResetFire());
            yield break;
        }
        ghostAnim?.SetTrigger("Shoot");
        candleAnim?.SetTrigger("Shoot");
        if (ghostBullet != null)
        {
            var shot = Instantiate(ghostBullet, shootSource.position, shootSource.rotation);
            // The sign of moveSpeed carries the direction: a template speed of 5 stays 5 to the
            // left and becomes -5 to the right.
            if (right && shot.GetComponent<EnemyBullet>() is { } bullet) bullet.moveSpeed = -bullet.moveSpeed;
        }
        if (shootParticle != null) Instantiate(shootParticle, shootSource.position, shootSource.rotation);
        light?.SetActive(false);
        SetCandle(Out);
        StartCoroutine(ResetFire());
    }

    public IEnumerator ResetFire()
    {
        // With 2.5 this is 2 to 3 seconds; the 0.5 seconds of aiming come on top.
        yield return new WaitForSeconds(canShootAfterSeconds * Rand.Range(0.8f, 1.2f));
        if (shootParticle != null && shootSource != null) Instantiate(shootParticle, shootSource.position, shootSource.rotation);
        SetCandle(Lit);
        light?.SetActive(true);
        lightCandleSound?.Play();
        canShoot = true;
    }

    /// <summary>
    /// Hides or shows the flame by alpha and leaves its object active, unlike the glow, which is
    /// switched off whole.
    /// </summary>
    void SetCandle(Color colour)
    {
        if (candle != null && candle.GetComponent<SpriteRenderer>() is { } flame) flame.color = colour;
    }
}
