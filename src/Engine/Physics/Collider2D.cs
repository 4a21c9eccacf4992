using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using Body = nkast.Aether.Physics2D.Dynamics.Body;

namespace Vimo.Engine.Physics;

/// <summary>
/// Base of every 2D collider. It rides on the nearest <see cref="Rigidbody2D"/> up its hierarchy, or on
/// a static body of its own when there is none. Shape changes take effect at the next physics step.
/// </summary>
public abstract class Collider2D : Component
{
    bool trigger;
    Vector2 offsetValue;
    bool effector;
    PhysicsMaterial2D? material;

    // Binding, owned by PhysicsWorld2D.
    internal int physicsId;
    internal bool queued;
    internal Body? body;
    internal bool ownsBody;
    internal Rigidbody2D? boundRigidbody;
    internal PlatformEffector2D? boundEffector;
    internal float boundWallFriction = -1f;
    internal readonly List<Fixture> fixtures = new();
    internal ShapeFrame boundFrame;
    internal int syncedVersion;
    internal bool shapeDirty;
    internal Action<GameObject>? layerHandler;

    public bool isTrigger
    {
        get => trigger;
        set { if (trigger != value) { trigger = value; MarkShapeDirty(); } }
    }

    /// <summary>Shape centre relative to the object, in the object's local units.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set { if (offsetValue != value) { offsetValue = value; MarkShapeDirty(); } }
    }

    /// <summary>Set when a <see cref="PlatformEffector2D"/> on the same object decides this collider's contacts.</summary>
    public bool usedByEffector
    {
        get => effector;
        set { if (effector != value) { effector = value; MarkShapeDirty(); } }
    }

    public PhysicsMaterial2D? sharedMaterial
    {
        get => material;
        set { material = value; MarkShapeDirty(); }
    }

    /// <summary>The body this collider moves with (null for colliders on their own static body).</summary>
    public Rigidbody2D? attachedRigidbody => boundRigidbody ?? (body == null && gameObject.activeInHierarchy ? GetComponentInParent<Rigidbody2D>() : null);

    /// <summary>World-space bounds of the shape as placed at the last step (a point at the object when out of the world).</summary>
    public Bounds bounds
    {
        get
        {
            var pos = transform.position;
            if (fixtures.Count == 0 || body == null) return new Bounds(new Vector3(pos.X, pos.Y, 0), Vector3.Zero);
            var xf = body.GetTransform();
            bool first = true;
            AABB all = default;
            foreach (var f in fixtures)
                for (int c = 0; c < f.Shape.ChildCount; c++)
                {
                    f.Shape.ComputeAABB(out var box, ref xf, c);
                    if (first) { all = box; first = false; } else all.Combine(ref box);
                }
            var centre = all.Center;
            var size = all.UpperBound - all.LowerBound;
            return new Bounds(new Vector3(centre, 0), new Vector3(size, 0));
        }
    }

    /// <summary>True while this collider touches <paramref name="other"/> (solid contact or trigger overlap) since the last step.</summary>
    public bool IsTouching(Collider2D other) => PhysicsWorld2D.For(EngineRuntime.Current).Contacts.IsTouching(this, other);

    /// <summary>True while this collider touches any collider on the layers of <paramref name="layerMask"/>.</summary>
    public bool IsTouchingLayers(int layerMask = LayerMask.Everything) => PhysicsWorld2D.For(EngineRuntime.Current).Contacts.IsTouchingLayers(this, layerMask);

    /// <summary>True if the world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        PhysicsWorld2D.For(EngineRuntime.Current).Flush();
        foreach (var f in fixtures)
            if (f.TestPoint(ref point)) return true;
        return false;
    }

    /// <summary>Asks the world to rebuild this collider's shape before the next step or query.</summary>
    protected void MarkShapeDirty()
    {
        if (!awoken || destroyed) return;
        shapeDirty = true;
        PhysicsWorld2D.For(EngineRuntime.Current).Queue(this);
    }

    /// <summary>Creates the fixtures of this shape on <paramref name="target"/>, placed by <paramref name="frame"/>.</summary>
    internal abstract void BuildFixtures(Body target, in ShapeFrame frame, List<Fixture> into);

    protected internal override void OnEnable() => PhysicsWorld2D.For(EngineRuntime.Current).Queue(this);

    protected internal override void OnDisable() => PhysicsWorld2D.For(EngineRuntime.Current).Queue(this);

    protected internal override void OnDestroy() => PhysicsWorld2D.For(EngineRuntime.Current).Queue(this);
}
