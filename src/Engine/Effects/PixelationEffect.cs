namespace Vimo.Engine.Effects;

/// <summary>
/// Coarsens the world picture: it is drawn down to <see cref="BlockCount"/> blocks across
/// (and BlockCount / aspect down) with point sampling, then back up. 0 or less is off.
/// Like <see cref="BlackOverlay"/> it is a component the game finds with <c>FindObjectOfType</c>;
/// the renderer uses the first active, enabled one.
/// </summary>
public sealed class PixelationEffect : Component
{
    public float BlockCount;

    public bool isActive => BlockCount > 0 && isActiveAndEnabled;
}
