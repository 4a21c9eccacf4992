namespace Vimo.ArtKit.Enemies;

/// <summary>
/// One pose of a two-legged walk seen from the side: where each foot is (x offset from the hips,
/// lift off the ground), how far the body bobs down and how the arms swing.
/// </summary>
public readonly record struct Stride(float FrontFoot, int FrontLift, float BackFoot, int BackLift, int Bob, float Swing)
{
    /// <summary>Contact, passing, contact with the legs swapped, passing: the four-frame walk.</summary>
    public static readonly Stride[] Walk =
    [
        new(2.5f, 0, -2.5f, 0, 1, 1f),
        new(0.5f, 0, 0f, 2, 0, 0f),
        new(-2.5f, 0, 2.5f, 0, 1, -1f),
        new(0f, 2, 0.5f, 0, 0, 0f),
    ];
}
