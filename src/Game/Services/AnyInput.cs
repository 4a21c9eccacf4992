/*
 * Polls the devices for new presses, with keys and pad buttons kept apart from mouse clicks
 * because HouseAdCard reports a pointer press as a click on the ad and a key press as a plain
 * close.
 */
using Microsoft.Xna.Framework.Input;
using Vimo.Engine.Input;

namespace Vimo.Game.Services;

/// <summary>"Any key, button or click" for the full-screen cards, read straight from the devices.</summary>
public static class AnyInput
{
    static readonly Keys[] AllKeys = Enum.GetValues<Keys>();
    /// <summary>
    /// Sticks and triggers are not listed, so moving them does not count as a press.
    /// </summary>
    static readonly Buttons[] PadButtons =
    [
        Buttons.A, Buttons.B, Buttons.X, Buttons.Y, Buttons.Start, Buttons.Back,
        Buttons.LeftShoulder, Buttons.RightShoulder, Buttons.DPadUp, Buttons.DPadDown, Buttons.DPadLeft, Buttons.DPadRight,
    ];

    public static bool WasKeyOrButtonPressed(InputDevices devices)
    {
        for (int i = 0; i < AllKeys.Length; i++)
            if (AllKeys[i] != Keys.None && devices.WasKeyPressed(AllKeys[i])) return true;
        for (int pad = 0; pad < InputDevices.MaxPads; pad++)
        {
            if (!devices.IsPadConnected(pad)) continue;
            for (int b = 0; b < PadButtons.Length; b++)
                if (devices.WasButtonPressed(pad, PadButtons[b])) return true;
        }
        return false;
    }

    /// <summary>
    /// Touches are not covered here; HouseAdCard tracks them itself through TouchCount.
    /// </summary>
    public static bool WasPointerPressed(InputDevices devices) =>
        devices.WasMouseButtonPressed(MouseButton.Left) || devices.WasMouseButtonPressed(MouseButton.Right);
}
