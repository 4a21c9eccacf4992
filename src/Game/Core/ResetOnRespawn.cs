using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;

namespace Vimo.Game.Core;

/// <summary>
/// Remembers how its object started and puts it back that way at every respawn. A falling platform also gets
/// its one-way surface, its kinematic body and its platform layer back; a spider's body gets back the walking
/// speed its spider had, which matches the facing the reset gives back with the scale.
/// </summary>
public sealed class ResetOnRespawn : Component
{
    public Vector3 startPosition;
    public Vector3 startLocalScale;
    public Vector3 startVelocity;
    public float startDirection;
    public float startRotation;
    public Rigidbody2D? myRigidBody;
    public BoxCollider2D? myBoxCollider;
    public bool isFallingPlatform;

    IWalkingSpeed? walker;

    protected override void Start()
    {
        startPosition = transform.position;
        startRotation = transform.rotation;
        startLocalScale = transform.localScale;
        myRigidBody = GetComponent<Rigidbody2D>();
        if (myRigidBody != null) startVelocity = new Vector3(myRigidBody.velocity, 0f);
        if (isFallingPlatform) myBoxCollider = GetComponent<BoxCollider2D>();
        walker = GetComponent<IWalkingSpeed>();
        if (walker is { HasWalker: true }) startDirection = walker.WalkingSpeed;
    }

    public void ResetObject()
    {
        if (myRigidBody != null) myRigidBody.velocity = new Vector2(startVelocity.X, startVelocity.Y);
        if (walker is { HasWalker: true }) walker.WalkingSpeed = startDirection;
        if (isFallingPlatform)
        {
            if (myBoxCollider != null) myBoxCollider.usedByEffector = true;
            if (myRigidBody != null) myRigidBody.isKinematic = true;
            int platforms = LayerMask.NameToLayer("OtherPlatforms");
            if (platforms >= 0) gameObject.layer = platforms;
        }
        transform.position = startPosition;
        transform.rotation = startRotation;
        transform.localScale = startLocalScale;
        if (myRigidBody != null)
        {
            // The body would otherwise pull the object back to where it fell.
            myRigidBody.position = new Vector2(startPosition.X, startPosition.Y);
            myRigidBody.rotation = startRotation;
        }
    }
}
