/*
 * Adds a circle fixture to a body, with its radius scaled by the object. AddCircle is shared with
 * CapsuleCollider2D, which uses it for the round ends.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Vimo.Engine.Physics;

public sealed class CircleCollider2D : Collider2D
{
    float radiusValue = 0.5f;

    /// <summary>Radius in local units, scaled by the larger of the object's scale components.</summary>
    public float radius
    {
        get => radiusValue;
        set { if (radiusValue != value) { radiusValue = value; MarkShapeDirty(); } }
    }

    internal override void BuildFixtures(Body target, in ShapeFrame frame, List<Fixture> into)
    {
        var s = frame.AbsScale;
        // The shape stays a circle under uneven scale: radius 0.5 at scale (2, 3) becomes 1.5.
        into.Add(AddCircle(target, frame.ToBody(offset), radiusValue * MathF.Max(s.X, s.Y)));
    }

    internal static Fixture AddCircle(Body target, Vector2 centre, float r)
    {
        // The lower limit keeps a zero or negative radius from reaching the solver.
        var shape = new CircleShape(MathF.Max(r, 0.005f), 1f) { Position = centre };
        return target.CreateFixture(shape);
    }
}
