namespace Vimo.Game.Authoring;

/// <summary>
/// The objective rules of how we build a level, held against a level's baked map and its threats as the game
/// builds them. Each rule gives findings that name the level, the x and the rule.
/// </summary>
public sealed class LevelCheck
{
    // Rule names, as findings and tests name them.
    public const string Reach = "reach", Landing = "landing", Respawn = "respawn", Spacing = "respawn spacing",
        Letters = "letters", Hud = "hud band", Boulder = "boulder", FirstMeeting = "first meeting", NewThings = "new things",
        Plank = "plank width", CoinLine = "coin line", Props = "props", GoalRun = "goal run";

    public const int SafeTiles = 3;           // clear tiles around a respawn point
    public const int LandingRun = 5;          // a full-speed landing comes down this far past the edge
    public const int MaxRespawnGap = 45;
    public const int HighestPickup = 7;       // above the floor under it, so the HUD never covers it where first seen
    public const int BoulderRunway = 8;       // flat floor in front of a boulder
    public const int ScreenHalf = 10;         // half a screen's width
    public const int MaxNewThings = 2;
    public const int NarrowestPlank = 3;
    public const int LongestCoinLine = 8;
    public const int PropsPerScreen = 2;
    public const int CalmGoalRun = 15;           // no checkpoint this close before the goal: the goal run is one go
    const float RespawnLeftOfPost = 1.5f;

    const string PickupLetters = "cCLhkwWYTQ";

    readonly string level;
    readonly LevelReachability grid;
    readonly IReadOnlyList<Threat> threats;
    readonly HeroReach hero;
    readonly HashSet<(int x, int y)> reached;
    readonly (int x, int y) start, goal;
    readonly List<Finding> findings = new();

    public LevelCheck(string level, LevelReachability grid, IReadOnlyList<Threat> threats, HeroReach hero)
    {
        this.level = level;
        this.grid = grid;
        this.threats = threats;
        this.hero = hero;
        start = grid.Find('P');
        goal = grid.Find('G');
        reached = grid.Reachable(start);
    }

    /// <summary>Every rule; <paramref name="metBefore"/> are the threat classes earlier levels already showed.</summary>
    public IReadOnlyList<Finding> Run(IReadOnlySet<string> metBefore)
    {
        CheckReach();
        CheckLandings();
        CheckRespawns();
        CheckLetters();
        CheckHudBand();
        CheckBoulders();
        CheckFirstMeetings(metBefore);
        CheckPlanks();
        CheckCoinLines();
        CheckProps();
        return findings;
    }

    void Add(float x, string rule, string detail, float? y = null) => findings.Add(new Finding(level, x, rule, detail, y));

    int Rise => (int)MathF.Floor(hero.JumpHeight);

    IEnumerable<PlanObject> LettersPlaced => grid.Objects.Where(o => o.Class.StartsWith("Letter", StringComparison.Ordinal));

    // Single jumps take every pickup, letter and checkpoint, and land on every plank.
    void CheckReach()
    {
        if (!reached.Contains(goal)) Add(goal.x, Reach, $"the goal cannot be reached (he gets to x {reached.Max(c => c.x)})", goal.y);
        foreach (var (letter, x, y) in grid.Cells(PickupLetters))
            if (!grid.Collectable(x, y, reached, Rise)) Add(x, Reach, $"'{letter}' at ({x}, {y}) is out of reach of single jumps", y + 0.5f);
        foreach (var o in LettersPlaced)
        {
            int x = (int)MathF.Floor(o.X), y = (int)MathF.Floor(o.Y);
            if (!grid.Collectable(x, y, reached, Rise)) Add(o.X, Reach, $"{o.Name} at ({o.X}, {o.Y}) is out of reach of single jumps", o.Y);
        }
        foreach (var (x0, x1, y) in Planks())
            if (!Enumerable.Range(x0, x1 - x0 + 1).Any(x => reached.Contains((x, y))))
                Add(x0, Reach, $"the plank at x {x0}–{x1}, y {y - 1} cannot be landed on", y);
    }

    IEnumerable<(int x0, int x1, int y)> Planks()
    {
        for (int y = 1; y < 64; y++)
        {
            int x = 0;
            while (x < grid.Width)
            {
                if (grid.At(x, y - 1) != '=') { x++; continue; }
                int x0 = x;
                while (x < grid.Width && grid.At(x, y - 1) == '=') x++;
                yield return (x0, x - 1, y);
            }
        }
    }

    // A jump over a gap lands where a running player comes down: that stretch holds no threat. Only jumps on the
    // way to the goal (rightwards) count; going back is the player's own choice.
    void CheckLandings()
    {
        var edges = new HashSet<(int x, int y)>();
        foreach (var from in reached)
            foreach (var to in grid.MovesFrom(from))
            {
                int dir = Math.Sign(to.x - from.x);
                if (dir <= 0 || !OverGap(from, to)) continue;
                // The landing edge: the first floor cell past the gap at the landing height.
                int edge = to.x;
                while (edge - dir != from.x && grid.Standing(edge - dir, to.y)) edge -= dir;
                edges.Add((edge, to.y));
            }
        foreach (var (edge, y) in edges)
        {
            foreach (var t in threats)
                if (t.CoversSpan(edge, edge + LandingRun, y + 0.5f))
                {
                    Add(edge, Landing, $"{t.Name} ({t.Class}) reaches the landing at x {edge}–{edge + LandingRun}", y);
                    break;
                }
        }
    }

    bool OverGap((int x, int y) from, (int x, int y) to)
    {
        int dir = Math.Sign(to.x - from.x);
        for (int x = from.x + dir; x != to.x; x += dir)
            if (!grid.Standing(x, from.y) && !grid.Standing(x, to.y)) return true;
        return false;
    }

    // Respawn points stand in the clear and close enough together.
    void CheckRespawns()
    {
        var points = new List<(float x, float y)> { (start.x + 0.5f, start.y) };
        foreach (var o in grid.Objects.Where(o => o.Class == "Checkpoint")) points.Add((o.X - RespawnLeftOfPost, MathF.Floor(o.Y)));
        foreach (var (x, y) in points)
            foreach (var t in threats)
                if (t.CoversSpan(x - SafeTiles, x + SafeTiles, y + 0.5f))
                {
                    Add(x, Respawn, $"{t.Name} ({t.Class}) is within {SafeTiles} tiles of the respawn point", y);
                    break;
                }
        foreach (var (x, y) in points.Skip(1))
            if (goal.x + 0.5f - x is > 0f and < CalmGoalRun) Add(x, GoalRun, $"a checkpoint {goal.x + 0.5f - x:0.#} tiles before the goal (at least {CalmGoalRun})", y);
        var xs = points.Select(p => p.x).Append(goal.x + 0.5f).Order().ToList();
        for (int i = 1; i < xs.Count; i++)
            if (xs[i] - xs[i - 1] > MaxRespawnGap)
                Add(xs[i - 1], Spacing, $"{xs[i] - xs[i - 1]:0.#} tiles to the next respawn point or the goal (at most {MaxRespawnGap})");
    }

    // One letter in each quarter of the way from the start to the goal.
    void CheckLetters()
    {
        float from = start.x, length = goal.x - start.x;
        var counts = new int[4];
        foreach (var o in LettersPlaced)
        {
            int q = Math.Clamp((int)MathF.Floor((o.X - from) / length * 4f), 0, 3);
            counts[q]++;
        }
        for (int q = 0; q < 4; q++)
            if (counts[q] != 1) Add(from + q * length / 4f, Letters, $"quarter {q + 1} holds {counts[q]} letters (one each)");
    }

    // Letters, big coins and lives sit low enough that the HUD never covers them where they are first seen.
    void CheckHudBand()
    {
        var items = LettersPlaced.Select(o => (o.Name, o.X, o.Y))
            .Concat(grid.Objects.Where(o => o.Class is "CoinBig" or "ExtraLife").Select(o => (o.Name, o.X, o.Y)));
        foreach (var (name, x, y) in items)
        {
            int floor = FloorBelowCell((int)MathF.Floor(x), (int)MathF.Floor(y));
            if (y - floor > HighestPickup) Add(x, Hud, $"{name} is {y - floor:0.#} above the floor under it (at most {HighestPickup})", y);
        }
    }

    int FloorBelowCell(int x, int y)
    {
        for (int row = y; row > 0; row--)
            if (grid.At(x, row - 1) is '#' or '=') return row;
        return 0;
    }

    // A boulder rests on floor and has a flat run in front of it (it rolls left).
    void CheckBoulders()
    {
        foreach (var o in grid.Objects.Where(o => o.Class == "Boulder"))
        {
            int x = (int)MathF.Floor(o.X), y = FloorBelowCell(x, (int)MathF.Floor(o.Y));
            if (y == 0 || o.Y - y > 1.5f) { Add(o.X, Boulder, $"{o.Name} hangs over a pit", o.Y); continue; }
            for (int k = 1; k <= BoulderRunway; k++)
                if (!grid.Standing(x - k, y))
                {
                    Add(o.X, Boulder, $"{o.Name} has only {k - 1} flat tiles in front of it ({BoulderRunway} needed)", o.Y);
                    break;
                }
        }
    }

    /// <summary>Platforms that move, fall or bounce: new things to learn, though they hurt nobody.</summary>
    static readonly HashSet<string> Mechanics = ["FallingPlatform", "MovingPlatform", "Tire", "Cannon"];

    /// <summary>The enemies, hazards and moving platforms of this level, by class.</summary>
    public IEnumerable<string> Things => threats.Select(t => t.Class).Concat(MechanicsPlaced.Select(o => o.Class)).Distinct();

    IEnumerable<PlanObject> MechanicsPlaced => grid.Objects.Where(o => Mechanics.Contains(o.Class) && !o.BroughtByCutScene);

    // A new enemy, hazard or platform is met alone, and a level brings at most two new ones.
    void CheckFirstMeetings(IReadOnlySet<string> metBefore)
    {
        var placed = threats.Select(t => (t.Class, t.Name, t.X))
            .Concat(MechanicsPlaced.Select(o => (o.Class, o.Name, o.X))).ToList();
        var firsts = placed.Where(t => !metBefore.Contains(t.Class)).GroupBy(t => t.Class).Select(g => g.MinBy(t => t.X)).ToList();
        if (firsts.Count > MaxNewThings)
            Add(firsts.Min(t => t.X), NewThings, $"{firsts.Count} new things ({string.Join(", ", firsts.Select(t => t.Class).Order())}; at most {MaxNewThings})");
        foreach (var first in firsts)
        {
            // The water a fish lives in comes with it.
            var other = threats.FirstOrDefault(t => t.Name != first.Name && MathF.Abs(t.X - first.X) <= ScreenHalf
                && !(first.Class == "Fish" && t.Class == "Water" && t.Left <= first.X && first.X <= t.Right));
            if (other.Name != null && other.Name.Length > 0) Add(first.X, FirstMeeting, $"the first {first.Class} ({first.Name}) shares its screen with {other.Name} ({other.Class})");
        }
    }

    // Planks he lands on are wide enough to land a running jump.
    void CheckPlanks()
    {
        foreach (var (x0, x1, y) in Planks())
            if (x1 - x0 + 1 < NarrowestPlank) Add(x0, Plank, $"the plank at x {x0}–{x1}, y {y - 1} is {x1 - x0 + 1} wide (at least {NarrowestPlank})", y);
    }

    // A line of coins leads somewhere; a long one is a carpet, not a hint.
    void CheckCoinLines()
    {
        foreach (var (letter, x, y) in grid.Cells("c"))
        {
            if (grid.At(x - 1, y) == 'c') continue;
            int n = 0;
            while (grid.At(x + n, y) == 'c') n++;
            if (n > LongestCoinLine) Add(x, CoinLine, $"{n} coins in a row at y {y} (at most {LongestCoinLine})", y + 0.5f);
        }
    }

    // Every screen from the start to the goal shows world props (decorations and lamps).
    void CheckProps()
    {
        var xs = grid.Objects.Where(o => o.Class is BakedLevel.Decoration or "StreetLamp").Select(o => o.X).ToList();
        int width = 2 * ScreenHalf;
        bool reported = false;
        for (int x0 = Math.Max(0, start.x - ScreenHalf); x0 + width <= goal.x + ScreenHalf; x0++)
        {
            int count = xs.Count(x => x >= x0 && x < x0 + width);
            if (count < PropsPerScreen && !reported) Add(x0, Props, $"the screen at x {x0}–{x0 + width} shows {count} props (at least {PropsPerScreen})");
            reported = count < PropsPerScreen;
        }
    }
}
