namespace Vimo.ArtKit.Levels;

/// <summary>
/// A level written as text: a few header lines, then the map as rows of characters, top row first.
/// <code>
/// world meadow                       the tileset and backdrops of the level
/// object CLASS NAME x y              a point object (world units, y up)
/// object CLASS NAME x y w h          a rectangle object, centred on x, y
/// property NAME float|int|string V   a map property the level kit reads (e.g. cameraBottom)
/// ---
/// ....P.......====......
/// ######....#######.....
/// </code>
/// In the rows: '#' ground, '=' one-way platform, '~' water, a digit a decoration, 'P' where the hero starts,
/// 'X' where he comes back from the level's cave. Everything else is air.
/// </summary>
public sealed class LevelPlan
{
    public required string Name { get; init; }
    public required string World { get; init; }
    public required string[] Rows { get; init; }
    public required IReadOnlyList<PlanObject> Objects { get; init; }
    public required IReadOnlyList<(string name, string type, string value)> Properties { get; init; }

    public int Width => Rows[0].Length;
    public int Height => Rows.Length;

    public static LevelPlan Read(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        var lines = File.ReadAllLines(path);
        int split = Array.FindIndex(lines, l => l.Trim() == "---");
        if (split < 0) throw new FormatException($"{name}.plan: no '---' line before the map rows");
        string? world = null;
        var objects = new List<PlanObject>();
        var properties = new List<(string, string, string)>();
        for (int i = 0; i < split; i++)
        {
            string line = lines[i].Split('#')[0].Trim();
            if (line.Length == 0) continue;
            var w = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            switch (w[0])
            {
                case "world": world = w[1]; break;
                case "property" when w.Length == 4 && w[2] is "float" or "int" or "string": properties.Add((w[1], w[2], w[3])); break;
                case "object" when w.Length is 5 or 7:
                    float F(int k) => float.Parse(w[k], System.Globalization.CultureInfo.InvariantCulture);
                    objects.Add(w.Length == 5 ? new PlanObject(w[1], w[2], F(3), F(4), 0, 0) : new PlanObject(w[1], w[2], F(3), F(4), F(5), F(6)));
                    break;
                default: throw new FormatException($"{name}.plan:{i + 1}: cannot read '{line}'");
            }
        }
        var rows = lines[(split + 1)..].Where(l => l.Length > 0).ToArray();
        if (rows.Length == 0) throw new FormatException($"{name}.plan: no map rows");
        int width = rows.Max(r => r.Length);
        rows = rows.Select(r => r.PadRight(width, '.')).ToArray();
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < width; x++)
            {
                char c = rows[y][x];
                float wx = x + 0.5f, wy = rows.Length - y - 1;
                if (c == 'P') objects.Add(new PlanObject("Vimo", "Vimo", wx, wy, 0, 0));
                else if (c == 'X') objects.Add(new PlanObject("", "BonusLevelExitPointDef", wx, wy + 0.5f, 0, 0));
            }
        return new LevelPlan { Name = name, World = world ?? throw new FormatException($"{name}.plan: no 'world' line"), Rows = rows, Objects = objects, Properties = properties };
    }
}

/// <summary>An object of a plan: its class (empty for a plain marker), name, centre and size (0 × 0 for a point).</summary>
public sealed record PlanObject(string Class, string Name, float X, float Y, float Width, float Height);
