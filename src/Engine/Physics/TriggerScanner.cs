using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using World = nkast.Aether.Physics2D.Dynamics.World;
using XForm = nkast.Aether.Physics2D.Common.Transform;

namespace Vimo.Engine.Physics;

/// <summary>
/// Finds trigger overlaps itself after each step: Aether reports sensors only against dynamic bodies,
/// but a trigger must also notice kinematic and static colliders as long as one side has a rigid body.
/// </summary>
internal sealed class TriggerScanner
{
    readonly World world;
    readonly LayerCollisionMatrix matrix;
    readonly ContactTracker contacts;
    readonly QueryReportFixtureDelegate candidate;

    // The fixture being scanned (one query at a time; the callback is bound once).
    Fixture? scanFixture;
    int scanChild;
    XForm scanTransform;

    public TriggerScanner(World world, LayerCollisionMatrix matrix, ContactTracker contacts)
    {
        this.world = world;
        this.matrix = matrix;
        this.contacts = contacts;
        candidate = OnCandidate;
    }

    public void Scan(List<Collider2D> triggers)
    {
        for (int i = 0; i < triggers.Count; i++)
        {
            var trig = triggers[i];
            var body = trig.body;
            if (body == null || !body.Enabled) continue;
            body.GetTransform(out scanTransform);
            foreach (var f in trig.fixtures)
                for (int child = 0; child < f.Shape.ChildCount; child++)
                {
                    scanFixture = f;
                    scanChild = child;
                    f.Shape.ComputeAABB(out var box, ref scanTransform, child);
                    world.QueryAABB(candidate, ref box);
                }
        }
        scanFixture = null;
    }

    bool OnCandidate(Fixture other)
    {
        var mine = scanFixture!;
        if (ReferenceEquals(other.Body, mine.Body) || other.Tag is not Collider2D oc || mine.Tag is not Collider2D me) return true;
        if (!other.Body.Enabled) return true;
        // A trigger needs a rigid body on at least one side.
        if (me.boundRigidbody == null && oc.boundRigidbody == null) return true;
        if (!matrix.Collides(me.gameObject.layer, oc.gameObject.layer)) return true;
        // Trigger pairs are found from both sides; one report is enough.
        if (oc.isTrigger && oc.physicsId < me.physicsId) return true;
        other.Body.GetTransform(out var otherXf);
        for (int child = 0; child < other.Shape.ChildCount; child++)
            if (ShapeOverlap.Test(mine.Shape, scanChild, other.Shape, child, ref scanTransform, ref otherXf))
            {
                contacts.TouchTrigger(me, oc);
                break;
            }
        return true;
    }
}
