using Vimo.Engine;

namespace Vimo.Game.Core;

/// <summary>Lets an enemy, hazard, boss or treasure ask for a camera shake of its own strength.</summary>
public sealed class ShakeCameraController : Component
{
    public CameraController? theCamera;
    public float shakeAmount;

    protected override void Start() => theCamera = FindObjectOfType<CameraController>();

    public void ShakeCamera()
    {
        theCamera ??= FindObjectOfType<CameraController>();
        theCamera?.Screenshake(shakeAmount);
    }
}
