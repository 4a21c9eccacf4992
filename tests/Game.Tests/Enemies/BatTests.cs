/*
 * Plays a bat through its life in an EnemyRoom: asleep, woken by a near hero, chasing, hovering
 * once he is far away, and bursting into parts when its body is gone. The Bat helper spawns it and
 * lets it run two frames; the tests then step game time and read the controller's flags, its
 * animator and the position of its moving body. The room is built without the hero's physical
 * body, so he serves only as a point to aim at.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Game.Enemies.Flyers;

namespace Vimo.Game.Tests.Enemies;

public class BatTests
{
    static BatController Bat(EnemyRoom room, Vector2 at, float wake = 6f)
    {
        var bat = room.Spawn(FlyerTemplates.Bat, at).GetComponent<BatController>()!;
        bat.wakeUpDistance = wake;
        room.Step(2);
        return bat;
    }

    /// <summary>
    /// The part that flies is a body of its own, so distances are taken from it and not from the
    /// controller's transform.
    /// </summary>
    static Vector3 Body(BatController bat) => bat.batToMoveRigidBody!.transform.position;

    [Fact]
    public void A_bat_wakes_once_with_one_screech_chases_and_only_gives_up_beyond_17()
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(2f, 0f));
        var bat = Bat(room, new Vector2(10f, 3f));
        var anim = bat.batToMoveAnim!;

        room.StepGameSeconds(0.6f); // 8.5 away: between its wake distance and 17, asleep it stays asleep
        Assert.False(bat.active);
        Assert.False(anim.GetBool("Awake"));

        room.PutHero(new Vector2(7f, 3f));
        room.StepGameSeconds(0.3f);
        Assert.True(bat.active && bat.awake && anim.GetBool("Awake"));
        Assert.Equal(1, room.Level.Plays("bat_screech"));

        // Chasing, it keeps chasing at 10 away; it gives up (and hovers, awake) only past 17.
        room.PutHero(new Vector2(Body(bat).X + 10f, 3f));
        room.StepGameSeconds(0.6f);
        Assert.True(bat.active);
        room.PutHero(new Vector2(Body(bat).X + 30f, 3f));
        room.StepGameSeconds(0.3f);
        Assert.False(bat.active);
        var hover = Body(bat);
        room.StepGameSeconds(0.5f);
        Assert.Equal(hover, Body(bat));
        Assert.True(anim.GetBool("Awake"));

        room.PutHero(new Vector2(hover.X + 2f, 3f));
        room.StepGameSeconds(0.3f);
        Assert.True(bat.active);
        Assert.Equal(1, room.Level.Plays("bat_screech")); // later wake-ups are silent
    }

    [Fact]
    public void A_chasing_bat_flies_straight_at_the_hero_at_its_speed_and_faces_him_with_its_holder_on_it()
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(2f, 0f));
        // From (6, 3) to (2, 0) is exactly 5, inside the wake distance of 6.
        var bat = Bat(room, new Vector2(6f, 3f));
        room.StepGameSeconds(0.3f);
        Assert.True(bat.active);

        var before = Body(bat);
        room.Step(30);
        var after = Body(bat);
        var hero = room.Hero.transform.position;
        // Along the line to the hero, no farther than its speed allows (the speed factor is 0.9..1.1).
        var towards = Vector3.Normalize(hero - before);
        var moved = after - before;
        Assert.InRange(Vector3.Dot(Vector3.Normalize(moved), towards), 0.999f, 1.001f);
        // Thirty frames are half a second: at least 0.405 and at most 0.55 times moveSpeed, the
        // lower bound having a further tenth of slack.
        Assert.InRange(moved.Length(), 0.5f * 0.9f * bat.moveSpeed * 0.9f, 0.5f * bat.moveSpeed * 1.1f + 0.01f);
        Assert.Equal(-1f, bat.batToMoveRigidBody!.transform.localScale.X); // the hero is to its left
        Assert.Equal(after, bat.batHolder!.transform.position);

        room.StepGameSeconds(3f);
        Assert.Equal(hero, Body(bat)); // it lands on him rather than overshooting
    }

    [Theory]
    [InlineData(true)]  // shot down while chasing
    [InlineData(false)] // its body removed while it still hangs asleep
    public void A_bat_whose_body_is_gone_falls_apart_once_where_its_holder_is(bool shotDown)
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(2f, 0f));
        // At x 5 the hero is about 4.2 away and the bat wakes; at x 20 he is about 18.2 away and
        // it stays asleep.
        var bat = Bat(room, new Vector2(shotDown ? 5f : 20f, 3f));
        var body = bat.batToMoveRigidBody!.gameObject;
        if (shotDown)
        {
            room.StepGameSeconds(0.5f);
            room.Throw(new Vector2(Body(bat).X, Body(bat).Y), weaponDamage: 5);
        }
        else
        {
            EngineObject.Destroy(body);
            room.Step(2);
        }

        Assert.False(body);
        Assert.True(bat.hasBurst);
        Assert.All(bat.bodyParts, p => Assert.True(p!.activeSelf));
        Assert.NotNull(GameObject.Find("PartsBlast(Clone)"));
        // The coin is a matter of chance, but a second one would mean that the bat burst twice.
        Assert.InRange(room.Coins.Count, 0, 1);
    }

    [Fact]
    public void Its_coin_drops_two_times_in_ten()
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(2f, 0f));
        var bat = Bat(room, new Vector2(20f, 3f));
        // Seeded after the spawn, so draws made while the bat was built cannot shift the series.
        Rand.Seed(3);
        // EnableBodyParts draws for a coin on each call, so it is its caller that has to keep the
        // burst to once.
        for (int i = 0; i < 400; i++) bat.EnableBodyParts();
        Assert.InRange(room.Coins.Count, 60, 100); // 80 expected; a 1-in-10 or 3-in-10 draw falls outside
    }
}
