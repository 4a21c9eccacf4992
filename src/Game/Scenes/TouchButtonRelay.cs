using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Game.Core;

namespace Vimo.Game.Scenes;

/// <summary>
/// The level's on-screen buttons: while the touch controls are shown, pressing and releasing their left, right,
/// jump and attack buttons calls the button hub on the same object, which tells the hero directly.
/// </summary>
public sealed class TouchButtonRelay : Component
{
    static readonly TouchButton[] Buttons = [TouchButton.Left, TouchButton.Right, TouchButton.Jump, TouchButton.Fire];

    InputCtrl hub = null!;
    readonly bool[] held = new bool[Buttons.Length];

    protected override void Awake() => hub = GetComponent<InputCtrl>() ?? gameObject.AddComponent<InputCtrl>();

    protected override void Update()
    {
        var touch = TouchControls.Current;
        for (int i = 0; i < Buttons.Length; i++)
        {
            bool down = touch.controlsEnabled && touch.IsDown(Buttons[i]);
            if (down == held[i]) continue;
            held[i] = down;
            Relay(Buttons[i], down);
        }
    }

    void Relay(TouchButton button, bool down)
    {
        switch (button)
        {
            case TouchButton.Left: if (down) hub.OnDownLeft(); else hub.OnUpLeft(); break;
            case TouchButton.Right: if (down) hub.OnDownRight(); else hub.OnUpRight(); break;
            case TouchButton.Jump: if (down) hub.OnDownJump(); else hub.OnUpJump(); break;
            default: if (down) hub.OnDownAtk(); else hub.OnUpAtk(); break;
        }
    }
}
