/*
 * Moves Kolles between two marks in FixedUpdate and lets two coroutines interrupt the run.
 * FireWild answers a hero standing high, with isShooting allowing one volley at a time;
 * FireSingleChip answers each hit, and several of these may overlap. Both clear running to make
 * him stand, throw through Throw, and take their pauses from breakTime, which hits shorten.
 * Nothing moves or counts until isAlive is set, which KollesCutScene does, and the killing hit
 * leads through Die to the two death overrides.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Physics;
using Vimo.Game.Bosses.Frame;
using Vimo.Game.Weapons;

namespace Vimo.Game.Bosses.Kolles;

/// <summary>
/// Kolles runs to and fro in his quarry. A hero above y 0 makes him stand and throw volleys of three chips up at
/// him (every eighth brings a witch); each hit of the hero's weapon costs him 4, makes him jump and lob one chip
/// at the hero, and may swap the two floor blocks.
/// </summary>
public sealed class KollesController : BossController
{
    public const string WitchSpawnerName = "WitchSpawner";
    public const int HitDamage = 4;
    /// <summary>
    /// A volley starts when the hero is above 0, but its end sends Kolles running only if the hero
    /// is below -1, so small moves around one height don't switch him back and forth.
    /// </summary>
    const float HighHero = 0f, LowHero = -1f;
    const float OffsetSide = 0.6f, OffsetHigh = -0.5f, OffsetLow = 0.1f, HeroAboveKolles = 2.4f;
    const float BreakStep = 0.05f, ThrowRest = 1.6f;
    const int FirstLineVolley = 12, WitchEvery = 8;
    static readonly WaitForEndOfFrame endOfFrame = new();
    static readonly WaitForSeconds throwRest = new(ThrowRest);

    public float breakTime = 1.5f;
    public float minBreakTime = 0.6f;
    public float moveSpeed = 4f;
    public Rigidbody2D? myRigidBody;
    public Animator? myAnimator;
    public Transform? leftMax, rightMax;
    bool movingRight;
    public bool running;
    public Transform? bulletSpawnTransform;
    public Template? myBullet, trippleChips, saltParticles;
    bool isShooting;
    int bashcounter;
    public Transform? witchSpawner;
    public Template? witch;
    public KollesMovingGrounds? leftGround, rightGround;
    /// <summary>
    /// Hits since the last reset, counted downwards. Only the step to -1 swaps the floors, so quick
    /// further hits (-2, -3) leave them alone until a FireSingleChip sets it back to 0.
    /// </summary>
    float hitCounter;
    /// <summary>
    /// The last weapon that hit and the physics time of that hit; together they let one weapon
    /// count once per step.
    /// </summary>
    GameObject? lastHitter;
    float lastHitStep = -1f;

    /// <summary>Triple volleys thrown so far.</summary>
    public int Volleys => bashcounter;

    protected override Vector2 ExplosionSpread => new(1f, 2f);

    protected override void Start()
    {
        base.Start();
        myRigidBody = GetComponent<Rigidbody2D>();
        myAnimator = GetComponent<Animator>();
        witchSpawner = GameObject.Find(WitchSpawnerName)?.transform;
        running = true;
        transform.localScale = new Vector3(-1f, 1f, 1f);
    }

    protected override void FixedUpdate()
    {
        if (!isAlive || myRigidBody == null) return;
        Frame();
        if (running)
        {
            myAnimator?.SetBool("Run", true);
            float x = transform.position.X;
            if (movingRight)
            {
                // The velocity is set before the mark is tested, so he turns on the step after
                // reaching it. Without a mark on that side he would not turn there.
                myRigidBody.velocity = new Vector2(moveSpeed, myRigidBody.velocity.Y);
                if (rightMax != null && x >= rightMax.position.X) movingRight = false;
            }
            else
            {
                myRigidBody.velocity = new Vector2(-moveSpeed, myRigidBody.velocity.Y);
                if (leftMax != null && x <= leftMax.position.X) movingRight = true;
            }
        }
        else
        {
            myAnimator?.SetBool("Run", false);
            // Clears the vertical speed too, so while he stands his jump is a matter of animation.
            myRigidBody.velocity = Vector2.Zero;
        }
        // Standing still gives zero and matches neither case, so he keeps the way he last faced.
        float vx = myRigidBody.velocity.X;
        if (vx > 0f) transform.localScale = Vector3.One;
        else if (vx < 0f) transform.localScale = new Vector3(-1f, 1f, 1f);

        if (thePlayer != null && thePlayer.transform.position.Y > HighHero && !isShooting)
        {
            // Set before the coroutine starts, or the next physics step would start another
            // volley.
            isShooting = true;
            StartCoroutine(FireWild());
        }
    }

    // The camera leans towards the side Kolles is on, and down when the hero stands high above him.
    void Frame()
    {
        if (theCamera?.theCamera is not { } rig || thePlayer == null) return;
        float f = Time.deltaTime;
        Vector3 hero = thePlayer.transform.position, me = transform.position;
        // With the hero at X 2 and Kolles at 5 the offset drifts towards 0.6; with the hero level
        // with him or to his right, towards -0.6.
        rig.offsetX = IntroCutScene.Drift(rig.offsetX, hero.X < me.X ? OffsetSide : -OffsetSide, f);
        rig.offsetY = IntroCutScene.Drift(rig.offsetY, hero.Y > me.Y + HeroAboveKolles ? OffsetHigh : OffsetLow, f);
    }

    IEnumerator FireWild()
    {
        running = false;
        // With breakTime at 1.5 this is 1.35 to 1.65 seconds, so the hero can't time the volley
        // exactly.
        yield return new WaitForSeconds(breakTime * Rand.Range(0.9f, 1.1f));
        if (isAlive)
        {
            myAnimator?.SetTrigger("Jump");
            yield return endOfFrame;
            Throw(trippleChips);
            // Counted before the tests below, so the taunt comes with the 12th volley and witches
            // with the 8th, 16th and so on.
            bashcounter++;
            if (bashcounter == FirstLineVolley) ShowText(theLevelManager, firstTextToDisplay);
            if (bashcounter % WitchEvery == 0 && witch != null && witchSpawner != null)
                Instantiate(witch, witchSpawner.position, witchSpawner.rotation);
        }
        yield return new WaitForSeconds(breakTime / 3f);
        if (!isAlive) yield break;
        isShooting = false;
        // With the hero at -0.5, say, he stays where he is; a later hit also gets him running,
        // through FireSingleChip.
        if (thePlayer != null && thePlayer.transform.position.Y < LowHero) running = true;
    }

    IEnumerator FireSingleChip()
    {
        running = false;
        yield return endOfFrame;
        myAnimator?.SetTrigger("Jump");
        yield return endOfFrame;
        Throw(myBullet);
        yield return new WaitForSeconds(breakTime);
        running = true;
        // The run resumes first and the hit count is cleared only after this rest. After a first
        // hit, with breakTime down to 1.45, the floors can swap again about 3.05 seconds later.
        yield return throwRest;
        hitCounter = 0f;
    }

    void Throw(Template? chips)
    {
        // Without a spawn point neither chips nor salt appear.
        if (bulletSpawnTransform == null) return;
        if (chips != null) Instantiate(chips, bulletSpawnTransform.position, bulletSpawnTransform.rotation);
        if (saltParticles != null) Instantiate(saltParticles, bulletSpawnTransform.position, bulletSpawnTransform.rotation);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Only the hero's own thrown weapons count, whatever their damage.
        if (!isAlive || !other.CompareTag("Bullet") || other.GetComponent<BulletController>() == null) return;
        // A shot meets his solid body and his hit area in the same step: that is one hit.
        if (ReferenceEquals(other.gameObject, lastHitter) && lastHitStep == Time.fixedTime) return;
        lastHitter = other.gameObject;
        lastHitStep = Time.fixedTime;
        myHealth -= HitDamage;
        if (hitParticles != null) Instantiate(hitParticles, other.transform.position, other.transform.rotation);
        Flash();
        UpdateHeartMeter();
        StartCoroutine(FireSingleChip());
        hitCounter -= 1f;
        if (hitCounter == -1f)
        {
            // Blocks change their target only on arrival, so a swap asked for while they still
            // travel doesn't turn them back.
            leftGround?.SwitchPositions();
            rightGround?.SwitchPositions();
            theCameraShaker?.ShakeCamera();
        }
        // Both attacks wait on breakTime, so each hit quickens them; from 1.5 to the floor of 0.6
        // takes about 18 hits.
        if (breakTime > minBreakTime) breakTime -= BreakStep;
        // His other routines run on and look at isAlive themselves.
        if (myHealth <= 0 && isAlive) Die();
    }

    protected override void DeathStart()
    {
        theCamera?.theCamera?.AddCameraTarget(transform, 0.4f, 0.4f, 5f);
        moveSpeed = 0f;
        myAnimator?.SetBool("Run", false);
        if (thePlayer != null)
        {
            // Stopping his input isn't enough: the velocity is cleared as well, or the hero would
            // slide on.
            thePlayer.canMove = false;
            if (thePlayer.myRigidBody != null) thePlayer.myRigidBody.velocity = Vector2.Zero;
            // Turns the two towards each other: with Kolles on the right the hero's scale becomes
            // 1 and Kolles' becomes -1.
            bool kollesRight = transform.position.X > thePlayer.transform.position.X;
            thePlayer.transform.localScale = new Vector3(kollesRight ? 1f : -1f, 1f, 1f);
            transform.localScale = new Vector3(kollesRight ? -1f : 1f, 1f, 1f);
        }
        // GoDown also cancels a swap under way, since a block's Update would otherwise finish that
        // before sinking.
        leftGround?.GoDown();
        rightGround?.GoDown();
    }

    protected override void DeathEnd()
    {
        bossLevelEnd?.SetActive(true);
        StopCameraFollowing();
        thunderPanel?.SetActive(false);
        Destroy(gameObject);
    }
}
