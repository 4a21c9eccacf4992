/*
 * Runs two coroutines side by side from Start: one turns the plant towards the hero, the other
 * tests the range and fires. They meet only in the transform's scale, which the first writes and
 * from which ShooterAim takes the shot's direction. A hit wakes the head before destroying the
 * plant; the head hangs beside the plant under their shared holder, so it outlives it.
 */
using System.Collections;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Enemies.Shooters;

/// <summary>
/// A green plant that re-aims at the hero every two seconds and spits at him while he is in range. Any hit
/// kills it, and its head drops off as a beeping bomb.
/// </summary>
public sealed class GreenPlantController : Component
{
    const float AimEvery = 2f, WindUp = 0.15f, Recheck = 0.2f;
    static readonly WaitForSeconds aimWait = new(AimEvery), windUp = new(WindUp), recheck = new(Recheck);

    public PlayerController? thePlayer;
    public Animator? myAnim;
    public GameObject? theHead;
    public Template? bullet;
    public Transform? spawnPosition;
    public Template? deathParticle;
    public Template? greenParticle;
    public float timeBetweenShots;
    public float shootFromDistance;
    public ShakeCameraController? theCameraShaker;
    public AudioSource? shootSound;

    protected override void Start()
    {
        thePlayer = FindObjectOfType<PlayerController>();
        myAnim = GetComponent<Animator>();
        shootSound = GetComponent<AudioSource>();
        theCameraShaker = GetComponent<ShakeCameraController>();
        StartCoroutine(GreenPlantCo());
        StartCoroutine(GreenPlantSpit());
    }

    public IEnumerator GreenPlantCo()
    {
        while (true)
        {
            // This scale holds until the next turn, so for up to two seconds after the hero
            // crosses over, shots still fly towards his old side.
            if (thePlayer != null) transform.localScale = ShooterAim.FacingTowards(transform.position, thePlayer.transform.position);
            yield return aimWait;
        }
    }

    public IEnumerator GreenPlantSpit()
    {
        while (true)
        {
            // Tested once per shot: a hero at exactly shootFromDistance counts as in range, and
            // leaving during the wind-up does not call the shot off.
            if (thePlayer != null && ShooterAim.Distance(transform.position, thePlayer.transform.position) <= shootFromDistance)
            {
                Spit();
                yield return windUp;
                Shoot();
                // With the template's 1.6 this waits 1.28 to 1.92 s, on top of the 0.15 s wind-up.
                yield return new WaitForSeconds(timeBetweenShots * Rand.Range(0.8f, 1.2f));
            }
            else yield return recheck;
        }
    }

    public void Spit()
    {
        myAnim?.SetTrigger("Shoot");
        ShooterAim.PlaySpit(shootSound, 0.64f, 0.92f);
    }

    public void Shoot() => ShooterAim.Shoot(bullet, spawnPosition, transform);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Bullet") && !other.CompareTag("StompBox") && !other.CompareTag("Rock")) return;
        theHead?.SetActive(true);
        var t = transform;
        if (greenParticle != null) Instantiate(greenParticle, t.position, t.rotation);
        if (deathParticle != null) Instantiate(deathParticle, t.position, t.rotation);
        theCameraShaker?.ShakeCamera();
        Destroy(gameObject);
    }
}
