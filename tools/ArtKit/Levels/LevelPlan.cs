
namespace Vimo.ArtKit.Levels;

/// <summary>
/// A level written as text: a few header lines, then the map as rows of characters, top row first.
/// <code>
/// world meadow                       the tileset and backdrops of the level
/// object CLASS NAME x y [k=v ...]    a point object (world units, y up; CLASS - for a plain marker); properties: a number, true/false,
///                                    @NAME (a reference to another object), else text
/// object CLASS NAME x y w h [k=v]    a rectangle object, centred on x, y
/// property NAME float|int|string V   a map property the level kit reads (e.g. cameraBottom)
/// shape NAME x y                     a decoration of several tiles (a tree, a mill) of the world's tileset, its
///                                    bottom-left tile at column x, standing on height y; ground covers it, over a
///                                    plank it draws in front (a pier's top)
/// back X0 X1 Y0 Y1                   cells (inclusive, y up) behind which the world's dark back wall is drawn,
///                                    for a hollow under an earth roof
/// ---
/// ....P.......====......
/// ######....#######.....
/// </code>
/// In the rows: '#' ground, '=' one-way platform, '~' water, a digit a decoration, 'P' where the hero starts,
/// 'X' where he comes back from the level's cave, 'G' the place of the level's goal (a plain marker "GoalMarker"
/// at floor height), and pickups and enemies by letter (<see cref="Letters"/>), each named after its class with a
/// running number. Everything else is air.
/// </summary>
public sealed class LevelPlan
{
    public required string Name { get; init; }
    public required string World { get; init; }
    public required string[] Rows { get; init; }
    public required IReadOnlyList<PlanObject> Objects { get; init; }
    public required IReadOnlyList<(string name, string type, string value)> Properties { get; init; }
    public IReadOnlyList<PlanShape> Shapes { get; init; } = [];
    public IReadOnlyList<(int x0, int x1, int y0, int y1)> Backs { get; init; } = [];

    /// <summary>Whether cell (x, y) of the rows, y up, lies in a back-wall area.</summary>
    public bool InBack(int x, int y) => Backs.Any(b => x >= b.x0 && x <= b.x1 && y >= b.y0 && y <= b.y1);
    /// <summary>How many units of the map lie below y 0 ("below N"); rows and object lines stay in map units.</summary>
    public int Below { get; init; }
    /// <summary>How many units of the map lie left of x 0 ("left N"), as <see cref="Below"/>.</summary>
    public int Left { get; init; }

    /// <summary>
    /// c coin, C big coin, h health, L extra life, k checkpoint, weapons w 0, W 1, Y 2, T 3, Q 4, z zombie,
    /// s skeleton, n snail, a spider, t cat, i witch, g ghost.
    /// </summary>
    public static readonly IReadOnlyDictionary<char, PlanLetter> Letters = new Dictionary<char, PlanLetter>
    {
        ['c'] = new("Coin", false, 0), ['C'] = new("CoinBig", false, 0), ['h'] = new("ExtraHealth", false, 0),
        ['L'] = new("ExtraLife", false, 0), ['k'] = new("Checkpoint", true, 0), ['W'] = new("Weapon1", false, 0),
        ['w'] = new("Weapon0", false, 0), ['Y'] = new("Weapon2", false, 0), ['T'] = new("Weapon3", false, 0),
        ['Q'] = new("Weapon4", false, 0),
        ['z'] = new("Zombie", true, 0), ['s'] = new("Skeleton", true, 0), ['n'] = new("Walker", true, 2.5f),
        ['a'] = new("Spider", true, 0), ['t'] = new("Cat", true, 0),
        ['i'] = new("Witch", false, 4f), ['g'] = new("Ghost", false, 3f),
    };

    /// <summary>The plain marker 'G' places: where the level's goal will stand.</summary>
    public const string GoalMarker = "GoalMarker";

    public int Width => Rows[0].Length;
    public int Height => Rows.Length;

    public static LevelPlan Read(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        var lines = File.ReadAllLines(path);
        int split = Array.FindIndex(lines, l => l.Trim() == "---");
        if (split < 0) throw new FormatException($"{name}.plan: no '---' line before the map rows");
        string? world = null;
        int below = 0, left = 0;
        var objects = new List<PlanObject>();
        var properties = new List<(string, string, string)>();
        var shapes = new List<PlanShape>();
        var backs = new List<(int, int, int, int)>();
        for (int i = 0; i < split; i++)
        {
            string line = lines[i].Split('#')[0].Trim();
            if (line.Length == 0) continue;
            var w = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            switch (w[0])
            {
                case "world": world = w[1]; break;
                case "below" when w.Length == 2: below = int.Parse(w[1], System.Globalization.CultureInfo.InvariantCulture); break;
                case "left" when w.Length == 2: left = int.Parse(w[1], System.Globalization.CultureInfo.InvariantCulture); break;
                case "back" when w.Length == 5:
                {
                    int I(int k) => int.Parse(w[k], System.Globalization.CultureInfo.InvariantCulture);
                    backs.Add((I(1), I(2), I(3), I(4)));
                    break;
                }
                case "property" when w.Length == 4 && w[2] is "float" or "int" or "string": properties.Add((w[1], w[2], w[3])); break;
                case "shape" when w.Length == 4:
                    shapes.Add(new PlanShape(w[1], int.Parse(w[2], System.Globalization.CultureInfo.InvariantCulture),
                        int.Parse(w[3], System.Globalization.CultureInfo.InvariantCulture)));
                    break;
                case "marker" when w.Length == 4:
                    objects.Add(new PlanObject("", w[1], float.Parse(w[2], System.Globalization.CultureInfo.InvariantCulture),
                        float.Parse(w[3], System.Globalization.CultureInfo.InvariantCulture), 0, 0));
                    break;
                case "object" when w.Length >= 5:
                {
                    float F(int k) => float.Parse(w[k], System.Globalization.CultureInfo.InvariantCulture);
                    int numbers = w.Length >= 7 && !w[5].Contains('=') && !w[6].Contains('=') ? 4 : 2;
                    var props = w.Skip(3 + numbers).Select(kv => kv.Split('=', 2)).ToDictionary(kv => kv[0], kv => kv[1]);
                    string cls = w[1] == "-" ? "" : w[1];
                    objects.Add(numbers == 4
                        ? new PlanObject(cls, w[2], F(3), F(4), F(5), F(6)) { Properties = props }
                        : new PlanObject(cls, w[2], F(3), F(4), 0, 0) { Properties = props });
                    break;
                }
                default: throw new FormatException($"{name}.plan:{i + 1}: cannot read '{line}'");
            }
        }
        var rows = lines[(split + 1)..].Where(l => l.Length > 0).ToArray();
        if (rows.Length == 0) throw new FormatException($"{name}.plan: no map rows");
        int width = rows.Max(r => r.Length);
        rows = rows.Select(r => r.PadRight(width, '.')).ToArray();
        var counts = new Dictionary<string, int>();
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < width; x++)
            {
                char c = rows[y][x];
                float wx = x + 0.5f, wy = rows.Length - y - 1;
                if (c == 'P') objects.Add(new PlanObject("Vimo", "Vimo", wx, wy, 0, 0));
                else if (c == 'X') objects.Add(new PlanObject("", "BonusLevelExitPointDef", wx, wy + 0.5f, 0, 0));
                else if (c == 'G') objects.Add(new PlanObject("", GoalMarker, wx, wy, 0, 0));
                else if (Letters.TryGetValue(c, out var kind))
                {
                    int n = counts[kind.Class] = counts.GetValueOrDefault(kind.Class) + 1;
                    string objectName = kind.Class + n;
                    float oy = kind.Feet ? wy : wy + 0.5f;
                    var props = new Dictionary<string, string>();
                    if (kind.Patrol > 0)
                    {
                        // Patrol points as plain markers either side, at the same height.
                        objects.Add(new PlanObject("", objectName + "Left", wx - kind.Patrol, oy, 0, 0));
                        objects.Add(new PlanObject("", objectName + "Right", wx + kind.Patrol, oy, 0, 0));
                        props["leftPoint"] = "@" + objectName + "Left";
                        props["rightPoint"] = "@" + objectName + "Right";
                    }
                    objects.Add(new PlanObject(kind.Class, objectName, wx, oy, 0, 0) { Properties = props });
                }
            }
        return new LevelPlan { Name = name, World = world ?? throw new FormatException($"{name}.plan: no 'world' line"), Rows = rows, Objects = objects, Properties = properties, Shapes = shapes, Below = below, Left = left, Backs = backs };
    }
}

/// <summary>An object of a plan: its class (empty for a plain marker), name, centre and size (0 × 0 for a point).</summary>
public sealed record PlanObject(string Class, string Name, float X, float Y, float Width, float Height)
{
    public IReadOnlyDictionary<string, string> Properties { get; init; } = new Dictionary<string, string>();
}

/// <summary>A decoration of several tiles: its name in the world's tileset, its bottom-left column and the height it stands on.</summary>
public sealed record PlanShape(string Name, int X, int Y);

/// <summary>What a letter in the rows places: a class, whether it stands on the cell's floor, how far it patrols.</summary>
public sealed record PlanLetter(string Class, bool Feet, float Patrol);
