using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Physics;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Collectibles;

/// <summary>
/// A coin. Touched, it flies to "CoinUI" beside the coin counter and counts only when it gets there, so a coin
/// still in flight at a scene change is lost.
/// </summary>
public sealed class Coin : Component
{
    const float ArrivalRange = 1f;

    public LevelManager? theLevelManager;
    public Animator? myAnimator;
    public GameObject? CoinUI;
    public bool coinTaken;
    public float collectSpeed = 24f;
    public bool ready;

    protected override void Start()
    {
        theLevelManager = FindObjectOfType<LevelManager>();
        myAnimator = GetComponent<Animator>();
        CoinUI = GameObject.Find("CoinUI");
        ready = true;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!ready || !other.gameObject.CompareTag("Player")) return;
        // A second touch while flying replays the sound and stops the spin.
        if (myAnimator != null) myAnimator.SetBool("NoRotation", coinTaken);
        if (theLevelManager != null && theLevelManager.coinSound != null) theLevelManager.coinSound.Play();
        coinTaken = true;
    }

    protected override void Update()
    {
        if (!coinTaken || CoinUI == null) return;
        var target = CoinUI.transform.position;
        PickupFlight.StepToward(transform, target, collectSpeed * Time.deltaTime);
        if (!PickupFlight.Within(transform.position, target, ArrivalRange)) return;
        if (theLevelManager != null) theLevelManager.AddCoins();
        Destroy(gameObject);
    }
}
