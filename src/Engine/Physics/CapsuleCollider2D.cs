/*
 * Builds a capsule out of a middle box and a circle at each end, or a single circle when it is no
 * longer than it is wide. The setters mark the shape dirty only when a value really changes.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;

namespace Vimo.Engine.Physics;

/// <summary>A box with round ends: along y when vertical, along x when horizontal.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    Vector2 sizeValue = new(0.5f, 1f);
    CapsuleDirection2D dir;

    public Vector2 size
    {
        get => sizeValue;
        set { if (sizeValue != value) { sizeValue = value; MarkShapeDirty(); } }
    }

    public CapsuleDirection2D direction
    {
        get => dir;
        set { if (dir != value) { dir = value; MarkShapeDirty(); } }
    }

    internal override void BuildFixtures(Body target, in ShapeFrame frame, List<Fixture> into)
    {
        var s = sizeValue * frame.AbsScale;
        bool vertical = dir == CapsuleDirection2D.Vertical;
        // A vertical 0.5 by 1 capsule at scale 1 gives r 0.25 and straight 0.5, so the circles sit
        // 0.25 either side of the centre and the total length stays 1.
        float across = vertical ? s.X : s.Y, along = vertical ? s.Y : s.X;
        float r = across / 2f;
        var centre = frame.ToBody(offset);
        if (along <= across)
        {
            into.Add(CircleCollider2D.AddCircle(target, centre, r));
            return;
        }
        float straight = along - across;
        // The long axis turned by the same angle as the box, which keeps the circles on its ends.
        var axis = vertical ? new Vector2(-MathF.Sin(frame.angle), MathF.Cos(frame.angle)) : new Vector2(MathF.Cos(frame.angle), MathF.Sin(frame.angle));
        var half = vertical ? new Vector2(r, straight / 2f) : new Vector2(straight / 2f, r);
        into.Add(BoxCollider2D.AddBox(target, centre, half, frame.angle));
        into.Add(CircleCollider2D.AddCircle(target, centre + axis * (straight / 2f), r));
        into.Add(CircleCollider2D.AddCircle(target, centre - axis * (straight / 2f), r));
    }
}
