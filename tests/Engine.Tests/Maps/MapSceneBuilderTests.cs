/*
 * Builds small Tiled maps, written as JSON with the TinyMap helpers, into scenes of a real engine
 * fixture and checks the objects, properties, collision grids and errors that result. The
 * constructor registers the Walker template and loads an empty scene, so there is a running scene
 * before a map is loaded. BuildInScene then writes and reads the map and calls
 * MapSceneBuilder.TryBuild from the scene's build callback, and objects wake only after that
 * callback. Tests that look at collisions set the static ColliderFactory first, because it is
 * called during the build.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Maps;
using Vimo.Engine.Tests.Core;
using static Vimo.Engine.Tests.Maps.TinyMap;

namespace Vimo.Engine.Tests.Maps;

/// <summary>Notes in Awake what the map had set by then.</summary>
internal sealed class Walker : Component
{
    public float speed = 1f;
    public string label = "";
    public GameObject? target;
    public Vector2 size;
    /// <summary>
    /// Stays empty until Awake runs, so it also shows whether Awake has run at all.
    /// </summary>
    public string seenInAwake = "";

    protected internal override void Awake() => seenInAwake = $"{speed}|{label}|{target?.name ?? "none"}|{size}";
}

/// <summary>
/// Gives the built-in sortingOrder property something to set; the Walker template itself accepts no
/// property of that name.
/// </summary>
internal sealed class Sortable : Component, IMapSortable
{
    public int sortingOrder { get; set; }
}

public sealed class MapSceneBuilderTests : IDisposable
{
    readonly MapFiles files = new();
    readonly EngineFixture fx = new();

    public MapSceneBuilderTests()
    {
        // Accepts ties a property name and type to the setter that carries the value into the
        // component. A property the template does not accept fails the build, apart from built-in
        // ones such as layer and sortingOrder.
        var walker = new Template("Walker", go => { go.AddComponent<Walker>(); go.AddComponent<Sortable>(); })
            .Accepts<float>("speed", (go, v) => go.GetComponent<Walker>()!.speed = v)
            .Accepts<string>("label", (go, v) => go.GetComponent<Walker>()!.label = v)
            .Accepts<GameObject>("target", (go, v) => go.GetComponent<Walker>()!.target = v)
            .Accepts<Vector2>("size", (go, v) => go.GetComponent<Walker>()!.size = v);
        fx.Runtime.Templates.Register("Walker", walker);
        fx.AddScene("Empty");
        fx.Load("Empty");
    }

    public void Dispose()
    {
        fx.Dispose();
        files.Dispose();
    }

    /// <summary>
    /// Returns null when TryBuild refuses the map. Reading happens before the scene is registered,
    /// so only errors from the build pass through the scene load. The scene's name is also the
    /// file's name, which is why the expected errors begin with "Level.tmj".
    /// </summary>
    MapBuildResult? BuildInScene(string json, string scene = "Level")
    {
        var map = TiledMapReader.Read(files.Write(scene + ".tmj", json));
        MapBuildResult? result = null;
        fx.AddScene(scene, _ => MapSceneBuilder.TryBuild(map, out result));
        fx.Load(scene);
        return result;
    }

    static string Objects(params string[] objects) => ObjectLayer("Things", string.Join(",", objects));

    [Fact]
    public void Properties_and_forward_references_are_set_before_any_Awake()
    {
        // Object 1 points to object 2, which comes later in the file, so references can be
        // resolved only once all objects exist. The int 3 is accepted for a float property, and
        // the file property arrives as a full path in the map's folder.
        var result = BuildInScene(Map(Objects(
            Object(1, "Zombie", "Walker", 16, 0, 32, 16, properties: "[" + Prop("speed", "int", "3") + "," + Prop("target", "object", "2") + "," + Prop("label", "file", "\"a.txt\"") + "]"),
            Object(2, "Goal", "", 8, 8, extra: "\"point\": true,"))));

        var zombie = result!.ObjectById(1)!;
        Assert.Equal("Zombie", zombie.name);
        // Tiled measures in pixels with y down, the scene in tiles of 16 pixels with y up, and the
        // object sits at its rectangle's centre. So x is (16 + 32 / 2) / 16 = 2, and y is 3 rows
        // minus (0 + 16 / 2) / 16, which is 2.5.
        Assert.Equal(new Vector3(2f, 2.5f, 0), zombie.transform.position);
        Assert.Same(result.ObjectById(2), zombie.GetComponent<Walker>()!.target);
        // The map sets no "size" property: the value comes from the object's rectangle, 32 by 16
        // pixels, which is 2 by 1 units.
        Assert.Equal($"3|{files.PathOf("a.txt")}|Goal|{new Vector2(2, 1)}", zombie.GetComponent<Walker>()!.seenInAwake);
    }

    [Fact]
    public void Built_in_properties_set_tag_layer_and_sorting_order()
    {
        // Layer names are the process's: a name and number of this test's own, so game runs beside it keep theirs.
        LayerMask.Define(29, "MapTestLayer");
        // Spawn has no class and so no template, and its unknown "note" property does not fail the
        // build as it would on a Walker.
        var result = BuildInScene(Map(
            TileLayer("Ground", "0,0,0,0, 0,0,0,0, 0,0,0,0", "[" + Prop("tag", "string", "\"Ground\"") + "]") + "," +
            TileLayer("Front", "0,0,0,0, 0,0,0,0, 0,0,0,0", "[" + Prop("sortingOrder", "int", "40") + "]") + "," +
            Objects(Object(1, "Z", "Walker", 0, 0, 16, 16, properties: "[" + Prop("layer", "string", "\"MapTestLayer\"") + "," + Prop("sortingOrder", "int", "7") + "]"),
                Object(2, "Spawn", "", 0, 0, extra: "\"point\": true,", properties: "[" + Prop("tag", "string", "\"Respawn\"") + "," + Prop("note", "string", "\"kept\"") + "]"))));

        Assert.Equal("Ground", result!.LayerObject("Ground")!.tag);
        Assert.Equal(0, result.LayerObject("Ground")!.GetComponent<TileLayerRenderer>()!.sortingOrder);
        Assert.Equal(40, result.LayerObject("Front")!.GetComponent<TileLayerRenderer>()!.sortingOrder);
        Assert.Equal(29, result.ObjectById(1)!.layer);
        Assert.Equal(7, result.ObjectById(1)!.GetComponent<Sortable>()!.sortingOrder);
        Assert.Equal("Respawn", result.FindObject("Spawn")!.tag);
    }

    [Fact]
    public void Groups_become_parents_and_offsets_move_their_layers()
    {
        string group = """{ "type": "group", "id": 3, "name": "World", "offsetx": 16, "offsety": -16, "layers": [""" +
            TileLayer("Ground", "0,0,0,0, 0,0,0,0, 0,0,0,0") + "," + Objects(Object(1, "P", "", 8, 40, extra: "\"point\": true,")) + "]}";
        var result = BuildInScene(Map(group));

        var world = result!.LayerObject("World")!;
        Assert.Same(world, Assert.Single(result.roots));
        Assert.Same(world.transform, result.LayerObject("Ground")!.transform.parent);
        Assert.Same(result.LayerObject("Things")!.transform, result.ObjectById(1)!.transform.parent);
        // The group's offset of 16, -16 pixels becomes 1, 1, since up is negative in Tiled and
        // positive in the scene.
        Assert.Equal(new Vector3(1, 1, 0), result.LayerObject("Ground")!.transform.position);
        // The point at 8, 40 lies at 8 / 16 = 0.5 and 3 - 40 / 16 = 0.5, and the group's offset
        // adds 1 to both.
        Assert.Equal(new Vector3(1.5f, 1.5f, 0), result.ObjectById(1)!.transform.position);
    }

    [Fact]
    public void Hidden_objects_are_inactive_and_hidden_tile_layers_still_collide()
    {
        var grids = new List<string>();
        MapSceneBuilder.ColliderFactory = (go, grid) => grids.Add(go.name);
        var result = BuildInScene(Map(
            TileLayer("Solid", "1,0,0,0, 0,0,0,0, 0,0,0,0", extra: "\"visible\": false,") + "," +
            Objects(Object(1, "Ghost", "Walker", 0, 0, 16, 16, "\"visible\": false,"))));

        Assert.False(result!.ObjectById(1)!.activeSelf);
        // The object is already inactive when the scene wakes, so its Awake has not run.
        Assert.Equal("", result.ObjectById(1)!.GetComponent<Walker>()!.seenInAwake);
        // Hiding a tile layer turns off its renderer, while its cells still go to the collider
        // hook.
        Assert.False(result.LayerObject("Solid")!.GetComponent<TileLayerRenderer>()!.enabled);
        Assert.Equal(["Solid"], grids);
    }

    // Gid 1 solid, 2 one-way, 3 "none", 4 no property. Cells a b c d in the top row, the bottom row is all 1.
    [Theory]
    [InlineData("", "SO..")]
    [InlineData("{ \"name\": \"collision\", \"type\": \"bool\", \"value\": true }", "SO.S")]
    [InlineData("{ \"name\": \"collision\", \"type\": \"string\", \"value\": \"oneway\" }", "OOOO")]
    public void Collision_grid_has_the_solid_and_one_way_cells(string layerProperty, string topRow)
    {
        var seen = new List<(GameObject, TileCollisionGrid)>();
        MapSceneBuilder.ColliderFactory = (go, grid) => seen.Add((go, grid));
        // A layer value of true fills in only for tiles without a collision property, so gid 4
        // turns solid and gid 3 keeps its "none". A layer value of "oneway" overrides the tiles'
        // own values, even "none". Empty cells stay empty in every case, as the middle row shows.
        var result = BuildInScene(Map(TileLayer("Ground", "1,2,3,4, 0,0,0,0, 1,1,1,1", $"[{layerProperty}]", "\"offsetx\": 32,")));

        var (layerObject, grid) = Assert.Single(seen);
        Assert.Same(result!.LayerObject("Ground"), layerObject);
        // The layer's offset of 32 pixels moves the grid by 2 units instead of changing its cells.
        Assert.Equal(new Vector2(2, 0), grid.origin);
        // Grid rows count from the bottom, so the first row of the map data is y 2.
        Assert.Equal(topRow, Row(grid, 2));
        Assert.Equal("....", Row(grid, 1));
        Assert.Equal(layerProperty.Contains("oneway") ? "OOOO" : "SSSS", Row(grid, 0));
        Assert.Equal(new Vector2(2, 2), grid.CellMin(0, 2));
    }

    static string Row(TileCollisionGrid grid, int y) =>
        string.Concat(Enumerable.Range(0, grid.width).Select(x => grid.Kind(x, y) switch
        {
            TileCollisionKind.Solid => 'S',
            TileCollisionKind.OneWay => 'O',
            _ => '.',
        }));

    [Fact]
    public void Layers_without_colliding_cells_reach_no_hook()
    {
        int calls = 0;
        MapSceneBuilder.ColliderFactory = (_, _) => calls++;
        // Gid 3 says "none" and gid 4 says nothing, so the grid would be empty, and the hook is
        // skipped instead of being handed an empty grid.
        BuildInScene(Map(TileLayer("Deco", "3,4,0,0, 0,0,0,0, 0,0,0,0")));
        Assert.Equal(0, calls);
    }

    /// <summary>
    /// The errors lead a designer to the spot: file, object id and name, then the field or
    /// property. The type case uses a string because an int would be accepted for a float.
    /// </summary>
    public static TheoryData<string, string> BadObjects => new()
    {
        { Object(17, "Zombie", "Zombi", 0, 0), "Level.tmj: object 17 \"Zombie\": field \"class\": \"Zombi\" is not a registered template" },
        { Object(17, "Zombie", "Walker", 0, 0, properties: "[" + Prop("speed", "string", "\"fast\"") + "]"), "Level.tmj: object 17 \"Zombie\": property \"speed\": expected float, got \"fast\"" },
        { Object(17, "Zombie", "Walker", 0, 0, properties: "[" + Prop("sped", "float", "2") + "]"), "Level.tmj: object 17 \"Zombie\": property \"sped\": template \"Walker\" has no such property" },
        { Object(17, "Zombie", "Walker", 0, 0, properties: "[" + Prop("layer", "string", "\"Nowhere\"") + "]"), "Level.tmj: object 17 \"Zombie\": property \"layer\": \"Nowhere\" is not a defined layer" },
    };

    [Theory]
    [MemberData(nameof(BadObjects))]
    public void A_bad_map_builds_nothing_and_logs_one_error(string badObject, string message)
    {
        int before = fx.Runtime.ObjectCount;
        using var log = Debug.Capture();

        // The tile layer and the first object are valid and come before the bad one, so an
        // unchanged object count shows that nothing of the good part stays behind.
        var result = BuildInScene(Map(TileLayer("Ground", "1,1,1,1, 0,0,0,0, 0,0,0,0") + "," + Objects(Object(1, "Fine", "Walker", 0, 0), badObject)));

        Assert.Null(result);
        Assert.Equal(before, fx.Runtime.ObjectCount);
        Assert.StartsWith(message, Assert.Single(log.Errors).Message);
    }

    [Fact]
    public void Map_scene_that_fails_to_read_leaves_the_current_scene_running()
    {
        // Keeper belongs to the Empty scene and would go with it, so finding it alive proves that
        // the old scene was not unloaded.
        var keeper = new GameObject("Keeper");
        MapScenes.Register(fx.Runtime, "Broken", files.Write("Broken.tmj", Map(Objects(Object(1, "X", "Nobody", 0, 0)))));
        using var log = Debug.Capture();

        Assert.False(fx.Runtime.LoadSceneNow("Broken"));

        Assert.Equal("Empty", SceneManager.GetActiveScene().name);
        Assert.False(keeper.destroyed);
        Assert.Contains("\"Nobody\" is not a registered template", Assert.Single(log.Errors).Message);
    }

    [Fact]
    public void Map_scene_runs_after_build_in_the_same_batch_before_Awake()
    {
        string? seen = null;
        MapScenes.Register(fx.Runtime, "Good", files.Write("Good.tmj", Map(Objects(Object(1, "Zed", "Walker", 0, 0, properties: "[" + Prop("speed", "float", "2") + "]")))),
            (scene, result) =>
            {
                // The callback sees the properties already set but Awake not yet run, so a game
                // can still adjust objects here before they wake.
                var walker = result.FindObject("Zed")!.GetComponent<Walker>()!;
                seen = $"{scene.name}: speed {walker.speed}, awake '{walker.seenInAwake}'";
            });

        fx.Load("Good");

        Assert.Equal("Good: speed 2, awake ''", seen);
        // Awake has run by now and saw speed 2, an empty label, no target and a size of zero.
        Assert.Equal("2||none|{X:0 Y:0}", GameObject.Find("Zed")!.GetComponent<Walker>()!.seenInAwake);
    }
}
