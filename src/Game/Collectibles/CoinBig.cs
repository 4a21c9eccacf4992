using System.Collections;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Core;

namespace Vimo.Game.Collectibles;

/// <summary>A big coin: touched, it turns into a stream of ten coins dropped on the hero, one every three frames.</summary>
public sealed class CoinBig : Component
{
    const int CoinsGiven = 10;

    public Template? coin;
    public PlayerController? thePlayer;
    public SpriteRenderer? theSpriteRenderer;

    // The hero's second collider or a re-entry would start a second stream.
    bool started;

    protected override void Start()
    {
        thePlayer = FindObjectOfType<PlayerController>();
        theSpriteRenderer = GetComponent<SpriteRenderer>();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (started || !other.gameObject.CompareTag("Player")) return;
        started = true;
        if (theSpriteRenderer != null) theSpriteRenderer.enabled = false;
        StartCoroutine(CreateCoin());
    }

    IEnumerator CreateCoin()
    {
        yield return null;
        int created = 0;
        while (true)
        {
            if (thePlayer == null) break;
            yield return null;
            if (coin != null) Instantiate(coin, thePlayer.transform.position, transform.rotation);
            yield return null;
            created++;
            if (created >= CoinsGiven) break;
            yield return null;
        }
        Destroy(gameObject);
    }
}
