using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Particles;
using Vimo.Game.Core;

namespace Vimo.Game.Caves;

/// <summary>A cave entrance already opened stays quiet: back from the cave, its rumble and dust are switched off.</summary>
public sealed class DontPlayCaveSound : Component
{
    public GameManager? gameManager;
    public ParticleSystem?[] theParticles = [];

    protected override void Awake()
    {
        gameManager = FindObjectOfType<GameManager>();
        if (gameManager == null || !gameManager.fromBonusLevel) return;
        AudioSource? sound = GetComponent<AudioSource>();
        if (sound != null) sound.enabled = false;
        for (int i = 0; i < theParticles.Length; i++)
            if (theParticles[i] is { } particles) Destroy(particles.gameObject);
    }
}
