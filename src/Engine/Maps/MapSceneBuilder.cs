using Microsoft.Xna.Framework;
using Vimo.Engine.Diagnostics;

namespace Vimo.Engine.Maps;

/// <summary>
/// Builds the objects of a map into the active scene, in one spawn batch (every Awake sees the whole map):
/// <list type="bullet">
/// <item>each layer becomes an object named after it, groups the parents of their layers; layer offsets move them;
/// layer properties "tag" and "layer" (a physics layer name) go onto the layer's object;</item>
/// <item>a tile layer gets a <see cref="TileLayerRenderer"/> (sorting order = the layer's place in the map, or its
/// "sortingOrder" property) and, when some of its cells collide, its <see cref="TileCollisionGrid"/> goes to
/// <see cref="ColliderFactory"/>;</item>
/// <item>each map object becomes an object with its map name: its class names a template, its custom properties set
/// the template's declared values, object references resolve to the built objects; objects without a class are
/// plain markers.</item>
/// </list>
/// Visibility: hidden tile layers are not drawn but still collide; hidden object layers and hidden objects are
/// built inactive.
/// </summary>
public static class MapSceneBuilder
{
    /// <summary>Makes colliders for tile layers, per runtime: merged static rectangles unless replaced. Null: tiles do not collide.</summary>
    public static TileColliderFactory? ColliderFactory
    {
        get => MapBuildHooks.Of(EngineRuntime.Current).colliderFactory;
        set => MapBuildHooks.Of(EngineRuntime.Current).colliderFactory = value;
    }

    /// <summary>Checks the map against the registered templates without building anything.</summary>
    /// <exception cref="MapLoadException">An unknown class or a value that does not fit its property.</exception>
    public static void Check(TiledMap map) => MapBuildPlan.Make(map, EngineRuntime.Current.Templates);

    /// <summary>Checks, then builds. A map that fails the check builds nothing.</summary>
    /// <exception cref="MapLoadException">As <see cref="Check"/>.</exception>
    public static MapBuildResult Build(TiledMap map) => Build(MapBuildPlan.Make(map, EngineRuntime.Current.Templates));

    /// <summary>Builds the map, or logs why it cannot and builds nothing.</summary>
    public static bool TryBuild(TiledMap map, out MapBuildResult? result)
    {
        MapBuildPlan plan;
        try
        {
            plan = MapBuildPlan.Make(map, EngineRuntime.Current.Templates);
        }
        catch (MapLoadException e)
        {
            Debug.LogError(e.Message);
            result = null;
            return false;
        }
        result = Build(plan);
        return true;
    }

    /// <summary>Reads the map file and builds it, or logs why it cannot and builds nothing.</summary>
    public static bool TryBuild(string mapPath, out MapBuildResult? result)
    {
        TiledMap map;
        try
        {
            map = TiledMapReader.Read(mapPath);
        }
        catch (MapLoadException e)
        {
            Debug.LogError(e.Message);
            result = null;
            return false;
        }
        return TryBuild(map, out result);
    }

    internal static MapBuildResult Build(MapBuildPlan plan)
    {
        var runtime = EngineRuntime.Current;
        var session = new MapBuildSession(plan, MapBuildHooks.Of(runtime));
        runtime.Objects.BeginBatch();
        try
        {
            return session.Run();
        }
        finally
        {
            runtime.Objects.EndBatch();
        }
    }
}
