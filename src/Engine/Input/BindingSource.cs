namespace Vimo.Engine.Input;

/// <summary>
/// Something an action listens to: a key, a gamepad control, a touch button, or a source of the game's own.
/// Two sources are equal when they name the same control, so a binding is only added once.
/// </summary>
public abstract record BindingSource
{
    /// <summary>The name the controls page shows ("Left Arrow", "D-Pad Left", "Jump").</summary>
    public abstract string Name { get; }

    public abstract InputDeviceKind DeviceKind { get; }

    /// <summary>Reads this frame's state from the input system's snapshot.</summary>
    public abstract BindingState Read(InputSystem input);
}
