using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Caves;

/// <summary>The trap apple: eating it costs a heart, even at full health, and is remembered in the progress.</summary>
public sealed class Apple : Component
{
    public GameManager? gameManager;
    public LevelManager? theLevelManager;
    public AudioSource? buerk;
    public Template? particlesToSpawn;

    // The hero's two "Player" areas arrive in the same step: one bite only.
    bool eaten;

    protected override void Start()
    {
        gameManager = FindObjectOfType<GameManager>();
        theLevelManager = FindObjectOfType<LevelManager>();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (eaten || !CaveTrip.IsHero(other)) return;
        eaten = true;
        gameManager?.EatAnApple();
        if (particlesToSpawn != null) Instantiate(particlesToSpawn, transform.position, transform.rotation);
        theLevelManager?.AddHealth(-1);
        LingeringSound.Play(buerk, transform);
        gameObject.SetActive(false);
    }
}
