using Microsoft.Xna.Framework;

namespace Vimo.Engine.Physics;

/// <summary>What a solid contact notification carries.</summary>
public sealed class Collision2D
{
    /// <summary>The other object's collider.</summary>
    public Collider2D collider { get; internal set; } = null!;

    /// <summary>Our own collider in this contact.</summary>
    public Collider2D otherCollider { get; internal set; } = null!;

    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;

    /// <summary>Contact normal pointing from the other collider towards us.</summary>
    public Vector2 normal { get; internal set; }

    /// <summary>A contact point in world space.</summary>
    public Vector2 point { get; internal set; }

    /// <summary>Relative velocity at the moment of contact.</summary>
    public Vector2 relativeVelocity { get; internal set; }
}
