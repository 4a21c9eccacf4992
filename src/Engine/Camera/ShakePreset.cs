namespace Vimo.Engine.Camera;

/// <summary>
/// A named camera shake. <paramref name="Strength"/> is the largest offset per axis in world units (1 px = 1/16 u),
/// <paramref name="Duration"/> in seconds, <paramref name="Frequency"/> new jolts per second (the offset glides
/// between them), <paramref name="Decay"/> the fade curve: the strength falls as (1 − t/duration)^decay, so 0 keeps
/// it full to the end, 1 fades linearly, 2 dies off fast.
/// </summary>
public sealed record ShakePreset(string Name, float Strength, float Duration, float Frequency, float Decay);
