using Microsoft.Xna.Framework;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Input;
using Vimo.Engine.Rendering;
using Vimo.Engine.UI;

namespace Vimo.Game.Core;

/// <summary>
/// Switches the engine's on-screen touch controls on when the player chose them in the settings, dressed in the
/// "ui" sheet's art. The level manager and the map call it when they start; nothing switches them off (every
/// scene starts with them off).
/// </summary>
public static class TouchControlSwitch
{
    public const string Sheet = "ui";

    // Under the HUD's letter slots (top right, 16 px high from y 8), so the pause art never covers them.
    const float PauseTop = 32f, Margin = 16f;

    // The rings' dark see-through middle: the bare rings vanished over pale skies and busy ground.
    static readonly Color ArtBacking = new(0x1a, 0x14, 0x23, 0xb0);

    static readonly (TouchButton button, string frame)[] Art =
    [
        (TouchButton.Left, "touch_left"), (TouchButton.Right, "touch_right"), (TouchButton.Jump, "touch_jump"),
        (TouchButton.Fire, "touch_attack"), (TouchButton.Pause, "touch_pause"),
    ];

    public static void SwitchOnIfChosen(GameManager? gameManager)
    {
        if (gameManager == null || !gameManager.touchSceenControls) return;
        var touch = TouchControls.Current;
        DressButtons(touch);
        touch.controlsEnabled = true;
    }

    // A missing sheet or frame leaves that button its plain mark.
    static void DressButtons(TouchControls touch)
    {
        SpriteAtlas atlas;
        try { atlas = AtlasLibrary.Current.Get(Sheet); }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Debug.LogWarning($"touch buttons keep their plain marks: {e.Message}");
            return;
        }
        touch.artBacking = ArtBacking;
        foreach (var (button, frame) in Art)
        {
            if (!atlas.TryGetSprite(frame, out var sprite))
            {
                Debug.LogWarning($"touch buttons: the \"{Sheet}\" sheet has no \"{frame}\"");
                continue;
            }
            touch.SetSprite(button, sprite);
            if (button == TouchButton.Pause) PlacePause(touch, sprite);
        }
    }

    // The pause button is as big as its art (the plain one is smaller), in the top-right corner.
    static void PlacePause(TouchControls touch, Sprite art)
    {
        var size = new Vector2(art.rect.Width, art.rect.Height);
        touch.SetRect(TouchButton.Pause, new RectangleF(new Vector2(Canvas.Width - Margin - size.X, PauseTop), size));
    }
}
