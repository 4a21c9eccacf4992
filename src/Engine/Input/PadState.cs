using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Vimo.Engine.Input;

/// <summary>One gamepad as seen at a poll: buttons down, buttons that went down since the last poll, axes.</summary>
internal struct PadState
{
    public bool connected;
    public Buttons down, pressed;
    public Vector2 leftStick, rightStick;
    public float leftTrigger, rightTrigger;

    /// <summary>Everything released, as a pad that was unplugged.</summary>
    public void Release()
    {
        down = pressed = 0;
        leftStick = rightStick = Vector2.Zero;
        leftTrigger = rightTrigger = 0f;
    }
}
