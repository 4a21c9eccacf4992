using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using World = nkast.Aether.Physics2D.Dynamics.World;

namespace Vimo.Engine.Physics;

/// <summary>
/// The 2D physics of one runtime, over an Aether world. Created the first time a rigid body or collider
/// wakes up (or by <see cref="Install"/>), and plugged in as the runtime's physics stepper.
/// One step: apply pending adds/removes, take positions that game code changed, apply scaled gravity,
/// step Aether, write positions back, collect contacts and trigger overlaps, then call the game's
/// contact methods (outside Aether's lock, so they may create, destroy and move things freely).
/// </summary>
public sealed class PhysicsWorld2D : IPhysicsStepper
{
    readonly World world = new(Vector2.Zero);
    internal readonly ContactTracker Contacts = new();
    internal readonly LayerCollisionMatrix Matrix = new();
    internal readonly PhysicsQueries Queries;

    readonly List<Rigidbody2D> pendingBodies = new();
    readonly List<Collider2D> pendingColliders = new();
    readonly List<Rigidbody2D> bodies = new();
    readonly List<Collider2D> bound = new();
    readonly List<Collider2D> triggers = new();
    readonly List<Collider2D> scratch = new();
    int nextId;
    int matrixVersionSeen;
    float stepDt = 0.02f;

    readonly TriggerScanner triggerScanner;

    // A contact whose normal has less upward part than this (steeper than 45°) meets a wall.
    const float SteepNormalY = 0.7071f;

    public Vector2 gravity = new(0f, -9.81f);

    /// <summary>Whether casts and overlap queries report trigger colliders.</summary>
    public bool queriesHitTriggers = true;

    PhysicsWorld2D()
    {
        world.ContactManager.ContactFilter = ShouldCollide;
        world.ContactManager.PreSolve = PreSolve;
        // The solver's worker-thread path allocates a closure per step and gives nothing at our body counts;
        // one thread also keeps every run bit-for-bit the same.
        world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        // Sweeping every moving body against the ground each step allocates in the library and buys nothing
        // here: bodies move well under a tile per step and solid tiles merge into blocks at least a tile thick.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        triggerScanner = new TriggerScanner(world, Matrix, Contacts);
        Queries = new PhysicsQueries(this, world);
    }

    /// <summary>The world of <paramref name="runtime"/>, made and plugged in on first use.</summary>
    public static PhysicsWorld2D For(EngineRuntime runtime)
    {
        var w = runtime.GetService<PhysicsWorld2D>();
        if (w != null) return w;
        return Install(runtime);
    }

    /// <summary>Makes a fresh world the runtime's physics.</summary>
    public static PhysicsWorld2D Install(EngineRuntime runtime)
    {
        var w = new PhysicsWorld2D();
        runtime.SetService(w);
        runtime.Physics = w;
        return w;
    }

    public int BodyCount => world.BodyList.Count;

    public int FixtureCount
    {
        get
        {
            int n = 0;
            foreach (var b in world.BodyList) n += b.FixtureList.Count;
            return n;
        }
    }

    // ---- layers ----

    public void IgnoreLayerCollision(int a, int b, bool ignore) => Matrix.Set(a, b, ignore);

    public bool GetIgnoreLayerCollision(int a, int b) => !Matrix.Collides(a, b);

    bool ShouldCollide(Fixture a, Fixture b)
    {
        // Trigger overlaps are found by the trigger scanner; Aether's own contacts for them would only cost a
        // contact object each time a body's box meets a trigger's.
        if (a.IsSensor || b.IsSensor) return false;
        if (a.Tag is not Collider2D ca || b.Tag is not Collider2D cb) return true;
        return Matrix.Collides(ca.gameObject.layer, cb.gameObject.layer);
    }

    void OnLayerChanged(GameObject go)
    {
        foreach (var c in go.components)
            if (c is Collider2D col) Refilter(col);
    }

    /// <summary>Makes Aether ask the layer filter again for this collider's contacts.</summary>
    static void Refilter(Collider2D c)
    {
        foreach (var f in c.fixtures)
        {
            var categories = f.CollisionCategories;
            f.CollisionCategories = categories == Category.Cat1 ? Category.Cat2 : Category.Cat1;
            f.CollisionCategories = categories;
        }
    }

    // ---- queue ----

    internal void Queue(Rigidbody2D rb)
    {
        if (rb.queued) return;
        rb.queued = true;
        pendingBodies.Add(rb);
    }

    internal void Queue(Collider2D c)
    {
        if (c.queued) return;
        c.queued = true;
        pendingColliders.Add(c);
    }

    /// <summary>Applies the adds, removes and shape changes made since the last step (queries call this too).</summary>
    public void Flush()
    {
        if (world.IsLocked) return;
        for (int i = 0; i < pendingBodies.Count; i++) ApplyBody(pendingBodies[i]);
        pendingBodies.Clear();
        for (int i = 0; i < pendingColliders.Count; i++) ApplyCollider(pendingColliders[i]);
        pendingColliders.Clear();
    }

    static bool Wanted(Component c) => !c.destroyed && c.enabledCalled && c.gameObject.activeInHierarchy_;

    void ApplyBody(Rigidbody2D rb)
    {
        rb.queued = false;
        bool want = Wanted(rb);
        if (want && rb.body == null)
        {
            var p = rb.transform.position;
            var body = world.CreateBody(new Vector2(p.X, p.Y), MathHelper.ToRadians(rb.transform.rotation), Rigidbody2D.ToAether(rb.bodyType));
            body.Tag = rb;
            rb.body = body;
            rb.syncedVersion = rb.transform.version;
            rb.frozenPosition = body.Position;
            rb.ApplyAll();
            bodies.Add(rb);
            QueueCollidersUnder(rb.gameObject);
        }
        else if (!want && rb.body != null)
        {
            rb.StoreMotion();
            WakeTouching(rb.body);
            world.Remove(rb.body);
            rb.body = null;
            bodies.Remove(rb);
            foreach (var c in rb.colliders)
            {
                c.body = null;
                c.boundRigidbody = null;
                c.fixtures.Clear();
                Untrack(c);
                Queue(c);
            }
            rb.colliders.Clear();
            // Colliders further down may now belong to a body in between, or to none.
            if (!rb.gameObject.destroyed) QueueCollidersUnder(rb.gameObject);
        }
        else if (rb.body != null)
        {
            bool wasEnabled = rb.body.Enabled;
            if (!rb.simulated && wasEnabled) WakeTouching(rb.body);
            rb.StoreMotion(); // a re-type keeps the current motion
            rb.ApplyAll();
        }
    }

    void QueueCollidersUnder(GameObject go)
    {
        scratch.Clear();
        go.GetComponentsInChildren(scratch, includeInactive: true);
        foreach (var c in scratch) Queue(c);
        scratch.Clear();
    }

    void ApplyCollider(Collider2D c)
    {
        c.queued = false;
        if (c.physicsId == 0) c.physicsId = ++nextId;
        bool want = Wanted(c);
        var rb = want ? FindBody(c) : null;
        var target = rb?.body;
        if (want && !c.shapeDirty && c.body != null && ReferenceEquals(c.boundRigidbody, rb) && (rb != null || c.ownsBody)) return;
        Detach(c);
        if (!want) return;
        c.shapeDirty = false;
        if (target == null)
        {
            var p = c.transform.position;
            target = world.CreateBody(new Vector2(p.X, p.Y), MathHelper.ToRadians(c.transform.rotation), BodyType.Static);
            target.Tag = c;
            c.ownsBody = true;
        }
        Attach(c, rb, target);
    }

    /// <summary>The nearest rigid body up the hierarchy that is in the world, made now if it is still queued.</summary>
    Rigidbody2D? FindBody(Collider2D c)
    {
        for (var t = c.transform; t != null; t = t.parent)
            foreach (var comp in t.gameObject.components)
                if (comp is Rigidbody2D rb && Wanted(rb))
                {
                    if (rb.body == null) ApplyBody(rb);
                    return rb;
                }
        return null;
    }

    void Attach(Collider2D c, Rigidbody2D? rb, Body target)
    {
        c.body = target;
        c.boundRigidbody = rb;
        c.boundFrame = FrameOf(c, target, rb);
        c.BuildFixtures(target, c.boundFrame, c.fixtures);
        var mat = c.sharedMaterial;
        foreach (var f in c.fixtures)
        {
            f.Tag = c;
            f.IsSensor = c.isTrigger;
            f.Friction = mat?.friction ?? 0.4f;
            f.Restitution = mat?.bounciness ?? 0f;
        }
        c.boundEffector = c.usedByEffector ? c.gameObject.GetComponent<PlatformEffector2D>() : null;
        c.boundWallFriction = mat?.wallFriction ?? -1f;
        c.syncedVersion = c.transform.version;
        if (rb != null) { rb.colliders.Add(c); rb.ApplyMass(); }
        bound.Add(c);
        if (c.isTrigger) triggers.Add(c);
        c.layerHandler ??= OnLayerChanged;
        c.gameObject.LayerChanged -= c.layerHandler;
        c.gameObject.LayerChanged += c.layerHandler;
        target.Awake = true;
    }

    void Detach(Collider2D c)
    {
        if (c.body == null) return;
        WakeTouching(c.body);
        if (c.ownsBody) world.Remove(c.body);
        else if (c.body.World != null)
            foreach (var f in c.fixtures) c.body.Remove(f);
        if (c.boundRigidbody != null)
        {
            c.boundRigidbody.colliders.Remove(c);
            c.boundRigidbody.ApplyMass();
        }
        c.fixtures.Clear();
        c.body = null;
        c.ownsBody = false;
        c.boundRigidbody = null;
        c.boundEffector = null;
        c.boundWallFriction = -1f;
        Untrack(c);
    }

    void Untrack(Collider2D c)
    {
        bound.Remove(c);
        triggers.Remove(c);
        if (c.layerHandler != null) c.gameObject.LayerChanged -= c.layerHandler;
    }

    /// <summary>Bodies resting on something that goes away must fall, not sleep in the air.</summary>
    static void WakeTouching(Body body)
    {
        for (var e = body.ContactList; e != null; e = e.Next) e.Other.Awake = true;
    }

    /// <summary>Where the collider's own frame sits in the body's frame (from the transforms, which lead the body).</summary>
    static ShapeFrame FrameOf(Collider2D c, Body target, Rigidbody2D? rb)
    {
        var ct = c.transform;
        var scale = ct.lossyScale;
        var s = new Vector2(scale.X, scale.Y);
        if (rb == null || ReferenceEquals(rb.gameObject, c.gameObject)) return new ShapeFrame(Vector2.Zero, 0f, s);
        var bt = rb.transform;
        var d = ct.position - bt.position;
        float a = -MathHelper.ToRadians(bt.rotation);
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        var local = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        return new ShapeFrame(local, MathHelper.ToRadians(ct.rotation - bt.rotation), s);
    }

    // ---- the step ----

    public void Step(float dt)
    {
        BeforeSolve(dt);
        Solve(dt);
        AfterSolve(dt);
    }

    internal void BeforeSolve(float dt)
    {
        stepDt = dt;
        Flush();
        if (matrixVersionSeen != Matrix.version) RefilterAll();
        SyncFromTransforms(dt);
    }

    /// <summary>Aether's own step; the one part of a step that still makes garbage (a closure per awake island).</summary>
    internal void Solve(float dt)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(dt);
        Interlocked.Add(ref solverBytes, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static long solverBytes;

    /// <summary>
    /// Managed bytes allocated inside the physics library's own steps, by every world so far: what the benchmark
    /// names apart from the game's own allocations.
    /// </summary>
    public static long libraryStepBytes => Interlocked.Read(ref solverBytes);

    internal void AfterSolve(float dt)
    {
        SyncToTransforms(dt);
        Contacts.BeginStep();
        CollectSolidContacts();
        triggerScanner.Scan(triggers);
        Contacts.EndStepAndDispatch();
    }

    void RefilterAll()
    {
        matrixVersionSeen = Matrix.version;
        foreach (var c in bound) Refilter(c);
    }

    void SyncFromTransforms(float dt)
    {
        for (int i = 0; i < bound.Count; i++)
        {
            var c = bound[i];
            if (c.transform.version == c.syncedVersion) continue;
            c.syncedVersion = c.transform.version;
            if (c.ownsBody)
            {
                var p = c.transform.position;
                WakeTouching(c.body!);
                c.body!.SetTransform(new Vector2(p.X, p.Y), MathHelper.ToRadians(c.transform.rotation));
            }
            var frame = FrameOf(c, c.body!, c.boundRigidbody);
            if (!frame.SameAs(c.boundFrame)) { c.shapeDirty = true; Queue(c); }
        }
        if (pendingColliders.Count > 0) Flush();

        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.body!;
            if (rb.transform.version != rb.syncedVersion)
            {
                // Game code moved the object: the body jumps there.
                var p = rb.transform.position;
                WakeTouching(body);
                body.SetTransform(new Vector2(p.X, p.Y), MathHelper.ToRadians(rb.transform.rotation));
                body.Awake = true;
                rb.frozenPosition = body.Position;
                rb.syncedVersion = rb.transform.version;
            }
            if (!body.Enabled) continue;
            if (rb.hasMoveTarget)
            {
                rb.velocityBeforeMove = body.LinearVelocity;
                body.LinearVelocity = (rb.moveTarget - body.Position) / dt;
                body.Awake = true;
            }
            rb.preStepVelocity = body.LinearVelocity;
            if (body.BodyType == BodyType.Dynamic)
            {
                ApplyConstraintsToVelocity(rb, body);
                if (rb.gravityScale != 0f && body.Awake)
                {
                    var g = gravity * (body.Mass * rb.gravityScale);
                    body.ApplyForce(ref g);
                }
            }
        }
    }

    static void ApplyConstraintsToVelocity(Rigidbody2D rb, Body body)
    {
        var k = rb.constraints;
        if ((k & RigidbodyConstraints2D.FreezePosition) == 0) return;
        var v = body.LinearVelocity;
        if ((k & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0f;
        if ((k & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0f;
        body.LinearVelocity = v;
    }

    void SyncToTransforms(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.body!;
            if (!body.Enabled || body.BodyType == BodyType.Static) continue;
            if (rb.hasMoveTarget)
            {
                rb.hasMoveTarget = false;
                body.SetTransform(rb.moveTarget, body.Rotation);
                // The move was a one-step push; the body keeps the motion it had (none for kinematic ones).
                body.LinearVelocity = body.BodyType == BodyType.Kinematic ? Vector2.Zero : rb.velocityBeforeMove;
            }
            var k = rb.constraints;
            if ((k & RigidbodyConstraints2D.FreezePosition) != 0)
            {
                var p = body.Position;
                if ((k & RigidbodyConstraints2D.FreezePositionX) != 0) p.X = rb.frozenPosition.X;
                if ((k & RigidbodyConstraints2D.FreezePositionY) != 0) p.Y = rb.frozenPosition.Y;
                if (p != body.Position) body.SetTransform(p, body.Rotation);
            }
            if (!body.Awake && rb.syncedVersion == rb.transform.version) continue;
            var t = rb.transform;
            var old = t.position;
            var pos = body.Position;
            if (old.X != pos.X || old.Y != pos.Y) t.position = new Vector3(pos.X, pos.Y, old.Z);
            float deg = MathHelper.ToDegrees(body.Rotation);
            if (!body.FixedRotation && t.rotation != deg) t.rotation = deg;
            rb.syncedVersion = t.version;
            foreach (var c in rb.colliders) c.syncedVersion = c.transform.version;
        }
    }

    // ---- contacts ----

    void PreSolve(Contact contact, ref Manifold oldManifold)
    {
        var a = contact.FixtureA.Tag as Collider2D;
        var b = contact.FixtureB.Tag as Collider2D;
        if (a?.boundEffector != null && contact.FixtureA.Body != contact.FixtureB.Body &&
            a.boundEffector.ShouldDisable(contact, true, stepDt))
            contact.Enabled = false;
        else if (b?.boundEffector != null && b.boundEffector.ShouldDisable(contact, false, stepDt))
            contact.Enabled = false;
        else if (a is { boundWallFriction: >= 0f } || b is { boundWallFriction: >= 0f })
            ChooseFriction(contact, a, b);
    }

    /// <summary>
    /// A contact's friction for this step: on a steep one, a side with a wall friction uses it. Set every
    /// step, because one contact can turn from a side into a top (a body rounding a corner).
    /// </summary>
    static void ChooseFriction(Contact contact, Collider2D? a, Collider2D? b)
    {
        contact.GetWorldManifold(out var normal, out _);
        bool steep = MathF.Abs(normal.Y) < SteepNormalY;
        float fa = steep && a is { boundWallFriction: >= 0f } ? a.boundWallFriction : contact.FixtureA.Friction;
        float fb = steep && b is { boundWallFriction: >= 0f } ? b.boundWallFriction : contact.FixtureB.Friction;
        contact.Friction = nkast.Aether.Physics2D.Settings.MixFriction(fa, fb);
    }

    void CollectSolidContacts()
    {
        var head = world.ContactList;
        for (var c = head.Next; c != null && c != head; c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled) continue;
            var fa = c.FixtureA; var fb = c.FixtureB;
            if (fa.IsSensor || fb.IsSensor) continue;
            if (fa.Tag is not Collider2D ca || fb.Tag is not Collider2D cb) continue;
            c.GetWorldManifold(out var normal, out FixedArray2<Vector2> points);
            int count = c.Manifold.PointCount;
            var p0 = count > 0 ? points[0] : (fa.Body.Position + fb.Body.Position) / 2f;
            Contacts.TouchSolid(ca, cb, normal, count, p0, count > 1 ? points[1] : p0);
        }
    }
}
