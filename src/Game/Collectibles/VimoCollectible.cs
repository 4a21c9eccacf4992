using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Engine.UI;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Collectibles;

/// <summary>
/// One letter of the hero's name lying in the level. Touched, it flies to its slot in the HUD and fills it.
/// A letter already taken in this visit (before a cave trip) does not come back.
/// </summary>
public sealed class VimoCollectible : Component
{
    const float ArrivalRange = 0.1f;

    static readonly string[] slotNames = ["Vimo0", "Vimo1", "Vimo2", "Vimo3"];

    public GameManager? gameManager;
    public int myIndex;
    public LevelManager? theLevelManager;
    public GameObject? vimoPlaceholder;
    public bool vimoTaken;
    public float collectSpeed = 25f;
    public AudioSource? pickUpExtraVimo;

    protected override void Start()
    {
        gameManager = FindObjectOfType<GameManager>();
        theLevelManager = FindObjectOfType<LevelManager>();
        pickUpExtraVimo = GetComponent<AudioSource>();
        if (gameManager != null && IsTaken(gameManager, myIndex)) gameObject.SetActive(false);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Only the first touch counts: the hero's body and his trigger area both reach the letter at once.
        if (vimoTaken || !other.gameObject.CompareTag("Player") || gameManager == null) return;
        if (myIndex >= 0 && myIndex < gameManager.vimo.Length) gameManager.SetCollectedVimoLetters(myIndex);
        // Any index past the third goes to the last slot.
        vimoPlaceholder = GameObject.Find(slotNames[myIndex is >= 0 and <= 2 ? myIndex : 3]);
        vimoTaken = true;
        pickUpExtraVimo?.Play();
    }

    protected override void Update()
    {
        if (!vimoTaken || vimoPlaceholder == null) return;
        var target = vimoPlaceholder.transform.position;
        PickupFlight.StepToward(transform, target, collectSpeed * Time.deltaTime);
        var at = transform.position;
        if (MathF.Abs(at.X - target.X) >= ArrivalRange || MathF.Abs(at.Y - target.Y) >= ArrivalRange) return;

        var slot = vimoPlaceholder.GetComponent<VimoBonusUI>();
        var image = vimoPlaceholder.GetComponent<Image>();
        if (slot != null && image != null && slot.bonusSprite != null) image.sprite = slot.bonusSprite;
        theLevelManager?.UpdateVimoBonus(myIndex);
        Destroy(gameObject);
    }

    static bool IsTaken(GameManager state, int index) => index >= 0 && index < state.vimo.Length && state.vimo[index];
}
