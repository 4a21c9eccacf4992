using Vimo.Engine.Maps;

namespace Vimo.Game.Tests.Content;

/// <summary>
/// Decorations of several tiles (a tree, a mill, a pier) as the level maps hold them: every piece sits where its
/// shape puts it beside the others, so a tileset baked in another order or a half-edited map shows no torn shape;
/// and the levels named after one show it.
/// </summary>
public sealed class LevelShapeTests
{
    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(Path.Combine(ContentFiles.Root(), "maps", "levels"), "*.tmj").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileNameWithoutExtension(f));
        return data;
    }

    static TiledMap Map(string level) => TiledMapReader.Read(Path.Combine(ContentFiles.Root(), "maps", "levels", level + ".tmj"));

    /// <summary>Every shape tile of the map by cell: shape name, its column and row within the shape.</summary>
    static List<(int x, int y, string shape, int col, int row)> ShapeCells(TiledMap map, out Func<string, IEnumerable<(int col, int row)>> piecesOf)
    {
        var set = map.tilesets[0];
        var names = new Dictionary<int, string>();
        for (int id = 0; id < set.tileCount; id++)
            if (set.PropertiesOf(id).GetString("decor") is { Length: > 0 } name && name.Contains('@')) names[id] = name;
        piecesOf = shape => names.Values.Where(n => n.StartsWith(shape + "@", StringComparison.Ordinal)).Select(n => Piece(n)).Select(p => (p.col, p.row));
        var decor = (TileLayer)map.FindLayer("Decor")!;
        var cells = new List<(int, int, string, int, int)>();
        for (int y = 0; y < decor.height; y++)
            for (int x = 0; x < decor.width; x++)
                if (decor.GidAt(x, y) is var gid and not 0 && names.TryGetValue((int)(Gid.Tile(gid) - set.firstGid), out var n))
                {
                    var (shape, col, row) = Piece(n);
                    cells.Add((x, y, shape, col, row));
                }
        return cells;
    }

    static (string shape, int col, int row) Piece(string name)
    {
        var parts = name.Split('@', ',');
        return (parts[0], int.Parse(parts[1]), int.Parse(parts[2]));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_piece_of_a_shape_stands_beside_the_rest_of_it_unless_ground_covers_the_cell(string level)
    {
        var map = Map(level);
        var cells = ShapeCells(map, out var piecesOf);
        var set = map.tilesets[0];
        var decor = (TileLayer)map.FindLayer("Decor")!;
        var ground = (TileLayer)map.FindLayer("Ground")!;
        var at = cells.ToDictionary(c => (c.x, c.y), c => (c.shape, c.col, c.row));
        foreach (var (x, y, shape, col, row) in cells)
            foreach (var (c, r) in piecesOf(shape))
            {
                int nx = x + c - col, ny = y + r - row;
                if (nx < 0 || ny < 0 || nx >= decor.width || ny >= decor.height) continue;
                bool covered = ground.GidAt(nx, ny) is var g and not 0 && set.PropertiesOf((int)(Gid.Tile(g) - set.firstGid)).GetString("collision") == "solid";
                Assert.True(covered || at.GetValueOrDefault((nx, ny)) == (shape, c, r),
                    $"{level}: the {shape} piece {col},{row} at column {x}, row {y} misses its piece {c},{r} at column {nx}, row {ny}");
            }
    }

    [Theory]
    [InlineData("Level2", "windmill", 1)]
    [InlineData("Level3", "apple_tree", 6)]
    [InlineData("Level4", "bridge_pier", 8)]
    public void A_level_named_after_a_shape_shows_it(string level, string shape, int atLeast)
    {
        var cells = ShapeCells(Map(level), out var piecesOf);
        // One piece of the bottom row stands for each whole shape.
        var foot = piecesOf(shape).OrderByDescending(p => p.row).ThenBy(p => p.col).First();
        int standing = cells.Count(c => c.shape == shape && (c.col, c.row) == foot);
        Assert.True(standing >= atLeast, $"{level} shows {standing} {shape}, at least {atLeast} wanted");
    }
}
