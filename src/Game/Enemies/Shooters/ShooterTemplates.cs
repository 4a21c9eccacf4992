using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Enemies.Shooters;

/// <summary>
/// The enemies that stand and shoot or lurk: the green plant (a holder with the plant "GreenPlant" and its
/// dormant head), the skull (a holder with the skull, its flying head and its tombstone, which outlive it),
/// the cauldron, the fish (a holder with the body "FishBody" resting on the pool floor), and their shots.
/// Maps place all of them by their feet.
/// </summary>
public static class ShooterTemplates
{
    public const string Sheet = "enemies2";
    public const string GreenPlant = "GreenPlant";
    public const string PlantSpit = "PlantSpit";
    public const string Skull = "Skull";
    public const string SkullBone = "SkullBone";
    public const string Kessel = "Kessel";
    public const string KesselShot = "KesselShot";
    public const string Fish = "Fish";
    public const string GreenSplash = "GreenSplash";
    public const string ShotBurst = "ShotBurst";

    const int BodyOrder = EnemyBodies.BodyOrder;
    static readonly Color Sap = new(0x8c, 0xe8, 0x6a);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(GreenSplash, EnemyEffectTemplates.Effect(GreenSplash, EnemyArt.Effects, "splash", 0.5f, null, Sap));
        templates.Register(ShotBurst, EnemyEffectTemplates.Effect(ShotBurst, EnemyArt.Effects, "hit_spark", 0.4f, "bullet_burst"));
        templates.Register(PlantSpit, Shot(PlantSpit, "plant_spit", moveSpeed: 6f, spray: 0.6f));
        templates.Register(SkullBone, Shot(SkullBone, "skull_bone", moveSpeed: 7f, spray: 0.3f));
        templates.Register(KesselShot, KesselShotTemplate());
        templates.Register(GreenPlant, PlantTemplate());
        templates.Register(Skull, SkullTemplate());
        templates.Register(Kessel, KesselTemplate());
        templates.Register(Fish, FishTemplate());
    }

    // ---- shots ----

    /// <summary>A straight shot that hurts the hero, bursts on him, the ground or a wall, and goes once off screen.</summary>
    public static Template Shot(string name, string sprite, float moveSpeed, float spray) => new Template(name, go =>
        {
            go.layer = GameLayers.EnemyBullets;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.bodyType = RigidbodyType2D.Dynamic;
            rb.gravityScale = 0f;
            var area = go.AddComponent<CircleCollider2D>();
            area.isTrigger = true;
            area.radius = 0.15f;
            var look = go.AddComponent<SpriteRenderer>();
            look.sortingOrder = BodyOrder + 1;
            look.sprite = EnemyArt.Still(Sheet, sprite);
            var shot = go.AddComponent<EnemyBullet>();
            shot.moveSpeed = moveSpeed;
            shot.spray = spray;
            shot.particlesBlast = EnemyArt.Template(ShotBurst);
            go.AddComponent<HurtPlayer>().damageToGive = 1;
        })
        .Accepts<float>("moveSpeed", (go, v) => go.GetComponent<EnemyBullet>()!.moveSpeed = v)
        .Accepts<float>("spray", (go, v) => go.GetComponent<EnemyBullet>()!.spray = v);

    public static Template KesselShotTemplate() => new Template(KesselShot, go =>
        {
            go.layer = GameLayers.EnemyBullets;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.bodyType = RigidbodyType2D.Dynamic;
            rb.gravityScale = 1.5f; // rises about 3.4 at its launch speed
            var area = go.AddComponent<CircleCollider2D>();
            area.isTrigger = true;
            area.radius = 0.22f;
            EnemyArt.Animated(go, Sheet, "kessel_shot", BodyOrder + 1);
            var shot = go.AddComponent<KesselBullet>();
            shot.ForceY = 10f;
            shot.splashParticles = EnemyArt.Template(GreenSplash);
            go.AddComponent<HurtPlayer>().damageToGive = 1;
        })
        .Accepts<float>("ForceY", (go, v) => go.GetComponent<KesselBullet>()!.ForceY = v);

    /// <summary>
    /// What plant, skull and cauldron share: a hit area that stands on their feet, their picture idling until
    /// "Shoot" plays ART_shoot once, a camera shake and contact damage.
    /// </summary>
    static void Standing(GameObject go, string art, Vector2 area, float shake)
    {
        go.layer = GameLayers.Enemies;
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = area;
        box.offset = new Vector2(0f, area.Y / 2f);
        var look = go.AddComponent<SpriteRenderer>();
        look.sortingOrder = BodyOrder;
        look.sprite = EnemyArt.Still(Sheet, art + "_idle");
        go.AddComponent<Animator>().controller = EnemyAnimators.IdleAndMoves(art, Sheet, art + "_idle", ("Shoot", art + "_shoot"));
        go.AddComponent<ShakeCameraController>().shakeAmount = shake;
        go.AddComponent<HurtPlayer>().damageToGive = 1;
    }

    // ---- green plant ----

    public static Template PlantTemplate() => new Template(GreenPlant, go =>
        {
            var plant = EnemyBodies.Child(go, GreenPlant, Vector2.Zero);
            plant.tag = "Enemy"; // a stomp bounces the hero off it as well as killing it
            Standing(plant, "plant", new Vector2(0.8f, 1.2f), shake: 0.3f);
            plant.AddComponent<RandomAnimatorSpeed>(); // plants side by side sway out of step
            EnemyArt.Sound(plant, "plant_spit");
            plant.AddComponent<ObjectLifeTracker>();

            var controller = plant.AddComponent<GreenPlantController>();
            controller.spawnPosition = EnemyBodies.Child(plant, "SpawnPoint", new Vector2(-0.45f, 1.0f)).transform;
            controller.bullet = EnemyArt.Template(PlantSpit);
            controller.deathParticle = EnemyArt.Template(EnemyEffectTemplates.Explosion);
            controller.greenParticle = EnemyArt.Template(GreenSplash);
            controller.timeBetweenShots = 1.6f;
            controller.shootFromDistance = 7f;
            controller.theHead = Head(go);
        })
        .Accepts<float>("timeBetweenShots", (go, v) => PlantOf(go).timeBetweenShots = v)
        .Accepts<float>("shootFromDistance", (go, v) => PlantOf(go).shootFromDistance = v);

    static GreenPlantController PlantOf(GameObject holder) => holder.GetComponentInChildren<GreenPlantController>(includeInactive: true)!;

    /// <summary>
    /// The bomb the plant's head becomes: it drops where the head was and blows up after its first landing.
    /// Tagged "Rock", so its blast costs nearby enemies; on the hero's bullets layer, so it spares the hero.
    /// </summary>
    static GameObject Head(GameObject holder)
    {
        var head = EnemyBodies.Child(holder, "PlantHead", new Vector2(0f, 1.05f));
        head.tag = "Rock";
        var rb = head.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Dynamic;
        rb.gravityScale = EnemyBodies.GravityScale;
        rb.velocity = new Vector2(0f, 3f);
        var ball = head.AddComponent<CircleCollider2D>();
        ball.radius = 0.3f;
        EnemyArt.Animated(head, Sheet, "plant_head", BodyOrder);
        head.AddComponent<ShakeCameraController>().shakeAmount = 0.5f;
        var bomb = head.AddComponent<GreenPlantHead>();
        bomb.myCollider = ball;
        bomb.beepSound = EnemyArt.Sound(head, "head_beep");
        bomb.beepSound.loop = true;
        bomb.deathParticle = EnemyArt.Template(EnemyEffectTemplates.Explosion);
        bomb.greenParticle = EnemyArt.Template(GreenSplash);
        head.AddComponent<WaterDeath>().waterSplashParticles = EnemyArt.Template(EffectNames.WaterSplash);
        head.SetActive(false);
        return head;
    }

    // ---- skull ----

    public static Template SkullTemplate() => new Template(Skull, go =>
        {
            var tombstone = EnemyBodies.Child(go, "Tombstone", Vector2.Zero);
            var stone = tombstone.AddComponent<SpriteRenderer>();
            stone.sortingOrder = BodyOrder - 1;
            stone.sprite = EnemyArt.Still(Sheet, "skull_tombstone");
            tombstone.SetActive(false);

            var skull = EnemyBodies.Child(go, "SkullBody", Vector2.Zero);
            Standing(skull, "skull", new Vector2(0.8f, 0.9f), shake: 0.3f);
            EnemyArt.Sound(skull, "skull_spit");

            var controller = skull.AddComponent<SkullController>();
            controller.spawnPosition = EnemyBodies.Child(skull, "SpawnPoint", new Vector2(-0.4f, 0.3f)).transform;
            controller.bullet = EnemyArt.Template(SkullBone);
            controller.deathParticle = EnemyArt.Template(EnemyEffectTemplates.Explosion);
            controller.shootFromDistance = 8f;
            controller.tombstoneMark = tombstone;
            controller.theHead = FlyingSkull(go);
        })
        .Accepts<float>("shootFromDistance", (go, v) => go.GetComponentInChildren<SkullController>(includeInactive: true)!.shootFromDistance = v);

    /// <summary>The skull knocked off its stand: it flies up spinning and blinks out after landing.</summary>
    static GameObject FlyingSkull(GameObject holder)
    {
        var head = EnemyBodies.Child(holder, "SkullHead", new Vector2(0f, 0.5f));
        head.layer = GameLayers.Inactive;
        var rb = head.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Dynamic;
        rb.gravityScale = EnemyBodies.GravityScale;
        head.AddComponent<CircleCollider2D>().radius = 0.3f;
        var look = head.AddComponent<SpriteRenderer>();
        look.sortingOrder = BodyOrder + 1;
        look.sprite = EnemyArt.Still(Sheet, "skull_idle");
        var burst = head.AddComponent<EnemyBurst>();
        burst.burstForceX = 2f;
        burst.burstForceY = 9f;
        burst.rotationForce = 540f;
        head.AddComponent<DestroyOverTime>().lifeTime = 4f;
        head.SetActive(false);
        return head;
    }

    // ---- cauldron ----

    public static Template KesselTemplate() => new Template(Kessel, go =>
        {
            Standing(go, "kessel", new Vector2(1.1f, 1f), shake: 0.2f);
            go.AddComponent<RandomAnimatorSpeed>(); // pots side by side bubble out of step
            var kessel = go.AddComponent<KesselController>();
            kessel.bullet = EnemyArt.Template(KesselShot);
            kessel.splashParticles = EnemyArt.Template(GreenSplash);
        });

    // ---- fish ----

    public static Template FishTemplate() => new Template(Fish, go =>
        {
            var size = new Vector2(1f, 0.75f); // as tall as its picture, which then rests on the pool floor
            var body = EnemyBodies.Child(go, "FishBody", new Vector2(0f, size.Y / 2f)); // resting on the pool floor
            EnemyBodies.Killable(body, size, health: 2, EnemyEffectTemplates.Explosion);
            // Its solid box alone: water entering a second, smaller area a step later would splash it twice.
            var boxes = new List<BoxCollider2D>();
            body.GetComponents(boxes);
            foreach (var box in boxes) box.enabled = !box.isTrigger;
            EnemyArt.Animated(body, Sheet, "fish_leap", BodyOrder);
            body.AddComponent<ObjectLifeTracker>();
            var fish = body.AddComponent<FishController>();
            EnemyArt.Sound(body, "fish_chomp");
            fish.distanceToAwake = 6f;
            fish.forceY = 18f; // clears a pool 1.5 deep by 3 to 4.5; the higher leaps come back fast enough to splash
            fish.timeBetweenJumps = 1.5f;
            fish.splashParticle = EnemyArt.Template(EffectNames.WaterSplash);
            fish.burstParticle = EnemyArt.Template(EnemyEffectTemplates.HitSpark);
        })
        .Accepts<float>("distanceToAwake", (go, v) => FishOf(go).distanceToAwake = v)
        .Accepts<float>("forceY", (go, v) => FishOf(go).forceY = v)
        .Accepts<float>("timeBetweenJumps", (go, v) => FishOf(go).timeBetweenJumps = v)
        .Accepts<int>("myHealth", (go, v) => EnemyBodies.BodyHealth(FishOf(go).gameObject).myHealth = v);

    static FishController FishOf(GameObject holder) => holder.GetComponentInChildren<FishController>(includeInactive: true)!;
}
