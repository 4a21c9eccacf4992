/*
 * Checks how a grid of solid cells is merged into few rectangles and how the colliders built from
 * such grids behave. Grid turns drawn rows into cells indexed [x, y] with y growing upwards, the
 * layout that both Merge and Build receive. The first tests examine the rectangles alone; the last
 * builds a map and steps a body on it.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Physics;

namespace Vimo.Engine.Tests.Physics;

public class TileColliderTests
{
    /// <summary>Rows top to bottom as drawn; '#' is a solid cell.</summary>
    static bool[,] Grid(params string[] rows)
    {
        // The first row sets the width, so rows must be equally long: a shorter one throws, and
        // extra characters in a longer one are ignored.
        int h = rows.Length, w = rows[0].Length;
        var cells = new bool[w, h];
        // The last drawn row becomes y = 0; with three rows, row 0 lands at y = 2.
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
                cells[x, h - 1 - r] = rows[r][x] == '#';
        return cells;
    }

    public static TheoryData<string[], int> Shapes => new()
    {
        { new[] { "...." }, 0 },
        { new[] { "####" }, 1 },
        { new[] { "##", "##" }, 1 },
        { new[] { "#...", "#...", "####" }, 2 }, // an L: the foot row and the column above it
        { new[] { "#.#", "###" }, 3 },
        { new[] { "##..", "..##" }, 2 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Merge_covers_every_solid_cell_exactly_once_with_few_rectangles(string[] rows, int expected)
    {
        var cells = Grid(rows);
        var rects = TileColliderBuilder.Merge(cells);
        Assert.Equal(expected, rects.Count);
        // Counts how many rectangles cover each cell, so a gap (0 on a solid cell), an overlap (2)
        // and a covered empty cell (1) all fail.
        var covered = new int[cells.GetLength(0), cells.GetLength(1)];
        foreach (var r in rects)
            for (int x = r.x; x < r.x + r.width; x++)
                for (int y = r.y; y < r.y + r.height; y++)
                    covered[x, y]++;
        for (int x = 0; x < cells.GetLength(0); x++)
            for (int y = 0; y < cells.GetLength(1); y++)
                Assert.Equal(cells[x, y] ? 1 : 0, covered[x, y]);
    }

    [Fact]
    public void A_long_map_with_a_floor_and_platforms_gives_tens_of_shapes()
    {
        var cells = new bool[200, 40];
        for (int x = 0; x < 200; x++)
            for (int y = 0; y < 3; y++) cells[x, y] = true;
        // Platform p starts at x = 10 + 15p, the last at 175, and its height cycles through 6, 9,
        // 12 and 15. None touch, so the floor and 12 platforms need 13 rectangles at best.
        for (int p = 0; p < 12; p++)
            for (int x = 0; x < 5; x++) cells[10 + p * 15 + x, 6 + p % 4 * 3] = true;
        Assert.InRange(TileColliderBuilder.Merge(cells).Count, 1, 40);
    }

    [Fact]
    public void A_body_rests_on_the_built_ground_and_jumps_through_one_way_cells()
    {
        using var f = new PhysicsFixture();
        var map = new GameObject("Map");
        var solid = Grid(
            "#.......",
            "#.......",
            "########");
        var oneWay = Grid(
            "........",
            "...###..",
            "........");
        // The offset is the grid's lower left corner: the floor row fills y = -3 to -2, and the
        // one-way cells fill x = -1 to 2, clear of the hero's first landing spot at x = -2.
        var ground = TileColliderBuilder.Build(map, solid, oneWay, new Vector2(-4f, -3f));
        // Solid top at y = -2, one-way top at y = -1.
        var hero = f.Box("Hero", new Vector2(-2f, 0f), new Vector2(0.8f, 1f), RigidbodyType2D.Dynamic);
        hero.GetComponent<Rigidbody2D>()!.freezeRotation = true;

        f.Step(100);
        // The solid L gives the foot row and the column above it; the one-way cells are not
        // counted here.
        Assert.Equal(2, ground.rectangles.Count);
        Assert.InRange(hero.transform.position.Y, -1.52f, -1.47f);

        // Under the one-way cells, jump: through them and onto their top.
        hero.transform.position = new Vector3(0f, -1.5f, 0f);
        f.Step(2);
        hero.GetComponent<Rigidbody2D>()!.velocity = new Vector2(0f, 7f);
        f.Step(120);
        // The hero's half height of 0.5 above the one-way top at -1 gives -0.5, one unit above
        // where the jump began.
        Assert.InRange(hero.transform.position.Y, -0.52f, -0.47f);
    }
}
