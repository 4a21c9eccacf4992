using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Vimo.Engine.Physics;

/// <summary>
/// Makes the colliders of its object marked <see cref="Collider2D.usedByEffector"/> solid from above only:
/// bodies jump up through them and land on top.
/// </summary>
public sealed class PlatformEffector2D : Component
{
    /// <summary>How far below the top a body's feet may be and still stand on it (world units).</summary>
    const float FeetTolerance = 0.1f;

    public bool useOneWay = true;

    /// <summary>Contacts whose normal is within half this angle (degrees) of the platform's up count as landing.</summary>
    public float surfaceArc = 180f;

    /// <summary>Decides one contact for this step (called from the world's solve, so it must not touch game objects).</summary>
    internal bool ShouldDisable(Contact contact, bool platformIsA, float dt)
    {
        if (!useOneWay || !enabled) return false;
        var mine = platformIsA ? contact.FixtureA : contact.FixtureB;
        var other = platformIsA ? contact.FixtureB : contact.FixtureA;
        var platform = mine.Body;
        var up = platform.GetWorldVector(Vector2.UnitY);

        // Moving up relative to the platform: on the way through.
        float along = Vector2.Dot(other.Body.LinearVelocity - platform.LinearVelocity, up);
        if (along > 0.01f) return true;

        // Feet below the top (more than it could have sunk this step): still coming through from below or the side.
        int childA = platformIsA ? contact.ChildIndexA : contact.ChildIndexB;
        int childB = platformIsA ? contact.ChildIndexB : contact.ChildIndexA;
        // Tight boxes from the shapes: the broad-phase boxes are fattened ahead of the motion.
        platform.GetTransform(out var platformXf);
        other.Body.GetTransform(out var otherXf);
        mine.Shape.ComputeAABB(out AABB top, ref platformXf, childA);
        other.Shape.ComputeAABB(out AABB feet, ref otherXf, childB);
        float sink = FeetTolerance + MathF.Max(0f, -along) * dt;
        if (up.Y > 0.7f && feet.LowerBound.Y < top.UpperBound.Y - sink) return true;

        if (surfaceArc < 180f)
        {
            contact.GetWorldManifold(out var normal, out _);
            if (!platformIsA) normal = -normal; // from the platform towards the other body
            float cosHalf = MathF.Cos(MathHelper.ToRadians(surfaceArc / 2f));
            if (Vector2.Dot(normal, up) < cosHalf) return true;
        }
        return false;
    }

    protected internal override void OnEnable() => RebindColliders();

    protected internal override void OnDisable() => RebindColliders();

    void RebindColliders()
    {
        var world = PhysicsWorld2D.For(EngineRuntime.Current);
        foreach (var c in gameObject.Components)
            if (c is Collider2D col) world.Queue(col);
    }
}
