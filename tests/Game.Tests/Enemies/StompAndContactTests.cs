/*
 * Checks what happens when the hero and something harmful touch: a fall onto an enemy removes it
 * and bounces him, while other contact costs him health. The tests place bodies in an EnemyRoom,
 * set velocities directly and step until the expected event, reading health from room.Manager,
 * which starts at 3. Where his velocity is set by hand, canMove is switched off first.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Enemies;
using Vimo.Game.Enemies.Walkers;

namespace Vimo.Game.Tests.Enemies;

public class StompAndContactTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(1000)]
    public void Falling_on_an_enemy_removes_it_whatever_its_hit_points_and_bounces_the_hero(int health)
    {
        using var room = new EnemyRoom(heroAt: new Vector2(2f, 0f));
        var walker = room.Spawn(EnemyTemplates.Walker, new Vector2(6f, 0f));
        // Standing still keeps the walker at x = 6, under the spot from which the hero is dropped.
        walker.GetComponent<EnemyBasic>()!.moveSpeed = 0f;
        walker.GetComponent<EnemyHealthController>()!.myHealth = health;
        room.StepGameSeconds(0.35f);
        var hero = room.HeroBody!;
        hero.transform.position = new Vector3(6f, 2f, 0f);
        room.Hero.canMove = false; // nobody steers: his sideways speed is his own
        hero.velocity = new Vector2(0.5f, -4f);

        // The variable is not reassigned; the engine's == begins to report null once the object is
        // destroyed.
        room.StepUntil(() => walker == null, maxSeconds: 2f);

        // Stepping stops as soon as the walker is gone, so the bounce speed is compared exactly,
        // before later steps let gravity reduce it.
        Assert.Equal(12f, hero.velocity.Y);
        Assert.Equal(0.5f, hero.velocity.X, 3);
        Assert.Equal(3, room.Manager.currentHealth); // his feet met it; its contact damage did not
        Assert.Null(GameObject.Find("Explosion(Clone)")); // no death effect, no coin
        Assert.Empty(room.BigCoins);
        Assert.NotNull(GameObject.Find("StompDust(Clone)"));
    }

    [Fact]
    public void A_rising_hero_brushing_an_enemy_is_hurt_and_does_not_stomp_it()
    {
        using var room = new EnemyRoom(heroAt: new Vector2(6f, 0f));
        // The enemy hangs above the hero, so he meets it from below while moving up at 10.
        var enemy = room.Killable(3, new Vector2(6f, 2f));
        enemy.gameObject.AddComponent<HurtPlayer>().damageToGive = 1;
        room.StepGameSeconds(0.35f);
        room.Hero.canMove = false;
        room.HeroBody!.velocity = new Vector2(0f, 10f);

        room.StepUntil(() => room.Manager.currentHealth < 3, maxSeconds: 1f);

        Assert.True(enemy != null);
        Assert.Equal(2, room.Manager.currentHealth);
    }

    [Fact]
    public void Standing_in_a_damage_area_hurts_again_on_the_first_step_after_invincibility()
    {
        using var room = new EnemyRoom(heroAt: new Vector2(6f, 0f));
        var area = new GameObject("Spikes");
        area.transform.position = new Vector3(6f, 1f, 0f);
        var box = area.AddComponent<BoxCollider2D>();
        // The box spans x 3 to 9 and y −2 to 4, so the hero stays inside it and the second hit
        // must come from staying, not from a new entry.
        box.size = new Vector2(6f, 6f);
        box.isTrigger = true;
        area.AddComponent<HurtPlayer>().damageToGive = 1;

        room.StepUntil(() => room.Manager.currentHealth == 2);
        // StepUntil returns the time it took. This wait measures the invincibility, and the next
        // one measures the delay from its end to the second hit.
        float invincible = room.StepUntil(() => !room.Hero.invincible);
        Assert.Equal(2, room.Manager.currentHealth);
        float gap = room.StepUntil(() => room.Manager.currentHealth == 1);

        Assert.True(invincible >= room.Hero.invincibleDuration);
        Assert.InRange(gap, 0f, 0.04f); // the next physics step (0.02 s) after the frame that cleared it
    }

    [Fact]
    public void Contact_damage_ignores_everything_but_the_hero()
    {
        using var room = new EnemyRoom(physicalHero: false, heroAt: new Vector2(2f, 0f));
        var area = new GameObject("Spikes");
        area.transform.position = new Vector3(8f, 1f, 0f);
        var box = area.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2f, 2f);
        box.isTrigger = true;
        area.AddComponent<HurtPlayer>().damageToGive = 1;
        var other = new GameObject("Crate") { tag = "Enemy" };
        other.transform.position = new Vector3(8f, 1f, 0f);
        // Without gravity the crate stays inside the area for the whole run, while the hero stands
        // at x = 2, well outside it.
        other.AddComponent<Rigidbody2D>().gravityScale = 0f;
        other.AddComponent<BoxCollider2D>().size = Vector2.One;

        room.StepGameSeconds(0.5f);

        Assert.Equal(3, room.Manager.currentHealth);
    }
}
