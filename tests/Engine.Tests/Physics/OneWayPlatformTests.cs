/*
 * Covers a platform that lets bodies rise through it but holds them from above. Platform builds
 * the shared obstacle, and the tests approach it by a jump from below, by falls from two heights,
 * and by a jump with the one-way rule switched off. Heroes are one unit tall, so standing on the
 * platform means a centre near y = 2.5.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Physics;

namespace Vimo.Engine.Tests.Physics;

public class OneWayPlatformTests
{
    /// <summary>A 4×0.5 one-way platform whose top is at y = 2.</summary>
    static BoxCollider2D Platform(PhysicsFixture f)
    {
        var p = f.Box("Platform", new Vector2(0f, 1.75f), new Vector2(4f, 0.5f));
        // The collider opts in here and the effector beside it supplies the rule. One-way is not
        // set explicitly: the tests rely on it being on by default.
        p.usedByEffector = true;
        p.gameObject.AddComponent<PlatformEffector2D>();
        return p;
    }

    [Fact]
    public void A_body_thrown_up_from_below_passes_through_then_lands_on_top_and_rests_still()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        Platform(f);
        var hero = f.Box("Hero", new Vector2(0f, 0.5f), new Vector2(0.8f, 1f), RigidbodyType2D.Dynamic);
        var rb = hero.GetComponent<Rigidbody2D>()!;
        // Without rotation the centre stays half a unit above the feet, which the height checks
        // depend on.
        rb.freezeRotation = true;
        f.Step(5);
        rb.velocity = new Vector2(0f, 9f); // apex about 4.1 units up: well above the platform

        float highest = 0f;
        for (int i = 0; i < 100; i++)
        {
            f.Step();
            highest = MathF.Max(highest, hero.transform.position.Y);
        }

        Assert.True(highest > 3.5f, $"only reached {highest}");
        // Standing on the platform top (y = 2) with its centre half a unit above.
        float y = hero.transform.position.Y;
        Assert.InRange(y, 2.48f, 2.53f);
        for (int i = 0; i < 50; i++)
        {
            f.Step();
            // Being let through and then held must not leave jitter, so the height has to stay the
            // same to three decimals on each of the 50 steps.
            Assert.Equal(y, hero.transform.position.Y, 3);
        }
        Assert.Equal(1, f.Count("Hero.CollisionEnter(Platform)"));
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(12f)]
    public void A_body_falling_from_above_lands_without_sinking(float height)
    {
        using var f = new PhysicsFixture();
        Platform(f);
        // From 12 up, the feet fall 11.5 units and arrive at about 15 units/s, or 0.3 units per
        // step, against a platform 0.5 thick. That makes this the harder case for sinking in.
        var hero = f.Box("Hero", new Vector2(0.5f, 2f + height), new Vector2(0.8f, 1f), RigidbodyType2D.Dynamic);
        hero.GetComponent<Rigidbody2D>()!.freezeRotation = true;
        f.Step(150);
        Assert.InRange(hero.transform.position.Y, 2.48f, 2.53f);
        Assert.Equal(0, f.Count("Hero.CollisionExit(Platform)"));
    }

    [Fact]
    public void Without_one_way_the_platform_blocks_from_below()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var platform = Platform(f);
        platform.GetComponent<PlatformEffector2D>()!.useOneWay = false;
        var hero = f.Box("Hero", new Vector2(0f, 0.5f), new Vector2(0.8f, 1f), RigidbodyType2D.Dynamic);
        f.Step(5);
        hero.GetComponent<Rigidbody2D>()!.velocity = new Vector2(0f, 9f);
        float highest = 0f;
        for (int i = 0; i < 60; i++)
        {
            f.Step();
            highest = MathF.Max(highest, hero.transform.position.Y);
        }
        // The head starts at 1 and the underside is at 1.5, so a blocked hero's centre can rise to
        // about 1.0.
        Assert.True(highest < 1.1f, $"went up to {highest}");
    }
}
