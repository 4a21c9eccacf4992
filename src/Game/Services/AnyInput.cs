using Vimo.Engine.Input;

namespace Vimo.Game.Services;

/// <summary>"Any key, button or click" for the full-screen cards, read straight from the devices.</summary>
public static class AnyInput
{
    public static bool WasKeyOrButtonPressed(InputDevices devices) => devices.WasAnyKeyPressed() || devices.WasAnyPadButtonPressed();

    /// <summary>
    /// Touches are not covered here; HouseAdCard tracks them itself through TouchCount.
    /// </summary>
    public static bool WasPointerPressed(InputDevices devices) =>
        devices.WasMouseButtonPressed(MouseButton.Left) || devices.WasMouseButtonPressed(MouseButton.Right);
}
