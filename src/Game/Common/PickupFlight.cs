using Microsoft.Xna.Framework;
using Vimo.Engine;

namespace Vimo.Game.Common;

/// <summary>The straight flight of a collected pickup toward its HUD counter.</summary>
internal static class PickupFlight
{
    /// <summary>Moves by at most <paramref name="maxStep"/> toward the target, landing on it when closer.</summary>
    public static void StepToward(Transform mover, Vector3 target, float maxStep)
    {
        Vector3 from = mover.position, delta = target - from;
        float distance = delta.Length();
        mover.position = distance <= maxStep || distance == 0f ? target : from + delta * (maxStep / distance);
    }

    /// <summary>Whether the two points are closer than <paramref name="range"/>, measured in x and y alone.</summary>
    public static bool Within(Vector3 a, Vector3 b, float range)
    {
        float dx = a.X - b.X, dy = a.Y - b.Y;
        return dx * dx + dy * dy < range * range;
    }
}
