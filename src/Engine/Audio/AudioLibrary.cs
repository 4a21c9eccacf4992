using Vimo.Engine.Content;
using Vimo.Engine.Diagnostics;

namespace Vimo.Engine.Audio;

/// <summary>
/// Sound effects from <c>content/sounds</c> and music from <c>content/music</c>, loaded by name ("coin" or
/// "coin.wav") on first use and cached. A missing or broken file logs one error and gives a silent clip of
/// that name, so the game runs on (and its "is it still playing" checks end at once) instead of crashing.
/// A name with no file goes to <see cref="Generator"/> first: the game renders its music rather than ship it.
/// </summary>
public sealed class AudioLibrary
{
    public const string SoundsFolder = "sounds", MusicFolder = "music";

    readonly string root;
    readonly Dictionary<string, AudioClip> cache = new(StringComparer.Ordinal);

    /// <summary>
    /// Makes a clip for a name (without extension) that has no file, or gives null when it cannot. Called on
    /// the main thread, once per name; the clip is cached like a loaded one.
    /// </summary>
    public Func<string, AudioClip?>? Generator { get; set; }

    public AudioLibrary(string contentRoot) => root = contentRoot ?? throw new ArgumentNullException(nameof(contentRoot));

    /// <summary>The runtime's library over the game's content folder, created on first use.</summary>
    public static AudioLibrary Of(EngineRuntime runtime)
    {
        var library = runtime.GetService<AudioLibrary>();
        if (library != null) return library;
        library = new AudioLibrary(ContentPaths.Root);
        runtime.SetService(library);
        return library;
    }

    public static AudioLibrary Current => Of(EngineRuntime.Current);

    /// <summary>A sound effect, or a track when no effect has that name.</summary>
    public AudioClip Load(string name) => Load(name, SoundsFolder, MusicFolder);

    public AudioClip LoadMusic(string name) => Load(name, MusicFolder, SoundsFolder);

    /// <summary>The silent stand-in of a missing or broken file (a clip without samples).</summary>
    public static bool IsSilentStandIn(AudioClip clip) => clip.samples == 0;

    AudioClip Load(string name, string first, string second)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        string file = Path.HasExtension(name) ? name : name + ".wav";
        string key = first + "/" + file;
        if (cache.TryGetValue(key, out AudioClip? known)) return known;

        string stem = Path.GetFileNameWithoutExtension(file);
        string? path = Existing(Path.Combine(root, first, file)) ?? Existing(Path.Combine(root, second, file));
        AudioClip clip = path != null ? Read(name, path, stem) : Generate(stem) ?? Missing(name, first, second, stem);
        cache[key] = clip;
        return clip;
    }

    static AudioClip Read(string name, string path, string stem)
    {
        try { return AudioClip.LoadWav(path); }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Sound '{name}' cannot be read ({e.Message}); it stays silent");
            return AudioClip.Silent(stem);
        }
    }

    AudioClip Missing(string name, string first, string second, string stem)
    {
        Debug.LogError($"Sound '{name}' not found in {Path.Combine(root, first)} or {Path.Combine(root, second)}; it stays silent");
        return AudioClip.Silent(stem);
    }

    AudioClip? Generate(string name)
    {
        if (Generator == null) return null;
        try { return Generator(name); }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Debug.LogError($"Sound '{name}' could not be made ({e.Message}); it stays silent");
            return AudioClip.Silent(name);
        }
    }

    static string? Existing(string path) => File.Exists(path) ? path : null;
}
