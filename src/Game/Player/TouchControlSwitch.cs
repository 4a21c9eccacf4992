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
        if (gameManager == null || !gameManager.touchSceenControls) return;
        var touch = TouchControls.Current;
        DressButtons(touch);
        touch.controlsEnabled = true;
    }

    static readonly (TouchButton button, string frame)[] Art =
    [
        (TouchButton.Left, "touch_left"), (TouchButton.Right, "touch_right"), (TouchButton.Jump, "touch_jump"),
        (TouchButton.Fire, "touch_attack"), (TouchButton.Pause, "touch_pause"),
    ];

    // The buttons wear the "ui" sheet's art; a missing frame leaves the plain mark.
    static void DressButtons(TouchControls touch)
    {
        Vimo.Engine.Rendering.SpriteAtlas atlas;
        try { atlas = Vimo.Engine.Rendering.AtlasLibrary.Current.Get("ui"); }
        catch (Exception e) when (e is IOException or InvalidDataException) { return; }
        foreach (var (button, frame) in Art)
            if (atlas.TryGetSprite(frame, out var sprite)) touch.SetSprite(button, sprite);
    }
}
