using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Vimo.Engine.Physics;

/// <summary>An open line of segments through <see cref="points"/> (local units).</summary>
public sealed class EdgeCollider2D : Collider2D
{
    Vector2[] pointList = { new(-0.5f, 0f), new(0.5f, 0f) };

    /// <summary>The corner points; assign a new array to change the line.</summary>
    public Vector2[] points
    {
        get => pointList;
        set
        {
            if (value == null || value.Length < 2) throw new ArgumentException("an edge needs at least two points", nameof(points));
            pointList = value;
            MarkShapeDirty();
        }
    }

    public int pointCount => pointList.Length;

    internal override void BuildFixtures(Body target, in ShapeFrame frame, List<Fixture> into)
    {
        for (int i = 0; i + 1 < pointList.Length; i++)
        {
            var a = frame.ToBody(pointList[i] + offset);
            var b = frame.ToBody(pointList[i + 1] + offset);
            var edge = new EdgeShape(a, b);
            // Neighbour vertices let bodies slide over the joints without catching.
            if (i > 0) { edge.HasVertex0 = true; edge.Vertex0 = frame.ToBody(pointList[i - 1] + offset); }
            if (i + 2 < pointList.Length) { edge.HasVertex3 = true; edge.Vertex3 = frame.ToBody(pointList[i + 2] + offset); }
            into.Add(target.CreateFixture(edge));
        }
    }
}
