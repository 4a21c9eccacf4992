/*
 * Builds the templates for the fireworks, the lives counter's sparks and the broken lamp. The
 * fireworks form a chain: the spawner is given a rocket template and the rocket a burst template,
 * each fetched through Find as the object is set up. Register enters the firework and lives
 * templates in a registry under their names; the lamp effects are not entered there and are had
 * from Find, which throws on a name it does not know.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Particles;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;

namespace Vimo.Game.Props;

/// <summary>
/// Small screen effects: the "FireWorksSpawner" with its rockets and bursts, the sparks the lives counter throws
/// when it pops, and the glass and sparks of a broken street lamp.
/// </summary>
public static class EffectTemplates
{
    public const string SpawnerClass = "FireWorksSpawner", RocketClass = "FireWorks", BurstClass = "FireWorksExplode";
    public const string LivesSparks = EffectNames.LivesSparks, LampGlass = "LampGlass", LampSparks = "LampSparks";

    const float RocketGravityScale = 3.5f;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(SpawnerClass, Spawner());
        templates.Register(RocketClass, Rocket());
        templates.Register(BurstClass, Find(BurstClass));
        templates.Register(LivesSparks, Find(LivesSparks));
    }

    /// <summary>A fresh copy of one of the effect templates by name.</summary>
    public static Template Find(string name) =>
        name switch
        {
        BurstClass => SparkEffects.Sparks(BurstClass, 40, 3f, 6f, 1.4f, 0.25f, "firework_pop", null),
        LivesSparks => SparkEffects.LivesSparks(),
        LampGlass => SparkEffects.Sparks(LampGlass, 14, 1.5f, 3.5f, 0.8f, 2.5f, null, new Color(0xc8, 0xec, 0xf0)),
        LampSparks => SparkEffects.Sparks(LampSparks, 10, 1f, 2.5f, 0.5f, 1f, null, new Color(0xff, 0xe0, 0x8a)),
        RocketClass => Rocket(),
        _ => throw new KeyNotFoundException($"no effect template '{name}'"),
        };

    public static Template Spawner() => new(SpawnerClass, go => go.AddComponent<FireWorksSpawner>().fireWorks = Find(RocketClass));

    public static Template Rocket() => new(RocketClass, go =>
    {
        go.layer = GameLayers.Inactive;
        EnemyArt.Animated(go, SignTemplates.Sheet, "rocket", 25);
        // FireWorks looks this body up in its Start and relies on gravity to turn it, as the
        // rocket bursts by itself only while falling.
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = RocketGravityScale;
        body.freezeRotation = true;
        var trail = go.AddComponent<ParticleSystem>();
        trail.looping = true;
        trail.emissionRate = 30f;
        trail.startSpeedMin = 0.2f;
        trail.startSpeedMax = 0.8f;
        trail.direction = -90f;
        trail.lifetimeMin = 0.2f;
        trail.lifetimeMax = 0.4f;
        // The size of one sprite pixel in world units.
        trail.startSize = 1f / Sprite.PixelsPerUnit;
        trail.startColor = new Color(0xff, 0xe0, 0x8a);
        trail.endColor = new Color(0xf2, 0x5c, 0x3a, 0);
        trail.sortingOrder = 24;
        // FireWorks.Burst spawns nothing when this field is null, so without the template the
        // rocket would just vanish.
        go.AddComponent<FireWorks>().fireWorksExplode = Find(BurstClass);
    });
}
