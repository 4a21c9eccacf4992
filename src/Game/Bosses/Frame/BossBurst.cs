using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;

namespace Vimo.Game.Bosses.Frame;

/// <summary>A piece of a fallen boss: flung up and sideways, spinning; on the ground it blinks out and is switched off.</summary>
public sealed class BossBurst : Component
{
    const float FirstBlink = 0.2f, BlinkStep = 0.04f, Dark = 0.05f;
    static readonly WaitForSeconds dark = new(Dark);
    static readonly Color Shown = new(1f, 1f, 1f, 1f), Hidden = new(1f, 1f, 1f, 0f);

    public Rigidbody2D? myRigidBody;
    public float burstForceX = 4f, burstForceY = 8f, rotationForce = 360f;
    float randomNumber;
    public SpriteRenderer? mySprite;

    protected override void Start()
    {
        myRigidBody = GetComponent<Rigidbody2D>();
        mySprite = GetComponent<SpriteRenderer>();
        randomNumber = Rand.Range(-burstForceX, burstForceX);
        if (myRigidBody == null) return;
        // Pieces flung left also fly lower.
        myRigidBody.velocity = new Vector2(randomNumber, randomNumber + burstForceY);
        myRigidBody.angularVelocity = -rotationForce;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.gameObject.CompareTag("Ground")) StartCoroutine(Destroy());
    }

    // Five shorter and shorter glimpses (0.85 s in all), then the piece is switched off, not removed.
    IEnumerator Destroy()
    {
        for (float t = FirstBlink; t > 0.0001f; t -= BlinkStep)
        {
            if (mySprite != null) mySprite.color = Shown;
            yield return new WaitForSeconds(t);
            if (mySprite != null) mySprite.color = Hidden;
            yield return dark;
        }
        gameObject.SetActive(false);
    }
}
