using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Enemies;

namespace Vimo.Game.Hazards;

/// <summary>
/// The level's hazards and mechanics: falling platforms, the boulder, the hanging stone, the tyre, moving
/// platforms, water and spikes. Pictures come from the "hazards" sheet; without it they are built bare and work.
/// Rectangles placed in maps (water, spikes) are centred on their object.
/// </summary>
public static class HazardTemplates
{
    public const string Sheet = "hazards";
    public const string FallingPlatformClass = "FallingPlatform";
    public const string Boulder = "Boulder";
    public const string HangingStone = "HangingStone";
    public const string Tire = "Tire";
    public const string MovingPlatform = "MovingPlatform";
    public const string Water = "Water";
    public const string Spikes = "Spikes";
    public const string WaterSplash = EffectNames.WaterSplash;
    public const string StoneCrash = "StoneCrash";
    public const string StoneDust = "StoneDust";

    /// <summary>Map names of the worlds; each has its own falling-platform look.</summary>
    public static readonly string[] Worlds = ["meadow", "forest", "town", "graveyard", "castle"];

    const int HazardOrder = 9; // over enemies, behind the hero
    const int WaterOrder = 25; // over the hero, so he sinks into it
    static readonly Vector2 PlatformSize = new(3f, 0.5f);
    static readonly Color WaterFill = new Color(0x5a, 0xaa, 0xee) * 0.5f; // the light blue of the crest, see-through

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(WaterSplash, Effect(WaterSplash, "splash", 0.5f, "splash"));
        templates.Register(StoneCrash, Effect(StoneCrash, "smoke_puff", 0.6f, null));
        templates.Register(StoneDust, Effect(StoneDust, "dust", 0.5f, null));
        templates.Register(FallingPlatformClass, FallingPlatformTemplate());
        templates.Register(Boulder, BoulderTemplate());
        templates.Register(HangingStone, HangingStoneTemplate());
        templates.Register(Tire, TireTemplate());
        templates.Register(MovingPlatform, MovingPlatformTemplate());
        templates.Register(Water, WaterTemplate());
        templates.Register(Spikes, SpikesTemplate());
    }

    // ---- falling platform ----

    public static Template FallingPlatformTemplate() => new Template(FallingPlatformClass, go =>
        {
            go.layer = GameLayers.OtherPlatforms;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.bodyType = RigidbodyType2D.Kinematic;
            rb.freezeRotation = true;
            rb.gravityScale = 2f;
            var box = go.AddComponent<BoxCollider2D>();
            box.size = PlatformSize;
            box.usedByEffector = true;
            go.AddComponent<PlatformEffector2D>();
            var look = go.AddComponent<SpriteRenderer>();
            look.sortingOrder = HazardOrder;
            look.sprite = PlatformLook(Worlds[0]);
            var platform = go.AddComponent<FallingPlatform>();
            platform.fallDelay = 0.5f;
            platform.collisionDistance = 0.1f;
            go.AddComponent<ResetOnRespawn>().isFallingPlatform = true;
        })
        .Accepts<string>("world", (go, world) => go.GetComponent<SpriteRenderer>()!.sprite = PlatformLook(world))
        .Accepts<float>("fallDelay", (go, v) => go.GetComponent<FallingPlatform>()!.fallDelay = v)
        .Accepts<float>("collisionDistance", (go, v) => go.GetComponent<FallingPlatform>()!.collisionDistance = v);

    static Sprite? PlatformLook(string world) =>
        EnemyArt.Sprite(Sheet, "platform_" + world) ?? EnemyArt.Sprite(Sheet, "platform_" + Worlds[0]);

    // ---- boulder ----

    public static Template BoulderTemplate() => new Template(Boulder, go =>
        {
            go.tag = "Rock"; // enemies it rolls into take a heavy hit
            var rb = go.AddComponent<Rigidbody2D>();
            rb.bodyType = RigidbodyType2D.Kinematic;
            rb.gravityScale = 3f;
            rb.mass = 5f;
            go.AddComponent<CircleCollider2D>().radius = 0.7f;
            // Contact damage needs an area: a ring just outside the solid rock.
            TemplateArt.TriggerCircle(go, 0.75f);
            Look(go, "boulder", HazardOrder);
            EnemyArt.Sound(go, "rock_thud");
            go.AddComponent<ShakeCameraController>().shakeAmount = 0.5f;
            var rock = go.AddComponent<FallingRock>();
            rock.speed = 4f;
            rock.acitveDistance = 7f;
            go.AddComponent<HurtPlayer>().damageToGive = 1;
        })
        .Accepts<float>("speed", (go, v) => go.GetComponent<FallingRock>()!.speed = v)
        .Accepts<float>("acitveDistance", (go, v) => go.GetComponent<FallingRock>()!.acitveDistance = v);

    // ---- hanging stone ----

    /// <summary>
    /// A holder with the stone and its crash sound: the sound outlives the stone, which removes itself as it
    /// plays. The small stones hang around the big one and go out at the crash.
    /// </summary>
    public static Template HangingStoneTemplate() => new Template(HangingStone, go =>
        {
            var stone = Child(go, "Stone", Vector2.Zero);
            var rb = stone.AddComponent<Rigidbody2D>();
            rb.bodyType = RigidbodyType2D.Dynamic;
            rb.gravityScale = 0f; // hangs until released
            rb.freezeRotation = true;
            TemplateArt.TriggerCircle(stone, 0.45f);
            Look(stone, "hanging_stone", HazardOrder);
            stone.AddComponent<ShakeCameraController>().shakeAmount = 0.4f;
            stone.AddComponent<HurtPlayer>().damageToGive = 1;

            var controller = stone.AddComponent<FallingStoneController>();
            controller.gravityScale = 2f;
            controller.whenToFall = 2f;
            controller.crashParticles = EnemyArt.Template(StoneCrash);
            controller.stompParticles = EnemyArt.Template(StoneDust);
            controller.rockFalling = EnemyArt.Sound(Child(go, "RockFalling", Vector2.Zero), "stone_crash");
            controller.startSound = EnemyArt.Sound(Child(go, "StartSound", Vector2.Zero), "stone_creak");

            var small = Child(stone, "FallingStones", new Vector2(0f, 0.1f));
            Look(small, "small_stones", HazardOrder + 1);
            controller.fallingStones = small;
        })
        .Accepts<float>("gravityScale", (go, v) => Stone(go).gravityScale = v)
        .Accepts<float>("whenToFall", (go, v) => Stone(go).whenToFall = v);

    static FallingStoneController Stone(GameObject holder) =>
        holder.GetComponentInChildren<FallingStoneController>() ?? throw new InvalidOperationException("the hanging stone has no stone");

    // ---- tyre ----

    /// <summary>
    /// Stands on the ground by a low solid base; the area over the whole tyre is what the hero's trigger area
    /// meets as he drops into it, before his feet reach the base.
    /// </summary>
    public static Template TireTemplate() => new Template(Tire, go =>
        {
            go.tag = "Tire";
            var rb = go.AddComponent<Rigidbody2D>();
            rb.bodyType = RigidbodyType2D.Dynamic;
            rb.freezeRotation = true;
            rb.gravityScale = 3f;
            rb.mass = 3f;
            var feet = go.AddComponent<BoxCollider2D>();
            feet.size = new Vector2(1.4f, 0.25f);
            feet.offset = new Vector2(0f, 0.125f);
            var area = go.AddComponent<BoxCollider2D>();
            area.size = new Vector2(1.5f, 0.75f);
            area.offset = new Vector2(0f, 0.375f);
            area.isTrigger = true;
            var look = go.AddComponent<SpriteRenderer>();
            look.sortingOrder = HazardOrder;
            look.sprite = EnemyArt.Still(Sheet, "tire_idle");
            go.AddComponent<Animator>().controller = TireAnimator();
            EnemyArt.Sound(go, "tire_boing");
            go.AddComponent<TireBounce>().tireBounceForce = 4f;
        })
        .Accepts<float>("tireBounceForce", (go, v) => go.GetComponent<TireBounce>()!.tireBounceForce = v);

    /// <summary>Idle, squashed by a bounce, settling on "Land"; without the sheet only the triggers.</summary>
    public static AnimatorController TireAnimator()
    {
        AnimationClip? idle = EnemyArt.Clip(Sheet, "tire_idle"), bounce = EnemyArt.Clip(Sheet, "tire_bounce"), land = EnemyArt.Clip(Sheet, "tire_land");
        if (idle == null || bounce == null || land == null) return new AnimatorController("tire").AddTrigger("Bounce").AddTrigger("Land");
        return TireAnimator(idle, bounce, land);
    }

    public static AnimatorController TireAnimator(AnimationClip idle, AnimationClip bounce, AnimationClip land)
    {
        var controller = new AnimatorController("tire").AddTrigger("Bounce").AddTrigger("Land");
        controller.AddState("Idle", idle);
        controller.AddState("Bounce", bounce);
        controller.AddState("Land", land);
        controller.AddAnyStateTransition("Bounce", canTransitionToSelf: true).When("Bounce");
        controller.AddTransition("Bounce", "Land").When("Land");
        controller.AddTransition("Land", "Idle", hasExitTime: true);
        return controller;
    }

    // ---- moving platform ----

    /// <summary>A controller with the platform and two points; maps may point it at points of their own.</summary>
    public static Template MovingPlatformTemplate() => new Template(MovingPlatform, go =>
        {
            var mover = go.AddComponent<MovingObject>();
            mover.moveSpeed = 2f;
            var platform = Child(go, "Platform", Vector2.Zero);
            platform.tag = "MovingPlatform";
            platform.layer = GameLayers.OtherPlatforms;
            platform.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            platform.AddComponent<BoxCollider2D>().size = PlatformSize;
            Look(platform, "moving_platform", HazardOrder);
            mover.objectToMove = platform;
            mover.startPoint = Child(go, "StartPoint", Vector2.Zero).transform;
            mover.endPoint = Child(go, "EndPoint", new Vector2(4f, 0f)).transform;
        })
        .Accepts<float>("moveSpeed", (go, v) => go.GetComponent<MovingObject>()!.moveSpeed = v)
        .Accepts<GameObject>("startPoint", (go, p) => go.GetComponent<MovingObject>()!.startPoint = p.transform)
        .Accepts<GameObject>("endPoint", (go, p) => go.GetComponent<MovingObject>()!.endPoint = p.transform)
        // How far right of its start it goes (left if below 0), for maps that give no end point of their own.
        .Accepts<float>("travel", (go, v) => go.GetComponent<MovingObject>()!.endPoint!.localPosition = new Vector3(v, 0f, 0f));

    // ---- water and spikes ----

    public static Template WaterTemplate() => new Template(Water, go =>
        {
            go.tag = "Water";
            go.layer = GameLayers.Water;
            var area = go.AddComponent<BoxCollider2D>();
            area.isTrigger = true;
            area.size = new Vector2(4f, 2f);
            var strip = go.AddComponent<SurfaceStrip>();
            strip.clip = EnemyArt.Clip(Sheet, "water_surface");
            strip.fill = WaterFill;
            strip.fillTopInset = 2f / Sprite.PixelsPerUnit; // under the crest's highest troughs
            strip.size = area.size;
            strip.sortingOrder = WaterOrder;
            go.AddComponent<FatSplash>().fatSplash = EnemyArt.Template(WaterSplash);
        })
        .Accepts<Vector2>("size", Resize);

    public static Template SpikesTemplate() => new Template(Spikes, go =>
        {
            go.layer = GameLayers.Triggers;
            var area = go.AddComponent<BoxCollider2D>();
            area.isTrigger = true;
            area.size = new Vector2(1f, 0.5f);
            var strip = go.AddComponent<SurfaceStrip>();
            strip.clip = EnemyArt.Clip(Sheet, "spikes");
            strip.size = area.size;
            strip.sortingOrder = HazardOrder;
            go.AddComponent<HurtPlayer>().damageToGive = 1;
        })
        .Accepts<Vector2>("size", Resize)
        .Accepts<int>("damageToGive", (go, v) => go.GetComponent<HurtPlayer>()!.damageToGive = v);

    static void Resize(GameObject go, Vector2 size)
    {
        go.GetComponent<BoxCollider2D>()!.size = size;
        go.GetComponent<SurfaceStrip>()!.size = size;
    }

    // ---- shared parts ----

    static Template Effect(string name, string clip, float lifeTime, string? sound) => new(name, go =>
    {
        EnemyArt.Animated(go, EnemyArt.Effects, clip, 20);
        if (sound != null) EnemyArt.Sound(go, sound, playOnAwake: true);
        go.AddComponent<DestroyOverTime>().lifeTime = lifeTime;
    });

    static void Look(GameObject go, string sprite, int order)
    {
        var look = go.AddComponent<SpriteRenderer>();
        look.sortingOrder = order;
        look.sprite = EnemyArt.Still(Sheet, sprite);
    }

    static GameObject Child(GameObject parent, string name, Vector2 localPosition)
    {
        var child = new GameObject(name) { layer = parent.layer };
        child.transform.SetParent(parent.transform, false);
        child.transform.localPosition = new Vector3(localPosition, 0f);
        return child;
    }
}
