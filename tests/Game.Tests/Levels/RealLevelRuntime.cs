using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Game.Authoring;
using Vimo.Game.Scenes.Registry;
using Vimo.Game.Services;

namespace Vimo.Game.Tests.Levels;

/// <summary>
/// A runtime with the game's real build list, its music standing in silent (the game renders it at run time; every
/// other sound still has to be a file) and a data folder of its own with an empty remote configuration, so the
/// store services a level starts find what they look for. Removed with its folder when disposed.
/// </summary>
internal sealed class RealLevelRuntime : IDisposable
{
    static readonly HashSet<string> tracks = Vimo.Sound.Kit.Catalog.Music().Select(r => r.Name).ToHashSet();

    public readonly EngineRuntime Runtime = new();
    readonly string folder = Directory.CreateTempSubdirectory("vimo-level-").FullName;

    /// <param name="maps">Scenes built from other map files (see <see cref="GameScenes.Register"/>).</param>
    public RealLevelRuntime(IReadOnlyDictionary<string, string>? maps = null)
    {
        File.WriteAllText(Path.Combine(folder, RemoteConfigClient.FileName), "{}");
        Runtime.DataFolder = folder;
        GameScenes.Register(Runtime, maps);
        AudioLibrary.Of(Runtime).Generator = name => tracks.Contains(name) ? AudioClip.Silent(name) : null;
    }

    /// <summary>The threats of <paramref name="level"/> as the game builds it.</summary>
    public static List<Threat> Threats(string level, LevelReachability grid)
    {
        using var real = new RealLevelRuntime();
        real.Load(level);
        return LevelThreats.Read(grid);
    }

    public void Load(string scene)
    {
        Assert.True(Runtime.LoadSceneNow(scene), $"{scene} did not load");
        Runtime.Frame(1f / 60f);
    }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) Runtime.Frame(1f / 60f);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
