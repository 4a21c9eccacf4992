using System.Text.Json.Nodes;
using Vimo.Engine;
using Vimo.Engine.Content;
using Vimo.Engine.Input;
using Vimo.Game.Caves;
using Vimo.Game.Core;
using Vimo.Game.Tests.Levels;
using Vimo.TestKit;

namespace Vimo.Game.Tests.Caves;

/// <summary>
/// Level1 and its real cave, played with the hero's own keys: Level1's map with a cave mouth put just past its
/// first snail (a copy, so the test does not wait for the level's own marker), entered as from the map.
/// </summary>
public sealed class CaveRunTests : IDisposable
{
    const float MouthX = 16.5f, FloorY = 4f; // "Left": the trigger stands at 17.5, the way back out at 19
    const float Dt = 1f / 60f;

    readonly string folder = Directory.CreateTempSubdirectory("vimo-caverun-").FullName;
    readonly RealLevelRuntime real;
    readonly VirtualInput keys;

    public CaveRunTests()
    {
        var map = JsonNode.Parse(File.ReadAllText(ContentPaths.Get("maps", "levels", "Level1.tmj")))!.AsObject();
        int height = (int)map["height"]!;
        map["tilesets"]![0]!["source"] = ContentPaths.Get("maps", "tilesets", "meadow.tsj");
        var groups = map["layers"]!.AsArray().Where(l => (string?)l!["type"] == "objectgroup").Select(l => l!["objects"]!.AsArray()).ToList();
        // The level's own mouth gives way to this one.
        foreach (var group in groups)
            foreach (var spot in group.Where(o => (string?)o!["name"] == CaveMarkers.CaveSpot).ToList()) group.Remove(spot);
        var objects = groups[0];
        objects.Add(new JsonObject
        {
            ["id"] = 999, ["name"] = CaveMarkers.CaveSpot, ["type"] = "", ["x"] = MouthX * 16f, ["y"] = (height - FloorY) * 16f,
            ["width"] = 0, ["height"] = 0, ["rotation"] = 0, ["visible"] = true, ["point"] = true,
        });
        string path = Path.Combine(folder, "Level1.tmj");
        File.WriteAllText(path, map.ToJsonString());
        real = new RealLevelRuntime(new Dictionary<string, string> { ["Level1"] = path });
        keys = InputSystem.Of(real.Runtime).Virtual!;
    }

    public void Dispose()
    {
        real.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    static PlayerController Hero => EngineObject.FindObjectOfType<PlayerController>()!;

    static int PlacedCoins()
    {
        var coins = new List<Vimo.Game.Collectibles.Coin>();
        EngineObject.FindObjectsOfType(coins);
        return coins.Count(c => !c.name.Contains("Clone", StringComparison.Ordinal));
    }

    static string Scene => SceneManager.GetActiveScene().name;

    void Until(Func<bool> done, float seconds = 20f)
    {
        try { real.Runtime.StepUntilSeconds(done, Dt, seconds); }
        catch (ConditionNotMetException e)
        {
            throw new ConditionNotMetException($"{e.Message}: in {Scene}, the hero at {Hero.transform.position}");
        }
    }

    void Hold(Key key, bool down = true) => keys.SetKey(key, down);

    /// <summary>Runs right, jumping where a step stops him (the cave's rock shelf), until <paramref name="done"/>.</summary>
    void RunAndHop(Func<bool> done)
    {
        Hold(Key.RightArrow);
        float lastX = float.MinValue;
        int stuck = 0, jumping = 0;
        Until(() =>
        {
            float x = Hero.transform.position.X;
            stuck = x - lastX < 0.01f ? stuck + 1 : 0;
            lastX = x;
            if (stuck > 5 && jumping == 0) jumping = 15;
            Hold(Key.Space, jumping > 0);
            if (jumping > 0) jumping--;
            return done();
        });
        Hold(Key.Space, false);
        Hold(Key.RightArrow, false);
    }

    [Fact]
    public void A_snail_shot_and_coins_taken_before_the_cave_stay_gone_the_box_opens_in_it_and_the_level_end_counts_the_cave()
    {
        real.Load("LevelSelect"); // the map resets the level data
        real.Load("Level1");
        real.Step(30);

        // Along the first coins, then stand and throw at the snail.
        Hold(Key.RightArrow);
        Until(() => Hero.transform.position.X >= 13.5f);
        Hold(Key.RightArrow, false);
        Hold(Key.LeftControl);
        Until(() => GameObject.Find("Walker1") == null, 15f);
        Hold(Key.LeftControl, false);
        var tracked = ObjectsTrackingController.instance!.objectsToTrack;
        Assert.Contains("Walker1", tracked);
        var coinsTaken = tracked.Where(n => n.StartsWith("Coin", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(coinsTaken);
        int coinsLeft = PlacedCoins();

        // Into the mouth.
        Hold(Key.RightArrow);
        Until(() => Scene == "Level1Bonus");
        Hold(Key.RightArrow, false);
        real.Step(60);
        int coinsAtTheCave = EngineObject.FindObjectOfType<LevelManager>()!.coinCount;
        Assert.True(coinsAtTheCave >= coinsTaken.Count);

        // The box: walk up to it and throw until it has opened.
        var box = GameObject.Find("TreasureBox1")!.GetComponent<TreasureBoxController>()!;
        Hold(Key.RightArrow);
        Until(() => Hero.transform.position.X >= 8f);
        Hold(Key.RightArrow, false);
        Hold(Key.LeftControl);
        Until(() => box.hitsUntilOpen == 10, 20f);
        Hold(Key.LeftControl, false);
        Assert.Equal(Vimo.Game.Common.GameLayers.Inactive, box.gameObject.layer);

        // On to the exit, taking what the box gave on the way.
        RunAndHop(() => Scene == "Level1");
        real.Step(30);

        Assert.Null(GameObject.Find("Walker1"));
        Assert.All(coinsTaken, c => Assert.Null(GameObject.Find(c)));
        Assert.Equal(coinsLeft, PlacedCoins()); // and every coin not taken is there again
        Assert.Null(GameObject.Find("CaveBonusEntranceLeft"));
        Assert.Single(CaveRoom.Named("CaveEntranceOpen(Clone)"));
        Assert.Single(CaveRoom.Named("CaveDone(Clone)"));
        Assert.Equal(MouthX + CaveMarkers.ReturnDistance, Hero.transform.position.X, 1);
        Assert.True(EngineObject.FindObjectOfType<LevelManager>()!.coinCount > coinsAtTheCave, "the cave's coins come back with him");
        Assert.Equal(tracked.Count, ObjectsTrackingController.instance!.objectsToTrack.Count);

        // The rest of the level: its end records the cave.
        var goal = EngineObject.FindObjectOfType<LevelEnd>()!;
        goal.gameObject.transform.position = Hero.transform.position + new Microsoft.Xna.Framework.Vector3(1.5f, 0f, 0f);
        Hold(Key.RightArrow);
        Until(() => Scene == "LevelSelect", 30f);
        var saved = real.Runtime.Preferences;
        Assert.Equal(1, saved.GetInt("cavesFound1"));
        Assert.Equal(0, saved.GetInt("cavesFound2"));
        Assert.Null(ObjectsTrackingController.instance); // the level end let go of the list
    }
}
