using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Weapons;

/// <summary>
/// One thrown projectile of the hero. It flies off with a little random spread, bursts on what it meets and
/// splashes in water. The weapon-3 and spread choices read the hero's weapon of the moment, not the one that threw it.
/// </summary>
public sealed class BulletController : Component
{
    // Lobbed weapons draw their rise between this and their spread value.
    const float MinLobSpeed = 10f;
    const float SpeedJitterMin = 0.8f, SpeedJitterMax = 1.2f;
    // The piercing weapon: slowed and pushed up by every enemy or breakable it flies through.
    const int PiercingWeapon = 3;
    const float EnemySlowDown = 2.5f, EnemyPush = 700f;
    const float DestructibleSlowDown = 1.3f, DestructiblePush = 150f;

    public float bulletSpeed = 12f;
    public float sprayRange = 2f;
    public Rigidbody2D? myRigidBody;
    public PlayerController? thePlayer;
    public int damageToGive = 1;
    public Template? particlesBlast;
    public Template? waterSplash;

    SpriteRenderer? look;

    protected override void Start()
    {
        myRigidBody = GetComponent<Rigidbody2D>();
        look = GetComponent<SpriteRenderer>();
        thePlayer = FindObjectOfType<PlayerController>();
        if (thePlayer != null)
        {
            if (thePlayer.transform.localScale.X < 0f)
            {
                bulletSpeed = -bulletSpeed;
                transform.localScale = new Vector3(-1f, 1f, 1f);
            }
            sprayRange = Fans(thePlayer.activeWeapon)
                ? Rand.Range(-sprayRange, sprayRange)
                : Rand.Range(MinLobSpeed, sprayRange);
        }
        bulletSpeed *= Rand.Range(SpeedJitterMin, SpeedJitterMax);
        if (myRigidBody != null) myRigidBody.velocity = new Vector2(bulletSpeed, sprayRange);
    }

    // Weapons 0 and 2 fan out up and down; the others are lobbed.
    static bool Fans(int weapon) => weapon is 0 or 2;

    protected override void LateUpdate()
    {
        if (OffScreen.Left(transform, look)) Destroy(gameObject);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        GameObject hit = other.gameObject;
        bool hero = thePlayer != null;
        if (hero && hit.CompareTag("Enemy"))
        {
            if (Piercing()) FlyOn(EnemySlowDown, EnemyPush);
            else Destroy(gameObject);
        }
        else if (hero && hit.CompareTag("Destructible"))
        {
            Blast();
            if (Piercing()) FlyOn(DestructibleSlowDown, DestructiblePush);
            else Destroy(gameObject);
        }
        else if (hit.CompareTag("Water"))
        {
            if (waterSplash != null) Instantiate(waterSplash, transform.position);
            Destroy(gameObject);
        }
        else if (hit.CompareTag("TreasureBox")) Blast();
        else
        {
            Blast();
            Destroy(gameObject);
        }
    }

    bool Piercing() => thePlayer != null && thePlayer.activeWeapon == PiercingWeapon;

    void FlyOn(float slowDown, float push)
    {
        bulletSpeed /= slowDown;
        if (myRigidBody == null) return;
        myRigidBody.AddForce(new Vector2(0f, push));
        myRigidBody.velocity = new Vector2(bulletSpeed, myRigidBody.velocity.Y);
    }

    void Blast()
    {
        if (particlesBlast != null) Instantiate(particlesBlast, transform.position, transform.rotation);
    }
}
