using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Caves;

/// <summary>
/// One of the four artefacts; its object name says which ("HolyGrail", "HolyCross", "HolyCrown", "GoldenLady").
/// It is there again on every visit, and taking it again changes nothing.
/// </summary>
public sealed class PickupHolyStuff : Component
{
    const float JingleVolume = 0.72f;

    public GameManager? gameManager;
    public Template? myPickupParticles;
    public AudioSource? myPickupJingle;
    public Template? wowText;

    bool taken;

    protected override void Start()
    {
        gameManager = FindObjectOfType<GameManager>();
        if (myPickupJingle != null) myPickupJingle.volume = JingleVolume;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // The hero's second "Player" area must not take it twice.
        if (taken || !CaveTrip.IsHero(other)) return;
        taken = true;
        switch (name)
        {
            case "HolyGrail": gameManager?.FoundHolyGrail(); break;
            case "HolyCross": gameManager?.FoundHolyCross(); break;
            case "HolyCrown": gameManager?.FoundHolyCrown(); break;
            case "GoldenLady":
                gameManager?.FoundGoldenLady();
                transform.parent?.gameObject.GetComponent<PlaySoundOnTrigger>()?.PausePlayer();
                break;
        }
        LingeringSound.Play(myPickupJingle, transform);
        if (myPickupParticles != null) Instantiate(myPickupParticles, transform.position, transform.rotation);
        if (wowText != null) Instantiate(wowText, transform.position, transform.rotation);
        Destroy(gameObject);
    }
}
