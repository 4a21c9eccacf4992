/*
 * Runs an enemy that shoots at the hero on a timer. Start looks up the hero and the skull's own
 * components, then starts SkullCo, which loops: with the hero in range it turns, calls Spit for
 * the picture and sound, waits, and calls Shoot for the projectile. Facing, distance and firing
 * are left to ShooterAim. A bullet or rock entering its trigger destroys it.
 */
using System.Collections;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Enemies.Shooters;

/// <summary>
/// A skull that turns to the hero before every spit while he is in range. A weapon or a rock kills it; however
/// it goes (killed, stomped, switched off), its tombstone mark shows where it was.
/// </summary>
public sealed class SkullController : Component
{
    static readonly WaitForSeconds windUp = new(0.2f), recheck = new(0.25f);

    public PlayerController? thePlayer;
    public Animator? myAnim;
    public GameObject? theHead;
    public Template? bullet;
    public Transform? spawnPosition;
    public Template? deathParticle;
    public GameObject? tombstoneMark;
    public float shootFromDistance;
    public bool isSpitting;
    public ShakeCameraController? theCameraShaker;
    public AudioSource? shootSound;

    protected override void Start()
    {
        thePlayer = FindObjectOfType<PlayerController>();
        myAnim = GetComponent<Animator>();
        shootSound = GetComponent<AudioSource>();
        theCameraShaker = GetComponent<ShakeCameraController>();
        StartCoroutine(SkullCo());
    }

    public IEnumerator SkullCo()
    {
        while (true)
        {
            if (thePlayer != null && ShooterAim.Distance(transform.position, thePlayer.transform.position) <= shootFromDistance)
            {
                // Facing is set once per spit, before the wind-up; a hero who crosses over during
                // those 0.2 seconds does not turn it.
                transform.localScale = ShooterAim.FacingTowards(transform.position, thePlayer.transform.position);
                Spit();
                yield return windUp;
                Shoot();
                // With the wind-up, spits come 1.2 to 2 seconds apart while the hero stays in
                // range.
                yield return new WaitForSeconds(Rand.Range(1f, 1.8f));
                isSpitting = false;
            }
            else yield return recheck;
        }
    }

    public void Spit()
    {
        isSpitting = true;
        myAnim?.SetTrigger("Shoot");
        ShooterAim.PlaySpit(shootSound, 1.5f, 1.8f);
    }

    public void Shoot() => ShooterAim.Shoot(bullet, spawnPosition, transform);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Bullet") && !other.CompareTag("Rock")) return;
        theHead?.SetActive(true);
        var t = transform;
        if (deathParticle != null) Instantiate(deathParticle, t.position, t.rotation);
        ShowTombstone();
        theCameraShaker?.ShakeCamera();
        Destroy(gameObject);
    }

    protected override void OnDisable() => ShowTombstone();

    protected override void OnDestroy() => ShowTombstone();

    /// <summary>
    /// One death can lead here several times; switching on a mark that is already on changes
    /// nothing, so the callers need no flag.
    /// </summary>
    void ShowTombstone()
    {
        if (tombstoneMark != null) tombstoneMark.SetActive(true);
    }
}
