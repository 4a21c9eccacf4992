using Vimo.Engine.Rendering;

namespace Vimo.Engine.Maps;

/// <summary>What map builds of one runtime share: the collider hook and the tileset textures by image path.</summary>
internal sealed class MapBuildHooks
{
    public TileColliderFactory? colliderFactory = MapTileColliders.Build;

    // Shared across builds so that reloading a level reuses the renderer's GPU copy of each tileset.
    readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);

    public Texture TextureFor(Tileset set)
    {
        if (!textures.TryGetValue(set.imagePath, out var texture) || texture.width != set.imageWidth || texture.height != set.imageHeight)
        {
            texture = new Texture(set.name, set.imagePath, set.imageWidth, set.imageHeight);
            textures[set.imagePath] = texture;
        }
        return texture;
    }

    /// <summary>The tileset textures made from the image at <paramref name="imagePath"/> (full path).</summary>
    public IEnumerable<Texture> TexturesFrom(string imagePath)
    {
        foreach (var (path, texture) in textures)
            if (string.Equals(Path.GetFullPath(path), imagePath, StringComparison.Ordinal)) yield return texture;
    }

    public static MapBuildHooks Of(EngineRuntime runtime)
    {
        var hooks = runtime.GetService<MapBuildHooks>();
        if (hooks == null)
        {
            hooks = new MapBuildHooks();
            runtime.SetService(hooks);
        }
        return hooks;
    }
}
