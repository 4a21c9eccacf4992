using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Engine.UI;

namespace Vimo.Game.Screens;

/// <summary>
/// The menu keys for the screens' event systems, read from the runtime's input devices once per frame right after
/// they are polled: arrows, Enter/Space and Escape on the keyboard; D-pad, left stick, A/Start and B on a pad; the
/// left mouse button or a touch as the pointer. The stick counts as a press when it crosses half way out. A click
/// shorter than a frame still presses and releases. While an overlay holds the input it reports nothing.
/// </summary>
public sealed class MenuNavigationInput : IUiNavigationInput
{
    const float StickThreshold = 0.5f;

    readonly InputSystem system;
    Vector2 lastStick;
    bool touchWasDown, pointerWasTouch;

    public bool upPressed { get; private set; }
    public bool downPressed { get; private set; }
    public bool leftPressed { get; private set; }
    public bool rightPressed { get; private set; }
    public bool submitPressed { get; private set; }
    public bool cancelPressed { get; private set; }
    public Vector2 pointerPosition { get; private set; }
    public bool pointerPressed { get; private set; }
    public bool pointerReleased { get; private set; }

    MenuNavigationInput(InputSystem system) => this.system = system;

    /// <summary>Gives the runtime its menu input once; later calls return the one already there.</summary>
    public static IUiNavigationInput Install(EngineRuntime runtime)
    {
        var existing = runtime.GetService<IUiNavigationInput>();
        if (existing != null) return existing;
        // The input system hooks the frame's start first, so the devices are polled before we read them.
        var input = new MenuNavigationInput(InputSystem.Of(runtime));
        runtime.SetService<IUiNavigationInput>(input);
        runtime.InputUpdate += input.Sample;
        return input;
    }

    void Sample()
    {
        InputDevices d = system.Devices;
        int pad = d.ActivePad;
        bool padOn = pad >= 0 && d.IsPadConnected(pad);
        Vector2 stick = padOn ? d.GetLeftStick(pad) : Vector2.Zero;
        bool touching = d.TouchCount > 0;
        // A lifted finger is released where it last was, not where the mouse happens to be.
        if (touching) pointerPosition = d.GetTouch(0);
        else if (!(pointerWasTouch && touchWasDown)) pointerPosition = d.MousePosition;
        pointerWasTouch = touching;
        bool touchPressed = touching && !touchWasDown, touchReleased = !touching && touchWasDown;
        touchWasDown = touching;
        Vector2 stickBefore = lastStick;
        lastStick = stick;

        if (system.IsCaptured)
        {
            upPressed = downPressed = leftPressed = rightPressed = submitPressed = cancelPressed = false;
            pointerPressed = pointerReleased = false;
            return;
        }
        upPressed = d.WasKeyPressed(Key.UpArrow) || Pad(d, pad, padOn, InputControlType.DPadUp) || Crossed(stick.Y, stickBefore.Y);
        downPressed = d.WasKeyPressed(Key.DownArrow) || Pad(d, pad, padOn, InputControlType.DPadDown) || Crossed(-stick.Y, -stickBefore.Y);
        leftPressed = d.WasKeyPressed(Key.LeftArrow) || Pad(d, pad, padOn, InputControlType.DPadLeft) || Crossed(-stick.X, -stickBefore.X);
        rightPressed = d.WasKeyPressed(Key.RightArrow) || Pad(d, pad, padOn, InputControlType.DPadRight) || Crossed(stick.X, stickBefore.X);
        submitPressed = d.WasKeyPressed(Key.Return) || d.WasKeyPressed(Key.Space)
            || Pad(d, pad, padOn, InputControlType.Action1) || Pad(d, pad, padOn, InputControlType.Start);
        cancelPressed = d.WasKeyPressed(Key.Escape) || Pad(d, pad, padOn, InputControlType.Action2);
        // The mouse's edges are latched by the devices, so a click between two frames is both at once.
        pointerPressed = touchPressed || d.WasMouseButtonPressed(MouseButton.Left);
        pointerReleased = touchReleased || d.WasMouseButtonReleased(MouseButton.Left);
    }

    static bool Pad(InputDevices d, int pad, bool padOn, InputControlType button) => padOn && d.WasButtonPressed(pad, button);

    // Stick y grows upwards, like the XNA pads report it.
    static bool Crossed(float now, float before) => now >= StickThreshold && before < StickThreshold;
}
