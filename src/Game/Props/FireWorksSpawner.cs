/*
 * Keeps an endless chain going: Start queues the first launch, the coroutine waits and calls
 * SpawnFireworks, and that draws a new pause and starts the next coroutine.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;

namespace Vimo.Game.Props;

/// <summary>Launches rockets one after another, at random spots around it, for as long as it exists.</summary>
public sealed class FireWorksSpawner : Component
{
    const float Spread = 5f;
    const float LongestPause = 1.2f;

    public float timer = 0.8f;
    public Template? fireWorks;

    protected override void Start()
    {
        timer = 0.8f;
        StartCoroutine(SpawnFireworksCo());
    }

    IEnumerator SpawnFireworksCo()
    {
        yield return new WaitForSeconds(timer);
        SpawnFireworks();
    }

    public void SpawnFireworks()
    {
        Vector3 at = transform.position;
        if (fireWorks != null) Instantiate(fireWorks, new Vector3(at.X + Rand.Range(-Spread, Spread), at.Y, 0f));
        // Must be set before the next coroutine starts, since that reads timer for its wait.
        timer = Rand.Range(0f, LongestPause);
        StartCoroutine(SpawnFireworksCo());
    }
}
