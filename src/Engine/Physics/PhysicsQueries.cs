using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using World = nkast.Aether.Physics2D.Dynamics.World;
using XForm = nkast.Aether.Physics2D.Common.Transform;

namespace Vimo.Engine.Physics;

/// <summary>Casts and overlap tests over the world. One query runs at a time; callbacks are bound once.</summary>
internal sealed class PhysicsQueries
{
    readonly PhysicsWorld2D owner;
    readonly World world;
    readonly QueryReportFixtureDelegate overlapCallback;
    readonly RayCastReportFixtureDelegate rayCallback;

    readonly CircleShape probeCircle = new(0.5f, 1f);
    PolygonShape? probeBox;
    Vector2 probeBoxSize = new(-1f);
    float probeBoxAngle;

    // Current query.
    int mask;
    Shape? probe;
    XForm probeTransform;
    Vector2 probePoint;
    List<Collider2D>? results;
    Collider2D? first;
    RaycastHit2D best;

    public PhysicsQueries(PhysicsWorld2D owner, World world)
    {
        this.owner = owner;
        this.world = world;
        overlapCallback = OnOverlapCandidate;
        rayCallback = OnRayHit;
    }

    bool Accepts(Fixture f, out Collider2D collider)
    {
        collider = null!;
        if (f.Tag is not Collider2D c) return false;
        if (f.IsSensor && !owner.queriesHitTriggers) return false;
        if ((mask & (1 << c.gameObject.layer)) == 0) return false;
        collider = c;
        return true;
    }

    // ---- overlaps ----

    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask, List<Collider2D>? into)
    {
        probeCircle.Radius = MathF.Max(radius, 0.0001f);
        probeCircle.Position = Vector2.Zero;
        return Overlap(probeCircle, new XForm(point, 0f), layerMask, into);
    }

    public Collider2D? OverlapBox(Vector2 point, Vector2 size, float angleDegrees, int layerMask, List<Collider2D>? into)
    {
        size = Vector2.Max(size, new Vector2(0.0002f));
        if (probeBox == null || probeBoxSize != size || probeBoxAngle != angleDegrees)
        {
            // Rebuilt only when the size changes; a game asks the same box again and again.
            probeBox = new PolygonShape(PolygonTools.CreateRectangle(size.X / 2f, size.Y / 2f), 1f);
            probeBoxSize = size;
            probeBoxAngle = angleDegrees;
        }
        return Overlap(probeBox, new XForm(point, MathHelper.ToRadians(angleDegrees)), layerMask, into);
    }

    public Collider2D? OverlapPoint(Vector2 point, int layerMask, List<Collider2D>? into) =>
        Overlap(null, new XForm(point, 0f), layerMask, into);

    Collider2D? Overlap(Shape? shape, XForm xf, int layerMask, List<Collider2D>? into)
    {
        owner.Flush();
        mask = layerMask; probe = shape; probeTransform = xf; probePoint = xf.p;
        results = into; first = null;
        AABB box;
        if (shape == null) box = new AABB(xf.p - new Vector2(0.0001f), xf.p + new Vector2(0.0001f));
        else shape.ComputeAABB(out box, ref probeTransform, 0);
        world.QueryAABB(overlapCallback, ref box);
        var found = first;
        results = null; probe = null; first = null;
        return found;
    }

    bool OnOverlapCandidate(Fixture f)
    {
        if (!Accepts(f, out var c)) return true;
        if (results != null && results.Contains(c)) return true;
        if (!Touches(f)) return true;
        first ??= c;
        if (results == null) return false; // the first hit is the answer
        results.Add(c);
        return true;
    }

    bool Touches(Fixture f)
    {
        if (probe == null) return f.TestPoint(ref probePoint);
        f.Body.GetTransform(out var xf);
        for (int child = 0; child < f.Shape.ChildCount; child++)
            if (Collision.TestOverlap(probe, 0, f.Shape, child, ref probeTransform, ref xf)) return true;
        return false;
    }

    // ---- rays ----

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        owner.Flush();
        best = default;
        if (direction == Vector2.Zero) return best;
        direction.Normalize();
        // A ray that starts inside a collider hits it at once, facing back along the ray.
        var inside = OverlapPoint(origin, layerMask, null);
        if (inside != null)
        {
            best = new RaycastHit2D { collider = inside, point = origin, normal = -direction, distance = 0f, fraction = 0f };
            return best;
        }
        if (float.IsInfinity(distance) || distance > 100_000f) distance = 100_000f;
        if (distance <= 0f) return best;
        mask = layerMask;
        var end = origin + direction * distance;
        probePoint = origin;
        world.RayCast(rayCallback, origin, end);
        if (best.collider != null) best.distance = best.fraction * distance;
        return best;
    }

    float OnRayHit(Fixture f, Vector2 point, Vector2 normal, float fraction)
    {
        if (!Accepts(f, out var c)) return -1f; // ignore and go on
        best = new RaycastHit2D { collider = c, point = point, normal = normal, fraction = fraction };
        return fraction; // clip to the nearest so far
    }
}
