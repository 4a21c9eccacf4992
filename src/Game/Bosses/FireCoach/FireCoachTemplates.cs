/*
 * Builds the fire coach fight's three templates (the boss, the embers its chimney throws and the
 * cut-scene trigger) and registers them under the class names below. Coach makes the animator
 * controllers and the debris template once, and its builder then wires them into an object whose
 * root carries the body, the boss controller and the sounds. The smoke, the chimney with its hit
 * area and shooter, and the death-time huge shot hang below that root as children. Values accepted
 * from the map are written onto the controller through one shared lookup.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Particles;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Bosses.Frame;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Enemies;
using Vimo.Game.Enemies.Walkers;
using Vimo.Game.Texts;

namespace Vimo.Game.Bosses.FireCoach;

/// <summary>
/// The fire coach, origin between its wheels on the floor, facing left: a heavy body that hurts on contact, the
/// chimney on its boiler (the one spot shots hurt), smoke, its puffs, hisses and reversing beeps; and its
/// cut-scene trigger, sized by the map.
/// </summary>
public static class FireCoachTemplates
{
    /// <summary>
    /// Each class name is both the registry key and the template's own name, and the chimney asks
    /// for its ember by the same constant.
    /// </summary>
    public const string CoachClass = "FireCoach";
    public const string CutSceneClass = "FireCoachCutScene";
    public const string EmberClass = "FireCoachEmber";
    const string Sheet = BossTemplates.Sheet;
    /// <summary>
    /// The drawing layers are stacked from this number: smoke at 8, coach at 9, chimney at 10,
    /// embers at 11. All stay under the debris (29) and the big blast (30) of BossTemplates.
    /// </summary>
    const int BodyOrder = 9;

    static readonly Vector2 SolidSize = new(3.2f, 1.6f);
    /// <summary>
    /// The height equals SolidSize.Y, so the chimney's foot sits on top of the solid box; change
    /// the two together.
    /// </summary>
    static readonly Vector2 ChimneyAt = new(-0.625f, 1.6f);
    // The chimney's hit area reaches above its art, into the smoke, so any shot from a jump counts.
    static readonly Vector2 ChimneyArea = new(1.1f, 2.6f);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(EmberClass, Ember());
        templates.Register(CoachClass, Coach());
        templates.Register(CutSceneClass, CutScene());
    }

    static Template Coach()
    {
        AnimatorController moves = CoachMoves();
        AnimatorController chimney = ChimneyMoves();
        Template debris = BossTemplates.Debris("FireCoachParts", "coach_part", 4);
        return new Template(CoachClass, go =>
            {
                // Only the lower part of the coach is solid, so a jumping hero's shots pass over the boiler.
                BossTemplates.Body(go, SolidSize, new Vector2(3.4f, 2.1f), mass: 50f, new PhysicsMaterial2D("Coach") { friction = 0f });
                // The controller is built outside the builder, so coaches made from this template
                // share it.
                TemplateArt.Animated(go, moves, BodyOrder);

                var coach = go.AddComponent<FireCoachController>();
                var puff = EnemyArt.Sound(go, "steam_chuff", playOnAwake: true);
                puff.loop = true;
                puff.volume = 0.5f;
                coach.kschtSound = EnemyArt.Sound(BossTemplates.Child(go, "Kscht", Vector2.Zero), "hiss_burst");
                coach.reverseSound = EnemyArt.Sound(BossTemplates.Child(go, "ReverseBeep", Vector2.Zero), "reverse_beep");
                // On the default heart scale of BossController, 90 is the lowest health that shows
                // ten full hearts, so the first lost point already empties one. With a higher
                // value from the map, the meter would stay full until health fell below 90.
                coach.myHealth = 90;
                coach.timeBetweenShots = 2f;
                coach.maxMoveSpeed = 7f;
                coach.reverseSpeed = 3f;
                coach.speedUpSpeed = 0.15f;
                coach.breakTime = 1.6f;
                // BossDeath takes 0.05 s off the gap before each explosion, so nine of them wait
                // 0.45, 0.40 ... 0.05 s, about 2.25 s in all before the random shift of up to 0.2
                // s each way. The count must be at least seven for the death line to show, and at
                // least one for the sequence to reach DeathEnd.
                BossTemplates.DeathPieces(coach, debris, explosions: 9, between: 0.5f);
                coach.zombie = EnemyArt.Template(EnemyTemplates.Zombie);
                coach.skeleton = EnemyArt.Template(EnemyTemplates.Skeleton);
                coach.secondTextToDisplay = BossTexts.CoachDeath;
                // This is the same point as the chimney's BulletSpawner, 3 units above the floor,
                // so smoke and embers leave from one place.
                coach.theParticleSystem = Smoke(BossTemplates.Child(go, "Smoke", ChimneyAt + new Vector2(0f, 1.4f)));
                // Centred on the coach's origin and moving with it, the area reaches 30 units to
                // each side. It stays switched off until BossDeath turns it on.
                coach.hugeBullet = BossTemplates.HugeBullet(go.transform, new Vector2(60f, 20f));

                var stack = BossTemplates.Child(go, "Chimney", ChimneyAt);
                // Child does not set a layer, so the boss layer that Body gave the coach has to be
                // given to the chimney as well.
                stack.layer = GameLayers.Bosses;
                TemplateArt.Animated(stack, chimney, BodyOrder + 1);
                var area = stack.AddComponent<BoxCollider2D>();
                area.size = ChimneyArea;
                // The offset is 2.6 / 2 - 0.1 = 1.2, so the area runs from 0.1 below the chimney's
                // foot to 2.5 above it, or 1.5 to 4.1 above the floor.
                area.offset = new Vector2(0f, ChimneyArea.Y / 2f - 0.1f);
                area.isTrigger = true;
                var shooter = stack.AddComponent<ChimneyController>();
                shooter.bulletSpawner = BossTemplates.Child(stack, "BulletSpawner", new Vector2(0f, 1.4f)).transform;
                shooter.chimneyBullet = EnemyArt.Template(EmberClass);
                shooter.bulletForce = 4f;
                shooter.bulletHarm = 6;
                shooter.flashLength = 0.1f;
                shooter.hitParticles = EnemyArt.Template(EnemyEffectTemplates.HitSpark);
            })
            .Accepts<GameObject>("leftMax", (go, p) => Controller(go).leftMax = p.transform)
            .Accepts<GameObject>("rightMax", (go, p) => Controller(go).rightMax = p.transform)
            .Accepts<GameObject>("bossLevelEnd", (go, p) => Controller(go).bossLevelEnd = p)
            .Accepts<GameObject>("caveHidden", (go, p) => Controller(go).caveHidden = p)
            .Accepts<GameObject>("caveVisible", (go, p) => Controller(go).caveVisible = p)
            .Accepts<int>("myHealth", (go, v) => Controller(go).myHealth = v)
            .Accepts<float>("maxMoveSpeed", (go, v) => Controller(go).maxMoveSpeed = v)
            .Accepts<float>("reverseSpeed", (go, v) => Controller(go).reverseSpeed = v)
            .Accepts<float>("breakTime", (go, v) => Controller(go).breakTime = v);
    }

    /// <summary>
    /// The null-forgiving mark relies on Coach's builder having added the controller before a map
    /// value is applied.
    /// </summary>
    static FireCoachController Controller(GameObject go) => go.GetComponent<FireCoachController>()!;

    /// <summary>
    /// The trigger starts as 1 by 4 units, and the map's "size" replaces that.
    /// </summary>
    static Template CutScene() => BossTemplates.CutScene<FireCoachCutScene>(CutSceneClass, BossTexts.CoachIntro1, BossTexts.CoachIntro2, BossTexts.CoachIntro3);

    // A glowing coal thrown up and to the left; it hurts the hero and bursts on him, the ground or a wall.
    static Template Ember() => new(EmberClass, go =>
    {
        go.layer = GameLayers.EnemyBullets;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Dynamic;
        rb.gravityScale = 1f;
        TemplateArt.TriggerCircle(go, 0.2f);
        EnemyArt.Animated(go, Sheet, "coach_ember", BodyOrder + 2);
        go.AddComponent<HurtPlayer>().damageToGive = 1;
        go.AddComponent<FireCoachBullet>().particlesBlast = EnemyArt.Template(EnemyEffectTemplates.HitSpark);
        // An ember that leaves the arena unseen goes too.
        go.AddComponent<DestroyOverTime>().lifeTime = 6f;
    });

    /// <summary>
    /// The parameters are added before the atlas check, so they exist even without the art, when
    /// the controller has no states. Reverse and Forward are linked only through Stand, so a change
    /// of direction passes through it.
    /// </summary>
    static AnimatorController CoachMoves()
    {
        var controller = new AnimatorController("fire_coach");
        controller.AddBool("Forward");
        controller.AddBool("Reverse");
        SpriteAtlas? atlas = EnemyArt.Atlas(Sheet);
        if (atlas == null) return controller;
        controller.AddState("Stand", atlas.GetClip("coach_stand"));
        controller.AddState("Reverse", atlas.GetClip("coach_reverse"));
        controller.AddState("Forward", atlas.GetClip("coach_forward"));
        controller.AddTransition("Stand", "Reverse").When("Reverse");
        controller.AddTransition("Stand", "Forward").When("Forward");
        controller.AddTransition("Reverse", "Stand").WhenNot("Reverse");
        controller.AddTransition("Forward", "Stand").WhenNot("Forward");
        return controller;
    }

    static AnimatorController ChimneyMoves()
    {
        var controller = new AnimatorController("coach_chimney");
        controller.AddTrigger("Shoot");
        SpriteAtlas? atlas = EnemyArt.Atlas(Sheet);
        if (atlas == null) return controller;
        controller.AddState("Idle", atlas.GetClip("coach_chimney_idle"));
        controller.AddState("Shoot", atlas.GetClip("coach_chimney_shoot"));
        controller.AddTransition("Idle", "Shoot").When("Shoot");
        // This way back has no condition: the exit time alone returns the chimney to Idle after
        // the shot clip.
        controller.AddTransition("Shoot", "Idle", hasExitTime: true);
        return controller;
    }

    // Grey puffs rising from the chimney; the coach sets how fast and how many by its speed.
    static ParticleSystem Smoke(GameObject go)
    {
        var smoke = go.AddComponent<ParticleSystem>();
        smoke.looping = true;
        smoke.duration = 0.5f;
        smoke.burstCount = 6;
        smoke.maxParticles = 120;
        smoke.emissionRate = 0f;
        smoke.startSpeedMin = smoke.startSpeedMax = 3f;
        smoke.lifetimeMin = 0.6f;
        smoke.lifetimeMax = 1.1f;
        smoke.direction = 100f;
        smoke.coneAngle = 25f;
        // Negative gravity makes the puffs gather speed upwards as they age.
        smoke.gravityModifier = -0.1f;
        // Five art pixels at birth, growing by endSizeFactor to eleven, while the end colour's
        // zero alpha fades the puff out.
        smoke.startSize = 5f / Sprite.PixelsPerUnit;
        smoke.endSizeFactor = 2.2f;
        smoke.startColor = new Color(0x8a, 0x84, 0x90, 0xe0);
        smoke.endColor = new Color(0x5a, 0x56, 0x60, 0x00);
        smoke.sortingOrder = BodyOrder - 1;
        return smoke;
    }
}
