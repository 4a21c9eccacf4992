using Microsoft.Xna.Framework;
using Vimo.Engine.UI;

namespace Vimo.Engine.Tests.UI;

/// <summary>Menu input for one frame at a time: the edges set before a step are cleared when the frame ends.</summary>
internal sealed class ScriptedUiInput : IUiNavigationInput
{
    public bool upPressed { get; set; }
    public bool downPressed { get; set; }
    public bool leftPressed { get; set; }
    public bool rightPressed { get; set; }
    public bool submitPressed { get; set; }
    public bool cancelPressed { get; set; }
    public Vector2 pointerPosition { get; set; } = new(-100, -100);
    public bool pointerPressed { get; set; }
    public bool pointerReleased { get; set; }

    public ScriptedUiInput(EngineRuntime runtime) => runtime.FrameEnded += ClearEdges;

    void ClearEdges()
    {
        upPressed = downPressed = leftPressed = rightPressed = submitPressed = cancelPressed = false;
        pointerPressed = pointerReleased = false;
    }
}
