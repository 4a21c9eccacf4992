/*
 * Covers the crow, its egg and the spawner that sends it. The Crow helper spawns one and steps a
 * frame, after which the tests place hero and crow at chosen distances and read the aim, speed,
 * facing and pause that result. Since a crow near the hero stops to lay, tests of plain flight set
 * hasLayedEgg beforehand. The spawner tests instead walk a hero with a physical body in and out of
 * the area, because the entries are what is counted.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Common;
using Vimo.Game.Enemies.Flyers;
using Vimo.TestKit;

namespace Vimo.Game.Tests.Enemies;

public class CrowTests
{
    static CrowController Crow(EnemyRoom room, Vector2 at)
    {
        var crow = room.Spawn(FlyerTemplates.Crow, at).GetComponent<CrowController>()!;
        room.Step();
        return crow;
    }

    [Fact]
    public void A_crow_aims_one_unit_beyond_the_hero_the_way_it_faces_and_turns_once_past_him()
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(10f, 0f));
        var crow = Crow(room, new Vector2(4f, 3f));
        crow.hasLayedEgg = true; // no egg pause in the way
        room.Step(2);
        Assert.Equal(1f, crow.transform.localScale.X);
        // The aim is the hero's x of 10 plus the facing: 10 + 1 = 11 here, and 10 - 1 = 9 after
        // the turn.
        Assert.Equal(11f, crow.myTarget.X);
        Assert.InRange(crow.myTarget.Y, 2f, 3.8f);

        // At 11.5 the crow has passed both the hero and its aim, which is what makes it turn. It
        // is also only 1.5 to his side, near enough to lay, so the flag is set again.
        crow.transform.position = new Vector3(11.5f, 3f, 0f);
        crow.hasLayedEgg = true;
        room.Step(2);
        Assert.Equal(-1f, crow.transform.localScale.X);
        Assert.Equal(9f, crow.myTarget.X);
    }

    [Fact]
    public void Nearer_means_faster_and_far_off_the_crow_stands_still()
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(40f, 0f));
        var crow = Crow(room, new Vector2(4f, 3f));
        float initial = crow.initialMoveSpeed;
        var p = crow.transform.position;
        room.Step(5);
        // 36 away: its speed is below 0 and the fraction it flies is clamped to nothing.
        Assert.True(crow.moveSpeed < 0f);
        Assert.Equal(p, crow.transform.position);

        crow.hasLayedEgg = true; // no egg pause in the way
        room.PutHero(new Vector2(4f, 0f));
        // The bounds fit a speed that loses a seventh of the distance to the hero: up to 3.8 away
        // costs at most about 0.54, while the 36 before cost more than 5 and took it below zero.
        Assert.InRange(crow.moveSpeed, initial - 3.8f / 7f - 0.05f, initial);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Close_above_the_hero_it_hangs_still_and_lays_an_egg_thrown_the_way_it_faces(float facing)
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(10f, 0f));
        // For facing 1 the crow starts at 8.5 and for -1 at 11.5, so in both rows the hero lies
        // 1.5 ahead of it.
        var crow = Crow(room, new Vector2(10f - facing * 1.5f, 3f));
        room.Step();
        Assert.True(crow.hasLayedEgg);
        Assert.True(crow.pauseCounter > 0f);
        Assert.Equal(facing, crow.transform.localScale.X);
        Assert.True(room.Level.Plays("crow_caw_1") + room.Level.Plays("crow_caw_2") >= 2); // arrival and the lay

        CrowEggBullet? egg = null;
        room.StepUntil(() => (egg = EngineObject.FindObjectOfType<CrowEggBullet>()) != null, maxSeconds: 0.6f);
        Assert.NotNull(egg);
        room.Step();
        Assert.InRange(egg!.moveSpeed * facing, 1.8f, 2.2f);
        Assert.Equal(egg.moveSpeed, egg.GetComponent<Rigidbody2D>()!.velocity.X, 3);
    }

    [Fact]
    public void While_the_hero_is_invincible_the_crow_neither_retargets_sideways_nor_lays()
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(10f, 0f));
        var crow = Crow(room, new Vector2(20f, 3f));
        room.Step(2);
        // Recorded while the hero can be hurt; he is then moved to half a unit from the crow,
        // where it would otherwise aim anew and lay.
        float aim = crow.myTarget.X;
        room.Hero.invincible = true;
        room.PutHero(new Vector2(crow.transform.position.X + 0.5f, 1f));
        room.Step(20);
        Assert.Equal(aim, crow.myTarget.X);
        Assert.Null(EngineObject.FindObjectOfType<CrowEggBullet>());
        Assert.Equal(0f, crow.pauseCounter);
    }

    [Theory]
    [InlineData("Bullet", true)]
    [InlineData("StompBox", true)]
    [InlineData("Rock", false)]
    [InlineData("Enemy", false)]
    public void Any_weapon_or_stomp_kills_the_crow_at_once_with_explosion_and_feathers(string tag, bool dies)
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(30f, 0f));
        var crow = Crow(room, new Vector2(4f, 3f));
        room.Throw(new Vector2(crow.transform.position.X, crow.transform.position.Y), tag, weaponDamage: tag == "Bullet" ? 1 : null);
        Assert.Equal(!dies, (bool)crow);
        Assert.Equal(dies, GameObject.Find("CrowFeathers(Clone)") != null);
        Assert.Equal(dies, GameObject.Find("Explosion(Clone)") != null);
    }

    [Fact]
    public void An_egg_bursts_on_the_ground()
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(30f, 0f));
        var egg = room.Spawn(FlyerTemplates.CrowEgg, new Vector2(4f, 2f));
        room.StepUntil(() => !egg, maxSeconds: 2f);
        Assert.False(egg);
        Assert.NotNull(GameObject.Find("EggSplat(Clone)"));
    }
}

/// <summary>
/// Checks when the spawner sends a crow and where it appears. An entry lowers
/// collisionsBeforeFirstSpawn, and the one that brings it to 0 sends the first crow, so 3 means the
/// third entry. After that an entry needs minTimeBetweenSpawns to have passed and no crow to be
/// alive.
/// </summary>
public class CrowSpawnerTests
{
    /// <summary>Walks the hero into the spawner's area and out again.</summary>
    static void Enter(EnemyRoom room, CrowSpawner spawner)
    {
        var p = spawner.transform.position;
        // Three frames inside let the entry be noticed, and going 12 to the side ends the contact
        // so that the next Enter counts anew.
        room.PutHero(new Vector2(p.X, 0f), frames: 3);
        Tame();
        room.PutHero(new Vector2(p.X + 12f, 0f), frames: 3);
    }

    /// <summary>The crow sent stays harmless, so the hero is never made invincible by it.</summary>
    static void Tame()
    {
        // A hero made invincible by a hit would still be counted but sent no crow, which would
        // spoil the later entries of a test.
        var crow = EngineObject.FindObjectOfType<CrowController>();
        if (crow == null) return;
        crow.myBulletEgg = null;
        crow.GetComponent<Vimo.Game.Enemies.HurtPlayer>()!.enabled = false;
    }

    static int Crows()
    {
        var all = new List<CrowController>();
        EngineObject.FindObjectsOfType(all);
        return all.Count;
    }

    [Fact]
    public void The_third_entry_sends_the_first_crow_from_above_and_later_ones_wait_for_the_rest_and_the_crow()
    {
        using var room = new EnemyRoom(heroAt: new Vector2(-20f, 0f));
        var spawner = room.Spawn(FlyerTemplates.CrowSpawnerClass, new Vector2(0f, 1f)).GetComponent<CrowSpawner>()!;
        spawner.collisionsBeforeFirstSpawn = 3;
        spawner.minTimeBetweenSpawns = 1f;
        room.Step(2);

        Enter(room, spawner);
        Enter(room, spawner);
        Assert.Equal(0, Crows());
        Enter(room, spawner);
        var crow = EngineObject.FindObjectOfType<CrowController>()!;
        Assert.NotNull(crow);
        Assert.Equal(0, spawner.collisionsBeforeFirstSpawn);

        room.StepGameSeconds(1.2f); // rested, but a crow is still alive
        Enter(room, spawner);
        Assert.Equal(1, Crows());

        EngineObject.Destroy(crow.gameObject);
        room.Step();
        Enter(room, spawner);
        Assert.Equal(1, Crows());
        Enter(room, spawner); // within the rest after that crow
        Assert.Equal(1, Crows());
    }

    [Fact]
    public void The_crow_comes_in_ten_above_and_at_most_seven_to_either_side()
    {
        using var room = new EnemyRoom(heroAt: new Vector2(-20f, 0f));
        var spawner = room.Spawn(FlyerTemplates.CrowSpawnerClass, new Vector2(0f, 1f)).GetComponent<CrowSpawner>()!;
        room.Step(2);
        Enter(room, spawner);
        var crow = EngineObject.FindObjectOfType<CrowController>()!.gameObject;
        // Read where it was put: its first frame has moved it a little towards its target only.
        Assert.Equal("Crow(Clone)", crow.name);
        Assert.InRange(crow.transform.position.X, -7.5f, 7.5f);
        // Ten above the spawner's y of 1 is 11; the range reaches down to 8 because the crow has
        // been flying for the remaining frames of Enter.
        Assert.InRange(crow.transform.position.Y, 8f, 11.5f);
    }

    [Fact]
    public void An_invincible_hero_is_counted_but_sent_no_crow()
    {
        using var room = new EnemyRoom(heroAt: new Vector2(-20f, 0f));
        var spawner = room.Spawn(FlyerTemplates.CrowSpawnerClass, new Vector2(0f, 1f)).GetComponent<CrowSpawner>()!;
        spawner.collisionsBeforeFirstSpawn = 1;
        room.Step(2);
        room.Hero.invincible = true;
        Enter(room, spawner);
        // The entry used up the count although no crow came, so the next one by a vulnerable hero
        // sends it at once.
        Assert.Equal(0, spawner.collisionsBeforeFirstSpawn);
        Assert.Equal(0, Crows());
        room.Hero.invincible = false;
        Enter(room, spawner);
        Assert.Equal(1, Crows());
    }
}
