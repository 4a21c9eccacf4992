/*
 * Compares ShapeOverlap.Test with Aether's own overlap test, which serves as the reference. Small
 * factories build the shapes; Ours and Aethers wrap the two tests behind one signature.
 * Hand-placed cases probe the limits of touching, thousands of seeded random placements cover
 * turned and offset shapes, and a last test feeds the overload that takes world-space corners.
 * Pairs are also tested in swapped order in the first two, since the answer must not depend on
 * which shape comes first.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vimo.Engine.Physics;
using XForm = nkast.Aether.Physics2D.Common.Transform;

namespace Vimo.Engine.Tests.Physics;

/// <summary>
/// Our overlap test against Aether's on the shapes our colliders build. Placements whose skins are within
/// <see cref="Band"/> of touching are left out of the random comparison: there the two answers may differ
/// by rounding (Aether's GJK stops at its own tolerance), and nothing in a game can tell them apart.
/// </summary>
public class ShapeOverlapTests
{
    const float Band = 1e-4f;
    /// <summary>
    /// Polygons and edges carry this radius around their core, so two of them count as overlapping
    /// up to 2 · Skin apart. Circles have no extra skin: their radius is the circle itself.
    /// </summary>
    const float Skin = nkast.Aether.Physics2D.Settings.PolygonRadius;

    /// <summary>
    /// CreateRectangle takes half extents, hence the halving. The 1 is the density, which has no
    /// effect on overlap.
    /// </summary>
    static PolygonShape Box(float w, float h, Vector2 centre = default, float angle = 0f) =>
        new(PolygonTools.CreateRectangle(w / 2f, h / 2f, centre, angle), 1f);

    static CircleShape Circle(float r, Vector2 centre = default) => new(r, 1f) { Position = centre };

    static EdgeShape Edge(Vector2 a, Vector2 b) => new(a, b);

    static PolygonShape Hexagon(float r)
    {
        var v = new Vertices();
        // Corners go counter-clockwise in steps of 60 degrees, starting at (r, 0), so a corner and
        // not a face points along +X.
        for (int i = 0; i < 6; i++) v.Add(new Vector2(MathF.Cos(i * MathF.PI / 3f), MathF.Sin(i * MathF.PI / 3f)) * r);
        return new PolygonShape(v, 1f);
    }

    /// <summary>
    /// The transforms come in by value, so passing them on by ref cannot change the caller's
    /// copies. The zeros are child indices; the shapes used here have a single child.
    /// </summary>
    static bool Ours(Shape a, XForm xa, Shape b, XForm xb) => ShapeOverlap.Test(a, 0, b, 0, ref xa, ref xb);

    static bool Aethers(Shape a, XForm xa, Shape b, XForm xb) => Collision.TestOverlap(a, 0, b, 0, ref xa, ref xb);

    /// <summary>
    /// Expected answers follow from core distance against the sum of radii. With a skin of 0.01 the
    /// reach of two boxes is 0.02: corners offset by 0.016 on both axes are 0.0226 apart and miss,
    /// while 0.012 gives 0.017 and hits. For the circle off a corner the distance is 0.16 · √2 =
    /// 0.226 against 0.2 + 0.01.
    /// </summary>
    public static TheoryData<string, Shape, Vector2, Shape, Vector2, bool> Placements => new()
    {
        { "boxes sharing an edge", Box(1, 1), Vector2.Zero, Box(1, 1), new Vector2(1f, 0f), true },
        { "boxes apart by less than both skins", Box(1, 1), Vector2.Zero, Box(1, 1), new Vector2(1f + 1.5f * Skin, 0f), true },
        { "boxes apart by more than both skins", Box(1, 1), Vector2.Zero, Box(1, 1), new Vector2(1f + 2.1f * Skin, 0f), false },
        // Corner to corner: every axis gap is under the reach, but the corners are too far apart.
        { "box corners just out of reach", Box(1, 1), Vector2.Zero, Box(1, 1), new Vector2(1.016f, 1.016f), false },
        { "box corners within reach", Box(1, 1), Vector2.Zero, Box(1, 1), new Vector2(1.012f, 1.012f), true },
        { "circle off a box corner", Box(1, 1), Vector2.Zero, Circle(0.2f), new Vector2(0.66f, 0.66f), false },
        { "circle on a box corner", Box(1, 1), Vector2.Zero, Circle(0.2f), new Vector2(0.6f, 0.6f), true },
        { "circle inside a big box", Box(10, 10), Vector2.Zero, Circle(0.1f), new Vector2(1f, 2f), true },
        { "circle resting on a box top", Box(1, 1), Vector2.Zero, Circle(0.5f), new Vector2(0f, 1f), true },
        { "circles touching", Circle(0.5f), Vector2.Zero, Circle(0.25f), new Vector2(0.74f, 0f), true },
        { "circles apart", Circle(0.5f), Vector2.Zero, Circle(0.25f), new Vector2(0.76f, 0f), false },
        { "edge through a box, ends outside", Edge(new(-2, 0), new(2, 0)), Vector2.Zero, Box(1, 1), Vector2.Zero, true },
        { "edge beside a box", Edge(new(-2, 0), new(2, 0)), Vector2.Zero, Box(1, 1), new Vector2(0f, 0.53f), false },
        { "edge past a box's end, in line", Edge(new(-2, 0), new(2, 0)), Vector2.Zero, Box(1, 1), new Vector2(2.6f, 0f), false },
        { "circle beyond an edge's end, in line", Edge(new(-2, 0), new(2, 0)), Vector2.Zero, Circle(0.3f), new Vector2(2.2f, 0f), true },
        { "circle farther beyond an edge's end", Edge(new(-2, 0), new(2, 0)), Vector2.Zero, Circle(0.3f), new Vector2(2.4f, 0f), false },
        { "hexagon and a box across a face", Hexagon(1f), Vector2.Zero, Box(1, 1), new Vector2(1.3f, 0f), true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Touching_and_near_placements_match_aether(string name, Shape a, Vector2 at, Shape b, Vector2 bAt, bool expected)
    {
        var xa = new XForm(at, 0f);
        var xb = new XForm(bAt, 0f);
        // The reference is checked first, so a wrong expectation in the table is reported as such
        // and not as an error in our test.
        Assert.True(expected == Aethers(a, xa, b, xb), $"fixture for '{name}' is wrong");
        Assert.Equal(expected, Ours(a, xa, b, xb));
        Assert.Equal(expected, Ours(b, xb, a, xa));
    }

    /// <summary>Shape pairs as colliders make them: offset in the body, turned, capsule parts, tile blocks.</summary>
    public static TheoryData<string, Shape, Shape> Pairs => new()
    {
        { "circle-circle", Circle(0.4f, new Vector2(0.2f, -0.1f)), Circle(0.7f) },
        { "circle-box", Circle(0.3f), Box(1.2f, 0.6f, new Vector2(0.3f, 0.1f), 0.4f) },
        { "box-box", Box(0.8f, 0.9f), Box(3f, 1f, new Vector2(-0.5f, 0.2f), 1.1f) },
        { "box-tile block", Box(0.5f, 0.5f, new Vector2(0f, 0.25f)), Box(12f, 2f, new Vector2(6f, 1f)) },
        { "capsule part-box", Circle(0.25f, new Vector2(0f, 0.25f)), Box(0.5f, 0.01f) },
        { "edge-circle", Edge(new(-1f, 0.2f), new(1.5f, -0.3f)), Circle(0.35f, new Vector2(0.1f, 0f)) },
        { "edge-box", Edge(new(-1f, 0f), new(1f, 0.5f)), Box(0.7f, 0.4f, new Vector2(0.1f, -0.2f), 0.3f) },
        { "hexagon-box", Hexagon(0.6f), Box(0.4f, 1.3f, Vector2.Zero, 0.2f) },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Random_placements_match_aether(string name, Shape a, Shape b)
    {
        // The seed depends on nothing but the name's length, so a failing placement number can be
        // reproduced. "box-box" gives 7 · 7919 + 17 = 55450.
        var rng = new Random(name.Length * 7919 + 17);
        // Spread the second shape over about twice the distance at which the two can still touch.
        float spread = Extent(a) + Extent(b);
        int compared = 0, overlaps = 0;
        for (int i = 0; i < 4000; i++)
        {
            // 6.3 is just over 2π, so a full turn is covered.
            var xa = new XForm(RandomPoint(rng, 1f), (float)(rng.NextDouble() * 6.3));
            // Placed relative to the first shape, so the distance between them is governed by
            // spread and not by where the first one landed.
            var xb = new XForm(xa.p + RandomPoint(rng, spread), (float)(rng.NextDouble() * 6.3));
            if (MathF.Abs(SkinGap(a, xa, b, xb)) < Band) continue;
            bool expected = Aethers(a, xa, b, xb);
            Assert.True(expected == Ours(a, xa, b, xb), $"{name}: placement {i} differs (Aether says {expected})");
            Assert.True(expected == Ours(b, xb, a, xa), $"{name}: placement {i} differs swapped (Aether says {expected})");
            compared++;
            if (expected) overlaps++;
        }
        // The placements must exercise both answers, or the comparison shows nothing.
        Assert.InRange(overlaps, compared / 20, compared - compared / 20);
    }

    [Fact]
    public void A_probe_core_in_world_space_matches_the_same_probe_as_a_shape()
    {
        var rng = new Random(5);
        var ground = Box(4f, 1f, new Vector2(0.5f, 0f), 0.3f);
        var probe = Box(0.6f, 0.2f);
        // Allocated once outside the loop and refilled for each placement; a stackalloc inside the
        // loop would use more stack on every pass.
        Span<Vector2> corners = stackalloc Vector2[4];
        for (int i = 0; i < 2000; i++)
        {
            var xg = new XForm(RandomPoint(rng, 0.5f), 0.2f);
            var xp = new XForm(RandomPoint(rng, 2.5f), (float)(rng.NextDouble() * 6.3));
            if (MathF.Abs(SkinGap(probe, xp, ground, xg)) < Band) continue;
            // This overload takes no transform for the probe, so its corners are moved into world
            // space here. The skin is not part of the corners and is passed separately as the
            // radius.
            for (int c = 0; c < 4; c++) corners[c] = XForm.Multiply(probe.Vertices[c], ref xp);
            bool hit = ShapeOverlap.Test(corners, probe.Radius, ground, ref xg, out bool handled);
            // The flag is checked before the result, because a hit value means something only if
            // the overload handled this kind of shape.
            Assert.True(handled);
            Assert.Equal(Aethers(probe, xp, ground, xg), hit);
        }
    }

    /// <summary>
    /// Points fill a square, not a disc: each axis runs from -spread up to spread, so a draw of
    /// 0.75 gives 0.5 · spread.
    /// </summary>
    static Vector2 RandomPoint(Random rng, float spread) =>
        new((float)(rng.NextDouble() * 2 - 1) * spread, (float)(rng.NextDouble() * 2 - 1) * spread);

    /// <summary>How far the shape reaches from its body's origin.</summary>
    static float Extent(Shape s)
    {
        var at = XForm.Identity;
        s.ComputeAABB(out var box, ref at, 0);
        // Takes the larger reach on each axis and measures to that corner, which can overestimate.
        // Circle(0.4) at (0.2, -0.1) reaches 0.6 and 0.5, giving 0.78; the floor of 0.1 keeps the
        // spread from collapsing for tiny shapes.
        var far = new Vector2(MathF.Max(-box.LowerBound.X, box.UpperBound.X), MathF.Max(-box.LowerBound.Y, box.UpperBound.Y));
        return MathF.Max(far.Length(), 0.1f);
    }

    /// <summary>Distance between the cores minus both radii, from Aether's distance routine.</summary>
    static float SkinGap(Shape a, XForm xa, Shape b, XForm xb)
    {
        var input = new DistanceInput
        {
            ProxyA = new DistanceProxy(a, 0),
            ProxyB = new DistanceProxy(b, 0),
            TransformA = xa,
            TransformB = xb,
            UseRadii = false,
        };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance - a.Radius - b.Radius;
    }
}
