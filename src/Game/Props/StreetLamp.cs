/*
 * Reacts to the first trigger contact with an object tagged Bullet: effects, broken sprite and
 * sound, then the dead flag, glow removal, layer change and sway, and last the coin draw. Optional
 * references are null-checked, so a lamp lacking one skips just that effect.
 */
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Core;

namespace Vimo.Game.Props;

/// <summary>A street lamp that a thrown weapon breaks, once: glass flies, the light goes out, now and then a coin drops.</summary>
public sealed class StreetLamp : Component
{
    const int CoinDraws = 10;
    const int CoinChances = 2;

    public Sprite? brokenLamp;
    public SpriteRenderer? theSpriteRenderer;
    public Animator? myAnim;
    public bool dead;
    public Template? particleBurst, particleLamp, coin;
    public GameObject? glow;
    public ShakeCameraController? theCameraShaker;
    public AudioSource? destroyLampSound;

    protected override void Start()
    {
        // Values assigned beforehand are kept; only missing ones are looked up.
        theSpriteRenderer ??= GetComponent<SpriteRenderer>();
        myAnim ??= GetComponent<Animator>();
        theCameraShaker ??= GetComponent<ShakeCameraController>();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (dead || !other.gameObject.CompareTag("Bullet")) return;
        theCameraShaker?.ShakeCamera();
        if (particleBurst != null) Instantiate(particleBurst, transform.position);
        if (particleLamp != null) Instantiate(particleLamp, transform.position);
        if (theSpriteRenderer != null && brokenLamp != null) theSpriteRenderer.sprite = brokenLamp;
        destroyLampSound?.Play();
        // From here the guard at the top ignores further hits, so effects and coin come at most
        // once.
        dead = true;
        if (glow != null) Destroy(glow);
        gameObject.layer = LayerMask.NameToLayer("Inactive");
        myAnim?.SetTrigger("Sway");
        // Draws of 0 and 1 drop a coin; 2 and above do not.
        if (coin != null && Rand.Range(0, CoinDraws) < CoinChances) Instantiate(coin, transform.position);
    }
}
