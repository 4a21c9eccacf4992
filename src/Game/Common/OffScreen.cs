using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Rendering;

namespace Vimo.Game.Common;

/// <summary>Whether a flying thing has left the main camera's view, judged by its picture where it has one.</summary>
public static class OffScreen
{
    public static bool Left(Transform t, SpriteRenderer? look)
    {
        Camera2D? cam = Camera2D.main;
        if (cam == null) return false;
        cam.GetViewBounds(out Vector2 viewMin, out Vector2 viewMax);
        Vector3 p = t.position;
        Vector2 min = new(p.X, p.Y), max = min;
        if (look != null && look.sprite != null) look.TryGetWorldBounds(out min, out max);
        return max.X < viewMin.X || min.X > viewMax.X || max.Y < viewMin.Y || min.Y > viewMax.Y;
    }
}
