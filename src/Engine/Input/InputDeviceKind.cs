namespace Vimo.Engine.Input;

/// <summary>Where a binding's input comes from (the controls page groups bindings by it).</summary>
public enum InputDeviceKind
{
    Keyboard, Gamepad, Touch, Other,
}
