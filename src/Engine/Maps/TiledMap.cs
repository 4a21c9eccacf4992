using Microsoft.Xna.Framework;

namespace Vimo.Engine.Maps;

/// <summary>A loaded, checked map: every gid has a tileset, object ids are unique and every object reference resolves.</summary>
public sealed class TiledMap
{
    public const float PixelsPerUnit = 16f;

    /// <summary>The file it was read from (full path).</summary>
    public string file { get; init; } = "";

    /// <summary>Size in tiles.</summary>
    public int width { get; init; }
    public int height { get; init; }
    public int tileWidth { get; init; }
    public int tileHeight { get; init; }

    public MapProperties properties { get; init; } = MapProperties.Empty;

    /// <summary>The point (map pixels) where layers with parallax sit as if they had none, when the camera is centred on it.</summary>
    public Vector2 parallaxOrigin { get; init; }

    /// <summary>Top-level layers in file order (bottom to top as drawn).</summary>
    public IReadOnlyList<MapLayer> layers { get; init; } = Array.Empty<MapLayer>();

    /// <summary>Tilesets by ascending first gid.</summary>
    public IReadOnlyList<Tileset> tilesets { get; init; } = Array.Empty<Tileset>();

    public int pixelWidth => width * tileWidth;
    public int pixelHeight => height * tileHeight;

    /// <summary>The map's size in world units.</summary>
    public Vector2 worldSize => new(pixelWidth / PixelsPerUnit, pixelHeight / PixelsPerUnit);

    /// <summary>Map pixels (y down from the top-left) to world units (y up from the bottom-left).</summary>
    public Vector2 ToWorld(Vector2 pixel) => new(pixel.X / PixelsPerUnit, (pixelHeight - pixel.Y) / PixelsPerUnit);

    /// <summary>The tileset that holds a gid (flip flags ignored), or null for an empty cell.</summary>
    public Tileset? TilesetOf(uint gid)
    {
        uint tile = Gid.Tile(gid);
        if (tile == 0) return null;
        for (int i = tilesets.Count - 1; i >= 0; i--)
            if (tile >= tilesets[i].firstGid) return tilesets[i].ContainsGid(tile) ? tilesets[i] : null;
        return null;
    }

    /// <summary>Every layer, groups included, depth first in file order.</summary>
    public IEnumerable<MapLayer> AllLayers() => Flatten(layers);

    static IEnumerable<MapLayer> Flatten(IReadOnlyList<MapLayer> list)
    {
        foreach (var layer in list)
        {
            yield return layer;
            if (layer is GroupLayer g)
                foreach (var inner in Flatten(g.layers)) yield return inner;
        }
    }

    /// <summary>Every object of every object layer, in file order.</summary>
    public IEnumerable<MapObject> AllObjects()
    {
        foreach (var layer in AllLayers())
            if (layer is ObjectLayer o)
                foreach (var obj in o.objects) yield return obj;
    }

    public MapLayer? FindLayer(string name)
    {
        foreach (var layer in AllLayers())
            if (layer.name == name) return layer;
        return null;
    }
}
