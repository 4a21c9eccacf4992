/*
 * Checks the static Physics2D queries against small scenes of boxes built through PhysicsFixture.
 * Each test creates its fixture, adds colliders and then queries at once; no test here steps the
 * simulation, so the queries must see new colliders and changed flags without a step. Expected
 * values follow from the geometry of the boxes, which are given by centre and full size.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Physics;
using Vimo.Game.Collectibles;

namespace Vimo.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// These are layer indices, not masks; a query takes 1 &lt;&lt; index, so layer 8 becomes 256.
    /// </summary>
    const int GroundLayer = 8, EnemyLayer = 11;

    [Fact]
    public void A_raycast_reports_the_nearest_hit_with_point_normal_and_distance()
    {
        using var f = new PhysicsFixture();
        f.Ground(layer: GroundLayer);
        f.Box("Wall", new Vector2(5f, 2f), new Vector2(1f, 4f), layer: GroundLayer);
        f.Box("FarWall", new Vector2(9f, 2f), new Vector2(1f, 4f), layer: GroundLayer);

        // Wall is centred at x = 5 and 1 wide, so its near face is at 4.5, ahead of FarWall's at
        // 8.5. The fraction is distance over ray length, 4.5 / 20 = 0.225.
        var hit = Physics2D.Raycast(new Vector2(0f, 1f), Vector2.UnitX, 20f, 1 << GroundLayer);

        Assert.True(hit);
        Assert.Equal("Wall", hit.collider!.gameObject.name);
        Assert.Equal(4.5f, hit.point.X, 2);
        Assert.Equal(-1f, hit.normal.X, 3);
        Assert.Equal(4.5f, hit.distance, 2);
        Assert.Equal(4.5f / 20f, hit.fraction, 3);
        // A ray of length 4 ends half a unit before the wall, so it must miss.
        Assert.False(Physics2D.Raycast(new Vector2(0f, 1f), Vector2.UnitX, 4f, 1 << GroundLayer));
    }

    [Theory]
    [InlineData(1 << GroundLayer, true)]
    [InlineData(1 << EnemyLayer, false)]
    [InlineData(LayerMask.Everything, true)]
    public void Layer_masks_filter_raycasts_and_overlaps(int mask, bool hits)
    {
        using var f = new PhysicsFixture();
        f.Ground(layer: GroundLayer);
        Assert.Equal(hits, (bool)Physics2D.Raycast(new Vector2(0f, 3f), -Vector2.UnitY, 10f, mask));
        // The ground's top is at y = 0; a circle at 0.2 with radius 0.3 reaches down to −0.1 and
        // so overlaps it.
        Assert.Equal(hits, Physics2D.OverlapCircle(new Vector2(0f, 0.2f), 0.3f, mask) != null);
        Assert.Equal(hits, Physics2D.OverlapBox(new Vector2(0f, 0.2f), new Vector2(1f, 1f), 0f, mask) != null);
        Assert.Equal(hits, Physics2D.OverlapPoint(new Vector2(0f, -0.5f), mask) != null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Triggers_answer_queries_only_while_queries_hit_triggers(bool hitTriggers)
    {
        using var f = new PhysicsFixture();
        f.Box("Coin", new Vector2(0f, 0f), Vector2.One, trigger: true);
        Physics2D.queriesHitTriggers = hitTriggers;
        Assert.Equal(hitTriggers, Physics2D.OverlapCircle(Vector2.Zero, 0.1f) != null);
        Assert.Equal(hitTriggers, (bool)Physics2D.Raycast(new Vector2(-3f, 0f), Vector2.UnitX, 10f));
    }

    [Fact]
    public void Queries_see_colliders_made_this_frame_and_the_list_overload_collects_each_once()
    {
        using var f = new PhysicsFixture();
        f.Box("A", new Vector2(0f, 0f), Vector2.One, layer: EnemyLayer);
        f.Box("B", new Vector2(0.8f, 0f), Vector2.One, layer: EnemyLayer);
        f.Box("Far", new Vector2(10f, 0f), Vector2.One, layer: EnemyLayer);
        var found = new List<Collider2D>();

        // The circle covers x from −0.1 to 0.9. A ends at 0.5 and B starts at 0.3, so both overlap
        // it, while Far starts at 9.5.
        int n = Physics2D.OverlapCircle(new Vector2(0.4f, 0f), 0.5f, found, 1 << EnemyLayer);

        Assert.Equal(2, n);
        // Names are sorted because the order in which a query reports colliders is not part of
        // what is tested.
        Assert.Equal(new[] { "A", "B" }, found.ConvertAll(c => c.gameObject.name).OrderBy(s => s));
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_hits_it_at_distance_zero()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var hit = Physics2D.Raycast(new Vector2(0f, -0.2f), -Vector2.UnitY, 5f);
        Assert.True(hit);
        Assert.Equal(0f, hit.distance);
        // With no surface crossed, the normal is the reverse of the ray's direction: down becomes
        // up.
        Assert.Equal(1f, hit.normal.Y, 3);
    }

    [Fact]
    public void A_disabled_or_unsimulated_collider_is_not_found()
    {
        using var f = new PhysicsFixture();
        var box = f.Box("Crate", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic);
        Assert.NotNull(Physics2D.OverlapPoint(Vector2.Zero));
        box.GetComponent<Rigidbody2D>()!.simulated = false;
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        // Simulation goes back on first, so that the last null can come only from the disabled
        // collider.
        box.GetComponent<Rigidbody2D>()!.simulated = true;
        box.enabled = false;
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
    }
}
