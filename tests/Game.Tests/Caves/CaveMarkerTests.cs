/*
 * Checks how plain map markers turn into working cave objects when a level loads. Most tests call
 * Load, which writes a small map to a temp folder, registers it as the scene MarkerRoom with
 * LevelKit.Dress and loads it; they then look up the resulting objects by name or component. The
 * art test uses that loaded room only as a place to build templates in, and the last test loads
 * real caves instead.
 */
using System.Text.Json.Nodes;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Content;
using Vimo.Engine.Maps;
using Vimo.Engine.Rendering;
using Vimo.Game.Caves;
using Vimo.Game.Core;
using Vimo.Game.Scenes;
using Vimo.Game.Tests.Levels;

namespace Vimo.Game.Tests.Caves;

/// <summary>A tiny map built by the level kit: a floor two tiles thick, the hero, and the secrets' plain markers.</summary>
public sealed class CaveMarkerTests : IDisposable
{
    /// <summary>
    /// In tiles. Point also needs Height to flip y, so marker heights and the ground rows follow it
    /// together.
    /// </summary>
    const int Width = 30, Height = 10;
    readonly RealLevelRuntime real = new();
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share a runtime or a map
    /// file.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("vimo-markers-").FullName;

    public void Dispose()
    {
        real.Dispose();
        // A folder that is still in use is left behind rather than failing the test.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Takes tile units with y counted up from the map's bottom and writes pixels with y counted
    /// down from its top: (10, 2) becomes x 160, y (10 - 2) * 16 = 128.
    /// </summary>
    static JsonObject Point(int id, string name, string cls, float x, float y, params (string key, string value)[] props)
    {
        var o = new JsonObject
        {
            ["id"] = id, ["name"] = name, ["type"] = cls, ["x"] = x * 16f, ["y"] = (Height - y) * 16f,
            ["width"] = 0, ["height"] = 0, ["rotation"] = 0, ["visible"] = true, ["point"] = true,
        };
        if (props.Length > 0)
            o["properties"] = new JsonArray(props.Select(p => (JsonNode)new JsonObject { ["name"] = p.key, ["type"] = "string", ["value"] = p.value }).ToArray());
        return o;
    }

    /// <summary>
    /// The hero always takes object id 1, so callers number their own markers from 2.
    /// </summary>
    void Load(params JsonObject[] objects)
    {
        var ground = new JsonArray();
        // Tile data runs row by row from the top, so indices 240 to 299 are the two solid bottom
        // rows. The floor's surface is therefore at y 2, where the tests put their spots.
        for (int i = 0; i < Width * Height; i++) ground.Add(i >= Width * (Height - 2) ? 1 : 0);
        // The tileset source comes from ContentPaths because the map itself is saved in the temp
        // folder, away from the tilesets.
        var map = new JsonObject
        {
            ["type"] = "map", ["version"] = "1.8", ["orientation"] = "orthogonal", ["renderorder"] = "right-down", ["infinite"] = false,
            ["width"] = Width, ["height"] = Height, ["tilewidth"] = 16, ["tileheight"] = 16, ["nextlayerid"] = 3, ["nextobjectid"] = 99,
            ["properties"] = new JsonArray(new JsonObject { ["name"] = "world", ["type"] = "string", ["value"] = "cave" }),
            ["tilesets"] = new JsonArray(new JsonObject { ["firstgid"] = 1, ["source"] = ContentPaths.Get("maps", "tilesets", "cave.tsj") }),
            ["layers"] = new JsonArray(
                new JsonObject
                {
                    ["type"] = "tilelayer", ["id"] = 1, ["name"] = "Ground", ["x"] = 0, ["y"] = 0, ["width"] = Width, ["height"] = Height,
                    ["opacity"] = 1, ["visible"] = true, ["data"] = ground,
                    ["properties"] = new JsonArray(
                        new JsonObject { ["name"] = "layer", ["type"] = "string", ["value"] = "Ground" },
                        new JsonObject { ["name"] = "tag", ["type"] = "string", ["value"] = "Ground" }),
                },
                new JsonObject
                {
                    ["type"] = "objectgroup", ["id"] = 2, ["name"] = "Objects", ["x"] = 0, ["y"] = 0, ["opacity"] = 1, ["visible"] = true,
                    ["draworder"] = "topdown", ["objects"] = new JsonArray([Point(1, "Vimo", "Vimo", 3.5f, 2.5f), .. objects]),
                }),
        };
        string path = Path.Combine(folder, "MarkerRoom.tmj");
        File.WriteAllText(path, map.ToJsonString());
        MapScenes.Register(real.Runtime, "MarkerRoom", path, LevelKit.Dress);
        real.Load("MarkerRoom");
    }

    /// <summary>
    /// With the spot at x 10, the open side is +x for "Left" and -x for "Right": the trigger lies 1
    /// tile out (11 or 9) and the return point 2.5 tiles out (12.5 or 7.5).
    /// </summary>
    [Theory]
    [InlineData("Left", 11f, 12.5f)]
    [InlineData("Right", 9f, 7.5f)]
    public void A_cave_spot_becomes_the_entrance_its_trigger_beside_it_and_the_return_point_on_its_open_side(string side, float triggerX, float returnX)
    {
        Load(Point(2, "CaveSpot", "", 10f, 2f, ("side", side)), Point(3, "BonusLevelExitPointDef", "", 25f, 2.5f));

        var entrance = GameObject.Find("CaveBonusEntrance" + side);
        Assert.NotNull(entrance?.GetComponent<CaveEntranceAfterBonus>());
        Assert.NotNull(entrance!.GetComponent<SpriteRenderer>()!.sprite);
        var manager = EngineObject.FindObjectOfType<LevelManager>()!;
        Assert.Equal(new Vector3(triggerX, 2f, 0f), manager.bonusLevelEnter!.transform.position);
        // The return point follows the cave spot, half a tile above it, even though a
        // BonusLevelExitPointDef stands at x 25.
        Assert.Equal(new Vector3(returnX, 2.5f, 0f), GameManager.instance!.bonusLevelExitPosition);
        Assert.NotNull(ObjectsTrackingController.instance?.openTreasureBox);
    }

    [Fact]
    public void Secret_coin_spots_get_names_of_their_own_and_a_level_without_a_cave_spot_gets_no_entrance()
    {
        // Both markers carry the same name; the loaded objects are told apart by a number added in
        // map order, so the one at x 8 is SecretCoinSpot1.
        Load(Point(2, "SecretCoinSpot", "", 8f, 2f), Point(3, "SecretCoinSpot", "", 14f, 2f));

        Assert.Equal(new Vector3(8f, 2f, 0f), GameObject.Find("SecretCoinSpot1")!.transform.position);
        Assert.NotNull(GameObject.Find("SecretCoinSpot2")?.GetComponent<SecretCoinSpawner>());
        Assert.Null(EngineObject.FindObjectOfType<CaveEntranceAfterBonus>());
        Assert.Null(EngineObject.FindObjectOfType<LevelManager>()!.bonusLevelEnter);
    }

    [Fact]
    public void Every_secret_wears_its_art()
    {
        Load();
        string[] classes =
        [
            CaveTemplates.Entrance, CaveTemplates.EntranceOpen, CaveTemplates.DoneMarker, CaveTemplates.Exit, CaveTemplates.InnerExit,
            CaveTemplates.CrackedWall, CaveTemplates.LooseBlock, CaveTemplates.Box, CaveTemplates.OpenedBox, CaveTemplates.Spot,
            CaveTemplates.Hole, CaveTemplates.Wow, CaveTemplates.AppleName, .. CaveTemplates.Artefacts,
        ];
        foreach (var cls in classes)
        {
            var go = real.Runtime.Templates.Get(cls).Build(cls, new Vector3(20f, 3f, 0f));
            // A missing renderer and a renderer without a sprite both fail here, and the message
            // names the class.
            Assert.True(go.GetComponent<SpriteRenderer>()?.sprite != null, $"{cls} shows nothing");
        }
        // The holder is checked apart from the list because what matters is its child, which must
        // sit exactly at the holder's position.
        var holder = real.Runtime.Templates.Get(CaveTemplates.LadyHolder).Build(CaveTemplates.LadyHolder, new Vector3(24f, 3f, 0f));
        Assert.NotNull(holder.GetComponent<PlaySoundOnTrigger>());
        Assert.Equal(new Vector3(24f, 3f, 0f), holder.transform.Find("GoldenLady")!.position);
        // Finds the box built in the loop above, which was named after its class.
        var box = GameObject.Find(CaveTemplates.Box)!.GetComponent<TreasureBoxController>()!;
        // Slots 0 to 19 must all be filled; a shorter array would throw here.
        Assert.All(Enumerable.Range(0, 20), i => Assert.NotNull(box.allTreasures[i]));
        Assert.Equal("Weapon3", box.allTreasures[3]!.name);
    }

    [Theory]
    [InlineData("Level1Bonus")]
    [InlineData("Level4Bonus")]
    public void A_real_cave_hides_the_letters_starts_no_tracking_and_keeps_its_camera_inside_its_walls(string cave)
    {
        real.Load(cave);
        real.Step(5);

        // A VimoHolder that cannot be found counts as hidden too.
        Assert.False(GameObject.Find("VimoHolder")?.activeInHierarchy ?? false);
        Assert.Null(ObjectsTrackingController.instance);
        var exit = GameObject.Find(CaveTemplates.Exit)!;
        var bounds = Camera2D.main!.GetComponent<Vimo.Engine.Camera.CameraBoundaries>()!;
        // The limit is the exit's x plus 6, compared to three decimals. Level6's cave uses a wider
        // margin, so it would not pass as another row here.
        Assert.Equal(exit.transform.position.X + 6f, bounds.rightBoundary, 3);
        Assert.True(bounds.rightBoundary <= 40f, "the camera would show past the cave's right wall");
    }
}
