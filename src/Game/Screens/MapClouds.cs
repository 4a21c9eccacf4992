using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;

namespace Vimo.Game.Screens;

/// <summary>A cloud drifting left across the map by a fixed step every second frame, wrapping round at the left edge.</summary>
public sealed class MapClouds : Component
{
    const float LeftEdge = -16f;
    const float RightEdge = 16f;

    public float speed = 1f;
    public float initialSpeed;

    protected override void Start()
    {
        initialSpeed = speed;
        DrawSpeed();
        StartCoroutine(MapCloudsCo());
    }

    void DrawSpeed() => speed = initialSpeed * Rand.Range(0.8f, 1.2f) / 20f;

    // One routine that loops stands for the routine restarting itself: the same step every second frame, without
    // a new routine object each time.
    public IEnumerator MapCloudsCo()
    {
        while (true)
        {
            yield return null;
            Step();
            yield return null;
        }
    }

    void Step()
    {
        Vector3 p = transform.position;
        if (p.X < LeftEdge)
        {
            p.X = RightEdge;
            DrawSpeed();
        }
        else p.X -= speed;
        transform.position = new Vector3(p.X, p.Y, 0f);
    }
}
