using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;

namespace Vimo.Game.Core;

/// <summary>
/// The hero's stomp box. The hero keeps it active only while he falls; whatever tagged "Enemy" it touches is
/// removed at once, whatever its hit points, and the hero bounces up.
/// </summary>
public sealed class StompEnemy : Component
{
    public Rigidbody2D? playerRigidBody;
    public float bounceForce;
    public ShakeCameraController? theCameraShaker;
    public Template? stompParticle;

    protected override void Start()
    {
        playerRigidBody = transform.parent?.gameObject.GetComponent<Rigidbody2D>();
        theCameraShaker = GetComponent<ShakeCameraController>();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Enemy")) return;
        if (theCameraShaker != null) theCameraShaker.ShakeCamera();
        if (stompParticle != null) Instantiate(stompParticle, other.transform.position, other.transform.rotation);
        Destroy(other.gameObject);
        if (playerRigidBody != null) playerRigidBody.velocity = new Vector2(playerRigidBody.velocity.X, bounceForce);
    }
}
