/*
 * Builds the game objects of a map from its plan in three passes. Run first lets BuildLayers walk
 * the layer tree and create the layer objects, tile renderers and placed objects; then Apply sets
 * the planned values on the placed objects; last, the collider hook receives the collected grids.
 * The passes share byId and grids, which go into the MapBuildResult themselves, so a second Run
 * would add to the same collections.
 */
using Microsoft.Xna.Framework;

namespace Vimo.Engine.Maps;

/// <summary>One build of a checked map; runs inside a spawn batch (see <see cref="MapSceneBuilder"/>).</summary>
internal sealed class MapBuildSession
{
    readonly MapBuildPlan plan;
    readonly MapBuildHooks hooks;
    readonly TiledMap map;
    readonly TileTable tiles;
    readonly List<GameObject> roots = new();
    readonly List<(MapLayer, GameObject)> layerObjects = new();
    readonly Dictionary<int, GameObject> byId = new();
    readonly List<(GameObject, TileCollisionGrid)> grids = new();
    readonly List<IMapSortable> sortables = new();
    /// <summary>
    /// Counts layers depth first over the whole tree, groups and object layers included. A group
    /// holding one tile layer, followed by another tile layer, gives 0, 1 and 2.
    /// </summary>
    int layerOrder;

    public MapBuildSession(MapBuildPlan plan, MapBuildHooks hooks)
    {
        this.plan = plan;
        this.hooks = hooks;
        map = plan.map;
        tiles = new TileTable(map, hooks.TextureFor);
    }

    public MapBuildResult Run()
    {
        BuildLayers(map.layers, null, Vector2.One, 1f, true);
        // References are resolved only now because an object may point to one in a later layer,
        // which has no entry in byId until BuildLayers returns.
        foreach (var (id, objectPlan) in plan.objects) Apply(objectPlan, byId[id]);
        // Colliders last: by now every layer object carries its tag and physics layer.
        if (hooks.colliderFactory != null)
            foreach (var (layerObject, grid) in grids) hooks.colliderFactory(layerObject, grid);
        return new MapBuildResult(map, roots, layerObjects, byId, grids);
    }

    /// <summary>
    /// The last three parameters carry the combined values of the enclosing groups: a tile layer of
    /// opacity 0.5 in a group of 0.5 is set up with 0.25, and a hidden group hides the layers
    /// beneath it.
    /// </summary>
    void BuildLayers(IReadOnlyList<MapLayer> layers, Transform? parent, Vector2 parallax, float opacity, bool shown)
    {
        foreach (var layer in layers)
        {
            var go = new GameObject(layer.name);
            if (parent != null) go.transform.SetParent(parent, false);
            else roots.Add(go);
            layerObjects.Add((layer, go));
            var settings = plan.layers[layer];
            if (settings.tag != null) go.tag = settings.tag;
            if (settings.physicsLayer.HasValue) go.layer = settings.physicsLayer.Value;

            // Map offsets run downwards in pixels and the world upwards in units, hence the
            // flipped sign and the division.
            var offset = new Vector2(layer.offset.X, -layer.offset.Y) / TiledMap.PixelsPerUnit;
            // The counter advances even when the layer sets its own sortingOrder, so an override
            // does not shift the defaults of later layers.
            int order = layerOrder++;
            bool layerShown = shown && layer.visible;
            switch (layer)
            {
                case GroupLayer group:
                    go.transform.localPosition = new Vector3(offset, 0);
                    BuildLayers(group.layers, go.transform, parallax * group.parallax, opacity * group.opacity, layerShown);
                    break;
                // With a map 320 pixels high and a layer of 10 rows of 16 pixels, the bottom lies
                // 320 - 160 = 160 pixels up; a layer as tall as the map gets 0.
                case TileLayer tileLayer:
                    // The layer's object sits on its bottom-left corner; a layer shorter than the map hangs from the top.
                    float bottom = (map.pixelHeight - tileLayer.height * map.tileHeight) / TiledMap.PixelsPerUnit;
                    go.transform.localPosition = new Vector3(offset + new Vector2(0, bottom), 0);
                    BuildTileLayer(tileLayer, go, settings.sortingOrder ?? order, parallax * layer.parallax, opacity * layer.opacity, layerShown);
                    break;
                case ObjectLayer objects:
                    go.transform.localPosition = new Vector3(offset, 0);
                    // The objects of a hidden layer are still built, under an inactive parent, so
                    // references to them and the Apply pass find them in byId.
                    if (!layerShown) go.SetActive(false);
                    foreach (var obj in objects.objects) byId[obj.id] = BuildObject(plan.objects[obj.id], go.transform);
                    break;
            }
        }
    }

    void BuildTileLayer(TileLayer layer, GameObject go, int sortingOrder, Vector2 parallax, float opacity, bool shown)
    {
        var renderer = go.AddComponent<TileLayerRenderer>();
        renderer.Setup(map, layer, tiles, parallax, opacity);
        renderer.sortingOrder = sortingOrder;
        // Only the renderer is switched off; the grid below is still collected, so a hidden tile
        // layer can still get colliders.
        renderer.enabled = shown;
        // This is the world position, so the layer and its parent groups must be placed before
        // this method is called.
        var p = go.transform.position;
        var grid = TileCollisionGrid.FromLayer(map, layer, new Vector2(p.X, p.Y));
        if (grid.Contains(TileCollisionKind.Solid) || grid.Contains(TileCollisionKind.OneWay)) grids.Add((go, grid));
    }

    static GameObject BuildObject(MapObjectPlan objectPlan, Transform parent)
    {
        var obj = objectPlan.source;
        // An object without a name takes its class name; a marker has neither and becomes
        // "MapObject" below.
        string name = obj.name.Length > 0 ? obj.name : obj.className;
        GameObject go;
        if (objectPlan.template != null) go = objectPlan.template.Build(name, null, null, parent);
        else
        {
            go = new GameObject(name.Length > 0 ? name : "MapObject");
            go.transform.SetParent(parent, false);
        }
        go.transform.localPosition = new Vector3(obj.worldPosition, 0);
        // A zero rotation is not written, so whatever rotation the template built stays.
        if (obj.worldRotation != 0f) go.transform.localRotation = obj.worldRotation;
        if (!obj.visible) go.SetActive(false);
        return go;
    }

    void Apply(MapObjectPlan objectPlan, GameObject go)
    {
        foreach (var a in objectPlan.assignments)
        {
            if (a.isReference) a.property.Set(go, byId[a.referenceId]);
            else a.property.Set(go, a.value!);
        }
        if (objectPlan.tag != null) go.tag = objectPlan.tag;
        if (objectPlan.layer.HasValue) go.layer = objectPlan.layer.Value;
        if (objectPlan.sortingOrder.HasValue)
        {
            // The list is reused from object to object, so it is emptied before each search.
            sortables.Clear();
            go.GetComponentsInChildren(sortables, true);
            foreach (var s in sortables) s.sortingOrder = objectPlan.sortingOrder.Value;
        }
    }
}
