using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;

namespace Vimo.Game.Caves;

/// <summary>Plays a sound whenever anything enters its area (rocks as well as the hero).</summary>
public sealed class CaveBreakSound : Component
{
    public AudioSource? caveBreakSound;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (caveBreakSound != null && caveBreakSound.isActiveAndEnabled) caveBreakSound.Play();
    }
}
