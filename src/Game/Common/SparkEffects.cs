using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Particles;
using Vimo.Engine.Rendering;

namespace Vimo.Game.Common;

/// <summary>Bursts of sparks: the fireworks' pops, the lamps' glass and sparks, and the lives counter's sparkle.</summary>
public static class SparkEffects
{
    // Firework colours from the palette's bright ramps.
    static readonly Color[] burstColours =
    [
        new(0xff, 0xd8, 0x4a), new(0xf2, 0x5c, 0x7a), new(0x6c, 0xd4, 0xff), new(0x8c, 0xe8, 0x6a), new(0xc9, 0x8a, 0xf5),
    ];

    /// <summary>The sparkle round the lives counter when a life is won.</summary>
    public static Template LivesSparks() => Sparks(EffectNames.LivesSparks, 24, 2f, 4.5f, 0.7f, 0.8f, "sparkle", null);

    /// <summary>A one-shot burst of <paramref name="count"/> sparks in every direction; a random firework colour unless given.</summary>
    public static Template Sparks(string name, int count, float speedMin, float speedMax, float life, float gravity, string? sound, Color? colour) =>
        new(name, go =>
        {
            var fx = go.AddComponent<ParticleSystem>();
            fx.maxParticles = count;
            fx.burstCount = count;
            fx.duration = 0.05f;
            fx.startSpeedMin = speedMin;
            fx.startSpeedMax = speedMax;
            fx.lifetimeMin = life * 0.6f;
            fx.lifetimeMax = life;
            fx.coneAngle = 360f;
            fx.gravityModifier = gravity;
            fx.startSize = 2f / Sprite.PixelsPerUnit;
            fx.endSizeFactor = 0.5f;
            Color c = colour ?? burstColours[Rand.Range(0, burstColours.Length)];
            fx.startColor = c;
            fx.endColor = new Color(c.R, c.G, c.B, (byte)0);
            fx.sortingOrder = 40;
            fx.stopAction = ParticleStopAction.Destroy;
            if (sound != null) EnemyArt.Sound(go, sound, playOnAwake: true);
        });
}
