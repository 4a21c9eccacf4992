using Microsoft.Xna.Framework;

namespace Vimo.Engine.Rendering;

/// <summary>
/// What drawing code may do. The renderer (window) or a recorder (tests) implements it.
/// In the world pass positions are world units with y up, 16 pixels per unit; in the UI pass they are
/// canvas pixels (640 × 360) with y down.
/// </summary>
public interface IDrawContext
{
    /// <summary>
    /// Draws <paramref name="source"/> of a texture so that its <paramref name="pivot"/> (pixels from the
    /// source's top-left) lands on <paramref name="position"/>. Negative scale flips; rotation in degrees, counter-clockwise.
    /// </summary>
    void DrawQuad(Texture texture, Rectangle source, Vector2 pivot, Vector2 position, Vector2 scale, float rotationDegrees, Color color);

    /// <summary>Fills an axis-aligned rectangle (position = bottom-left in the world pass, top-left in the UI pass).</summary>
    void FillRect(Vector2 position, Vector2 size, Color color);
}

/// <summary>Something drawn in the world, sorted by sorting layer, then order, then creation.</summary>
public interface IWorldDrawable
{
    bool isVisible { get; }
    int sortingLayerValue { get; }
    int sortingOrder { get; }
    void Draw(IDrawContext context);
}

/// <summary>Something drawn on the UI canvas, over the world, in hierarchy order.</summary>
public interface IUiDrawable
{
    bool isVisible { get; }
    int sortingOrder { get; }
    void DrawUi(IDrawContext context);
}
