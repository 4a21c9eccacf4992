using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;

namespace Vimo.Game.Bosses.FireCoach;

/// <summary>
/// The fire coach's chimney: it fires while the coach backs up, and it is the coach's one weak spot: every hit
/// here costs the coach <see cref="bulletHarm"/>.
/// </summary>
public sealed class ChimneyController : Component
{
    const float IntervalMin = 0.8f, IntervalMax = 1.1f;

    public Animator? myAnim;
    public FireCoachController? theFireCoach;
    public Transform? bulletSpawner;
    public Template? chimneyBullet;
    public float bulletForce = 5f;
    public int bulletHarm = 2;
    public SpriteRenderer? theSpriteRenderer;
    public float flashLength = 0.1f;
    public Template? hitParticles;
    public float timer;

    protected override void Start()
    {
        theFireCoach = FindObjectOfType<FireCoachController>();
        theSpriteRenderer = GetComponent<SpriteRenderer>();
        myAnim = GetComponent<Animator>();
        if (theFireCoach != null) timer = theFireCoach.timeBetweenShots;
    }

    protected override void Update()
    {
        if (theFireCoach == null || !theFireCoach.reversing) return;
        timer -= Time.deltaTime;
        if (timer >= 0f) return;
        // An interval of 0 or less runs out at once: from then on it fires every frame.
        timer = theFireCoach.timeBetweenShots * Rand.Range(IntervalMin, IntervalMax);
        Fire();
    }

    public void Fire()
    {
        myAnim?.SetTrigger("Shoot");
        if (chimneyBullet != null && bulletSpawner != null) Instantiate(chimneyBullet, bulletSpawner.position, bulletSpawner.rotation);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Bullet") || theFireCoach == null || !theFireCoach.isAlive) return;
        if (hitParticles != null) Instantiate(hitParticles, other.transform.position, other.transform.rotation);
        if (theSpriteRenderer != null) theSpriteRenderer.color = new Color(1f, 0f, 0f, 1f);
        StartCoroutine(ResetColor());
        theFireCoach.myHealth -= bulletHarm;
        theFireCoach.UpdateHeartMeter();
    }

    IEnumerator ResetColor()
    {
        if (theSpriteRenderer == null) yield break;
        yield return new WaitForSeconds(flashLength);
        if (theSpriteRenderer != null) theSpriteRenderer.color = Color.White;
    }
}
