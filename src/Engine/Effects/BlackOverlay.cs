namespace Vimo.Engine.Effects;

/// <summary>
/// A full-screen black layer for fades: over the world and the UI (the default, so a fade hides menus too),
/// or over the world only with <see cref="coversUi"/> off. It is a component rather than a service so it
/// lives and dies with its scene: put one on the level kit's camera or a kept object, and the game finds it with
/// <c>FindObjectOfType&lt;BlackOverlay&gt;()</c>. The renderer uses the first active, enabled one.
/// </summary>
public sealed class BlackOverlay : Component
{
    float alphaValue;

    /// <summary>0 = clear, 1 = black; values outside are clamped.</summary>
    public float alpha
    {
        get => alphaValue;
        set => alphaValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool coversUi = true;
}
