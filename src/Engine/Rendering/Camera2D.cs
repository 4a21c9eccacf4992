using Microsoft.Xna.Framework;

namespace Vimo.Engine.Rendering;

/// <summary>
/// The view onto the world: centred on its object's position, <see cref="orthographicSize"/> units from
/// the centre to the top edge, always 16:9 (the 320 × 180 world target). The camera rig moves its object.
/// </summary>
public sealed class Camera2D : Component
{
    public const float Aspect = 16f / 9f;

    // Kept per thread and per runtime, like the runtime itself, so parallel tests and a disposed runtime's
    // camera never leak into another run.
    [ThreadStatic] static Camera2D? mainCamera;
    [ThreadStatic] static EngineRuntime? mainRuntime;

    /// <summary>The camera that draws the world (the first one enabled).</summary>
    public static Camera2D? main
    {
        get => mainCamera != null && ReferenceEquals(mainRuntime, EngineRuntime.CurrentOrNull) ? mainCamera : null;
        private set
        {
            mainCamera = value;
            mainRuntime = value == null ? null : EngineRuntime.CurrentOrNull;
        }
    }

    /// <summary>Half the view height in world units: 180 px / 16 / 2.</summary>
    public float orthographicSize = 5.625f;

    public Color backgroundColor = Color.Black;

    public Vector2 halfExtents => new(orthographicSize * Aspect, orthographicSize);

    public Vector2 center => new(transform.position.X, transform.position.Y);

    /// <summary>The visible world rectangle: min = bottom-left, max = top-right.</summary>
    public void GetViewBounds(out Vector2 min, out Vector2 max)
    {
        Vector2 c = center, h = halfExtents;
        min = c - h;
        max = c + h;
    }

    protected internal override void OnEnable()
    {
        if (main == null) main = this;
    }

    protected internal override void OnDisable()
    {
        if (ReferenceEquals(main, this)) main = null;
    }
}
