using Microsoft.Xna.Framework;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Vimo.Engine.Physics;

/// <summary>
/// A 2D rigid body. Its values are kept here while the object is out of the world and applied to the
/// body as soon as it exists; while in the world, reads and writes go to the body.
/// </summary>
public sealed class Rigidbody2D : Component
{
    RigidbodyType2D type = RigidbodyType2D.Dynamic;
    Vector2 vel;
    float angVel;
    float massValue = 1f;
    float linearDrag, angularDragValue = 0.05f;
    RigidbodyConstraints2D constraintFlags;
    bool simulatedFlag = true;
    CollisionDetectionMode2D detection;

    // Binding, owned by PhysicsWorld2D.
    internal Body? body;
    internal bool queued;
    internal int syncedVersion;
    internal readonly List<Collider2D> colliders = new();
    internal bool hasMoveTarget;
    internal Vector2 moveTarget;
    internal Vector2 preStepVelocity;
    internal Vector2 velocityBeforeMove;
    internal Vector2 frozenPosition;

    /// <summary>Multiplies the world's gravity for this body (0 = floats).</summary>
    public float gravityScale = 1f;

    public RigidbodyInterpolation2D interpolation;

    public RigidbodyType2D bodyType
    {
        get => type;
        set
        {
            if (type == value) return;
            type = value;
            World?.Queue(this);
        }
    }

    public bool isKinematic
    {
        get => type == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>False takes the body and its colliders out of the world: no contacts, and touching ones end.</summary>
    public bool simulated
    {
        get => simulatedFlag;
        set
        {
            if (simulatedFlag == value) return;
            simulatedFlag = value;
            World?.Queue(this);
        }
    }

    public Vector2 velocity
    {
        get => body != null ? body.LinearVelocity : vel;
        set
        {
            vel = value;
            if (body == null || type == RigidbodyType2D.Static) return;
            body.LinearVelocity = value;
            if (value != Vector2.Zero) body.Awake = true;
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float angularVelocity
    {
        get => body != null ? MathHelper.ToDegrees(body.AngularVelocity) : angVel;
        set
        {
            angVel = value;
            if (body == null || type == RigidbodyType2D.Static) return;
            body.AngularVelocity = MathHelper.ToRadians(value);
            if (value != 0f) body.Awake = true;
        }
    }

    public float mass
    {
        get => massValue;
        set
        {
            massValue = MathF.Max(value, 0.0001f);
            ApplyMass();
        }
    }

    /// <summary>Linear damping.</summary>
    public float drag
    {
        get => linearDrag;
        set { linearDrag = MathF.Max(0f, value); if (body != null) body.LinearDamping = linearDrag; }
    }

    public float angularDrag
    {
        get => angularDragValue;
        set { angularDragValue = MathF.Max(0f, value); if (body != null) body.AngularDamping = angularDragValue; }
    }

    public RigidbodyConstraints2D constraints
    {
        get => constraintFlags;
        set
        {
            constraintFlags = value;
            if (body != null) body.FixedRotation = freezeRotation;
            frozenPosition = position;
        }
    }

    public bool freezeRotation
    {
        get => (constraintFlags & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => constraints = value ? constraintFlags | RigidbodyConstraints2D.FreezeRotation : constraintFlags & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Continuous detection sweeps this body against moving bodies too (fast bullets).</summary>
    public CollisionDetectionMode2D collisionDetectionMode
    {
        get => detection;
        set { detection = value; if (body != null) body.IsBullet = value == CollisionDetectionMode2D.Continuous; }
    }

    /// <summary>World position of the body (the object's position while out of the world).</summary>
    public Vector2 position
    {
        get => body != null ? body.Position : new Vector2(transform.position.X, transform.position.Y);
        set
        {
            var p = transform.position;
            transform.position = new Vector3(value, p.Z);
            hasMoveTarget = false;
            frozenPosition = value;
            if (body == null || body.World == null || body.World.IsLocked) return;
            body.SetTransform(value, body.Rotation);
            body.Awake = true;
            syncedVersion = transform.version;
        }
    }

    /// <summary>Rotation in degrees.</summary>
    public float rotation
    {
        get => body != null ? MathHelper.ToDegrees(body.Rotation) : transform.rotation;
        set
        {
            transform.rotation = value;
            if (body == null || body.World == null || body.World.IsLocked) return;
            body.SetTransform(body.Position, MathHelper.ToRadians(value));
            syncedVersion = transform.version;
        }
    }

    /// <summary>Moves the body to <paramref name="target"/> during the next step, pushing what is in the way.</summary>
    public void MovePosition(Vector2 target)
    {
        hasMoveTarget = true;
        moveTarget = target;
    }

    public void MoveRotation(float degrees) => rotation = degrees;

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (type != RigidbodyType2D.Dynamic) return;
        if (body == null)
        {
            // Not in the world yet: an impulse still counts, a force has no step to act in.
            if (mode == ForceMode2D.Impulse) vel += force / massValue;
            return;
        }
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(force);
        else body.ApplyForce(force);
    }

    public void AddForceAtPosition(Vector2 force, Vector2 point, ForceMode2D mode = ForceMode2D.Force)
    {
        if (type != RigidbodyType2D.Dynamic || body == null) return;
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(force, point);
        else body.ApplyForce(force, point);
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (type != RigidbodyType2D.Dynamic || body == null) return;
        if (mode == ForceMode2D.Impulse) body.ApplyAngularImpulse(torque);
        else body.ApplyTorque(torque);
    }

    public bool IsAwake() => body != null && body.Awake;

    public bool IsSleeping() => body != null && !body.Awake;

    public void WakeUp() { if (body != null) body.Awake = true; }

    public void Sleep() { if (body != null) body.Awake = false; }

    PhysicsWorld2D? World => awoken && !destroyed ? PhysicsWorld2D.For(EngineRuntime.Current) : null;

    // ---- binding (used by PhysicsWorld2D) ----

    internal static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    /// <summary>Pushes every stored value onto the body (after creation or a type change).</summary>
    internal void ApplyAll()
    {
        if (body == null) return;
        if (body.BodyType != ToAether(type)) body.BodyType = ToAether(type);
        body.Enabled = simulatedFlag;
        body.IgnoreGravity = true; // gravity is applied per body, scaled
        body.LinearDamping = linearDrag;
        body.AngularDamping = angularDragValue;
        body.FixedRotation = freezeRotation;
        body.IsBullet = detection == CollisionDetectionMode2D.Continuous;
        if (type != RigidbodyType2D.Static)
        {
            body.LinearVelocity = vel;
            body.AngularVelocity = MathHelper.ToRadians(angVel);
        }
        ApplyMass();
        if (simulatedFlag && type == RigidbodyType2D.Dynamic) body.Awake = true;
    }

    /// <summary>Remembers the body's motion before it leaves the world, so re-adding resumes it.</summary>
    internal void StoreMotion()
    {
        if (body == null) return;
        vel = body.LinearVelocity;
        angVel = MathHelper.ToDegrees(body.AngularVelocity);
    }

    internal void ApplyMass()
    {
        if (body == null || body.BodyType != BodyType.Dynamic) return;
        // Shapes give the inertia's distribution; the mass itself is what the game set.
        float shapeMass = body.Mass;
        float inertia = body.Inertia;
        body.Mass = massValue;
        if (!body.FixedRotation && shapeMass > 0f && inertia > 0f) body.Inertia = inertia * massValue / shapeMass;
    }

    protected internal override void OnEnable() => PhysicsWorld2D.For(EngineRuntime.Current).Queue(this);

    protected internal override void OnDisable() => PhysicsWorld2D.For(EngineRuntime.Current).Queue(this);

    protected internal override void OnDestroy() => PhysicsWorld2D.For(EngineRuntime.Current).Queue(this);
}
