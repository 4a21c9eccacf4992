using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Game.Common;

namespace Vimo.Game.Enemies;

/// <summary>
/// The effects enemies leave behind: the explosion, the spark of a hit, the dust of a stomp, the blast of a
/// falling-apart body and a splash of fat.
/// </summary>
public static class EnemyEffectTemplates
{
    public const string Explosion = "Explosion";
    public const string HitSpark = "HitSpark";
    public const string StompDust = EffectNames.StompDust;
    public const string PartsBlast = "PartsBlast";
    public const string GreaseSplash = "GreaseSplash";

    const int EffectOrder = 20;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(Explosion, ExplosionEffect());
        templates.Register(HitSpark, Effect(HitSpark, "hit_spark", 0.4f, "enemy_hit"));
        templates.Register(StompDust, Effect(StompDust, "dust", 0.5f, "stomp"));
        templates.Register(PartsBlast, Effect(PartsBlast, "burst", 0.5f, null));
        templates.Register(GreaseSplash, Effect(GreaseSplash, "splash", 0.5f, null));
    }

    public static Template ExplosionEffect() => new(Explosion, go =>
    {
        var renderer = go.AddComponent<Vimo.Engine.Rendering.SpriteRenderer>();
        renderer.sortingOrder = EffectOrder;
        EnemyArt.Sound(go, "explosion");
        var explosion = go.AddComponent<Explosion>();
        explosion.sprite1 = Frame(0);
        explosion.sprite2 = Frame(1);
        explosion.sprite3 = Frame(2);
        explosion.sprite4 = Frame(3);
        explosion.sprite5 = Frame(4);
        explosion.sprite6 = Frame(5);
        explosion.sprite7 = Frame(6);
    });

    static Vimo.Engine.Rendering.Sprite? Frame(int i) => EnemyArt.Sprite(EnemyArt.Effects, "explosion_" + i);

    static Template Effect(string name, string clip, float lifeTime, string? sound) => Effect(name, EnemyArt.Effects, clip, lifeTime, sound);

    /// <summary>A clip played where it is spawned (tinted if asked), with its sound, gone after its life time.</summary>
    internal static Template Effect(string name, string sheet, string clip, float lifeTime, string? sound, Color? tint = null) => new(name, go =>
    {
        var look = EnemyArt.Animated(go, sheet, clip, EffectOrder);
        if (tint is { } colour) look.color = colour;
        if (sound != null) EnemyArt.Sound(go, sound, playOnAwake: true);
        go.AddComponent<DestroyOverTime>().lifeTime = lifeTime;
    });
}
