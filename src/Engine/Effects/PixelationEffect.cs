namespace Vimo.Engine.Effects;

/// <summary>
/// Coarsens the world picture: it is drawn down to <see cref="BlockCount"/> blocks across
/// (and BlockCount / aspect down) with point sampling, then back up. 0 or less is off.
/// The renderer uses the first enabled one.
/// </summary>
public sealed class PixelationEffect : Component
{
    public float BlockCount;

    public bool isActive => BlockCount > 0 && isActiveAndEnabled;
}
