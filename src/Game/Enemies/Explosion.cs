/*
 * Plays a one-shot explosion and cleans up after itself. Start fetches the renderer and the sound,
 * plays the bang and launches ExplosionCo, which steps through the sprites by way of Frame and
 * then destroys the object.
 */
using System.Collections;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Rendering;

namespace Vimo.Game.Enemies;

/// <summary>A seven-frame explosion with a bang of random pitch; it removes itself 0.85 s after it starts.</summary>
public sealed class Explosion : Component
{
    /// <summary>
    /// The whole run takes 0.15 + 7 * 0.1 = 0.85 s; changing either wait or the frame count shifts
    /// the moment of removal.
    /// </summary>
    static readonly WaitForSeconds lead = new(0.15f);
    static readonly WaitForSeconds frameTime = new(0.1f);

    public AudioSource? explosionSound;
    public SpriteRenderer? theSpriteRenderer;
    public Sprite? sprite1;
    public Sprite? sprite2;
    public Sprite? sprite3;
    public Sprite? sprite4;
    public Sprite? sprite5;
    public Sprite? sprite6;
    public Sprite? sprite7;

    protected override void Start()
    {
        theSpriteRenderer = GetComponent<SpriteRenderer>();
        explosionSound = GetComponent<AudioSource>();
        if (explosionSound != null)
        {
            explosionSound.pitch = Rand.Range(0.8f, 1.4f);
            explosionSound.Play();
        }
        StartCoroutine(ExplosionCo());
    }

    public IEnumerator ExplosionCo()
    {
        yield return lead;
        for (int i = 1; i <= 7; i++)
        {
            if (theSpriteRenderer != null) theSpriteRenderer.sprite = Frame(i);
            // The wait follows the sprite change, so the seventh frame also gets its full time
            // before the object goes.
            yield return frameTime;
        }
        Destroy(gameObject);
    }

    /// <summary>
    /// The loop passes only 1 to 7, so the default arm stands for frame 7.
    /// </summary>
    Sprite? Frame(int i) => i switch
    {
        1 => sprite1, 2 => sprite2, 3 => sprite3, 4 => sprite4, 5 => sprite5, 6 => sprite6, _ => sprite7,
    };
}
