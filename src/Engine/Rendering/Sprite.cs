using Microsoft.Xna.Framework;

namespace Vimo.Engine.Rendering;

/// <summary>A region of a texture with a pivot (in pixels from the region's top-left, y down).</summary>
public sealed class Sprite
{
    public const float PixelsPerUnit = 16f;

    public string name { get; }
    public Texture texture { get; }
    public Rectangle rect { get; }
    public Vector2 pivot { get; }

    public Sprite(string name, Texture texture, Rectangle rect, Vector2 pivot)
    {
        this.name = name; this.texture = texture; this.rect = rect; this.pivot = pivot;
    }

    /// <summary>Size in world units.</summary>
    public Vector2 worldSize => new(rect.Width / PixelsPerUnit, rect.Height / PixelsPerUnit);

    public override string ToString() => name;
}
