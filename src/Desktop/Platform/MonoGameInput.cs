using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Vimo.Engine.Input;

namespace Vimo.Desktop.Platform;

/// <summary>
/// Copies the keyboard, mouse, touch screen and gamepads 0..3 into the engine's <see cref="VirtualInput"/>
/// once per frame, before the frame runs. Keys and buttons are written only when the hardware changes, so
/// scripted presses on the same devices are not overwritten. Pads may come and go at any time.
/// </summary>
public sealed class MonoGameInput
{
    const int KeyCount = 256;

    static readonly Buttons[] PadButtons =
    {
        Buttons.A, Buttons.B, Buttons.X, Buttons.Y, Buttons.LeftShoulder, Buttons.RightShoulder,
        Buttons.Start, Buttons.Back, Buttons.LeftStick, Buttons.RightStick,
        Buttons.DPadUp, Buttons.DPadDown, Buttons.DPadLeft, Buttons.DPadRight,
    };

    readonly VirtualInput target;
    readonly bool[] keys = new bool[KeyCount];
    ButtonState mouseLeft, mouseRight, mouseMiddle;
    bool touchSeen;

    public MonoGameInput(VirtualInput target) => this.target = target ?? throw new ArgumentNullException(nameof(target));

    /// <summary>Reads the devices; <paramref name="viewport"/> is where the canvas sits in the window (bars excluded).</summary>
    public void Poll(Rectangle viewport)
    {
        PollKeyboard();
        CanvasTransform canvas = CanvasTransform.ForViewport(viewport);
        PollMouse(canvas);
        PollTouch(canvas);
        for (int pad = 0; pad < InputDevices.MaxPads; pad++) PollPad(pad);
    }

    void PollKeyboard()
    {
        KeyboardState state = Keyboard.GetState();
        for (int i = 1; i < KeyCount; i++)
        {
            bool down = state.IsKeyDown((Keys)i);
            if (down == keys[i]) continue;
            keys[i] = down;
            target.SetKey((Keys)i, down);
        }
    }

    void PollMouse(CanvasTransform canvas)
    {
        MouseState state = Mouse.GetState();
        target.MoveMouse(canvas.WindowToCanvas(new Vector2(state.X, state.Y)));
        Button(MouseButton.Left, state.LeftButton, ref mouseLeft);
        Button(MouseButton.Right, state.RightButton, ref mouseRight);
        Button(MouseButton.Middle, state.MiddleButton, ref mouseMiddle);
    }

    void Button(MouseButton button, ButtonState now, ref ButtonState before)
    {
        if (now == before) return;
        before = now;
        target.SetMouseButton(button, now == ButtonState.Pressed);
    }

    void PollTouch(CanvasTransform canvas)
    {
        if (!TouchPanel.GetCapabilities().IsConnected) return;
        TouchCollection touches = TouchPanel.GetState();
        if (touches.Count == 0 && !touchSeen) return;
        target.Lift();
        touchSeen = touches.Count > 0;
        foreach (TouchLocation touch in touches)
            if (touch.State is TouchLocationState.Pressed or TouchLocationState.Moved)
                target.Touch(canvas.WindowToCanvas(touch.Position));
    }

    void PollPad(int pad)
    {
        // No dead zone here: the bindings apply their own.
        GamePadState state = GamePad.GetState(pad, GamePadDeadZone.None);
        if (state.IsConnected != target.IsPadPluggedIn(pad))
        {
            if (state.IsConnected) target.ConnectPad(pad, GamePad.GetCapabilities(pad).DisplayName ?? "gamepad");
            else target.DisconnectPad(pad);
        }
        if (!state.IsConnected) return;

        Buttons held = 0;
        foreach (Buttons b in PadButtons)
            if (state.IsButtonDown(b)) held |= b;
        target.SetPadButtons(pad, held);
        target.SetSticks(pad, state.ThumbSticks.Left, state.ThumbSticks.Right);
        target.SetTriggers(pad, state.Triggers.Left, state.Triggers.Right);
    }
}
