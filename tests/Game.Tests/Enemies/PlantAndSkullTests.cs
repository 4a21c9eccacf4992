/*
 * Covers the plant and the skull, which spit at the hero, and the shots they send. Helpers spawn
 * an enemy, set its range before its first step and hand back the controller that sits below the
 * placed holder. Facing and firing are tested by moving the hero from one side to the other, and
 * deaths by throwing tagged boxes at the body. Parts that outlive the body, such as head,
 * tombstone and holder, are mostly fetched before the hit so they can be checked afterwards.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Common;
using Vimo.Game.Enemies;
using Vimo.Game.Enemies.Shooters;
using Vimo.TestKit;

namespace Vimo.Game.Tests.Enemies;

/// <summary>
/// Both enemies face left at scale +1 and right at -1, so a check of the X scale is a check of the
/// direction they look.
/// </summary>
public class PlantAndSkullTests
{
    /// <summary>
    /// The range must be set before the step, because a plant with the hero in range spits on its
    /// first step. A range of 0 keeps it from spitting at a hero who stands further off.
    /// </summary>
    static GreenPlantController Plant(EnemyRoom room, Vector2 at, float range = 7f)
    {
        var holder = room.Spawn(ShooterTemplates.GreenPlant, at);
        var plant = holder.GetComponentInChildren<GreenPlantController>()!;
        plant.shootFromDistance = range;
        room.Step();
        return plant;
    }

    static SkullController Skull(EnemyRoom room, Vector2 at, float range = 8f)
    {
        var skull = room.Spawn(ShooterTemplates.Skull, at).GetComponentInChildren<SkullController>()!;
        skull.shootFromDistance = range;
        room.Step();
        return skull;
    }

    static List<EnemyBullet> Shots()
    {
        var all = new List<EnemyBullet>();
        EngineObject.FindObjectsOfType(all);
        return all;
    }

    [Fact]
    public void A_plant_keeps_its_old_facing_for_up_to_two_seconds_after_the_hero_passes_it()
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(10f, 0f));
        var plant = Plant(room, new Vector2(14f, 0f), range: 0f);
        Assert.Equal(1f, plant.transform.localScale.X); // the hero is to its left: it faces left at +1

        room.PutHero(new Vector2(18f, 0f));
        // The plant looks for the hero only now and then, so it still faces left after 1.5 s and
        // has turned by 2.1 s.
        room.StepGameSeconds(1.5f);
        Assert.Equal(1f, plant.transform.localScale.X);
        room.StepGameSeconds(0.6f);
        Assert.Equal(-1f, plant.transform.localScale.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_plant_spits_at_exactly_its_range_towards_where_it_faces_and_a_level_shot_flies_at_its_speed(bool heroLeft)
    {
        // Both places are exactly 7 from the plant at 14, so the range includes its limit, unlike
        // the cauldron's.
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(heroLeft ? 7f : 21f, 0f));
        var holder = room.Spawn(ShooterTemplates.GreenPlant, new Vector2(14f, 0f));
        var plant = holder.GetComponentInChildren<GreenPlantController>()!;
        plant.shootFromDistance = 7f;
        // A shot without scatter replaces the usual one before the first step, so the whole speed
        // lies along X and can be measured: 6 give or take a fifth, from 4.8 to 7.2.
        plant.bullet = ShooterTemplates.Shot("LevelSpit", "plant_spit", moveSpeed: 6f, spray: 0f);
        room.Step();
        Assert.Equal(1, room.Level.Plays("plant_spit"));
        Assert.InRange(plant.shootSound!.pitch, 0.64f, 0.92f);
        Assert.Empty(Shots()); // the shot leaves 0.15 s after the spit
        room.StepGameSeconds(0.2f);

        var shot = Assert.Single(Shots());
        Assert.Equal(0f, shot.spray); // the plant's spit is level when its scatter is 0
        float vx = shot.GetComponent<Rigidbody2D>()!.velocity.X;
        Assert.Equal(heroLeft ? -1f : 1f, MathF.Sign(vx));
        Assert.InRange(MathF.Abs(vx), 0.8f * 6f, 1.2f * 6f);
    }

    [Fact]
    public void A_skull_turns_before_every_spit_so_it_always_shoots_at_the_hero()
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(10f, 0f));
        var skull = Skull(room, new Vector2(14f, 0f));
        Assert.True(skull.isSpitting);
        Assert.InRange(skull.shootSound!.pitch, 1.5f, 1.8f);
        room.StepUntil(() => Shots().Count == 1, maxSeconds: 0.5f);
        // One more step gives the new shot time to take its direction before the sign is read.
        room.Step();
        Assert.True(Shots()[0].moveSpeed < 0f);

        room.PutHero(new Vector2(18f, 0f));
        // Shots sent left earlier may still be flying, so any one shot going right is enough. Both
        // its set speed and its real velocity must agree.
        room.StepUntil(() => Shots().Any(s => s.moveSpeed > 0f && s.GetComponent<Rigidbody2D>()!.velocity.X > 0f), maxSeconds: 2.5f);
        Assert.Equal(-1f, skull.transform.localScale.X);
    }

    [Theory]
    [InlineData("Bullet", true)]
    [InlineData("StompBox", true)]
    [InlineData("Rock", true)]
    [InlineData("Enemy", false)]
    public void One_hit_kills_a_plant_and_drops_its_head(string tag, bool dies)
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(30f, 0f));
        var plant = Plant(room, new Vector2(4f, 0f));
        var head = plant.theHead!;
        // Only the bullet carries a damage value. The other tags must kill, or fail to, by tag
        // alone.
        room.Throw(new Vector2(4f, 0.6f), tag, weaponDamage: tag == "Bullet" ? 1 : null);
        Assert.Equal(!dies, (bool)plant);
        // The head starts hidden and is switched on by the death, so it must not be destroyed
        // along with the body.
        Assert.Equal(dies, head.activeSelf);
        Assert.Equal(dies, GameObject.Find("GreenSplash(Clone)") != null);
    }

    [Fact]
    public void The_head_blows_up_0_69_s_after_it_lands_widening_to_2_4_and_taking_its_whole_plant()
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(30f, 0f));
        var plant = Plant(room, new Vector2(4f, 0f));
        // The head and the body share this holder, so its end shows that nothing of the plant is
        // left in the level.
        var holder = plant.transform.parent!.gameObject;
        var head = plant.theHead!;
        var bomb = head.GetComponent<GreenPlantHead>()!;
        room.Throw(new Vector2(4f, 0.6f));

        room.StepUntil(() => room.Level.Plays("head_beep") > 0, maxSeconds: 2f);
        float landed = Time.time;
        // Moving to the bullets layer marks the start of the blast, when the collider has its full
        // radius. The holder goes a moment later, so both times are measured from the beep on
        // landing.
        room.StepUntil(() => head.layer == GameLayers.Bullets, maxSeconds: 1f);
        Assert.InRange(Time.time - landed, 0.6f, 0.7f);
        Assert.Equal(GreenPlantHead.BlastRadius, bomb.myCollider!.radius);
        room.StepUntil(() => !holder, maxSeconds: 0.3f);
        Assert.False(holder);
        Assert.InRange(Time.time - landed, 0.66f, 0.75f);
    }

    [Fact]
    public void The_heads_blast_costs_a_nearby_enemy_as_a_rock_does()
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(30f, 0f));
        var plant = Plant(room, new Vector2(4f, 0f));
        // The victim stands 1.8 to the side, out of the throw's way but within the widened blast.
        // Falling from 8 to 3 means a loss of 5.
        var victim = room.Killable(health: 8, at: new Vector2(5.8f, 0.5f));
        room.Throw(new Vector2(4f, 0.6f));
        // Long enough for the head to fall, lie for about 0.7 s and go off.
        room.StepGameSeconds(1.5f);
        Assert.Equal(3, victim.myHealth);
    }

    [Theory]
    [InlineData("Bullet", true)]
    [InlineData("Rock", true)]
    [InlineData("StompBox", false)] // the skull does not test the stomp box itself
    public void A_skull_killed_by_a_weapon_or_rock_leaves_its_tombstone(string tag, bool dies)
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(30f, 0f));
        var skull = Skull(room, new Vector2(4f, 0f), range: 0f);
        var tombstone = skull.tombstoneMark!;
        room.Throw(new Vector2(4f, 0.4f), tag, weaponDamage: tag == "Bullet" ? 1 : null);
        Assert.Equal(!dies, (bool)skull);
        // Asks for visibility in the whole tree, since a tombstone still under a switched-off
        // parent would be active by itself and yet not seen.
        Assert.Equal(dies, tombstone.activeInHierarchy);
        // The head may already have blown up and gone, which counts as released too. When the
        // skull survives, the head must be both present and hidden.
        Assert.Equal(dies, skull.theHead!.activeSelf || !skull.theHead);
    }

    [Fact]
    public void A_skull_switched_off_or_stomped_shows_its_tombstone_too()
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(30f, 0f));
        var off = Skull(room, new Vector2(4f, 0f), range: 0f);
        off.gameObject.SetActive(false);
        Assert.True(off.tombstoneMark!.activeInHierarchy);

        var stomped = Skull(room, new Vector2(8f, 0f), range: 0f);
        stomped.gameObject.tag = "Enemy"; // a scene may tag it so; the stomp then removes it
        var stomp = Rooms.Box("StompBox", "StompBox", GameLayers.Player, new Vector2(8f, 0.4f), new Vector2(0.6f, 0.25f), trigger: true,
            body: RigidbodyType2D.Kinematic);
        stomp.AddComponent<Vimo.Game.Core.StompEnemy>();
        // A slight downward speed makes the box a falling stomp while it hardly leaves its place
        // over the skull.
        stomp.GetComponent<Rigidbody2D>()!.velocity = new Vector2(0f, -0.01f);
        room.Step(3);
        Assert.False(stomped);
        // The controller is destroyed, but its field still leads to the tombstone, which has to
        // live on without it.
        Assert.True(stomped.tombstoneMark!.activeInHierarchy);
    }
}

/// <summary>
/// A burst effect tells a hit from a quiet removal, so the tests look for the effect as well as for
/// the missing shot.
/// </summary>
public class EnemyBulletTests
{
    [Theory]
    [InlineData("Ground", true)]
    [InlineData("Wall", true)]
    [InlineData("Player", true)]
    [InlineData("Enemy", false)]
    public void A_shot_bursts_on_the_hero_the_ground_or_a_wall(string tag, bool bursts)
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(4f, 0f));
        var shot = room.Spawn(ShooterTemplates.PlantSpit, new Vector2(4f, 2f));
        room.Step();
        // The box stays on the ground layer whatever its tag, so the tag alone decides between a
        // burst and a shot that flies on.
        Rooms.Box("Target", tag, GameLayers.Ground, new Vector2(2.5f, 2f), new Vector2(0.4f, 2f));
        // Stops early once the shot is gone; otherwise 36 steps give it time to reach the box 1.5
        // to its left.
        for (int i = 0; i < 36 && shot; i++) room.Step();
        Assert.Equal(!bursts, (bool)shot);
        Assert.Equal(bursts, GameObject.Find("ShotBurst(Clone)") != null);
    }

    [Fact]
    public void A_shot_that_leaves_the_view_is_removed()
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(4f, 0f));
        var shot = room.Spawn(ShooterTemplates.PlantSpit, new Vector2(4f, 3f));
        // Still alive after a second in open air, so the later removal is not simply a very short
        // life.
        room.StepGameSeconds(1f);
        Assert.True(shot);
        room.StepUntil(() => !shot, maxSeconds: 4f);
        Assert.False(shot);
        Assert.Null(GameObject.Find("ShotBurst(Clone)"));
    }
}
