using System.Text.Json;

namespace Vimo.ArtKit.World;

/// <summary>Writes Tiled tile layers (CSV data, gid 0 = empty, one tileset at firstgid 1) for generated maps.</summary>
public static class TiledLayers
{
    public static void Tiles(Utf8JsonWriter json, int id, string name, int w, int h, Func<int, int, int> tile,
        params (string name, string value)[] properties)
    {
        json.WriteStartObject();
        json.WriteString("type", "tilelayer");
        json.WriteNumber("id", id);
        json.WriteString("name", name);
        json.WriteNumber("x", 0);
        json.WriteNumber("y", 0);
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
                json.WriteString("type", "string");
                json.WriteString("value", value);
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        json.WriteStartArray("data");
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) json.WriteNumberValue(tile(x, y) + 1);
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
