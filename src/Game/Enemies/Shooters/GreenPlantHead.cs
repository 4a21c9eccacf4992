using System.Collections;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Enemies.Shooters;

/// <summary>
/// The plant's dropped head: at its first solid contact it starts beeping, and 0.69 s later it blows up with a
/// wide blast and takes its whole plant (its parent) with it. Every further contact starts another countdown.
/// </summary>
public sealed class GreenPlantHead : Component
{
    public const float BlastRadius = 2.4f;
    static readonly WaitForSeconds fuse = new(0.64f), blast = new(0.05f);

    public Template? deathParticle;
    public Template? greenParticle;
    public ShakeCameraController? theCameraShaker;
    public CircleCollider2D? myCollider;
    public AudioSource? beepSound;

    protected override void Start() => theCameraShaker = GetComponent<ShakeCameraController>();

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var t = transform;
        if (greenParticle != null) Instantiate(greenParticle, t.position, t.rotation);
        StartCoroutine(Destroy());
    }

    public IEnumerator Destroy()
    {
        beepSound?.Play();
        yield return fuse;
        gameObject.layer = GameLayers.Bullets;
        if (myCollider != null) myCollider.radius = BlastRadius;
        yield return blast;
        beepSound?.Pause();
        theCameraShaker?.ShakeCamera();
        var t = transform;
        if (deathParticle != null) Instantiate(deathParticle, t.position, t.rotation);
        if (greenParticle != null) Instantiate(greenParticle, t.position, t.rotation);
        beepSound?.Stop();
        Destroy(t.parent != null ? t.parent.gameObject : gameObject);
    }
}
