namespace Vimo.Engine.Camera;

/// <summary>The shake presets by name. <see cref="CreateDefaults"/> holds the four the game plays.</summary>
public sealed class ShakePresetLibrary
{
    readonly Dictionary<string, ShakePreset> presets = new(StringComparer.Ordinal);

    /// <summary>Adds a preset or replaces the one with the same name.</summary>
    public void Register(ShakePreset preset)
    {
        ArgumentNullException.ThrowIfNull(preset);
        if (preset.Strength < 0 || preset.Duration <= 0 || preset.Frequency <= 0 || preset.Decay < 0)
            throw new ArgumentException($"shake preset '{preset.Name}' needs strength ≥ 0, duration > 0, frequency > 0 and decay ≥ 0", nameof(preset));
        presets[preset.Name] = preset;
    }

    public bool TryGet(string name, out ShakePreset preset) => presets.TryGetValue(name, out preset!);

    /// <summary>Sizes that read well at 16 px per unit: a small blast twitches the view by about a pixel, a big one by five or six.</summary>
    public static ShakePresetLibrary CreateDefaults()
    {
        var library = new ShakePresetLibrary();
        library.Register(new ShakePreset("VimoSmallExplosion", 0.08f, 0.2f, 30f, 1f));
        library.Register(new ShakePreset("VimoMediumExplosion", 0.18f, 0.35f, 28f, 1f));
        library.Register(new ShakePreset("VimoBigExplosion", 0.35f, 0.6f, 25f, 1.5f));
        library.Register(new ShakePreset("VimoRespawn", 0.12f, 0.3f, 20f, 1f));
        return library;
    }
}
