/*
 * Turns input identifiers into the labels a player reads. Each Of overload picks special names in
 * a switch and leaves the rest to Spaced, which splits the enum member's own name, except touch
 * buttons, whose names are used unchanged. Renaming an enum member can therefore change what is
 * displayed.
 */
using System.Text;

namespace Vimo.Engine.Input;

/// <summary>Display names of keys, pad controls and touch buttons for the controls page.</summary>
public static class InputNames
{
    /// <summary>
    /// Digit names come from the offset within their run: Key7 − Key0 = 7 gives "7", and Pad7 gives
    /// "Num 7".
    /// </summary>
    public static string Of(Key key) => key switch
    {
        Key.Return => "Enter",
        >= Key.Key0 and <= Key.Key9 => ((char)('0' + (key - Key.Key0))).ToString(),
        >= Key.Pad0 and <= Key.Pad9 => "Num " + (char)('0' + (key - Key.Pad0)),
        _ => Spaced(key.ToString()),
    };

    public static string Of(InputControlType control) => control switch
    {
        InputControlType.Action1 => "A",
        InputControlType.Action2 => "B",
        InputControlType.Action3 => "X",
        InputControlType.Action4 => "Y",
        InputControlType.LeftBumper => "LB",
        InputControlType.RightBumper => "RB",
        InputControlType.LeftTrigger => "LT",
        InputControlType.RightTrigger => "RT",
        InputControlType.DPadUp => "D-Pad Up",
        InputControlType.DPadDown => "D-Pad Down",
        InputControlType.DPadLeft => "D-Pad Left",
        InputControlType.DPadRight => "D-Pad Right",
        _ => Spaced(control.ToString()),
    };

    public static string Of(TouchButton button) => button.ToString();

    /// <summary>"LeftStickUp" → "Left Stick Up".</summary>
    static string Spaced(string identifier)
    {
        var text = new StringBuilder(identifier.Length + 4);
        for (int i = 0; i < identifier.Length; i++)
        {
            // No space goes between adjacent capitals, so "DPadUp" would become "DPad Up"; the
            // switch above names those controls itself.
            if (i > 0 && char.IsUpper(identifier[i]) && !char.IsUpper(identifier[i - 1])) text.Append(' ');
            text.Append(identifier[i]);
        }
        return text.ToString();
    }
}
