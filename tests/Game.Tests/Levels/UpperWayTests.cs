using Vimo.Engine.Content;
using Vimo.Game.Authoring;
using Vimo.Game.Tests.Scenes;

namespace Vimo.Game.Tests.Levels;

/// <summary>
/// Each first-world level's upper way, as the game loads it: entered from the main path, crossed with single jumps
/// without coming down to the ground below, at least 20 tiles long, and paying a big coin, a life or a letter.
/// </summary>
public sealed class UpperWayTests
{
    const int Longest = 20;

    [Theory]
    // level, where he steps onto it (a standing cell), the lowest standing height that still counts as up there,
    // how far right it must carry him
    [InlineData("Level0", 74, 6, 6, 115)]
    [InlineData("Level1", 68, 8, 8, 100)]
    [InlineData("Level2", 63, 9, 9, 90)]
    [InlineData("Level3", 92, 10, 9, 115)]
    [InlineData("Level4", 100, 11, 9, 120)]
    public void An_upper_way_runs_twenty_tiles_or_more_over_the_main_path_and_pays_for_the_climb(string level, int x, int y, int lowest, int end)
    {
        var hero = LevelReachabilityTests.Hero;
        var grid = BakedLevel.Read(ContentPaths.Get("maps", "levels", level + ".tmj"), hero);
        var up = new HashSet<(int x, int y)> { (x, y) };
        var queue = new Queue<(int x, int y)>(up);
        while (queue.Count > 0)
            foreach (var next in grid.MovesFrom(queue.Dequeue()))
                if (next.y >= lowest && up.Add(next)) queue.Enqueue(next);
        int from = up.Min(c => c.x), to = up.Max(c => c.x);
        Assert.True(to - from >= Longest && to >= end, $"{level}: the upper way from x {x} runs only x {from}–{to}");

        int rise = (int)MathF.Floor(hero.JumpHeight);
        var pays = grid.Cells("CL").Where(c => c.x >= from && c.x <= to && grid.Collectable(c.x, c.y, up, rise)).Select(c => $"{c.letter} at {c.x}")
            .Concat(grid.Objects.Where(o => o.Class.StartsWith("Letter", StringComparison.Ordinal) && grid.Collectable((int)o.X, (int)o.Y, up, rise)).Select(o => o.Name))
            .ToList();
        Assert.True(pays.Count > 0, $"{level}: nothing on the upper way x {from}–{to} pays for it");
    }
}
