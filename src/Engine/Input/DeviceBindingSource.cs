using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Vimo.Engine.Input;

/// <summary>
/// A gamepad control on any connected pad. Buttons and the d-pad are digital; stick directions and triggers
/// count as pressed beyond <see cref="DeadZone"/> and their value grows from 0 at the dead zone to 1 at full tilt.
/// </summary>
public sealed record DeviceBindingSource(InputControlType Control) : BindingSource
{
    public const float DeadZone = 0.4f;

    public override string Name { get; } = InputNames.Of(Control);

    public override InputDeviceKind DeviceKind => InputDeviceKind.Gamepad;

    public override BindingState Read(InputSystem input)
    {
        InputDevices devices = input.Devices;
        bool down = false, tapped = false;
        float value = 0f;
        for (int pad = 0; pad < InputDevices.MaxPads; pad++)
        {
            if (!devices.IsPadConnected(pad)) continue;
            Buttons button = ButtonOf(Control);
            if (button != 0)
            {
                if (devices.IsButtonDown(pad, button)) { down = true; value = 1f; }
                tapped |= devices.WasButtonPressed(pad, button);
                continue;
            }
            float raw = AnalogOf(devices, pad, Control);
            if (raw > DeadZone)
            {
                down = true;
                value = MathF.Max(value, (raw - DeadZone) / (1f - DeadZone));
            }
        }
        return new BindingState(down, tapped, value);
    }

    static Buttons ButtonOf(InputControlType control) => control switch
    {
        InputControlType.Action1 => Buttons.A,
        InputControlType.Action2 => Buttons.B,
        InputControlType.Action3 => Buttons.X,
        InputControlType.Action4 => Buttons.Y,
        InputControlType.LeftBumper => Buttons.LeftShoulder,
        InputControlType.RightBumper => Buttons.RightShoulder,
        InputControlType.Start => Buttons.Start,
        InputControlType.Back => Buttons.Back,
        InputControlType.LeftStickButton => Buttons.LeftStick,
        InputControlType.RightStickButton => Buttons.RightStick,
        InputControlType.DPadUp => Buttons.DPadUp,
        InputControlType.DPadDown => Buttons.DPadDown,
        InputControlType.DPadLeft => Buttons.DPadLeft,
        InputControlType.DPadRight => Buttons.DPadRight,
        _ => 0,
    };

    /// <summary>How far the control is pushed in its own direction, 0..1.</summary>
    static float AnalogOf(InputDevices devices, int pad, InputControlType control)
    {
        Vector2 left = devices.GetLeftStick(pad), right = devices.GetRightStick(pad);
        return control switch
        {
            InputControlType.LeftTrigger => devices.GetLeftTrigger(pad),
            InputControlType.RightTrigger => devices.GetRightTrigger(pad),
            InputControlType.LeftStickUp => left.Y,
            InputControlType.LeftStickDown => -left.Y,
            InputControlType.LeftStickLeft => -left.X,
            InputControlType.LeftStickRight => left.X,
            InputControlType.RightStickUp => right.Y,
            InputControlType.RightStickDown => -right.Y,
            InputControlType.RightStickLeft => -right.X,
            InputControlType.RightStickRight => right.X,
            _ => 0f,
        };
    }
}
