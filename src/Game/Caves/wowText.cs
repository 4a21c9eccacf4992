/*
 * Moves its object up in small steps for as long as it exists, giving the sprite a new random
 * opaque colour at each step; Start launches the endless coroutine that does both.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Rendering;

namespace Vimo.Game.Caves;

/// <summary>The flickering word that rises from an artefact pickup; its template removes it after a while.</summary>
public sealed class wowText : Component
{
    const float RiseStep = 0.2f;

    static readonly WaitForSeconds stepTime = new(0.08f);

    public SpriteRenderer? mySpriteRenderer;

    protected override void Start()
    {
        mySpriteRenderer ??= GetComponent<SpriteRenderer>();
        StartCoroutine(WowTextCo());
    }

    IEnumerator WowTextCo()
    {
        while (true)
        {
            // 0.2 units every 0.08 seconds is about 2.5 units a second.
            transform.position += new Vector3(0f, RiseStep, 0f);
            if (mySpriteRenderer != null)
                mySpriteRenderer.color = new Color(Rand.Range(0f, 1f), Rand.Range(0f, 1f), Rand.Range(0f, 1f), 1f);
            yield return stepTime;
        }
    }
}
