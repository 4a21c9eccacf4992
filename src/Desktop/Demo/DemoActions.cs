using Vimo.Engine.Input;

namespace Vimo.Desktop.Demo;

/// <summary>The demo body's controls: arrows or the left stick to walk, Space or pad button 2 to jump.</summary>
public sealed class DemoActions : InputActionSet
{
    public readonly PlayerAction Left, Right, Jump;

    public DemoActions()
    {
        Left = CreatePlayerAction("Move Left");
        Right = CreatePlayerAction("Move Right");
        Jump = CreatePlayerAction("Jump");
        Left.AddDefaultBinding(Key.LeftArrow);
        Right.AddDefaultBinding(Key.RightArrow);
        Left.AddDefaultBinding(InputControlType.LeftStickLeft);
        Right.AddDefaultBinding(InputControlType.LeftStickRight);
        Left.AddDefaultBinding(InputControlType.DPadLeft);
        Right.AddDefaultBinding(InputControlType.DPadRight);
        Jump.AddDefaultBinding(Key.Space);
        Jump.AddDefaultBinding(InputControlType.Action2);
    }
}
