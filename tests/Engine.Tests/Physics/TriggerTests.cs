/*
 * Checks when trigger messages are sent: on crossing, between bodies of different types, and when
 * a body is taken out or put back. The tests place boxes through PhysicsFixture, step the
 * simulation and then read the fixture's log. An entry such as "Zone.TriggerEnter(Mover)" names
 * the receiver first and the other object in brackets. Since the log keeps its order, the tests
 * can check the sequence of messages as well as their number.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Physics;

namespace Vimo.Engine.Tests.Physics;

public class TriggerTests
{
    [Theory]
    [InlineData(RigidbodyType2D.Dynamic)]
    [InlineData(RigidbodyType2D.Kinematic)]
    public void A_body_crossing_a_static_trigger_gets_one_enter_a_stay_per_step_inside_and_one_exit(RigidbodyType2D type)
    {
        using var f = new PhysicsFixture();
        f.Box("Zone", new Vector2(0f, 0f), new Vector2(1f, 1f), trigger: true);
        var mover = f.Box("Mover", new Vector2(-3f, 0f), new Vector2(0.5f, 0.5f), type);
        var rb = mover.GetComponent<Rigidbody2D>()!;
        rb.gravityScale = 0f;
        rb.velocity = new Vector2(5f, 0f); // 0.1 per step: inside for x in (-0.75, 0.75)

        // 80 steps of 0.1 carry the mover from x = -3 to about 5, well past the exit at 0.75.
        f.Step(80);

        Assert.Equal(1, f.Count("Zone.TriggerEnter(Mover)"));
        Assert.Equal(1, f.Count("Mover.TriggerEnter(Zone)"));
        Assert.Equal(1, f.Count("Zone.TriggerExit(Mover)"));
        Assert.Equal(1, f.Count("Mover.TriggerExit(Zone)"));
        int stays = f.Count("Zone.TriggerStay(Mover)");
        // The overlap is 1.5 wide, or about 15 steps. The step that enters sends no stay, which
        // leaves about 14, with one either way for rounding at the borders.
        Assert.InRange(stays, 13, 15);
        // Stay comes after enter and before exit.
        int enter = f.Log.IndexOf("Zone.TriggerEnter(Mover)"), firstStay = f.Log.IndexOf("Zone.TriggerStay(Mover)");
        int exit = f.Log.IndexOf("Zone.TriggerExit(Mover)"), lastStay = f.Log.LastIndexOf("Zone.TriggerStay(Mover)");
        Assert.True(enter < firstStay && lastStay < exit);
        Assert.DoesNotContain(f.Log, e => e.Contains("Collision"));
    }

    [Fact]
    public void Two_colliders_without_rigid_bodies_never_trigger()
    {
        using var f = new PhysicsFixture();
        f.Box("Zone", Vector2.Zero, Vector2.One, trigger: true);
        f.Box("Wall", new Vector2(0.2f, 0f), Vector2.One);
        // The boxes overlap from x = -0.3 to 0.5, so the empty log comes from the missing rigid
        // bodies and not from distance.
        f.Step(5);
        Assert.Empty(f.Log);
    }

    [Fact]
    public void Kinematic_trigger_against_a_kinematic_body_fires()
    {
        using var f = new PhysicsFixture();
        f.Box("Zone", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic, trigger: true);
        f.Box("Platform", new Vector2(0.5f, 0f), Vector2.One, RigidbodyType2D.Kinematic);
        f.Step(3);
        Assert.Equal(1, f.Count("Zone.TriggerEnter(Platform)"));
        // The first of the three steps sends the enter, and the other two send one stay each.
        Assert.Equal(2, f.Count("Zone.TriggerStay(Platform)"));
    }

    /// <summary>
    /// Ways to end an overlap without moving. DisableCollider and DestroyCollider act on the
    /// collider alone, Deactivate and Destroy on the whole game object, and NotSimulated on the
    /// rigid body.
    /// </summary>
    public enum Removal { DisableCollider, Deactivate, Destroy, NotSimulated, DestroyCollider }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.Deactivate)]
    [InlineData(Removal.Destroy)]
    [InlineData(Removal.NotSimulated)]
    [InlineData(Removal.DestroyCollider)]
    public void Taking_a_body_out_ends_its_trigger_overlap_once(Removal how)
    {
        using var f = new PhysicsFixture();
        f.Box("Zone", Vector2.Zero, new Vector2(4f, 4f), trigger: true);
        var mover = f.Box("Mover", Vector2.Zero, new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic);
        // The overlap has to exist before the removal, otherwise there would be no exit to send.
        f.Step(2);
        Assert.Equal(1, f.Count("Zone.TriggerEnter(Mover)"));

        switch (how)
        {
            case Removal.DisableCollider: mover.enabled = false; break;
            case Removal.Deactivate: mover.gameObject.SetActive(false); break;
            case Removal.Destroy: EngineObject.Destroy(mover.gameObject); break;
            case Removal.NotSimulated: mover.GetComponent<Rigidbody2D>()!.simulated = false; break;
            case Removal.DestroyCollider: EngineObject.Destroy(mover); break;
        }
        // Drops the enter and stay from before the removal, so the counts below cover only what
        // follows it.
        f.Log.Clear();
        f.Step(5);

        // A destroy lands at the end of the frame, so the step of that frame may still see the overlap.
        var zone = f.Log.FindAll(e => e.StartsWith("Zone."));
        Assert.Equal(1, f.Count("Zone.TriggerExit(Mover)"));
        // Stays may still come before the exit, but nothing may reach the zone after it.
        Assert.Equal("Zone.TriggerExit(Mover)", zone[^1]);
        Assert.Equal(0, f.Count("Zone.TriggerEnter(Mover)"));
        // An inactive or destroyed object hears nothing more.
        if (how is Removal.Deactivate or Removal.Destroy) Assert.DoesNotContain(f.Log, e => e.StartsWith("Mover."));
    }

    [Fact]
    public void Re_enabling_a_collider_enters_again()
    {
        using var f = new PhysicsFixture();
        f.Box("Zone", Vector2.Zero, new Vector2(4f, 4f), trigger: true);
        var mover = f.Box("Mover", Vector2.Zero, new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic);
        f.Step(2);
        mover.gameObject.SetActive(false);
        f.Step(2);
        mover.gameObject.SetActive(true);
        f.Step(2);
        // The first and last pairs of steps each enter once, and the pair while inactive exits
        // once. The second overlap is still open at the end, so there is no second exit.
        Assert.Equal(2, f.Count("Zone.TriggerEnter(Mover)"));
        Assert.Equal(1, f.Count("Zone.TriggerExit(Mover)"));
    }
}
