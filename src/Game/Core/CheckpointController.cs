using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;

namespace Vimo.Game.Core;

/// <summary>
/// A checkpoint flag. The hero takes his respawn point from it himself; the flag goes up on every touch, but
/// only the first one rings and flashes.
/// </summary>
public sealed class CheckpointController : Component
{
    static readonly Color Red = new(1f, 0f, 0f, 1f), Green = new(0f, 1f, 0f, 1f), Blue = new(0f, 0f, 1f, 1f);
    static readonly Color White = new(1f, 1f, 1f, 1f), Clear = new(1f, 1f, 1f, 0f);

    // One colour per frame: two quick rainbow runs, then a last one that stutters on blue before settling.
    static readonly Color[] flashColours =
    [
        Red, Clear, Green, Clear, Blue, Clear, White,
        Red, Clear, Green, Clear, Blue, Clear, White,
        Red, Clear, Green, Clear, Blue, Clear, Clear, Blue, Clear, White,
    ];

    public Sprite? checkpointActive;
    public SpriteRenderer? theSpriteRenderer;
    public AudioSource? checkPointSound;
    public bool activeCheckpoint;
    public GameObject? idleParticles;
    public bool particleHasBurst;

    protected override void Start()
    {
        theSpriteRenderer = GetComponent<SpriteRenderer>();
        checkPointSound = GetComponent<AudioSource>();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        if (theSpriteRenderer != null) theSpriteRenderer.sprite = checkpointActive;
        activeCheckpoint = true;
        if (idleParticles != null) Destroy(idleParticles);
        if (particleHasBurst) return;
        particleHasBurst = true;
        if (checkPointSound != null) checkPointSound.Play();
        StartCoroutine(Flash());
    }

    IEnumerator Flash()
    {
        yield return WaitForEndOfFrame.Instance;
        for (int i = 0; i < flashColours.Length; i++)
        {
            if (theSpriteRenderer != null) theSpriteRenderer.color = flashColours[i];
            yield return WaitForEndOfFrame.Instance;
        }
    }
}
