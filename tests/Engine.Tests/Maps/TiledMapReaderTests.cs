/*
 * Checks TiledMapReader by writing small Tiled JSON maps to disk and examining either the TiledMap
 * it returns or the MapLoadException it throws. The tests compose their JSON from the TinyMap
 * helpers, Read stores it as test.tmj and passes the resulting path to the reader, and Fails wraps
 * Read for input that must be refused. A test with an external tileset writes that file before it
 * calls Read, since loading the map also loads the tileset. xUnit builds a new instance for every
 * test case, so no case sees files written by another.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Maps;
using static Vimo.Engine.Tests.Maps.TinyMap;

namespace Vimo.Engine.Tests.Maps;

public sealed class TiledMapReaderTests : IDisposable
{
    readonly MapFiles files = new();

    public void Dispose() => files.Dispose();

    /// <summary>
    /// The fixed name test.tmj matters: the error tests look for it in the message and compare its
    /// full path with the exception's file.
    /// </summary>
    TiledMap Read(string json) => TiledMapReader.Read(files.Write("test.tmj", json));

    /// <summary>
    /// Assert.Throws accepts the exact type only, so a raw JSON or I/O exception that escapes the
    /// reader fails the test.
    /// </summary>
    MapLoadException Fails(string json) => Assert.Throws<MapLoadException>(() => Read(json));

    /// <summary>
    /// The top three bits of a cell are the flips: 0x80000000 horizontal, 0x40000000 vertical,
    /// 0x20000000 diagonal. 0xE0000004 has all three set and leaves tile 4.
    /// </summary>
    [Theory]
    [InlineData(1u, 1u, false, false, false)]
    [InlineData(0x80000002u, 2u, true, false, false)]
    [InlineData(0x40000003u, 3u, false, true, false)]
    [InlineData(0xE0000004u, 4u, true, true, true)]
    public void Tile_layer_keeps_flip_bits_apart_from_the_tile(uint raw, uint tile, bool h, bool v, bool d)
    {
        // The cell is written in decimal, so 0x80000002 becomes 2147483650, which exceeds
        // int.MaxValue and has to be parsed as unsigned.
        var map = Read(Map(TileLayer("Ground", $"{raw},0,0,0, 0,0,0,0, 0,0,0,1")));

        var layer = Assert.IsType<TileLayer>(Assert.Single(map.layers));
        uint gid = layer.GidAt(0, 0);
        Assert.Equal((tile, h, v, d), (Gid.Tile(gid), Gid.IsFlippedHorizontally(gid), Gid.IsFlippedVertically(gid), Gid.IsFlippedDiagonally(gid)));
        // Cells run row by row in a map 4 wide, so (3, 2) is index 2 × 4 + 3 = 11, the final 1 in
        // the data.
        Assert.Equal(1u, layer.GidAt(3, 2));
        // The lookup gets the gid with its flip bits still set, so it must mask them off before it
        // compares tile ranges.
        Assert.Same(map.tilesets[0], map.TilesetOf(gid));
    }

    // The map is 4 × 3 tiles = 64 × 48 px; world y = 3 − pixel y / 16.
    [Theory]
    [InlineData("", 16, 0, 32, 16, 2f, 2.5f, 2f, 1f)]                        // rectangle: its centre
    [InlineData("\"ellipse\": true,", 0, 32, 16, 16, 0.5f, 0.5f, 1f, 1f)]    // ellipse: its centre
    [InlineData("\"point\": true,", 8, 40, 0, 0, 0.5f, 0.5f, 0f, 0f)]        // point: the point
    [InlineData("\"gid\": 1,", 16, 48, 16, 16, 1.5f, 0f, 1f, 1f)]            // tile object: bottom-centre
    public void Objects_are_anchored_in_world_units_with_y_up(string shape, float x, float y, float w, float h, float wx, float wy, float sw, float sh)
    {
        // The shape text goes into the object's JSON as it is, hence its trailing comma. For the
        // rectangle the centre is pixel (16 + 32 / 2, 0 + 16 / 2) = (32, 8), giving world (2, 3 −
        // 0.5) = (2, 2.5). A tile object's y is its bottom edge, so its anchor is pixel (24, 48),
        // world (1.5, 0).
        var map = Read(Map(ObjectLayer("Things", Object(5, "A", "", x, y, w, h, shape))));

        var obj = Assert.Single(map.AllObjects());
        Assert.Equal(new Vector2(wx, wy), obj.worldPosition);
        Assert.Equal(new Vector2(sw, sh), obj.worldSize);
    }

    [Fact]
    public void Custom_properties_keep_their_types()
    {
        // The object property points at object 6, which stands after object 5 in the layer. A
        // reference can therefore be checked only once the objects behind it have been read too.
        var props = string.Join(",",
            Prop("flag", "bool", "true"), Prop("count", "int", "3"), Prop("speed", "float", "2.5"),
            Prop("text", "string", "\"hi\""), Prop("tint", "color", "\"#80ff0000\""), Prop("clip", "file", "\"sounds/a.wav\""),
            Prop("target", "object", "6"));
        var map = Read(Map(ObjectLayer("Things", Object(5, "A", "", 0, 0, properties: $"[{props}]") + "," + Object(6, "B", "", 0, 0))));

        var p = map.AllObjects().First().properties;
        Assert.True(p.GetBool("flag"));
        Assert.Equal(3, p.GetInt("count"));
        Assert.Equal(2.5f, p.GetFloat("speed"));
        Assert.Equal("hi", p.GetString("text"));
        // Tiled writes colours with alpha first: 80 is alpha 128, then ff, 00, 00 are red, green
        // and blue. White differs from the expected colour, so a fallback value could not pass.
        Assert.Equal(new Color(255, 0, 0, 128), p.GetColor("tint", Color.White));
        // A file property is resolved against the map's folder and comes back with the platform's
        // separators, not as the relative text in the JSON.
        Assert.Equal(Path.Combine(files.Folder, "sounds", "a.wav"), p.GetString("clip"));
        Assert.True(p.TryGet("target", out var target));
        Assert.Equal(6, target.objectId);
    }

    [Fact]
    public void Groups_nest_and_keep_their_offsets()
    {
        string inner = """{ "type": "group", "id": 4, "name": "Inner", "offsetx": 16, "offsety": -32, "layers": [""" + TileLayer("Deep", "0,0,0,0, 0,0,0,0, 0,0,0,0") + "]}";
        var map = Read(Map("""{ "type": "group", "id": 3, "name": "Outer", "visible": false, "layers": [""" + inner + "," + ObjectLayer("Things", "") + "]}"));

        var outer = Assert.IsType<GroupLayer>(Assert.Single(map.layers));
        Assert.False(outer.visible);
        var innerGroup = Assert.IsType<GroupLayer>(outer.layers[0]);
        // The offset stays in the file's pixels with y down; unlike object positions it is not
        // turned into world units.
        Assert.Equal(new Vector2(16, -32), innerGroup.offset);
        Assert.IsType<TileLayer>(Assert.Single(innerGroup.layers));
        // AllLayers walks depth first and yields a group before its children, so Deep, inside
        // Inner, comes ahead of Things, which is Inner's sibling.
        Assert.Equal(["Outer", "Inner", "Deep", "Things"], map.AllLayers().Select(l => l.name));
    }

    [Fact]
    public void External_tileset_reads_like_an_embedded_one()
    {
        // Has to exist before Read, because the map's source field is resolved to this file while
        // the map loads.
        files.Write("tiny.tsj", ExternalTileset);
        var map = Read(Map(TileLayer("Ground", "1,2,3,4, 0,0,0,0, 0,0,0,0"), """{ "firstgid": 1, "source": "tiny.tsj" }"""));

        var set = Assert.Single(map.tilesets);
        Assert.Equal(files.PathOf("tiles.png"), set.imagePath);
        Assert.Equal(files.PathOf("tiny.tsj"), set.sourceFile);
        // The tileset is asked by local id, which is the gid minus firstgid: gid 1 is tile 0 here.
        // The same holds for the properties, animation and source rectangle below.
        Assert.True(set.TryGetCollision(1, out var kind));
        Assert.Equal(TileCollisionKind.OneWay, kind);
        Assert.Equal("grass", set.PropertiesOf(0).GetString("surface"));
        Assert.Equal([new TileAnimationFrame(3, 100), new TileAnimationFrame(2, 50)], set.AnimationOf(3).ToArray());
        // Tile 3 is the fourth in the first row, so its left edge is at 3 × 16 = 48.
        Assert.Equal(new Rectangle(48, 0, 16, 16), set.SourceRect(3));
    }

    /// <summary>
    /// Pairs a map that must be refused with the fragments its error message has to contain, in
    /// whatever order. Rows made with Replace depend on the exact text Map produces: if the text
    /// were not found, the map would stay valid and the test would fail for want of an exception.
    /// The 65536 × 65536 row expects the full product 4294967296 in the message, so the cell count
    /// must be computed in 64 bits. The last row cuts the JSON off after 120 characters to get a
    /// syntax error.
    /// </summary>
    public static TheoryData<string, string[]> BadMaps => new()
    {
        {
            Map(ObjectLayer("Things", Object(17, "Zombie", "", 0, 0, properties: "[" + Prop("moveSpeed", "float", "\"fast\"") + "]"))),
            ["test.tmj: object 17 \"Zombie\": property \"moveSpeed\": expected float, got \"fast\""]
        },
        {
            Map(ObjectLayer("Things", Object(3, "Guard", "", 0, 0, properties: "[" + Prop("target", "object", "99") + "]"))),
            ["test.tmj", "object 3 \"Guard\"", "\"target\"", "object 99"]
        },
        {
            Map("""{ "type": "tilelayer", "name": "Ground", "width": 4, "height": 3, "encoding": "base64", "data": "AAAA" }"""),
            ["test.tmj", "layer \"Ground\"", "field \"encoding\"", "CSV"]
        },
        {
            Map("""{ "type": "tilelayer", "name": "Ground", "width": 4, "height": 3, "data": "AAAA" }"""),
            ["test.tmj", "layer \"Ground\"", "field \"data\"", "base64"]
        },
        {
            Map(TileLayer("Ground", "1,2,3")),
            ["test.tmj", "layer \"Ground\"", "field \"data\"", "3 cells"]
        },
        {
            // 65536 × 65536 wraps to 0 in 32 bits, the length of the empty data.
            Map("""{ "type": "tilelayer", "name": "Ground", "width": 65536, "height": 65536, "data": [] }"""),
            ["test.tmj", "layer \"Ground\"", "field \"data\"", "4294967296"]
        },
        {
            Map("""{ "type": "tilelayer", "name": "Ground", "width": 2147483647, "height": 1, "data": [] }"""),
            ["test.tmj", "layer \"Ground\"", "field \"width\"", "2147483647"]
        },
        {
            Map("").Replace("\"width\": 4,", "\"width\": 300000000,"),
            ["test.tmj", "field \"width\"", "300000000"]
        },
        {
            Map(TileLayer("Ground", "9,0,0,0, 0,0,0,0, 0,0,0,0")),
            ["test.tmj", "layer \"Ground\"", "gid 9"]
        },
        {
            Map(TileLayer("Ground", "0,0,0,0, 0,0,0,0, 0,0,0,0"), """{ "firstgid": 1, "source": "tilesets/missing.tsj" }"""),
            ["test.tmj", "field \"source\"", Path.Combine("tilesets", "missing.tsj")]
        },
        {
            Map(ObjectLayer("Things", Object(4, "A", "", 0, 0) + "," + Object(4, "B", "", 0, 0))),
            ["test.tmj", "object 4 \"B\"", "field \"id\""]
        },
        {
            Map("""{ "type": "imagelayer", "name": "Sky" }"""),
            ["test.tmj", "layer \"Sky\"", "field \"type\""]
        },
        {
            Map("").Replace("\"orthogonal\"", "\"isometric\""),
            ["test.tmj", "field \"orientation\"", "isometric"]
        },
        {
            Map(TileLayer("Ground", "0,0,0,0, 0,0,0,0, 0,0,0,0", "[" + Prop("collision", "string", "\"bouncy\"") + "]")),
            ["test.tmj", "layer \"Ground\"", "property \"collision\"", "bouncy"]
        },
        {
            Map(TileLayer("Ground", "0,0,0,0, 0,0,0,0, 0,0,0,0"))[..120],
            ["test.tmj", "bad JSON", "line"]
        },
    };

    [Theory]
    [MemberData(nameof(BadMaps))]
    public void Errors_name_the_file_the_place_and_the_field(string json, string[] expected)
    {
        var e = Fails(json);
        foreach (var part in expected) Assert.Contains(part, e.Message);
        // The message need only hold the file's name, but the exception's file must be the full
        // path.
        Assert.Equal(files.PathOf("test.tmj"), e.file);
    }

    [Fact]
    public void Missing_tileset_image_is_an_error_of_the_tileset_file()
    {
        files.Write("tiny.tsj", ExternalTileset.Replace("tiles.png", "gone.png"));
        // The cells are all 0, so no tile is looked up and the error can come only from loading
        // the tileset.
        var e = Fails(Map(TileLayer("Ground", "0,0,0,0, 0,0,0,0, 0,0,0,0"), """{ "firstgid": 1, "source": "tiny.tsj" }"""));

        // The fault lies in the tileset, so the exception names that file and not the map that
        // refers to it.
        Assert.Equal(files.PathOf("tiny.tsj"), e.file);
        Assert.Equal("image", e.field);
        Assert.Contains(files.PathOf("gone.png"), e.Message);
    }

    [Fact]
    public void Missing_map_file_is_a_load_error_not_a_crash()
    {
        // Calls the reader directly, because the Read helper would create the file first.
        var e = Assert.Throws<MapLoadException>(() => TiledMapReader.Read(files.PathOf("nowhere.tmj")));
        Assert.Contains("nowhere.tmj", e.Message);
        Assert.Contains("not found", e.Message);
    }
}
