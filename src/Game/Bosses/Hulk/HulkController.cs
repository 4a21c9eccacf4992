/*
 * Runs the last boss as a chain of coroutines: FirstJumpCo leads to JumpCo, which starts itself
 * again or ThumpCo, and ThumpCo returns to JumpCo. A take-off only picks the attack and sets
 * flags; the next ground collision reads them, counts the landing and throws. That count steers
 * travel, minions and the taunt in later rounds. isAlive must be true before the first jump
 * starts, or the chain ends at its next check. The killing shot stops the coroutines and calls
 * Die; DeathStart and DeathEnd direct the camera and pass the hero on to the final scene.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Game.Bosses.Frame;
using Vimo.Game.Heroine;

namespace Vimo.Game.Bosses.Hulk;

/// <summary>
/// The last boss holds Corabela and fights by jumping across his castle yard: each landing shakes the ground and
/// throws a rolling fist or a fart cloud the way he faces; now and then he roars and pounds the floor, a fist
/// with every pound. Zombies and skeletons drop in behind him. Only shots into his back hurt him.
/// </summary>
public sealed class HulkController : BossController
{
    const float Crouch = 0.42f, FirstFlight = 0.5f, FirstJumpUp = 15f;
    const float Travel = 5f, BreakStep = 0.1f;
    const float PitchStep = 0.0001f;
    const int FirstLineLanding = 10;
    static readonly Vector2 DropBehindLeft = new(8f, 12f), DropBehindRight = new(-6f, 12f);
    static readonly int[] HulkThresholds = [1, 17, 31, 43, 55, 67, 79, 92, 105, 118];
    static readonly WaitForSeconds crouch = new(Crouch), firstFlight = new(FirstFlight);

    public CorabelaAttached? corabela;
    public string[] finalTextToDisplay = [];
    public float breakTime = 1.8f;
    float minBreakTime;
    Vector3 startPosition;
    public float jumpForceX = -6f;
    public float jumpForceY = 16f;
    public Transform? leftMax, rightMax;
    public Rigidbody2D? myRigidBody;
    /// <summary>
    /// Latch: the body's physics is switched on once, in the first live Update.
    /// </summary>
    bool simulated;
    public Animator? myAnimator;
    public AudioSource? hulkScream, shootSound, fartSound;
    /// <summary>
    /// catchBullet and catchSpawn serve the fart cloud; the fist pair serves landings and pounds
    /// alike.
    /// </summary>
    public Template? fistBullet, catchBullet;
    public Transform? fistSpawn, catchSpawn;
    int bashcounter;
    public Template? zombie, skeleton;
    /// <summary>
    /// Set at take-off and spent on a counted landing, where fart is tested first; with both set,
    /// the fist waits for a later landing.
    /// </summary>
    bool fart, shoot;
    public GameObject? hulkPostFight;
    bool canShakeCam;

    /// <summary>Counted landings so far.</summary>
    public int Landings => bashcounter;

    public float BreakTime => breakTime;

    /// <summary>The minion mark: four units right of where he stood.</summary>
    public Vector3 StartPosition => startPosition;

    protected override Vector2 ExplosionSpread => new(1.5f, 5.5f);

    protected override int[] Thresholds => HulkThresholds;

    protected override void Start()
    {
        base.Start();
        corabela = FindObjectOfType<CorabelaAttached>();
        myRigidBody = GetComponent<Rigidbody2D>();
        myAnimator = GetComponent<Animator>();
        hulkScream = GetComponent<AudioSource>();
        // Floor for the shrinking wait: from the template's 2.2, each counted landing takes off
        // 0.1 until about 1.2, some ten landings later.
        minBreakTime = breakTime - 1f;
        startPosition = transform.position + new Vector3(4f, 0f, 0f);
    }

    protected override void Update()
    {
        if (thePlayer != null) distanceToPlayer = MathF.Abs(thePlayer.transform.position.X - transform.position.X);
        if (isAlive)
        {
            if (myRigidBody == null) return;
            myAnimator?.SetFloat("Velocity", myRigidBody.velocity.Y);
            // He hangs where the castle put him until the fight begins.
            if (!simulated)
            {
                myRigidBody.simulated = true;
                simulated = true;
            }
        }
        else if (movePlayer) WalkHeroToBoss(keepVertical: false);
    }

    /// <summary>For the scene's animations: the first jump.</summary>
    public void BossJump() => StartCoroutine(FirstJumpCo());

    public IEnumerator FirstJumpCo()
    {
        myAnimator?.SetBool("Jump", true);
        yield return crouch;
        Face(left: true);
        if (myRigidBody != null) myRigidBody.velocity = new Vector2(jumpForceX, FirstJumpUp);
        yield return firstFlight;
        myAnimator?.SetBool("Catch", true);
        fart = true;
        myAnimator?.SetBool("Jump", false);
        // Armed only after the flight wait, so ground contact in the first half second is not
        // counted as a landing.
        canShakeCam = true;
        // Built anew because breakTime shrinks; it is read here, so a landing during this wait
        // shortens only the next one.
        yield return new WaitForSeconds(breakTime);
        StartCoroutine(JumpCo());
    }

    public IEnumerator JumpCo()
    {
        if (thePlayer != null)
        {
            int b = Rand.Range(0, 3);
            FaceHero();
            bool left = FacesLeft;
            float x = transform.position.X;
            // A minion needs him past the mark on the side he faces. With the mark at 54, facing
            // left at 48, it drops at 56; left-facing drops thus stay below mark + 8, right-facing
            // ones above mark - 6.
            bool beyondMark = left ? x < startPosition.X : x > startPosition.X;
            if (bashcounter % 2 == 0 && beyondMark)
            {
                Template? minion = b == 0 ? zombie : b == 1 ? skeleton : null;
                Vector2 drop = left ? DropBehindLeft : DropBehindRight;
                Vector3 at = transform.position;
                if (minion != null) Instantiate(minion, new Vector3(at.X + drop.X, at.Y + drop.Y, 0f), transform.rotation);
            }
        }

        // Two counts in three go straight up. At a count of 3 he travels at 5 the way he faces if
        // that side's limit is still ahead; otherwise jumpForceX keeps its last value, usually the
        // 0 of the rounds before.
        if (bashcounter % 3 != 0) jumpForceX = 0f;
        else if (FacesLeft && leftMax != null && transform.position.X > leftMax.position.X) jumpForceX = -Travel;
        else if (!FacesLeft && rightMax != null && transform.position.X < rightMax.position.X) jumpForceX = Travel;

        if (bashcounter == FirstLineLanding) ShowText(theLevelManager, firstTextToDisplay);

        if (!isAlive) yield break;
        myAnimator?.SetBool("Jump", true);
        yield return crouch;

        // Taking off again in mid-air is allowed: the two take-offs end in one counted landing.
        if (myRigidBody != null) myRigidBody.velocity = new Vector2(jumpForceX, jumpForceY);
        if (Rand.Range(0, 2) == 1)
        {
            myAnimator?.SetBool("Fist", true);
            shoot = true;
        }
        else
        {
            myAnimator?.SetBool("Catch", true);
            fart = true;
        }
        myAnimator?.SetBool("Jump", false);
        canShakeCam = true;
        yield return new WaitForSeconds(breakTime);

        if (!isAlive) yield break;
        // Draws 0 to 4: two in five pound, three in five jump again. ThumpCo goes back to a jump,
        // so two thumps do not follow each other directly.
        StartCoroutine(Rand.Range(0, 5) < 2 ? ThumpCo() : JumpCo());
    }

    public IEnumerator ThumpCo()
    {
        hulkScream?.Play();
        if (thePlayer != null && isAlive) FaceHero();
        myAnimator?.SetTrigger("Angry");
        yield return new WaitForSeconds(Rand.Range(1.5f, 2f));

        if (!isAlive) yield break;
        // The number of pounds is drawn afresh before each one: two always, a third 2/3, a fourth 2/9.
        for (int i = 0; i < Rand.Range(2, 5); i++)
        {
            myAnimator?.SetTrigger("Thump");
            theCameraShaker?.ShakeCamera();
            SpawnFist();
            yield return new WaitForSeconds(Rand.Range(0.6f, 1f));
        }
        if (isAlive) StartCoroutine(JumpCo());
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.gameObject.CompareTag("Ground")) return;
        // Only the landing after a take-off counts; a bounce just ends the throwing pose.
        if (canShakeCam)
        {
            canShakeCam = false;
            theCameraShaker?.ShakeCamera();
            // Drops the sideways speed, so a travelling jump ends where he lands instead of
            // sliding on his frictionless sole.
            if (myRigidBody != null) myRigidBody.velocity = Vector2.Zero;
            bashcounter++;
            if (breakTime > minBreakTime) breakTime -= BreakStep;
            if (fart)
            {
                fart = false;
                if (catchBullet != null && catchSpawn != null) Instantiate(catchBullet, catchSpawn.position, catchSpawn.rotation);
                if (fartSound != null)
                {
                    fartSound.pitch = Rand.Range(1.4f, 1.6f);
                    fartSound.Play();
                }
            }
            else if (shoot)
            {
                shoot = false;
                SpawnFist();
            }
        }
        // The animator leaves its throwing states only when these are false, and reaches Crouch
        // only from Stand, so without this the next jump would not show.
        myAnimator?.SetBool("Catch", false);
        myAnimator?.SetBool("Fist", false);
    }

    void SpawnFist()
    {
        if (fistBullet != null && fistSpawn != null) Instantiate(fistBullet, fistSpawn.position, fistSpawn.rotation);
        shootSound?.Play();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!isAlive || !other.CompareTag("Bullet")) return;
        // Into his face a shot does nothing: he and the hero must face the same way.
        if (thePlayer == null || transform.localScale.X != thePlayer.transform.localScale.X) return;
        myHealth -= 1;
        if (hitParticles != null) Instantiate(hitParticles, other.transform.position, other.transform.rotation);
        Flash();
        UpdateHeartMeter();
        // The approach's track, not the boss music, gets each tiny rise (the boss music took its place only in the list).
        if (theMusicController is { levelMusic.Length: > 0 } music && music.levelMusic[0] is { } first) first.pitch += PitchStep;
        if (myHealth > 0 || !isAlive) return;
        StopAllCoroutines();
        movePlayer = true;
        Die();
    }

    bool FacesLeft => transform.localScale.X < 0f;

    /// <summary>
    /// Writes exactly 1 or -1, because the hit test compares X scales for equality and both bullets
    /// multiply their speed by this one.
    /// </summary>
    void Face(bool left)
    {
        Vector3 s = transform.localScale;
        transform.localScale = new Vector3(left ? -1f : 1f, s.Y, s.Z);
    }

    /// <summary>
    /// Callers check thePlayer for null first. Equal positions give 0, which faces him right.
    /// </summary>
    void FaceHero() => Face(transform.position.X - thePlayer!.transform.position.X > 0f);

    protected override void DeathStart()
    {
        if (theCamera?.theCamera is { } rig)
        {
            // Removed first, so the cut-scene's entry with influence 0.3 is replaced by one of 0.5
            // rather than joined by it.
            rig.RemoveCameraTarget(transform);
            rig.AddCameraTarget(transform, 0.5f, 0.5f, 3f, Vector2.Zero);
            if (corabela != null) rig.AddCameraTarget(corabela.transform, 1f, 1f, 2f, Vector2.Zero);
        }
        myAnimator?.SetBool("Catch", false);
        myAnimator?.SetBool("Fist", false);
        if (myRigidBody != null) myRigidBody.velocity = Vector2.Zero;
    }

    protected override void DeathEnd()
    {
        thunderPanel?.SetActive(false);
        if (thePlayer != null)
        {
            thePlayer.transform.localScale = Vector3.One;
            movePlayer = false;
            thePlayer.canMove = false;
            // The hero runs right without the player's control until the final scene's trigger
            // clears this flag.
            thePlayer.runRight = true;
        }
        corabela?.Dive();
        ShowText(theLevelManager, finalTextToDisplay);
        // Inactive until now; its Start moves the right camera limit from the yard's 62 to 75, and
        // its trigger awaits the running hero.
        hulkPostFight?.SetActive(true);
        Destroy(gameObject);
    }
}
