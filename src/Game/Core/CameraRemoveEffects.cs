using Vimo.Engine;

namespace Vimo.Game.Core;

/// <summary>Switches the camera's post-processing on when the scene asks for it.</summary>
public sealed class CameraRemoveEffects : Component
{
    public Component? myPostProcessor;

    public void ActivatePostProcessing()
    {
        if (myPostProcessor != null) myPostProcessor.enabled = true;
    }
}
