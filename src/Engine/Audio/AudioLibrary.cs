using Vimo.Engine.Content;
using Vimo.Engine.Diagnostics;

namespace Vimo.Engine.Audio;

/// <summary>
/// Sound effects from <c>content/sounds</c> and music from <c>content/music</c>, loaded by name ("coin" or
/// "coin.wav") on first use and cached. A missing or broken file logs one error and gives a silent clip of
/// that name, so the game runs on (and its "is it still playing" checks end at once) instead of crashing.
/// </summary>
public sealed class AudioLibrary
{
    public const string SoundsFolder = "sounds", MusicFolder = "music";

    readonly string root;
    readonly Dictionary<string, AudioClip> cache = new(StringComparer.Ordinal);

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

        AudioClip clip;
        string? path = Existing(Path.Combine(root, first, file)) ?? Existing(Path.Combine(root, second, file));
        if (path == null)
        {
            Debug.LogError($"Sound '{name}' not found in {Path.Combine(root, first)} or {Path.Combine(root, second)}; it stays silent");
            clip = AudioClip.Silent(Path.GetFileNameWithoutExtension(file));
        }
        else
        {
            try { clip = AudioClip.LoadWav(path); }
            catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"Sound '{name}' cannot be read ({e.Message}); it stays silent");
                clip = AudioClip.Silent(Path.GetFileNameWithoutExtension(file));
            }
        }
        cache[key] = clip;
        return clip;
    }

    static string? Existing(string path) => File.Exists(path) ? path : null;
}
