/*
 * Reads level plans as text and writes each as a JSON map. Generate finds the plans and hands each
 * parsed one to Write, which streams the whole map in file order through one JSON writer, so each
 * array or object must be closed before its next sibling begins. Write takes tile ids from the
 * autotiler and lets ShapeCells override the decorations, then WriteObjects and WriteProperties
 * add the objects. Plans measure y upwards from the bottom row while the map counts rows and
 * pixels downwards, so each step that places something flips y.
 */
using System.Text.Json;
using Vimo.ArtKit.World;

namespace Vimo.ArtKit.Levels;

/// <summary>
/// Turns every content/maps/plans/*.plan into the Tiled map content/maps/levels/NAME.tmj (a cave, NAME ending in
/// "Bonus", into content/maps/caves/NAME.tmj): water, ground and
/// decoration layers tiled by the autotiler, and an object layer. The maps are what the game loads and what
/// Tiled opens; edit the plan and bake again (`--only levels`).
/// </summary>
public sealed class LevelMaps : IGenerator
{
    public string Name => "levels";

    /// <summary>
    /// The content folder is taken as the parent of spritesDir. Without a plans folder nothing is
    /// written and no error is raised. Ordinal sorting keeps the bake order the same on every
    /// machine.
    /// </summary>
    public void Generate(Palette palette, string spritesDir)
    {
        string content = Path.GetDirectoryName(spritesDir)!;
        string plans = Path.Combine(content, "maps", "plans");
        if (!Directory.Exists(plans)) return;
        foreach (var file in Directory.GetFiles(plans, "*.plan").Order(StringComparer.Ordinal))
        {
            var plan = LevelPlan.Read(file);
            string folder = plan.Name.EndsWith("Bonus", StringComparison.Ordinal) ? "caves" : "levels";
            string output = Path.Combine(content, "maps", folder, plan.Name + ".tmj");
            Write(plan, output);
            Console.WriteLine($"  map {plan.Name}: {plan.Width} × {plan.Height}, {plan.Objects.Count} objects");
        }
    }

    static void Write(LevelPlan plan, string path)
    {
        int w = plan.Width, h = plan.Height;
        string[] rows = plan.Rows;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = File.Create(path);
        // Declared after the stream, so it is disposed first and its buffered JSON is flushed
        // while the file is still open.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        // Layer ids are fixed: 1 to 3 for tiles, 4 for objects and 5 for the optional back wall,
        // so the next free id is 6 or 5. Objects are numbered from 1, so theirs is the count plus
        // one.
        TiledLayers.BeginMap(json, w, h, nextLayerId: plan.Backs.Count > 0 ? 6 : 5, nextObjectId: plan.Objects.Count + 1);
        json.WriteStartArray("properties");
        json.WriteStartObject();
        json.WriteString("name", "world");
        json.WriteString("type", "string");
        json.WriteString("value", plan.World);
        json.WriteEndObject();
        foreach (var (name, type, value) in plan.Properties)
        {
            json.WriteStartObject();
            json.WriteString("name", name);
            json.WriteString("type", type);
            // The value must be written as the JSON kind its type names: text in quotes, float and
            // int as bare numbers, parsed with a dot as decimal sign whatever the machine's
            // culture.
            if (type == "string") json.WriteString("value", value);
            else json.WriteNumber("value", double.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteStartArray("tilesets");
        json.WriteStartObject();
        json.WriteNumber("firstgid", 1);
        // The path is relative to the map file and works for both output folders because levels,
        // caves and tilesets are siblings.
        json.WriteString("source", $"../tilesets/{plan.World}.tsj");
        json.WriteEndObject();
        json.WriteEndArray();
        json.WriteStartArray("layers");
        // A level that reaches left of x 0 or below y 0 moves every layer by that much.
        var down = (-plan.Left * TileGrid.Size, plan.Below * TileGrid.Size);
        TiledLayers.Tiles(json, 1, "Water", w, h, down, (x, y) => Autotiler.Water(rows, x, y));
        // Ground and one-way planks share one layer; where both tilers answer for a cell, the
        // larger id is kept.
        TiledLayers.Tiles(json, 2, "Ground", w, h, down, (x, y) => Math.Max(Autotiler.Ground(rows, x, y), Autotiler.Oneway(rows, x, y)),
            ("layer", "Ground"), ("tag", "Ground"));
        var shapes = ShapeCells(plan, Path.Combine(Path.GetDirectoryName(path)!, "..", "tilesets", plan.World + ".tsj"));
        // A tile of a shape wins over the autotiler's decoration, which is how a shape comes to
        // stand in front of a plank.
        TiledLayers.Tiles(json, 3, "Decor", w, h, down, (x, y) => shapes.TryGetValue((x, y), out int id) ? id : Autotiler.Decor(rows, x, y));
        WriteObjects(json, plan);
        // Last in the file but drawn first: behind the water, the ground and the decorations.
        if (plan.Backs.Count > 0)
            TiledLayers.Tiles(json, 5, "Back", w, h, down, (x, y) => plan.InBack(x, h - 1 - y) ? Autotiler.HollowBack : Autotiler.None, ("sortingOrder", "-1"));
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>The decoration tile of every cell the plan's shapes cover, by column and row (from the top).</summary>
    static Dictionary<(int x, int y), int> ShapeCells(LevelPlan plan, string tileset)
    {
        var cells = new Dictionary<(int, int), int>();
        if (plan.Shapes.Count == 0) return cells;
        // Maps each "decor" property value, written shape@column,row, to its tile's id within the
        // tileset. Tiles without that property are left out.
        var named = new Dictionary<string, int>();
        using (var doc = JsonDocument.Parse(File.ReadAllBytes(tileset)))
            foreach (var tile in doc.RootElement.GetProperty("tiles").EnumerateArray())
                if (tile.TryGetProperty("properties", out var props))
                    foreach (var p in props.EnumerateArray())
                        if (p.GetProperty("name").GetString() == "decor") named[p.GetProperty("value").GetString()!] = tile.GetProperty("id").GetInt32();
        foreach (var shape in plan.Shapes)
        {
            // The "@" belongs to the prefix so that a shape named tree does not also collect the
            // tiles of treeBig.
            var tiles = named.Where(kv => kv.Key.StartsWith(shape.Name + "@", StringComparison.Ordinal)).ToList();
            if (tiles.Count == 0) throw new FormatException($"{plan.Name}.plan: the {plan.World} tileset has no shape '{shape.Name}'");
            // Rows in tile names count from 0 at the top, so the highest row plus one is the
            // shape's height in tiles.
            int rowsOf = tiles.Max(kv => int.Parse(kv.Key.Split('@', ',')[2])) + 1;
            foreach (var (name, id) in tiles)
            {
                var parts = name.Split('@', ',');
                // Puts the shape's bottom row on height Y, counted from the top. With a map 12
                // high, Y 2 and 3 rows, row 2 lands on map row 9 and row 0 on map row 7.
                int x = shape.X + int.Parse(parts[1]), y = plan.Height - 1 - shape.Y - (rowsOf - 1) + int.Parse(parts[2]);
                // Tiles beyond the map's edge are dropped, so a shape may be cut off by the
                // border.
                if (x < 0 || y < 0 || x >= plan.Width || y >= plan.Height) continue;
                char under = plan.Rows[y][x];
                // Ground and water hide the tile. This comes before the overlap check, so two
                // shapes may share a cell that is buried anyway.
                if (under is '#' or '~') continue;
                // A digit is a decoration of its own, and TryAdd fails when another shape already
                // holds the cell; either stops the bake.
                if (char.IsAsciiDigit(under) || !cells.TryAdd((x, y), id))
                    throw new FormatException($"{plan.Name}.plan: shape {shape.Name} at x {shape.X} covers another decoration at x {x}");
            }
        }
        return cells;
    }

    static void WriteObjects(Utf8JsonWriter json, LevelPlan plan)
    {
        float px = TileGrid.Size, top = plan.Height * px;
        json.WriteStartObject();
        json.WriteString("type", "objectgroup");
        json.WriteNumber("id", 4);
        json.WriteString("name", "Objects");
        json.WriteNumber("x", 0);
        json.WriteNumber("y", 0);
        // Objects move by the same offset as the tile layers, otherwise they would drift from the
        // ground they stand on.
        if (plan.Left != 0) json.WriteNumber("offsetx", -plan.Left * px);
        if (plan.Below != 0) json.WriteNumber("offsety", plan.Below * px);
        json.WriteNumber("opacity", 1);
        json.WriteBoolean("visible", true);
        json.WriteString("draworder", "topdown");
        json.WriteStartArray("objects");
        var ids = new Dictionary<string, int>();
        // Numbers all objects before any is written, so a property can refer to an object further
        // down the list. The numbers must match those given out by id++ below; if a name occurs
        // twice, the later object is the one referred to.
        for (int i = 0; i < plan.Objects.Count; i++) ids[plan.Objects[i].Name] = i + 1;
        int id = 1;
        foreach (var o in plan.Objects)
        {
            json.WriteStartObject();
            json.WriteNumber("id", id++);
            json.WriteString("name", o.Name);
            json.WriteString("type", o.Class);
            bool point = o.Width == 0 && o.Height == 0;
            // Plans give the centre, the map wants the top-left corner. On a map 12 high, a 2 × 2
            // object at (5, 3) starts 4 tiles from the left and 12 - 4 = 8 from the top. A point
            // has no size and keeps its centre.
            json.WriteNumber("x", (o.X - o.Width / 2) * px);
            json.WriteNumber("y", top - (o.Y + o.Height / 2) * px);
            json.WriteNumber("width", o.Width * px);
            json.WriteNumber("height", o.Height * px);
            json.WriteNumber("rotation", 0);
            // "visible=false" builds the object switched off, as a hidden object in Tiled does.
            bool hidden = o.Properties.TryGetValue("visible", out string? shown) && shown == "false";
            json.WriteBoolean("visible", !hidden);
            if (point) json.WriteBoolean("point", true);
            // "visible" has already been written as the object's own field, so it is kept out of
            // the custom properties.
            var properties = o.Properties.Where(kv => kv.Key != "visible").ToDictionary(kv => kv.Key, kv => kv.Value);
            if (properties.Count > 0) WriteProperties(json, plan.Name, o with { Properties = properties }, ids);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>
    /// Infers each property's type from its text; the order of the tests matters. "2" would also
    /// parse as a float, so int is tried first, while "2.5" and whole numbers too large for an int
    /// become floats. "True" with a capital stays a string.
    /// </summary>
    static void WriteProperties(Utf8JsonWriter json, string level, PlanObject o, Dictionary<string, int> ids)
    {
        json.WriteStartArray("properties");
        foreach (var (key, value) in o.Properties)
        {
            json.WriteStartObject();
            json.WriteString("name", key);
            if (value.StartsWith('@'))
            {
                // The text after "@" must be the exact name of an object in the same plan; an
                // unknown name stops the bake.
                if (!ids.TryGetValue(value[1..], out int target)) throw new FormatException($"{level}.plan: {o.Name}.{key} names no object '{value[1..]}'");
                json.WriteString("type", "object");
                json.WriteNumber("value", target);
            }
            else if (value is "true" or "false")
            {
                json.WriteString("type", "bool");
                json.WriteBoolean("value", value == "true");
            }
            else if (int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int whole))
            {
                json.WriteString("type", "int");
                json.WriteNumber("value", whole);
            }
            else if (float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float number))
            {
                json.WriteString("type", "float");
                json.WriteNumber("value", number);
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
}
