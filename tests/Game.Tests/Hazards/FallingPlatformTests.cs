/*
 * Checks the platform that gives way under the hero: when a landing counts, how long it holds, how
 * it drops and parks, and how a reset restores it. Room builds one hazard inside a HeroFixture,
 * and LandOnPlatform brings the hero to rest on top before handing over. From there the tests step
 * through time and follow isKinematic, which is true while the platform is held and false while it
 * drops, together with its layer and usedByEffector.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Tests.Player;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Hazards;

namespace Vimo.Game.Tests.Hazards;

public class FallingPlatformTests
{
    // Off the floor's end (it reaches x = 40), so nothing stops the drop.
    static readonly Vector2 PlatformAt = new(45f, 2f);

    /// <summary>
    /// Templates must be registered before one can be fetched, and the values are written right
    /// after the build, while the fixture is still being set up. A misspelt property name fails
    /// with that name as the message.
    /// </summary>
    internal static HeroFixture Room(string className, Vector2 at, params (string name, object value)[] values) =>
        new HeroFixture(f =>
        {
            HazardTemplates.Register(f.Runtime.Templates);
            var template = f.Runtime.Templates.Get(className);
            var go = template.Build(className, new Vector3(at, 0f));
            foreach (var (name, value) in values)
            {
                Assert.True(template.TryGetProperty(name, out var p), name);
                p.Set(go, value);
            }
        });

    /// <summary>
    /// Returns the fixture undisposed, so the caller owns it and must dispose it.
    /// </summary>
    static (HeroFixture room, GameObject platform) LandOnPlatform(float collisionDistance, float fallDelay = 0.5f)
    {
        var f = Room(HazardTemplates.FallingPlatformClass, PlatformAt, ("collisionDistance", collisionDistance), ("fallDelay", fallDelay)).Ready();
        f.Hero.transform.position = new Vector3(PlatformAt.X, PlatformAt.Y + 0.6f, 0f);
        f.Body.velocity = Vector2.Zero;
        // Waits for ground contact and near-zero vertical speed together, so the test begins with
        // the hero at rest and not in the middle of his landing.
        f.StepUntil(() => f.Hero.isGrounded && MathF.Abs(f.Velocity.Y) < 0.01f, 100);
        return (f, GameObject.Find(HazardTemplates.FallingPlatformClass)!);
    }

    [Theory]
    [InlineData(0.1f, true)]   // his feet rest on the top, 0.25 above the platform's origin
    [InlineData(0.3f, false)]  // his origin is not high enough above the platform's for a landing
    public void Only_a_landing_high_enough_above_the_platform_gives_it_way(float collisionDistance, bool drops)
    {
        // Resting 0.25 above the platform's origin, he clears a required 0.1 but not 0.3, so the
        // second platform stays held.
        var (f, platform) = LandOnPlatform(collisionDistance);
        using var _ = f;
        f.StepSeconds(0.6f);
        Assert.Equal(drops, !platform.GetComponent<Rigidbody2D>()!.isKinematic);
        Assert.Equal(drops, platform.transform.position.Y < PlatformAt.Y - 0.05f);
    }

    [Fact]
    public void It_holds_for_its_delay_drops_turns_destructible_parks_below_minus_20_and_comes_back_at_a_respawn()
    {
        var (f, platform) = LandOnPlatform(0.1f, fallDelay: 0.5f);
        using var _ = f;
        var body = platform.GetComponent<Rigidbody2D>()!;
        var box = platform.GetComponent<BoxCollider2D>()!;

        f.StepSeconds(0.4f);
        Assert.True(body.isKinematic);
        Assert.True(box.usedByEffector);
        Assert.Equal(PlatformAt.Y, platform.transform.position.Y, 3);

        // Now 0.6 s after the landing, just past the 0.5 s delay: the platform is loose but still
        // on its usual layer. The change to Destructibles is checked a second later.
        f.StepSeconds(0.2f);
        Assert.False(body.isKinematic);
        Assert.False(box.usedByEffector); // solid from every side while it drops
        Assert.Equal(GameLayers.OtherPlatforms, platform.layer);

        f.StepSeconds(1f);
        Assert.Equal(GameLayers.Destructibles, platform.layer);

        // Becoming kinematic again is the sign that it has parked, so the height is read after
        // that moment.
        f.StepUntil(() => body.isKinematic, 500);
        float parkedY = platform.transform.position.Y;
        Assert.True(parkedY < -20f);
        Assert.True(box.usedByEffector);
        Assert.Equal(GameLayers.OtherPlatforms, platform.layer);
        f.StepSeconds(0.5f);
        Assert.Equal(parkedY, platform.transform.position.Y, 3); // parked: it stays where it is

        // Calls the reset directly in place of a real respawn.
        platform.GetComponent<ResetOnRespawn>()!.ResetObject();
        f.StepSeconds(0.5f);
        Assert.Equal(new Vector3(PlatformAt, 0f), platform.transform.position);
        Assert.True(body.isKinematic);
        Assert.True(box.usedByEffector);
        Assert.Equal(GameLayers.OtherPlatforms, platform.layer);
    }

    [Fact]
    public void The_hero_jumps_up_through_it_without_setting_it_off()
    {
        // The delay of 0.02 s is far shorter than the jump, so if passing through did set the
        // platform off, it would already be loose at the top of the jump.
        using var f = Room(HazardTemplates.FallingPlatformClass, new Vector2(0f, 1.6f), ("collisionDistance", 0.1f), ("fallDelay", 0.02f)).Ready();
        var platform = GameObject.Find(HazardTemplates.FallingPlatformClass)!;
        f.Body.velocity = new Vector2(0f, f.Hero.jumpForce);
        f.StepUntil(() => f.Velocity.Y <= 0f, 100);
        // 1.85 is the platform's height of 1.6 plus the 0.25 to its top, so his feet must have
        // cleared it.
        Assert.True(f.Hero.transform.position.Y > 1.85f, "he did not get through");
        Assert.True(platform.GetComponent<Rigidbody2D>()!.isKinematic);
    }
}
