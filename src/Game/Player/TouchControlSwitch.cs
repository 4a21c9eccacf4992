using Vimo.Engine.Input;
using Vimo.Game.Core;

namespace Vimo.Game.Player;

/// <summary>
/// Switches the engine's on-screen touch controls on when the player chose them in the settings. The level
/// manager and the map call it when they start; nothing switches them off (every scene starts with them off).
/// </summary>
public static class TouchControlSwitch
{
    public static void SwitchOnIfChosen(GameManager? gameManager)
    {
        if (gameManager != null && gameManager.touchSceenControls) TouchControls.Current.controlsEnabled = true;
    }
}
