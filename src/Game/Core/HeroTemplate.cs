/*
 * Describes how the hero and his dead figure are put together from components, and registers both
 * as templates. BuildHero adds body, renderer, animator and controller, then the weapon tables,
 * sounds and child objects, and stores references to these in the PlayerController. Sprites,
 * sounds and other templates come from the engine's current libraries and runtime, which must be
 * in place when a hero is built. Distances are in world units measured from his feet.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Audio;
using Vimo.Engine.Content;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;

namespace Vimo.Game.Core;

/// <summary>
/// The hero "Vimo" and his dead figure "VimoDead". The hero's origin is at his feet. Tuned for 16 px per unit and
/// a gravity scale of 4 (about 39 units/s² of fall): a jump rises about 3.5 tiles, a tyre about 7.
/// </summary>
public static class HeroTemplate
{
    public const string HeroName = "Vimo";
    public const string DeadName = "VimoDead";
    public const string Sheet = "hero";

    const float GravityScale = 4f;

    public static void Register(TemplateRegistry templates)
    {
        // Made first because the hero's template holds a reference to this one.
        var dead = DeadVimo();
        templates.Register(DeadName, dead);
        templates.Register(HeroName, Hero(dead));
    }

    /// <summary>
    /// The named values let a scene override the defaults set in BuildHero. Their setters need the
    /// PlayerController that BuildHero adds, so they can only work on a built hero.
    /// </summary>
    public static Template Hero(Template? deadVimo) => new Template(HeroName, go => BuildHero(go, deadVimo))
        .Accepts<float>("moveSpeed", (go, v) => Controller(go).moveSpeed = v)
        .Accepts<float>("jumpForce", (go, v) => Controller(go).jumpForce = v)
        .Accepts<float>("tireJumpForce", (go, v) => Controller(go).tireJumpForce = v)
        .Accepts<Vector2>("groundCheckSize", (go, v) => Controller(go).groundCheckSize = v)
        .Accepts<float>("onPlatformSpeedModifier", (go, v) => Controller(go).onPlatformSpeedModifier = v)
        .Accepts<float>("knockBackForce", (go, v) => Controller(go).knockBackForce = v)
        .Accepts<float>("invincibleDuration", (go, v) => Controller(go).invincibleDuration = v)
        .Accepts<float>("flashLength", (go, v) => Controller(go).flashLength = v);

    static PlayerController Controller(GameObject go) => go.GetComponent<PlayerController>()!;

    static void BuildHero(GameObject go, Template? deadVimo)
    {
        go.tag = "Player";
        // Set before any child is made: Child copies the parent's layer once, so a later change
        // would leave the stomp box and the other children on the old layer.
        go.layer = GameLayers.Player;

        AddBody(go);

        go.AddComponent<SpriteRenderer>().sortingOrder = 10;
        go.AddComponent<Animator>().controller =
            AnimatorFile.Load(ContentPaths.Get("animators", "hero.json"), AtlasLibrary.Current);

        var hero = go.AddComponent<PlayerController>();
        hero.moveSpeed = 6f;
        // Taken as take-off speeds against a fall of 39 units/s², this gives 16.5² / (2 × 39),
        // about 3.5 units, and the tyre 23.5² / (2 × 39), about 7. Changing GravityScale changes
        // both heights.
        hero.jumpForce = 16.5f;
        hero.tireJumpForce = 23.5f;
        // Narrower than the 0.7 capsule, so a box of this width centred on him stays 0.05 inside
        // each side.
        hero.groundCheckSize = new Vector2(0.6f, 0.1f);
        // A bit mask with one bit per layer; a layer left out of it does not count as ground.
        hero.whatIsGround = (1 << GameLayers.Ground) | (1 << GameLayers.OtherPlatforms) | (1 << GameLayers.Destructibles);
        hero.onPlatformSpeedModifier = 1.3f;
        hero.knockBackForce = 11f;
        hero.invincibleDuration = 1.2f;
        hero.flashLength = 0.2f;
        // Looks the projectiles up in the registry while the hero is being built; one that is not
        // registered leaves a null entry in his table.
        HeroWeapons.Arm(hero, EngineRuntime.Current.Templates);
        hero.deadVimo = deadVimo;
        hero.jump = Sound(go, "jump");
        hero.pickUpWeaponSound = Sound(go, "weapon_pickup");

        AddStompBox(go);

        hero.groundCheck = Child(go, "GroundCheck", Vector2.Zero).transform;
        hero.firePoint = Child(go, "FirePoint", new Vector2(0.45f, 0.6f)).transform;

        var thunder = Child(go, "Thunder", Vector2.Zero);
        var bolt = thunder.AddComponent<SpriteRenderer>();
        bolt.sprite = AtlasLibrary.Current.GetSprite(Sheet, "vimo_thunder_bolt_0");
        bolt.sortingOrder = 11;
        thunder.SetActive(false);
        hero.thunder = thunder;
    }

    /// <summary>His rigid body, solid capsule and the trigger area that hazards and pickups react to.</summary>
    internal static void AddBody(GameObject go)
    {
        var body = go.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Dynamic;
        // A dynamic body would otherwise tip over when its rounded capsule meets an edge.
        body.freezeRotation = true;
        body.gravityScale = GravityScale;
        body.interpolation = RigidbodyInterpolation2D.Interpolate;
        // Sweeps the body along its path, so a fast fall does not skip through a thin floor
        // between two physics steps.
        body.collisionDetectionMode = CollisionDetectionMode2D.Continuous;

        var capsule = go.AddComponent<CapsuleCollider2D>();
        capsule.size = new Vector2(0.7f, 0.95f);
        // Half the height, which puts the capsule's bottom at the origin: it spans 0 to 0.95.
        capsule.offset = new Vector2(0f, 0.475f);
        // Floors grip him as before; walls never hold him, so holding towards one in the air slides him down it.
        capsule.sharedMaterial = new PhysicsMaterial2D("Hero") { wallFriction = 0f };
        // Hazards and pickups react to this area. It starts above his feet, so standing on an enemy does not
        // touch it: only the stomp box below does.
        var area = go.AddComponent<BoxCollider2D>();
        area.size = new Vector2(0.8f, 0.8f);
        // Spans 0.2 to 1.0 in height. The stomp box ends at 0.175, so the two areas do not
        // overlap; keep that gap when resizing either.
        area.offset = new Vector2(0f, 0.6f);
        area.isTrigger = true;
    }

    /// <summary>The "StompBox" child at his feet that kills enemies he falls on.</summary>
    internal static GameObject AddStompBox(GameObject go)
    {
        var stomp = Child(go, "StompBox", new Vector2(0f, 0f));
        stomp.tag = "StompBox";
        var stompArea = stomp.AddComponent<BoxCollider2D>();
        stompArea.size = new Vector2(0.6f, 0.25f);
        // Spans -0.075 to 0.175, reaching slightly below the capsule so that it meets an enemy
        // under his feet.
        stompArea.offset = new Vector2(0f, 0.05f);
        stompArea.isTrigger = true;
        stomp.AddComponent<ShakeCameraController>().shakeAmount = 0.3f;
        var stomper = stomp.AddComponent<StompEnemy>();
        stomper.bounceForce = 12f;
        stomper.stompParticle = Registered(EffectNames.StompDust);
        return stomp;
    }

    /// <summary>
    /// Gets no collider and no frozen rotation here, unlike the living hero, so the figure can spin
    /// and drop past the floor until DestroyOverTime removes it after 2.5 seconds.
    /// </summary>
    public static Template DeadVimo() => new(DeadName, go =>
    {
        var body = go.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Dynamic;
        body.gravityScale = 2f;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = AtlasLibrary.Current.GetSprite(Sheet, "vimo_dead_0");
        sprite.sortingOrder = 12;
        var dead = go.AddComponent<VimoDead>();
        dead.burstForceX = 3f;
        dead.burstForceY = 12f;
        dead.rotationForce = 540f;
        go.AddComponent<DestroyOverTime>().lifeTime = 2.5f;
    });

    /// <summary>
    /// Gives null when no template has that name, so a hero can be built without the stomp dust.
    /// </summary>
    static Template? Registered(string className) =>
        EngineRuntime.Current.Templates.TryGet(className, out var template) ? template : null;

    static GameObject Child(GameObject parent, string name, Vector2 localPosition)
    {
        var child = new GameObject(name) { layer = parent.layer };
        child.transform.SetParent(parent.transform, false);
        child.transform.localPosition = new Vector3(localPosition, 0f);
        return child;
    }

    /// <summary>
    /// Each call adds another AudioSource to the same object, so the jump and pickup sounds keep
    /// their own clips and can overlap.
    /// </summary>
    static AudioSource Sound(GameObject go, string clip)
    {
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = AudioLibrary.Current.Load(clip);
        return source;
    }
}
