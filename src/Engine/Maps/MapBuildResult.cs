namespace Vimo.Engine.Maps;

/// <summary>What a map build made: the layer objects, the objects by map id, and the collision grids.</summary>
public sealed class MapBuildResult
{
    readonly Dictionary<int, GameObject> byId;
    readonly List<(MapLayer layer, GameObject gameObject)> layerObjects;
    readonly List<(GameObject layerObject, TileCollisionGrid grid)> grids;

    internal MapBuildResult(TiledMap map, List<GameObject> roots, List<(MapLayer, GameObject)> layers,
        Dictionary<int, GameObject> byId, List<(GameObject, TileCollisionGrid)> grids)
    {
        this.map = map;
        this.roots = roots;
        layerObjects = layers;
        this.byId = byId;
        this.grids = grids;
    }

    public TiledMap map { get; }

    /// <summary>The objects of the top-level layers, in map order.</summary>
    public IReadOnlyList<GameObject> roots { get; }

    /// <summary>Every tile layer with collision and its grid.</summary>
    public IReadOnlyList<(GameObject layerObject, TileCollisionGrid grid)> collisionGrids => grids;

    /// <summary>The object built for map object <paramref name="id"/>, or null.</summary>
    public GameObject? ObjectById(int id) => byId.TryGetValue(id, out var go) ? go : null;

    /// <summary>The object of the first layer (or group) with this name, or null.</summary>
    public GameObject? LayerObject(string name)
    {
        foreach (var (layer, go) in layerObjects)
            if (layer.name == name) return go;
        return null;
    }

    /// <summary>The object built for the first map object with this name (markers such as "Spawn"), or null.</summary>
    public GameObject? FindObject(string name)
    {
        foreach (var obj in map.AllObjects())
            if (obj.name == name) return ObjectById(obj.id);
        return null;
    }
}
