/*
 * Builds the templates for Jean's fight and registers them by class name. Each template pairs a
 * builder, which adds components to a game object, with Accepts setters that take values and links
 * from the map. The templates lean on one another: Jean's builder looks up the pebble by its class
 * name, and the cut-scene holds the wall as leftBounds to switch it on. The tags, animator
 * parameters and component order set here are what JeanController and the wall's size setter rely
 * on.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Bosses.Frame;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Enemies;
using Vimo.Game.Enemies.Walkers;
using Vimo.Game.Texts;

namespace Vimo.Game.Bosses.Jean;

/// <summary>
/// Jean (origin at his feet, facing right), his slingshot pebble, the yard's wall that closes behind the hero
/// (sized by the map, switched off until the cut-scene) and the cut-scene trigger.
/// </summary>
public static class JeanTemplates
{
    public const string JeanClass = "Jean";
    public const string CutSceneClass = "BossCutScene";
    public const string PebbleClass = "JeanPebble";
    public const string WallClass = "ArenaWall";
    const string Sheet = BossTemplates.Sheet;
    /// <summary>
    /// Drawing order the other pieces are placed around: the pebble at 11 shows in front of Jean,
    /// the gate at 7 behind him.
    /// </summary>
    const int BodyOrder = 9;
    static readonly Vector2 Size = new(1.5f, 2.3f);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(PebbleClass, Pebble());
        templates.Register(JeanClass, JeanTemplate());
        templates.Register(WallClass, Wall());
        templates.Register(CutSceneClass, BossTemplates.CutScene<BossCutScene>(CutSceneClass, BossTexts.JeanIntro1, BossTexts.JeanIntro2, BossTexts.JeanIntro3)
            .Accepts<GameObject>("leftBounds", (go, p) => go.GetComponent<BossCutScene>()!.leftBounds = p));
    }

    static Template JeanTemplate()
    {
        // The animator controller and the debris template are made once, outside the builder, and
        // shared by each Jean built from this template.
        AnimatorController moves = Moves();
        Template debris = BossTemplates.Debris("JeanParts", "jean_part", 4);
        return new Template(JeanClass, go =>
            {
                // One solid box: walls, shots and the hero all meet him there, once.
                BossTemplates.Body(go, Size, hurt: null, mass: 30f, new PhysicsMaterial2D("Jean") { friction = 0f });
                TemplateArt.Animated(go, moves, BodyOrder);
                var jean = go.AddComponent<JeanController>();
                // The yell goes on Jean's own object because JeanController.Start fetches
                // jeanScream from there with GetComponent; the other two sounds sit on children,
                // so they can't be picked up in its place.
                EnemyArt.Sound(go, "jean_yell");
                jean.elasticSound = EnemyArt.Sound(BossTemplates.Child(go, "Elastic", Vector2.Zero), "slingshot_twang");
                jean.stoneSound = EnemyArt.Sound(BossTemplates.Child(go, "Stone", Vector2.Zero), "wall_crash");
                jean.myHealth = 90;
                // Replaces the class default of 2: the daze starts at 3 seconds and needs about 23
                // crashes to shrink to 0.7.
                jean.breakTime = 3f;
                jean.moveSpeed = 7f;
                jean.flashLength = 0.1f;
                jean.hitParticles = EnemyArt.Template(EnemyEffectTemplates.HitSpark);
                BossTemplates.DeathPieces(jean, debris, explosions: 8, between: 0.5f);
                jean.myBullet = EnemyArt.Template(PebbleClass);
                // Knee-high: the hero jumps his stones.
                jean.bulletSpawnTransform = BossTemplates.Child(go, "BulletSpawn", new Vector2(0.6f, 0.6f)).transform;
                jean.zombie = EnemyArt.Template(EnemyTemplates.Zombie);
                jean.skeleton = EnemyArt.Template(EnemyTemplates.Skeleton);
                jean.firstTextToDisplay = BossTexts.JeanTaunt;
                jean.secondTextToDisplay = BossTexts.JeanDeath;
                jean.hugeBullet = BossTemplates.HugeBullet(go.transform, new Vector2(60f, 24f));
            })
            .Accepts<GameObject>("bossLevelEnd", (go, p) => go.GetComponent<JeanController>()!.bossLevelEnd = p)
            .Accepts<GameObject>("caveHidden", (go, p) => go.GetComponent<JeanController>()!.caveHidden = p)
            .Accepts<GameObject>("caveVisible", (go, p) => go.GetComponent<JeanController>()!.caveVisible = p)
            .Accepts<int>("myHealth", (go, v) => go.GetComponent<JeanController>()!.myHealth = v)
            .Accepts<float>("moveSpeed", (go, v) => go.GetComponent<JeanController>()!.moveSpeed = v);
    }

    // A pebble shot straight from the slingshot, at head height.
    static Template Pebble() => new(PebbleClass, go =>
    {
        go.layer = GameLayers.EnemyBullets;
        var rb = go.AddComponent<Rigidbody2D>();
        // A kinematic body isn't pulled down by gravity, so the pebble keeps its height.
        rb.bodyType = RigidbodyType2D.Kinematic;
        TemplateArt.TriggerCircle(go, 0.18f);
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = EnemyArt.Still(Sheet, "jean_pebble");
        look.sortingOrder = BodyOrder + 2;
        go.AddComponent<HurtPlayer>().damageToGive = 1;
        var flight = go.AddComponent<EnemyBullet>();
        // Fast enough that a hero who jumps it is down again before Jean charges.
        flight.moveSpeed = 16f;
        flight.spray = 0.3f;
        flight.particlesBlast = EnemyArt.Template(EnemyEffectTemplates.HitSpark);
        // Clears away a pebble that meets nothing: at speed 16 it could cover about 96 units in
        // this time, well beyond the 34 units of the arena.
        go.AddComponent<DestroyOverTime>().lifeTime = 6f;
    });

    // The wall that shuts the yard behind the hero: solid, and a wall to Jean.
    static Template Wall() => new Template(WallClass, go =>
        {
            // JeanController looks for this tag; without it he would be stopped by the gate but
            // never crash, and so never turn.
            go.tag = "Wall";
            go.layer = GameLayers.Ground;
            go.AddComponent<BoxCollider2D>().size = new Vector2(1f, 10f);
            // Like the map's walls, a thin area over its faces that runners into it meet.
            var faces = go.AddComponent<BoxCollider2D>();
            // A tenth wider than the solid box, so it stands out 0.05 on each side. A runner held
            // off by the solid box still enters this trigger.
            faces.size = new Vector2(1.1f, 10f);
            faces.isTrigger = true;
            var look = go.AddComponent<SpriteRenderer>();
            look.sprite = EnemyArt.Still(Sheet, "yard_gate");
            look.sortingOrder = BodyOrder - 2;
            // Built switched off, so the hero can walk in; BossCutScene.OpeningExtras switches it
            // on.
            go.SetActive(false);
        })
        .Accepts<Vector2>("size", (go, size) =>
        {
            var boxes = new List<BoxCollider2D>();
            go.GetComponents(boxes);
            // The boxes come in the order they were added, solid first and trigger second, so the
            // builder must keep that order. A map size of 2 by 12 gives a solid box of 2 by 12 and
            // a trigger of 2.1 by 12.
            boxes[0].size = size;
            boxes[1].size = new Vector2(size.X + 0.1f, size.Y);
        });

    static AnimatorController Moves()
    {
        var controller = new AnimatorController("jean");
        controller.AddBool("Run");
        controller.AddBool("Injured");
        controller.AddTrigger("Crash");
        controller.AddTrigger("Shoot");
        SpriteAtlas? atlas = EnemyArt.Atlas(Sheet);
        // The parameters are added before this test, so even without the atlas the controller
        // knows the names that JeanController sets.
        if (atlas == null) return controller;
        controller.AddState("Stand", atlas.GetClip("jean_stand"));
        controller.AddState("Run", atlas.GetClip("jean_run"));
        controller.AddState("Crash", atlas.GetClip("jean_crash"));
        controller.AddState("Dazed", atlas.GetClip("jean_dazed"));
        controller.AddState("Shoot", atlas.GetClip("jean_shoot"));
        controller.AddTransition("Stand", "Run").When("Run");
        // JeanCrash clears Run and raises Crash together, which opens both ways out of the Run
        // state. This one is added ahead of the one to Stand, and Stand has no way to Crash.
        controller.AddTransition("Run", "Crash").When("Crash");
        controller.AddTransition("Crash", "Dazed").When("Injured");
        controller.AddTransition("Dazed", "Stand").WhenNot("Injured");
        controller.AddTransition("Stand", "Shoot").When("Shoot");
        // Has no condition: the shot plays out, then he stands until Run is set again.
        controller.AddTransition("Shoot", "Stand", hasExitTime: true);
        controller.AddTransition("Run", "Stand").WhenNot("Run");
        return controller;
    }
}
