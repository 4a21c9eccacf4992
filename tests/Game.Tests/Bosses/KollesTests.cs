/*
 * Tests Kolles and the two moving blocks of his quarry, whose floor lies at y -5. Arena() builds
 * all three from templates, links the blocks to him and starts the fight once the hero is free,
 * and the tests get everything back in one Quarry record. Hits make him lob chips and swap the
 * blocks, while a hero standing above y 0 draws volleys instead. Recorders count what he throws
 * and calls, and the blocks are judged by their heights after they have had time to travel.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Bosses.Frame;
using Vimo.Game.Bosses.Kolles;
using Vimo.Game.Common;
using Vimo.Game.Enemies.Walkers;
using Vimo.Game.Weapons;
using Vimo.TestKit;

namespace Vimo.Game.Tests.Bosses;

public sealed class KollesTests
{
    const float Floor = -5f;

    /// <summary>
    /// Low and High are named after where the blocks start; after a swap Low is the upper one.
    /// </summary>
    sealed record Quarry(BossRoom Room, KollesController Kolles, KollesMovingGrounds Low, KollesMovingGrounds High);

    /// <summary>The real Kolles and blocks from their templates on a quarry floor at y −5; he fights at once.</summary>
    static Quarry Arena(Vector2? heroAt = null, Action<KollesController>? tune = null)
    {
        var room = new BossRoom(SceneNames.Level(10), heroAt: heroAt ?? new Vector2(10f, Floor), floorY: Floor);
        var templates = room.Level.Game.Runtime.Templates;
        EnemyTemplates.Register(templates);
        BossTemplates.Register(templates);
        KollesTemplates.Register(templates);
        var low = templates.Get(KollesTemplates.BlockClass).Build("Block0", new Vector3(30f, Floor, 0f)).GetComponent<KollesMovingGrounds>()!;
        // Starts one full Travel above the floor and the other block on it, so a swap moves each
        // by the same distance in opposite directions.
        var high = templates.Get(KollesTemplates.BlockClass).Build("Block1", new Vector3(40f, Floor + KollesMovingGrounds.Travel, 0f)).GetComponent<KollesMovingGrounds>()!;
        high.myIndex = 1;
        var kolles = templates.Get(KollesTemplates.KollesClass).Build("Kolles", new Vector3(20f, Floor, 0f)).GetComponent<KollesController>()!;
        kolles.leftMax = Point("LeftMax", 16f);
        kolles.rightMax = Point("RightMax", 26f);
        kolles.leftGround = low;
        kolles.rightGround = high;
        kolles.bossLevelEnd = BossRoom.Inactive("BossLevelEnd");
        Point(KollesController.WitchSpawnerName, 20f);
        tune?.Invoke(kolles);
        // The level has let the hero go before any fight.
        room.StepUntil(() => room.Hero.canMove, 5f);
        kolles.isAlive = true;
        return new Quarry(room, kolles, low, high);
    }

    static Transform Point(string name, float x)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, Floor + 1f, 0f);
        return go.transform;
    }

    static void Hit(Quarry q, int? weaponDamage = 1) =>
        q.Room.Shoot(new Vector2(q.Kolles.transform.position.X, q.Kolles.transform.position.Y + 1f), weaponDamage);

    /// <summary>
    /// Weapon damage 1 and 3 both cost 4, so the strength of the weapon does not count. Null stands
    /// for a bullet that is not the hero's.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(3, 4)]
    [InlineData(null, 0)]
    public void A_hit_of_the_heros_weapon_costs_him_four_whatever_it_does_and_other_bullets_nothing(int? weaponDamage, int lost)
    {
        var q = Arena();
        using var _ = q.Room;
        int start = q.Kolles.myHealth;
        Hit(q, weaponDamage);
        Assert.Equal(start - lost, q.Kolles.myHealth);
    }

    [Fact]
    public void Two_quick_hits_swap_the_blocks_once_and_each_hit_lobs_a_chip()
    {
        var q = Arena(tune: k => k.myBullet = null);
        using var _ = q.Room;
        // The recorder comes from the room, which exists only after Arena() has returned, so the
        // bullet is set here and not in tune.
        var chips = q.Room.Recorder("Chip");
        q.Kolles.myBullet = chips;
        Vector3 lowStart = q.Low.transform.position, highStart = q.High.transform.position;
        Hit(q);
        q.Room.StepSeconds(0.1f);
        Hit(q);
        q.Room.StepUntil(() => q.Room.Count("Chip") == 2, 2f);
        q.Room.StepSeconds(3f);
        // Had the second hit swapped the blocks too, they would be back at their starting heights.
        // One full Travel each way proves a single swap, although two chips were thrown.
        Assert.Equal(lowStart.Y + KollesMovingGrounds.Travel, q.Low.transform.position.Y, 3);
        Assert.Equal(highStart.Y - KollesMovingGrounds.Travel, q.High.transform.position.Y, 3);
        // Once his throws have ended, the next hit swaps them back.
        Hit(q);
        q.Room.StepSeconds(3f);
        Assert.Equal(lowStart.Y, q.Low.transform.position.Y, 3);
    }

    [Fact]
    public void A_hero_above_zero_gets_volley_after_volley_the_twelfth_with_a_line_and_every_eighth_with_a_witch()
    {
        var q = Arena(tune: k =>
        {
            k.breakTime = 0.1f;
            k.witch = null;
            k.firstTextToDisplay = BossRoom.Lines("taunt");
        });
        using var _ = q.Room;
        // Up on a ledge above y 0.
        Rooms.Box("Ledge", "Ground", GameLayers.Ground, new Vector2(10f, 0.5f), new Vector2(4f, 1f));
        q.Room.Hero.transform.position = new Vector3(10f, 1.05f, 0f);
        q.Kolles.witch = q.Room.Recorder("Witch");
        q.Kolles.trippleChips = q.Room.Recorder("Volley");
        var witchesAt = new Dictionary<int, int>();
        bool taunted = false;
        q.Room.StepUntil(() =>
        {
            // Overwritten at each check, so an entry ends with the witches seen up to the next
            // volley. Going on to 17 lets the entry for 16 fill up.
            witchesAt[q.Kolles.Volleys] = q.Room.Count("Witch");
            // The line counts only if it is on show while the count stands at twelve.
            if (q.Kolles.Volleys == 12 && q.Room.Manager.textToDisplay == "taunt0") taunted = true;
            return q.Kolles.Volleys == 17;
        }, 30f);
        Assert.False(q.Kolles.running);
        Assert.Equal(17, q.Room.Count("Volley"));
        Assert.True(taunted);
        Assert.Equal(0, witchesAt[7]);
        Assert.Equal(1, witchesAt[8]);
        Assert.Equal(1, witchesAt[15]);
        // Volleys 8 and 16 each bring one witch, so 15 still shows one and 16 two.
        Assert.Equal(2, witchesAt[16]);
    }

    [Fact]
    public void Beaten_he_turns_to_the_hero_the_blocks_sink_for_good_and_the_exit_opens_where_the_hero_stands()
    {
        // Four health is the cost of one hit, so the first shot beats him.
        var q = Arena(heroAt: new Vector2(10f, Floor), tune: k => k.myHealth = 4);
        using var _ = q.Room;
        var chips = q.Room.Recorder("Chip");
        q.Kolles.myBullet = chips;
        var exit = q.Kolles.bossLevelEnd!;
        float heroX = q.Room.Hero.transform.position.X;
        Hit(q);

        Assert.False(q.Kolles.isAlive);
        Assert.False(q.Room.Hero.canMove);
        // The hero at 10 and Kolles at 20 must face each other: right is 1, left is -1.
        Assert.Equal(1f, q.Room.Hero.transform.localScale.X);
        Assert.Equal(-1f, q.Kolles.transform.localScale.X);
        q.Room.StepUntil(() => q.Kolles == null, 20f);
        // The killing hit still lobbed its chip.
        Assert.Equal(1, q.Room.Count("Chip"));
        Assert.True(exit.activeSelf);
        // He may drift by no more than 0.3, so he has not been walked to Kolles.
        Assert.InRange(q.Room.Hero.transform.position.X, heroX - 0.3f, heroX + 0.3f);
        // The blocks must go on sinking after Kolles is destroyed. Both end on the floor, so the
        // upper one has come down its full Travel and the other has not gone up in exchange.
        q.Room.StepSeconds(4f);
        Assert.Equal(Floor, q.Low.transform.position.Y, 3);
        Assert.Equal(Floor, q.High.transform.position.Y, 3);
    }
}
