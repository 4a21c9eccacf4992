using Microsoft.Xna.Framework;
using Vimo.Engine;

namespace Vimo.Game.Common;

/// <summary>
/// Makes its object tremble while the shake lasts. The jolts add up, so the object wanders a little and stays
/// where the trembling ends.
/// </summary>
public sealed class ShakeObject : Component
{
    public float shakeAmount;
    public Vector3 shakeActive;
    public float shakeDecay = 1f;

    protected override void Update()
    {
        if (shakeAmount <= 0f) return;
        shakeActive = new Vector3(Rand.Range(-shakeAmount, shakeAmount), Rand.Range(-shakeAmount, shakeAmount), 0f);
        shakeAmount -= shakeDecay * Time.deltaTime;
        if (shakeAmount <= 0f) shakeActive = Vector3.Zero;
        transform.position += shakeActive;
    }
}
