using Microsoft.Xna.Framework;

namespace Vimo.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's world position, rotation and scale. A negative scale mirrors it as
/// <see cref="flipX"/> / <see cref="flipY"/> do (both together cancel out).
/// </summary>
public sealed class SpriteRenderer : Component, IWorldDrawable, IWorldBounds
{
    // A tiled sprite far smaller than the view would mean thousands of quads; this caps the count.
    const int MaxTiles = 256;

    public Sprite? sprite;
    public Color color = Color.White;
    public bool flipX, flipY;

    /// <summary>Repeats the sprite side by side across the camera's view (set by a parallax layer).</summary>
    public bool tileHorizontally;

    SortingLayerChoice layer;

    /// <summary>One of <see cref="SortingLayers"/>; an unknown name is logged and drawn on "Default".</summary>
    public string sortingLayerName
    {
        get => layer.Name;
        set => layer.Set(value, this);
    }

    public int sortingLayerValue => layer.Value;

    public int sortingOrder { get; set; }

    public bool isVisible => sprite != null && color.A != 0 && isActiveAndEnabled;

    Vector2 DrawScale
    {
        get
        {
            var s = transform.lossyScale;
            return new Vector2(flipX ? -s.X : s.X, flipY ? -s.Y : s.Y);
        }
    }

    public void Draw(IDrawContext context)
    {
        if (sprite == null) return;
        var t = transform;
        var p = t.position;
        var position = new Vector2(p.X, p.Y);
        var scale = DrawScale;
        float rotation = t.rotation;
        if (!tileHorizontally || !TryGetTileSpan(position, scale, out float step, out int first, out int count))
        {
            context.DrawQuad(sprite.texture, sprite.rect, sprite.pivot, position, scale, rotation, color);
            return;
        }
        for (int i = 0; i < count; i++)
            context.DrawQuad(sprite.texture, sprite.rect, sprite.pivot, position + new Vector2((first + i) * step, 0), scale, rotation, color);
    }

    /// <summary>Which copies, <paramref name="step"/> units apart from the object's own, cover the camera's view.</summary>
    bool TryGetTileSpan(Vector2 position, Vector2 scale, out float step, out int first, out int count)
    {
        step = 0; first = 0; count = 0;
        var camera = Camera2D.main;
        if (camera == null) return false;
        step = sprite!.rect.Width / Sprite.PixelsPerUnit * MathF.Abs(scale.X);
        if (step <= 0) return false;
        camera.GetViewBounds(out var min, out var max);
        // One spare copy on each side covers any pivot inside the sprite.
        first = (int)MathF.Floor((min.X - position.X) / step) - 1;
        int last = (int)MathF.Ceiling((max.X - position.X) / step) + 1;
        count = Math.Min(last - first + 1, MaxTiles);
        return true;
    }

    public bool TryGetWorldBounds(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        if (sprite == null || tileHorizontally) return false;
        var t = transform;
        var p = t.position;
        var m = Affine2.FromTrs(new Vector2(p.X, p.Y), t.rotation, DrawScale);
        // The sprite's corners relative to its pivot, in units with y up.
        float left = -sprite.pivot.X / Sprite.PixelsPerUnit, right = (sprite.rect.Width - sprite.pivot.X) / Sprite.PixelsPerUnit;
        float top = sprite.pivot.Y / Sprite.PixelsPerUnit, bottom = (sprite.pivot.Y - sprite.rect.Height) / Sprite.PixelsPerUnit;
        Vector2 a = m.Apply(new Vector2(left, top)), b = m.Apply(new Vector2(right, top));
        Vector2 c = m.Apply(new Vector2(left, bottom)), d = m.Apply(new Vector2(right, bottom));
        min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return true;
    }
}
