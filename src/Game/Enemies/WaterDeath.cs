using Vimo.Engine;
using Vimo.Engine.Physics;

namespace Vimo.Game.Enemies;

/// <summary>Makes its object vanish with a splash when it touches water; it is switched off, not removed.</summary>
public sealed class WaterDeath : Component
{
    public Template? waterSplashParticles;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Water")) return;
        var t = transform;
        if (waterSplashParticles != null) Instantiate(waterSplashParticles, t.position, t.rotation);
        gameObject.SetActive(false);
    }
}
