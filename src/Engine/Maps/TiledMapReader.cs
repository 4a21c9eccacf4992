/*
 * Turns map JSON, from a file or from memory, into a TiledMap whose gids, object ids and object
 * references have been checked. Read and Parse differ in where the text comes from; both hand the
 * root element to ReadRoot, which reads the sizes, then the tilesets, then the tree of layers, and
 * checks references last. The order matters: gids are tested against the tilesets and objects are
 * placed using the map's height, so both must be known before a layer is read. One ReadState per
 * call carries them down and gathers the object ids. The first problem ends the read with an
 * exception, so no partial map is returned.
 */
using System.Text;
using System.Text.Json;
using Microsoft.Xna.Framework;

namespace Vimo.Engine.Maps;

/// <summary>
/// Reads orthogonal maps saved as JSON (.tmj, tile data as a plain array) with their JSON tilesets (.tsj),
/// and checks them: every gid has a tileset, object ids are unique, object references resolve.
/// Anything wrong is a <see cref="MapLoadException"/>; nothing else escapes.
/// </summary>
public static class TiledMapReader
{
    /// <summary>
    /// A MapLoadException from any depth passes through unchanged, keeping its own file, place and
    /// field; other failures, such as an I/O error, are wrapped with the full path and the cause.
    /// </summary>
    public static TiledMap Read(string path)
    {
        string full = FullPath(path);
        try
        {
            // The document is disposed on return, and its elements are unusable from then on, so
            // the map must hold copied values and no JsonElement.
            using var doc = MapFileText.Parse(full);
            return ReadRoot(doc.RootElement, full);
        }
        catch (MapLoadException) { throw; }
        catch (Exception e)
        {
            throw new MapLoadException(full, "", "", "could not be read: " + e.Message, e);
        }
    }

    /// <summary>Reads map JSON held in memory; external tilesets are looked up beside <paramref name="path"/>.</summary>
    public static TiledMap Parse(string json, string path)
    {
        // Made absolute even though the text is in memory: the path becomes the map's file,
        // appears in errors and is the base for resolving tileset sources.
        string full = FullPath(path);
        try
        {
            using var doc = MapFileText.Parse(Encoding.UTF8.GetBytes(json), full);
            return ReadRoot(doc.RootElement, full);
        }
        catch (MapLoadException) { throw; }
        catch (Exception e)
        {
            throw new MapLoadException(full, "", "", "could not be read: " + e.Message, e);
        }
    }

    /// <summary>
    /// Called before the try blocks of Read and Parse, so it does its own wrapping. The error
    /// carries the path as given, since no full one could be made.
    /// </summary>
    static string FullPath(string path)
    {
        try { return Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new MapLoadException(path, "", "", "is not a usable path", e);
        }
    }

    static TiledMap ReadRoot(JsonElement root, string file)
    {
        var scope = new MapJsonScope(file, "");
        if (root.ValueKind != JsonValueKind.Object) throw scope.Error("", "a map must be a JSON object");
        // The type falls back to "map" when absent, so just a file that says it is something else
        // is refused.
        string type = scope.String(root, "type", "map");
        if (type != "map") throw scope.Error("type", $"expected 'map', found '{type}'");
        string orientation = scope.String(root, "orientation");
        if (orientation != "orthogonal") throw scope.Error("orientation", $"'{orientation}' maps are not supported, only orthogonal ones");
        if (scope.Bool(root, "infinite", false)) throw scope.Error("infinite", "infinite maps are not supported; give the map a fixed size");

        // Filled step by step from here; ReadLayers must not run before the sizes and tilesets are
        // in it.
        var state = new ReadState(file);
        state.width = Positive(scope, root, "width");
        state.height = Positive(scope, root, "height");
        state.tileWidth = Positive(scope, root, "tilewidth");
        state.tileHeight = Positive(scope, root, "tileheight");
        // One tile is one world unit of 16 pixels; other grids would need a second scale everywhere.
        if (state.tileWidth != TiledMap.PixelsPerUnit) throw scope.Error("tilewidth", $"should be {TiledMap.PixelsPerUnit}, found {state.tileWidth}");
        if (state.tileHeight != TiledMap.PixelsPerUnit) throw scope.Error("tileheight", $"should be {TiledMap.PixelsPerUnit}, found {state.tileHeight}");

        var tilesets = ReadTilesets(root, scope);
        state.tilesets = tilesets;
        // Layers are required, while a map without tilesets is accepted as long as its cells are
        // empty and it has no tile objects.
        var layers = ReadLayers(scope.Required(root, "layers", JsonValueKind.Array), state, scope);
        var map = new TiledMap
        {
            file = file,
            width = state.width,
            height = state.height,
            tileWidth = state.tileWidth,
            tileHeight = state.tileHeight,
            properties = MapPropertyReader.Read(root, scope),
            parallaxOrigin = new Vector2(scope.Float(root, "parallaxoriginx", 0f), scope.Float(root, "parallaxoriginy", 0f)),
            layers = layers,
            tilesets = tilesets,
        };
        // Has to wait until the whole tree is read: an object may refer to one that comes later in
        // the file or sits in another layer, and the id set is complete only now.
        CheckReferences(map, state.objectIds);
        return map;
    }

    /// <summary>
    /// What the layer readers need from the map before the TiledMap exists. The same instance goes
    /// into nested groups, which is what makes object ids unique across the map and not just within
    /// a layer.
    /// </summary>
    sealed class ReadState
    {
        public readonly string file;
        public int width, height, tileWidth, tileHeight;
        public List<Tileset> tilesets = new();
        public readonly HashSet<int> objectIds = new();

        public ReadState(string file) => this.file = file;

        /// <summary>
        /// Used to turn y-down pixels into y-up world units. With the side limit it is at most
        /// 65536 × 16 = 1,048,576, well inside an int.
        /// </summary>
        public int PixelHeight => height * tileHeight;
    }

    /// <summary>
    /// Returns the sets sorted by first gid and without overlaps, which FindTileset relies on. A
    /// missing array gives an empty list, and then every non-zero gid is refused.
    /// </summary>
    static List<Tileset> ReadTilesets(JsonElement root, in MapJsonScope scope)
    {
        var list = new List<Tileset>();
        if (!scope.TryGet(root, "tilesets", JsonValueKind.Array, out var array)) return list;
        int index = 0;
        foreach (var entry in array.EnumerateArray())
        {
            // The name is not known until the set is read, so errors up to then give its position
            // in the file, counted from 0.
            var at = scope.At($"tileset {index++}");
            if (entry.ValueKind != JsonValueKind.Object) throw at.Error("tilesets", "an entry is not an object");
            int firstGid = at.Int(entry, "firstgid");
            if (firstGid < 1) throw at.Error("firstgid", $"should be at least 1, found {firstGid}");
            // An entry with a source just points to a tileset file, resolved through the scope;
            // one without holds the whole tileset inline and is read as part of the map file.
            var set = at.Has(entry, "source")
                ? TilesetReader.ReadExternal(at.Resolve(at.String(entry, "source")), firstGid, at)
                : TilesetReader.Read(entry, firstGid, new MapJsonScope(scope.file, ""));
            list.Add(set);
        }
        list.Sort((a, b) => a.firstGid.CompareTo(b.firstGid));
        // Comparing neighbours is enough once sorted. A set with first gid 1 and 100 tiles owns 1
        // to 100, so the next may start at 101 or later; gaps are allowed.
        for (int i = 1; i < list.Count; i++)
            if (list[i].firstGid < list[i - 1].firstGid + list[i - 1].tileCount)
                throw scope.At($"tileset '{list[i].name}'").Error("firstgid", $"{list[i].firstGid} overlaps the gids of tileset '{list[i - 1].name}'");
        return list;
    }

    /// <summary>
    /// Keeps file order, which is the drawing order from bottom to top. Calls itself through
    /// ReadGroup for nested layers; an unknown type is an error, so no layer is dropped silently.
    /// </summary>
    static List<MapLayer> ReadLayers(JsonElement array, ReadState state, in MapJsonScope mapScope)
    {
        var list = new List<MapLayer>();
        foreach (var entry in array.EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.Object) throw mapScope.Error("layers", "an entry is not an object");
            string name = mapScope.String(entry, "name", "");
            // The name is read first, through the outer scope, so that every later error can say
            // which layer it is in.
            var scope = mapScope.At(MapLoadException.DescribeLayer(name));
            string type = scope.String(entry, "type");
            list.Add(type switch
            {
                "tilelayer" => ReadTileLayer(entry, name, state, scope),
                "objectgroup" => ReadObjectLayer(entry, name, state, scope),
                "group" => ReadGroup(entry, name, state, scope),
                "imagelayer" => throw scope.Error("type", "image layers are not supported; use a tile layer"),
                _ => throw scope.Error("type", $"unknown layer type '{type}'"),
            });
        }
        return list;
    }

    /// <summary>The fields every kind of layer has.</summary>
    readonly record struct LayerCommon(int id, string name, bool visible, float opacity, Vector2 offset, Vector2 parallax, MapProperties properties);

    /// <summary>
    /// Absent fields give a visible, opaque layer with no offset that moves with the world
    /// (parallax 1, 1). The offset is kept as stored, and nothing from a parent group is merged in.
    /// </summary>
    static LayerCommon ReadCommon(JsonElement e, string name, in MapJsonScope scope)
    {
        float opacity = scope.Float(e, "opacity", 1f);
        if (opacity is < 0f or > 1f) throw scope.Error("opacity", $"should be between 0 and 1, found {opacity}");
        return new LayerCommon(
            scope.Int(e, "id", 0),
            name,
            scope.Bool(e, "visible", true),
            opacity,
            new Vector2(scope.Float(e, "offsetx", 0f), scope.Float(e, "offsety", 0f)),
            new Vector2(scope.Float(e, "parallaxx", 1f), scope.Float(e, "parallaxy", 1f)),
            MapPropertyReader.Read(e, scope));
    }

    /// <summary>
    /// The format checks run before the data is touched, so an unsupported encoding gets a message
    /// that says which setting to change instead of a complaint about the data's type.
    /// </summary>
    static TileLayer ReadTileLayer(JsonElement e, string name, ReadState state, in MapJsonScope scope)
    {
        if (scope.Has(e, "chunks")) throw scope.Error("chunks", "infinite-map chunks are not supported");
        string encoding = scope.String(e, "encoding", "csv");
        if (encoding != "csv")
            throw scope.Error("encoding", $"{encoding} tile data is not supported; set the map's tile layer format to CSV");
        string compression = scope.String(e, "compression", "");
        if (compression.Length > 0)
            throw scope.Error("compression", $"{compression}-compressed tile data is not supported; set the map's tile layer format to CSV");
        if (!e.TryGetProperty("data", out var data)) throw scope.Error("data", "is missing");
        if (data.ValueKind == JsonValueKind.String)
            throw scope.Error("data", "base64 or compressed tile data is not supported; set the map's tile layer format to CSV");
        if (data.ValueKind != JsonValueKind.Array) throw scope.Error("data", "should be an array of gids");

        // A layer without its own size takes the map's; one with its own may differ from the map.
        int width = scope.Int(e, "width", state.width);
        int height = scope.Int(e, "height", state.height);
        if (width <= 0 || height <= 0) throw scope.Error("width", $"layer size {width} × {height} is empty");
        CheckSide(scope, "width", width);
        CheckSide(scope, "height", height);
        // In 64 bits: a huge width times a height can wrap round to the length of a short array.
        long cells = (long)width * height;
        // Multiplied as ints, 65536 × 65536 = 4,294,967,296 would wrap to 0 and match an empty
        // array.
        if (data.GetArrayLength() != cells)
            throw scope.Error("data", $"has {data.GetArrayLength()} cells, expected {width} × {height} = {cells}");

        // The int product cannot overflow here: it has just been found equal to the length of an
        // array.
        var gids = new uint[width * height];
        int i = 0;
        foreach (var cell in data.EnumerateArray())
        {
            uint gid = scope.Gid(cell, "data");
            // Zero is an empty cell and needs no tileset. The index is turned back into a place
            // for the message: with width 10, i = 25 is column 5, row 2.
            if (gid != 0 && FindTileset(state.tilesets, gid) == null)
                throw scope.Error("data", $"gid {Gid.Tile(gid)} at column {i % width}, row {i / width} belongs to no tileset");
            // Stored raw, flip flags included, because the renderer reads them from the top bits;
            // lookups strip them with Gid.Tile.
            gids[i++] = gid;
        }
        var c = ReadCommon(e, name, scope);
        // Called for its exception alone and the result is dropped. TileCollisionGrid.FromLayer
        // parses the property again during the build and counts on it being valid.
        if (c.properties.TryGet(TileCollisionKinds.PropertyName, out var collision)) TileCollisionKinds.ParseLayer(collision, scope, out _);
        return new TileLayer
        {
            width = width, height = height, gids = gids,
            id = c.id, name = c.name, visible = c.visible, opacity = c.opacity, offset = c.offset, parallax = c.parallax, properties = c.properties,
        };
    }

    /// <summary>
    /// A layer without an objects array is valid and comes out empty.
    /// </summary>
    static ObjectLayer ReadObjectLayer(JsonElement e, string name, ReadState state, in MapJsonScope scope)
    {
        var objects = new List<MapObject>();
        if (scope.TryGet(e, "objects", JsonValueKind.Array, out var array))
            foreach (var o in array.EnumerateArray())
                objects.Add(ReadObject(o, state, scope));
        var c = ReadCommon(e, name, scope);
        return new ObjectLayer
        {
            objects = objects,
            id = c.id, name = c.name, visible = c.visible, opacity = c.opacity, offset = c.offset, parallax = c.parallax, properties = c.properties,
        };
    }

    /// <summary>
    /// Passes the same state down, so inner layers share the tilesets and the id set. The group's
    /// offset, opacity and visibility stay on the group.
    /// </summary>
    static GroupLayer ReadGroup(JsonElement e, string name, ReadState state, in MapJsonScope scope)
    {
        var inner = scope.TryGet(e, "layers", JsonValueKind.Array, out var array) ? ReadLayers(array, state, scope) : new List<MapLayer>();
        var c = ReadCommon(e, name, scope);
        return new GroupLayer
        {
            layers = inner,
            id = c.id, name = c.name, visible = c.visible, opacity = c.opacity, offset = c.offset, parallax = c.parallax, properties = c.properties,
        };
    }

    /// <summary>
    /// The id and name are read through the layer's scope because the object's own scope is
    /// described by them.
    /// </summary>
    static MapObject ReadObject(JsonElement o, ReadState state, in MapJsonScope layerScope)
    {
        if (o.ValueKind != JsonValueKind.Object) throw layerScope.Error("objects", "an entry is not an object");
        int id = layerScope.Int(o, "id");
        string name = layerScope.String(o, "name", "");
        var scope = layerScope.At(MapLoadException.DescribeObject(id, name));
        // Zero means "no object" in a reference, so an object with that id could never be referred
        // to.
        if (id <= 0) throw scope.Error("id", $"should be positive, found {id}");
        // Add does two jobs: it returns false for a duplicate, and it records the id as a valid
        // target for CheckReferences.
        if (!state.objectIds.Add(id)) throw scope.Error("id", $"id {id} is used by another object of the map");
        if (scope.Has(o, "template")) throw scope.Error("template", "object template files are not supported; use a class instead");

        // The class may be stored under either key; "class" wins when both are filled in.
        string className = scope.String(o, "class", "");
        if (className.Length == 0) className = scope.String(o, "type", "");

        float x = scope.Float(o, "x", 0f), y = scope.Float(o, "y", 0f);
        float w = scope.Float(o, "width", 0f), h = scope.Float(o, "height", 0f);
        if (w < 0 || h < 0) throw scope.Error(w < 0 ? "width" : "height", "should not be negative");
        float rotation = scope.Float(o, "rotation", 0f);

        uint gid = 0;
        var shape = MapObjectShape.Rectangle;
        IReadOnlyList<Vector2> points = Array.Empty<Vector2>();
        // The first marker found decides the shape: gid, point, ellipse, polygon, polyline. With
        // none of them the object stays a rectangle. Unlike a layer cell, a tile object may not
        // have an empty gid.
        if (scope.Has(o, "gid"))
        {
            gid = scope.Gid(o.GetProperty("gid"), "gid");
            if (Gid.Tile(gid) == 0 || FindTileset(state.tilesets, gid) == null)
                throw scope.Error("gid", $"gid {Gid.Tile(gid)} belongs to no tileset");
            shape = MapObjectShape.Tile;
        }
        else if (scope.Bool(o, "point", false)) shape = MapObjectShape.Point;
        else if (scope.Bool(o, "ellipse", false)) shape = MapObjectShape.Ellipse;
        else if (scope.TryGet(o, "polygon", JsonValueKind.Array, out var poly)) { shape = MapObjectShape.Polygon; points = ReadPoints(poly, "polygon", scope); }
        else if (scope.TryGet(o, "polyline", JsonValueKind.Array, out var line)) { shape = MapObjectShape.Polyline; points = ReadPoints(line, "polyline", scope); }

        // Points, polygons and polylines are anchored at their stored origin and get a world size
        // of zero, whatever width and height the file gives; the raw numbers are still kept on the
        // object.
        bool sized = shape is MapObjectShape.Rectangle or MapObjectShape.Ellipse or MapObjectShape.Tile;
        return new MapObject
        {
            id = id,
            name = name,
            className = className,
            x = x, y = y, width = w, height = h,
            rotation = rotation,
            visible = scope.Bool(o, "visible", true),
            shape = shape,
            gid = gid,
            points = points,
            properties = MapPropertyReader.Read(o, scope),
            worldPosition = Anchor(state, shape, x, y, sized ? w : 0, sized ? h : 0, rotation),
            worldSize = sized ? new Vector2(w, h) / TiledMap.PixelsPerUnit : Vector2.Zero,
        };
    }

    /// <summary>
    /// Points stay as the file has them, with no scaling, y flip or rotation; a missing coordinate
    /// counts as 0.
    /// </summary>
    static Vector2[] ReadPoints(JsonElement array, string field, in MapJsonScope scope)
    {
        var points = new Vector2[array.GetArrayLength()];
        int i = 0;
        foreach (var p in array.EnumerateArray())
        {
            if (p.ValueKind != JsonValueKind.Object) throw scope.Error(field, $"point {i} is not an object");
            points[i++] = new Vector2(scope.Float(p, "x", 0f), scope.Float(p, "y", 0f));
        }
        return points;
    }

    /// <summary>
    /// The centre of a rectangle or ellipse, the bottom-centre of a tile object (rotated with the shape about its
    /// stored origin), else the origin itself; in world units.
    /// </summary>
    static Vector2 Anchor(ReadState state, MapObjectShape shape, float x, float y, float w, float h, float rotationCw)
    {
        // Offset from the stored origin, in pixels, y down. Tile objects stand on their bottom-left corner,
        // so their anchor is on the bottom edge: what they show stands on the ground there.
        var toCentre = new Vector2(w / 2f, shape == MapObjectShape.Tile ? 0f : h / 2f);
        // With y pointing down, this standard rotation formula turns clockwise, as the stored
        // angle does. A 32 × 16 rectangle at 90 degrees has its centre offset go from (16, 8) to
        // (-8, 16).
        if (rotationCw != 0f)
        {
            float r = MathHelper.ToRadians(rotationCw), cos = MathF.Cos(r), sin = MathF.Sin(r);
            toCentre = new Vector2(toCentre.X * cos - toCentre.Y * sin, toCentre.X * sin + toCentre.Y * cos);
        }
        // The y flip comes last, after the rotation in pixel space. In a map 20 tiles (320 pixels)
        // high, an unrotated 16 × 32 rectangle at (32, 64) has its centre at pixel (40, 80), which
        // is world (2.5, 15).
        var px = new Vector2(x, y) + toCentre;
        return new Vector2(px.X / TiledMap.PixelsPerUnit, (state.PixelHeight - px.Y) / TiledMap.PixelsPerUnit);
    }

    /// <summary>
    /// The same search as TiledMap.TilesetOf, needed here because the map is not built yet. Going
    /// down from the highest first gid, the first set that starts at or below the tile is the only
    /// candidate; if it does not contain the tile, the answer is null. Gid 0 lies below every set
    /// and gives null too.
    /// </summary>
    static Tileset? FindTileset(List<Tileset> sets, uint gid)
    {
        uint tile = Gid.Tile(gid);
        for (int i = sets.Count - 1; i >= 0; i--)
            if (tile >= sets[i].firstGid) return sets[i].ContainsGid(tile) ? sets[i] : null;
        return null;
    }

    /// <summary>
    /// Covers the properties of the map, of each layer including those inside groups, and of each
    /// object, each with a scope that names the owner in the error.
    /// </summary>
    static void CheckReferences(TiledMap map, HashSet<int> ids)
    {
        Check(map.properties, new MapJsonScope(map.file, ""), ids);
        foreach (var layer in map.AllLayers())
            Check(layer.properties, new MapJsonScope(map.file, MapLoadException.DescribeLayer(layer.name)), ids);
        foreach (var obj in map.AllObjects())
            Check(obj.properties, new MapJsonScope(map.file, obj.Describe()), ids);
    }

    static void Check(MapProperties props, in MapJsonScope scope, HashSet<int> ids)
    {
        // An object id of 0 is a deliberate "none" and passes.
        foreach (var p in props)
            if (p.type == MapPropertyType.Object && p.objectId != 0 && !ids.Contains(p.objectId))
                throw scope.Error(p.name, $"refers to object {p.objectId}, which is not in the map");
    }

    /// <summary>
    /// Sizes in tiles also get the upper limit; tile sizes do not need it, since ReadRoot accepts
    /// only 16 for them.
    /// </summary>
    static int Positive(in MapJsonScope scope, JsonElement root, string field)
    {
        int v = scope.Int(root, field);
        if (v <= 0) throw scope.Error(field, $"should be positive, found {v}");
        if (field is "width" or "height") CheckSide(scope, field, v);
        return v;
    }

    // Far beyond any level, and small enough that a side in pixels stays inside 32 bits.
    const int MaxTilesPerSide = 1 << 16;

    /// <summary>
    /// Tests the upper limit alone, so callers reject zero and negative sizes first. The limit
    /// itself is allowed: 65536 passes, 65537 does not.
    /// </summary>
    static void CheckSide(in MapJsonScope scope, string field, int tiles)
    {
        if (tiles > MaxTilesPerSide) throw scope.Error(field, $"{tiles} tiles is more than the {MaxTilesPerSide} a map side may have");
    }
}
