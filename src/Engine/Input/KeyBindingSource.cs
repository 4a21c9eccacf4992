/*
 * Reads one keyboard key from the frame's snapshot as a digital binding state.
 */
using Microsoft.Xna.Framework.Input;

namespace Vimo.Engine.Input;

public sealed record KeyBindingSource(Key Key) : BindingSource
{
    public override string Name { get; } = InputNames.Of(Key);

    public override InputDeviceKind DeviceKind => InputDeviceKind.Keyboard;

    /// <summary>
    /// WasKeyPressed still reports a tap that ended before the poll, when IsKeyDown is already
    /// false.
    /// </summary>
    public override BindingState Read(InputSystem input) =>
        BindingState.Digital(input.Devices.IsKeyDown((Keys)Key), input.Devices.WasKeyPressed((Keys)Key));
}
