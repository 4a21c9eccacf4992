/*
 * Answers circle, box and point overlaps and ray casts against the Aether world. Each overlap
 * method stores its probe in shared fields and calls Overlap, which applies pending world changes,
 * gathers candidates by bounding box and lets OnOverlapCandidate keep the real hits. Raycast first
 * runs a point overlap at the origin, then lets OnRayHit shorten the ray to the nearest hit. The
 * mask, probe and results live in fields, so starting a second query inside a callback would
 * overwrite the first.
 */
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

    // The probe's core in world space: one point for a circle, four corners for a box.
    readonly Vector2[] probeCore = new Vector2[4];
    /// <summary>
    /// Also selects the test: 0 means a point held in probePoint, 1 a circle, 4 a box. Entries of
    /// probeCore beyond this count are leftovers.
    /// </summary>
    int probeCount;
    float probeRadius;

    // Current query.
    int mask;
    Vector2 probePoint;
    /// <summary>
    /// Null asks for one hit only, which lets the search stop early.
    /// </summary>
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

    /// <summary>
    /// The mask holds one bit per layer: mask 5 accepts layers 0 and 2. Fixtures whose tag is not a
    /// collider are skipped.
    /// </summary>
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
        probeCore[0] = point;
        probeCount = 1;
        // A zero or negative radius becomes a tiny circle.
        probeRadius = MathF.Max(radius, 0.0001f);
        return Overlap(layerMask, into);
    }

    public Collider2D? OverlapBox(Vector2 point, Vector2 size, float angleDegrees, int layerMask, List<Collider2D>? into)
    {
        var half = Vector2.Max(size, new Vector2(0.0002f)) / 2f;
        float a = MathHelper.ToRadians(angleDegrees);
        // Half-axes turned by the angle. Size (2, 1) at 90 degrees gives x = (0, 1) and y = (-0.5,
        // 0), so the first corner is point + (0.5, -1) and the rest follow counter-clockwise.
        var x = new Vector2(MathF.Cos(a), MathF.Sin(a)) * half.X;
        var y = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * half.Y;
        probeCore[0] = point - x - y;
        probeCore[1] = point + x - y;
        probeCore[2] = point + x + y;
        probeCore[3] = point - x + y;
        probeCount = 4;
        // A box probe keeps the skin every polygon in the world has, so it reaches as far as a box collider.
        probeRadius = nkast.Aether.Physics2D.Settings.PolygonRadius;
        return Overlap(layerMask, into);
    }

    public Collider2D? OverlapPoint(Vector2 point, int layerMask, List<Collider2D>? into)
    {
        probePoint = point;
        probeCount = 0;
        return Overlap(layerMask, into);
    }

    Collider2D? Overlap(int layerMask, List<Collider2D>? into)
    {
        owner.Flush();
        mask = layerMask;
        results = into; first = null;
        AABB box;
        if (probeCount == 0) box = new AABB(probePoint - new Vector2(0.0001f), probePoint + new Vector2(0.0001f));
        else
        {
            Vector2 lo = probeCore[0], hi = probeCore[0];
            for (int i = 1; i < probeCount; i++) { lo = Vector2.Min(lo, probeCore[i]); hi = Vector2.Max(hi, probeCore[i]); }
            var reach = new Vector2(probeRadius);
            box = new AABB(lo - reach, hi + reach);
        }
        world.QueryAABB(overlapCallback, ref box);
        // Taken out before the fields are cleared, so no collider or caller's list stays
        // referenced between queries.
        var found = first;
        results = null; first = null;
        return found;
    }

    bool OnOverlapCandidate(Fixture f)
    {
        if (!Accepts(f, out var c)) return true;
        // A collider with several fixtures is added once. One the caller's list already held is
        // skipped too, and does not count as the first hit.
        if (results != null && results.Contains(c)) return true;
        if (!Touches(f)) return true;
        first ??= c;
        if (results == null) return false; // the first hit is the answer
        results.Add(c);
        return true;
    }

    bool Touches(Fixture f)
    {
        if (probeCount == 0) return f.TestPoint(ref probePoint);
        f.Body.GetTransform(out var xf);
        var core = new ReadOnlySpan<Vector2>(probeCore, 0, probeCount);
        bool hit = ShapeOverlap.Test(core, probeRadius, f.Shape, ref xf, out bool handled);
        return handled ? hit : TouchesSlowly(f, ref xf);
    }

    /// <summary>Shapes our colliders never make (chains): build the probe as a shape and ask Aether.</summary>
    bool TouchesSlowly(Fixture f, ref XForm xf)
    {
        // The probe's corners are already in world space, so it needs no transform of its own.
        var at = XForm.Identity;
        Shape probe = probeCount == 1
            ? new CircleShape(probeRadius, 1f) { Position = probeCore[0] }
            : new PolygonShape(new Vertices(probeCore), 1f);
        for (int child = 0; child < f.Shape.ChildCount; child++)
            if (Collision.TestOverlap(probe, 0, f.Shape, child, ref at, ref xf)) return true;
        return false;
    }

    // ---- rays ----

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        owner.Flush();
        best = default;
        // Normalizing a zero vector would give NaN, so this reports no hit.
        if (direction == Vector2.Zero) return best;
        direction.Normalize();
        // A ray that starts inside a collider hits it at once, facing back along the ray.
        var inside = OverlapPoint(origin, layerMask, null);
        if (inside != null)
        {
            best = new RaycastHit2D { collider = inside, point = origin, normal = -direction, distance = 0f, fraction = 0f };
            return best;
        }
        // An infinite length times a zero direction component is NaN, so the end point must stay
        // finite.
        if (float.IsInfinity(distance) || distance > 100_000f) distance = 100_000f;
        if (distance <= 0f) return best;
        mask = layerMask;
        var end = origin + direction * distance;
        probePoint = origin;
        world.RayCast(rayCallback, origin, end);
        // The fraction is measured along the whole, capped ray: 0.25 of a length of 8 is a
        // distance of 2.
        if (best.collider != null) best.distance = best.fraction * distance;
        return best;
    }

    float OnRayHit(Fixture f, Vector2 point, Vector2 normal, float fraction)
    {
        if (!Accepts(f, out var c)) return -1f; // ignore and go on
        // No comparison is needed: the returned fraction clips the ray, so a later accepted hit is
        // no farther than this one.
        best = new RaycastHit2D { collider = c, point = point, normal = normal, fraction = fraction };
        return fraction; // clip to the nearest so far
    }
}
