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

    public int sortingLayerValue { get; set; } = SortingLayers.DefaultValue;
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

    static int FloorCell(float distance, float cell) => (int)Math.Clamp(MathF.Floor(distance / cell), -1e6f, 1e6f);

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
        var cam = Camera2D.main;
        if (cam == null)
        {
            DrawView(context, new Vector2(float.MinValue), new Vector2(float.MaxValue), parallaxAnchor);
            return;
        }
        cam.GetViewBounds(out var min, out var max);
        DrawView(context, min, max, cam.center);
    }

    /// <summary>Draws the cells that can show inside the world rectangle <paramref name="viewMin"/>..<paramref name="viewMax"/>.</summary>
    internal void DrawView(IDrawContext context, Vector2 viewMin, Vector2 viewMax, Vector2 cameraCenter)
    {
        if (layer == null || table == null) return;
        int w = layer.width, h = layer.height;
        var origin = DrawOrigin(cameraCenter);
        // r counts rows up from the bottom. A tile larger than its cell reaches up and right from it, so one
        // more column on the left and one more row below may show.
        int x0 = Math.Max(0, FloorCell(viewMin.X - origin.X, cellSize.X) - 1);
        int x1 = Math.Min(w - 1, FloorCell(viewMax.X - origin.X, cellSize.X));
        int r0 = Math.Max(0, FloorCell(viewMin.Y - origin.Y, cellSize.Y) - 1);
        int r1 = Math.Min(h - 1, FloorCell(viewMax.Y - origin.Y, cellSize.Y));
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
