using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;

namespace Vimo.Engine.Physics;

/// <summary>
/// Static ground made of merged cell blocks, all on one body. Cell (x, y) covers
/// [x, x+1] × [y, y+1] times <see cref="cellSize"/> in the object's local space.
/// </summary>
public sealed class TilemapCollider2D : Collider2D
{
    readonly List<TileRect> rects = new();
    float cell = 1f;

    public IReadOnlyList<TileRect> rectangles => rects;

    public float cellSize
    {
        get => cell;
        set { if (cell != value) { cell = value; MarkShapeDirty(); } }
    }

    /// <summary>Replaces the blocks (usually the output of <see cref="TileColliderBuilder.Merge"/>).</summary>
    public void SetRectangles(IReadOnlyList<TileRect> blocks)
    {
        rects.Clear();
        for (int i = 0; i < blocks.Count; i++) rects.Add(blocks[i]);
        MarkShapeDirty();
    }

    internal override void BuildFixtures(Body target, in ShapeFrame frame, List<Fixture> into)
    {
        var s = frame.AbsScale;
        foreach (var r in rects)
        {
            var centre = new Vector2(r.x + r.width / 2f, r.y + r.height / 2f) * cell + offset;
            var half = new Vector2(r.width, r.height) * cell / 2f * s;
            into.Add(BoxCollider2D.AddBox(target, frame.ToBody(centre), half, frame.angle));
        }
    }
}
