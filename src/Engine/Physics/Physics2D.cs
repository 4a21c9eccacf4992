using Microsoft.Xna.Framework;

namespace Vimo.Engine.Physics;

/// <summary>The game's view of the current runtime's 2D physics: settings, layer matrix and queries.</summary>
public static class Physics2D
{
    static PhysicsWorld2D World => PhysicsWorld2D.For(EngineRuntime.Current);

    /// <summary>World units per second squared (y up).</summary>
    public static Vector2 gravity
    {
        get => World.gravity;
        set => World.gravity = value;
    }

    public static bool queriesHitTriggers
    {
        get => World.queriesHitTriggers;
        set => World.queriesHitTriggers = value;
    }

    public const int AllLayers = LayerMask.Everything;

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>The first collider overlapping the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers) =>
        World.Queries.OverlapCircle(point, radius, layerMask, null);

    /// <summary>Adds every collider overlapping the circle to <paramref name="results"/>; returns how many were added.</summary>
    public static int OverlapCircle(Vector2 point, float radius, List<Collider2D> results, int layerMask = AllLayers)
    {
        int before = results.Count;
        World.Queries.OverlapCircle(point, radius, layerMask, results);
        return results.Count - before;
    }

    /// <summary>Every collider overlapping the circle, in a new array (for rare events such as explosions).</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers)
    {
        var found = new List<Collider2D>();
        World.Queries.OverlapCircle(point, radius, layerMask, found);
        return found.ToArray();
    }

    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = AllLayers) =>
        World.Queries.OverlapBox(point, size, angle, layerMask, null);

    public static int OverlapBox(Vector2 point, Vector2 size, float angle, List<Collider2D> results, int layerMask = AllLayers)
    {
        int before = results.Count;
        World.Queries.OverlapBox(point, size, angle, layerMask, results);
        return results.Count - before;
    }

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) =>
        World.Queries.OverlapPoint(point, layerMask, null);

    public static int OverlapPoint(Vector2 point, List<Collider2D> results, int layerMask = AllLayers)
    {
        int before = results.Count;
        World.Queries.OverlapPoint(point, layerMask, results);
        return results.Count - before;
    }

    /// <summary>The nearest collider along the ray; a ray starting inside a collider hits it at distance 0.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Queries.Raycast(origin, direction, distance, layerMask);

    /// <summary>The first collider on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = AllLayers)
    {
        var d = end - start;
        float length = d.Length();
        return length <= 0f ? World.Queries.Raycast(start, Vector2.UnitX, 0f, layerMask) : World.Queries.Raycast(start, d / length, length, layerMask);
    }

    /// <summary>Runs the pending adds and removes now, so queries see objects created this frame.</summary>
    public static void SyncTransforms() => World.Flush();
}
