using Microsoft.Xna.Framework;

namespace Vimo.Engine.Physics;

/// <summary>One point of a solid contact, as seen from the collider that receives it.</summary>
public readonly struct ContactPoint2D
{
    public readonly Vector2 point;
    /// <summary>Points from the other collider towards the receiving one.</summary>
    public readonly Vector2 normal;
    public readonly Collider2D collider;
    public readonly Collider2D otherCollider;
    public readonly Vector2 relativeVelocity;

    public ContactPoint2D(Vector2 point, Vector2 normal, Collider2D collider, Collider2D otherCollider, Vector2 relativeVelocity)
    {
        this.point = point;
        this.normal = normal;
        this.collider = collider;
        this.otherCollider = otherCollider;
        this.relativeVelocity = relativeVelocity;
    }

    public Rigidbody2D? rigidbody => collider.attachedRigidbody;
}
