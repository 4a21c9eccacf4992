namespace Vimo.Engine.Input;

/// <summary>
/// A gamepad control a binding can name. Action1..4 are the face buttons (A, B, X, Y on the usual layout).
/// Command is the pad's menu button (Start on most pads). Stick directions and triggers count as pressed beyond <see cref="DeviceBindingSource.DeadZone"/>.
/// </summary>
public enum InputControlType
{
    Action1, Action2, Action3, Action4,
    LeftBumper, RightBumper, LeftTrigger, RightTrigger,
    Start, Command, Back, LeftStickButton, RightStickButton,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftStickUp, LeftStickDown, LeftStickLeft, LeftStickRight,
    RightStickUp, RightStickDown, RightStickLeft, RightStickRight,
}
