using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Tests.Core;
using Vimo.Game.Collectibles;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Enemies;
using Vimo.Game.Enemies.Cannon;
using Vimo.Game.Enemies.Flyers;
using Vimo.Game.Enemies.Shooters;
using Vimo.Game.Enemies.Spooks;
using Vimo.Game.Enemies.Walkers;
using Vimo.Game.Weapons;
using Vimo.TestKit;

namespace Vimo.Game.Tests.Enemies;

/// <summary>
/// A level room (level manager, camera controller, hero) with a floor whose top is at y = 0, the enemy templates
/// and two stand-in pickups ("Coin", "CoinBig") that record where they were spawned. The hero can be given his
/// real body and stomp box.
/// </summary>
internal sealed class EnemyRoom : IDisposable
{
    public readonly LevelScene Level;
    public readonly List<GameObject> Coins = [];
    public readonly List<GameObject> BigCoins = [];
    public readonly List<GameObject> Effects = [];

    public readonly Template Effect;

    public EnemyRoom(bool physicalHero = true, Vector2? heroAt = null)
    {
        GameLayers.Define();
        Level = new LevelScene();
        var templates = Level.Game.Runtime.Templates;
        templates.Register("Coin", Recorder("Coin", Coins));
        templates.Register("CoinBig", Recorder("CoinBig", BigCoins));
        Effect = Recorder("Effect", Effects);
        EnemyTemplates.Register(templates);
        FlyerTemplates.Register(templates);
        ShooterTemplates.Register(templates);
        CannonTemplates.Register(templates);
        SpookTemplates.Register(templates);
        Level.Extras = _ =>
        {
            Rooms.Floor(GameLayers.Ground);
            var hero = Level.Hero.gameObject;
            hero.layer = GameLayers.Player;
            hero.transform.position = new Vector3(heroAt ?? new Vector2(2f, 0f), 0f);
            if (physicalHero)
            {
                HeroTemplate.AddBody(hero);
                HeroTemplate.AddStompBox(hero);
            }
        };
        Level.Enter(SceneNames.Level(1));
    }

    public EngineRuntime Runtime => Level.Game.Runtime;
    public PlayerController Hero => Level.Hero;
    public Rigidbody2D? HeroBody => Hero.GetComponent<Rigidbody2D>();
    public LevelManager Manager => Level.Manager;

    static Template Recorder(string name, List<GameObject> into) => new(name, go => into.Add(go));

    public GameObject Spawn(string className, Vector2 at) =>
        Runtime.Templates.Get(className).Build(className, new Vector3(at, 0f));

    /// <summary>A bare killable enemy that floats (no gravity), so its vertical speed stays exactly 0.</summary>
    public EnemyHealthController Killable(int health, Vector2 at, float knockBackForce = 10f, float flashLength = 0.3f)
    {
        var go = new GameObject("Target") { tag = "Enemy", layer = GameLayers.Enemies };
        go.transform.position = new Vector3(at, 0f);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        rb.freezeRotation = true;
        rb.mass = 1f;
        var area = go.AddComponent<BoxCollider2D>();
        area.size = new Vector2(0.8f, 0.8f);
        area.isTrigger = true;
        go.AddComponent<SpriteRenderer>();
        var hitPoints = go.AddComponent<EnemyHealthController>();
        hitPoints.myHealth = health;
        hitPoints.knockBackForce = knockBackForce;
        hitPoints.flashLength = flashLength;
        hitPoints.bigCoin = Runtime.Templates.Get("CoinBig");
        hitPoints.deathParticles = Effect;
        Step(2);
        return hitPoints;
    }

    /// <summary>Puts a thrown object on <paramref name="at"/> for a few physics steps, then takes it away.</summary>
    public void Throw(Vector2 at, string tag = "Bullet", int? weaponDamage = null, float facing = 1f)
    {
        var thrown = new GameObject("Thrown") { tag = tag, layer = GameLayers.Bullets };
        thrown.transform.position = new Vector3(at, 0f);
        thrown.transform.localScale = new Vector3(facing, 1f, 1f);
        // A moving body, as thrown things are: a resting enemy's body sleeps and meets only awake bodies.
        var rb = thrown.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        rb.velocity = new Vector2(0.01f * facing, 0f);
        var box = thrown.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.3f, 0.3f);
        box.isTrigger = true;
        if (weaponDamage is { } damage) thrown.AddComponent<BulletController>().damageToGive = damage;
        Step(3);
        EngineObject.Destroy(thrown);
        Step(2);
    }

    /// <summary>Puts the hero at <paramref name="at"/> (his feet) and lets the physics see him there.</summary>
    public void PutHero(Vector2 at, int frames = 2)
    {
        Hero.transform.position = new Vector3(at, 0f);
        if (HeroBody is { } body) body.velocity = Vector2.Zero;
        Step(frames);
    }

    public void Step(int frames = 1) => Level.Game.Step(frames);

    /// <summary>Short frames, so that waits end close to their exact time.</summary>
    public void FineStep() => Level.Game.Step(1, 0.001f);

    /// <summary>Steps frames until <paramref name="done"/> holds; returns the game time it took.</summary>
    public float StepUntil(Func<bool> done, float maxSeconds = 10f)
    {
        float start = Time.time;
        Level.Game.StepUntil(done, maxSeconds: maxSeconds);
        return Time.time - start;
    }

    public void StepGameSeconds(float seconds)
    {
        float end = Time.time + seconds;
        while (Time.time < end) Step();
    }

    public void Dispose() => Level.Dispose();
}
