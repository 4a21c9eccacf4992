using Microsoft.Xna.Framework;

namespace Vimo.Engine.Physics;

/// <summary>
/// Keeps the touching pairs between steps and turns them into enter / stay / exit calls. Pairs seen in a
/// step are stays (or enters when new); pairs not seen any more are exits, whatever the reason
/// (moved apart, collider disabled, object deactivated or destroyed, body taken out of the simulation).
/// </summary>
internal sealed class ContactTracker
{
    readonly Dictionary<long, ContactPair> pairs = new();
    readonly Stack<ContactPair> pool = new();
    readonly List<ContactPair> events = new();
    readonly List<ContactPhase> phases = new();
    readonly List<ContactPair> ended = new();
    int step;

    public int PairCount => pairs.Count;

    public void BeginStep() => step++;

    /// <summary>A trigger overlap between two colliders was seen this step.</summary>
    public void TouchTrigger(Collider2D x, Collider2D y)
    {
        if (x.physicsId > y.physicsId) (x, y) = (y, x);
        Seen(x, y, true);
    }

    /// <summary>A solid contact was seen; <paramref name="normalXToY"/> points from x towards y.</summary>
    public void TouchSolid(Collider2D x, Collider2D y, Vector2 normalXToY, int count, Vector2 p0, Vector2 p1)
    {
        if (x.physicsId > y.physicsId) { (x, y) = (y, x); normalXToY = -normalXToY; }
        var pair = Seen(x, y, false);
        if (pair == null) return;
        var vx = x.boundRigidbody?.preStepVelocity ?? Vector2.Zero;
        var vy = y.boundRigidbody?.preStepVelocity ?? Vector2.Zero;
        pair.forA.Set(y, x, -normalXToY, vy - vx, count, p0, p1);
        pair.forB.Set(x, y, normalXToY, vx - vy, count, p0, p1);
    }

    /// <summary>Returns the pair when this is its first sighting in the step (null for repeats from more fixtures).</summary>
    ContactPair? Seen(Collider2D x, Collider2D y, bool trigger)
    {
        long key = Key(x, y, trigger);
        if (pairs.TryGetValue(key, out var pair))
        {
            if (pair.seenStep == step) return null;
            pair.seenStep = step;
            Add(pair, ContactPhase.Stay);
            return pair;
        }
        pair = pool.Count > 0 ? pool.Pop() : new ContactPair();
        pair.key = key; pair.a = x; pair.b = y; pair.trigger = trigger; pair.seenStep = step;
        pairs.Add(key, pair);
        Add(pair, ContactPhase.Enter);
        return pair;
    }

    static long Key(Collider2D x, Collider2D y, bool trigger) =>
        ((long)x.physicsId << 33) | ((long)y.physicsId << 1) | (trigger ? 1L : 0L);

    void Add(ContactPair pair, ContactPhase phase)
    {
        events.Add(pair);
        phases.Add(phase);
    }

    /// <summary>Ends the pairs not seen this step, then calls the game's contact methods.</summary>
    public void EndStepAndDispatch()
    {
        ended.Clear();
        foreach (var kv in pairs)
            if (kv.Value.seenStep != step) ended.Add(kv.Value);
        foreach (var pair in ended)
        {
            pairs.Remove(pair.key);
            Add(pair, ContactPhase.Exit);
        }
        for (int i = 0; i < events.Count; i++) Dispatch(events[i], phases[i]);
        events.Clear();
        phases.Clear();
        foreach (var pair in ended)
        {
            pair.a = null!; pair.b = null!;
            pool.Push(pair);
        }
        ended.Clear();
    }

    static void Dispatch(ContactPair pair, ContactPhase phase)
    {
        if (pair.trigger)
        {
            DeliverTrigger(pair.a, pair.b, phase);
            DeliverTrigger(pair.b, pair.a, phase);
        }
        else
        {
            DeliverCollision(pair.a, pair.forA, phase);
            DeliverCollision(pair.b, pair.forB, phase);
        }
    }

    static void DeliverTrigger(Collider2D self, Collider2D other, ContactPhase phase)
    {
        var own = self.gameObject;
        if (!Alive(own)) return;
        TriggerTo(own, other, phase);
        var rbObject = self.boundRigidbody?.gameObject;
        if (rbObject != null && !ReferenceEquals(rbObject, own) && Alive(rbObject)) TriggerTo(rbObject, other, phase);
    }

    static void DeliverCollision(Collider2D self, Collision2D data, ContactPhase phase)
    {
        var own = self.gameObject;
        if (!Alive(own)) return;
        CollisionTo(own, data, phase);
        var rbObject = self.boundRigidbody?.gameObject;
        if (rbObject != null && !ReferenceEquals(rbObject, own) && Alive(rbObject)) CollisionTo(rbObject, data, phase);
    }

    static void TriggerTo(GameObject go, Collider2D other, ContactPhase phase)
    {
        var list = go.components;
        int n = list.Count; // components added by a callback start with the next step
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var c = list[i];
            if (c.destroyed || c.destroyRequested || !Alive(go)) continue;
            switch (phase)
            {
                case ContactPhase.Enter: if (c.hooks.triggerEnter) c.OnTriggerEnter2D(other); break;
                case ContactPhase.Stay: if (c.hooks.triggerStay) c.OnTriggerStay2D(other); break;
                default: if (c.hooks.triggerExit) c.OnTriggerExit2D(other); break;
            }
        }
    }

    static void CollisionTo(GameObject go, Collision2D data, ContactPhase phase)
    {
        var list = go.components;
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var c = list[i];
            if (c.destroyed || c.destroyRequested || !Alive(go)) continue;
            switch (phase)
            {
                case ContactPhase.Enter: if (c.hooks.collisionEnter) c.OnCollisionEnter2D(data); break;
                case ContactPhase.Stay: if (c.hooks.collisionStay) c.OnCollisionStay2D(data); break;
                default: if (c.hooks.collisionExit) c.OnCollisionExit2D(data); break;
            }
        }
    }

    /// <summary>Destroyed, doomed or inactive objects get no more calls in this step.</summary>
    static bool Alive(GameObject go) => !go.destroyed && !go.destroyRequested && go.activeInHierarchy_;

    public bool IsTouching(Collider2D x, Collider2D y)
    {
        if (x.physicsId == 0 || y.physicsId == 0 || ReferenceEquals(x, y)) return false;
        if (x.physicsId > y.physicsId) (x, y) = (y, x);
        return Current(Key(x, y, false)) || Current(Key(x, y, true));
    }

    bool Current(long key) => pairs.TryGetValue(key, out var p) && p.seenStep == step;

    public bool IsTouchingLayers(Collider2D x, int layerMask)
    {
        if (x.physicsId == 0) return false;
        foreach (var kv in pairs)
        {
            var p = kv.Value;
            if (p.seenStep != step) continue;
            if (ReferenceEquals(p.a, x) && (layerMask & (1 << p.b.gameObject.layer)) != 0) return true;
            if (ReferenceEquals(p.b, x) && (layerMask & (1 << p.a.gameObject.layer)) != 0) return true;
        }
        return false;
    }
}
