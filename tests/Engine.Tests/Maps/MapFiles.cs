/*
 * Supplies map tests with small map files on disk and the JSON to put in them. MapFiles owns a
 * temporary folder and deletes it on Dispose. TinyMap builds the text from pieces: properties go
 * into objects or layers, objects into object layers, and layers into a map. The pieces are pasted
 * in as raw JSON, so callers must pass valid fragments and put commas between several of them.
 */
namespace Vimo.Engine.Tests.Maps;

/// <summary>
/// A temporary folder holding tiny map files. The tileset image is a placeholder: maps check that it exists,
/// nothing here decodes it.
/// </summary>
internal sealed class MapFiles : IDisposable
{
    /// <summary>
    /// A new GUID for each instance keeps tests that run side by side out of each other's files.
    /// </summary>
    public readonly string Folder = Path.Combine(Path.GetTempPath(), "vimo-maps-" + Guid.NewGuid().ToString("N"));

    public MapFiles()
    {
        Directory.CreateDirectory(Folder);
        // The name matches the "image" entry in TinyMap.TilesetBody, so maps saved in this folder
        // find their tileset image.
        Write("tiles.png", "placeholder");
    }

    /// <summary>
    /// Replaces a file of the same name and returns the full path, ready to hand to a loader.
    /// </summary>
    public string Write(string name, string text)
    {
        string path = Path.Combine(Folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Only builds the path and creates nothing, so it can also name a file that does not exist.
    /// </summary>
    public string PathOf(string name) => Path.Combine(Folder, name);

    public void Dispose()
    {
        // A file still in use can block the delete. That must not fail a test that has otherwise
        // passed, so the folder is left behind.
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}

/// <summary>JSON for tiny maps: 4 × 3 cells of 16 px with one four-tile tileset.</summary>
internal static class TinyMap
{
    /// <summary>Gid 1 is solid, 2 one-way, 3 says "none", 4 has no collision property and is animated (4, 3).</summary>
    public const string TilesetBody = """
        "name": "tiny", "tilewidth": 16, "tileheight": 16, "columns": 4, "tilecount": 4,
        "image": "tiles.png", "imagewidth": 64, "imageheight": 16,
        "tiles": [
          { "id": 0, "properties": [{ "name": "collision", "type": "string", "value": "solid" }, { "name": "surface", "type": "string", "value": "grass" }] },
          { "id": 1, "properties": [{ "name": "collision", "type": "string", "value": "oneway" }] },
          { "id": 2, "properties": [{ "name": "collision", "type": "string", "value": "none" }] },
          { "id": 3, "animation": [{ "tileid": 3, "duration": 100 }, { "tileid": 2, "duration": 50 }] }
        ]
        """;

    /// <summary>
    /// With firstgid 1, a tile's gid is its id plus 1, so id 0 (solid) appears as 1 in layer data.
    /// </summary>
    public const string EmbeddedTileset = "{ \"firstgid\": 1, " + TilesetBody + " }";

    /// <summary>
    /// Carries no firstgid, because in the Tiled format that number belongs to the map that refers
    /// to the tileset.
    /// </summary>
    public const string ExternalTileset = "{ \"type\": \"tileset\", " + TilesetBody + " }";

    /// <summary>
    /// Uses the embedded tileset unless another fragment is given. In these $$ strings single
    /// braces are plain JSON and double braces insert a value.
    /// </summary>
    public static string Map(string layers, string? tilesets = null) => $$"""
        {
          "type": "map", "version": "1.8", "orientation": "orthogonal", "renderorder": "right-down", "infinite": false,
          "width": 4, "height": 3, "tilewidth": 16, "tileheight": 16,
          "tilesets": [{{tilesets ?? EmbeddedTileset}}],
          "layers": [{{layers}}]
        }
        """;

    /// <summary>
    /// The data is a comma-separated list of 4 × 3 = 12 gids, row by row from the top. Text in
    /// extra lands before another key, so it must end with a comma.
    /// </summary>
    public static string TileLayer(string name, string data, string properties = "[]", string extra = "") => $$"""
        { "type": "tilelayer", "id": 1, "name": "{{name}}", "width": 4, "height": 3, "visible": true, "opacity": 1,
          "x": 0, "y": 0, {{extra}} "properties": {{properties}}, "data": [{{data}}] }
        """;

    /// <summary>
    /// Here too extra needs a trailing comma, as "objects" follows it.
    /// </summary>
    public static string ObjectLayer(string name, string objects, string extra = "") => $$"""
        { "type": "objectgroup", "id": 2, "name": "{{name}}", "visible": true, "opacity": 1, "x": 0, "y": 0, {{extra}}
          "objects": [{{objects}}] }
        """;

    /// <summary>
    /// Width and height default to 0, which suits objects that only mark a point.
    /// </summary>
    public static string Object(int id, string name, string cls, float x, float y, float w = 0, float h = 0, string extra = "", string properties = "[]") => $$"""
        { "id": {{id}}, "name": "{{name}}", "type": "{{cls}}", "x": {{x}}, "y": {{y}}, "width": {{w}}, "height": {{h}},
          "rotation": 0, "visible": true, {{extra}} "properties": {{properties}} }
        """;

    /// <summary>
    /// The value is inserted as it stands, so a string must bring its own quotes: "\"grass\"" for
    /// text, but plain "true" or "5" for a boolean or a number.
    /// </summary>
    public static string Prop(string name, string type, string jsonValue) =>
        $$"""{ "name": "{{name}}", "type": "{{type}}", "value": {{jsonValue}} }""";
}
