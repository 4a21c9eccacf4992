namespace Vimo.Engine.Effects;

/// <summary>
/// One step of a fade: what changes now (master volume by a step, the pixelation's block count set or moved,
/// the overlay's alpha), then whether the fade waits its step time before the next.
/// </summary>
public readonly record struct FadeStep(
    float? Volume = null, float? Blocks = null, float? AddBlocks = null, float? Alpha = null, bool Wait = true);
