using Microsoft.Xna.Framework;

namespace Vimo.Engine.Physics;

/// <summary>
/// Where a collider's own frame sits in its body's frame: origin, turn and the object's scale
/// (signed for points, so a mirrored object mirrors its offsets; sizes use the absolute value).
/// </summary>
internal readonly struct ShapeFrame
{
    public readonly Vector2 origin;
    public readonly float angle;
    public readonly Vector2 scale;
    readonly float cos, sin;

    public ShapeFrame(Vector2 origin, float angleRadians, Vector2 scale)
    {
        this.origin = origin;
        angle = angleRadians;
        this.scale = scale;
        cos = MathF.Cos(angleRadians);
        sin = MathF.Sin(angleRadians);
    }

    public Vector2 AbsScale => new(MathF.Abs(scale.X), MathF.Abs(scale.Y));

    /// <summary>A point in the collider's local space, in body space.</summary>
    public Vector2 ToBody(Vector2 local)
    {
        var p = local * scale;
        return origin + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
    }

    public bool SameAs(in ShapeFrame other) =>
        Vector2.DistanceSquared(origin, other.origin) < 1e-10f && MathF.Abs(angle - other.angle) < 1e-5f &&
        Vector2.DistanceSquared(scale, other.scale) < 1e-10f;
}
