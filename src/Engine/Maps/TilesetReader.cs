/*
 * Turns tileset JSON into a Tileset and checks it on the way, so a bad field ends the read with an
 * error built by the scope in hand. ReadExternal parses a file and hands its root to the internal
 * Read, which checks the header fields and the image file before it builds the set. ReadTile then
 * fills the set's per-tile dictionaries; it has to run last because it checks ids against the
 * finished set's tileCount.
 */
using System.Text.Json;

namespace Vimo.Engine.Maps;

/// <summary>Reads a tileset, from its own .tsj file or embedded in a map.</summary>
public static class TilesetReader
{
    /// <summary>Reads a tileset file on its own (content checks, tools). Errors name the file and the field.</summary>
    public static Tileset Read(string path) => ReadExternal(path, 1, new MapJsonScope(path, "tileset"));

    /// <summary>
    /// Failures to find or accept the file are reported through the reference that named it; after
    /// parsing, a new scope makes errors name the tileset file itself.
    /// </summary>
    internal static Tileset ReadExternal(string path, int firstGid, in MapJsonScope reference)
    {
        if (path.EndsWith(".tsx", StringComparison.OrdinalIgnoreCase))
            throw reference.Error("source", $"{Path.GetFileName(path)} is an XML tileset; save it as JSON (.tsj)");
        if (!File.Exists(path)) throw reference.Error("source", $"tileset file not found: {path}");
        // The document is disposed on return, so the Tileset must not keep a JsonElement backed by
        // it.
        using var doc = MapFileText.Parse(path);
        return Read(doc.RootElement, firstGid, new MapJsonScope(path, ""));
    }

    internal static Tileset Read(JsonElement root, int firstGid, MapJsonScope scope)
    {
        if (root.ValueKind != JsonValueKind.Object) throw scope.Error("", "a tileset must be a JSON object");
        string type = scope.String(root, "type", "tileset");
        if (type != "tileset") throw scope.Error("type", $"expected 'tileset', found '{type}'");
        string name = scope.String(root, "name", "");
        // ReadExternal passes an empty location, which is replaced by the tileset's name here; a
        // location given by the caller is kept.
        scope = scope.At(scope.where.Length > 0 ? scope.where : $"tileset '{name}'");
        if (!scope.Has(root, "image")) throw scope.Error("image", "is missing; tilesets made of separate images are not supported");

        int tileWidth = Positive(scope, root, "tilewidth");
        int tileHeight = Positive(scope, root, "tileheight");
        // Must not be zero, because Tileset.SourceRect divides by it.
        int columns = Positive(scope, root, "columns");
        int tileCount = Positive(scope, root, "tilecount");
        string image = scope.Resolve(scope.String(root, "image"));
        if (!File.Exists(image)) throw scope.Error("image", $"image file not found: {image}");
        var set = new Tileset
        {
            firstGid = firstGid,
            name = name,
            sourceFile = scope.file,
            imagePath = image,
            imageWidth = Positive(scope, root, "imagewidth"),
            imageHeight = Positive(scope, root, "imageheight"),
            tileWidth = tileWidth,
            tileHeight = tileHeight,
            columns = columns,
            tileCount = tileCount,
            margin = scope.Int(root, "margin", 0),
            spacing = scope.Int(root, "spacing", 0),
        };
        if (scope.TryGet(root, "tiles", JsonValueKind.Array, out var tiles))
            foreach (var tile in tiles.EnumerateArray()) ReadTile(tile, set, scope);
        return set;
    }

    static void ReadTile(JsonElement tile, Tileset set, in MapJsonScope setScope)
    {
        if (tile.ValueKind != JsonValueKind.Object) throw setScope.Error("tiles", "an entry is not an object");
        int id = setScope.Int(tile, "id");
        var scope = setScope.At($"tile {id}");
        // Ids are local and start at 0: with a tileCount of 64, 0 to 63 pass. The scope is made
        // first so that the error names the tile.
        if (id < 0 || id >= set.tileCount) throw scope.Error("id", $"is outside the tileset's {set.tileCount} tiles");

        var props = MapPropertyReader.Read(tile, scope);
        // Only non-empty sets are stored, as PropertiesOf answers MapProperties.Empty for an
        // absent id. If an id is repeated, the later entry replaces only the parts it sets.
        if (props.Count > 0) set.tileProperties[id] = props;
        // Parsed at load time, so a bad value fails here and not at the first collision lookup.
        if (props.TryGet(TileCollisionKinds.PropertyName, out var collision))
            set.collisions[id] = ParseCollision(collision, scope);

        // An empty array adds no entry, so a stored animation has at least one frame.
        if (scope.TryGet(tile, "animation", JsonValueKind.Array, out var frames) && frames.GetArrayLength() > 0)
        {
            var list = new TileAnimationFrame[frames.GetArrayLength()];
            int i = 0;
            foreach (var f in frames.EnumerateArray())
            {
                int frameTile = scope.Int(f, "tileid");
                int duration = scope.Int(f, "duration");
                // Frames use the same local ids as tiles. The index i moves on only when the frame
                // is stored, so both messages give the current one.
                if (frameTile < 0 || frameTile >= set.tileCount) throw scope.Error("animation", $"frame {i} shows tile {frameTile}, outside the tileset");
                if (duration <= 0) throw scope.Error("animation", $"frame {i} lasts {duration} ms");
                list[i++] = new TileAnimationFrame(frameTile, duration);
            }
            set.animations[id] = list;
        }
    }

    internal static TileCollisionKind ParseCollision(MapProperty p, in MapJsonScope scope)
    {
        // The type is tested first, so TryParse only runs on string properties.
        if (p.type != MapPropertyType.String || !TileCollisionKinds.TryParse(p.stringValue, out var kind))
            throw scope.PropertyError(TileCollisionKinds.PropertyName, $"expected \"solid\", \"oneway\" or \"none\", got {p}");
        return kind;
    }

    static int Positive(in MapJsonScope scope, JsonElement root, string field)
    {
        int v = scope.Int(root, field);
        return v > 0 ? v : throw scope.Error(field, $"should be positive, found {v}");
    }
}
