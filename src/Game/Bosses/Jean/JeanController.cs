/*
 * Runs the fight as a loop driven by wall contacts. FixedUpdate holds Jean's horizontal speed,
 * touching a wall starts the JeanCrash coroutine, and that stops, dazes and turns him, fires, and
 * sends him at the opposite wall. GetGoing has to come first, because movement and contacts are
 * ignored until isAlive is set. The steps share moveSpeed (his speed now, zero during a crash),
 * initialMoveSpeed (the speed of the next charge) and injured, which lets shots count.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Game.Bosses.Frame;
using Vimo.Game.Core;
using Vimo.Game.Enemies;
using Vimo.Game.Weapons;

namespace Vimo.Game.Bosses.Jean;

/// <summary>
/// Jean charges from wall to wall. Each wall he runs into dazes him (the only time he can be hurt); then he turns,
/// fires one slingshot stone and charges again, a tenth faster each time until 14. Minions join on some crashes.
/// </summary>
public sealed class JeanController : BossController
{
    public const string ZombieSpawnerName = "ZombieSpawner";
    const float TopSpeed = 14f, SpeedUp = 1.1f;
    const float ShortestDaze = 0.7f, DazeStep = 0.1f;
    const float WalkEvery = 0.1f;
    const int FirstLineCrash = 7;
    static readonly WaitForSeconds half = new(0.5f), oneSecond = new(1f), walkEvery = new(WalkEvery);

    public float breakTime = 2f;
    public float moveSpeed = 8f;
    /// <summary>
    /// Speed of the next charge, raised at each crash; moveSpeed takes it over only when JeanCrash
    /// ends.
    /// </summary>
    float initialMoveSpeed;
    public Rigidbody2D? myRigidBody;
    public Animator? myAnimator;
    bool movingRight;
    public AudioSource? jeanScream, elasticSound, stoneSound;
    public Transform? bulletSpawnTransform;
    public Template? myBullet;
    bool injured;
    int bashcounter;
    /// <summary>
    /// Physics time of the last counted crash; it starts below zero so that the first contact can't
    /// match it.
    /// </summary>
    float lastWallStep = -1f;
    public Transform? zombieSpawner;
    public Template? zombie, skeleton;
    public GameObject? caveHidden, caveVisible;

    /// <summary>Crashes so far.</summary>
    public int Crashes => bashcounter;

    /// <summary>Whether he is dazed, the one time a shot counts.</summary>
    public bool Injured => injured;

    public float RunningSpeed => initialMoveSpeed;

    protected override Vector2 ExplosionSpread => new(1f, 2f);

    protected override void Start()
    {
        base.Start();
        myRigidBody = GetComponent<Rigidbody2D>();
        myAnimator = GetComponent<Animator>();
        jeanScream = GetComponent<AudioSource>();
        zombieSpawner = GameObject.Find(ZombieSpawnerName)?.transform;
        movingRight = true;
        initialMoveSpeed = moveSpeed;
    }

    public void GetGoing()
    {
        isAlive = true;
        myAnimator?.SetBool("Run", true);
        movingRight = true;
        if (myRigidBody != null) myRigidBody.velocity = new Vector2(moveSpeed, myRigidBody.velocity.Y);
        transform.localScale = Vector3.One;
        // This coroutine loops without an exit, so call GetGoing once per fight; a second call
        // would run a second loop.
        StartCoroutine(IfNotAliveCo());
    }

    protected override void FixedUpdate()
    {
        if (!isAlive || myRigidBody == null) return;
        // Set anew each physics step, so nothing he brushes against slows him for long, and a
        // moveSpeed of zero holds him in place during a crash. The vertical part is kept for
        // gravity.
        myRigidBody.velocity = new Vector2(movingRight ? moveSpeed : -moveSpeed, myRigidBody.velocity.Y);
    }

    // From the fight's start on, ten times a second: once he has fallen, the hero is walked back to him.
    IEnumerator IfNotAliveCo()
    {
        while (true)
        {
            yield return walkEvery;
            if (!isAlive) WalkHeroToBoss(keepVertical: false);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!isAlive) return;
        if (other.CompareTag("Wall"))
        {
            // A wall he runs into is one crash, however many of its faces he meets in that step.
            if (lastWallStep == Time.fixedTime) return;
            lastWallStep = Time.fixedTime;
            theCameraShaker?.ShakeCamera();
            StartCoroutine(JeanCrash());
            // The limit is tested before the multiplication, so the last step may pass it: from 7
            // the eighth crash finds 13.64, still under 14, and makes it about 15; after that it
            // stays.
            if (initialMoveSpeed < TopSpeed) initialMoveSpeed *= SpeedUp;
            return;
        }
        if (!other.CompareTag("Bullet") || !injured || other.GetComponent<BulletController>() is not { } shot) return;
        myHealth -= shot.damageToGive;
        if (hitParticles != null) Instantiate(hitParticles, other.transform.position, other.transform.rotation);
        Flash();
        UpdateHeartMeter();
        if (myHealth > 0) return;
        movePlayer = true;
        // His crash routine runs on and looks at isAlive itself.
        Die();
    }

    /// <summary>
    /// One crash from impact to the next charge. Its fixed waits add up to 3 seconds and the daze
    /// adds breakTime, so with a breakTime of 3 he charges again after about 6 seconds. Shots can
    /// kill him meanwhile, hence the isAlive tests after the waits.
    /// </summary>
    IEnumerator JeanCrash()
    {
        bashcounter++;
        moveSpeed = 0f;
        myAnimator?.SetBool("Run", false);
        myAnimator?.SetTrigger("Crash");
        jeanScream?.Play();
        stoneSound?.Play();
        yield return half;

        // Safe to flip at once, since moveSpeed is zero: the new direction shows only when the
        // speed comes back.
        movingRight = !movingRight;
        if (jeanScream != null) jeanScream.pitch = Rand.Range(0.5f, 0.7f);
        myAnimator?.SetBool("Injured", true);
        injured = true;
        if (isAlive)
        {
            yield return new WaitForSeconds(breakTime);
            // Shortened after the wait, so the first daze lasts the full breakTime and each later
            // one a tenth of a second less, down to about 0.7.
            if (breakTime > ShortestDaze) breakTime -= DazeStep;
            myAnimator?.SetBool("Injured", false);
            injured = false;
        }
        yield return half;

        // He turns about.
        transform.localScale = new Vector3(transform.localScale.X != 1f ? 1f : -1f, 1f, 1f);
        yield return half;

        if (!isAlive) yield break;
        myAnimator?.SetTrigger("Shoot");
        elasticSound?.Play();
        yield return half;

        if (myBullet != null && bulletSpawnTransform != null)
        {
            var stone = Instantiate(myBullet, bulletSpawnTransform.position, bulletSpawnTransform.rotation);
            // The stone flies the way he faces now.
            if (stone.GetComponent<EnemyBullet>() is { } flight) flight.moveSpeed *= -transform.localScale.X;
        }
        yield return oneSecond;

        if (!isAlive) yield break;
        myAnimator?.SetBool("Run", true);
        // Ends the standstill; the crash that started this routine has already raised
        // initialMoveSpeed.
        moveSpeed = initialMoveSpeed;
        // Zombies come at crashes 3, 6 and 9 and at each one from 12 on; skeletons below at 8, 16,
        // 24 and 32, so crash 16 brings both.
        if (bashcounter is 3 or 6 or 9 || bashcounter >= 12) Spawn(zombie);
        if (bashcounter == FirstLineCrash) ShowText(theLevelManager, firstTextToDisplay);
        if (bashcounter is 8 or 16 or 24 or 32) Spawn(skeleton);
        if (myRigidBody != null) myRigidBody.velocity = new Vector2(movingRight ? moveSpeed : -moveSpeed, myRigidBody.velocity.Y);
        transform.localScale = new Vector3(movingRight ? 1f : -1f, 1f, 1f);
    }

    void Spawn(Template? minion)
    {
        // Without a spawner object in the level, or without a template, no minion comes and the
        // fight goes on.
        if (minion != null && zombieSpawner != null) Instantiate(minion, zombieSpawner.position, zombieSpawner.rotation);
    }

    protected override void DeathStart()
    {
        ReframeOnBoss(1f, 3f, new Vector2(0f, 1f));
        moveSpeed = 0f;
        myAnimator?.SetBool("Run", false);
        myAnimator?.SetBool("Injured", true);
    }

    protected override void DeathEnd()
    {
        thunderPanel?.SetActive(false);
        bossLevelEnd?.SetActive(true);
        StopCameraFollowing();
        caveVisible?.SetActive(true);
        caveHidden?.SetActive(false);
        Destroy(gameObject);
    }
}
