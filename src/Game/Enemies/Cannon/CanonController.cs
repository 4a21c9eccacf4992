/*
 * Swallows the hero when he touches the cannon's trigger and throws him out again one second
 * later. OnTriggerEnter2D decides whether he may be taken and locks both him and the cannon;
 * FirePlayer then runs as a coroutine through three waits: load, ignite and cool-down. It drives
 * the hero directly, through the components that Start looks up. At its end it releases invincible
 * and canShoot, but not the movement lock it set on him.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Enemies.Cannon;

/// <summary>
/// A cannon that swallows the hero, loads, and fires him out spinning with a set velocity, always facing right.
/// He stays invincible from his entry to the end of the cool-down (3.5 s in all, landed or not); he gets his
/// control back from his own controller when he lands on "Ground".
/// </summary>
public sealed class CanonController : Component
{
    public const float LoadTime = 0.8f, IgniteTime = 0.2f, CoolDown = 2.5f;
    const int TextBelow = 2; // whole 0..4 below 2: the text shows (two chances in five)
    static readonly WaitForSeconds load = new(LoadTime), ignite = new(IgniteTime), coolDown = new(CoolDown);

    public float ForceX;
    public float ForceY;
    public Rigidbody2D? playerRigidBody;
    public PlayerController? thePlayer;
    public bool canShoot;
    public Animator? myAnim;
    public Template? textBlock;
    public ShakeCameraController? theCameraShaker;
    public Transform? canonWickPosition;
    public Template? canonWickParticle;
    public Transform? canonFirePosition;
    public Template? canonFireParticle;
    public AudioSource? canonFireSound;
    public AudioSource? rockFireSound;
    public Template? followPlayerBullet;

    protected override void Start()
    {
        thePlayer = FindObjectOfType<PlayerController>();
        playerRigidBody = thePlayer?.GetComponent<Rigidbody2D>();
        theCameraShaker = GetComponent<ShakeCameraController>();
        myAnim = GetComponent<Animator>();
        canonFireSound = GetComponent<AudioSource>();
        canShoot = true;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // canShoot belongs to this cannon and invincible to the hero, so a hero already protected
        // for another reason is not swallowed. Both flags are set before the routine starts,
        // because he carries more than one collider tagged "Player" and the second to enter must
        // be turned away here.
        if (!other.CompareTag("Player") || thePlayer == null || thePlayer.invincible || !canShoot) return;
        thePlayer.invincible = true;
        canShoot = false;
        StartCoroutine(FirePlayer());
    }

    public IEnumerator FirePlayer()
    {
        var hero = thePlayer!;
        var muzzle = canonFirePosition ?? transform;
        if (Rand.Range(0, 5) < TextBelow && textBlock != null) Instantiate(textBlock, muzzle.position, muzzle.rotation);
        hero.canMove = false;
        if (playerRigidBody != null) playerRigidBody.velocity = Vector2.Zero;
        if (canonWickParticle != null) Instantiate(canonWickParticle, (canonWickPosition ?? transform).position);
        myAnim?.SetTrigger("Fill");
        // Alpha 0 hides the hero without switching his object off; the white colour set at the
        // shot shows him again.
        if (hero.playerSprite != null) hero.playerSprite.color = new Color(1f, 1f, 1f, 0f);
        hero.transform.position = transform.position;
        yield return load;

        rockFireSound?.Play();
        canonFireSound?.Play();
        myAnim?.SetTrigger("Fire");
        yield return ignite;

        hero.transform.localScale = Vector3.One;
        // ForceX and ForceY are written straight into the velocity, so the hero's mass plays no
        // part and whatever speed he had is replaced.
        if (playerRigidBody != null) playerRigidBody.velocity = new Vector2(ForceX, ForceY);
        if (hero.playerSprite != null) hero.playerSprite.color = Color.White;
        hero.myAnimator?.SetTrigger("Spin");
        if (canonFireParticle != null) Instantiate(canonFireParticle, muzzle.position);
        theCameraShaker?.ShakeCamera();
        if (followPlayerBullet != null) Instantiate(followPlayerBullet, transform.position, transform.rotation);
        // Still set when the routine ends: nothing here clears it or gives canMove back.
        hero.canonFiring = true;
        yield return coolDown;

        hero.invincible = false;
        canShoot = true;
    }
}
