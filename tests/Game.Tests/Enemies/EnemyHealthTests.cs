/*
 * Checks what a hit does to an enemy's health component: the damage, the tint, the push, the coin
 * and the death. Killable builds a weightless target, and Throw puts a tagged object on it for a
 * few frames and removes it again, so one Throw is one hit. The room records effects and big coins
 * as they are built, which is how deaths and drops are counted. Only the last test uses a real
 * walker.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Enemies;
using Vimo.Game.Enemies.Walkers;

namespace Vimo.Game.Tests.Enemies;

public class EnemyHealthTests
{
    static readonly Vector2 At = new(6f, 3f);

    [Theory]
    [InlineData(3, 3, true)]  // exactly 0 left is dead
    [InlineData(4, 3, true)]
    [InlineData(2, 3, false)]
    public void A_weapon_costs_its_damage_and_kills_at_zero_or_below(int damage, int health, bool dead)
    {
        using var room = new EnemyRoom();
        var enemy = room.Killable(health, At);

        room.Throw(At, weaponDamage: damage);

        // A destroyed component compares equal to null although the variable still holds it, and
        // the one recorded effect stands for the death particles.
        Assert.Equal(dead, enemy == null);
        Assert.Equal(dead ? 1 : 0, room.Effects.Count);
        if (!dead) Assert.Equal(health - damage, enemy!.myHealth);
    }

    [Theory]
    [InlineData("Rock")]
    [InlineData("Bullet")] // a falling stone: tagged like a weapon but without a weapon's damage
    public void A_non_weapon_costs_5(string tag)
    {
        using var room = new EnemyRoom();
        var enemy = room.Killable(12, At);

        // With no weaponDamage given, Throw attaches no BulletController, so even the object
        // tagged Bullet costs the flat 5: 12 - 5 = 7.
        room.Throw(At, tag);

        Assert.Equal(7, enemy.myHealth);
    }

    [Fact]
    public void Other_tags_do_nothing()
    {
        using var room = new EnemyRoom();
        var enemy = room.Killable(12, At);

        room.Throw(At, "Player");
        room.Throw(At, "Enemy");

        Assert.Equal(12, enemy.myHealth);
        Assert.Equal(Color.White, enemy.GetComponent<SpriteRenderer>()!.color);
    }

    [Fact]
    public void Only_non_weapon_hits_drop_big_coins_one_unit_above_the_enemy()
    {
        using var room = new EnemyRoom();
        Rand.Seed(7);
        // The health outlasts the 100 hits, and without knock-back the target stays at At, so the
        // coins' places can be compared exactly.
        var enemy = room.Killable(100000, At, knockBackForce: 0f);
        for (int i = 0; i < 40; i++) room.Throw(At, weaponDamage: 1);
        Assert.Empty(room.BigCoins);

        for (int i = 0; i < 60; i++) room.Throw(At, "Rock");
        Assert.Equal(100000 - 40 - 300, enemy.myHealth);
        Assert.InRange(room.BigCoins.Count, 1, 20); // one draw in ten
        foreach (var coin in room.BigCoins) Assert.Equal(new Vector3(At.X, At.Y + 1f, 0f), coin.transform.position);
        Assert.NotNull(enemy);
    }

    [Fact]
    public void A_killing_rock_can_still_drop_the_big_coin()
    {
        using var room = new EnemyRoom();
        Rand.Seed(3);
        // A rock kills a target of 5 health at once, so a new one is built for each try until a
        // coin falls. At one in ten a hundred tries are almost certain to be enough.
        for (int tries = 0; tries < 100 && room.BigCoins.Count == 0; tries++)
        {
            var enemy = room.Killable(5, At, knockBackForce: 0f);
            room.Throw(At, "Rock");
            Assert.True(enemy == null);
        }
        var coin = Assert.Single(room.BigCoins);
        Assert.Equal(new Vector3(At.X, At.Y + 1f, 0f), coin.transform.position);
    }

    [Theory]
    [InlineData(1f, 0f, true)]
    [InlineData(-1f, 0f, true)]
    [InlineData(-1f, -0.5f, false)] // already moving vertically: pushed sideways only
    public void A_hit_pushes_the_enemy_away_from_the_thrower_and_up_only_from_a_vertical_standstill(
        float facing, float verticalSpeed, bool hops)
    {
        using var room = new EnemyRoom();
        var enemy = room.Killable(100, At, knockBackForce: 10f);
        var body = enemy.GetComponent<Rigidbody2D>()!;
        body.velocity = new Vector2(0f, verticalSpeed);

        room.Throw(At, weaponDamage: 1, facing: facing);

        // One physics step of a continuous force: dv = F * 0.02 / mass.
        Assert.Equal(10f * 6f * facing * 0.02f, body.velocity.X, 3);
        // Gravity is off, so the starting speed is kept: a target at rest ends at 0 + 0.2 upwards,
        // one already falling stays at -0.5. Sideways the force counts six times, 10 * 6 * 0.02 =
        // 1.2.
        Assert.Equal(verticalSpeed + (hops ? 10f * 0.02f : 0f), body.velocity.Y, 3);
        Assert.Equal(facing, enemy.direction);
    }

    [Fact]
    public void A_second_hit_within_the_flash_tints_and_damages_but_does_not_push_again()
    {
        using var room = new EnemyRoom();
        var enemy = room.Killable(100, At, knockBackForce: 10f, flashLength: 0.5f);
        var body = enemy.GetComponent<Rigidbody2D>()!;
        var sprite = enemy.GetComponent<SpriteRenderer>()!;

        room.Throw(At, weaponDamage: 1);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), sprite.color);
        Assert.False(enemy.canKnockBack);

        // Stopping the body between the hits makes a second push visible as anything but zero.
        body.velocity = Vector2.Zero;
        room.Throw(At, weaponDamage: 1);
        Assert.Equal(Vector2.Zero, body.velocity);
        Assert.Equal(98, enemy.myHealth);

        room.StepUntil(() => enemy.canKnockBack, maxSeconds: 1f);
        Assert.Equal(Color.White, sprite.color); // the first flash to end clears the tint
        room.Throw(At, weaponDamage: 1);
        Assert.NotEqual(Vector2.Zero, body.velocity);
    }

    [Fact]
    public void A_weapon_meeting_both_boxes_of_a_body_in_one_step_is_one_hit()
    {
        using var room = new EnemyRoom(physicalHero: false);
        var walker = room.Spawn(EnemyTemplates.Walker, new Vector2(8f, 0f));
        walker.GetComponent<EnemyBasic>()!.moveSpeed = 0f;
        var enemy = walker.GetComponent<EnemyHealthController>()!;
        enemy.myHealth = 10;
        room.Step(2);

        room.Throw(new Vector2(8f, 0.3f), weaponDamage: 1);

        // Counting both boxes would leave 8 here; the walker's speed of 0 keeps it where the
        // weapon was put.
        Assert.Equal(9, enemy.myHealth);
    }
}
