using Microsoft.Xna.Framework;

namespace Vimo.Engine.Physics;

/// <summary>
/// What a solid contact call carries. One instance per side of a touching pair is reused every step
/// the pair touches, so copy what you need to keep.
/// </summary>
public sealed class Collision2D
{
    // One array per point count, kept: a contact that flips between one and two points every step
    // (a box rocking on a corner) must not make a new array each time.
    readonly ContactPoint2D[] one = new ContactPoint2D[1], two = new ContactPoint2D[2];
    ContactPoint2D[] points = Array.Empty<ContactPoint2D>();

    /// <summary>The other object's collider.</summary>
    public Collider2D collider { get; internal set; } = null!;

    /// <summary>Our own collider in this contact.</summary>
    public Collider2D otherCollider { get; internal set; } = null!;

    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;
    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;

    /// <summary>Contact normal pointing from the other collider towards us.</summary>
    public Vector2 normal { get; internal set; }

    /// <summary>A contact point in world space (the first one).</summary>
    public Vector2 point { get; internal set; }

    /// <summary>The other body's velocity minus ours, just before the step that made this contact.</summary>
    public Vector2 relativeVelocity { get; internal set; }

    public int contactCount => points.Length;

    /// <summary>The contact points (the array is reused; do not keep it).</summary>
    public ContactPoint2D[] contacts => points;

    public ContactPoint2D GetContact(int index) => points[index];

    internal void Set(Collider2D other, Collider2D own, Vector2 towardsUs, Vector2 relative, int count, Vector2 p0, Vector2 p1)
    {
        collider = other;
        otherCollider = own;
        normal = towardsUs;
        point = p0;
        relativeVelocity = relative;
        points = count <= 0 ? Array.Empty<ContactPoint2D>() : count == 1 ? one : two;
        if (count > 0) points[0] = new ContactPoint2D(p0, towardsUs, other, own, relative);
        if (count > 1) points[1] = new ContactPoint2D(p1, towardsUs, other, own, relative);
    }
}
