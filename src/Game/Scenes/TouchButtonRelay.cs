using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Game.Core;

namespace Vimo.Game.Scenes;

/// <summary>
/// The level's on-screen buttons: while the touch controls are shown, pressing and releasing their left, right,
/// jump and attack buttons calls the button hub on the same object, which tells the hero directly. This is the
/// only way those buttons reach him. It listens right after the frame's input poll, so the hero sees a press in
/// the same frame as a key press.
/// </summary>
public sealed class TouchButtonRelay : Component
{
    static readonly TouchButton[] Buttons = [TouchButton.Left, TouchButton.Right, TouchButton.Jump, TouchButton.Fire];

    InputCtrl hub = null!;
    InputSystem? input;
    Action? relayAll;
    readonly bool[] held = new bool[Buttons.Length];

    protected override void Awake() => hub = GetComponent<InputCtrl>() ?? gameObject.AddComponent<InputCtrl>();

    protected override void OnEnable()
    {
        input = InputSystem.Current;
        relayAll ??= RelayAll;
        input.Updated += relayAll;
    }

    protected override void OnDisable()
    {
        if (input != null && relayAll != null) input.Updated -= relayAll;
        input = null;
        // A button held while the relay goes away must not stay held for the hero.
        for (int i = 0; i < Buttons.Length; i++)
            if (held[i]) { held[i] = false; Relay(Buttons[i], false); }
    }

    void RelayAll()
    {
        var touch = input!.Touch;
        for (int i = 0; i < Buttons.Length; i++)
        {
            // A dialog or card holding the input takes the on-screen buttons too.
            bool down = touch.controlsEnabled && !input.IsCaptured && touch.IsDown(Buttons[i]);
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
