using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Core;
using Vimo.Game.Weapons;

namespace Vimo.Game.Enemies;

/// <summary>
/// An enemy's hit points. Thrown weapons cost their damage, anything else tagged "Bullet" or "Rock" costs 5 and
/// may drop a big coin; each hit flashes the sprite red and, outside a flash, knocks the enemy back.
/// </summary>
public sealed class EnemyHealthController : Component
{
    const int NonWeaponDamage = 5;
    const int BigCoinChance = 10; // one draw in ten drops it
    const float KnockBackSideFactor = 6f;

    public int myHealth;
    public Rigidbody2D? myRigidBody;
    public float knockBackForce;
    public Template? deathParticles;
    public Template? hitParticles;
    public Template? bigCoin;
    public ShakeCameraController? theCameraShaker;
    public SpriteRenderer? theSpriteRenderer;
    public float flashLength;
    public float direction;
    public bool canKnockBack = true;

    // One thrower touching both the trigger and the solid box in one step is one hit, not two.
    GameObject? lastHitter;
    float lastHitStep = -1f;

    protected override void Start()
    {
        myRigidBody = GetComponent<Rigidbody2D>();
        theCameraShaker = GetComponent<ShakeCameraController>();
        theSpriteRenderer = GetComponent<SpriteRenderer>();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Bullet") && !other.CompareTag("Rock")) return;
        GameObject hitter = other.gameObject;
        if (ReferenceEquals(hitter, lastHitter) && lastHitStep == Time.fixedTime) return;
        lastHitter = hitter;
        lastHitStep = Time.fixedTime;

        direction = other.transform.localScale.X;
        var weapon = other.GetComponent<BulletController>();
        if (weapon != null)
        {
            myHealth -= weapon.damageToGive;
        }
        else
        {
            myHealth -= NonWeaponDamage;
            if (Rand.Range(0, BigCoinChance) == 0 && bigCoin != null)
            {
                Vector3 at = transform.position;
                Instantiate(bigCoin, new Vector3(at.X, at.Y + 1f, 0f), transform.rotation);
            }
        }

        if (myHealth <= 0)
        {
            if (deathParticles != null) Instantiate(deathParticles, transform.position, transform.rotation);
            if (theCameraShaker != null) theCameraShaker.ShakeCamera();
            Destroy(gameObject);
        }
        else if (hitParticles != null)
        {
            Instantiate(hitParticles, other.transform.position, other.transform.rotation);
        }

        if (myRigidBody != null && canKnockBack)
        {
            KnockBack();
            canKnockBack = false;
        }

        if (theSpriteRenderer != null) theSpriteRenderer.color = new Color(1f, 0f, 0f, 1f);
        StartCoroutine(ResetColor());
    }

    public void KnockBack()
    {
        if (myRigidBody == null) return;
        float up = myRigidBody.velocity.Y == 0f ? knockBackForce : 0f;
        myRigidBody.AddForce(new Vector2(knockBackForce * direction * KnockBackSideFactor, up));
    }

    public IEnumerator ResetColor()
    {
        yield return new WaitForSeconds(flashLength);
        if (theSpriteRenderer != null) theSpriteRenderer.color = new Color(1f, 1f, 1f, 1f);
        canKnockBack = true;
    }
}
