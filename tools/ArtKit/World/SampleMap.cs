using System.Text.Json;

namespace Vimo.ArtKit.World;

/// <summary>
/// A 30 × 12 strip per world that shows every piece in use (outer and inner corners, a pillar, a single row,
/// an isolated block, one-way platforms, water, decorations; decoration 7 hangs under a ceiling), to open in Tiled and render for a look.
/// </summary>
public static class SampleMap
{
    static readonly string[] Plan =
    [
        "..............................",
        "..............................",
        "...0..1....................#..",
        "...######......#...........#..",
        "...######..=...............#..",
        "...######..............###....",
        ".....##.7...8..9..====........",
        "............######............",
        ".0.1..2.3.4.######.....5.6.0..",
        "##################~~~~~#######",
        "##################~~~~~#######",
        "##################~~~~~#######",
    ];

    public static void Write(WorldTileset world, string path)
    {
        int h = Plan.Length, w = Plan[0].Length, decor = world.Decor.Count;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = File.Create(path);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        TiledLayers.BeginMap(json, w, h, nextLayerId: 4, nextObjectId: 1);
        json.WriteString("backgroundcolor", world.SampleBackground);
        json.WriteStartArray("tilesets");
        json.WriteStartObject();
        json.WriteNumber("firstgid", 1);
        json.WriteString("source", $"../tilesets/{world.World}.tsj");
        json.WriteEndObject();
        json.WriteEndArray();
        json.WriteStartArray("layers");
        TiledLayers.Tiles(json, 1, "Water", w, h, (x, y) => Autotiler.Water(Plan, x, y));
        TiledLayers.Tiles(json, 2, "Ground", w, h, (x, y) => Math.Max(Autotiler.Ground(Plan, x, y), Autotiler.Oneway(Plan, x, y)));
        TiledLayers.Tiles(json, 3, "Decor", w, h, (x, y) =>
        {
            int id = Autotiler.Decor(Plan, x, y);
            return id - TileLayout.FirstDecor < decor ? id : Autotiler.None;
        });
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
