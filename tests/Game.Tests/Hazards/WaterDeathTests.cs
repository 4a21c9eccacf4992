/*
 * Checks what water does to a falling object, that spikes cost the hero health, and that each
 * listed hazard can run near him without logging errors or warnings. Each test builds a
 * HazardRoom, spawns one hazard and lets game time pass.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Enemies;
using Vimo.Game.Hazards;
using Vimo.TestKit;

namespace Vimo.Game.Tests.Hazards;

public class WaterDeathTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Something_that_falls_into_water_splashes_and_is_switched_off_not_removed(bool withSplash)
    {
        using var room = new HazardRoom(heroAt: new Vector2(-5f, 0f));
        room.Spawn(HazardTemplates.Water, new Vector2(5f, 1f), ("size", new Vector2(4f, 2f)));
        int splashes = 0;
        var thing = Rooms.Box("Crate", "Untagged", 0, new Vector2(5f, 4f), new Vector2(0.5f, 0.5f),
            body: RigidbodyType2D.Dynamic);
        var death = thing.AddComponent<WaterDeath>();
        // The template's callback counts the splashes built. In the other case the field is left
        // alone, and the crate must still be switched off.
        if (withSplash) death.waterSplashParticles = new Template("Splash", _ => splashes++);

        room.StepUntil(() => !thing.activeSelf, 3f);
        Assert.True(thing); // still there, only inactive
        Assert.Equal(withSplash ? 1 : 0, splashes);
    }

    [Theory]
    [InlineData(HazardTemplates.FallingPlatformClass)]
    [InlineData(HazardTemplates.Boulder)]
    [InlineData(HazardTemplates.HangingStone)]
    [InlineData(HazardTemplates.Tire)]
    [InlineData(HazardTemplates.MovingPlatform)]
    [InlineData(HazardTemplates.Water)]
    [InlineData(HazardTemplates.Spikes)]
    public void Every_hazard_template_runs_beside_the_hero_without_complaint(string className)
    {
        // Capturing starts before the room is built, so messages from setup and spawning count as
        // well.
        using var log = Vimo.Engine.Diagnostics.Debug.Capture();
        using var room = new HazardRoom(heroAt: new Vector2(2f, 0f));
        room.Spawn(className, new Vector2(4f, 1f));
        room.Seconds(3f);
        Assert.Empty(log.Errors);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void Spikes_hurt_the_hero()
    {
        using var room = new HazardRoom(heroAt: new Vector2(2f, 0f));
        // Spawned at the hero's own x, so he touches them without having to move.
        room.Spawn(HazardTemplates.Spikes, new Vector2(2f, 0.25f), ("size", new Vector2(2f, 0.5f)));
        room.Seconds(0.2f);
        Assert.True(room.Room.Manager.currentHealth < 3);
    }
}
