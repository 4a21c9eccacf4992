/*
 * Covers the cannon that swallows the hero, hides and holds him, fires him off and then cools
 * down. The Cannon helper spawns one and waits until the hero can move; WalkIn places him at its
 * mouth and steps two frames so that the contact is noticed. From there the hero's flags change in
 * a fixed order: canMove goes off and invincible on at entry, canonFiring comes on with the shot,
 * control returns on landing, and invincibility ends last, together with the cannon's cool-down.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Common;
using Vimo.Game.Enemies.Cannon;
using Vimo.TestKit;

namespace Vimo.Game.Tests.Enemies;

public class CannonTests
{
    static CanonController Cannon(EnemyRoom room, Vector2 at)
    {
        var cannon = room.Spawn(CannonTemplates.Cannon, at).GetComponent<CanonController>()!;
        room.StepGameSeconds(0.5f); // past the hero's own start-up hold
        return cannon;
    }

    /// <summary>Puts the hero at the edge of the cannon's mouth, facing left and moving.</summary>
    static void WalkIn(EnemyRoom room, CanonController cannon)
    {
        // Facing and moving left, he starts opposite to the shot, so a leftover scale or velocity
        // would show up in the assertions after firing.
        room.Hero.transform.localScale = new Vector3(-1f, 1f, 1f);
        room.Hero.transform.position = new Vector3(cannon.transform.position.X + 0.6f, 0f, 0f);
        room.HeroBody!.velocity = new Vector2(-6f, 2f);
        room.Step(2);
    }

    [Fact]
    public void The_cannon_hides_and_holds_the_hero_then_fires_him_facing_right_at_its_velocity_spinning()
    {
        using var room = new EnemyRoom(heroAt: new Vector2(-10f, 0f));
        var cannon = Cannon(room, new Vector2(4f, 0f));
        WalkIn(room, cannon);
        var hero = room.Hero;

        Assert.True(hero.invincible);
        Assert.False(hero.canMove);
        Assert.False(cannon.canShoot);
        Assert.Equal(0f, hero.playerSprite!.color.A);
        // He was put at 4.6 and has been drawn to the cannon's own x of 4.
        Assert.Equal(4f, hero.transform.position.X, 2);
        Assert.NotNull(GameObject.Find("CannonWick(Clone)"));

        room.StepUntil(() => hero.canonFiring, maxSeconds: 1.2f);
        Assert.Equal(1, room.Level.Plays("cannon_boom"));
        Assert.Equal(1, room.Level.Plays("fuse_fizz"));
        Assert.Equal(Vector3.One, hero.transform.localScale);
        // Equality shows that the velocity is replaced and not added to: the (-6, 2) he came with
        // is gone.
        Assert.Equal(new Vector2(cannon.ForceX, cannon.ForceY), room.HeroBody!.velocity);
        Assert.Equal(Color.White, hero.playerSprite.color);
        Assert.NotNull(GameObject.Find("CannonTrail(Clone)"));
        Assert.NotNull(GameObject.Find("CannonFlash(Clone)"));
    }

    [Fact]
    public void The_hero_gets_control_back_on_landing_but_stays_invincible_until_3_5_s_after_his_entry()
    {
        using var room = new EnemyRoom(heroAt: new Vector2(-10f, 0f));
        var cannon = Cannon(room, new Vector2(4f, 0f));
        cannon.ForceY = 8f; // a short hop: he lands well within the cool-down
        WalkIn(room, cannon);
        // Taken after WalkIn's two frames, so the count starts slightly late; the lower limit of
        // 3.45 below allows for that.
        float entered = Time.time;
        var hero = room.Hero;

        room.StepUntil(() => hero.canonFiring, maxSeconds: 1.2f);
        room.StepUntil(() => hero.canMove, maxSeconds: 2f);
        Assert.False(hero.canonFiring);
        Assert.True(hero.invincible);
        Assert.True(Time.time - entered < 3f);

        room.StepUntil(() => !hero.invincible, maxSeconds: 3f);
        Assert.InRange(Time.time - entered, 3.45f, 3.6f);
        Assert.True(cannon.canShoot);
        var trail = GameObject.Find("CannonTrail(Clone)");
        // The trail may have been removed by now; if it still exists it must have followed the
        // hero rather than stayed on the way.
        Assert.True(trail == null || Vector3.Distance(trail.transform.position, hero.transform.position) < 0.2f);
    }

    // The way on lies across a pit too wide to jump: the cannon's shot must carry him onto the far ledge.
    [Fact]
    public void A_shot_carries_the_hero_over_a_wide_pit_onto_the_ledge_beyond_where_he_gets_his_control_back()
    {
        using var room = new EnemyRoom(heroAt: new Vector2(-10f, 0f));
        EngineObject.Destroy(GameObject.Find("Floor"));
        // Floor to x 5, then a pit seven wide (a running jump clears five), then a ledge two up.
        Rooms.Box("Near", "Ground", GameLayers.Ground, new Vector2(-5f, -0.5f), new Vector2(20f, 1f));
        Rooms.Box("Far", "Ground", GameLayers.Ground, new Vector2(18f, 1.5f), new Vector2(12f, 1f));
        var cannon = Cannon(room, new Vector2(4f, 0f));
        WalkIn(room, cannon);

        room.StepUntil(() => room.Hero.canonFiring, maxSeconds: 1.2f);
        room.StepUntil(() => room.Hero.canMove, maxSeconds: 2.5f);
        var p = room.Hero.transform.position;
        // The far box is centred at 18 and 12 wide, so it spans x 12 to 24, and its top lies at
        // 1.5 + 0.5 = 2. Both ranges together mean that he stands on it.
        Assert.InRange(p.X, 12f, 24f);
        Assert.InRange(p.Y, 1.9f, 2.2f);
    }

    [Fact]
    public void An_invincible_hero_walks_through_and_a_cooling_cannon_cannot_take_him_again()
    {
        using var room = new EnemyRoom(heroAt: new Vector2(-10f, 0f));
        var cannon = Cannon(room, new Vector2(4f, 0f));
        room.Hero.invincible = true;
        WalkIn(room, cannon);
        Assert.True(cannon.canShoot);
        Assert.True(room.Hero.canMove);

        room.Hero.invincible = false;
        // Taking him away for three frames ends the contact, so the next WalkIn counts as a new
        // entry.
        room.PutHero(new Vector2(-10f, 0f), frames: 3);
        WalkIn(room, cannon);
        Assert.False(cannon.canShoot);
        room.StepUntil(() => room.Hero.canonFiring, maxSeconds: 1.2f);
        room.StepUntil(() => room.Hero.canMove, maxSeconds: 3f);
        room.Hero.invincible = false; // say a pickup ended it early: the cannon still cools down
        room.PutHero(new Vector2(-10f, 0f), frames: 3);
        WalkIn(room, cannon);
        Assert.True(room.Hero.canMove);
        Assert.Equal(255, room.Hero.playerSprite!.color.A);
    }

    [Fact]
    public void The_muzzle_text_shows_two_times_in_five()
    {
        using var room = new EnemyRoom(heroAt: new Vector2(-10f, 0f));
        var cannon = Cannon(room, new Vector2(4f, 0f));
        int texts = 0;
        cannon.textBlock = new Template("Text", _ => texts++);
        Rand.Seed(5);
        for (int i = 0; i < 500; i++)
        {
            var shot = cannon.FirePlayer();
            // FirePlayer is an iterator: one MoveNext runs it to its first yield, and the
            // enumerator is then dropped, so no shot follows. With 500 draws at two in five about
            // 200 texts are due, against 100 or 300 at the neighbouring odds.
            shot.MoveNext(); // the load step draws for the text
        }
        Assert.InRange(texts, 170, 230); // 200 expected; one in five or three in five falls outside
    }
}
