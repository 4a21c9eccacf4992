using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Maps;
using Vimo.Engine.Physics;
using Vimo.Game.Common;

namespace Vimo.Game.Scenes;

/// <summary>
/// What a map's tile layers become: the merged solid ground and one-way planks, and on the ground layer a thin
/// trigger tagged "Wall" over every side face of the solid cells, for the things that stop at walls but not on
/// floors (and the hero's own wall rule). The strips sit on the trigger layer, so ground probes, wall rays and
/// the hero's own throws never meet them.
/// </summary>
public static class LevelGeometry
{
    public const string WallsName = "Walls";
    public const string WallTag = "Wall";

    /// <summary>Width of a wall strip, centred on the face (world units).</summary>
    const float StripWidth = 0.1f;

    public static void Build(GameObject layerObject, TileCollisionGrid grid)
    {
        MapTileColliders.Build(layerObject, grid);
        if (layerObject.CompareTag("Ground")) AddWalls(layerObject, grid);
    }

    static void AddWalls(GameObject layerObject, TileCollisionGrid grid)
    {
        GameObject? walls = null;
        var layerAt = layerObject.transform.position;
        var origin = grid.origin - new Vector2(layerAt.X, layerAt.Y);
        // Face x lies between cells x - 1 and x; a run of it ends where the face ends or turns to the other side.
        for (int x = 0; x <= grid.width; x++)
        {
            int runStart = 0, runSide = 0;
            for (int y = 0; y <= grid.height; y++)
            {
                int side = y < grid.height ? Side(grid, x, y) : 0;
                if (side == runSide) continue;
                if (runSide != 0)
                {
                    walls ??= WallsUnder(layerObject);
                    AddStrip(walls, origin, grid.cellSize, x, runStart, y - runStart);
                }
                runStart = y;
                runSide = side;
            }
        }
    }

    /// <summary>+1 when face x of row y is solid on its left only, −1 when on its right only, 0 when it is no face.</summary>
    static int Side(TileCollisionGrid grid, int x, int y)
    {
        bool left = grid.Kind(x - 1, y) == TileCollisionKind.Solid, right = grid.Kind(x, y) == TileCollisionKind.Solid;
        return left == right ? 0 : left ? 1 : -1;
    }

    static GameObject WallsUnder(GameObject layerObject)
    {
        var walls = new GameObject(WallsName) { tag = WallTag, layer = GameLayers.Triggers };
        walls.transform.SetParent(layerObject.transform, false);
        return walls;
    }

    static void AddStrip(GameObject walls, Vector2 origin, Vector2 cell, int x, int y, int rows)
    {
        var strip = walls.AddComponent<BoxCollider2D>();
        strip.isTrigger = true;
        strip.size = new Vector2(StripWidth, rows * cell.Y);
        strip.offset = origin + new Vector2(x * cell.X, (y + rows / 2f) * cell.Y);
    }
}
