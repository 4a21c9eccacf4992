using Vimo.Engine;
using Vimo.Engine.Physics;

namespace Vimo.Game.Enemies;

/// <summary>A pool (fat, grease) that splashes wherever anything falls in.</summary>
public sealed class FatSplash : Component
{
    public Template? fatSplash;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (fatSplash != null) Instantiate(fatSplash, other.transform.position, transform.rotation);
    }
}
