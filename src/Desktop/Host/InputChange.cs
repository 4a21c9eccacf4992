using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vimo.Engine.Input;

namespace Vimo.Desktop.Host;

public enum InputChangeKind : byte
{
    Key,
    MouseMove,
    MouseButton,
    PadConnect,
    PadButtons,
    PadSticks,
    PadTriggers,
    Focus,
}

/// <summary>
/// One change of what the player does: a key, the mouse, a pad, or the window losing and getting back its
/// focus. The devices, an input script and a recording all speak in these, so a recorded run is applied by
/// the same code that played it.
/// </summary>
public readonly record struct InputChange(InputChangeKind Kind, int Code, bool Down, float A = 0f, float B = 0f, float C = 0f, float D = 0f)
{
    public static InputChange ForKey(Keys key, bool down) => new(InputChangeKind.Key, (int)key, down);

    public static InputChange MouseAt(Vector2 canvas) => new(InputChangeKind.MouseMove, 0, false, canvas.X, canvas.Y);

    public static InputChange ForMouseButton(MouseButton button, bool down) => new(InputChangeKind.MouseButton, (int)button, down);

    public static InputChange PadPlugged(int pad, bool connected) => new(InputChangeKind.PadConnect, pad, connected);

    public static InputChange PadHolds(int pad, Buttons held) => new(InputChangeKind.PadButtons, pad, false, (int)held);

    public static InputChange PadSticks(int pad, Vector2 left, Vector2 right) => new(InputChangeKind.PadSticks, pad, false, left.X, left.Y, right.X, right.Y);

    public static InputChange PadTriggers(int pad, float left, float right) => new(InputChangeKind.PadTriggers, pad, false, left, right);

    /// <summary>Down = the window has the focus.</summary>
    public static InputChange ForFocus(bool focused) => new(InputChangeKind.Focus, 0, focused);

    public Keys Key => (Keys)Code;

    /// <summary>Writes the change into the devices; focus changes go to <paramref name="focus"/>.</summary>
    public void ApplyTo(VirtualInput input, Action<bool> focus)
    {
        switch (Kind)
        {
            case InputChangeKind.Key: input.SetKey(Key, Down); break;
            case InputChangeKind.MouseMove: input.MoveMouse(new Vector2(A, B)); break;
            case InputChangeKind.MouseButton: input.SetMouseButton((MouseButton)Code, Down); break;
            case InputChangeKind.PadConnect:
                if (Down) input.ConnectPad(Code, "gamepad"); else input.DisconnectPad(Code);
                break;
            case InputChangeKind.PadButtons: input.SetPadButtons(Code, (Buttons)(int)A); break;
            case InputChangeKind.PadSticks: input.SetSticks(Code, new Vector2(A, B), new Vector2(C, D)); break;
            case InputChangeKind.PadTriggers: input.SetTriggers(Code, A, B); break;
            case InputChangeKind.Focus: focus(Down); break;
        }
    }

    /// <summary>The script line's words after the time, e.g. "press Right", "pad 0 sticks 0.5 0 0 0".</summary>
    public void WriteWords(TextWriter w)
    {
        switch (Kind)
        {
            case InputChangeKind.Key: w.Write(Down ? "press " : "release "); w.Write(Key.ToString()); break;
            case InputChangeKind.MouseMove: w.Write("mouse "); Number(w, A); w.Write(' '); Number(w, B); break;
            case InputChangeKind.MouseButton: w.Write(Down ? "mousedown " : "mouseup "); w.Write(((MouseButton)Code).ToString()); break;
            case InputChangeKind.PadConnect: Pad(w); w.Write(Down ? "connect" : "disconnect"); break;
            case InputChangeKind.PadButtons: Pad(w); w.Write("buttons "); w.Write(((int)A).ToString(CultureInfo.InvariantCulture)); break;
            case InputChangeKind.PadSticks:
                Pad(w); w.Write("sticks ");
                Number(w, A); w.Write(' '); Number(w, B); w.Write(' '); Number(w, C); w.Write(' '); Number(w, D);
                break;
            case InputChangeKind.PadTriggers: Pad(w); w.Write("triggers "); Number(w, A); w.Write(' '); Number(w, B); break;
            case InputChangeKind.Focus: w.Write(Down ? "focus back" : "focus lost"); break;
        }
    }

    void Pad(TextWriter w)
    {
        w.Write("pad ");
        w.Write(Code.ToString(CultureInfo.InvariantCulture));
        w.Write(' ');
    }

    /// <summary>The shortest text that reads back as the same float, so a replay meets the same numbers.</summary>
    public static void Number(TextWriter w, float value)
    {
        Span<char> text = stackalloc char[24];
        value.TryFormat(text, out int length, "R", CultureInfo.InvariantCulture);
        w.Write(text[..length]);
    }
}
