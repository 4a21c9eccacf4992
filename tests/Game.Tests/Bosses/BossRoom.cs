using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Engine.UI;
using Vimo.Game.Bosses.Frame;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Tests.Core;
using Vimo.TestKit;

namespace Vimo.Game.Tests.Bosses;

/// <summary>
/// A boss level in small: the level room (manager, music, camera, hero with his real body) on a floor (its top at
/// y = 0 unless told), templates that record what they spawned by name, and helpers that wire a boss's panel and death pieces.
/// </summary>
internal sealed class BossRoom : IDisposable
{
    public readonly LevelScene Level;
    public readonly Dictionary<string, List<GameObject>> Spawned = [];
    const int RoomSeed = 1;

    /// <param name="floorY">The top of the floor (the hero's feet stand there).</param>
    public BossRoom(string scene = "Level5", Vector2? heroAt = null, int coins = 0, int lives = 3, int language = 0, float floorY = 0f)
    {
        // The fights draw random numbers (explosion waits, minions' speeds): a room repeats the same fight.
        Rand.Seed(RoomSeed);
        GameLayers.Define();
        Level = new LevelScene();
        Level.Extras = _ =>
        {
            Rooms.Box("Floor", "Ground", GameLayers.Ground, new Vector2(0f, floorY - 0.5f), new Vector2(200f, 1f));
            var hero = Level.Hero.gameObject;
            hero.layer = GameLayers.Player;
            hero.transform.position = new Vector3(heroAt ?? new Vector2(2f, floorY), 0f);
            HeroTemplate.AddBody(hero);
            // He stands on the floor as the real hero does.
            Level.Hero.whatIsGround = 1 << GameLayers.Ground;
            Level.Hero.groundCheckSize = new Vector2(0.6f, 0.1f);
        };
        Level.Enter(scene, lives: lives, coins: coins, language: language);
    }

    public PlayerController Hero => Level.Hero;
    public LevelManager Manager => Level.Manager;
    public GameManager State => Level.State;

    /// <summary>A template whose copies are plain objects listed under its name.</summary>
    public Template Recorder(string name) => new(name, go =>
    {
        if (!Spawned.TryGetValue(name, out var list)) Spawned[name] = list = [];
        list.Add(go);
    });

    public int Count(string name) => Spawned.TryGetValue(name, out var list) ? list.Count : 0;

    /// <summary>Ten heart images under a panel that starts hidden, the death pieces and the panels a boss expects.</summary>
    public void Wire(BossController boss, int explosions = 3, float between = 0.1f)
    {
        var panel = new GameObject("BossUI");
        panel.SetActive(false);
        for (int i = 0; i < BossController.HeartCount; i++)
        {
            var heart = new GameObject("Heart" + (i + 1));
            heart.transform.SetParent(panel.transform, false);
            boss.hearts[i] = heart.AddComponent<Image>();
            boss.hearts[i]!.sprite = Level.Full;
        }
        boss.bossUI = panel;
        boss.heartFull = Level.Full;
        boss.heartEmpty = Level.Empty;
        boss.numberOfExplosions = explosions;
        boss.timeBetweenExplosions = between;
        boss.bossExplosion = Recorder("Explosion");
        boss.bossBlast = Recorder("Blast");
        boss.bossParts = Recorder("Parts");
        boss.deathParticles = Recorder("DeathParticles");
        boss.hitParticles = Recorder("HitParticles");
        boss.hugeBullet = Inactive("HugeBullet");
        boss.bossLevelEnd = Inactive("BossLevelEnd");
    }

    /// <summary>Something tagged "Bullet" held on a point for a few steps: the hero's weapon with its damage, or not.</summary>
    public void Shoot(Vector2 at, int? weaponDamage = 1)
    {
        var shot = new GameObject("Shot") { tag = "Bullet", layer = GameLayers.Bullets };
        shot.transform.position = new Vector3(at, 0f);
        // A moving body, as thrown things are: a resting body sleeps and meets only awake ones.
        var rb = shot.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        rb.velocity = new Vector2(0.01f, 0f);
        var area = shot.AddComponent<BoxCollider2D>();
        area.size = new Vector2(0.3f, 0.3f);
        area.isTrigger = true;
        if (weaponDamage is { } damage) shot.AddComponent<Weapons.BulletController>().damageToGive = damage;
        Step(3); // two physics steps whatever the step's phase: one to place the body, one to meet

        if (shot) EngineObject.Destroy(shot);
        Step(2);
    }

    public static GameObject Inactive(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>Six lines of one set: the language's index after a word.</summary>
    public static string[] Lines(string word) => [.. Enumerable.Range(0, 6).Select(i => word + i)];

    public void Step(int frames = 1) => Level.Game.Step(frames);

    public void StepSeconds(float seconds) => Level.StepSeconds(seconds);

    /// <summary>Steps until <paramref name="done"/> holds; gives the game seconds it took.</summary>
    public float StepUntil(Func<bool> done, float maxSeconds = 20f) => Level.Game.StepUntil(done, maxSeconds: maxSeconds);

    public void Dispose() => Level.Dispose();
}
