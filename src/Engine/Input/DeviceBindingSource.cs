using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Vimo.Engine.Input;

/// <summary>
/// A gamepad control on "any pad": the first one connected, so a pad plugged in mid-game works at once.
/// Buttons and the d-pad are digital; stick directions and triggers count as pressed beyond
/// <see cref="DeadZone"/>, and their value grows from 0 at the dead zone to 1 at full tilt.
/// </summary>
public sealed record DeviceBindingSource(InputControlType Control) : BindingSource
{
    public const float DeadZone = 0.4f;

    public override string Name { get; } = InputNames.Of(Control);

    public override InputDeviceKind DeviceKind => InputDeviceKind.Gamepad;

    public override BindingState Read(InputSystem input)
    {
        InputDevices devices = input.Devices;
        int pad = devices.ActivePad;
        if (pad < 0) return default;
        Buttons button = ButtonOf(Control);
        if (button != 0)
            return BindingState.Digital(devices.IsButtonDown(pad, button), devices.WasButtonPressed(pad, button));
        float raw = AnalogOf(devices, pad, Control);
        return raw > DeadZone ? new BindingState(true, false, (raw - DeadZone) / (1f - DeadZone)) : default;
    }

    internal static Buttons ButtonOf(InputControlType control) => control switch
    {
        InputControlType.Action1 => Buttons.A,
        InputControlType.Action2 => Buttons.B,
        InputControlType.Action3 => Buttons.X,
        InputControlType.Action4 => Buttons.Y,
        InputControlType.LeftBumper => Buttons.LeftShoulder,
        InputControlType.RightBumper => Buttons.RightShoulder,
        InputControlType.Start or InputControlType.Command => Buttons.Start,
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
