using Vimo.Engine;

namespace Vimo.Game.Core;

/// <summary>
/// The hero's five weapons as numbers: what each projectile does and how the hero fires it. The weapons' own
/// folder builds the projectiles and pickups from this table; <see cref="Arm"/> gives the hero his per-weapon tables.
/// </summary>
public static class HeroWeapons
{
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

    static readonly string[] bulletNames = ["Bullet0", "Bullet1", "Bullet2", "Bullet3", "Bullet4"];
    static readonly string[] pickupNames = ["Weapon0", "Weapon1", "Weapon2", "Weapon3", "Weapon4"];

    public static string BulletName(int weapon) => bulletNames[weapon];
    public static string PickupName(int weapon) => pickupNames[weapon];

    /// <summary>Fills the hero's weapon tables and projectiles (those registered in the running game).</summary>
    public static void Arm(PlayerController hero, TemplateRegistry templates)
    {
        int n = Weapons.Length;
        hero.bullet = new Template?[n];
        hero.numberOfBullets = new int[n];
        hero.waitBetweenShots = new float[n];
        for (int id = 0; id < n; id++)
        {
            hero.bullet[id] = templates.TryGet(BulletName(id), out Template shot) ? shot : null;
            hero.numberOfBullets[id] = Weapons[id].numberOfBullets;
            hero.waitBetweenShots[id] = Weapons[id].waitBetweenShots;
        }
    }

}
