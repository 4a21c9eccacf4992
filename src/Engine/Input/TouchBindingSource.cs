namespace Vimo.Engine.Input;

/// <summary>An on-screen button; silent while the touch layer is switched off.</summary>
public sealed record TouchBindingSource(TouchButton Button) : BindingSource
{
    public override string Name { get; } = InputNames.Of(Button);

    public override InputDeviceKind DeviceKind => InputDeviceKind.Touch;

    public override BindingState Read(InputSystem input) =>
        BindingState.Digital(input.Touch.IsDown(Button), input.Touch.WasTapped(Button));
}
