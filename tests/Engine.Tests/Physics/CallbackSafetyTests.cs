/*
 * Checks that scene changes made from within a contact call neither break the running physics step
 * nor get lost. One test destroys the notified object and spawns another in its handler; the other
 * turns the notified body kinematic, teleports it and gives it a new shape. Both build the scene
 * with PhysicsFixture, hook the change to a contact, run enough steps for the fall to end and then
 * read back state.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Physics;

namespace Vimo.Engine.Tests.Physics;

public class CallbackSafetyTests
{
    static readonly Template Crate = new("Crate", go =>
    {
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<ContactLog>();
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroying_and_spawning_inside_a_contact_call_is_safe_and_the_spawn_collides_next_step(bool trigger)
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var bullet = f.Box("Bullet", new Vector2(0f, 1.5f), new Vector2(0.5f, 0.5f), RigidbodyType2D.Dynamic, trigger);
        var log = bullet.GetComponent<ContactLog>()!;
        GameObject? spawned = null;
        void Hit()
        {
            EngineObject.Destroy(bullet.gameObject);
            // The ??= keeps it to one spawn even if Hit runs again. A unit crate at 0.6 starts 0.1
            // above the ground, so it must fall to about 0.5 and make a contact of its own.
            spawned ??= EngineObject.Instantiate(Crate, new Vector2(0f, 0.6f));
        }
        log.onTriggerEnter = _ => Hit();
        log.onCollisionEnter = _ => Hit();

        f.Step(60);

        Assert.NotNull(spawned);
        Assert.True(bullet.gameObject == null, "bullet still exists");
        Assert.Equal(1, f.Count(trigger ? "Bullet.TriggerEnter(Ground)" : "Bullet.CollisionEnter(Ground)"));
        Assert.DoesNotContain(f.Log, e => e.StartsWith("Bullet.") && e.Contains("Stay"));
        Assert.Equal(1, f.Count("Crate(Clone).CollisionEnter(Ground)"));
        Assert.InRange(spawned!.transform.position.Y, 0.48f, 0.53f);
    }

    sealed class Mover : Component
    {
        public Vector2 target;
        protected internal override void OnCollisionEnter2D(Collision2D collision)
        {
            // Re-typing, moving and adding shapes inside a contact call.
            var rb = GetComponent<Rigidbody2D>()!;
            rb.bodyType = RigidbodyType2D.Kinematic;
            // A kinematic body ignores gravity but still moves at its velocity, so the fall speed
            // must be cleared for the exact position check to hold.
            rb.velocity = Vector2.Zero;
            transform.position = new Vector3(target, 0f);
            gameObject.AddComponent<CircleCollider2D>().radius = 0.25f;
        }
    }

    [Fact]
    public void Re_typing_and_moving_a_body_inside_a_contact_call_applies_after_the_step()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var box = f.Box("Crate", new Vector2(0f, 1f), Vector2.One, RigidbodyType2D.Dynamic);
        box.gameObject.AddComponent<Mover>().target = new Vector2(5f, 5f);
        f.Step(40);
        var rb = box.GetComponent<Rigidbody2D>()!;
        Assert.Equal(RigidbodyType2D.Kinematic, rb.bodyType);
        Assert.Equal(new Vector2(5f, 5f), rb.position);
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(5f, 5f)));
    }
}
