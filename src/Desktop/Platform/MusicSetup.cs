using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Diagnostics;
using Vimo.Sound.Cache;

namespace Vimo.Desktop.Platform;

/// <summary>
/// The game ships its music as notation and renders it on the player's machine: this hooks the music cache
/// into the runtime's audio library and, when asked, renders every track in the background so that a level's
/// music is ready when it starts. A track asked for before it is ready renders there and then.
/// </summary>
public sealed class MusicSetup : IDisposable
{
    /// <summary>Overrides the cache folder, so test runs with fresh data folders share one set of renderings.</summary>
    public const string CacheFolderVariable = "VIMO_MUSIC_CACHE";

    readonly MusicPrerender? prerender;

    MusicSetup(MusicCache cache, MusicPrerender? prerender)
    {
        Cache = cache;
        this.prerender = prerender;
    }

    public MusicCache Cache { get; }

    /// <summary>True once the background rendering has looked at every track (or there is none).</summary>
    public bool PrerenderFinished => prerender?.IsFinished ?? true;

    /// <param name="cacheFolder">Where renderings go; default <see cref="CacheFolderVariable"/>, else the data folder's cache.</param>
    /// <param name="prerender">Render every track in the background now (windowed play); headless runs render on demand.</param>
    public static MusicSetup Install(EngineRuntime runtime, string dataFolder, bool prerender, string? cacheFolder = null)
    {
        cacheFolder ??= Environment.GetEnvironmentVariable(CacheFolderVariable) is { Length: > 0 } fromEnvironment
            ? fromEnvironment
            : MusicCache.InDataFolder(dataFolder).Folder;
        var cache = new MusicCache(cacheFolder, Vimo.Sound.Kit.Catalog.Music()) { Warn = Warn };
        // A scene holds all its tracks but plays one: each is read or rendered when it first plays.
        AudioLibrary.Of(runtime).Generator = name => cache.Knows(name) ? AudioClip.Deferred(name, () => Clip(cache, name) ?? AudioClip.Silent(name)) : null;
        return new MusicSetup(cache, prerender ? MusicPrerender.Start(cache, Warn) : null);
    }

    // Runs on the main thread: the background only ever writes files.
    static AudioClip? Clip(MusicCache cache, string name)
    {
        if (!cache.Knows(name)) return null;
        try
        {
            return Read(cache, name);
        }
        catch (InvalidDataException e)
        {
            // Whole by its header but unreadable inside: throw it away and render once more.
            Warn($"cached music '{name}' cannot be read ({e.Message}); rendering it again");
            cache.Discard(name);
            return Read(cache, name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk costs the cache, not the music.
            Warn($"music cache unusable ({e.Message}); '{name}' plays from memory");
            return AudioClip.ReadWav(name, new MemoryStream(cache.Render(name)));
        }
    }

    static AudioClip Read(MusicCache cache, string name) => AudioClip.LoadWav(cache.Ensure(name)!, name);

    static void Warn(string message) => Debug.LogWarning(message);

    public void Dispose() => prerender?.Dispose();
}
