/*
 * Builds the object trees for two flying enemies, their shots and a sparkle flash, and registers
 * them by name. Each enemy template has a build action that adds the controller to the root, hangs
 * the body, sounds, muzzle and patrol points below it and wires them into the controller's public
 * fields. The chained Accepts calls name the settings a map may override; the health one reaches
 * through the controller to the body, where the hit points are. Shot, Flash and Pictures are
 * shared builders. The controllers' Start reads speeds and shot counts, so those values belong in
 * place before it runs.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Content;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Enemies.Spooks;

/// <summary>
/// The witch and the ghost: a root that steers, a killable flying body that carries the pictures, and (witch) a
/// holder with the fall-apart parts. Maps place them by the body's centre; the patrol points stand 4 units to
/// either side unless the map gives its own. Their shots are templates of their own.
/// </summary>
public static class SpookTemplates
{
    public const string Witch = "Witch";
    public const string Ghost = "Ghost";
    public const string WitchSpark = "WitchSpark";
    public const string GhostFlame = "GhostFlame";
    public const string Sparkle = "SpookSparkle";

    public const string Sheet = "spooks";
    /// <summary>
    /// Base of the draw order: the glow is one below the bodies, flame and wick one above, shots
    /// two and flashes three above.
    /// </summary>
    const int BodyOrder = EnemyBodies.BodyOrder;

    /// <summary>
    /// The shot and sparkle names are the keys that the enemies pass to EnemyArt.Template below, so
    /// both sides must agree. GhostTemplate(true), the game-over variant, is not registered here;
    /// it carries the same name, Ghost.
    /// </summary>
    public static void Register(TemplateRegistry templates)
    {
        templates.Register(WitchSpark, Shot(WitchSpark, "witch_spark", speed: 6f, spray: 0.4f, "witch_zap", pointsTheWayItFlies: false));
        templates.Register(GhostFlame, Shot(GhostFlame, "ghost_flame", speed: 5f, spray: 0.2f, "ghost_flame", pointsTheWayItFlies: true));
        templates.Register(Sparkle, Flash(Sparkle, "sparkle"));
        templates.Register(Witch, WitchTemplate());
        templates.Register(Ghost, GhostTemplate(decoration: false));
    }

    // ---- the witch ----

    public static Template WitchTemplate() => new Template(Witch, go =>
        {
            EnemyArt.Sound(go, "witch_shriek"); // the root's own sound: the controller takes it as her scream
            var witch = go.AddComponent<WitchController>();
            // These replace the controller's own defaults, such as moveSpeed 2 and jumpForce 4;
            // map settings in turn replace these.
            witch.moveSpeed = 3f;
            witch.jumpForce = 5f;
            witch.distanceToLaugh = 9f;
            witch.distanceToShoot = 7f;
            witch.numberOfShots = 3;

            var size = new Vector2(1.1f, 0.9f);
            var body = EnemyBodies.Child(go, Witch + "Body", Vector2.Zero);
            EnemyBodies.Killable(body, size, health: 3, deathEffect: null); // falling apart is her death effect
            // Gravity pulls her down between hops; without it she would not sink to the height
            // where the next hop starts.
            body.GetComponent<Rigidbody2D>()!.gravityScale = 1f;
            var look = Pictures(body, "witch", "witch_fly");
            body.AddComponent<ObjectLifeTracker>();
            body.AddComponent<ResetOnRespawn>();
            witch.witchToMove = body;
            witch.witchToMoveRigidBody = body.GetComponent<Rigidbody2D>();
            witch.witchAnim = look;
            // On a child of its own, so this AudioSource stays apart from the scream on the root,
            // which the controller finds with GetComponent.
            witch.witchLaughSound = EnemyArt.Sound(EnemyBodies.Child(body, "Cackle", Vector2.Zero), "witch_cackle");
            // Added to the object that has the animator and rigid body, because it looks both up
            // on itself; only the voice, on a child, needs wiring.
            var feeder = body.AddComponent<SpookLook>();
            feeder.voice = witch.witchLaughSound;
            witch.shootSource = EnemyBodies.Child(body, "ShootSource", new Vector2(0.7f, 0.1f)).transform;
            witch.witchBullet = EnemyArt.Template(WitchSpark);
            witch.shootParticle = EnemyArt.Template(Sparkle);

            // Hangs from the root, not the body: the body is gone when the parts are switched on.
            // The controller keeps the holder at the body's place until then.
            var holder = EnemyBodies.Child(go, "PartsHolder", Vector2.Zero);
            witch.partsHolder = holder;
            witch.bodyParts = EnemyBodies.Parts(holder, "witch", 4, size, Sheet);
            witch.particleBlast = EnemyArt.Template(EnemyEffectTemplates.PartsBlast);
            witch.coin = EnemyArt.Template("Coin");

            // Children of the root, which stays put while the body flies: a witch placed at X 10
            // turns at 6 and 14.
            witch.leftPoint = EnemyBodies.Child(go, "LeftPoint", new Vector2(-4f, 0f)).transform;
            witch.rightPoint = EnemyBodies.Child(go, "RightPoint", new Vector2(4f, 0f)).transform;
        })
        .Accepts<float>("moveSpeed", (go, v) => go.GetComponent<WitchController>()!.moveSpeed = v)
        .Accepts<float>("jumpForce", (go, v) => go.GetComponent<WitchController>()!.jumpForce = v)
        .Accepts<float>("distanceToShoot", (go, v) => go.GetComponent<WitchController>()!.distanceToShoot = v)
        .Accepts<int>("numberOfShots", (go, v) => go.GetComponent<WitchController>()!.numberOfShots = v)
        .Accepts<bool>("movingRight", (go, v) => go.GetComponent<WitchController>()!.movingRight = v)
        .Accepts<GameObject>("leftPoint", (go, p) => go.GetComponent<WitchController>()!.leftPoint = p.transform)
        .Accepts<GameObject>("rightPoint", (go, p) => go.GetComponent<WitchController>()!.rightPoint = p.transform)
        .Accepts<int>("myHealth", (go, v) => EnemyBodies.BodyHealth(go.GetComponent<WitchController>()!.witchToMove).myHealth = v);

    // ---- the ghost ----

    /// <param name="decoration">For the game-over screen: no hit points, no contact damage, no shots.</param>
    public static Template GhostTemplate(bool decoration) => new Template(Ghost, go =>
        {
            EnemyArt.Sound(go, "match_strike"); // the root's own sound: the controller lights its candle with it
            var ghost = go.AddComponent<GhostController>();
            ghost.moveSpeed = 1.5f;
            ghost.jumpForce = 3f;
            ghost.distanceToSpook = 8f;
            ghost.distanceToShoot = 7f;
            ghost.canShootAfterSeconds = 2.5f;

            var size = new Vector2(0.9f, 1f);
            var body = EnemyBodies.Child(go, Ghost + "Body", Vector2.Zero);
            // Both branches must leave a Rigidbody2D on the body, since the gravity line below and
            // the controller depend on it.
            if (decoration)
            {
                var rb = body.AddComponent<Rigidbody2D>();
                rb.freezeRotation = true;
                body.AddComponent<BoxCollider2D>().size = size;
            }
            else
            {
                EnemyBodies.Killable(body, size, health: 3, EnemyEffectTemplates.Explosion);
                body.AddComponent<ObjectLifeTracker>();
                body.AddComponent<ResetOnRespawn>();
            }
            // Half the witch's gravity, so it sinks more slowly and seems to float.
            body.GetComponent<Rigidbody2D>()!.gravityScale = 0.5f;
            ghost.ghostAnim = Pictures(body, "ghost", "ghost_float");
            ghost.ghostToMove = body;
            ghost.ghostToMoveRigidBody = body.GetComponent<Rigidbody2D>();
            ghost.ghostSpookSound = EnemyArt.Sound(EnemyBodies.Child(body, "Moan", Vector2.Zero), "ghost_moan");

            // The candle in its hand: the glow behind, the flame, and the wick that smokes when the flame goes out.
            var hand = new Vector2(5.5f / 16f, 2f / 16f);
            // The hand is about (0.34, 0.125) from the body's centre, so the glow sits near (0.34,
            // 0.325) and the shot leaves from about (0.64, 0.225).
            var glow = EnemyBodies.Child(body, "Glow", hand + new Vector2(0f, 0.2f));
            var glowLook = glow.AddComponent<SpriteRenderer>();
            glowLook.sprite = EnemyArt.Still(Sheet, "candle_glow");
            glowLook.sortingOrder = BodyOrder - 1;
            // Alpha 90 of 255 is about 35 percent, so what lies behind still shows through the
            // glow.
            glowLook.color = new Color(255, 255, 255, 90);
            ghost.light = glow;
            ghost.candle = EnemyBodies.Child(body, "Candle", hand);
            EnemyArt.Animated(ghost.candle, Sheet, "candle_flame", BodyOrder + 1);
            // A separate object from the flame: the controller makes the flame transparent after a
            // shot, and the wick has to stay visible to show its smoke.
            var wick = EnemyBodies.Child(body, "Wick", hand);
            ghost.candleAnim = Pictures(wick, "candle", "candle_wick", BodyOrder + 1);
            ghost.shootSource = EnemyBodies.Child(body, "ShootSource", hand + new Vector2(0.3f, 0.1f)).transform;
            // Left null for the decoration; in the game-over scene the controller takes the
            // Decorate path, which does not shoot.
            if (!decoration)
            {
                ghost.ghostBullet = EnemyArt.Template(GhostFlame);
                ghost.shootParticle = EnemyArt.Template(Sparkle);
            }

            ghost.leftPoint = EnemyBodies.Child(go, "LeftPoint", new Vector2(-4f, 0f)).transform;
            ghost.rightPoint = EnemyBodies.Child(go, "RightPoint", new Vector2(4f, 0f)).transform;
        })
        .Accepts<float>("moveSpeed", (go, v) => go.GetComponent<GhostController>()!.moveSpeed = v)
        .Accepts<float>("jumpForce", (go, v) => go.GetComponent<GhostController>()!.jumpForce = v)
        .Accepts<float>("distanceToShoot", (go, v) => go.GetComponent<GhostController>()!.distanceToShoot = v)
        .Accepts<float>("canShootAfterSeconds", (go, v) => go.GetComponent<GhostController>()!.canShootAfterSeconds = v)
        .Accepts<bool>("movingRight", (go, v) => go.GetComponent<GhostController>()!.movingRight = v)
        .Accepts<GameObject>("leftPoint", (go, p) => go.GetComponent<GhostController>()!.leftPoint = p.transform)
        .Accepts<GameObject>("rightPoint", (go, p) => go.GetComponent<GhostController>()!.rightPoint = p.transform)
        .Accepts<int>("myHealth", (go, v) => EnemyBodies.BodyHealth(go.GetComponent<GhostController>()!.ghostToMove).myHealth = v);

    // ---- shots and flashes ----

    static Template Shot(string name, string clip, float speed, float spray, string sound, bool pointsTheWayItFlies) => new(name, go =>
    {
        go.layer = GameLayers.EnemyBullets;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        rb.freezeRotation = true;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.3f, 0.3f);
        box.isTrigger = true;
        EnemyArt.Animated(go, Sheet, clip, BodyOrder + 2);
        // The shot sounds by itself when it appears, so the shooters play nothing for it.
        EnemyArt.Sound(go, sound, playOnAwake: true);
        var shot = go.AddComponent<EnemyBullet>();
        // Positive here; a shooter that faces right flips the sign just after creating the shot.
        shot.moveSpeed = speed;
        shot.spray = spray;
        shot.pointsTheWayItFlies = pointsTheWayItFlies;
        shot.particlesBlast = EnemyArt.Template(EnemyEffectTemplates.HitSpark);
        go.AddComponent<HurtPlayer>().damageToGive = 1;
    });

    static Template Flash(string name, string clip) => new(name, go =>
    {
        EnemyArt.Animated(go, EnemyArt.Effects, clip, BodyOrder + 3);
        // The controllers keep no reference to a flash after creating it, so it has to end itself.
        go.AddComponent<DestroyOverTime>().lifeTime = 0.4f;
    });

    /// <summary>The animator from content/animators; without the sheet, a renderer alone.</summary>
    static Animator? Pictures(GameObject go, string animator, string firstClip, int order = BodyOrder)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sortingOrder = order;
        // Callers must take a null animator: the controllers use ?. on it and SpookLook returns
        // early.
        if (EnemyArt.Atlas(Sheet) == null) return null;
        renderer.sprite = EnemyArt.Still(Sheet, firstClip);
        var anim = go.AddComponent<Animator>();
        anim.controller = AnimatorFile.Load(ContentPaths.Get("animators", animator + ".json"), AtlasLibrary.Current);
        return anim;
    }
}
