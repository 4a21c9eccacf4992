/*
 * Defines templates for fireworks and spark bursts as build actions that run on a new game object.
 * The firework pieces are chained by reference: the spawner holds a rocket template and the rocket
 * holds a burst template, each obtained through Find. The bursts share one builder, Sparks, and
 * differ only in the numbers, sound and colour passed to it. Register puts the firework pieces and
 * the lives sparks in the registry, while the lamp effects are reached only through Find.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Particles;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Core;
using Vimo.Game.Screens;

namespace Vimo.Game.Templates;

/// <summary>
/// Small screen effects: the "FireWorksSpawner" with its rockets and bursts, the sparks the lives counter throws
/// when it pops, and the glass and sparks of a broken street lamp.
/// </summary>
public static class EffectTemplates
{
    public const string SpawnerClass = "FireWorksSpawner", RocketClass = "FireWorks", BurstClass = "FireWorksExplode";
    public const string LivesSparks = "LivesFireworks", LampGlass = "LampGlass", LampSparks = "LampSparks";

    const float RocketGravityScale = 3.5f;

    // Firework colours from the palette's bright ramps.
    static readonly Color[] burstColours =
    [
        new(0xff, 0xd8, 0x4a), new(0xf2, 0x5c, 0x7a), new(0x6c, 0xd4, 0xff), new(0x8c, 0xe8, 0x6a), new(0xc9, 0x8a, 0xf5),
    ];

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(SpawnerClass, Spawner());
        templates.Register(RocketClass, Rocket());
        // Names passed to Find must have a case in its switch; an unknown one throws
        // KeyNotFoundException, here already during registration.
        templates.Register(BurstClass, Find(BurstClass));
        templates.Register(LivesSparks, Find(LivesSparks));
    }

    /// <summary>A fresh copy of one of the effect templates by name.</summary>
    public static Template Find(string name) =>
        name switch
        {
        BurstClass => Sparks(BurstClass, 40, 3f, 6f, 1.4f, 0.25f, "firework_pop", null),
        LivesSparks => Sparks(LivesSparks, 24, 2f, 4.5f, 0.7f, 0.8f, "sparkle", null),
        LampGlass => Sparks(LampGlass, 14, 1.5f, 3.5f, 0.8f, 2.5f, null, new Color(0xc8, 0xec, 0xf0)),
        LampSparks => Sparks(LampSparks, 10, 1f, 2.5f, 0.5f, 1f, null, new Color(0xff, 0xe0, 0x8a)),
        RocketClass => Rocket(),
        _ => throw new KeyNotFoundException($"no effect template '{name}'"),
        };

    /// <summary>
    /// Find runs inside the build action, so each spawner built gets its own rocket template rather
    /// than the registered one.
    /// </summary>
    public static Template Spawner() => new(SpawnerClass, go => go.AddComponent<FireWorksSpawner>().fireWorks = Find(RocketClass));

    public static Template Rocket() => new(RocketClass, go =>
    {
        go.layer = GameLayers.Inactive;
        // If the sheet or clip is missing, this adds a renderer without a picture or animator, and
        // the rocket still gets its body, trail and burst.
        EnemyArt.Animated(go, SignTemplates.Sheet, "rocket", 25);
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = RocketGravityScale;
        body.freezeRotation = true;
        // The trail loops for as long as the rocket exists, fades to zero alpha, and sorts at 24,
        // one below the rocket's own 25.
        var trail = go.AddComponent<ParticleSystem>();
        trail.looping = true;
        trail.emissionRate = 30f;
        trail.startSpeedMin = 0.2f;
        trail.startSpeedMax = 0.8f;
        trail.direction = -90f;
        trail.lifetimeMin = 0.2f;
        trail.lifetimeMax = 0.4f;
        trail.startSize = 1f / Sprite.PixelsPerUnit;
        trail.startColor = new Color(0xff, 0xe0, 0x8a);
        trail.endColor = new Color(0xf2, 0x5c, 0x3a, 0);
        trail.sortingOrder = 24;
        go.AddComponent<FireWorks>().fireWorksExplode = Find(BurstClass);
    });

    // A round burst of particles that removes its object when the last one dies; null colour draws one per copy.
    static Template Sparks(string name, int count, float speedMin, float speedMax, float life, float gravity, string? sound, Color? colour) =>
        new(name, go =>
        {
            var fx = go.AddComponent<ParticleSystem>();
            // The particle limit equals the burst size, so the whole burst fits and there is no
            // room for more until some die.
            fx.maxParticles = count;
            fx.burstCount = count;
            fx.duration = 0.05f;
            fx.startSpeedMin = speedMin;
            fx.startSpeedMax = speedMax;
            // Lifetimes spread from 60 to 100 percent of life, so particles do not all vanish
            // together: the firework burst's 1.4 gives 0.84 to 1.4.
            fx.lifetimeMin = life * 0.6f;
            fx.lifetimeMax = life;
            fx.coneAngle = 360f;
            fx.gravityModifier = gravity;
            // Dividing by PixelsPerUnit turns a size of two sprite pixels into world units.
            fx.startSize = 2f / Sprite.PixelsPerUnit;
            fx.endSizeFactor = 0.5f;
            // Drawn inside the build action, so two copies of one template can differ in colour,
            // while all particles of one burst share it.
            Color c = colour ?? burstColours[Rand.Range(0, burstColours.Length)];
            fx.startColor = c;
            // Keeps the same red, green and blue and drops only alpha, so the sparks fade out
            // without shifting hue.
            fx.endColor = new Color(c.R, c.G, c.B, (byte)0);
            fx.sortingOrder = 40;
            fx.stopAction = ParticleStopAction.Destroy;
            // The lamp effects pass null and get no audio source; the others play their clip as
            // soon as the object wakes.
            if (sound != null) EnemyArt.Sound(go, sound, playOnAwake: true);
        });
}
