using Vimo.Game.Enemies.Cannon;
using Vimo.Game.Hazards;

namespace Vimo.Game.Authoring;

/// <summary>
/// The map rows of a level plan as cells ('#' solid, '=' one-way from below, '~' water; y up, 0 at the bottom
/// row), and a search for the cells the hero can stand on from his start: walks, drops and jumps played out as a
/// small point-and-box simulation (he slides along walls, bumps his head on ceilings, lands on floors he falls
/// onto). Falling out of the bottom or into water ends a move.
/// </summary>
public sealed class LevelReachability
{
    const float Dt = 0.01f;
    const float HalfWidth = 0.3f;   // a little narrower than his 0.7-wide capsule
    const float Height = 0.95f;
    static readonly float[] SpeedFractions = [0f, 1f / 3f, 2f / 3f, 1f];

    readonly string[] rows;
    readonly HeroReach hero;

    public LevelReachability(string[] rows, HeroReach hero, IReadOnlyList<PlanObject>? objects = null)
    {
        int width = rows.Max(r => r.Length);
        this.rows = rows.Select(r => r.PadRight(width, '.')).ToArray();
        this.hero = hero;
        Objects = objects ?? [];
        foreach (var o in Objects) Stamp(o);
    }

    public IReadOnlyList<PlanObject> Objects { get; }

    /// <summary>
    /// Falling platforms hold long enough to jump on from them, so they count as one-way planks (three wide, top
    /// flush with a plank's); a moving platform as planks all along the way it travels; water and spikes end a
    /// move like the plan's own water.
    /// </summary>
    void Stamp(PlanObject o)
    {
        switch (o.Class)
        {
            case "FallingPlatform":
                int left = (int)MathF.Floor(o.X - 1.5f + 0.01f), row = (int)MathF.Floor(o.Y);
                for (int x = left; x < left + 3; x++) Set(x, row, '=');
                break;
            case "MovingPlatform":
                float travel = o.Properties.TryGetValue("travel", out var t) ? float.Parse(t, System.Globalization.CultureInfo.InvariantCulture) : 4f;
                int from = (int)MathF.Floor(Math.Min(o.X, o.X + travel) - 1.5f + 0.01f), to = (int)MathF.Ceiling(Math.Max(o.X, o.X + travel) + 1.5f - 0.01f);
                for (int x = from; x < to; x++) Set(x, (int)MathF.Floor(o.Y), '=');
                break;
            case "Water" or "Spikes":
                int x0 = (int)MathF.Floor(o.X - o.W / 2f + 0.01f), x1 = (int)MathF.Ceiling(o.X + o.W / 2f - 0.01f);
                int y0 = (int)MathF.Floor(o.Y - o.H / 2f + 0.01f), y1 = (int)MathF.Ceiling(o.Y + o.H / 2f - 0.01f);
                for (int x = x0; x < x1; x++)
                    for (int y = y0; y < y1; y++) Set(x, y, '~');
                break;
        }
    }

    void Set(int x, int y, char c)
    {
        if (x < 0 || x >= Width || y < 0 || y >= rows.Length) return;
        var row = rows[rows.Length - 1 - y].ToCharArray();
        row[x] = c;
        rows[rows.Length - 1 - y] = new string(row);
    }

    public int Width => rows[0].Length;

    /// <summary>How many rows the map has.</summary>
    public int Rows => rows.Length;

    public static string[] ReadPlanRows(string path)
    {
        var lines = File.ReadAllLines(path);
        int split = Array.FindIndex(lines, l => l.Trim() == "---");
        return lines[(split + 1)..].Where(l => l.Length > 0).ToArray();
    }

    /// <summary>The plan's <c>object CLASS NAME x y [w h] [key=value …]</c> lines (trailing comments dropped).</summary>
    public static IReadOnlyList<PlanObject> ReadPlanObjects(string path) => ReadPlanObjects(File.ReadAllLines(path));

    public static IReadOnlyList<PlanObject> ReadPlanObjects(IEnumerable<string> lines)
    {
        var objects = new List<PlanObject>();
        foreach (var raw in lines)
        {
            if (raw.Trim() == "---") break;
            var w = raw.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (w.Length < 5 || w[0] != "object") continue;
            float F(int k) => float.Parse(w[k], System.Globalization.CultureInfo.InvariantCulture);
            bool rect = w.Length >= 7 && !w[5].Contains('=') && !w[6].Contains('=');
            var properties = w.Skip(rect ? 7 : 5).Select(kv => kv.Split('=', 2)).Where(kv => kv.Length == 2).ToDictionary(kv => kv[0], kv => kv[1]);
            objects.Add(new PlanObject(w[1], w[2], F(3), F(4), rect ? F(5) : 0f, rect ? F(6) : 0f) { Properties = properties });
        }
        return objects;
    }

    /// <summary>The cell at (x, y); the map's sides are walls, above and below it is open air.</summary>
    public char At(int x, int y) => x < 0 || x >= Width ? '#' : y < 0 || y >= rows.Length ? '.' : rows[rows.Length - 1 - y][x];

    bool Solid(int x, int y) => At(x, y) == '#';

    bool Floor(int x, int y) => At(x, y) is '#' or '=';

    public bool Standing(int x, int y) => y >= 1 && !Solid(x, y) && At(x, y) != '~' && Floor(x, y - 1) && !Solid(x, y + 1);

    /// <summary>The cell holding <paramref name="letter"/> (the first one, reading the rows top down).</summary>
    public (int x, int y) Find(char letter)
    {
        for (int r = 0; r < rows.Length; r++)
        {
            int x = rows[r].IndexOf(letter);
            if (x >= 0) return (x, rows.Length - 1 - r);
        }
        throw new InvalidDataException($"no '{letter}' in the level");
    }

    /// <summary>Every cell holding one of <paramref name="letters"/>.</summary>
    public IEnumerable<(char letter, int x, int y)> Cells(string letters)
    {
        for (int r = 0; r < rows.Length; r++)
            for (int x = 0; x < Width; x++)
                if (letters.Contains(rows[r][x])) yield return (rows[r][x], x, rows.Length - 1 - r);
    }

    /// <summary>
    /// Whether a pickup in cell (x, y) can be taken from the <paramref name="reached"/> cells: he stands in it, or
    /// jumps into it from a cell at most <paramref name="rise"/> below and two to the side with open air between.
    /// </summary>
    public bool Collectable(int x, int y, HashSet<(int x, int y)> reached, int rise)
    {
        for (int dx = -2; dx <= 2; dx++)
            for (int dy = 0; dy <= rise; dy++)
            {
                if (!reached.Contains((x + dx, y - dy))) continue;
                bool open = true;
                for (int k = 1; k <= dy && open; k++) open = !Solid(x + dx, y - dy + k) && !Solid(x, y - dy + k);
                if (open) return true;
            }
        return false;
    }

    /// <summary>Every standing cell reachable from <paramref name="start"/>.</summary>
    public HashSet<(int x, int y)> Reachable((int x, int y) start)
    {
        var seen = new HashSet<(int, int)> { start };
        var queue = new Queue<(int x, int y)>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var cell = queue.Dequeue();
            foreach (var next in Moves(cell))
                if (seen.Add(next)) queue.Enqueue(next);
        }
        return seen;
    }

    /// <summary>Where one walk, drop or jump from <paramref name="cell"/> leads.</summary>
    public IEnumerable<(int x, int y)> MovesFrom((int x, int y) cell) => Moves(cell);

    IEnumerable<(int x, int y)> Moves((int x, int y) cell)
    {
        // A cannon standing in the cell swallows him and fires him up and right at its own speed.
        foreach (var cannon in Objects)
            if (cannon.Class == CannonTemplates.Cannon && (int)MathF.Floor(cannon.X) == cell.x && (int)MathF.Floor(cannon.Y) == cell.y
                && Play(cannon.X, cannon.Y, CannonTemplates.ShotX, CannonTemplates.ShotY) is { } shot && shot != cell)
                yield return shot;
        foreach (int dir in (int[])[-1, 1])
        {
            if (Standing(cell.x + dir, cell.y)) yield return (cell.x + dir, cell.y);
            foreach (float fraction in SpeedFractions)
            {
                float vx = dir * fraction * hero.RunSpeed;
                foreach (float offset in (float[])[0f, 0.3f])
                {
                    float x = cell.x + 0.5f + dir * offset;
                    if (Play(x, cell.y, vx, hero.JumpSpeed) is { } landed && landed != cell) yield return landed;
                }
                // Walking off the edge: no jump, the run speed carries him.
                if (fraction > 0f && Play(cell.x + 0.5f + dir * 0.5f, cell.y, vx, 0f) is { } dropped && dropped != cell) yield return dropped;
            }
        }
    }

    /// <summary>Plays one move from feet (x, y); the standing cell he lands in, or null if he is lost.</summary>
    (int x, int y)? Play(float x, float y, float vx, float vy)
    {
        for (int step = 0; step < 2000; step++)
        {
            float nx = x + vx * Dt;
            if (!BoxHitsSolid(nx, y)) x = nx;
            vy -= hero.Gravity * Dt;
            float ny = y + vy * Dt;
            if (vy > 0f)
            {
                if (BoxHitsSolid(x, ny)) { vy = 0f; ny = y; }
            }
            else
            {
                int column = (int)MathF.Floor(x);
                int level = (int)MathF.Floor(y);
                // Feet cross the top of the tile under his centre: he lands on it.
                if (ny <= level && y >= level - 0.0001f && Floor(column, level - 1))
                {
                    var landed = (column, level);
                    return Standing(column, level) ? landed : null;
                }
            }
            y = ny;
            if (y < 0f) return null;
            if (At((int)MathF.Floor(x), (int)MathF.Floor(y + 0.5f)) == '~') return null;
        }
        return null;
    }

    bool BoxHitsSolid(float x, float y)
    {
        int x0 = (int)MathF.Floor(x - HalfWidth), x1 = (int)MathF.Floor(x + HalfWidth);
        int y0 = (int)MathF.Floor(y + 0.02f), y1 = (int)MathF.Floor(y + Height);
        for (int cx = x0; cx <= x1; cx++)
            for (int cy = y0; cy <= y1; cy++)
                if (Solid(cx, cy)) return true;
        return false;
    }
}
