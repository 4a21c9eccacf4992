/*
 * Drives the boss from FixedUpdate: each physics step sets the smoke, applies the velocity for the
 * current direction, then tests the arena ends and the health. Reaching a marker calls StopCoach
 * and starts GoBackwards or GoForward, which waits out the break, sets the next direction and
 * reopens the test through canMove. ChimneyController shares this state: it fires while reversing
 * is set, paced by timeBetweenShots, and lowers myHealth, which the next step here notices. At
 * zero health the pending coroutines are stopped and Die is called; the overrides from DeathStart
 * to DeathEnd hold the coach's part of the death.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Audio;
using Vimo.Engine.Particles;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Bosses.Frame;

namespace Vimo.Game.Bosses.FireCoach;

/// <summary>
/// The fire coach: it backs up to the right end of its arena while its chimney fires, pauses, charges to the left
/// end (faster each time) and pauses again. Only shots into its chimney hurt it; minions come on some returns.
/// </summary>
public sealed class FireCoachController : BossController
{
    public const string ZombieSpawnerName = "ZombieSpawner";
    const float FastPuff = 3f;          // |vx| above which the smoke pours and the puffs follow the speed
    const float PuffPitchPerSpeed = 0.1f;
    const int DifficultyCharges = 11;   // the last charge that still speeds the coach up
    const float SpeedUpStep = 0.1f, ShotIntervalStep = 0.2f, BreakStep = 0.1f;
    const float ReverseBeepInterval = 1f;
    const float ResetFlash = 0.05f;
    static readonly WaitForSeconds oneSecond = new(1f);

    public float timeBetweenShots = 2f;
    public ParticleSystem? theParticleSystem;
    float absVelocity;
    float moveSpeed;
    public float maxMoveSpeed = 8f;
    public float reverseSpeed = 3f;
    public float speedUpSpeed = 0.2f;
    /// <summary>
    /// Gates the test for the arena ends, not the movement: it is false from StopCoach until a
    /// second after the coach sets off again, so one arrival starts one coroutine.
    /// </summary>
    bool canMove;
    public float breakTime = 1.5f;
    public Rigidbody2D? myRigidBody;
    public Animator? myAnimator;
    public bool reversing, forward;
    public Transform? leftMax, rightMax;
    public AudioSource? puffSound;
    float initialPuffSoundPitch;
    public AudioSource? kschtSound;
    bool canPlayKschtSound;
    public AudioSource? reverseSound;
    float reverseSoundTimer;
    public SpriteRenderer? theChimneyRenderer;
    int bashcounter;
    public Transform? zombieSpawner;
    public Template? zombie, skeleton;
    public GameObject? caveHidden, caveVisible;

    /// <summary>Charges begun so far.</summary>
    public int Charges => bashcounter;

    protected override Vector2 ExplosionSpread => new(2f, 3f);

    protected override void Awake() => flashLength = ResetFlash;

    protected override void Start()
    {
        base.Start();
        myRigidBody = GetComponent<Rigidbody2D>();
        myAnimator = GetComponent<Animator>();
        puffSound = GetComponent<AudioSource>();
        theChimneyRenderer = FindObjectOfType<ChimneyController>()?.GetComponent<SpriteRenderer>();
        zombieSpawner = GameObject.Find(ZombieSpawnerName)?.transform;
        // Read before Smoke first changes the pitch, so that slow puffs can go back to it.
        initialPuffSoundPitch = puffSound?.pitch ?? 1f;
        canMove = true;
    }

    protected override void FixedUpdate()
    {
        if (!isAlive)
        {
            WalkHeroToBoss(keepVertical: true);
            return;
        }
        if (myRigidBody == null) return;
        float vx = myRigidBody.velocity.X;
        Smoke(vx);
        absVelocity = MathF.Abs(vx);
        Move();
        // With neither direction set at the start, the coach stands still until this test finds it
        // at or past a marker.
        if (canMove)
        {
            float x = transform.position.X;
            if (leftMax != null && x <= leftMax.position.X)
            {
                StopCoach();
                StartCoroutine(GoBackwards());
            }
            else if (rightMax != null && x >= rightMax.position.X)
            {
                StopCoach();
                StartCoroutine(GoForward());
            }
        }
        if (myHealth <= 0)
        {
            // A break may still be running; stopped here, it cannot set a direction or canMove
            // again after StopCoach.
            StopAllCoroutines();
            movePlayer = true;
            StopCoach();
            Die();
        }
    }

    void Smoke(float vx)
    {
        // The limit is strict, so backing up at the default speed of 3 keeps the slow puffs, while
        // a charge at 8 plays them at pitch 0.8.
        bool fast = vx < -FastPuff || vx > FastPuff;
        if (puffSound != null) puffSound.pitch = fast ? MathF.Abs(vx) * PuffPitchPerSpeed : initialPuffSoundPitch;
        if (theParticleSystem == null) return;
        theParticleSystem.startSpeedMin = theParticleSystem.startSpeedMax = fast ? 6f : 3f;
        theParticleSystem.duration = fast ? 0.1f : 0.5f;
        theParticleSystem.burstCount = fast ? 20 : Rand.Range(5, 11);
    }

    void Move()
    {
        Rigidbody2D body = myRigidBody!;
        if (reversing)
        {
            myAnimator?.SetBool("Reverse", true);
            body.velocity = new Vector2(reverseSpeed, body.velocity.Y);
            reverseSoundTimer -= Time.deltaTime;
            if (reverseSoundTimer <= 0f)
            {
                reverseSound?.Play();
                reverseSoundTimer = ReverseBeepInterval;
            }
        }
        else if (forward)
        {
            myAnimator?.SetBool("Forward", true);
            // absVelocity was measured before this step's change, so the speed grows until the
            // body is seen at the maximum. With the defaults the first charge adds 0.3 a step
            // towards 8.1, about 27 physics steps.
            if (absVelocity < maxMoveSpeed) moveSpeed += speedUpSpeed;
            body.velocity = new Vector2(-moveSpeed, body.velocity.Y);
            // Sounds once per charge: the idle branch below rearms it during the break.
            if (canPlayKschtSound)
            {
                kschtSound?.Play();
                canPlayKschtSound = false;
            }
        }
        else
        {
            myAnimator?.SetBool("Forward", false);
            myAnimator?.SetBool("Reverse", false);
            reverseSound?.Stop();
            canPlayKschtSound = true;
            moveSpeed = 0f;
        }
    }

    public void StopCoach()
    {
        canMove = false;
        reversing = false;
        forward = false;
        if (myRigidBody != null) myRigidBody.velocity = Vector2.Zero;
    }

    IEnumerator GoForward()
    {
        yield return new WaitForSeconds(breakTime);
        if (!isAlive) yield break;
        forward = true;
        bashcounter++;
        // With the defaults, eleven charges take speedUpSpeed from 0.2 to 1.3, maxMoveSpeed from 8
        // to 9.1, breakTime from 1.5 to 0.4 s and timeBetweenShots from 2 to -0.2, at which the
        // chimney fires every frame while the coach reverses.
        if (bashcounter <= DifficultyCharges)
        {
            speedUpSpeed += SpeedUpStep;
            maxMoveSpeed += SpeedUpStep;
            timeBetweenShots -= ShotIntervalStep;
            breakTime -= BreakStep;
        }
        // Time to get clear of the right marker; were the test reopened at once, the coach would
        // be stopped again where it stands.
        yield return oneSecond;
        canMove = true;
    }

    IEnumerator GoBackwards()
    {
        yield return new WaitForSeconds(breakTime);
        if (isAlive) reversing = true;
        yield return oneSecond;
        if (isAlive) canMove = true;
        yield return oneSecond;
        if (!isAlive || zombieSpawner == null) yield break;
        // The count is 0 on a first return made before any charge. The third charge brings a
        // zombie, the fifth both kinds, the fifteenth the last skeleton.
        if (bashcounter is 3 or 5 or 7 or 9 && zombie != null) Instantiate(zombie, zombieSpawner.position, zombieSpawner.rotation);
        if (bashcounter is 5 or 8 or 10 or 15 && skeleton != null) Instantiate(skeleton, zombieSpawner.position, zombieSpawner.rotation);
    }

    protected override IEnumerator ResetColor()
    {
        if (theSpriteRenderer == null) yield break;
        yield return new WaitForSeconds(flashLength);
        if (theSpriteRenderer != null) theSpriteRenderer.color = Color.White;
        if (theChimneyRenderer != null) theChimneyRenderer.color = Color.White;
    }

    protected override void DeathStart()
    {
        ReframeOnBoss(1f, 3f, new Vector2(0f, 2f));
        maxMoveSpeed = 0f;
        if (myRigidBody != null) myRigidBody.velocity = Vector2.Zero;
        canPlayKschtSound = true;
        kschtSound?.Play();
        puffSound?.Stop();
        // Stays at 0 because FixedUpdate returns before Smoke once isAlive is false; Move is
        // skipped too, so the animator flags are cleared here.
        if (theParticleSystem != null) theParticleSystem.burstCount = 0;
        myAnimator?.SetBool("Reverse", false);
        myAnimator?.SetBool("Forward", false);
    }

    protected override void ExplosionFlash()
    {
        base.ExplosionFlash();
        if (theChimneyRenderer != null) theChimneyRenderer.color = new Color(1f, 0f, 0f, 1f);
        StartCoroutine(ResetColor());
    }

    protected override void AfterExplosion() { }

    protected override void SeventhExplosion()
    {
        kschtSound?.Play();
        if (theParticleSystem != null) Destroy(theParticleSystem.gameObject);
        // Cleared so that later null checks pass over the destroyed smoke.
        theParticleSystem = null;
    }

    protected override void DeathEnd()
    {
        bossLevelEnd?.SetActive(true);
        StopCameraFollowing();
        caveVisible?.SetActive(true);
        caveHidden?.SetActive(false);
        thunderPanel?.SetActive(false);
        Destroy(gameObject);
    }
}
