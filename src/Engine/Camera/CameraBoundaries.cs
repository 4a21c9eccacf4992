using Microsoft.Xna.Framework;

namespace Vimo.Engine.Camera;

/// <summary>
/// Numeric limits, in world units, for the VISIBLE EDGES of the view (not for the camera centre): with
/// <see cref="leftBoundary"/> 0 the left edge of the picture never shows x &lt; 0, so the centre stays at
/// x ≥ 0 + half the view width. When the allowed span on an axis is narrower than the view, the view is centred
/// in the span. Disabling the component (<see cref="Component.enabled"/>) switches all limits off.
/// </summary>
public sealed class CameraBoundaries : Component
{
    public bool useLeftBoundary, useRightBoundary, useTopBoundary, useBottomBoundary;
    public float leftBoundary, rightBoundary, topBoundary, bottomBoundary;

    /// <summary>The closest centre to <paramref name="center"/> whose view of <paramref name="halfExtents"/> keeps inside the limits.</summary>
    public Vector2 Clamp(Vector2 center, Vector2 halfExtents)
    {
        if (!enabled) return center;
        return new Vector2(
            ClampAxis(center.X, halfExtents.X, useLeftBoundary, leftBoundary, useRightBoundary, rightBoundary),
            ClampAxis(center.Y, halfExtents.Y, useBottomBoundary, bottomBoundary, useTopBoundary, topBoundary));
    }

    static float ClampAxis(float c, float half, bool useMin, float min, bool useMax, float max)
    {
        if (useMin && useMax && max - min < 2 * half) return (min + max) / 2;
        if (useMin && c - half < min) c = min + half;
        if (useMax && c + half > max) c = max - half;
        return c;
    }
}
