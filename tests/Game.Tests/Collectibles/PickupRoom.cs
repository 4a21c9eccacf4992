using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Tests.Core;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.TestKit;

namespace Vimo.Game.Tests.Collectibles;

/// <summary>
/// A tiny level whose hero carries both of his "Player" areas (body and trigger), with "CoinUI" up-left of him.
/// Pickups are built from the game's templates on top of the hero.
/// </summary>
internal sealed class PickupRoom : IDisposable
{
    public readonly LevelScene Level = new();
    public static readonly Vector3 CoinUiAt = new(-6f, 4f, 0f);

    /// <param name="beforeEnter">May add to the level's extras before the level is entered.</param>
    public PickupRoom(int lives = 3, int health = 3, int coins = 0, Action<LevelScene>? beforeEnter = null)
    {
        GameLayers.Define();
        Level.Extras = _ =>
        {
            var hero = Level.Hero.gameObject;
            hero.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            AddArea(hero, 0.7f, trigger: false);
            AddArea(hero, 0.8f, trigger: true);
            LevelScene.Place("CoinUI", CoinUiAt.X, CoinUiAt.Y);
        };
        beforeEnter?.Invoke(Level);
        Level.Enter("Level2", lives: lives, health: health, coins: coins);
    }

    public LevelManager Manager => Level.Manager;

    public Vector3 HeroAt => Level.Hero.transform.position;

    static void AddArea(GameObject hero, float size, bool trigger)
    {
        var box = hero.AddComponent<BoxCollider2D>();
        box.size = new Vector2(size, size);
        box.isTrigger = trigger;
    }

    /// <summary>Builds a placed pickup (a named, tracked object) on the hero.</summary>
    public GameObject Place(Template template) => template.Build(template.name, HeroAt);

    public void Step(int frames = 1) => Level.Game.Step(frames);

    public int StepUntil(Func<bool> done, int maxFrames = 600) =>
        Level.Game.Runtime.StepUntil(done, GameFixture.Frame, maxFrames);

    public void Dispose() => Level.Dispose();
}
