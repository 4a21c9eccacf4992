using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Options;

namespace Vimo.Game.Core;

/// <summary>
/// The hero, Vimo. Movement is velocity-based: every frame he writes his horizontal velocity and leaves the
/// vertical one to gravity, except when a jump, a tyre or a knock-back sets it. Other parts freeze, move and
/// release him through his public switches (<see cref="canMove"/>, <see cref="runRight"/>, <see cref="invincible"/>...).
/// </summary>
public sealed class PlayerController : Component
{
    // Respawn point relative to a checkpoint: left of it and above the floor.
    const float CheckpointOffsetX = -1.5f, CheckpointOffsetY = 1.5f;
    // Grounded and falling faster than this: the landing run is a little quicker.
    const float LandingFallSpeed = -1f, LandingSpeedFactor = 1.2f;
    // A knock-back leaves a rise faster than this alone.
    const float KnockBackRiseLimit = 0.1f;
    // Rising faster than this away from the ground under his feet, he has left it (units/s).
    const float LeavingGroundSpeed = 0.5f;
    // The probe's rays start this far above his feet, and further by what his fall sinks him in one physics step.
    const float ProbeLift = 0.1f;
    // A top he can stand on faces up at least this much (no steeper than 45°).
    const float FloorNormalY = 0.7f;
    // A ledge's corner below his knees (his round bottom's centre) lifts him onto it when he has hung against it
    // in the air, not moving, for a few frames.
    const float BodyHalfWidth = 0.35f, KneeHeight = 0.35f, LedgeSkin = 0.04f, LedgeStallSpeed = 0.5f, LedgeStillness = 0.002f, LedgeLift = 3f;
    const int LedgeStallFrames = 3;

    static readonly WaitForSeconds canMoveDelay = new(0.3f);
    static readonly WaitForSeconds afterFlicker = new(0.1f);
    static readonly WaitForSecondsRealtime tireKickDelay = new(0.05f);
    static readonly WaitForSecondsRealtime tireLockRest = new(0.3f);

    public PlayerActions? playerActions;
    public GameManager? gameManager;
    public bool canMove;
    public bool runRight;
    public float moveSpeed = 6f;
    public float activeMoveSpeed;
    public float jumpForce = 16.5f;
    public bool canJump;
    public float tireJumpForce = 24f;
    public bool canTireJump = true;
    public Rigidbody2D? myRigidBody;
    public Animator? myAnimator;
    public LevelManager? theLevelManager;
    public Transform? groundCheck;
    /// <summary>Width (narrower than his body) and reach below his feet of the ground probe under <see cref="groundCheck"/>.</summary>
    public Vector2 groundCheckSize = new(0.6f, 0.1f);
    public int whatIsGround;
    public bool isGrounded;
    public bool onPlatform;
    public float onPlatformSpeedModifier = 1f;
    public float knockBackForce = 10f;
    public bool invincible;
    /// <summary>Set by the level end for its celebration: nothing hurts or pushes him any more in this level.</summary>
    public bool celebrating;
    public float invincibleDuration = 1f;
    public SpriteRenderer? playerSprite;
    public bool flashActive;
    public float flashLength = 0.2f;
    public float flashCounter;
    public int activeWeapon;
    public Template?[] bullet = new Template?[GameManager.WeaponCount];
    public GameObject? stompBox;
    public float[] waitBetweenShots = new float[GameManager.WeaponCount];
    public float timeStamp;
    public Transform? firePoint;
    public int[] numberOfBullets = new int[GameManager.WeaponCount];
    public AudioSource? jump;
    public AudioSource? pickUpWeaponSound;
    public Template? splashParticle;
    public Vector3 respawnPosition;
    public GameObject? thunder;
    public Template? deadVimo;
    public Template? deadStompParticle;
    public bool canonFiring;
    public bool isRespawning;
    public bool hasCollidedWithExit;

    bool _pressLeft, _pressRight, _pressJump, _pressAtk;
    readonly JumpForgiveness forgiveness = new();

    // The on-screen button handlers, made once so that each enabling registers the same delegates.
    Action<bool>? onPressLeft, onPressRight, onPressJump, onPressAtk;

    protected override void OnEnable()
    {
        canJump = true;
        canTireJump = true;
        onPressLeft ??= OnPressLeft;
        onPressRight ??= OnPressRight;
        onPressJump ??= OnPressJump;
        onPressAtk ??= OnPressAtk;
        InputCtrl.EvtPressLeft = onPressLeft;
        InputCtrl.EvtPressRight = onPressRight;
        InputCtrl.EvtPressJump = onPressJump;
        InputCtrl.EvtPressAtk = onPressAtk;
    }

    protected override void Start()
    {
        playerActions = PlayerActions.CreateWithDefaultBindings();
        gameManager = FindObjectOfType<GameManager>();
        theLevelManager = FindObjectOfType<LevelManager>();
        myRigidBody = GetComponent<Rigidbody2D>();
        myAnimator = GetComponent<Animator>();
        respawnPosition = transform.position;
        activeMoveSpeed = moveSpeed;
        stompBox = transform.Find("StompBox")?.gameObject ?? GameObject.Find("StompBox");
        playerSprite = GetComponent<SpriteRenderer>();
        if (playerSprite != null) playerSprite.color = Color.White;
        if (gameManager != null) activeWeapon = gameManager.currentWeapon;
        StartCoroutine(CanMoveCo());
    }

    // The key and pad actions die with the hero; the input system would otherwise keep updating them.
    protected override void OnDestroy() => playerActions?.Destroy();

    IEnumerator CanMoveCo()
    {
        yield return canMoveDelay;
        canMove = true;
    }

    protected override void Update()
    {
        if (myRigidBody == null) return;
        isGrounded = GroundUnderFeet();

        if (canMove)
        {
            UpdateSpeed();
            Steer();
            bool jumpPressed = (playerActions != null && playerActions.Jump.WasPressed) || _pressJump;
            if (OptionsService.Current.forgivingJumps) ForgivingJump(jumpPressed);
            else if (jumpPressed) Jump();
        }
        else if (runRight)
        {
            myRigidBody.velocity = new Vector2(moveSpeed, myRigidBody.velocity.Y);
        }

        Vector2 velocity = myRigidBody.velocity;
        if (stompBox != null)
        {
            bool falling = velocity.Y < 0f;
            if (stompBox.activeSelf != falling) stompBox.SetActive(falling);
        }

        if (myAnimator != null)
        {
            myAnimator.SetFloat("Speed", MathF.Abs(velocity.X));
            myAnimator.SetBool("Grounded", isGrounded);
            myAnimator.SetFloat("FallSpeed", velocity.Y);
        }

        if (flashActive) Flicker();
    }

    /// <summary>
    /// The probe: rays straight down at his middle and both sides of it, from just above his feet. Ground is a top
    /// they meet on the way down that he is not rising away from. A ray that starts inside something (a wall he has
    /// pushed into, a one-way plank he is passing through) finds no floor there, so walls and planks on the way
    /// up are never ground. A landing pushes him into the floor for a step or two: standing on it already, he
    /// stays on it while his middle is inside it.
    /// </summary>
    bool GroundUnderFeet()
    {
        Vector3 feet = groundCheck != null ? groundCheck.position : transform.position;
        float half = groundCheckSize.X / 2f;
        float lift = ProbeLift + MathF.Max(0f, -myRigidBody!.velocity.Y) * Time.fixedDeltaTime;
        return GroundBelow(feet.X, feet.Y, lift) || GroundBelow(feet.X - half, feet.Y, lift) || GroundBelow(feet.X + half, feet.Y, lift)
            || (isGrounded && Holds(Physics2D.OverlapPoint(new Vector2(feet.X, feet.Y + lift), whatIsGround)));
    }

    bool GroundBelow(float x, float feetY, float lift)
    {
        var hit = Physics2D.Raycast(new Vector2(x, feetY + lift), -Vector2.UnitY, lift + groundCheckSize.Y, whatIsGround);
        return hit.distance > 0f && hit.normal.Y >= FloorNormalY && Holds(hit.collider);
    }

    // Ground holds him unless it is a trigger or he is rising away from it.
    bool Holds(Collider2D? ground)
    {
        if (ground == null || ground.isTrigger) return false;
        float groundRise = ground.attachedRigidbody?.velocity.Y ?? 0f;
        return myRigidBody!.velocity.Y - groundRise <= LeavingGroundSpeed;
    }

    void UpdateSpeed()
    {
        if ((playerActions != null && playerActions.Fire.IsPressed) || _pressAtk)
        {
            Fire();
            // He stands still while shooting on the ground; in the air last frame's speed stays.
            if (isGrounded || onPlatform) activeMoveSpeed = 0f;
        }
        else if (onPlatform) activeMoveSpeed = moveSpeed * onPlatformSpeedModifier;
        else if (isGrounded && myRigidBody!.velocity.Y < LandingFallSpeed) activeMoveSpeed = moveSpeed * LandingSpeedFactor;
        else activeMoveSpeed = moveSpeed;
    }

    void Steer()
    {
        float vy = myRigidBody!.velocity.Y;
        if ((playerActions != null && playerActions.Left.IsPressed) || _pressLeft)
        {
            myRigidBody.velocity = new Vector2(-activeMoveSpeed, AgainstALedge(-1f, vy));
            transform.localScale = new Vector3(-1f, 1f, 1f);
        }
        else if ((playerActions != null && playerActions.Right.IsPressed) || _pressRight)
        {
            myRigidBody.velocity = new Vector2(activeMoveSpeed, AgainstALedge(1f, vy));
            transform.localScale = Vector3.One;
        }
        else myRigidBody.velocity = new Vector2(0f, vy);
    }

    /// <summary>
    /// In the air, pushed against the top corner of a wall at knee height, his round bottom can come to rest on
    /// the corner and stay there for as long as he pushes. Once he has hung there for a few frames he is lifted
    /// onto the ledge; every other way past a corner is left to the physics as it is.
    /// </summary>
    float AgainstALedge(float direction, float vy)
    {
        Vector3 at = transform.position;
        bool still = MathF.Abs(at.Y - lastSteerY) < LedgeStillness && MathF.Abs(at.X - lastSteerX) < LedgeStillness;
        lastSteerX = at.X;
        lastSteerY = at.Y;
        if (isGrounded || !still || MathF.Abs(vy) > LedgeStallSpeed)
        {
            stalledFrames = 0;
            return vy;
        }
        Vector3 feet = groundCheck != null ? groundCheck.position : at;
        float reach = BodyHalfWidth + LedgeSkin;
        if (!WallAhead(feet.X, feet.Y + LedgeSkin, direction, reach) || WallAhead(feet.X, feet.Y + KneeHeight, direction, reach))
        {
            stalledFrames = 0;
            return vy;
        }
        return ++stalledFrames >= LedgeStallFrames ? LedgeLift : vy;
    }

    float lastSteerX = float.NaN, lastSteerY = float.NaN;
    int stalledFrames;

    bool WallAhead(float x, float y, float direction, float reach)
    {
        var hit = Physics2D.Raycast(new Vector2(x, y), new Vector2(direction, 0f), reach, whatIsGround);
        return hit.distance > 0f && hit.collider != null && !hit.collider.isTrigger && !hit.collider.usedByEffector
               && MathF.Abs(hit.normal.X) > FloorNormalY;
    }

    void Flicker()
    {
        float l = flashLength, c = flashCounter;
        Color colour = playerSprite != null ? playerSprite.color : Color.White;
        if (c > 0.66f * l) colour = new Color(colour.R, colour.G, colour.B, (byte)0);
        else if (c > 0.5f * l) colour = new Color(colour.R / 255f, 0f, 0f, 0.8f);
        else if (c > 0.25f * l) colour = new Color(colour.R / 255f, 0.8f, 0.8f, 0.2f);
        else if (c > 0f) colour = new Color(colour.R, colour.G, colour.B, (byte)0);
        else
        {
            colour = Color.White;
            flashCounter = l;
        }
        if (playerSprite != null) playerSprite.color = colour;
        flashCounter -= Time.deltaTime;
    }

    public void Jump()
    {
        if (!isGrounded || !canJump || myRigidBody == null) return;
        Launch();
    }

    // The assist keeps a press made just before landing and lets a jump leave just after a ledge.
    void ForgivingJump(bool pressed)
    {
        forgiveness.Tick(pressed, isGrounded, Time.deltaTime);
        if (!forgiveness.PressKept || !canJump || myRigidBody == null) return;
        if (!isGrounded && !forgiveness.OnLedgeStill) return;
        forgiveness.Used();
        Launch();
    }

    void Launch()
    {
        myRigidBody!.velocity = new Vector2(myRigidBody.velocity.X, jumpForce);
        if (jump != null) jump.Play();
    }

    public void TireJump()
    {
        if (!canTireJump) return;
        canJump = false;
        canTireJump = false;
        StartCoroutine(TireJumpCo());
    }

    IEnumerator TireJumpCo()
    {
        yield return tireKickDelay;
        if (myRigidBody != null) myRigidBody.velocity = new Vector2(myRigidBody.velocity.X, tireJumpForce);
        yield return tireLockRest;
        canJump = true;
        canTireJump = true;
    }

    /// <summary>A hit: bounce up unless already rising (or the no-knock-back assist is on), and flicker while invincible.</summary>
    public void KnockBack()
    {
        if (myRigidBody != null && myRigidBody.velocity.Y <= KnockBackRiseLimit && !OptionsService.Current.noKnockBack)
            myRigidBody.velocity = new Vector2(myRigidBody.velocity.X, knockBackForce);
        invincible = true;
        flashCounter = flashLength;
        flashActive = true;
        StartCoroutine(ResetInvincible());
    }

    IEnumerator ResetInvincible()
    {
        yield return new WaitForSeconds(invincibleDuration);
        flashActive = false;
        if (playerSprite != null) playerSprite.color = Color.White;
        yield return afterFlicker;
        invincible = false;
    }

    public void Fart()
    {
        if (myAnimator != null) myAnimator.SetTrigger("Fart");
        if (theLevelManager != null) theLevelManager.HealthUpSound();
    }

    public void SpawnDeadVimo()
    {
        var position = transform.position;
        float rotation = transform.rotation;
        if (deadVimo != null) Instantiate(deadVimo, position, rotation);
        if (deadStompParticle != null) Instantiate(deadStompParticle, position, rotation);
    }

    /// <summary>Keys and pads stop steering the hero for the rest of the scene.</summary>
    public void DestroyActions()
    {
        if (playerActions == null) return;
        playerActions.Destroy();
        playerActions = null;
    }

    /// <summary>Throws a volley of the current weapon when the cooldown allows.</summary>
    public void Fire()
    {
        if (Time.time < timeStamp) return;
        if (myAnimator != null) myAnimator.SetTrigger("Shoot");
        int weapon = activeWeapon;
        Template? shot = weapon >= 0 && weapon < bullet.Length ? bullet[weapon] : null;
        if (shot != null && firePoint != null)
        {
            int count = weapon < numberOfBullets.Length ? numberOfBullets[weapon] : 1;
            for (int i = 0; i < count; i++) Instantiate(shot, firePoint.position, firePoint.rotation);
        }
        float wait = weapon >= 0 && weapon < waitBetweenShots.Length ? waitBetweenShots[weapon] : 0f;
        timeStamp = Time.time + wait;
    }

    public void UpdateWeapon(int Weapon)
    {
        activeWeapon = Weapon;
        if (pickUpWeaponSound != null) pickUpWeaponSound.Play();
        if (gameManager == null) return;
        gameManager.currentWeapon = Weapon;
        if (Weapon != 4) return;
        // The chicken: the mother's hint the first time in a game, then one time in ten.
        if (!gameManager.pouletTextDisplayed)
        {
            if (theLevelManager != null) theLevelManager.SetPouletText();
            gameManager.pouletTextDisplayed = true;
        }
        else if (Rand.Range(0, 20) < 2 && theLevelManager != null) theLevelManager.SetPouletText();
    }

    public void OnPressLeft(bool press) => _pressLeft = press;
    public void OnPressRight(bool press) => _pressRight = press;
    public void OnPressJump(bool press) => _pressJump = press;
    public void OnPressAtk(bool press) => _pressAtk = press;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var go = other.gameObject;
        if (go.CompareTag("Tire")) BounceOnTire(go);
        else if (go.CompareTag("Checkpoint")) SetRespawnAt(other.transform.position);
        else if (go.CompareTag("Water"))
        {
            if (splashParticle != null) Instantiate(splashParticle, transform.position);
        }
        else if (go.CompareTag("KillPlane")) FallIntoKillPlane();
        else if (go.CompareTag("Wall")) isGrounded = false;
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.gameObject.CompareTag("Checkpoint")) SetRespawnAt(other.transform.position);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var go = collision.gameObject;
        if (go.CompareTag("MovingPlatform"))
        {
            transform.SetParent(collision.transform);
            onPlatform = true;
        }
        else if (go.CompareTag("Ground") && canonFiring)
        {
            canonFiring = false;
            canMove = true;
        }
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        if (!collision.gameObject.CompareTag("MovingPlatform")) return;
        transform.SetParent(null);
        onPlatform = false;
    }

    void BounceOnTire(GameObject tireObject)
    {
        var tire = tireObject.GetComponent<IBouncePad>() ?? tireObject.GetComponentInParent<IBouncePad>();
        if (tire != null) tire.BounceTireAnim();
        TireJump();
        if (tire != null) tire.BounceTire();
    }

    public void SetRespawnAt(Vector3 checkpoint) => respawnPosition = RespawnPointOf(checkpoint);

    /// <summary>Where the hero comes back after touching the checkpoint at <paramref name="checkpoint"/>.</summary>
    public static Vector3 RespawnPointOf(Vector3 checkpoint) =>
        new(checkpoint.X + CheckpointOffsetX, checkpoint.Y + CheckpointOffsetY, 0f);

    // Invincibility does not protect from kill planes; a second plane during the same death is ignored.
    void FallIntoKillPlane()
    {
        if (isRespawning) return;
        isRespawning = true;
        if (deadStompParticle != null) Instantiate(deadStompParticle, transform.position);
        flashActive = false;
        if (playerSprite != null) playerSprite.color = Color.White;
        if (theLevelManager == null) return;
        theLevelManager.Respawn();
        if (theLevelManager.killPlaneDeathSound != null) theLevelManager.killPlaneDeathSound.Play();
    }
}
