using System.Collections;
using Vimo.Engine;
using Vimo.Game.Core;

namespace Vimo.Game.Enemies.Cannon;

/// <summary>The trail of a cannon shot: it sits on the hero every frame for as long as it exists (its template ends it).</summary>
public sealed class FollowPlayerBullet : Component
{
    public PlayerController? thePlayer;

    protected override void Start()
    {
        thePlayer = FindObjectOfType<PlayerController>();
        StartCoroutine(FollowPlayerCo());
    }

    public IEnumerator FollowPlayerCo()
    {
        while (true)
        {
            if (thePlayer != null) transform.position = thePlayer.transform.position;
            yield return null;
        }
    }
}
