namespace Vimo.ArtKit.Backdrops;

/// <summary>Three steps of one material: the shadow, the base and the lit edge.</summary>
public readonly record struct Ramp(uint Dark, uint Body, uint Light)
{
    /// <summary>A ramp from three palette keys, dark to light: Ramp.Of(p, "GhH").</summary>
    public static Ramp Of(Palette p, string keys) => new(p[keys[0]], p[keys[1]], p[keys[2]]);
}
