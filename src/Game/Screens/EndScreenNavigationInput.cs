using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Engine.UI;

namespace Vimo.Game.Screens;

/// <summary>
/// Menu input for the event system, read from the runtime's input devices: arrows and the pad's d-pad move the
/// focus, Space / Enter / pad A click, Escape / pad B cancel, the mouse or the first touch points. Installed as
/// the runtime's <see cref="IUiNavigationInput"/> by a screen that finds none there.
/// </summary>
public sealed class EndScreenNavigationInput : IUiNavigationInput
{
    readonly InputSystem input;
    bool pointerWasDown, pointerDown;
    Vector2 pointer;

    EndScreenNavigationInput(InputSystem input) => this.input = input;

    /// <summary>Installs one on the runtime unless it already has menu input.</summary>
    public static void EnsureInstalled(EngineRuntime runtime)
    {
        if (runtime.GetService<IUiNavigationInput>() != null) return;
        InputSystem system = InputSystem.Of(runtime);
        var navigation = new EndScreenNavigationInput(system);
        runtime.SetService<IUiNavigationInput>(navigation);
        // After the devices' poll (hooked when the input system was made), so the edges see this frame.
        runtime.InputUpdate += navigation.Update;
    }

    InputDevices Devices => input.Devices;

    void Update()
    {
        pointerWasDown = pointerDown;
        InputDevices d = Devices;
        if (d.TouchCount > 0)
        {
            pointerDown = true;
            pointer = d.GetTouch(0);
        }
        else
        {
            pointerDown = d.IsMouseButtonDown(MouseButton.Left);
            pointer = d.MousePosition;
        }
    }

    public bool upPressed => Pressed(Key.UpArrow) || Pad(InputControlType.DPadUp);
    public bool downPressed => Pressed(Key.DownArrow) || Pad(InputControlType.DPadDown);
    public bool leftPressed => Pressed(Key.LeftArrow) || Pad(InputControlType.DPadLeft);
    public bool rightPressed => Pressed(Key.RightArrow) || Pad(InputControlType.DPadRight);
    public bool submitPressed => Pressed(Key.Space) || Pressed(Key.Return) || Pad(InputControlType.Action1);
    public bool cancelPressed => Pressed(Key.Escape) || Pad(InputControlType.Action2);
    public Vector2 pointerPosition => pointer;
    public bool pointerPressed => pointerDown && !pointerWasDown;
    public bool pointerReleased => !pointerDown && pointerWasDown;

    bool Pressed(Key key) => Devices.WasKeyPressed(key);

    bool Pad(InputControlType button) => Devices.WasPressedOnAnyPad(button);
}
