using Vimo.Engine;
using Vimo.Engine.Audio;

namespace Vimo.Game.Options;

/// <summary>
/// The options of one runtime, read from its data folder's options.json on first use. A runtime without a data
/// folder (a test, a tool) plays with the defaults and writes nothing.
/// </summary>
public sealed class OptionsService
{
    static readonly GameOptions Defaults = new();

    public readonly GameOptions options;
    readonly string? path;

    /// <summary>Raised after every change the player makes, once it is saved.</summary>
    public event Action? Changed;

    readonly AudioSystem audio;

    OptionsService(GameOptions options, string? path, AudioSystem audio)
    {
        this.options = options;
        this.path = path;
        this.audio = audio;
        ApplyVolumes();
    }

    public static OptionsService Of(EngineRuntime runtime)
    {
        if (runtime.GetService<OptionsService>() is { } existing) return existing;
        string? path = runtime.DataFolder is { } folder ? Path.Combine(folder, OptionsFile.FileName) : null;
        var service = new OptionsService(path != null ? OptionsFile.Load(path) : new GameOptions(), path, AudioSystem.Of(runtime));
        runtime.SetService(service);
        return service;
    }

    /// <summary>The running game's options; the defaults (not to be changed) when no game runs.</summary>
    public static GameOptions Current => EngineRuntime.CurrentOrNull is { } runtime ? Of(runtime).options : Defaults;

    /// <summary>A level starts: a run played with an assist on is marked as such.</summary>
    public void LevelStarted()
    {
        if (options.AnyAssist && !options.assistsUsed) Save();
    }

    /// <summary>A new game starts unassisted until a level is played with an assist.</summary>
    public void NewRun()
    {
        if (!options.assistsUsed) return;
        options.assistsUsed = false;
        Save();
    }

    /// <summary>Writes the options and tells whoever applies them; an assist switched on marks the run.</summary>
    public void Save()
    {
        if (options.AnyAssist) options.assistsUsed = true;
        if (path != null) OptionsFile.Save(path, options);
        ApplyVolumes();
        Changed?.Invoke();
    }

    void ApplyVolumes()
    {
        audio.SetGroupVolume(AudioGroup.Music, options.MusicFactor);
        audio.SetGroupVolume(AudioGroup.Effects, options.EffectsFactor);
    }
}
