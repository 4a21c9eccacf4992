using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Particles;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Enemies.Cannon;

/// <summary>
/// The hero cannon, placed by its wheels, with its muzzle flash, fuse sparks, the "!!!" it sometimes shouts and
/// the trail that follows the hero through the air. Its barrel points up and right; its landing zone must be
/// ground tagged "Ground", or the hero never gets his control back.
/// </summary>
public static class CannonTemplates
{
    public const string Sheet = "enemies2";
    public const string Cannon = "Cannon";
    public const string Trail = "CannonTrail";
    public const string Text = "CannonText";
    public const string Wick = "CannonWick";
    public const string Flash = "CannonFlash";

    /// <summary>The shot's velocity: about 11 ahead on level ground, 4 up at the top.</summary>
    public const float ShotX = 12f, ShotY = 18f;

    /// <summary>The trail lives as long as the cool-down, then goes (the cannon never removes it).</summary>
    public const float TrailLife = CanonController.CoolDown;

    const int Order = EnemyBodies.BodyOrder;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(Wick, EnemyEffectTemplates.Effect(Wick, Sheet, "cannon_wick", CanonController.LoadTime, null));
        templates.Register(Flash, EnemyEffectTemplates.Effect(Flash, Sheet, "cannon_flash", 0.3f, null));
        templates.Register(Text, TextTemplate());
        templates.Register(Trail, TrailTemplate());
        templates.Register(Cannon, CannonTemplate());
    }

    public static Template CannonTemplate() => new Template(Cannon, go =>
        {
            go.layer = GameLayers.Triggers;
            var mouth = go.AddComponent<BoxCollider2D>();
            mouth.isTrigger = true;
            mouth.size = new Vector2(1.2f, 1.2f);
            mouth.offset = new Vector2(0f, 0.6f);
            var look = go.AddComponent<SpriteRenderer>();
            look.sortingOrder = Order + 3; // over the hero hidden in its barrel
            look.sprite = EnemyArt.Still(Sheet, "cannon_idle");
            go.AddComponent<Vimo.Engine.Animation.Animator>().controller = EnemyAnimators.IdleAndMoves("cannon", Sheet, "cannon_idle",
                ("Fill", "cannon_fill"), ("Fire", "cannon_fire"));
            EnemyArt.Sound(go, "cannon_boom"); // its own source: the boom
            go.AddComponent<ShakeCameraController>().shakeAmount = 0.6f;

            var cannon = go.AddComponent<CanonController>();
            cannon.ForceX = ShotX;
            cannon.ForceY = ShotY;
            cannon.rockFireSound = EnemyArt.Sound(EnemyBodies.Child(go, "Fuse", Vector2.Zero), "fuse_fizz");
            cannon.canonWickPosition = EnemyBodies.Child(go, "WickPoint", new Vector2(-0.55f, 0.9f)).transform;
            cannon.canonFirePosition = EnemyBodies.Child(go, "FirePoint", new Vector2(0.8f, 1.35f)).transform;
            cannon.canonWickParticle = EnemyArt.Template(Wick);
            cannon.canonFireParticle = EnemyArt.Template(Flash);
            cannon.textBlock = EnemyArt.Template(Text);
            cannon.followPlayerBullet = EnemyArt.Template(Trail);
        })
        .Accepts<float>("ForceX", (go, v) => go.GetComponent<CanonController>()!.ForceX = v)
        .Accepts<float>("ForceY", (go, v) => go.GetComponent<CanonController>()!.ForceY = v);

    /// <summary>The shout bubble: it rises a little from the muzzle and is gone after a second.</summary>
    static Template TextTemplate() => new(Text, go =>
    {
        var look = go.AddComponent<SpriteRenderer>();
        look.sortingOrder = 30;
        look.sprite = EnemyArt.Still(Sheet, "cannon_text");
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        rb.velocity = new Vector2(0f, 1f);
        go.AddComponent<DestroyOverTime>().lifeTime = 1f;
    });

    static Template TrailTemplate() => new(Trail, go =>
    {
        go.AddComponent<FollowPlayerBullet>();
        var fx = go.AddComponent<ParticleSystem>();
        fx.looping = true;
        fx.emissionRate = 30f;
        fx.maxParticles = 40;
        fx.startSpeedMin = 0.1f;
        fx.startSpeedMax = 0.5f;
        fx.lifetimeMin = 0.4f;
        fx.lifetimeMax = 0.7f;
        fx.coneAngle = 360f;
        fx.sprite = EnemyArt.Still(Sheet, "cannon_trail");
        fx.startSize = 6f / Sprite.PixelsPerUnit;
        fx.endSizeFactor = 0.3f;
        fx.endColor = new Color(255, 255, 255, 0);
        fx.sortingOrder = Order + 1;
        go.AddComponent<DestroyOverTime>().lifeTime = TrailLife;
    });
}
