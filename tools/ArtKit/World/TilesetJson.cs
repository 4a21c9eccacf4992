/*
 * Streams one JSON object to disk through a forward-only writer, so the order of the calls is the
 * order in the file and each start call needs its matching end. Write puts out the sheet's
 * measurements, then an entry for each painted tile that carries collision, water or a decoration
 * name, and last has WriteTerrain append the edge set. Tiles are told apart by id ranges in
 * TileLayout alone, so the ids must be the ones WorldTileset.Paint placed on the sheet.
 */
using System.Text.Json;

namespace Vimo.ArtKit.World;

/// <summary>
/// Writes a world's Tiled tileset (.tsj, as Tiled 1.8 saves it): collision kinds, water flags, the water
/// surface animation, decoration names, and an edge terrain set so Tiled's terrain brush autotiles the ground.
/// </summary>
public static class TilesetJson
{
    const int WaterFrameMs = 160;
    /// <summary>
    /// A weight against Tiled's default of 1, not a share: beside one unweighted tile the three
    /// variants together come up 0.36 in 1.36 times, about 26%.
    /// </summary>
    const double FillVariantChance = 0.12;

    public static void Write(WorldTileset world, IEnumerable<int> painted, string path, int imageWidth, int imageHeight)
    {
        // File.Create makes no folders. The path needs a folder part, since a bare file name gives
        // an empty string here, which CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = File.Create(path);
        // Declared after the stream so that it is disposed first and flushes its buffer while the
        // stream is still open.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("type", "tileset");
        json.WriteString("version", "1.8");
        json.WriteString("tiledversion", "1.8.2");
        json.WriteString("name", world.World);
        json.WriteNumber("tilewidth", TileGrid.Size);
        json.WriteNumber("tileheight", TileGrid.Size);
        json.WriteNumber("spacing", 0);
        json.WriteNumber("margin", 0);
        json.WriteNumber("columns", TileLayout.Columns);
        json.WriteNumber("tilecount", world.TileCount);
        // Tiled resolves this from the .tsj's own folder: two levels up from maps/tilesets, then
        // into sprites, so the sheet's folder must bear that name.
        json.WriteString("image", $"../../sprites/{world.Name}.png");
        json.WriteNumber("imagewidth", imageWidth);
        json.WriteNumber("imageheight", imageHeight);

        json.WriteStartArray("tiles");
        // Read once, because each read of AllDecor draws and cuts the shapes again.
        var decor = world.AllDecor;
        foreach (int id in painted)
        {
            bool solid = TileLayout.IsSolid(id), oneway = TileLayout.IsOneway(id), water = TileLayout.IsWater(id);
            // With 12 decorations, FirstDecor + 11 passes and FirstDecor + 12 does not, which
            // keeps the index into decor below in range.
            bool isDecor = id >= TileLayout.FirstDecor && id - TileLayout.FirstDecor < decor.Count;
            // Probability and animation come after this test, so an id reaches them only if it has
            // one of these four traits.
            if (!solid && !oneway && !water && !isDecor) continue;
            json.WriteStartObject();
            json.WriteNumber("id", id);
            if (id is TileLayout.FillAltA or TileLayout.FillAltB or TileLayout.FillAltC) json.WriteNumber("probability", FillVariantChance);
            // Only the first surface tile is animated; its frames are the consecutive ids Paint
            // filled. Four frames of 160 ms make a 640 ms loop.
            if (id == TileLayout.WaterSurface)
            {
                json.WriteStartArray("animation");
                for (int f = 0; f < TileLayout.WaterFrames; f++)
                {
                    json.WriteStartObject();
                    json.WriteNumber("tileid", TileLayout.WaterSurface + f);
                    json.WriteNumber("duration", WaterFrameMs);
                    json.WriteEndObject();
                }
                json.WriteEndArray();
            }
            json.WriteStartArray("properties");
            // Solid wins if an id is both.
            if (solid || oneway) Property(json, "collision", "string", solid ? "solid" : "oneway");
            if (isDecor) Property(json, "decor", "string", decor[id - TileLayout.FirstDecor].name);
            if (water)
            {
                // Written out here because Property can only write a string value, and a bool
                // needs a bare JSON true.
                json.WriteStartObject();
                json.WriteString("name", "water");
                json.WriteString("type", "bool");
                json.WriteBoolean("value", true);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndArray();

        WriteTerrain(json);
        json.WriteEndObject();
    }

    static void Property(Utf8JsonWriter json, string name, string type, string value)
    {
        json.WriteStartObject();
        json.WriteString("name", name);
        json.WriteString("type", type);
        json.WriteString("value", value);
        json.WriteEndObject();
    }

    /// <summary>Edge terrain: each ground tile says on which of its sides ground goes on (colour 1) or stops (0).</summary>
    static void WriteTerrain(Utf8JsonWriter json)
    {
        json.WriteStartArray("wangsets");
        json.WriteStartObject();
        json.WriteString("name", "ground");
        json.WriteString("type", "edge");
        json.WriteNumber("tile", TileLayout.Fill);
        json.WriteStartArray("colors");
        json.WriteStartObject();
        json.WriteString("name", "ground");
        json.WriteString("color", "#985e32");
        json.WriteNumber("tile", TileLayout.Fill);
        json.WriteNumber("probability", 1);
        json.WriteEndObject();
        json.WriteEndArray();
        json.WriteStartArray("wangtiles");
        for (int id = 0; id < TileLayout.Count; id++)
        {
            bool top, right, bottom, left;
            // Closed on all sides, the variants get the same wangid as one another, so the terrain
            // brush can swap them freely.
            if (id is TileLayout.FillAltA or TileLayout.FillAltB or TileLayout.FillAltC) top = right = bottom = left = false;
            else if (id == TileLayout.TopAlt) { top = true; right = bottom = left = false; }
            else if (!TileLayout.TryOpenSides(id, out top, out right, out bottom, out left)) continue;
            json.WriteStartObject();
            json.WriteNumber("tileid", id);
            json.WriteStartArray("wangid");
            // Tiled's order: top, top-right, right, bottom-right, bottom, bottom-left, left, top-left.
            foreach (bool open in new[] { top, right, bottom, left })
            {
                // Open means ground stops, hence the inversion. TopAlt gives 0,0,1,0,1,0,1,0; the
                // corner slots stay 0 in an edge set.
                json.WriteNumberValue(open ? 0 : 1);
                json.WriteNumberValue(0);
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
        json.WriteEndArray();
    }
}
