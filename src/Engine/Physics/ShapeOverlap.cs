using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using XForm = nkast.Aether.Physics2D.Common.Transform;

namespace Vimo.Engine.Physics;

/// <summary>
/// Overlap of two placed shapes without garbage. Aether's own test builds vertex copies for every pair;
/// triggers and ground probes run it dozens of times a step. Every shape our colliders make is a convex
/// core (a point, a segment or a polygon) grown by its radius (the circle's radius, the polygon and edge
/// skin), so two shapes overlap when their cores are closer than the two radii together.
/// </summary>
internal static class ShapeOverlap
{
    /// <summary>Aether counts shapes as overlapping while the gap between their skins is under this.</summary>
    public const float Tolerance = 10f * nkast.Aether.Physics2D.Settings.Epsilon;

    // Aether's polygon limit; anything larger goes the slow way.
    const int MaxVertices = 8;

    public static bool Test(Shape a, int childA, Shape b, int childB, ref XForm xfA, ref XForm xfB)
    {
        Span<Vector2> va = stackalloc Vector2[MaxVertices];
        Span<Vector2> vb = stackalloc Vector2[MaxVertices];
        int na = Core(a, ref xfA, va), nb = Core(b, ref xfB, vb);
        // Two segments (and chains, which we never build) go the slow, general way.
        if (na == 0 || nb == 0 || (na == 2 && nb == 2)) return Collision.TestOverlap(a, childA, b, childB, ref xfA, ref xfB);
        return Cores(va[..na], vb[..nb], a.Radius + b.Radius + Tolerance);
    }

    /// <summary>
    /// Overlap of a core given in world space (a query probe) with a placed shape; false in
    /// <paramref name="handled"/> when the shape is of a kind this does not cover.
    /// </summary>
    public static bool Test(ReadOnlySpan<Vector2> core, float radius, Shape b, ref XForm xfB, out bool handled)
    {
        Span<Vector2> vb = stackalloc Vector2[MaxVertices];
        int nb = Core(b, ref xfB, vb);
        handled = nb > 0 && !(core.Length == 2 && nb == 2);
        return handled && Cores(core, vb[..nb], radius + b.Radius + Tolerance);
    }

    /// <summary>True when the convex point sets come closer than <paramref name="reach"/>.</summary>
    internal static bool Cores(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, float reach)
    {
        if (a.Length >= 2 && b.Length >= 2)
        {
            // Separating axes: the edge normals of both. A gap wider than the reach on any axis settles it;
            // no gap on every axis means the cores cross.
            float gap = MathF.Max(WidestGap(a, b), WidestGap(b, a));
            if (gap >= reach) return false;
            if (gap <= 0f) return true;
        }
        else if (a.Length == 1 && b.Length >= 3 && Inside(a[0], b)) return true;
        else if (b.Length == 1 && a.Length >= 3 && Inside(b[0], a)) return true;
        // Apart: the nearest points of two convex sets include a corner of one of them.
        float best = MathF.Min(NearestSquared(a, b), NearestSquared(b, a));
        return best < reach * reach;
    }

    /// <summary>Puts the shape's core in world space into <paramref name="into"/>; 0 when we do not handle it.</summary>
    static int Core(Shape shape, ref XForm xf, Span<Vector2> into)
    {
        switch (shape)
        {
            case CircleShape circle:
                into[0] = ToWorld(circle.Position, ref xf);
                return 1;
            case PolygonShape polygon:
                var vertices = polygon.Vertices;
                int n = vertices.Count;
                if (n > into.Length) return 0;
                for (int i = 0; i < n; i++) into[i] = ToWorld(vertices[i], ref xf);
                return n;
            case EdgeShape edge:
                into[0] = ToWorld(edge.Vertex1, ref xf);
                into[1] = ToWorld(edge.Vertex2, ref xf);
                return 2;
            default:
                return 0;
        }
    }

    static Vector2 ToWorld(Vector2 v, ref XForm xf) =>
        new(xf.q.R * v.X - xf.q.i * v.Y + xf.p.X, xf.q.i * v.X + xf.q.R * v.Y + xf.p.Y);

    /// <summary>The widest gap between the sets along the edge normals of <paramref name="a"/> (negative when none).</summary>
    static float WidestGap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        float widest = float.NegativeInfinity;
        int edges = a.Length == 2 ? 1 : a.Length;
        for (int i = 0; i < edges; i++)
        {
            var d = a[(i + 1) % a.Length] - a[i];
            float len = d.Length();
            if (len <= 0f) continue;
            var axis = new Vector2(-d.Y / len, d.X / len);
            Project(a, axis, out float minA, out float maxA);
            Project(b, axis, out float minB, out float maxB);
            widest = MathF.Max(widest, MathF.Max(minB - maxA, minA - maxB));
        }
        return widest;
    }

    static void Project(ReadOnlySpan<Vector2> points, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(points[0], axis);
        for (int i = 1; i < points.Length; i++)
        {
            float p = Vector2.Dot(points[i], axis);
            if (p < min) min = p;
            else if (p > max) max = p;
        }
    }

    /// <summary>Whether the point lies inside (or on) the convex polygon, whichever way it winds.</summary>
    static bool Inside(Vector2 p, ReadOnlySpan<Vector2> polygon)
    {
        int sign = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            float cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            int s = cross > 0f ? 1 : cross < 0f ? -1 : 0;
            if (s == 0) continue;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }

    /// <summary>Smallest squared distance from a corner of <paramref name="from"/> to the outline of <paramref name="to"/>.</summary>
    static float NearestSquared(ReadOnlySpan<Vector2> from, ReadOnlySpan<Vector2> to)
    {
        float best = float.PositiveInfinity;
        int edges = to.Length == 1 ? 1 : to.Length == 2 ? 1 : to.Length;
        for (int i = 0; i < from.Length; i++)
            for (int e = 0; e < edges; e++)
                best = MathF.Min(best, SegmentDistanceSquared(from[i], to[e], to[(e + 1) % to.Length]));
        return best;
    }

    static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }
}
