/*
 * Turns each row of the hero's weapon table into two templates sharing its index: a projectile and
 * the pickup that grants it. Register builds the two effects first, because each projectile's
 * build action captures them for BulletController to spawn. The Accepts setters look up a
 * component that the build action adds, so they need an object already built.
 */
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Weapons;

/// <summary>
/// The hero's five weapons: projectiles "Bullet0".."Bullet4", the pickups "Weapon0".."Weapon4" that hand them out,
/// and the burst and splash effects, built from the hero's weapon table (<see cref="HeroWeapons"/>).
/// </summary>
public static class WeaponTemplates
{
    public const string Sheet = "weapons";
    public const string BlastName = "BulletBlast";
    public const string SplashName = "BulletSplash";

    public static void Register(TemplateRegistry templates)
    {
        Template blast = TemplateArt.Effect(BlastName, "burst", "bullet_burst");
        Template splash = TemplateArt.Effect(SplashName, "splash", "splash");
        templates.Register(BlastName, blast);
        templates.Register(SplashName, splash);
        for (int id = 0; id < HeroWeapons.Weapons.Length; id++)
        {
            templates.Register(HeroWeapons.BulletName(id), Bullet(id, blast, splash));
            templates.Register(HeroWeapons.PickupName(id), Pickup(id));
        }
    }

    /// <summary>
    /// A null blast or splash leaves that effect out, since BulletController checks before
    /// spawning; an id outside the table throws.
    /// </summary>
    public static Template Bullet(int id, Template? blast, Template? splash)
    {
        HeroWeapons.Weapon w = HeroWeapons.Weapons[id];
        var spin = TemplateArt.Loop(Sheet, "proj_" + id);
        return new Template(HeroWeapons.BulletName(id), go =>
            {
                go.tag = "Bullet";
                go.layer = GameLayers.Bullets;
                var body = go.AddComponent<Rigidbody2D>();
                body.bodyType = RigidbodyType2D.Dynamic;
                // BulletController pushes piercing shots up with AddForce, so another mass would
                // change how far they rise.
                body.mass = 1f;
                body.gravityScale = w.gravityScale;
                body.freezeRotation = true;
                body.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
                TemplateArt.TriggerCircle(go, 0.3f);
                TemplateArt.Animated(go, spin, 20);
                TemplateArt.Sound(go, "bullet_throw", playOnAwake: true);
                var shot = go.AddComponent<BulletController>();
                // Keep this positive for a shot that flies the way the hero faces: Start negates
                // it when he faces left, then scales it by 0.8 to 1.2, so 12 becomes 9.6 to 14.4.
                shot.bulletSpeed = w.bulletSpeed;
                // For weapons 0 and 2 this is the fan's half-width, so 2 gives a rise from -2 to
                // 2; for the others it is the other end of a range starting at 10.
                shot.sprayRange = w.sprayRange;
                shot.damageToGive = w.damageToGive;
                shot.particlesBlast = blast;
                shot.waterSplash = splash;
            })
            .Accepts<float>("bulletSpeed", (go, v) => Shot(go).bulletSpeed = v)
            .Accepts<float>("sprayRange", (go, v) => Shot(go).sprayRange = v)
            .Accepts<int>("damageToGive", (go, v) => Shot(go).damageToGive = v);
    }

    public static Template Pickup(int id)
    {
        // The animation follows id, so overriding weaponType changes the weapon handed over but
        // not the look.
        var bob = TemplateArt.Loop(Sheet, "weapon_" + id);
        return new Template(HeroWeapons.PickupName(id), go =>
            {
                go.layer = GameLayers.Triggers;
                TemplateArt.TriggerCircle(go, 0.5f);
                TemplateArt.Animated(go, bob, 15);
                go.AddComponent<WeaponCollectible>().weaponType = id;
                go.AddComponent<ObjectLifeTracker>();
            })
            .Accepts<int>("weaponType", (go, v) => go.GetComponent<WeaponCollectible>()!.weaponType = v);
    }

    static BulletController Shot(GameObject go) => go.GetComponent<BulletController>()!;
}
