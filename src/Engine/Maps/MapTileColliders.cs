using Vimo.Engine.Physics;

namespace Vimo.Engine.Maps;

/// <summary>The default tile-collider hook: a layer's solid and one-way cells become merged static rectangles.</summary>
public static class MapTileColliders
{
    public static void Build(GameObject layerObject, TileCollisionGrid grid)
    {
        var solid = new bool[grid.width, grid.height];
        var oneWay = new bool[grid.width, grid.height];
        bool anyOneWay = false;
        for (int y = 0; y < grid.height; y++)
            for (int x = 0; x < grid.width; x++)
            {
                var kind = grid.Kind(x, y);
                solid[x, y] = kind == TileCollisionKind.Solid;
                if (kind == TileCollisionKind.OneWay) oneWay[x, y] = anyOneWay = true;
            }
        // The layer object sits at the map's origin; the grid's origin is in the same world frame.
        var local = grid.origin - new Microsoft.Xna.Framework.Vector2(layerObject.transform.position.X, layerObject.transform.position.Y);
        TileColliderBuilder.Build(layerObject, solid, anyOneWay ? oneWay : null, local);
        // The colliders carry the layer's tag too ("Ground"), which is what contacts test.
        for (int i = 0; i < layerObject.transform.childCount; i++) layerObject.transform.GetChild(i).gameObject.tag = layerObject.tag;
    }
}
