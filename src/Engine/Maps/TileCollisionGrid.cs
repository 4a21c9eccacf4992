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
    /// The grid of a tile layer: a layer property "collision" decides for every tile of the layer; otherwise each
    /// tile's own "collision" property in its tileset; otherwise it does not collide.
    /// </summary>
    public static TileCollisionGrid FromLayer(TiledMap map, TileLayer layer, Vector2 origin)
    {
        var cells = new TileCollisionKind[layer.width * layer.height];
        bool layerDecides = layer.properties.TryGet(TileCollisionKinds.PropertyName, out var p);
        var layerKind = TileCollisionKind.None;
        if (layerDecides) TileCollisionKinds.TryParse(p.stringValue, out layerKind);
        for (int row = 0; row < layer.height; row++)
            for (int x = 0; x < layer.width; x++)
            {
                uint gid = layer.GidAt(x, row);
                if (Gid.Tile(gid) == 0) continue;
                var kind = layerKind;
                if (!layerDecides)
                {
                    var set = map.TilesetOf(gid);
                    if (set == null || !set.TryGetCollision((int)(Gid.Tile(gid) - set.firstGid), out kind)) kind = TileCollisionKind.None;
                }
                cells[(layer.height - 1 - row) * layer.width + x] = kind;
            }
        var cell = new Vector2(map.tileWidth, map.tileHeight) / TiledMap.PixelsPerUnit;
        return new TileCollisionGrid(layer.width, layer.height, origin, cell, cells);
    }
}
