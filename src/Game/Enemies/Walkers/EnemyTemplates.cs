/*
 * Builds the walking enemies and the fat pool as named templates and puts them in the registry.
 * Each template pairs a build step, which assembles the object and wires its components together,
 * with a list of properties that may be set on the built object. The setters look their component
 * up again, so a build step has to add whatever its setters name. Single-object enemies carry
 * health and controller together; the grouped ones keep the controller on a root that outlives the
 * body, which is what lets them fall apart afterwards.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Collectibles;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Enemies.Walkers;

/// <summary>
/// The walking enemies. Walkers and cats are one object; zombies, skeletons and spiders are a root that steers,
/// a killable moving body, a holder that follows the body with the fall-apart parts, and (zombies) two patrol
/// points beside them. Maps place every enemy by its feet; the moving bodies of the groups have their origin at
/// their centre (the spider's wall probe starts there).
/// </summary>
public static class EnemyTemplates
{
    /// <summary>
    /// These names serve as registry keys and as the templates' own names; Zombie and Skeleton also
    /// become the prefix of their body's name.
    /// </summary>
    public const string Walker = "Walker";
    public const string Zombie = "Zombie";
    public const string Skeleton = "Skeleton";
    public const string Spider = "Spider";
    public const string Cat = "Cat";
    public const string FatSplashArea = "FatSplash";

    const int BodyOrder = EnemyBodies.BodyOrder;

    public static void Register(TemplateRegistry templates)
    {
        // Covers the effects the enemies name themselves, such as the explosion and the parts
        // blast. The water splash is registered by HazardTemplates.
        EnemyEffectTemplates.Register(templates);
        templates.Register(Walker, WalkerTemplate());
        // Zombie and skeleton share one build and differ only in art and health: 5 against 3.
        templates.Register(Zombie, Patroller(Zombie, "zombie", 5, new Vector2(0.6f, 1.2f), 5));
        templates.Register(Skeleton, Patroller(Skeleton, "skeleton", 3, new Vector2(0.6f, 1.2f), 5));
        templates.Register(Spider, SpiderTemplate());
        templates.Register(Cat, CatTemplate());
        templates.Register(FatSplashArea, FatSplashTemplate());
    }

    // ---- the snail ----

    public static Template WalkerTemplate() => new Template(Walker, go =>
        {
            // Killable supplies the rigid body that EnemyBasic looks up in Start and the health
            // component that the myHealth setter writes to.
            EnemyBodies.Killable(go, new Vector2(0.9f, 0.6f), health: 3, EnemyEffectTemplates.Explosion, originAtFeet: true);
            EnemyArt.Animated(go, EnemyArt.Sheet, "walker_walk", BodyOrder);
            var walker = go.AddComponent<EnemyBasic>();
            // No patrol points are made here. Until a map gives a left point, the snail starts out
            // to the left and does not turn, since EnemyBasic skips a missing point.
            walker.moveSpeed = 1f;
            go.AddComponent<ResetOnRespawn>();
            SinksInWater(go);
            go.AddComponent<ObjectLifeTracker>(); // by its own placed name: a snail killed before the cave stays dead
        })
        .Accepts<float>("moveSpeed", (go, v) => go.GetComponent<EnemyBasic>()!.moveSpeed = v)
        .Accepts<bool>("movingRight", (go, v) => go.GetComponent<EnemyBasic>()!.movingRight = v)
        .Accepts<GameObject>("leftPoint", (go, p) => go.GetComponent<EnemyBasic>()!.leftPoint = p.transform)
        .Accepts<GameObject>("rightPoint", (go, p) => go.GetComponent<EnemyBasic>()!.rightPoint = p.transform)
        .Accepts<int>("myHealth", (go, v) => go.GetComponent<EnemyHealthController>()!.myHealth = v);

    // ---- zombie and skeleton ----

    /// <param name="art">Clip prefix in the enemy sheet: "zombie" gives zombie_walk and zombie_part_0...</param>
    public static Template Patroller(string className, string art, int health, Vector2 size, int parts) => new Template(className, go =>
        {
            // The controller sits on the root, not on the body, so it is still running when the
            // body is destroyed and can release the parts.
            var zombie = go.AddComponent<ZombieController>();
            // The controller's Start multiplies this by 0.8 to 1.2, so a zombie walks at 1.2 to
            // 1.8.
            zombie.moveSpeed = 1.5f;
            EnemyArt.Sound(go, "zombie_groan"); // the root's own sound: the controller finds it as its scream

            // The body stands on its feet like its picture, so the art is not drawn floating.
            var body = EnemyBodies.Child(go, className + "Body", Vector2.Zero);
            EnemyBodies.Killable(body, size, health, deathEffect: null, originAtFeet: true); // falling apart is its death effect
            EnemyArt.Animated(body, EnemyArt.Sheet, art + "_walk", BodyOrder);
            body.AddComponent<ObjectLifeTracker>();
            body.AddComponent<ResetOnRespawn>();
            // Both references must belong to the same body: the controller pushes the rigid body,
            // but takes the loss of the object as the zombie's death.
            zombie.zombieToMove = body;
            zombie.zombieToMoveRigidBody = body.GetComponent<Rigidbody2D>();
            // WaterDeath only switches the body off. The controller's reference stays valid, so a
            // drowned zombie does not fall apart or drop a coin.
            SinksInWater(body);

            // The holder is a sibling of the body, not its child, so the parts survive when the
            // body is destroyed.
            var holder = EnemyBodies.Child(go, "PartsHolder", new Vector2(0f, size.Y / 2f));
            zombie.zombieHolder = holder;
            zombie.bodyParts = EnemyBodies.Parts(holder, art, parts, size);
            zombie.particleBlast = EnemyArt.Template(EnemyEffectTemplates.PartsBlast);
            zombie.coin = EnemyArt.Template("Coin");

            // The points hang on the root, which the controller does not move, so they stay put
            // while the body walks. A zombie placed at x = 10 patrols from 7 to 13.
            zombie.leftPoint = EnemyBodies.Child(go, "LeftPoint", new Vector2(-3f, 0f)).transform;
            zombie.rightPoint = EnemyBodies.Child(go, "RightPoint", new Vector2(3f, 0f)).transform;
        })
        .Accepts<float>("moveSpeed", (go, v) => go.GetComponent<ZombieController>()!.moveSpeed = v)
        .Accepts<bool>("movingRight", (go, v) => go.GetComponent<ZombieController>()!.movingRight = v)
        .Accepts<GameObject>("leftPoint", (go, p) => go.GetComponent<ZombieController>()!.leftPoint = p.transform)
        .Accepts<GameObject>("rightPoint", (go, p) => go.GetComponent<ZombieController>()!.rightPoint = p.transform)
        .Accepts<int>("myHealth", (go, v) => EnemyBodies.BodyHealth(go.GetComponent<ZombieController>()!.zombieToMove).myHealth = v);

    // ---- spider ----

    public static Template SpiderTemplate() => new Template(Spider, go =>
        {
            var spider = go.AddComponent<SpiderController>();
            // Positive means left for the spider. Its Start spreads the value to between 1.6 and
            // 2.4.
            spider.moveSpeed = 2f;
            // This box belongs on the root: SpiderController switches off the box it finds beside
            // itself on waking, and the size setter changes the same one.
            var wake = go.AddComponent<BoxCollider2D>();
            wake.isTrigger = true;
            // Centred on the root, it reaches 4 to either side and 2 up and down.
            wake.size = new Vector2(8f, 4f);

            var size = new Vector2(0.9f, 0.5f);
            // Half the height lifts the centre 0.25 above the feet, so the probe's ray runs above
            // the ground and not along it.
            var body = EnemyBodies.Child(go, "SpiderBody", new Vector2(0f, size.Y / 2f));
            EnemyBodies.Killable(body, size, health: 2, deathEffect: null);
            EnemyArt.Animated(body, EnemyArt.Sheet, "spider_crawl", BodyOrder);
            var probe = body.AddComponent<ChangeDirection>();
            // The probe turns the spider by reversing the controller's moveSpeed; without this
            // link Flip returns at once and walls are ignored.
            probe.myParent = spider;
            // The mask holds one bit per layer, so the two are joined with a bitwise or; other
            // layers do not turn the spider.
            probe.whatIsWall = (1 << GameLayers.Ground) | (1 << GameLayers.Destructibles);
            body.AddComponent<ObjectLifeTracker>();
            body.AddComponent<ResetOnRespawn>();
            spider.spiderToMove = body;
            spider.spiderToMoveRigidBody = body.GetComponent<Rigidbody2D>();
            // As with the zombie, drowning leaves the body object in place, so no parts or coin
            // follow.
            SinksInWater(body);

            var holder = EnemyBodies.Child(go, "PartsHolder", new Vector2(0f, size.Y / 2f));
            spider.partsHolder = holder;
            spider.bodyParts = EnemyBodies.Parts(holder, "spider", 4, size);
            spider.particleBlast = EnemyArt.Template(EnemyEffectTemplates.PartsBlast);
            spider.coin = EnemyArt.Template("Coin");
        })
        .Accepts<float>("moveSpeed", (go, v) => go.GetComponent<SpiderController>()!.moveSpeed = v)
        .Accepts<Vector2>("size", (go, v) => go.GetComponent<BoxCollider2D>()!.size = v)
        .Accepts<int>("myHealth", (go, v) => EnemyBodies.BodyHealth(go.GetComponent<SpiderController>()!.spiderToMove).myHealth = v);

    // ---- cat ----

    public static Template CatTemplate() => new Template(Cat, go =>
        {
            EnemyBodies.Killable(go, new Vector2(0.8f, 0.6f), health: 3, EnemyEffectTemplates.Explosion, originAtFeet: true);
            // Has to follow Killable, which adds the rigid body. Pounce later clears the flag.
            go.GetComponent<Rigidbody2D>()!.isKinematic = true; // sits still until its first pounce
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.sortingOrder = BodyOrder;
            renderer.sprite = EnemyArt.Still(EnemyArt.Sheet, "cat_idle");
            go.AddComponent<Animator>().controller = CatAnimator();

            // CatController takes the root's AudioSource as its hiss and raises the pitch at each
            // leap.
            EnemyArt.Sound(go, "cat_hiss");
            var cat = go.AddComponent<CatController>();
            // The meow sits on a child so that the root keeps a single source and the lookup in
            // Start cannot pick the wrong one.
            cat.miawSound = EnemyArt.Sound(EnemyBodies.Child(go, "Miaw", Vector2.Zero), "cat_meow");
            // Despite the name, the two jump forces are used directly as a velocity, so the body's
            // mass does not change the leap.
            cat.jumpForceX = 4f;
            cat.jumpForceY = 9f;
            cat.awakeDistance = 4f;
            cat.timeBetweenAwakes = 3f;
            go.AddComponent<ResetOnRespawn>();
            SinksInWater(go);
            go.AddComponent<ObjectLifeTracker>();
        })
        .Accepts<float>("jumpForceX", (go, v) => go.GetComponent<CatController>()!.jumpForceX = v)
        .Accepts<float>("jumpForceY", (go, v) => go.GetComponent<CatController>()!.jumpForceY = v)
        .Accepts<float>("awakeDistance", (go, v) => go.GetComponent<CatController>()!.awakeDistance = v)
        .Accepts<float>("timeBetweenAwakes", (go, v) => go.GetComponent<CatController>()!.timeBetweenAwakes = v)
        .Accepts<int>("myHealth", (go, v) => go.GetComponent<EnemyHealthController>()!.myHealth = v);

    /// <summary>Idle, a leap, a fall, and back to idle on landing; without the sheet only the parameters.</summary>
    static AnimatorController CatAnimator()
    {
        // The parameters are added before the clips are checked, so the names CatController sets
        // exist even when there is no art.
        var controller = new AnimatorController("cat").AddBool("Jump").AddBool("IsFalling").AddTrigger("Idle");
        AnimationClip? idle = EnemyArt.Clip(EnemyArt.Sheet, "cat_idle"), pounce = EnemyArt.Clip(EnemyArt.Sheet, "cat_pounce");
        if (idle == null || pounce == null) return controller;
        controller.AddState("Idle", idle);
        controller.AddState("Jump", pounce);
        // A missing rest clip is no reason to give up the states: the fall then shows the pounce
        // clip.
        controller.AddState("Fall", EnemyArt.Clip(EnemyArt.Sheet, "cat_rest") ?? pounce);
        // Starting from any state lets the cat leap even if it has not returned to Idle.
        controller.AddAnyStateTransition("Jump").When("Jump");
        controller.AddTransition("Jump", "Fall").When("IsFalling");
        // CatController sets this trigger when a collision finds the body without vertical speed.
        controller.AddTransition("Fall", "Idle").When("Idle");
        return controller;
    }

    /// <summary>A walker that walks or falls into water is gone with a splash.</summary>
    static void SinksInWater(GameObject body) =>
        body.AddComponent<WaterDeath>().waterSplashParticles = EnemyArt.Template(EffectNames.WaterSplash);

    // ---- fat pool ----

    public static Template FatSplashTemplate() => new Template(FatSplashArea, go =>
        {
            go.layer = GameLayers.Triggers;
            var area = go.AddComponent<BoxCollider2D>();
            area.isTrigger = true;
            area.size = new Vector2(2f, 0.5f);
            // Water uses the same component with its own splash; here the effect is grease.
            go.AddComponent<FatSplash>().fatSplash = EnemyArt.Template(EnemyEffectTemplates.GreaseSplash);
        })
        .Accepts<Vector2>("size", (go, v) => go.GetComponent<BoxCollider2D>()!.size = v);
}
