/*
 * Runs a box that is shot open in hops and then scatters treasure. A bullet counts only while the
 * box is grounded: it clears that flag, takes one from hitsUntilOpen, sets the upward speed and
 * starts a short red flash. The next collision grounds the box again and, once the count is used
 * up, calls SpawnTreasure. That shows the open box, resets the count and drops items through
 * Spawn, choosing by the level's weapon range, the hero's weapon and his health.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Caves;

/// <summary>
/// A treasure box that hops when shot on the ground and opens when it lands after its last, higher hop: a weapon
/// (unless the draw is the one the hero holds), goodies, and a last item that helps when his health is low.
/// <c>allTreasures</c>: 0–4 the weapon pickups, 5–14 goodies, 13–19 the low-health items, 5–8 the last item at full health.
/// </summary>
public sealed class TreasureBoxController : Component
{
    const float LastHopFactor = 3f;
    const int OpenedHits = 10;
    const int FirstGoodie = 5, EndGoodies = 15;
    const int FirstLowHealthItem = 13, EndLowHealthItems = 20;
    const int FirstFullHealthItem = 5, EndFullHealthItems = 9;
    const int LowHealth = 3;

    public int hitsUntilOpen = 3;
    public int numberOfObjectsToSpawn = 3;
    public float jumpForce = 5f;
    public Template?[] allTreasures = new Template?[20];
    public Rigidbody2D? myRigidBody;
    public SpriteRenderer? theSpriteRenderer;
    public ShakeCameraController? theCameraShaker;
    public AudioSource? openTreasureSound;
    public Sprite? treasureBoxOpen;
    public LevelManager? theLevelManager;
    public PlayerController? thePlayer;
    public Template? treasureParticles;
    public float flashLength = 0.1f;
    public bool grounded;
    public AudioSource? treasureHit;

    WaitForSeconds? flashWait;

    protected override void Start()
    {
        myRigidBody = GetComponent<Rigidbody2D>();
        theSpriteRenderer = GetComponent<SpriteRenderer>();
        theCameraShaker = GetComponent<ShakeCameraController>();
        openTreasureSound = GetComponent<AudioSource>();
        theLevelManager = FindObjectOfType<LevelManager>();
        thePlayer = FindObjectOfType<PlayerController>();
        flashWait = new WaitForSeconds(flashLength);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!grounded || !other.gameObject.CompareTag("Bullet")) return;
        grounded = false;
        hitsUntilOpen -= 1;
        if (treasureHit != null && treasureHit.isActiveAndEnabled) treasureHit.Play();
        if (myRigidBody != null)
        {
            // With 3 hits and a jumpForce of 5 the count goes 2, 1, 0 and the hops start at 5, 5
            // and 15. Below zero the vertical speed stays as it was.
            float hop = hitsUntilOpen > 0 ? jumpForce : hitsUntilOpen == 0 ? LastHopFactor * jumpForce : myRigidBody.velocity.Y;
            myRigidBody.velocity = new Vector2(myRigidBody.velocity.X, hop);
        }
        if (theSpriteRenderer != null) theSpriteRenderer.color = new Color(1f, 0f, 0f, 1f);
        StartCoroutine(ResetColor());
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        // Any collision grounds the box, not just one with the floor; until the first one, shots
        // are ignored.
        grounded = true;
        if (hitsUntilOpen <= 0) SpawnTreasure();
    }

    IEnumerator ResetColor()
    {
        // The fallback covers a hit that comes before Start has built the wait.
        yield return flashWait ??= new WaitForSeconds(flashLength);
        if (theSpriteRenderer != null) theSpriteRenderer.color = Color.White;
    }

    public void SpawnTreasure()
    {
        gameObject.layer = GameLayers.Inactive;
        // Without this the count would stay at zero and the next collision would open the box
        // again.
        hitsUntilOpen = OpenedHits;
        if (theSpriteRenderer != null && treasureBoxOpen != null) theSpriteRenderer.sprite = treasureBoxOpen;
        if (openTreasureSound != null && openTreasureSound.isActiveAndEnabled) openTreasureSound.Play();
        theCameraShaker?.ShakeCamera();
        Vector3 box = transform.position;
        if (treasureParticles != null) Instantiate(treasureParticles, box);

        if (theLevelManager != null)
        {
            float dx = Rand.Range(-2f, 2f), dy = Rand.Range(2f, 3.5f);
            // The upper bound is exclusive, hence the + 1. The draw is both the index into
            // allTreasures and the weapon number; one that matches the hero's is dropped, not
            // drawn again.
            int weapon = Rand.Range(theLevelManager.minLevelWeapon, theLevelManager.maxLevelWeapon + 1);
            if (thePlayer == null || weapon != thePlayer.activeWeapon) Spawn(weapon, box, dx, dy);
        }

        // The weapon and the last item are the other two, so 3 gives one goodie here; 2 or less
        // gives none.
        for (int i = 0; i < numberOfObjectsToSpawn - 2; i++)
        {
            float dx = Rand.Range(-2f, 2f), dy = Rand.Range(0.5f, 3f);
            Spawn(Rand.Range(FirstGoodie, EndGoodies), box, dx, dy);
        }

        float lastDx = Rand.Range(-2f, 2f), lastDy = Rand.Range(0.5f, 3f);
        // Without a level manager, health counts as not low.
        bool low = theLevelManager != null && theLevelManager.currentHealth < LowHealth;
        int last = low ? Rand.Range(FirstLowHealthItem, EndLowHealthItems) : Rand.Range(FirstFullHealthItem, EndFullHealthItems);
        Spawn(last, box, lastDx, lastDy);

        GetComponent<ObjectLifeTracker>()?.AddToObjectsTracker();
    }

    void Spawn(int index, Vector3 box, float dx, float dy)
    {
        // An empty slot or an index outside the array drops nothing.
        if (index >= 0 && index < allTreasures.Length && allTreasures[index] is { } treasure)
            Instantiate(treasure, new Vector3(box.X + dx, box.Y + dy, 0f));
    }
}
