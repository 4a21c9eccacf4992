/*
 * Gives the physics tests an engine with one empty scene, helpers that place boxes, and a log of
 * contact calls. The constructor loads the scene and registers the log list as a runtime service;
 * ContactLog components, which Box adds to what it makes, look that list up and append to it.
 * Tests place objects, call Step, then read positions or Count. Dispose the fixture after use,
 * since it owns the engine.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Physics;
using Vimo.Engine.Tests.Core;

namespace Vimo.Engine.Tests.Physics;

/// <summary>An empty scene with helpers to place bodies and step one physics step per frame.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    public readonly EngineFixture Engine = new();
    public readonly List<string> Log = new();
    /// <summary>
    /// Fifty steps make one simulated second.
    /// </summary>
    public const float Dt = 0.02f;

    public PhysicsFixture()
    {
        Engine.AddScene("Physics");
        Engine.Load("Physics");
        Engine.Runtime.SetService(Log);
    }

    public PhysicsWorld2D World => PhysicsWorld2D.For(Engine.Runtime);

    /// <summary>A box with an optional rigid body; <paramref name="body"/> null means a plain static collider.</summary>
    public BoxCollider2D Box(string name, Vector2 position, Vector2 size, RigidbodyType2D? body = null, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(position, 0f);
        if (body is { } type)
        {
            // The rigid body goes on before the collider, so the collider finds it when added and
            // need not be moved over from a static body.
            var rb = go.AddComponent<Rigidbody2D>();
            rb.bodyType = type;
        }
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        go.AddComponent<ContactLog>();
        return box;
    }

    /// <summary>
    /// The box is one unit thick and centred half a unit below top, so its surface lies exactly at
    /// that height.
    /// </summary>
    public BoxCollider2D Ground(float top = 0f, float width = 40f, int layer = 0) =>
        Box("Ground", new Vector2(0f, top - 0.5f), new Vector2(width, 1f), layer: layer);

    public void Step(int steps = 1) => Engine.Step(steps, Dt);

    /// <summary>
    /// Matches whole entries, including case, so "Hero.CollisionEnter(Ground)" does not count other
    /// calls or objects.
    /// </summary>
    public int Count(string entry) => Log.FindAll(e => e == entry).Count;

    public void Dispose() => Engine.Dispose();
}

/// <summary>Writes each contact call it gets into the fixture log as "Self.Call(Other)".</summary>
internal sealed class ContactLog : Component
{
    public Vector2 lastNormal;
    public Action<Collider2D>? onTriggerEnter;
    public Action<Collision2D>? onCollisionEnter;

    /// <summary>
    /// Nothing is recorded when no list has been registered.
    /// </summary>
    void Note(string call, Collider2D other) =>
        EngineRuntime.Current.GetService<List<string>>()?.Add($"{gameObject.name}.{call}({other.gameObject.name})");

    protected internal override void OnTriggerEnter2D(Collider2D other) { Note("TriggerEnter", other); onTriggerEnter?.Invoke(other); }
    protected internal override void OnTriggerStay2D(Collider2D other) => Note("TriggerStay", other);
    protected internal override void OnTriggerExit2D(Collider2D other) => Note("TriggerExit", other);

    protected internal override void OnCollisionEnter2D(Collision2D c)
    {
        // The normal and the log entry are stored before the hook runs, so they survive a hook
        // that destroys this object. Stay calls overwrite the normal later; an exit leaves the
        // last one in place.
        lastNormal = c.normal;
        Note("CollisionEnter", c.collider);
        onCollisionEnter?.Invoke(c);
    }

    protected internal override void OnCollisionStay2D(Collision2D c) { lastNormal = c.normal; Note("CollisionStay", c.collider); }
    protected internal override void OnCollisionExit2D(Collision2D c) => Note("CollisionExit", c.collider);
}
