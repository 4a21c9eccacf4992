/*
 * Polls the hero's distance in one coroutine and runs each shot in another. The flag hasShot ties
 * them together: the poll sets it when it starts a shot, and FireBullet clears it only after its
 * cooldown, so the poll cannot start a second shot meanwhile. A shot once begun finishes even if
 * the hero walks out of range.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Game.Core;

namespace Vimo.Game.Enemies.Shooters;

/// <summary>A cauldron that, while the hero is within 8, throws a splash of its brew straight up every few seconds.</summary>
public sealed class KesselController : Component
{
    public const float Range = 8f;
    static readonly WaitForSeconds poll = new(0.1f), windUp = new(0.2f);

    public float distanceToPlayer;
    public Template? bullet;
    public ShakeCameraController? theCameraShaker;
    public Animator? myAnim;
    public PlayerController? thePlayer;
    public Template? splashParticles;
    public bool canShoot;
    public bool hasShot;

    protected override void Start()
    {
        thePlayer = FindObjectOfType<PlayerController>();
        theCameraShaker = GetComponent<ShakeCameraController>();
        myAnim = GetComponent<Animator>();
        StartCoroutine(KesselCo());
    }

    public IEnumerator KesselCo()
    {
        while (true)
        {
            if (thePlayer != null)
            {
                Vector3 a = transform.position, b = thePlayer.transform.position;
                distanceToPlayer = Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
                if (distanceToPlayer < Range)
                {
                    canShoot = true;
                    if (!hasShot)
                    {
                        canShoot = false;
                        // Has to be set before the next poll a tenth of a second later, or each
                        // poll during the wind-up and cooldown would start another shot.
                        hasShot = true;
                        Shoot();
                    }
                }
                else canShoot = false;
            }
            yield return poll;
        }
    }

    public void Shoot()
    {
        myAnim?.SetTrigger("Shoot");
        StartCoroutine(FireBullet());
    }

    public IEnumerator FireBullet()
    {
        yield return windUp;
        var t = transform;
        Vector3 p = t.position;
        if (splashParticles != null) Instantiate(splashParticles, new Vector3(p.X, p.Y + 1f, 0f), t.rotation);
        if (bullet != null) Instantiate(bullet, new Vector3(p.X, p.Y + 2f, 0f), t.rotation);
        theCameraShaker?.ShakeCamera();
        // Together with the 0.2 s wind-up this spaces shots 2.2 to 3.2 s apart, plus the wait
        // until the next poll sees the cleared flag.
        yield return new WaitForSeconds(Rand.Range(2f, 3f));
        canShoot = true;
        hasShot = false;
    }
}
