using System.Collections;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Collectibles;

/// <summary>An extra life: touched, it flies to "LivesText" and gives its lives on arrival (tested every second frame).</summary>
public sealed class ExtraLife : Component
{
    const float ArrivalRange = 1f;

    public int livesToGive = 1;
    public LevelManager? theLevelManager;
    public AudioSource? pickUpExtraLife;
    public GameObject? livesText;
    public bool lifeTaken;
    public float collectSpeed = 24f;

    bool given;

    protected override void Start()
    {
        theLevelManager = FindObjectOfType<LevelManager>();
        livesText = GameObject.Find("LivesText");
        pickUpExtraLife = GetComponent<AudioSource>();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Only the first touch counts: two arrival checks running side by side would give two lives.
        if (lifeTaken || !other.gameObject.CompareTag("Player")) return;
        if (pickUpExtraLife != null) pickUpExtraLife.Play();
        lifeTaken = true;
        StartCoroutine(ExtraLifeCo());
    }

    protected override void Update()
    {
        if (lifeTaken && livesText != null)
            PickupFlight.StepToward(transform, livesText.transform.position, collectSpeed * Time.deltaTime);
    }

    IEnumerator ExtraLifeCo()
    {
        while (!given)
        {
            yield return null;
            if (livesText != null && PickupFlight.Within(transform.position, livesText.transform.position, ArrivalRange))
            {
                given = true;
                if (theLevelManager != null) theLevelManager.AddLives(livesToGive);
                Destroy(gameObject);
            }
            yield return null;
        }
    }
}
