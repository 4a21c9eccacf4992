using Vimo.Engine.Content;

namespace Vimo.Engine.Rendering;

/// <summary>
/// The atlases of one runtime, loaded from the sprites folder on first use and kept by name,
/// so every object drawing from "hero" shares one texture.
/// </summary>
public sealed class AtlasLibrary
{
    readonly Dictionary<string, SpriteAtlas> atlases = new(StringComparer.Ordinal);

    /// <summary>The folder holding <c>NAME.png</c> and <c>NAME.atlas.json</c>.</summary>
    public string folder { get; }

    public AtlasLibrary(string folder) => this.folder = folder;

    /// <summary>The current runtime's library (made on first use, over <c>content/sprites</c>).</summary>
    public static AtlasLibrary Current
    {
        get
        {
            var runtime = EngineRuntime.Current;
            var library = runtime.GetService<AtlasLibrary>();
            if (library == null)
            {
                library = new AtlasLibrary(ContentPaths.Get("sprites"));
                runtime.SetService(library);
            }
            return library;
        }
    }

    /// <summary>The atlas of that name, loaded now if needed. Load errors name the file and the field.</summary>
    public SpriteAtlas Get(string atlasName)
    {
        if (atlases.TryGetValue(atlasName, out var atlas)) return atlas;
        atlas = SpriteAtlas.Load(Path.Combine(folder, atlasName + ".atlas.json"));
        atlases[atlasName] = atlas;
        return atlas;
    }

    /// <summary>
    /// Reads a loaded atlas again from its file (a designer saved it); objects made from now on draw from the new one.
    /// A file that does not read throws as <see cref="Get"/> does and leaves the old atlas in place.
    /// </summary>
    public SpriteAtlas Reload(string atlasName)
    {
        if (!atlases.TryGetValue(atlasName, out var old) || old.sourcePath == null) return Get(atlasName);
        var atlas = SpriteAtlas.Load(old.sourcePath, old.texture);
        if (atlas.texture == old.texture) atlas.texture.MarkChanged();
        atlases[atlasName] = atlas;
        return atlas;
    }

    /// <summary>The atlases loaded so far.</summary>
    public IEnumerable<SpriteAtlas> loaded => atlases.Values;

    /// <summary>Registers an atlas made in code (generated art, test fixtures) under its name.</summary>
    public void Add(SpriteAtlas atlas) => atlases[atlas.name] = atlas;

    /// <summary>Shortcut for <c>Get(atlas).GetSprite(sprite)</c>.</summary>
    public Sprite GetSprite(string atlasName, string spriteName) => Get(atlasName).GetSprite(spriteName);
}
