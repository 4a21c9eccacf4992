using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Vimo.Engine.Physics;

public sealed class BoxCollider2D : Collider2D
{
    Vector2 sizeValue = Vector2.One;

    /// <summary>Width and height in the object's local units (scaled by the object's scale).</summary>
    public Vector2 size
    {
        get => sizeValue;
        set { if (sizeValue != value) { sizeValue = value; MarkShapeDirty(); } }
    }

    internal override void BuildFixtures(Body target, in ShapeFrame frame, List<Fixture> into)
    {
        var half = sizeValue * frame.AbsScale / 2f;
        into.Add(AddBox(target, frame.ToBody(offset), half, frame.angle));
    }

    internal static Fixture AddBox(Body target, Vector2 centre, Vector2 half, float angle)
    {
        // Keep degenerate boxes valid for the solver: a sliver still blocks and still triggers.
        half = Vector2.Max(half, new Vector2(0.005f));
        var verts = PolygonTools.CreateRectangle(half.X, half.Y, centre, angle);
        return target.CreateFixture(new PolygonShape(verts, 1f));
    }
}
