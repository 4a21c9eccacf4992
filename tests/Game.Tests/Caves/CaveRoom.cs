using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Caves;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Tests.Core;

namespace Vimo.Game.Tests.Caves;

/// <summary>
/// Level3 and its cave as tiny rooms. Level3: the hero (body and trigger area) at x 2, a tracking spawner, two
/// coins, a zombie in its holder, a treasure box, the entrance decoration "CaveBonusEntranceLeft" at x 20 with
/// its trigger (moved to x 21 by the level manager) and the exit point at x 24. Level3Bonus: the exit
/// "BonusLevelExit" at x 10. Everything is built afresh at every load, as a level scene is.
/// </summary>
internal sealed class CaveRoom : IDisposable
{
    public const float EntranceX = 20f, ExitPointX = 24f, CaveExitX = 10f;

    public readonly LevelScene Level = new();
    public readonly Template OpenedBox = Look("OpenedBox");
    public readonly Template OpenEntrance = Look("OpenEntrance");
    public readonly Template DoneMarker = Look("CaveDone");

    /// <summary>Adds to a scene after the room's own objects (given the scene's name).</summary>
    public Action<string>? More;

    public CaveRoom(bool tracked = true)
    {
        GameLayers.Define();
        Level.Extras = scene =>
        {
            HeroAreas(Level.Hero.gameObject);
            if (scene == "Level3") BuildLevel();
            else if (scene == "Level3Bonus") Trigger("BonusLevelExit", CaveExitX).AddComponent<BonusLevelExit>();
            More?.Invoke(scene);
        };
        Level.State = Level.Game.Start();
        Level.State.objectsCanBeTracked = tracked;
        Level.Enter("Level3", coins: 5);
    }

    public GameManager State => Level.State;

    public string Scene => Level.Game.ActiveScene;

    void BuildLevel()
    {
        var spawner = new GameObject("TrackingControllerSpawner").AddComponent<TrackingControllerSpawner>();
        spawner.trackingController = new Template("ObjectsTrackingController",
            go => go.AddComponent<ObjectsTrackingController>().openTreasureBox = OpenedBox);
        Tracked("Coin1", 5f);
        Tracked("Coin2", 6f);
        var holder = LevelScene.Place("ZombieHolder1", 8f, 1f);
        Tracked("Zombie", 8f).transform.SetParent(holder.transform, true);
        var box = Tracked("TreasureBox1", 12f);
        box.AddComponent<TreasureBoxController>();
        var entrance = LevelScene.Place("CaveBonusEntranceLeft", EntranceX, 1f).AddComponent<CaveEntranceAfterBonus>();
        entrance.openEntrance = OpenEntrance;
        entrance.textOnceDone = DoneMarker;
        var trigger = Trigger("BonusLevelEnter", 0f);
        trigger.AddComponent<BonusLevelEnter>();
        Level.Manager.bonusLevelEnter = trigger;
        LevelScene.Place("BonusLevelExitPointDef", ExitPointX, 1f);
    }

    static Template Look(string name) => new(name, go => go.AddComponent<SpriteRenderer>());

    static GameObject Tracked(string name, float x)
    {
        var go = LevelScene.Place(name, x, 1f);
        go.AddComponent<ObjectLifeTracker>();
        return go;
    }

    public static GameObject Trigger(string name, float x)
    {
        var go = LevelScene.Place(name, x, 1f);
        var area = go.AddComponent<BoxCollider2D>();
        area.size = new Vector2(1f, 2f);
        area.isTrigger = true;
        return go;
    }

    static void HeroAreas(GameObject hero)
    {
        hero.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        foreach (var (size, trigger) in new[] { (0.7f, false), (0.8f, true) })
        {
            var box = hero.AddComponent<BoxCollider2D>();
            box.size = new Vector2(size, size);
            box.isTrigger = trigger;
        }
    }

    /// <summary>Puts the hero at <paramref name="x"/> (on the room's floor line) and steps until the scene is <paramref name="scene"/>.</summary>
    public void WalkInto(float x, string scene)
    {
        MoveHero(x);
        Level.Game.StepUntil(() => Scene == scene);
        Level.Game.Step(2);
    }

    public void MoveHero(float x)
    {
        var hero = FindHero();
        hero.transform.position = new Vector3(x, 1f, 0f);
        if (hero.GetComponent<Rigidbody2D>() is { } body) body.position = new Vector2(x, 1f);
    }

    static PlayerController FindHero() => EngineObject.FindObjectOfType<PlayerController>() ?? throw new Xunit.Sdk.XunitException("no hero");

    public static GameObject? Active(string name) => GameObject.Find(name);

    public static List<GameObject> Named(string name)
    {
        var all = new List<Component>();
        EngineObject.FindObjectsOfType(all, includeInactive: true);
        return all.Select(c => c.gameObject).Where(g => g.name == name).Distinct().ToList();
    }

    public void Step(int frames = 1) => Level.Game.Step(frames);

    public void Dispose() => Level.Dispose();
}
