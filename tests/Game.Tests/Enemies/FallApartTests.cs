/*
 * Checks how walking enemies break up: what is left behind when a zombie's or spider's body is
 * destroyed, and that a weapon hit or a stomp leads to the same break-up. The tests on the random
 * outcome spawn the enemy in a room, let it settle, destroy the body, step once, seed the shared
 * random source and step again, so the draw falls right after the seeding. That order matters,
 * because another draw in between would shift the result. A further run of steps then shows that
 * nothing happens twice.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Game.Enemies.Walkers;

namespace Vimo.Game.Tests.Enemies;

/// <summary>
/// Zombies and spiders fall apart when their body is gone. The fall-apart draw is the only random draw of its
/// frame, so seeding Rand just before it fixes the outcome: the seed is chosen to make the draw give r.
/// </summary>
public class FallApartTests
{
    /// <summary>
    /// Tries seeds from 0 upwards until one makes the first draw from 0 to 9 equal r. It relies on
    /// Rand giving the same first number as a Random with that seed. Keep r within 0 to 9, since
    /// the loop has no other end.
    /// </summary>
    static int SeedDrawing(int r)
    {
        for (int seed = 0; ; seed++)
            if (new Random(seed).Next(0, 10) == r) return seed;
    }

    [Theory]
    [InlineData(0, true, true, false)]
    [InlineData(1, true, true, false)]
    [InlineData(2, true, false, false)]
    [InlineData(5, true, false, false)]
    [InlineData(6, true, false, true)]
    [InlineData(9, true, false, true)]
    [InlineData(9, false, false, false)] // no sound source: no groan
    public void A_zombie_falls_apart_once_with_a_coin_or_a_groan_or_nothing(int r, bool withSound, bool coin, bool groan)
    {
        using var room = new EnemyRoom(physicalHero: false);
        var root = room.Spawn(EnemyTemplates.Zombie, new Vector2(8f, 0f));
        var zombie = root.GetComponent<ZombieController>()!;
        zombie.particleBlast = room.Effect;
        room.Step(3);
        // Cleared only after the zombie has been running for three steps, so the last case, with r
        // = 9, would groan if the sound were still there.
        if (!withSound) zombie.zombieScream = null;
        var holder = zombie.zombieHolder!.transform;
        Assert.Equal(-1f, holder.lossyScale.X); // walking left

        EngineObject.Destroy(zombie.zombieToMove);
        // This step lets the destruction take effect before the seeding, so the next step is the
        // one that draws.
        room.Step();
        Rand.Seed(SeedDrawing(r));
        room.Step();
        room.Step(30); // and nothing more happens later

        Assert.False(zombie.isAlive);
        foreach (var part in zombie.bodyParts)
        {
            Assert.True(part!.activeSelf);
            // The holder is mirrored at -1, so a part that lost the mirroring on being released
            // would show +1 here and face the wrong way.
            Assert.Equal(holder.lossyScale.X, part.transform.lossyScale.X);
        }
        var blast = Assert.Single(room.Effects);
        Assert.Equal(holder.position, blast.transform.position);
        // Draws 0 and 1 give a coin, 6 and 9 a groan, and 2 and 5 neither, so the cases sit on
        // both sides of each border.
        Assert.Equal(coin ? 1 : 0, room.Coins.Count);
        if (coin)
        {
            Assert.Equal(holder.position, room.Coins[0].transform.position);
            Assert.Equal(holder.rotation, room.Coins[0].transform.rotation);
        }
        Assert.Equal(groan ? 1 : 0, room.Level.Plays("zombie_groan"));
        if (groan) Assert.Equal(zombie.zombieScreamPitch, root.GetComponent<AudioSource>()!.pitch);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(9, false)]
    public void A_spider_falls_apart_once_with_its_blast_turned_and_a_coin_above_it(int r, bool coin)
    {
        using var room = new EnemyRoom(physicalHero: false);
        var root = room.Spawn(EnemyTemplates.Spider, new Vector2(8f, 0f));
        var spider = root.GetComponent<SpiderController>()!;
        spider.particleBlast = room.Effect;
        room.Step(3);
        // Woken by hand, so the test needs no hero walking into the spider's range. The steps that
        // follow let it crawl before its body goes.
        spider.active = true;
        room.Step(3);
        var holder = spider.partsHolder!.transform;

        EngineObject.Destroy(spider.spiderToMove);
        room.Step();
        Rand.Seed(SeedDrawing(r));
        // The spider going inactive marks the break-up, so the wait ends there. The 30 steps after
        // it would expose a second blast or coin.
        room.Level.Game.StepUntil(() => !spider.active, maxSeconds: 0.1f);
        room.Step(30);

        foreach (var part in spider.bodyParts) Assert.True(part!.activeSelf);
        var blast = Assert.Single(room.Effects);
        Assert.Equal(154f, blast.transform.rotation);
        Assert.Equal(blast.transform.position, holder.position);
        Assert.Equal(coin ? 1 : 0, room.Coins.Count);
        if (coin) Assert.Equal(holder.position + Vector3.UnitY, room.Coins[0].transform.position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_zombie_killed_by_a_weapon_or_a_stomp_falls_apart(bool stomp)
    {
        using var room = new EnemyRoom(heroAt: new Vector2(2f, 0f));
        var zombie = room.Spawn(EnemyTemplates.Zombie, new Vector2(8f, 0f)).GetComponent<ZombieController>()!;
        // Standing still keeps the body under the falling hero and in the path of the throw.
        zombie.moveSpeed = 0f;
        room.StepGameSeconds(0.4f);
        var body = zombie.zombieToMove!;

        if (stomp)
        {
            room.Hero.canMove = false;
            // The hero starts 2.5 up, straight above the body, and already falling at 3, so he
            // lands on it from above.
            room.Hero.transform.position = new Vector3(body.transform.position.X, 2.5f, 0f);
            room.HeroBody!.velocity = new Vector2(0f, -3f);
        }
        else room.Throw(new Vector2(body.transform.position.X, body.transform.position.Y), weaponDamage: 100);

        room.StepUntil(() => !zombie.isAlive, maxSeconds: 2f);
        Assert.All(zombie.bodyParts, part => Assert.True(part!.activeSelf));
        Assert.Equal(3, room.Manager.currentHealth);
    }
}
