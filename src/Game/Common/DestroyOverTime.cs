using System.Collections;
using Vimo.Engine;

namespace Vimo.Game.Common;

/// <summary>Removes its object <see cref="lifeTime"/> seconds of game time after it starts (effects, leftovers).</summary>
public sealed class DestroyOverTime : Component
{
    public float lifeTime = 1.5f;

    protected override void Start() => StartCoroutine(DestroyAfterLifeTime());

    IEnumerator DestroyAfterLifeTime()
    {
        yield return new WaitForSeconds(lifeTime);
        Destroy(gameObject);
    }
}
