/*
 * Checks that colliders of several shapes stop a falling body at the right height, that an edge
 * refuses a single point, and that a resized collider is seen by the next query. In the resting
 * theory, AddShape attaches the collider and returns the origin height expected above an edge
 * ground at y = 0. Each test creates its PhysicsFixture before any game object and disposes it at
 * the end.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Physics;

namespace Vimo.Engine.Tests.Physics;

public class ShapeTests
{
    public enum Kind { Circle, CapsuleVertical, CapsuleHorizontal, BoxWithOffset }

    /// <summary>Adds the shape to a dynamic body; returns how far the body's origin rests above the ground.</summary>
    static float AddShape(GameObject go, Kind kind)
    {
        // The height is the distance from the origin down to the shape's lowest point: the radius
        // 0.3, half of 1.5, or half of 0.5 once the capsule lies down.
        switch (kind)
        {
            case Kind.Circle:
                go.AddComponent<CircleCollider2D>().radius = 0.3f;
                return 0.3f;
            case Kind.CapsuleVertical:
                go.AddComponent<CapsuleCollider2D>().size = new Vector2(0.5f, 1.5f);
                return 0.75f;
            case Kind.CapsuleHorizontal:
                var c = go.AddComponent<CapsuleCollider2D>();
                c.size = new Vector2(1.5f, 0.5f);
                c.direction = CapsuleDirection2D.Horizontal;
                return 0.25f;
            default:
                var b = go.AddComponent<BoxCollider2D>();
                b.size = new Vector2(1f, 1f);
                b.offset = new Vector2(0f, 1f); // the box hangs above the origin
                // The box spans 0.5 to 1.5 above the origin, so when its bottom touches the ground
                // the origin is 0.5 below it.
                return -0.5f;
        }
    }

    [Theory]
    [InlineData(Kind.Circle)]
    [InlineData(Kind.CapsuleVertical)]
    [InlineData(Kind.CapsuleHorizontal)]
    [InlineData(Kind.BoxWithOffset)]
    public void Each_shape_rests_on_an_edge_ground_at_its_own_height(Kind kind)
    {
        using var f = new PhysicsFixture();
        var ground = new GameObject("Ground");
        // The middle point splits the ground into two segments. The box, spanning x = -0.2 to 0.8,
        // comes to rest across their joint.
        ground.AddComponent<EdgeCollider2D>().points = new[] { new Vector2(-10f, 0f), new Vector2(0f, 0f), new Vector2(10f, 0f) };
        var go = new GameObject("Body");
        go.transform.position = new Vector3(0.3f, 3f, 0f);
        // Without this a tall capsule could tip over, and its origin would settle at another
        // height.
        go.AddComponent<Rigidbody2D>().freezeRotation = true;
        float rest = AddShape(go, kind);

        f.Step(150);

        Assert.InRange(go.transform.position.Y, rest - 0.02f, rest + 0.03f);
    }

    [Fact]
    public void An_edge_needs_two_points()
    {
        using var f = new PhysicsFixture();
        var edge = new GameObject("E").AddComponent<EdgeCollider2D>();
        Assert.Throws<ArgumentException>(() => edge.points = new[] { Vector2.Zero });
    }

    [Fact]
    public void Resizing_a_collider_at_run_time_rebuilds_it_before_the_next_query()
    {
        using var f = new PhysicsFixture();
        var box = f.Box("Door", Vector2.Zero, Vector2.One);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 0f)));
        // The right side moves from x = 0.5 to x = 2, past the probed point. No step runs in
        // between, so the query itself has to pick up the new size.
        box.size = new Vector2(4f, 1f);
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(1.5f, 0f)));
        Assert.Equal(4f, box.bounds.size.X, 1);
    }
}
