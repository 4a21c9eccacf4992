using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Vimo.Desktop.Host;
using Vimo.Engine.Input;

namespace Vimo.Desktop.Platform;

/// <summary>
/// Copies the keyboard, mouse, touch screen and gamepads 0..3 into the engine's <see cref="VirtualInput"/>
/// once per frame, before the frame runs. Keys, the mouse and pads are handed on as changes only when the
/// hardware changes, so scripted presses on the same devices are not overwritten and a recording holds only
/// what the player did. Pads may come and go at any time.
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
    readonly Action<InputChange> change;
    readonly bool[] keys = new bool[KeyCount];
    readonly PadSeen[] pads = new PadSeen[InputDevices.MaxPads];
    ButtonState mouseLeft, mouseRight, mouseMiddle;
    Vector2 mouseAt = new(float.NaN);
    bool touchSeen;

    struct PadSeen
    {
        public Buttons held;
        public Vector2 left, right;
        public float leftTrigger, rightTrigger;
    }

    /// <param name="change">Where each change goes to be applied (and recorded): the session's input.</param>
    public MonoGameInput(VirtualInput target, Action<InputChange> change)
    {
        this.target = target ?? throw new ArgumentNullException(nameof(target));
        this.change = change ?? throw new ArgumentNullException(nameof(change));
    }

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
            change(InputChange.ForKey((Keys)i, down));
        }
    }

    void PollMouse(CanvasTransform canvas)
    {
        MouseState state = Mouse.GetState();
        Vector2 at = canvas.WindowToCanvas(new Vector2(state.X, state.Y));
        if (at != mouseAt)
        {
            mouseAt = at;
            change(InputChange.MouseAt(at));
        }
        Button(MouseButton.Left, state.LeftButton, ref mouseLeft);
        Button(MouseButton.Right, state.RightButton, ref mouseRight);
        Button(MouseButton.Middle, state.MiddleButton, ref mouseMiddle);
    }

    void Button(MouseButton button, ButtonState now, ref ButtonState before)
    {
        if (now == before) return;
        before = now;
        change(InputChange.ForMouseButton(button, now == ButtonState.Pressed));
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
            change(InputChange.PadPlugged(pad, state.IsConnected));
            pads[pad] = default;
        }
        if (!state.IsConnected) return;

        Buttons held = 0;
        foreach (Buttons b in PadButtons)
            if (state.IsButtonDown(b)) held |= b;
        ref PadSeen seen = ref pads[pad];
        if (held != seen.held)
        {
            seen.held = held;
            change(InputChange.PadHolds(pad, held));
        }
        if (state.ThumbSticks.Left != seen.left || state.ThumbSticks.Right != seen.right)
        {
            seen.left = state.ThumbSticks.Left;
            seen.right = state.ThumbSticks.Right;
            change(InputChange.PadSticks(pad, seen.left, seen.right));
        }
        if (state.Triggers.Left != seen.leftTrigger || state.Triggers.Right != seen.rightTrigger)
        {
            seen.leftTrigger = state.Triggers.Left;
            seen.rightTrigger = state.Triggers.Right;
            change(InputChange.PadTriggers(pad, seen.leftTrigger, seen.rightTrigger));
        }
    }
}
