/*
 * Keeps a box as its centre and full size, and works out the half size and corners on each access.
 * Both tests ignore z, count touching edges as a hit, and need a size that is not negative.
 */
using Microsoft.Xna.Framework;

namespace Vimo.Engine.Physics;

/// <summary>An axis-aligned box in world space (z is always 0 for 2D shapes).</summary>
public readonly struct Bounds
{
    public readonly Vector3 center;
    public readonly Vector3 size;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        this.size = size;
    }

    /// <summary>
    /// Size 4 around centre 1 spans −1 to 3.
    /// </summary>
    public Vector3 extents => size / 2f;
    public Vector3 min => center - extents;
    public Vector3 max => center + extents;

    public bool Contains(Vector2 point) =>
        point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;

    public bool Intersects(Bounds other) =>
        min.X <= other.max.X && max.X >= other.min.X && min.Y <= other.max.Y && max.Y >= other.min.Y;
}
