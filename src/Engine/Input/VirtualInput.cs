using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Vimo.Engine.Input;

/// <summary>
/// Input driven by code: tests, scripted runs and the headless host press and release things here.
/// Changes made between two frames are seen by the next frame, taps shorter than a frame included.
/// </summary>
public sealed class VirtualInput : InputDevices
{
    public void Press(Key key) => SetKey((Keys)key, true);

    public void Release(Key key) => SetKey((Keys)key, false);

    /// <summary>Down and up again before the next frame.</summary>
    public void Tap(Key key)
    {
        Press(key);
        Release(key);
    }

    public void Press(Keys key) => SetKey(key, true);

    public void Release(Keys key) => SetKey(key, false);

    public void ConnectPad(int pad, string description = "virtual pad") => SetPadConnected(pad, true, description);

    public void DisconnectPad(int pad) => SetPadConnected(pad, false);

    public void Press(int pad, Buttons buttons) => SetButtons(RequirePad(pad), buttons, true);

    public void Release(int pad, Buttons buttons) => SetButtons(RequirePad(pad), buttons, false);

    public void Tap(int pad, Buttons buttons)
    {
        Press(pad, buttons);
        Release(pad, buttons);
    }

    /// <summary>Each axis −1..1, y up.</summary>
    public void SetLeftStick(int pad, Vector2 position) => SetSticks(RequirePad(pad), position, LiveRightStick(pad));

    public void SetRightStick(int pad, Vector2 position) => SetSticks(RequirePad(pad), LiveLeftStick(pad), position);

    public void SetTriggers(int pad, float left, float right) => base.SetTriggers(RequirePad(pad), left, right);

    /// <summary>Moves the mouse to a point on the canvas.</summary>
    public void MoveMouse(Vector2 canvasPosition) => SetMousePosition(canvasPosition);

    public void Press(MouseButton button) => SetMouseButton(button, true);

    public void Release(MouseButton button) => SetMouseButton(button, false);

    /// <summary>Puts a finger down on the canvas; returns its index for <see cref="MoveTouch"/> and <see cref="Lift"/>.</summary>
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
