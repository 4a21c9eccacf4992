/*
 * Exercises the hero's weapons in a small test room: cooldown, flight direction, spread, piercing,
 * contact with tagged objects and removal off screen. Armed builds the room and then sets up
 * collisions, projectile templates and the hero's weapons. Tests either fire through the hero, by
 * Fire or a held key, or call Throw, which creates one projectile straight from its template. The
 * tests then step the fixture by hand and read the outcome from the objects still alive.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Weapons;
using Vimo.TestKit;

namespace Vimo.Game.Tests.Player;

public sealed class WeaponTests
{
    // The hero room with the game's weapons and layer pairs, and (unless left out) a camera on the hero.
    static HeroFixture Armed(Action<HeroFixture>? furnish = null, bool camera = true)
    {
        var f = new HeroFixture(room =>
        {
            // Without a main camera a shot can be followed outside the view, which the piercing
            // test relies on.
            if (camera) new GameObject("Main Camera").AddComponent<Camera2D>();
            furnish?.Invoke(room);
        });
        GameCollisions.Apply();
        // Registration has to come before arming, because the hero is armed from the same template
        // collection.
        WeaponTemplates.Register(f.Runtime.Templates);
        HeroWeapons.Arm(f.Hero, f.Runtime.Templates);
        return f.Ready();
    }

    /// <summary>
    /// Skips Hero.Fire, so the cooldown plays no part and exactly one projectile appears whatever
    /// the weapon's volley size. The single step lets the new projectile run its first frame before
    /// its speed and spread are read.
    /// </summary>
    static BulletController Throw(HeroFixture f, int weapon)
    {
        f.Hero.activeWeapon = weapon;
        var shot = EngineObject.Instantiate(f.Runtime.Templates.Get(HeroWeapons.BulletName(weapon)), f.Hero.firePoint!.position);
        f.Step();
        return shot.GetComponent<BulletController>()!;
    }

    [Fact]
    public void A_weapon_pickup_does_not_reset_the_cooldown_of_the_last_volley()
    {
        using var f = Armed();
        f.Hero.Fire();
        float next = f.Hero.timeStamp;
        f.Step(3);
        f.Hero.UpdateWeapon(1);
        f.Hero.Fire();

        // Three steps are still within the cooldown, so the second Fire must do nothing: the time
        // stamp stays and only the first shot exists.
        Assert.Equal(next, f.Hero.timeStamp);
        Assert.Single(Shots());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_projectile_flies_the_way_the_hero_faces_and_is_mirrored_to_the_left(float facing)
    {
        using var f = Armed();
        f.Hero.transform.localScale = new Vector3(facing, 1f, 1f);
        var shot = Throw(f, 0);

        float speed = HeroWeapons.Weapons[0].bulletSpeed;
        Assert.Equal(facing, shot.transform.localScale.X);
        Assert.Equal(facing, MathF.Sign(shot.myRigidBody!.velocity.X));
        // The launch speed may vary by a fifth either way, so a bulletSpeed of 10 allows 8 to 12;
        // the 0.01 absorbs float rounding.
        Assert.InRange(MathF.Abs(shot.myRigidBody.velocity.X), 0.8f * speed - 0.01f, 1.2f * speed + 0.01f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void Fanning_weapons_spread_both_ways_and_the_others_are_lobbed(int weapon, bool fans)
    {
        using var f = Armed();
        // A fixed seed makes the twelve random spreads repeatable; without it the check for both
        // signs could fail by chance.
        Rand.Seed(7);
        float spray = HeroWeapons.Weapons[weapon].sprayRange;
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 12; i++)
        {
            var shot = Throw(f, weapon);
            low = MathF.Min(low, shot.sprayRange);
            high = MathF.Max(high, shot.sprayRange);
        }
        // A fanning weapon may go down to minus its spray range, while a lobbed one must stay at
        // 10 or more.
        Assert.InRange(low, fans ? -spray : 10f, spray);
        Assert.InRange(high, low, spray);
        if (fans) Assert.True(low < 0f && high > 0f, $"fan {low}..{high}");
    }

    [Fact]
    public void The_piercing_weapon_flies_through_enemies_slowing_by_two_and_a_half_each()
    {
        using var f = Armed(room =>
        {
            Rooms.Box("Enemy1", "Enemy", GameLayers.Enemies, new Vector2(2f, 5f), new Vector2(0.4f, 20f), trigger: true);
            Rooms.Box("Enemy2", "Enemy", GameLayers.Enemies, new Vector2(3.5f, 5f), new Vector2(0.4f, 20f), trigger: true);
        }, camera: false); // each push sends it up and off the screen
        var shot = Throw(f, 3);
        float thrown = shot.bulletSpeed;

        // X = 4 lies beyond both enemy boxes, so both slowdowns have happened by then.
        f.StepUntil(() => shot.transform.position.X > 4f);
        Assert.True(shot);
        // Each enemy divides the speed by 2.5: a throw at 10 would drop to 4 and then 1.6.
        Assert.Equal(thrown / 2.5f / 2.5f, shot.bulletSpeed, 3);
        Assert.Equal(shot.bulletSpeed, shot.myRigidBody!.velocity.X, 3);
    }

    [Theory]
    [InlineData(0, "Enemy", false, false)]
    [InlineData(0, "Ground", false, true)]
    [InlineData(3, "Destructible", true, true)]
    [InlineData(0, "TreasureBox", true, true)]
    [InlineData(0, "Water", false, false)]
    public void What_a_projectile_meets_decides_whether_it_bursts_and_flies_on(int weapon, string tag, bool fliesOn, bool blasts)
    {
        using var f = Armed(room =>
            Rooms.Box("Thing", tag, GameLayers.Destructibles, new Vector2(2f, 5f), new Vector2(0.4f, 20f), trigger: true));
        var shot = Throw(f, weapon);

        // A destroyed engine object converts to false, so the wait ends either when the shot is
        // gone or when it has passed the box at x = 2.
        f.StepUntil(() => !shot || shot.transform.position.X > 2.5f);
        Assert.Equal(fliesOn, (bool)shot);
        Assert.Equal(blasts, GameObject.Find(WeaponTemplates.BlastName + "(Clone)") != null);
        Assert.Equal(tag == "Water", GameObject.Find(WeaponTemplates.SplashName + "(Clone)") != null);
    }

    [Fact]
    public void A_projectile_is_removed_once_it_leaves_the_screen()
    {
        using var f = Armed();
        var shot = Throw(f, 0);
        shot.myRigidBody!.velocity = new Vector2(shot.bulletSpeed, 0f); // level, clear of the floor
        f.StepSeconds(0.2f);
        Assert.True(shot);

        // The position is noted on each frame the shot is alive, because it has to be known after
        // the shot has been removed.
        float lastSeenX = 0f;
        f.StepUntil(() =>
        {
            if (!shot) return true;
            lastSeenX = shot.transform.position.X;
            return false;
        }, maxFrames: 100);
        Camera2D.main!.GetViewBounds(out _, out Vector2 viewMax);
        Assert.InRange(lastSeenX, viewMax.X - 1f, viewMax.X + 1f);
    }

    [Fact]
    public void Holding_fire_with_the_real_weapons_never_hits_the_hero_or_the_volley_itself()
    {
        using var f = Armed();
        f.Hero.activeWeapon = 2;
        f.Hold(Key.LeftControl);
        f.Step(2);
        // Two steps of holding the key give one volley of three shots, all still alive; a blast
        // would mean one had struck something.
        Assert.Equal(3, Shots().Count);
        Assert.Null(GameObject.Find(WeaponTemplates.BlastName + "(Clone)"));
    }

    static List<BulletController> Shots()
    {
        var list = new List<BulletController>();
        EngineObject.FindObjectsOfType(list);
        return list;
    }
}
