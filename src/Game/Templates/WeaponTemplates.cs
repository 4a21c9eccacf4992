/*
 * Turns the Weapons table into templates and into the hero's firing tables, with the weapon id as
 * the shared index throughout. Register makes the burst and splash effects first, then one
 * projectile and one pickup for each id. Arm later copies the shot counts and delays to the hero
 * and looks the projectiles up in the registry by name, so Register has to run on that registry
 * before it. Speed, spray, damage and gravity travel on the projectile instead of in the hero's
 * tables.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Core;
using Vimo.Game.Player;

namespace Vimo.Game.Templates;

/// <summary>
/// The hero's five weapons: projectiles "Bullet0".."Bullet4", the pickups "Weapon0".."Weapon4" that hand them out,
/// and the burst and splash effects. <see cref="Arm"/> gives the hero his per-weapon tables.
/// </summary>
public static class WeaponTemplates
{
    public const string Sheet = "weapons";
    public const string BlastName = "BulletBlast";
    public const string SplashName = "BulletSplash";

    /// <summary>One weapon's tuning. Lobbed weapons (1, 3, 4) rise between 10 and <paramref name="sprayRange"/>.</summary>
    public readonly record struct Weapon(float bulletSpeed, float sprayRange, int damageToGive, float gravityScale,
        int numberOfBullets, float waitBetweenShots);

    /// <summary>By weapon id: 0 a straight dagger, 1 a lobbed axe, 2 a three-way fan, 3 a piercing hammer, 4 the chicken.</summary>
    public static readonly Weapon[] Weapons =
    [
        new(bulletSpeed: 16f, sprayRange: 1f, damageToGive: 1, gravityScale: 0f, numberOfBullets: 1, waitBetweenShots: 0.35f),
        new(bulletSpeed: 9f, sprayRange: 13f, damageToGive: 2, gravityScale: 2.5f, numberOfBullets: 1, waitBetweenShots: 0.5f),
        new(bulletSpeed: 14f, sprayRange: 3f, damageToGive: 1, gravityScale: 0f, numberOfBullets: 3, waitBetweenShots: 0.45f),
        new(bulletSpeed: 11f, sprayRange: 12f, damageToGive: 2, gravityScale: 2f, numberOfBullets: 1, waitBetweenShots: 0.6f),
        new(bulletSpeed: 8f, sprayRange: 12f, damageToGive: 3, gravityScale: 2.5f, numberOfBullets: 1, waitBetweenShots: 0.5f),
    ];

    /// <summary>
    /// Both name lists are indexed by weapon id and must be at least as long as Weapons: a sixth
    /// weapon without a sixth name makes Register fail with an index error.
    /// </summary>
    static readonly string[] bulletNames = ["Bullet0", "Bullet1", "Bullet2", "Bullet3", "Bullet4"];
    static readonly string[] pickupNames = ["Weapon0", "Weapon1", "Weapon2", "Weapon3", "Weapon4"];

    public static string BulletName(int weapon) => bulletNames[weapon];
    public static string PickupName(int weapon) => pickupNames[weapon];

    public static void Register(TemplateRegistry templates)
    {
        // Created before the loop because each projectile's build action holds on to these two
        // templates.
        Template blast = TemplateArt.Effect(BlastName, "burst", "bullet_burst");
        Template splash = TemplateArt.Effect(SplashName, "splash", "splash");
        templates.Register(BlastName, blast);
        templates.Register(SplashName, splash);
        for (int id = 0; id < Weapons.Length; id++)
        {
            templates.Register(BulletName(id), Bullet(id, blast, splash));
            templates.Register(PickupName(id), Pickup(id));
        }
    }

    /// <summary>Fills the hero's weapon tables and projectiles (those registered in the running game).</summary>
    public static void Arm(PlayerController hero, TemplateRegistry templates)
    {
        // The three tables get the same length, so one weapon id is a valid index into each of
        // them. They are replaced outright, which discards whatever the hero held before.
        int n = Weapons.Length;
        hero.bullet = new Template?[n];
        hero.numberOfBullets = new int[n];
        hero.waitBetweenShots = new float[n];
        for (int id = 0; id < n; id++)
        {
            // An unregistered projectile leaves a null slot, while the count and delay for that id
            // are still filled in.
            hero.bullet[id] = templates.TryGet(BulletName(id), out Template shot) ? shot : null;
            hero.numberOfBullets[id] = Weapons[id].numberOfBullets;
            hero.waitBetweenShots[id] = Weapons[id].waitBetweenShots;
        }
    }

    public static Template Bullet(int id, Template? blast, Template? splash)
    {
        // Weapon is a struct, so this is a copy: a later change to the table does not reach a
        // template already built, though Arm would read it.
        Weapon w = Weapons[id];
        // Loaded once per template and shared by its copies. The clip name comes from the id, so
        // weapon 3 needs a clip "proj_3" in the sheet.
        var spin = TemplateArt.Loop(Sheet, "proj_" + id);
        return new Template(BulletName(id), go =>
            {
                go.tag = "Bullet";
                go.layer = GameLayers.Bullets;
                var body = go.AddComponent<Rigidbody2D>();
                body.bodyType = RigidbodyType2D.Dynamic;
                body.mass = 1f;
                // Zero for weapons 0 and 2, which therefore fly without falling; the lobbed ones
                // take 2 to 2.5 and come down in an arc.
                body.gravityScale = w.gravityScale;
                body.freezeRotation = true;
                body.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
                TemplateArt.TriggerCircle(go, 0.3f);
                TemplateArt.Animated(go, spin, 20);
                // The throw sound belongs to the projectile and starts with it, so nothing here
                // has to play it separately.
                TemplateArt.Sound(go, "bullet_throw", playOnAwake: true);
                var shot = go.AddComponent<BulletController>();
                shot.bulletSpeed = w.bulletSpeed;
                shot.sprayRange = w.sprayRange;
                shot.damageToGive = w.damageToGive;
                // Either effect may be null, as the parameters allow; the value is passed on
                // unchecked.
                shot.particlesBlast = blast;
                shot.waterSplash = splash;
            })
            .Accepts<float>("bulletSpeed", (go, v) => Shot(go).bulletSpeed = v)
            .Accepts<float>("sprayRange", (go, v) => Shot(go).sprayRange = v)
            .Accepts<int>("damageToGive", (go, v) => Shot(go).damageToGive = v);
    }

    public static Template Pickup(int id)
    {
        // The pickup has its own "weapon_" clip, separate from the "proj_" clip of the same id, so
        // a new weapon needs both in the sheet.
        var bob = TemplateArt.Loop(Sheet, "weapon_" + id);
        return new Template(PickupName(id), go =>
            {
                go.layer = GameLayers.Triggers;
                TemplateArt.TriggerCircle(go, 0.5f);
                TemplateArt.Animated(go, bob, 15);
                // The id stored here is what ties the pickup to its row in Weapons. The
                // "weaponType" property can replace it on a single object, but the picture stays
                // that of the template's id.
                go.AddComponent<WeaponCollectible>().weaponType = id;
                go.AddComponent<ObjectLifeTracker>();
            })
            .Accepts<int>("weaponType", (go, v) => go.GetComponent<WeaponCollectible>()!.weaponType = v);
    }

    /// <summary>
    /// Relies on the build action having added the component, so it is only for objects made by
    /// Bullet.
    /// </summary>
    static BulletController Shot(GameObject go) => go.GetComponent<BulletController>()!;
}
