using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Rendering;
using Vimo.Engine.UI;

namespace Vimo.Game.Screens;

/// <summary>
/// Gives a menu button the ui sheet's picture for its state (normal, focused, disabled) and dims its label
/// while it cannot be pressed. Runs after the event system has moved the focus for the frame.
/// </summary>
public sealed class ButtonLook : Component
{
    public Sprite? normal, focused, disabled;
    public Text? label;
    public Color labelColor = Color.White;
    public Color disabledLabelColor = new(150, 150, 170);

    Button? button;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void LateUpdate()
    {
        if (button == null) return;
        bool usable = button.IsInteractable();
        Sprite? wanted = !usable ? disabled : button.isSelected ? focused : normal;
        if (wanted != null) button.sprite = wanted;
        if (label != null) label.color = usable ? labelColor : disabledLabelColor;
    }
}
