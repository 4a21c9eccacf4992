using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Vimo.Engine.Input;

/// <summary>
/// Input driven by code: tests, scripted runs and the desktop backend press and release things here.
/// Changes made between two frames are seen by the next frame, taps shorter than a frame included.
/// </summary>
public sealed class VirtualInput : InputDevices
{
    public void SetKey(Key key, bool down) => WriteKey((Keys)key, down);

    public void SetKey(Keys key, bool down) => WriteKey(key, down);

    public void Press(Key key) => SetKey(key, true);

    public void Release(Key key) => SetKey(key, false);

    /// <summary>Down and up again before the next frame.</summary>
    public void Tap(Key key)
    {
        Press(key);
        Release(key);
    }

    public bool IsPadPluggedIn(int pad) => IsLivePadConnected(pad);

    /// <summary>Plugs a pad in; its buttons work from the next frame. Plugging an already connected pad does nothing.</summary>
    public void ConnectPad(int pad, string description = "virtual pad") => WritePadConnected(pad, true, description);

    /// <summary>Unplugs a pad: everything it held reads as released from the next frame.</summary>
    public void DisconnectPad(int pad) => WritePadConnected(pad, false);

    public void SetPadButton(int pad, Buttons buttons, bool down) => WriteButtons(RequirePad(pad), buttons, down);

    /// <summary>Replaces every button held on the pad at once (what a poll of real hardware reports).</summary>
    public void SetPadButtons(int pad, Buttons held) => WriteButtonState(RequirePad(pad), held);

    public void Press(int pad, Buttons buttons) => SetPadButton(pad, buttons, true);

    public void Release(int pad, Buttons buttons) => SetPadButton(pad, buttons, false);

    public void Tap(int pad, Buttons buttons)
    {
        Press(pad, buttons);
        Release(pad, buttons);
    }

    /// <summary>The left stick, each axis −1..1, y up.</summary>
    public void SetStick(int pad, Vector2 position) => WriteSticks(RequirePad(pad), position, LiveRightStick(pad));

    public void SetRightStick(int pad, Vector2 position) => WriteSticks(RequirePad(pad), LiveLeftStick(pad), position);

    public void SetSticks(int pad, Vector2 left, Vector2 right) => WriteSticks(RequirePad(pad), left, right);

    public void SetTriggers(int pad, float left, float right) => WriteTriggers(RequirePad(pad), left, right);

    /// <summary>Moves the mouse to a point on the canvas.</summary>
    public void MoveMouse(Vector2 canvasPosition) => WriteMousePosition(canvasPosition);

    public void SetMouseButton(MouseButton button, bool down) => WriteMouseButton(button, down);

    public void Press(MouseButton button) => SetMouseButton(button, true);

    public void Release(MouseButton button) => SetMouseButton(button, false);

    /// <summary>Puts a finger down on the canvas; returns its index for <see cref="MoveTouch"/>.</summary>
    public int Touch(Vector2 canvasPosition)
    {
        LiveTouches.Add(canvasPosition);
        return LiveTouches.Count - 1;
    }

    public void MoveTouch(int index, Vector2 canvasPosition) => LiveTouches[index] = canvasPosition;

    /// <summary>Lifts every finger.</summary>
    public void Lift() => LiveTouches.Clear();

    int RequirePad(int pad) =>
        IsLivePadConnected(pad) ? pad : throw new InvalidOperationException($"virtual pad {pad} is not connected; call ConnectPad first");
}
