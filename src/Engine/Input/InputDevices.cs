using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Vimo.Engine.Input;

/// <summary>
/// The keyboard, up to four gamepads, the mouse (in canvas pixels) and touch points, read once per frame.
/// Implementations write the live state through the protected setters whenever they learn of a change;
/// <see cref="Poll"/> freezes it into the snapshot the frame's queries read. A press is latched until the next
/// poll, so a key that went down and up again between two polls still shows up once in <see cref="WasKeyPressed"/>;
/// so are mouse presses and releases, so a click shorter than a frame is still a click. <see cref="SwallowHeld"/>
/// makes what is held read as up until it is let go.
/// </summary>
public abstract class InputDevices
{
    public const int MaxPads = 4;
    const int KeyCount = 256;

    readonly bool[] liveKeys = new bool[KeyCount], latchedKeyPresses = new bool[KeyCount];
    readonly bool[] keys = new bool[KeyCount], keyPresses = new bool[KeyCount];
    readonly PadState[] livePads = new PadState[MaxPads], pads = new PadState[MaxPads];
    readonly List<Vector2> liveTouches = new(), touches = new();
    readonly bool[] swallowedKeys = new bool[KeyCount];
    readonly Buttons[] swallowedButtons = new Buttons[MaxPads];
    Vector2 liveMouse, mouse;
    int liveMouseButtons, latchedMouseButtons, latchedMouseReleases, mouseButtons, mousePresses, mouseReleases, swallowedMouse;
    bool swallowing;

    /// <summary>Takes this frame's snapshot. The input system calls it once at the start of every frame.</summary>
    public void Poll()
    {
        if (swallowing) ForgetSwallowedReleases();
        Array.Copy(liveKeys, keys, KeyCount);
        Array.Copy(latchedKeyPresses, keyPresses, KeyCount);
        Array.Clear(latchedKeyPresses);
        for (int i = 0; i < MaxPads; i++)
        {
            pads[i] = livePads[i];
            livePads[i].pressed = 0;
        }
        mouse = liveMouse;
        mouseButtons = liveMouseButtons;
        mousePresses = latchedMouseButtons;
        mouseReleases = latchedMouseReleases;
        latchedMouseButtons = latchedMouseReleases = 0;
        if (swallowing) HideSwallowed();
        touches.Clear();
        touches.AddRange(liveTouches);
    }

    /// <summary>
    /// Everything held now (keys, pad buttons, mouse buttons) reads as up from this call on, until it is let go;
    /// pressing it again counts as a new press. Whoever closes an overlay calls this, so the press that closed it
    /// reaches nothing behind it, now or when it is released. Sticks, triggers and touches are not affected.
    /// </summary>
    public void SwallowHeld()
    {
        for (int i = 0; i < KeyCount; i++)
        {
            if (!(keys[i] || keyPresses[i] || liveKeys[i])) continue;
            swallowedKeys[i] = true;
            latchedKeyPresses[i] = false;
        }
        for (int i = 0; i < MaxPads; i++)
        {
            swallowedButtons[i] |= pads[i].down | pads[i].pressed | livePads[i].down;
            livePads[i].pressed = 0;
        }
        swallowedMouse |= mouseButtons | mousePresses | liveMouseButtons;
        latchedMouseButtons = 0;
        latchedMouseReleases &= ~swallowedMouse;
        mouseReleases = 0;
        swallowing = true;
        HideSwallowed();
    }

    // A swallowed control comes back once it is up, or once it went down again since the last poll.
    void ForgetSwallowedReleases()
    {
        bool any = false;
        for (int i = 0; i < KeyCount; i++)
        {
            swallowedKeys[i] = swallowedKeys[i] && liveKeys[i] && !latchedKeyPresses[i];
            any |= swallowedKeys[i];
        }
        for (int i = 0; i < MaxPads; i++)
        {
            swallowedButtons[i] &= livePads[i].down & ~livePads[i].pressed;
            any |= swallowedButtons[i] != 0;
        }
        // The release of a swallowed press belongs to that press: nobody saw it go down.
        latchedMouseReleases &= ~swallowedMouse;
        swallowedMouse &= liveMouseButtons & ~latchedMouseButtons;
        swallowing = any || swallowedMouse != 0;
    }

    void HideSwallowed()
    {
        for (int i = 0; i < KeyCount; i++)
            if (swallowedKeys[i]) keys[i] = keyPresses[i] = false;
        for (int i = 0; i < MaxPads; i++)
        {
            pads[i].down &= ~swallowedButtons[i];
            pads[i].pressed &= ~swallowedButtons[i];
        }
        mouseButtons &= ~swallowedMouse;
        mousePresses &= ~swallowedMouse;
    }

    // ---- queries on the frame's snapshot ----

    public bool IsKeyDown(Keys key) => keys[Index(key)];

    /// <summary>The key went down since the previous poll (it may be up again already).</summary>
    public bool WasKeyPressed(Keys key) => keyPresses[Index(key)];

    public bool IsKeyDown(Key key) => IsKeyDown((Keys)key);

    public bool WasKeyPressed(Key key) => WasKeyPressed((Keys)key);

    /// <summary>Any key at all went down since the previous poll.</summary>
    public bool WasAnyKeyPressed()
    {
        for (int i = 1; i < KeyCount; i++)
            if (keyPresses[i]) return true;
        return false;
    }

    /// <summary>A button of the pad went down (stick directions and triggers are not buttons and read false).</summary>
    public bool WasButtonPressed(int pad, InputControlType control)
    {
        Buttons button = DeviceBindingSource.ButtonOf(control);
        return button != 0 && WasButtonPressed(pad, button);
    }

    /// <summary>The button went down on any connected pad.</summary>
    public bool WasPressedOnAnyPad(InputControlType control)
    {
        for (int pad = 0; pad < MaxPads; pad++)
            if (IsPadConnected(pad) && WasButtonPressed(pad, control)) return true;
        return false;
    }

    static readonly InputControlType[] CardButtons =
    [
        InputControlType.Action1, InputControlType.Action2, InputControlType.Action3, InputControlType.Action4,
        InputControlType.Start, InputControlType.Back, InputControlType.LeftBumper, InputControlType.RightBumper,
        InputControlType.DPadUp, InputControlType.DPadDown, InputControlType.DPadLeft, InputControlType.DPadRight,
    ];

    /// <summary>A face, menu, shoulder or d-pad button went down on any connected pad.</summary>
    public bool WasAnyPadButtonPressed()
    {
        for (int i = 0; i < CardButtons.Length; i++)
            if (WasPressedOnAnyPad(CardButtons[i])) return true;
        return false;
    }

    public bool IsPadConnected(int pad) => pads[Pad(pad)].connected;

    /// <summary>The pad bindings read: the first one connected at the poll, or −1 when none is.</summary>
    public int ActivePad
    {
        get
        {
            for (int i = 0; i < MaxPads; i++)
                if (pads[i].connected) return i;
            return -1;
        }
    }

    public bool IsButtonDown(int pad, Buttons button) => (pads[Pad(pad)].down & button) != 0;

    /// <summary>The button went down since the previous poll (it may be up again already).</summary>
    public bool WasButtonPressed(int pad, Buttons button) => (pads[Pad(pad)].pressed & button) != 0;

    /// <summary>Stick position, each axis −1..1, y up.</summary>
    public Vector2 GetLeftStick(int pad) => pads[Pad(pad)].leftStick;

    public Vector2 GetRightStick(int pad) => pads[Pad(pad)].rightStick;

    public float GetLeftTrigger(int pad) => pads[Pad(pad)].leftTrigger;

    public float GetRightTrigger(int pad) => pads[Pad(pad)].rightTrigger;

    /// <summary>The mouse on the 640 × 360 canvas (outside it over the black bars).</summary>
    public Vector2 MousePosition => mouse;

    public bool IsMouseButtonDown(MouseButton button) => (mouseButtons & Bit(button)) != 0;

    /// <summary>The button went down since the previous poll (it may be up again already).</summary>
    public bool WasMouseButtonPressed(MouseButton button) => (mousePresses & Bit(button)) != 0;

    /// <summary>The button went up since the previous poll (it may be down again already).</summary>
    public bool WasMouseButtonReleased(MouseButton button) => (mouseReleases & Bit(button)) != 0;

    /// <summary>Touch points held at the poll, in canvas pixels.</summary>
    public int TouchCount => touches.Count;

    public Vector2 GetTouch(int index) => touches[index];

    // ---- live state, written by implementations ----

    protected void WriteKey(Keys key, bool down)
    {
        int i = Index(key);
        if (down && !liveKeys[i]) latchedKeyPresses[i] = true;
        liveKeys[i] = down;
    }

    protected bool IsLivePadConnected(int pad) => livePads[Pad(pad)].connected;

    /// <summary>Plugging in or out; unplugging releases every button and axis of that pad. Logs the change.</summary>
    protected void WritePadConnected(int pad, bool connected, string? description = null)
    {
        ref PadState p = ref livePads[Pad(pad)];
        if (p.connected == connected) return;
        p.connected = connected;
        if (!connected) p.Release();
        string what = string.IsNullOrEmpty(description) ? "" : $" ({description})";
        Diagnostics.Debug.Log($"Gamepad {pad + 1} {(connected ? "connected" : "disconnected")}{what}");
    }

    /// <summary>Sets one or more buttons of a connected pad (ignored for a pad that is not connected).</summary>
    protected void WriteButtons(int pad, Buttons buttons, bool down)
    {
        ref PadState p = ref livePads[Pad(pad)];
        if (!p.connected) return;
        if (down)
        {
            p.pressed |= buttons & ~p.down;
            p.down |= buttons;
        }
        else p.down &= ~buttons;
    }

    /// <summary>Replaces the whole set of buttons held on a connected pad.</summary>
    protected void WriteButtonState(int pad, Buttons held)
    {
        ref PadState p = ref livePads[Pad(pad)];
        if (!p.connected) return;
        p.pressed |= held & ~p.down;
        p.down = held;
    }

    protected void WriteSticks(int pad, Vector2 left, Vector2 right)
    {
        ref PadState p = ref livePads[Pad(pad)];
        if (!p.connected) return;
        p.leftStick = Vector2.Clamp(left, -Vector2.One, Vector2.One);
        p.rightStick = Vector2.Clamp(right, -Vector2.One, Vector2.One);
    }

    protected void WriteTriggers(int pad, float left, float right)
    {
        ref PadState p = ref livePads[Pad(pad)];
        if (!p.connected) return;
        p.leftTrigger = Math.Clamp(left, 0f, 1f);
        p.rightTrigger = Math.Clamp(right, 0f, 1f);
    }

    protected Vector2 LiveLeftStick(int pad) => livePads[Pad(pad)].leftStick;

    protected Vector2 LiveRightStick(int pad) => livePads[Pad(pad)].rightStick;

    protected void WriteMousePosition(Vector2 canvasPosition) => liveMouse = canvasPosition;

    protected void WriteMouseButton(MouseButton button, bool down)
    {
        int bit = Bit(button);
        if (down && (liveMouseButtons & bit) == 0) latchedMouseButtons |= bit;
        if (!down && (liveMouseButtons & bit) != 0) latchedMouseReleases |= bit;
        liveMouseButtons = down ? liveMouseButtons | bit : liveMouseButtons & ~bit;
    }

    /// <summary>The live touch points (canvas pixels); implementations clear and refill it.</summary>
    protected List<Vector2> LiveTouches => liveTouches;

    static int Index(Keys key)
    {
        int i = (int)key;
        return (uint)i < KeyCount ? i : 0;
    }

    static int Pad(int pad) =>
        (uint)pad < MaxPads ? pad : throw new ArgumentOutOfRangeException(nameof(pad), pad, $"pads are numbered 0..{MaxPads - 1}");

    static int Bit(MouseButton button) => 1 << (int)button;
}
