using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Particles;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Enemies.Flyers;

/// <summary>
/// The bat (a holder that steers, a killable body named "BatBody" that it moves by hand, and a holder with the
/// pieces it falls apart into), the crow with its egg and feathers, and the area that sends crows in.
/// Maps place the bat where it hangs, by its middle.
/// </summary>
public static class FlyerTemplates
{
    public const string Sheet = "enemies2";
    public const string Bat = "Bat";
    public const string Crow = "Crow";
    public const string CrowSpawnerClass = "CrowSpawner";
    public const string CrowEgg = "CrowEgg";
    public const string Feathers = "CrowFeathers";
    public const string EggSplat = "EggSplat";

    const int BodyOrder = EnemyBodies.BodyOrder;
    static readonly Color EggYolk = new(0xff, 0xe8, 0x9a);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(Feathers, FeatherBurst());
        templates.Register(EggSplat, EnemyEffectTemplates.Effect(EggSplat, EnemyArt.Effects, "dust", 0.5f, "bullet_burst", EggYolk));
        templates.Register(CrowEgg, EggTemplate());
        templates.Register(Crow, CrowTemplate());
        templates.Register(CrowSpawnerClass, SpawnerTemplate());
        templates.Register(Bat, BatTemplate());
    }

    // ---- bat ----

    public static Template BatTemplate() => new Template(Bat, go =>
        {
            var bat = go.AddComponent<BatController>();
            bat.moveSpeed = 3f;
            bat.wakeUpDistance = 6f;
            EnemyArt.Sound(go, "bat_screech");

            var size = new Vector2(0.8f, 0.6f);
            var body = EnemyBodies.Child(go, "BatBody", Vector2.Zero);
            EnemyBodies.Killable(body, size, health: 2, deathEffect: null); // falling apart is its death effect
            // It flies through walls and is put where it goes: no gravity, no solid box, only its hit area.
            var rb = body.GetComponent<Rigidbody2D>()!;
            rb.bodyType = RigidbodyType2D.Kinematic;
            rb.gravityScale = 0f;
            body.GetComponent<BoxCollider2D>()!.enabled = false;
            var look = body.AddComponent<SpriteRenderer>();
            look.sortingOrder = BodyOrder;
            look.sprite = EnemyArt.Still(Sheet, "bat_hang");
            body.AddComponent<Animator>().controller = BatAnimator();
            body.AddComponent<RandomAnimatorSpeed>(); // a roost of bats does not flutter in step
            body.AddComponent<ObjectLifeTracker>();
            bat.batToMoveAnim = body.GetComponent<Animator>();
            bat.batToMoveRigidBody = rb;

            var holder = EnemyBodies.Child(go, "BatHolder", Vector2.Zero);
            bat.batHolder = holder;
            bat.bodyParts = EnemyBodies.Parts(holder, "bat", 3, size, Sheet);
            bat.particleBlast = EnemyArt.Template(EnemyEffectTemplates.PartsBlast);
            bat.coin = EnemyArt.Template("Coin");
        })
        .Accepts<float>("moveSpeed", (go, v) => go.GetComponent<BatController>()!.moveSpeed = v)
        .Accepts<float>("wakeUpDistance", (go, v) => go.GetComponent<BatController>()!.wakeUpDistance = v)
        .Accepts<int>("myHealth", (go, v) => EnemyBodies.BodyHealth(go.GetComponent<BatController>()!.batToMoveRigidBody?.gameObject).myHealth = v);

    /// <summary>Hangs asleep, wakes once "Awake" is set, then flies; it never goes back to sleep.</summary>
    static AnimatorController BatAnimator()
    {
        var controller = new AnimatorController("bat").AddBool("Awake");
        AnimationClip? hang = EnemyArt.Clip(Sheet, "bat_hang"), wake = EnemyArt.Clip(Sheet, "bat_wake"), fly = EnemyArt.Clip(Sheet, "bat_fly");
        if (hang == null || wake == null || fly == null) return controller;
        controller.AddState("Hang", hang);
        controller.AddState("Wake", wake);
        controller.AddState("Fly", fly);
        controller.AddTransition("Hang", "Wake").When("Awake");
        controller.AddTransition("Wake", "Fly", hasExitTime: true);
        return controller;
    }

    // ---- crow ----

    /// <summary>
    /// Not tagged "Enemy": a stomp gives no bounce, but the crow's own death (shake, explosion, feathers) always
    /// runs. A kinematic body, so the trigger scan sees it as it is put along its path.
    /// </summary>
    public static Template CrowTemplate() => new Template(Crow, go =>
        {
            go.layer = GameLayers.Enemies;
            go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            var area = go.AddComponent<BoxCollider2D>();
            area.isTrigger = true;
            area.size = new Vector2(1f, 0.7f);
            var look = go.AddComponent<SpriteRenderer>();
            look.sortingOrder = BodyOrder;
            look.sprite = EnemyArt.Still(Sheet, "crow_fly");
            go.AddComponent<Animator>().controller = EnemyAnimators.IdleAndMoves("crow", Sheet, "crow_fly", ("Fart", "crow_lay"));

            var crow = go.AddComponent<CrowController>();
            crow.moveSpeed = 3.5f;
            crow.myExplosion = EnemyArt.Template(EnemyEffectTemplates.Explosion);
            crow.myFeathers = EnemyArt.Template(Feathers);
            crow.myBulletEgg = EnemyArt.Template(CrowEgg);
            crow.crowSound1 = EnemyArt.Sound(go, "crow_caw_1");
            crow.crowSound2 = EnemyArt.Sound(EnemyBodies.Child(go, "Caw2", Vector2.Zero), "crow_caw_2");
            go.AddComponent<HurtPlayer>().damageToGive = 1;
        })
        .Accepts<float>("moveSpeed", (go, v) => go.GetComponent<CrowController>()!.moveSpeed = v);

    public static Template EggTemplate() => new(CrowEgg, go =>
    {
        go.layer = GameLayers.EnemyBullets;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Dynamic;
        rb.gravityScale = 1f;
        var area = go.AddComponent<CircleCollider2D>();
        area.isTrigger = true;
        area.radius = 0.2f;
        var look = go.AddComponent<SpriteRenderer>();
        look.sortingOrder = BodyOrder + 1;
        look.sprite = EnemyArt.Still(Sheet, "crow_egg");
        go.AddComponent<CrowEggBullet>().particlesBlast = EnemyArt.Template(EggSplat);
        go.AddComponent<HurtPlayer>().damageToGive = 1;
        go.AddComponent<WaterDeath>().waterSplashParticles = EnemyArt.Template(EffectNames.WaterSplash);
        go.AddComponent<DestroyOverTime>().lifeTime = 6f; // an egg laid over a pit falls for ever otherwise
    });

    static Template FeatherBurst() => new(Feathers, go =>
    {
        var fx = go.AddComponent<ParticleSystem>();
        fx.maxParticles = 8;
        fx.burstCount = 8;
        fx.duration = 0.05f;
        fx.startSpeedMin = 1f;
        fx.startSpeedMax = 3f;
        fx.lifetimeMin = 0.8f;
        fx.lifetimeMax = 1.4f;
        fx.coneAngle = 360f;
        fx.gravityModifier = 0.15f; // feathers drift down
        fx.sprite = EnemyArt.Still(Sheet, "crow_feather");
        fx.startSize = 7f / Sprite.PixelsPerUnit;
        fx.endColor = new Color(255, 255, 255, 0);
        fx.sortingOrder = 20;
        fx.stopAction = ParticleStopAction.Destroy;
    });

    // ---- spawner ----

    public static Template SpawnerTemplate() => new Template(CrowSpawnerClass, go =>
        {
            go.layer = GameLayers.Triggers;
            var area = go.AddComponent<BoxCollider2D>();
            area.isTrigger = true;
            area.size = new Vector2(2f, 6f);
            var spawner = go.AddComponent<CrowSpawner>();
            spawner.crowToSpawn = EnemyArt.Template(Crow);
            spawner.collisionsBeforeFirstSpawn = 1;
            spawner.minTimeBetweenSpawns = 4f;
        })
        .Accepts<int>("collisionsBeforeFirstSpawn", (go, v) => go.GetComponent<CrowSpawner>()!.collisionsBeforeFirstSpawn = v)
        .Accepts<float>("minTimeBetweenSpawns", (go, v) => go.GetComponent<CrowSpawner>()!.minTimeBetweenSpawns = v)
        .Accepts<Vector2>("size", (go, v) => go.GetComponent<BoxCollider2D>()!.size = v);
}
