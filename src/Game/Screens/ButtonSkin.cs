using Vimo.Engine;
using Vimo.Engine.Rendering;
using Vimo.Engine.UI;

namespace Vimo.Game.Screens;

/// <summary>Shows a menu button's focused picture while it has the focus, its normal one otherwise.</summary>
public sealed class ButtonSkin : Component
{
    public Button? button;
    public Sprite? normal;
    public Sprite? focused;

    protected override void LateUpdate()
    {
        if (button == null) return;
        Sprite? wanted = button.isSelected && focused != null ? focused : normal;
        if (wanted != null) button.sprite = wanted;
    }
}
