using Microsoft.Xna.Framework;

namespace Vimo.Engine.UI;

/// <summary>
/// What the <see cref="EventSystem"/> reads each frame: edges ("pressed this frame") of the menu keys and the
/// pointer in canvas pixels (640 × 360, y down). The input layer implements it over keys, pad and mouse;
/// tests script it.
/// </summary>
public interface IUiNavigationInput
{
    bool upPressed { get; }
    bool downPressed { get; }
    bool leftPressed { get; }
    bool rightPressed { get; }

    /// <summary>Jump / Enter / pad A went down this frame.</summary>
    bool submitPressed { get; }

    /// <summary>Escape / pad B went down this frame.</summary>
    bool cancelPressed { get; }

    Vector2 pointerPosition { get; }

    /// <summary>The mouse button (or a touch) went down this frame.</summary>
    bool pointerPressed { get; }

    /// <summary>The mouse button (or a touch) went up this frame.</summary>
    bool pointerReleased { get; }
}
