/*
 * Pins down how bodies and colliders behave when stepped: landing, contact data, gravity, mass,
 * body types, layers, child colliders, scale and moves made from outside the simulation. A test
 * places boxes through PhysicsFixture, advances a fixed number of 0.02 s steps, then checks
 * positions, velocities or counts of log entries written by ContactLog. Step counts are chosen so
 * that the fall in question has ended, or has gone clearly past its limit, when the check runs.
 * Position ranges leave room for the small skin the solver keeps around shapes.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Physics;

namespace Vimo.Engine.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void A_falling_box_lands_with_normals_pointing_away_from_the_other_and_rests()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var box = f.Box("Crate", new Vector2(0f, 2f), Vector2.One, RigidbodyType2D.Dynamic);

        f.Step(100);

        Assert.Equal(1, f.Count("Crate.CollisionEnter(Ground)"));
        Assert.Equal(1, f.Count("Ground.CollisionEnter(Crate)"));
        // The crate falls 1.5 units, which takes about 0.55 s or 28 steps, so roughly 70 of the
        // 100 steps are left to report a stay.
        Assert.True(f.Count("Crate.CollisionStay(Ground)") > 50);
        Assert.Equal(0, f.Count("Crate.CollisionExit(Ground)"));
        var crateNormal = box.GetComponent<ContactLog>()!.lastNormal;
        Assert.Equal(0f, crateNormal.X, 3);
        Assert.Equal(1f, crateNormal.Y, 3);
        // The two sides of one contact get opposite normals: up for the crate, down for the
        // ground.
        Assert.Equal(-1f, f.World is var _ ? GameObject.Find("Ground")!.GetComponent<ContactLog>()!.lastNormal.Y : 0f, 3);
        // Resting on the top at y = 0, half a unit up (within Aether's skin).
        Assert.InRange(box.transform.position.Y, 0.49f, 0.53f);
    }

    [Fact]
    public void Collision_data_names_both_colliders_and_the_impact_speed()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var crate = f.Box("Crate", new Vector2(0f, 2f), Vector2.One, RigidbodyType2D.Dynamic);
        Collision2D? hit = null;
        Vector2 relative = default;
        // The relative velocity is copied out during the call, while the impact is being reported,
        // and compared after the steps are done.
        crate.GetComponent<ContactLog>()!.onCollisionEnter = c => { hit = c; relative = c.relativeVelocity; };
        f.Step(60);
        Assert.NotNull(hit);
        Assert.Equal("Ground", hit!.gameObject.name);
        // From the crate's side, hit.gameObject is the other object and otherCollider is the
        // crate's own collider.
        Assert.Same(crate, hit.otherCollider);
        // Fell about 1.5 units: roughly 5.4 units/s; the ground moves up towards the crate.
        Assert.InRange(relative.Y, 4f, 6.5f);
        Assert.InRange(hit.point.Y, -0.05f, 0.05f);
        Assert.Equal(2, hit.contactCount); // a flat box on flat ground touches at two corners
        Assert.Equal(hit.normal, hit.GetContact(1).normal);
        Assert.InRange(hit.GetContact(0).point.Y, -0.05f, 0.05f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Gravity_scale_multiplies_the_fall(float scale)
    {
        using var f = new PhysicsFixture();
        var box = f.Box("Ball", new Vector2(0f, 100f), new Vector2(0.5f, 0.5f), RigidbodyType2D.Dynamic);
        box.GetComponent<Rigidbody2D>()!.gravityScale = scale;
        f.Step(50); // one second
        // Semi-implicit Euler updates velocity before position, so 50 steps fall g·dt²·(1+2+…+50)
        // = g·0.0004·1275, about 5.0 for scale 1. That explains the upper factor 5.01; the extra
        // 0.0001 gives scale 0 some room for rounding.
        float fallen = 100f - box.transform.position.Y;
        // About ½·g·t² = 4.9 units per unit of scale (semi-implicit Euler falls a little further).
        Assert.InRange(fallen, 4.9f * scale, 5.01f * scale + 0.0001f);
    }

    [Fact]
    public void Mass_does_not_change_the_fall_but_changes_an_impulse()
    {
        using var f = new PhysicsFixture();
        var light = f.Box("Light", new Vector2(0f, 50f), Vector2.One, RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        // Five units to the side, so the two unit boxes fall without touching and their speeds can
        // be compared.
        var heavy = f.Box("Heavy", new Vector2(5f, 50f), Vector2.One, RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        heavy.mass = 4f;
        f.Step(10);
        Assert.Equal(light.velocity.Y, heavy.velocity.Y, 4);
        light.AddForce(new Vector2(4f, 0f), ForceMode2D.Impulse);
        heavy.AddForce(new Vector2(4f, 0f), ForceMode2D.Impulse);
        // An impulse changes velocity by impulse / mass without waiting for a step: 4 / 1 = 4 for
        // the light body and 4 / 4 = 1 for the heavy one.
        Assert.Equal(4f, light.velocity.X, 3);
        Assert.Equal(1f, heavy.velocity.X, 3);
    }

    [Fact]
    public void Switching_to_kinematic_stops_gravity_and_back_to_dynamic_resumes_it()
    {
        using var f = new PhysicsFixture();
        var rb = f.Box("Crate", new Vector2(0f, 20f), Vector2.One, RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        f.Step(10);
        // Ten steps of gravity give about -9.8 · 0.2 = -1.96, so there is real fall speed to clear
        // below.
        Assert.True(rb.velocity.Y < -1f);

        rb.isKinematic = true;
        rb.velocity = Vector2.Zero;
        f.Step(1);
        // Measured one step after the switch, so that the 20 steps that follow compare against a
        // settled height.
        float held = rb.transform.position.Y;
        f.Step(20);
        Assert.Equal(held, rb.transform.position.Y, 4);
        Assert.Equal(RigidbodyType2D.Kinematic, rb.bodyType);

        rb.isKinematic = false;
        f.Step(25); // half a second from rest: about 1.2 units
        Assert.True(rb.transform.position.Y < held - 0.5f);
    }

    [Fact]
    public void A_kinematic_body_pushed_by_MovePosition_arrives_exactly_and_carries_nothing_into_the_next_step()
    {
        using var f = new PhysicsFixture();
        var rb = f.Box("Lift", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic).GetComponent<Rigidbody2D>()!;
        rb.MovePosition(new Vector2(1f, 2f));
        f.Step(1);
        Assert.Equal(new Vector2(1f, 2f), rb.position);
        Assert.Equal(1f, rb.transform.position.X, 5);
        // Covering that distance in one 0.02 s step would take a speed of (50, 100). If such a
        // speed outlived the step, these three steps would carry the lift far past its target.
        f.Step(3);
        Assert.Equal(new Vector2(1f, 2f), rb.position);
    }

    [Fact]
    public void Moving_the_transform_teleports_the_body()
    {
        using var f = new PhysicsFixture();
        var rb = f.Box("Hero", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        // With gravity off nothing else moves the body, so the position can be compared exactly.
        rb.gravityScale = 0f;
        f.Step(1);
        rb.transform.position = new Vector3(10f, 5f, 0f);
        f.Step(1);
        Assert.Equal(new Vector2(10f, 5f), rb.position);
    }

    [Fact]
    public void Ignored_layer_pairs_pass_through_and_a_run_time_layer_change_takes_effect()
    {
        using var f = new PhysicsFixture();
        const int ground = 8, player = 14, inactive = 13;
        Physics2D.IgnoreLayerCollision(inactive, ground);
        // Asked with the layers in swapped order, because an ignored pair must hold both ways
        // round.
        Assert.True(Physics2D.GetIgnoreLayerCollision(ground, inactive));
        Assert.False(Physics2D.GetIgnoreLayerCollision(ground, player));
        f.Ground(layer: ground);
        var hero = f.Box("Hero", new Vector2(0f, 1f), Vector2.One, RigidbodyType2D.Dynamic, layer: player);
        var ghost = f.Box("Ghost", new Vector2(3f, 1f), Vector2.One, RigidbodyType2D.Dynamic, layer: inactive);
        f.Step(50);
        Assert.InRange(hero.transform.position.Y, 0.45f, 0.55f);
        // With nothing to stop it the ghost falls about 5 units in these 50 steps, from 1 to about
        // -4, while the hero lands after half a unit.
        Assert.True(ghost.transform.position.Y < -2f);
        Assert.Equal(0, f.Count("Ghost.CollisionEnter(Ground)"));

        // The hero is resting on the ground at this point, so the change has to end a live
        // contact, not just prevent new ones. That is why one CollisionExit is expected below.
        hero.gameObject.layer = inactive;
        f.Step(30);
        Assert.True(hero.transform.position.Y < -0.5f);
        Assert.Equal(1, f.Count("Hero.CollisionExit(Ground)"));
    }

    [Fact]
    public void A_child_collider_rides_on_the_parent_body_and_reports_to_both_objects()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var hero = new GameObject("Hero");
        hero.transform.position = new Vector3(0f, 3f, 0f);
        var rb = hero.AddComponent<Rigidbody2D>();
        hero.AddComponent<ContactLog>();
        var feet = new GameObject("Feet");
        // With false as second argument the local values are kept on parenting; the offset is then
        // set explicitly, one unit below the hero.
        feet.transform.SetParent(hero.transform, false);
        feet.transform.localPosition = new Vector3(0f, -1f, 0f);
        var box = feet.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1f, 0.5f);
        feet.AddComponent<ContactLog>();

        f.Step(100);

        Assert.Same(rb, box.attachedRigidbody);
        // Feet has a collider but no rigid body, so it must join the hero's body and add none to
        // the world.
        Assert.Equal(1, f.World.BodyCount - 1); // the hero's body plus the ground's own
        // Feet bottom (0.25 below the child's origin) rests on y = 0.
        Assert.InRange(hero.transform.position.Y, 1.24f, 1.28f);
        Assert.Equal(1, f.Count("Feet.CollisionEnter(Ground)"));
        Assert.Equal(1, f.Count("Hero.CollisionEnter(Ground)"));
    }

    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(-2f, 2f)]
    public void Object_scale_sizes_the_collider_and_a_mirror_keeps_it_solid(float sx, float sy)
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var box = f.Box("Crate", new Vector2(0f, 3f), Vector2.One, RigidbodyType2D.Dynamic);
        // Scaled after the collider was created, so the shape has to be rebuilt from the new
        // scale. The half height becomes 1, hence a resting height near 1, and the width stays a
        // positive 2 even when X is mirrored.
        box.transform.localScale = new Vector3(sx, sy, 1f);
        f.Step(100);
        Assert.InRange(box.transform.position.Y, 0.98f, 1.04f);
        Assert.Equal(2f, box.bounds.size.X, 1);
    }

    [Fact]
    public void A_rigid_body_added_after_its_collider_takes_the_collider_over()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var box = f.Box("Crate", new Vector2(0f, 3f), Vector2.One);
        f.Step(5);
        Assert.Equal(3f, box.transform.position.Y); // static so far
        // The collider already sits on a static body here; it has to move over to the new one and
        // leave no empty body behind, which the body count below checks.
        box.gameObject.AddComponent<Rigidbody2D>();
        f.Step(80);
        Assert.InRange(box.transform.position.Y, 0.49f, 0.53f);
        Assert.NotNull(box.attachedRigidbody);
        Assert.Equal(2, f.World.BodyCount); // the ground's body and the crate's; the crate's static one is gone
    }

    [Fact]
    public void Moving_a_static_collider_by_its_transform_moves_what_it_blocks()
    {
        using var f = new PhysicsFixture();
        var ground = f.Ground();
        var crate = f.Box("Crate", new Vector2(0f, 0.5f), Vector2.One, RigidbodyType2D.Dynamic);
        f.Step(30);
        // The ground's top drops from 0 to -10. The crate is at rest by now and must be set moving
        // again; free fall over 30 steps is about 1.8 units, enough to get below -1.
        ground.transform.position = new Vector3(0f, -10.5f, 0f);
        f.Step(30);
        Assert.True(crate.transform.position.Y < -1f, "the crate should fall once its floor is gone");
    }

    [Fact]
    public void Setting_the_body_position_applies_at_once()
    {
        using var f = new PhysicsFixture();
        var rb = f.Box("Hero", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        f.Step(1);
        rb.position = new Vector2(3f, 4f);
        Assert.Equal(new Vector2(3f, 4f), rb.position);
        // There is no step between the assignment and this query, so the query must see the new
        // place straight away.
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(3f, 4f)));
    }
}
