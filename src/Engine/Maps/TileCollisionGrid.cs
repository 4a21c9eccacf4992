using Microsoft.Xna.Framework;

namespace Vimo.Engine.Maps;

/// <summary>
/// How each cell of a tile layer collides. Cell (0, 0) is the bottom-left one; x grows right and y grows up,
/// as in the world. <see cref="origin"/> is the world position of the bottom-left corner of cell (0, 0)
/// when the map was built (the layer object's position); <see cref="cellSize"/> is in world units.
/// </summary>
public sealed class TileCollisionGrid
{
    readonly TileCollisionKind[] cells;

    public int width { get; }
    public int height { get; }
    public Vector2 origin { get; }
    public Vector2 cellSize { get; }

    public TileCollisionGrid(int width, int height, Vector2 origin, Vector2 cellSize, TileCollisionKind[] cells)
    {
        if (cells.Length != width * height) throw new ArgumentException("cell count does not match the size", nameof(cells));
        this.width = width;
        this.height = height;
        this.origin = origin;
        this.cellSize = cellSize;
        this.cells = cells;
    }

    /// <summary>The kind of cell (x, y); <see cref="TileCollisionKind.None"/> outside the grid.</summary>
    public TileCollisionKind Kind(int x, int y) =>
        (uint)x < (uint)width && (uint)y < (uint)height ? cells[y * width + x] : TileCollisionKind.None;

    public bool Contains(TileCollisionKind kind)
    {
        foreach (var c in cells)
            if (c == kind) return true;
        return false;
    }

    /// <summary>The world rectangle of cell (x, y): its bottom-left corner.</summary>
    public Vector2 CellMin(int x, int y) => origin + new Vector2(x * cellSize.X, y * cellSize.Y);

    /// <summary>
    /// The grid of a tile layer. Without a layer "collision" property each tile's own "collision" property decides
    /// (absent = none); with <c>true</c> tiles without one are solid; "solid"/"oneway"/"none"/<c>false</c> decide
    /// for every tile of the layer. The map was checked when read, so the property parses.
    /// </summary>
    public static TileCollisionGrid FromLayer(TiledMap map, TileLayer layer, Vector2 origin)
    {
        var cells = new TileCollisionKind[layer.width * layer.height];
        bool tilesDecide = true;
        var fallback = TileCollisionKind.None;
        if (layer.properties.TryGet(TileCollisionKinds.PropertyName, out var p))
            fallback = TileCollisionKinds.ParseLayer(p, new MapJsonScope(map.file, MapLoadException.DescribeLayer(layer.name)), out tilesDecide);
        for (int row = 0; row < layer.height; row++)
            for (int x = 0; x < layer.width; x++)
            {
                uint gid = layer.GidAt(x, row);
                if (Gid.Tile(gid) == 0) continue;
                var kind = fallback;
                if (tilesDecide)
                {
                    var set = map.TilesetOf(gid);
                    if (set != null && set.TryGetCollision((int)(Gid.Tile(gid) - set.firstGid), out var own)) kind = own;
                }
                cells[(layer.height - 1 - row) * layer.width + x] = kind;
            }
        var cell = new Vector2(map.tileWidth, map.tileHeight) / TiledMap.PixelsPerUnit;
        return new TileCollisionGrid(layer.width, layer.height, origin, cell, cells);
    }
}
