/*
 * Builds the templates of one boss fight: the boss, his two kinds of projectile, the floor pillars
 * and the opening cut scene. Register is the entry point and runs each builder once, while the
 * lambda handed to a Template adds the components when a copy is built. The boss finds his chips,
 * sparks and witch by template name inside that lambda, so those names must be known by the time
 * he is built. The Accepts handlers then write map properties into the components the lambda has
 * added. Both projectile templates get their physics, look and damage from ChipBody.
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
using Vimo.Game.Enemies.Spooks;
using Vimo.Game.Texts;

namespace Vimo.Game.Bosses.Kolles;

/// <summary>
/// Kolles (origin at his feet, facing left), his single chip and his volley of three, the two floor blocks
/// (origin at the top of the pillar, where the hero stands) and his cut-scene trigger, sized by the map.
/// </summary>
public static class KollesTemplates
{
    public const string KollesClass = "Kolles";
    public const string BlockClass = "KollesMovingGround";
    public const string CutSceneClass = "KollesCutScene";
    public const string ChipClass = "KollesChip";
    public const string VolleyClass = "KollesVolley";
    const string Sheet = BossTemplates.Sheet;
    const int BodyOrder = 9;
    /// <summary>
    /// Width and height in world units. The height also places the bullet spawn point, so a taller
    /// Kolles throws from higher up.
    /// </summary>
    static readonly Vector2 Size = new(1.7f, 2.4f);
    /// <summary>
    /// Must match the height of the pillar's picture, because the collider is hung from the origin
    /// by half of this height.
    /// </summary>
    static readonly Vector2 BlockSize = new(2f, 6f);

    public static void Register(TemplateRegistry templates)
    {
        // The chip and the volley are looked up by name when a Kolles is built, so they have to be
        // registered before that moment, not before his template is made.
        templates.Register(ChipClass, Chip());
        templates.Register(VolleyClass, Volley());
        templates.Register(KollesClass, KollesTemplate());
        templates.Register(BlockClass, Block());
        templates.Register(CutSceneClass, CutScene());
    }

    static Template KollesTemplate()
    {
        // Made outside the build lambda, so the controller and the debris template are created
        // once and reused for later copies.
        AnimatorController moves = Moves();
        Template debris = BossTemplates.Debris("KollesParts", "kolles_part", 4);
        return new Template(KollesClass, go =>
            {
                // The ground's grip is what stops him when his death leaves his body coasting.
                BossTemplates.Body(go, Size, Size + new Vector2(0.1f, 0.1f), mass: 20f);
                TemplateArt.Animated(go, moves, BodyOrder);

                var kolles = go.AddComponent<KollesController>();
                // Default health; a map that gives "myHealth" replaces it through the handler
                // below, and "moveSpeed" works the same way.
                kolles.myHealth = 92;
                kolles.flashLength = 0.1f;
                kolles.breakTime = 1.4f;
                kolles.minBreakTime = 0.6f;
                kolles.moveSpeed = 4f;
                BossTemplates.DeathPieces(kolles, debris, explosions: 8, between: 0.5f);
                kolles.hitParticles = EnemyArt.Template(EnemyEffectTemplates.HitSpark);
                kolles.saltParticles = EnemyArt.Template(EnemyEffectTemplates.StompDust);
                kolles.myBullet = EnemyArt.Template(ChipClass);
                kolles.trippleChips = EnemyArt.Template(VolleyClass);
                kolles.witch = EnemyArt.Template(SpookTemplates.Witch);
                kolles.firstTextToDisplay = BossTexts.KollesTaunt;
                kolles.secondTextToDisplay = BossTexts.KollesDeath;
                // The child sits 2.4 + 0.4 = 2.8 above his feet, clear of his head, and it follows
                // him because it is parented to him.
                kolles.bulletSpawnTransform = BossTemplates.Child(go, "BulletSpawn", new Vector2(0f, Size.Y + 0.4f)).transform;
                kolles.hugeBullet = BossTemplates.HugeBullet(go.transform, new Vector2(60f, 24f));
            })
            .Accepts<GameObject>("leftMax", (go, p) => Controller(go).leftMax = p.transform)
            .Accepts<GameObject>("rightMax", (go, p) => Controller(go).rightMax = p.transform)
            .Accepts<GameObject>("leftGround", (go, p) => Controller(go).leftGround = p.GetComponent<KollesMovingGrounds>())
            .Accepts<GameObject>("rightGround", (go, p) => Controller(go).rightGround = p.GetComponent<KollesMovingGrounds>())
            .Accepts<GameObject>("bossLevelEnd", (go, p) => Controller(go).bossLevelEnd = p)
            .Accepts<int>("myHealth", (go, v) => Controller(go).myHealth = v)
            .Accepts<float>("moveSpeed", (go, v) => Controller(go).moveSpeed = v);
    }

    /// <summary>
    /// The null-forgiving mark holds because the build lambda adds the KollesController before a
    /// property is applied. Taking that component out of the lambda would make the handlers above
    /// fail on null.
    /// </summary>
    static KollesController Controller(GameObject go) => go.GetComponent<KollesController>()!;

    // A stone pillar, solid ground on top; block 0 starts low and rises, the other starts high and sinks.
    static Template Block() => new Template(BlockClass, go =>
        {
            go.tag = "Ground";
            go.layer = GameLayers.Ground;
            var rb = go.AddComponent<Rigidbody2D>();
            // A kinematic body is not pulled down by gravity, so the pillar stays up without
            // anything beneath it and can be moved by script.
            rb.bodyType = RigidbodyType2D.Kinematic;
            var solid = go.AddComponent<BoxCollider2D>();
            solid.size = BlockSize;
            // The box is centred 3 below the origin and is 6 high, so it reaches from 0 down to -6
            // and its top face lies exactly at the origin, where the hero stands.
            solid.offset = new Vector2(0f, -BlockSize.Y / 2f);
            var look = go.AddComponent<SpriteRenderer>();
            look.sprite = EnemyArt.Still(Sheet, "kolles_block");
            // Behind the ground tiles, so the part below the quarry floor stays hidden.
            look.sortingOrder = -5;
            var block = go.AddComponent<KollesMovingGrounds>();
            // Default that the map's "speed" can replace. No index is set here, so a block without
            // "myIndex" keeps the component's own value, and the two blocks of a fight need
            // different ones to move in opposite directions.
            block.speed = 4f;
            EnemyArt.Sound(go, "stone_grind");
        })
        .Accepts<int>("myIndex", (go, v) => go.GetComponent<KollesMovingGrounds>()!.myIndex = v)
        .Accepts<float>("speed", (go, v) => go.GetComponent<KollesMovingGrounds>()!.speed = v);

    static Template CutScene() => BossTemplates.CutScene<KollesCutScene>(CutSceneClass, BossTexts.KollesIntro1, BossTexts.KollesIntro2, BossTexts.KollesIntro3);

    static Template Chip() => new(ChipClass, go =>
    {
        // Adds the body, trigger, damage and lifetime shared with the volley's chips; what follows
        // is particular to the single chip.
        ChipBody(go);
        var chip = go.AddComponent<ChipSingleBullet>();
        chip.moveSpeed = 5f;
        chip.particlesBlast = EnemyArt.Template(EnemyEffectTemplates.StompDust);
        EnemyArt.Sound(go, "rock_thud", playOnAwake: true);
    });

    // Three chips thrown up together, fanned by their own speeds.
    static Template Volley() => new(VolleyClass, go =>
    {
        // The array decides both the number of chips and their sideways speed: Chip0 gets -3,
        // Chip1 gets 0 and Chip2 gets 3, with the same 14 for the vertical speed. Adding an entry
        // adds a chip.
        float[] spread = [-3f, 0f, 3f];
        for (int i = 0; i < spread.Length; i++)
        {
            var piece = new GameObject("Chip" + i);
            // With false the piece keeps its local position of zero, so the three start together
            // at the volley's own origin wherever that is placed.
            piece.transform.SetParent(go.transform, false);
            ChipBody(piece);
            var chip = piece.AddComponent<ChipTrippleBullet>();
            chip.moveSpeedX = spread[i];
            chip.moveSpeedY = 14f;
            chip.particlesBlast = EnemyArt.Template(EnemyEffectTemplates.StompDust);
        }
        EnemyArt.Sound(go, "punch_whoosh", playOnAwake: true);
        // The chips carry their own lifetime from ChipBody, but the holder has to be removed as
        // well, or an empty object would stay behind after each throw.
        go.AddComponent<DestroyOverTime>().lifeTime = 8f;
    });

    /// <summary>
    /// Turns an object into a chip that falls under gravity, hurts the hero for 1 and is gone after
    /// 8 seconds at the latest. It adds no movement script, so the caller has to add one and set
    /// its speeds.
    /// </summary>
    static void ChipBody(GameObject go)
    {
        go.layer = GameLayers.EnemyBullets;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Dynamic;
        rb.gravityScale = 1.5f;
        TemplateArt.TriggerCircle(go, 0.22f);
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = EnemyArt.Still(Sheet, "kolles_chip");
        // Order 11 against the body's 9, so a chip is drawn in front of Kolles as it leaves him.
        look.sortingOrder = BodyOrder + 2;
        go.AddComponent<HurtPlayer>().damageToGive = 1;
        go.AddComponent<DestroyOverTime>().lifeTime = 8f;
    }

    /// <summary>
    /// Builds the Stand, Run and Jump states. "Run" is a bool that holds him in the run while it is
    /// true; "Jump" is a trigger that interrupts either of the other two states.
    /// </summary>
    static AnimatorController Moves()
    {
        var controller = new AnimatorController("kolles");
        controller.AddBool("Run");
        controller.AddTrigger("Jump");
        SpriteAtlas? atlas = EnemyArt.Atlas(Sheet);
        // The parameters are added before this test, so without an atlas the controller still
        // knows "Run" and "Jump", though it has no states to play.
        if (atlas == null) return controller;
        controller.AddState("Stand", atlas.GetClip("kolles_stand"));
        controller.AddState("Run", atlas.GetClip("kolles_run"));
        controller.AddState("Jump", atlas.GetClip("kolles_jump"));
        controller.AddTransition("Stand", "Run").When("Run");
        controller.AddTransition("Run", "Stand").WhenNot("Run");
        controller.AddTransition("Stand", "Jump").When("Jump");
        controller.AddTransition("Run", "Jump").When("Jump");
        // Has no condition and waits for the jump clip to finish. It goes to Stand even if he was
        // running; when "Run" is still true, the first transition then takes him on to Run.
        controller.AddTransition("Jump", "Stand", hasExitTime: true);
        return controller;
    }
}
