using Microsoft.Xna.Framework;

namespace Vimo.Engine.UI;

/// <summary>A rectangle on the canvas in float pixels (top-left and size, y down).</summary>
public readonly record struct RectangleF(Vector2 Position, Vector2 Size)
{
    public float X => Position.X;
    public float Y => Position.Y;
    public float Width => Size.X;
    public float Height => Size.Y;
    public Vector2 Center => Position + Size / 2f;

    public bool Contains(Vector2 point) =>
        point.X >= Position.X && point.Y >= Position.Y && point.X < Position.X + Size.X && point.Y < Position.Y + Size.Y;
}
