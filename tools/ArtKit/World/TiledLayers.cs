/*
 * Streams a Tiled map as JSON through a writer that the caller owns. BeginMap opens the map object
 * and leaves it open; the caller then adds its tilesets, opens the layers array, calls Tiles once
 * per layer and closes both, as SampleMap.Write does. Nothing is buffered here, so the order of
 * calls is the order in the output.
 */
using System.Text.Json;

namespace Vimo.ArtKit.World;

/// <summary>Writes Tiled tile layers (CSV data, gid 0 = empty, one tileset at firstgid 1) for generated maps.</summary>
public static class TiledLayers
{
    /// <summary>Opens the map object with what every generated map shares: Tiled 1.8, orthogonal, 16 px tiles.</summary>
    public static void BeginMap(Utf8JsonWriter json, int w, int h, int nextLayerId, int nextObjectId)
    {
        // This object is not closed here; the caller must write the matching end. The next layer
        // id should lie above those used: SampleMap writes layers 1 to 3 and passes 4.
        json.WriteStartObject();
        json.WriteString("type", "map");
        json.WriteString("version", "1.8");
        json.WriteString("tiledversion", "1.8.2");
        json.WriteString("orientation", "orthogonal");
        json.WriteString("renderorder", "right-down");
        json.WriteBoolean("infinite", false);
        json.WriteNumber("width", w);
        json.WriteNumber("height", h);
        json.WriteNumber("tilewidth", TileGrid.Size);
        json.WriteNumber("tileheight", TileGrid.Size);
        json.WriteNumber("nextlayerid", nextLayerId);
        json.WriteNumber("nextobjectid", nextObjectId);
        json.WriteNumber("compressionlevel", -1);
    }

    /// <summary>
    /// Forwards a zero offset, so neither offset key is written.
    /// </summary>
    public static void Tiles(Utf8JsonWriter json, int id, string name, int w, int h, Func<int, int, int> tile,
        params (string name, string value)[] properties) => Tiles(json, id, name, w, h, (0, 0), tile, properties);

    /// <param name="offset">Map pixels the layer is moved right and down (Tiled's y points down).</param>
    public static void Tiles(Utf8JsonWriter json, int id, string name, int w, int h, (int x, int y) offset, Func<int, int, int> tile,
        params (string name, string value)[] properties)
    {
        json.WriteStartObject();
        json.WriteString("type", "tilelayer");
        json.WriteNumber("id", id);
        json.WriteString("name", name);
        json.WriteNumber("x", 0);
        json.WriteNumber("y", 0);
        if (offset.x != 0) json.WriteNumber("offsetx", offset.x);
        if (offset.y != 0) json.WriteNumber("offsety", offset.y);
        json.WriteNumber("width", w);
        json.WriteNumber("height", h);
        json.WriteNumber("opacity", 1);
        json.WriteBoolean("visible", true);
        if (properties.Length > 0)
        {
            json.WriteStartArray("properties");
            foreach (var (key, value) in properties)
            {
                json.WriteStartObject();
                json.WriteString("name", key);
                // Only an optional sign and digits within int range count as a number: "-3" is
                // written as the int -3, while "1.5", " 3" or a value too large for int stays a
                // string. Text that happens to look like a whole number therefore also becomes an
                // int.
                if (int.TryParse(value, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int whole))
                {
                    json.WriteString("type", "int");
                    json.WriteNumber("value", whole);
                }
                else
                {
                    json.WriteString("type", "string");
                    json.WriteString("value", value);
                }
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        json.WriteStartArray("data");
        // Row by row from the top, so cell (x, y) is entry y * w + x. Adding 1 turns a tile id
        // into a gid for a tileset at firstgid 1: id 9 is written as 10, and -1 becomes 0, the
        // empty cell.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) json.WriteNumberValue(tile(x, y) + 1);
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
