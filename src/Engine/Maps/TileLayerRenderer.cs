using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;

namespace Vimo.Engine.Maps;

/// <summary>
/// Draws one tile layer of a map: only the cells inside the main camera's view, animated tiles by game time,
/// flipped and rotated tiles as the map stores them. The layer's object should not be rotated or scaled;
/// its position is the bottom-left corner of the layer.
/// </summary>
public sealed class TileLayerRenderer : Component, IWorldDrawable, IMapSortable
{
    // (scaleX, scaleY, rotation) for the three flip flags, indexed by flags >> 29 (H = 4, V = 2, D = 1).
    // A diagonal flip swaps the axes: a mirror, then a quarter turn.
    static readonly (float sx, float sy, float rot)[] FlipTransforms =
    [
        (1, 1, 0), (-1, 1, 90), (1, -1, 0), (1, 1, 90),
        (-1, 1, 0), (1, 1, -90), (-1, -1, 0), (1, -1, 90),
    ];

    TileLayer? layer;
    TileTable? table;
    Vector2 cellSize;
    Vector2 parallaxAnchor;

    public Color color = Color.White;

    /// <summary>How far the layer follows the camera: (1, 1) moves with the world, (0, 0) stays on screen.</summary>
    public Vector2 parallax = Vector2.One;

    public int sortingLayerValue { get; set; }
    public int sortingOrder { get; set; }

    public bool isVisible => layer != null && isActiveAndEnabled && color.A > 0;

    public TileLayer? tileLayer => layer;

    internal void Setup(TiledMap map, TileLayer tiles, TileTable tileTable, Vector2 parallaxFactor, float opacity)
    {
        layer = tiles;
        table = tileTable;
        cellSize = new Vector2(map.tileWidth, map.tileHeight) / TiledMap.PixelsPerUnit;
        parallax = parallaxFactor;
        parallaxAnchor = map.ToWorld(map.parallaxOrigin);
        color = new Color(Color.White, opacity);
    }

    /// <summary>Where the layer's bottom-left corner is drawn, parallax included.</summary>
    public Vector2 DrawOrigin(Vector2 cameraCenter)
    {
        var p = transform.position;
        var origin = new Vector2(p.X, p.Y);
        if (parallax != Vector2.One) origin += (cameraCenter - parallaxAnchor) * (Vector2.One - parallax);
        return origin;
    }

    public void Draw(IDrawContext context)
    {
        if (layer == null || table == null) return;
        int w = layer.width, h = layer.height;
        int x0 = 0, x1 = w - 1, r0 = 0, r1 = h - 1; // r counts rows up from the bottom
        var cam = Camera2D.main;
        var origin = DrawOrigin(cam != null ? cam.center : parallaxAnchor);
        if (cam != null)
        {
            cam.GetViewBounds(out var min, out var max);
            // One cell of slack on each side for tiles larger than a cell.
            x0 = Math.Max(x0, (int)MathF.Floor((min.X - origin.X) / cellSize.X) - 1);
            x1 = Math.Min(x1, (int)MathF.Floor((max.X - origin.X) / cellSize.X) + 1);
            r0 = Math.Max(r0, (int)MathF.Floor((min.Y - origin.Y) / cellSize.Y) - 1);
            r1 = Math.Min(r1, (int)MathF.Floor((max.Y - origin.Y) / cellSize.Y) + 1);
        }
        long timeMs = (long)(Time.time * 1000f);
        var gids = layer.gids;
        for (int r = r0; r <= r1; r++)
        {
            int rowStart = (h - 1 - r) * w;
            for (int x = x0; x <= x1; x++)
            {
                uint raw = gids[rowStart + x];
                uint tile = Gid.Tile(raw);
                if (!table.Contains(tile)) continue;
                tile = table.Frame(tile, timeMs);
                var src = table.source[tile];
                var (sx, sy, rot) = FlipTransforms[raw >> 29];
                // Tiles sit on the cell's bottom-left corner and turn about their own centre.
                var half = new Vector2(src.Width, src.Height) * 0.5f;
                var at = origin + new Vector2(x * cellSize.X, r * cellSize.Y) + half / TiledMap.PixelsPerUnit;
                context.DrawQuad(table.textures[table.textureOf[tile]], src, half, at, new Vector2(sx, sy), rot, color);
            }
        }
    }
}
