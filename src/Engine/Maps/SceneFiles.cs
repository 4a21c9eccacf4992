using Vimo.Engine.Rendering;

namespace Vimo.Engine.Maps;

/// <summary>
/// The files a running scene was made from, for a designer's watch: its map, the map's tilesets and their
/// images, and the sprite sheets loaded so far (image and atlas). Full paths.
/// </summary>
public static class SceneFiles
{
    /// <summary>The files of the scene; a map that cannot be read now gives just the map file.</summary>
    public static List<string> Of(EngineRuntime runtime, string sceneName)
    {
        var files = new List<string>();
        if (MapScenes.MapFileOf(runtime, sceneName) is { } map)
        {
            files.Add(map);
            try
            {
                foreach (var set in TiledMapReader.Read(map).tilesets)
                {
                    if (set.sourceFile.Length > 0) files.Add(Path.GetFullPath(set.sourceFile));
                    if (set.imagePath.Length > 0) files.Add(Path.GetFullPath(set.imagePath));
                }
            }
            catch (MapLoadException) { }
        }
        if (runtime.GetService<AtlasLibrary>() is { } atlases)
            foreach (var atlas in atlases.loaded)
            {
                if (atlas.sourcePath != null) files.Add(Path.GetFullPath(atlas.sourcePath));
                if (atlas.texture.path != null) files.Add(Path.GetFullPath(atlas.texture.path));
            }
        return files.Distinct(StringComparer.Ordinal).ToList();
    }

    /// <summary>Marks every texture drawn from <paramref name="imagePath"/> as changed; false when none is.</summary>
    public static bool ImageChanged(EngineRuntime runtime, string imagePath)
    {
        bool any = false;
        foreach (var texture in MapBuildHooks.Of(runtime).TexturesFrom(imagePath))
        {
            texture.MarkChanged();
            any = true;
        }
        if (runtime.GetService<AtlasLibrary>() is { } atlases)
            foreach (var atlas in atlases.loaded)
                if (atlas.texture.path != null && string.Equals(Path.GetFullPath(atlas.texture.path), imagePath, StringComparison.Ordinal))
                {
                    atlas.texture.MarkChanged();
                    any = true;
                }
        return any;
    }
}
