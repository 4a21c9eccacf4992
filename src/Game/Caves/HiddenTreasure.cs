using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Caves;

/// <summary>
/// A cracked wall or loose block that the hero shoots open from close by; it breaks into its treasure.
/// How near he is gets sampled twice a second, so a shot counts by the last sample.
/// </summary>
public sealed class HiddenTreasure : Component
{
    const float HitRange = 7f;
    const float SmallShake = 0.2f, BigShake = 1f;

    static readonly WaitForSeconds sampleTime = new(0.5f);

    public PlayerController? thePlayer;
    public CameraController? theCamera;
    public int myHealth = 3;
    public float distanceToPlayer = float.MaxValue;
    public Template? hiddenTreasureToSpawn, particlesToSpawn, hitParticles;
    public Transform? spawnTransform;
    public AudioSource? openSound, hitSound;

    // Removal waits for the frame's end: a volley's later bullets in the same step must not open it again.
    bool opened;

    protected override void Start()
    {
        theCamera = FindObjectOfType<CameraController>();
        thePlayer = FindObjectOfType<PlayerController>();
        StartCoroutine(DistanceToPlayerCo());
    }

    IEnumerator DistanceToPlayerCo()
    {
        while (true)
        {
            if (thePlayer != null)
            {
                Vector3 d = thePlayer.transform.position - transform.position;
                distanceToPlayer = new Vector2(d.X, d.Y).Length();
            }
            yield return sampleTime;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (opened || !other.gameObject.CompareTag("Bullet") || distanceToPlayer >= HitRange) return;
        Vector3 at = SpawnPoint();
        if (hitParticles != null) Instantiate(hitParticles, at);
        Play(hitSound);
        myHealth -= 1;
        if (myHealth <= 0) SpawnTreasure();
    }

    public void SpawnTreasure()
    {
        if (opened) return;
        opened = true;
        Vector3 at = SpawnPoint();
        theCamera?.Screenshake(SmallShake);
        Play(openSound);
        if (particlesToSpawn != null) Instantiate(particlesToSpawn, at);
        if (hiddenTreasureToSpawn != null) Instantiate(hiddenTreasureToSpawn, at);
        theCamera?.Screenshake(BigShake);
        // Its life tracker records the removal.
        Destroy(gameObject);
    }

    Vector3 SpawnPoint() => spawnTransform != null ? spawnTransform.position : transform.position;

    // The wall is gone by the end of the frame: its sounds play on without it.
    void Play(AudioSource? source) => LingeringSound.Play(source, transform);
}
