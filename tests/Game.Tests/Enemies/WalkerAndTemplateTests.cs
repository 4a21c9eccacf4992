/*
 * Checks that the enemy templates run without logged complaints, and how walkers, zombies and the
 * fat pool behave in detail. The template sweep spawns through EnemyRoom, whereas the patrol tests
 * build straight from the template and use Set and Point to fill in its properties before the
 * first step. Their results are read after single steps, because the turning rules are about the
 * exact frame on which a check runs.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;
using Vimo.Game.Enemies;
using Vimo.Game.Enemies.Walkers;

namespace Vimo.Game.Tests.Enemies;

public class WalkerAndTemplateTests
{
    [Theory]
    [InlineData(EnemyTemplates.Walker)]
    [InlineData(EnemyTemplates.Zombie)]
    [InlineData(EnemyTemplates.Skeleton)]
    [InlineData(EnemyTemplates.Spider)]
    [InlineData(EnemyTemplates.Cat)]
    [InlineData(EnemyTemplates.FatSplashArea)]
    [InlineData(EnemyEffectTemplates.Explosion)]
    public void Every_enemy_template_runs_beside_the_hero_without_complaint(string className)
    {
        // Capturing starts before the room exists, so that messages logged while it and the
        // template are built count too.
        using var log = Debug.Capture();
        using var room = new EnemyRoom(heroAt: new Vector2(2f, 0f));
        var root = room.Spawn(className, new Vector2(6f, 0f));

        var bodies = new List<EnemyHealthController>();
        // Inactive children are included, so bodies that start switched off are checked as well. A
        // template without an EnemyHealthController skips the loop and is judged by the log alone.
        root.GetComponentsInChildren(bodies, includeInactive: true);
        foreach (var body in bodies)
        {
            Assert.Equal("Enemy", body.tag);
            Assert.Equal(GameLayers.Enemies, body.gameObject.layer);
            Assert.NotNull(body.GetComponent<SpriteRenderer>());
            Assert.NotNull(body.GetComponent<HurtPlayer>());
        }
        room.StepGameSeconds(3f);

        Assert.Empty(log.Errors);
        Assert.Empty(log.Warnings);
    }

    static GameObject Point(float x)
    {
        var point = new GameObject("Point");
        point.transform.position = new Vector3(x, 0f, 0f);
        return point;
    }

    /// <summary>
    /// Writes a property by its template name, the same route a template's own values take. An
    /// unknown name fails the test at once instead of leaving a default in place unnoticed.
    /// </summary>
    static void Set(EnemyRoom room, string className, GameObject target, string property, object value)
    {
        Assert.True(room.Runtime.Templates.Get(className).TryGetProperty(property, out var p));
        p.Set(target, value);
    }

    [Theory]
    [InlineData(9f, true, false)]  // beyond the right point walking right: turns at the first tick
    [InlineData(3f, false, true)]  // left of the left point walking left: turns right
    [InlineData(6f, true, true)]
    [InlineData(6f, false, false)]
    public void A_walker_turns_at_its_patrol_points_on_the_first_tick(float x, bool movingRight, bool walksRight)
    {
        // The points are at 4 and 8. From x = 9 walking right, the walker is past 8, so after one
        // step it faces left with velocity −1.5 and scale −1. From x = 6 neither point is passed
        // and the direction stays.
        using var room = new EnemyRoom(physicalHero: false);
        var walker = room.Runtime.Templates.Get(EnemyTemplates.Walker).Build("Snail", new Vector3(x, 0f, 0f));
        Set(room, EnemyTemplates.Walker, walker, "leftPoint", Point(4f));
        Set(room, EnemyTemplates.Walker, walker, "rightPoint", Point(8f));
        Set(room, EnemyTemplates.Walker, walker, "movingRight", movingRight);
        Set(room, EnemyTemplates.Walker, walker, "moveSpeed", 1.5f);

        room.Step();

        var basic = walker.GetComponent<EnemyBasic>()!;
        Assert.Equal(walksRight, basic.movingRight);
        Assert.Equal(walksRight ? 1.5f : -1.5f, walker.GetComponent<Rigidbody2D>()!.velocity.X);
        Assert.Equal(walksRight ? 1f : -1f, walker.transform.localScale.X);
    }

    [Fact]
    public void A_zombie_that_passes_its_right_point_turns_and_leaves_the_left_check_for_the_next_frame()
    {
        using var room = new EnemyRoom(physicalHero: false);
        var root = room.Runtime.Templates.Get(EnemyTemplates.Zombie).Build("Zombie1", new Vector3(7f, 0f, 0f));
        // Crossed points, so that both checks would hold at once.
        Set(room, EnemyTemplates.Zombie, root, "leftPoint", Point(10f));
        Set(room, EnemyTemplates.Zombie, root, "rightPoint", Point(5f));
        Set(room, EnemyTemplates.Zombie, root, "movingRight", true);
        // At speed 0 the zombie stays at 7, so both crossed checks hold on every frame.
        Set(room, EnemyTemplates.Zombie, root, "moveSpeed", 0f);
        var zombie = root.GetComponent<ZombieController>()!;

        // Walking right, 7 is past the right point 5, so it turns left. If the left check ran in
        // the same frame, 7 being left of 10 would turn it straight back, and the flag would read
        // true here.
        room.Step();
        Assert.False(zombie.movingRight);
        Assert.Equal(-1f, zombie.zombieHolder!.transform.localScale.X);

        room.Step();
        Assert.True(zombie.movingRight);
        Assert.Equal(1f, zombie.zombieToMove!.transform.localScale.X);
    }

    [Fact]
    public void Whatever_falls_into_a_fat_pool_splashes_where_it_entered()
    {
        using var room = new EnemyRoom(physicalHero: false);
        var pool = room.Spawn(EnemyTemplates.FatSplashArea, new Vector2(10f, 0.25f));
        // The tilt shows where the splash gets its rotation: the pool is at 30 degrees, while the
        // crate is created unrotated.
        pool.transform.rotation = 30f;
        pool.GetComponent<FatSplash>()!.fatSplash = room.Effect;
        var crate = new GameObject("Crate");
        crate.transform.position = new Vector3(10f, 2f, 0f);
        crate.AddComponent<Rigidbody2D>();
        crate.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.4f);

        room.StepUntil(() => room.Effects.Count > 0, maxSeconds: 2f);

        var splash = Assert.Single(room.Effects);
        Assert.Equal(30f, splash.transform.rotation);
        Assert.Equal(10f, splash.transform.position.X, 3);
        // The pool's own height of 0.25 is outside this range, so a splash placed at the pool's
        // origin would fail.
        Assert.InRange(splash.transform.position.Y, 0.3f, 1f); // about where the crate met the pool
    }
}
