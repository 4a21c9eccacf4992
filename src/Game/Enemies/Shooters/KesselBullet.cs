/*
 * Start launches the shot at its scaled ForceY, and a trigger contact tagged Ground swaps it for a
 * splash, while other contacts leave it flying.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;

namespace Vimo.Game.Enemies.Shooters;

/// <summary>The cauldron's splash shot: thrown straight up, it bursts when it comes down onto the ground.</summary>
public sealed class KesselBullet : Component
{
    const float SplashAbove = 1.32f;

    public Rigidbody2D? myRigidBody;
    public float ForceY;
    public Template? splashParticles;

    protected override void Start()
    {
        myRigidBody = GetComponent<Rigidbody2D>();
        // Scaled before the velocity is set, so the template's 10 launches at 9 to 11; a ForceY
        // changed after Start no longer alters the flight.
        ForceY *= Rand.Range(0.9f, 1.1f);
        if (myRigidBody != null) myRigidBody.velocity = new Vector2(0f, ForceY);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Ground")) return;
        Vector3 p = transform.position;
        if (splashParticles != null) Instantiate(splashParticles, new Vector3(p.X, p.Y + SplashAbove, 0f), 0f);
        Destroy(gameObject);
    }
}
