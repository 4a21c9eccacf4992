using Vimo.Engine;

namespace Vimo.Game.Core;

/// <summary>Creates the level's tracking controller, but only for a level entered from the map.</summary>
public sealed class TrackingControllerSpawner : Component
{
    public GameManager? gameManager;
    public Template? trackingController;

    protected override void Start()
    {
        gameManager = FindObjectOfType<GameManager>();
        if (gameManager != null && gameManager.objectsCanBeTracked && trackingController != null)
            Instantiate(trackingController, transform.position);
    }
}
