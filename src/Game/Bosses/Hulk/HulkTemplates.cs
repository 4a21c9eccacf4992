using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Bosses.Frame;
using Vimo.Game.Common;
using Vimo.Game.Enemies;
using Vimo.Game.Enemies.Walkers;
using Vimo.Game.Texts;

namespace Vimo.Game.Bosses.Hulk;

/// <summary>
/// The Hulk (origin at his feet, drawn facing right, hanging unsimulated until his fight), his rolling fist, his
/// fart cloud, his cut-scene trigger and the final cut-scene's trigger by the lake (switched off until he dies).
/// </summary>
public static class HulkTemplates
{
    public const string HulkClass = "Hulk";
    public const string CutSceneClass = "HulkCutScene";
    public const string FistClass = "BossFistBullet";
    public const string FartClass = "BossFartBullet";
    public const string PostFightClass = "HulkPostFightCutScene";
    public const string DrawbridgeClass = "Drawbridge";
    public const string ArenaEndClass = "ArenaEnd";
    const string Sheet = BossTemplates.Sheet;
    const int BodyOrder = 9;
    static readonly Vector2 Size = new(2f, 2.8f);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(FistClass, Fist());
        templates.Register(FartClass, Fart());
        templates.Register(HulkClass, HulkTemplate());
        templates.Register(CutSceneClass, BossTemplates.CutScene<HulkCutScene>(CutSceneClass, BossTexts.HulkIntro1, BossTexts.HulkIntro2, BossTexts.HulkIntro3)
            .Accepts<GameObject>("platform", (go, p) => go.GetComponent<HulkCutScene>()!.platform = p));
        templates.Register(PostFightClass, PostFight());
        templates.Register(DrawbridgeClass, Drawbridge());
        templates.Register(ArenaEndClass, ArenaEnd());
    }

    // The way over the moat into the yard: solid ground until the cut-scene raises it.
    static Template Drawbridge() => new Template(DrawbridgeClass, go =>
        {
            go.tag = "Ground";
            go.layer = GameLayers.Ground;
            go.AddComponent<BoxCollider2D>().size = new Vector2(5f, 0.5f);
            var look = go.AddComponent<SpriteRenderer>();
            look.sprite = EnemyArt.Still(Sheet, "castle_drawbridge");
            look.sortingOrder = BodyOrder - 2;
        })
        .Accepts<Vector2>("size", (go, size) => go.GetComponent<BoxCollider2D>()!.size = size);

    // An open end of the yard that still counts as a wall to what rolls or flies there (the moat, the lake shore).
    static Template ArenaEnd() => new Template(ArenaEndClass, go =>
        {
            go.tag = "Wall";
            go.layer = GameLayers.Triggers;
            var area = go.AddComponent<BoxCollider2D>();
            area.size = new Vector2(0.5f, 4f);
            area.isTrigger = true;
        })
        .Accepts<Vector2>("size", (go, size) => go.GetComponent<BoxCollider2D>()!.size = size);

    static Template HulkTemplate()
    {
        AnimatorController moves = Moves();
        Template debris = BossTemplates.Debris("HulkParts", "hulk_part", 6);
        return new Template(HulkClass, go =>
            {
                BossTemplates.Body(go, Size, hurt: null, mass: 80f);
                go.GetComponent<Rigidbody2D>()!.simulated = false;
                // His body is where the hero and his shots meet him; only his feet stand on the ground, so he
                // lands through a hero under him instead of on his head.
                go.GetComponent<BoxCollider2D>()!.isTrigger = true;
                var feet = BossTemplates.Child(go, "Feet", Vector2.Zero);
                feet.layer = GameLayers.BossFeet;
                var sole = feet.AddComponent<BoxCollider2D>();
                sole.size = new Vector2(Size.X - 0.4f, 0.6f);
                sole.offset = new Vector2(0f, 0.3f);
                sole.sharedMaterial = new PhysicsMaterial2D("Hulk") { friction = 0f, bounciness = 0f };
                TemplateArt.Animated(go, moves, BodyOrder);
                var hulk = go.AddComponent<HulkController>();
                EnemyArt.Sound(go, "hulk_roar");
                hulk.shootSound = EnemyArt.Sound(BossTemplates.Child(go, "Shoot", Vector2.Zero), "punch_whoosh");
                hulk.fartSound = EnemyArt.Sound(BossTemplates.Child(go, "Fart", Vector2.Zero), "big_fart");
                hulk.myHealth = 118;
                hulk.breakTime = 2.2f;
                hulk.jumpForceX = -6f;
                hulk.jumpForceY = 16f;
                hulk.flashLength = 0.1f;
                hulk.hitParticles = EnemyArt.Template(EnemyEffectTemplates.HitSpark);
                BossTemplates.DeathPieces(hulk, debris, explosions: 12, between: 0.7f);
                hulk.fistBullet = EnemyArt.Template(FistClass);
                hulk.catchBullet = EnemyArt.Template(FartClass);
                // The fist starts just off the floor in front of him, the cloud from behind his back.
                hulk.fistSpawn = BossTemplates.Child(go, "FistSpawn", new Vector2(1.6f, 0.5f)).transform;
                hulk.catchSpawn = BossTemplates.Child(go, "CatchSpawn", new Vector2(0.8f, 2.2f)).transform;
                hulk.zombie = EnemyArt.Template(EnemyTemplates.Zombie);
                hulk.skeleton = EnemyArt.Template(EnemyTemplates.Skeleton);
                hulk.firstTextToDisplay = BossTexts.HulkTaunt;
                hulk.secondTextToDisplay = BossTexts.HulkDeath;
                hulk.finalTextToDisplay = BossTexts.HulkFinal;
                hulk.hugeBullet = BossTemplates.HugeBullet(go.transform, new Vector2(60f, 30f));
            })
            .Accepts<GameObject>("leftMax", (go, p) => Controller(go).leftMax = p.transform)
            .Accepts<GameObject>("rightMax", (go, p) => Controller(go).rightMax = p.transform)
            .Accepts<GameObject>("hulkPostFight", (go, p) => Controller(go).hulkPostFight = p)
            .Accepts<int>("myHealth", (go, v) => Controller(go).myHealth = v)
            .Accepts<float>("breakTime", (go, v) => Controller(go).breakTime = v);
    }

    static HulkController Controller(GameObject go) => go.GetComponent<HulkController>()!;

    // A fist rolling along the floor from where it is thrown, just above it: it glides at its speed, spinning, so no
    // seam of the floor can catch it.
    static Template Fist() => new(FistClass, go =>
    {
        go.layer = GameLayers.EnemyBullets;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        TemplateArt.TriggerCircle(go, 0.45f);
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = EnemyArt.Still(Sheet, "hulk_fist_bullet");
        look.sortingOrder = BodyOrder + 2;
        go.AddComponent<HurtPlayer>().damageToGive = 1;
        var fist = go.AddComponent<BossFistBullet>();
        fist.moveSpeedX = 7f;
        fist.particlesBlast = EnemyArt.Template(EnemyEffectTemplates.PartsBlast);
    });

    // A cloud of gas thrown up and forward; it bursts on the hero, the floor or a wall.
    static Template Fart() => new(FartClass, go =>
    {
        go.layer = GameLayers.EnemyBullets;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Dynamic;
        rb.gravityScale = 1.5f;
        TemplateArt.TriggerCircle(go, 0.5f);
        EnemyArt.Animated(go, Sheet, "hulk_fart", BodyOrder + 2);
        go.AddComponent<HurtPlayer>().damageToGive = 1;
        var cloud = go.AddComponent<BossFartBullet>();
        cloud.moveSpeedX = 5f;
        cloud.moveSpeedY = 9f;
        cloud.particlesBlast = EnemyArt.Template(EnemyEffectTemplates.PartsBlast);
        go.AddComponent<DestroyOverTime>().lifeTime = 8f;
    });

    // The last cut-scene's trigger, tall enough for a hero in any jump; the map sizes and places it.
    static Template PostFight() => new Template(PostFightClass, go =>
        {
            go.layer = GameLayers.Triggers;
            var area = go.AddComponent<BoxCollider2D>();
            area.size = new Vector2(1f, 6f);
            area.isTrigger = true;
            var scene = go.AddComponent<HulkPostFightCutScene>();
            scene.firstTextToDisplay = HeroineTexts.Finale1;
            scene.secondTextToDisplay = HeroineTexts.Finale2;
            scene.thirdTextToDisplay = HeroineTexts.Finale3;
            go.SetActive(false);
        })
        .Accepts<Vector2>("size", (go, size) => go.GetComponent<BoxCollider2D>()!.size = size);

    static AnimatorController Moves()
    {
        var controller = new AnimatorController("hulk");
        controller.AddFloat("Velocity");
        controller.AddBool("Jump");
        controller.AddBool("Catch");
        controller.AddBool("Fist");
        controller.AddTrigger("Angry");
        controller.AddTrigger("Thump");
        SpriteAtlas? atlas = EnemyArt.Atlas(Sheet);
        if (atlas == null) return controller;
        controller.AddState("Stand", atlas.GetClip("hulk_stand"));
        controller.AddState("Crouch", atlas.GetClip("hulk_crouch"));
        controller.AddState("Air", atlas.GetClip("hulk_air"));
        controller.AddState("Catch", atlas.GetClip("hulk_catch"));
        controller.AddState("Fist", atlas.GetClip("hulk_fist"));
        controller.AddState("Angry", atlas.GetClip("hulk_angry"));
        controller.AddState("Thump", atlas.GetClip("hulk_thump"));
        controller.AddTransition("Stand", "Crouch").When("Jump");
        controller.AddTransition("Crouch", "Catch").When("Catch");
        controller.AddTransition("Crouch", "Fist").When("Fist");
        controller.AddTransition("Crouch", "Air").WhenNot("Jump");
        controller.AddTransition("Catch", "Stand").WhenNot("Catch");
        controller.AddTransition("Fist", "Stand").WhenNot("Fist");
        controller.AddTransition("Air", "Stand").WhenLess("Velocity", 0.01f).WhenGreater("Velocity", -0.01f);
        controller.AddTransition("Stand", "Angry").When("Angry");
        controller.AddTransition("Angry", "Stand", hasExitTime: true);
        controller.AddTransition("Stand", "Thump").When("Thump");
        controller.AddTransition("Angry", "Thump").When("Thump");
        controller.AddTransition("Thump", "Stand", hasExitTime: true);
        return controller;
    }
}
