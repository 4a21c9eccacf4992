using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Rendering;

namespace Vimo.Game.Hazards;

/// <summary>
/// Draws an area laid out in a map rectangle (water, a row of spikes): one clip's frame repeated along the top
/// edge, and an optional see-through fill below it. The area is centred on the object.
/// </summary>
public sealed class SurfaceStrip : Component, IWorldDrawable
{
    public AnimationClip? clip;
    public Vector2 size = Vector2.One;
    public Color fill = Color.Transparent;
    /// <summary>How far below the top edge the fill starts, in units.</summary>
    public float fillTopInset;
    public int sortingOrder { get; set; }
    public int sortingLayerValue => SortingLayers.DefaultValue;
    public bool isVisible => isActiveAndEnabled && (clip != null || fill.A != 0);

    float playTime;

    protected override void Update() => playTime += Time.deltaTime;

    public void Draw(IDrawContext context)
    {
        var p = transform.position;
        var topLeft = new Vector2(p.X - size.X / 2f, p.Y + size.Y / 2f);
        // The fill reaches under the strip's lowest troughs, so no gap shows between them.
        if (fill.A != 0 && size.Y > fillTopInset)
            context.FillRect(new Vector2(topLeft.X, p.Y - size.Y / 2f), new Vector2(size.X, size.Y - fillTopInset), fill);
        if (clip == null) return;
        var frame = clip.frames[(int)(playTime * clip.fps) % clip.frames.Length];
        float step = frame.rect.Width / Sprite.PixelsPerUnit;
        int count = Math.Max(1, (int)MathF.Ceiling(size.X / step - 0.001f));
        for (int i = 0; i < count; i++)
            context.DrawQuad(frame.texture, frame.rect, Vector2.Zero, topLeft + new Vector2(i * step, 0f), Vector2.One, 0f, Color.White);
    }
}
