/*
 * Moves a crow every frame towards myTarget, whose two halves come from different places: Chase
 * sets X from the hero, and ResetTargetCo picks a new height every one to three seconds.
 * pauseCounter decides whether Update runs Pause or Chase. FartBulletEgg starts a pause once the
 * hero is in reach, Pause drops the egg when the time runs out, and hasLayedEgg blocks another
 * until ResetTargetCo clears it.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Enemies.Flyers;

/// <summary>
/// A crow that hovers above and just ahead of the hero, tilting as it flies, and now and then hangs still to lay
/// an egg on him. It has no hit points: the first weapon or stomp kills it.
/// </summary>
public sealed class CrowController : Component
{
    const float SpeedLossPerUnit = 1f / 7f;  // nearer means faster
    const float EggReachX = 2.4f, EggReachY = 3.8f;
    const float DeathShake = 0.5f;

    public PlayerController? thePlayer;
    public CameraController? theCamera;
    public Animator? myAnim;
    public Vector2 myTarget;
    public float moveSpeed;
    public float initialMoveSpeed;
    public float pauseCounter;
    public bool hasLayedEgg;
    public Template? myExplosion;
    public Template? myFeathers;
    public Template? myBulletEgg;
    public AudioSource? crowSound1;
    public AudioSource? crowSound2;

    protected override void Start()
    {
        thePlayer = FindObjectOfType<PlayerController>();
        theCamera = FindObjectOfType<CameraController>();
        myAnim = GetComponent<Animator>();
        initialMoveSpeed = moveSpeed;
        var p = transform.position;
        myTarget = new Vector2(p.X, p.Y);
        StartCoroutine(ResetTargetCo());
        CrowScream();
    }

    public void CrowScream()
    {
        var sound = Rand.Range(0, 2) == 1 ? crowSound2 : crowSound1;
        if (sound == null) return;
        sound.pitch = Rand.Range(0.9f, 1.1f);
        sound.Play();
    }

    public IEnumerator ResetTargetCo()
    {
        if (thePlayer != null) ResetTarget();
        yield return new WaitForSeconds(Rand.Range(1f, 3f));
        // The next period picks its height and its wait at once, before the egg flag clears.
        StartCoroutine(ResetTargetCo());
        hasLayedEgg = false;
    }

    public void ResetTarget() => myTarget.Y = thePlayer!.transform.position.Y + Rand.Range(2f, 3.8f);

    protected override void Update()
    {
        float dt = Time.deltaTime;
        var t = transform;
        Vector3 p = t.position;
        // moveSpeed acts as a rate, not a distance: at 3.5 and a frame of 0.02 s the crow covers
        // 7% of the remaining gap. Chase makes it negative when the hero is far off (beyond 24.5
        // units for an initial speed of 3.5), and the clamp then holds the crow in place.
        float fraction = Math.Clamp(moveSpeed * dt, 0f, 1f);
        t.position = new Vector3(p.X + (myTarget.X - p.X) * fraction, p.Y + (myTarget.Y - p.Y) * fraction, 0f);

        // The tilt of a quaternion (0, 0, -speed * facing / 10, 1), blended in by the frame time.
        float tilt = 2f * MathF.Atan(-moveSpeed * t.localScale.X / 10f) * 180f / MathF.PI;
        // At speed 3.5 facing right the goal is about -38.6 degrees; during a pause the speed is
        // 0, so the crow levels out.
        t.rotation += DeltaAngle(t.rotation, tilt) * Math.Clamp(dt, 0f, 1f);

        if (pauseCounter > 0f) Pause(dt);
        else Chase();

        if (thePlayer == null || hasLayedEgg || thePlayer.invincible) return;
        Vector3 hero = thePlayer.transform.position, me = t.position;
        if (MathF.Abs(hero.X - me.X) < EggReachX && MathF.Abs(hero.Y - me.Y) < EggReachY) FartBulletEgg();
    }

    void Pause(float dt)
    {
        moveSpeed = 0f;
        pauseCounter -= dt;
        if (pauseCounter >= 0f) return;
        // Set again because ResetTargetCo may have cleared it during the pause; the reach test
        // later in the same Update could then start another egg at once.
        hasLayedEgg = true;
        if (myBulletEgg == null) return;
        var t = transform;
        var egg = Instantiate(myBulletEgg, t.position, t.rotation).GetComponent<CrowEggBullet>();
        // Has to be written before the egg's Start, which turns it into a velocity; the crow's
        // facing gives the sign.
        if (egg != null) egg.moveSpeed = 2f * Rand.Range(0.9f, 1.1f) * t.localScale.X;
    }

    void Chase()
    {
        if (thePlayer == null) return;
        var t = transform;
        Vector3 hero = thePlayer.transform.position, me = t.position;
        moveSpeed = initialMoveSpeed - Vector2.Distance(new Vector2(hero.X, hero.Y), new Vector2(me.X, me.Y)) * SpeedLossPerUnit;
        if (!thePlayer.invincible) myTarget.X = hero.X + t.localScale.X;
        // The target lies one unit ahead of the hero, so turning only beyond one unit keeps a crow
        // resting there from flipping. With the crow at 11 facing right, a hero at 10 changes
        // nothing; at 9.5 it turns left and the next target X is 8.5.
        if (MathF.Abs(hero.X - me.X) > 1f) t.localScale = hero.X < me.X ? Facing.Left : Facing.Right;
    }

    public void FartBulletEgg()
    {
        hasLayedEgg = true;
        CrowScream();
        myAnim?.SetTrigger("Fart");
        pauseCounter = Rand.Range(0.1f, 0.3f) + 0.2f;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Bullet") && !other.CompareTag("StompBox")) return;
        theCamera?.Screenshake(DeathShake);
        var t = transform;
        if (myExplosion != null) Instantiate(myExplosion, t.position, t.rotation);
        if (myFeathers != null) Instantiate(myFeathers, t.position, t.rotation);
        Destroy(gameObject);
    }

    static float DeltaAngle(float from, float to)
    {
        // The remainder keeps the sign of the difference, so both ends need folding: from 350 to
        // 10 gives -340, then +20, the short way round.
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
