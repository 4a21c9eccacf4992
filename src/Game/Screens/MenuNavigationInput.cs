using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Engine.UI;

namespace Vimo.Game.Screens;

/// <summary>
/// The menu keys for the event system: arrows, d-pad and left stick move the focus, Enter, Space or pad A clicks,
/// Escape or pad B cancels; the mouse or the first touch points and clicks. One per runtime, installed by the
/// first screen that needs it.
/// </summary>
public sealed class MenuNavigationInput : IUiNavigationInput
{
    readonly InputSystem system;
    readonly InputActionSet actions;
    readonly PlayerAction up, down, left, right, submit, cancel;

    int refreshedFrame = -1;
    bool wasPointerDown, isPointerDown, pointerWentDown, wasTouching;
    Vector2 pointer;

    MenuNavigationInput(InputSystem system)
    {
        this.system = system;
        actions = new InputActionSet(system);
        up = Action("Menu Up", Key.UpArrow, InputControlType.DPadUp, InputControlType.LeftStickUp);
        down = Action("Menu Down", Key.DownArrow, InputControlType.DPadDown, InputControlType.LeftStickDown);
        left = Action("Menu Left", Key.LeftArrow, InputControlType.DPadLeft, InputControlType.LeftStickLeft);
        right = Action("Menu Right", Key.RightArrow, InputControlType.DPadRight, InputControlType.LeftStickRight);
        submit = Action("Menu Submit", Key.Return, InputControlType.Action1);
        submit.AddDefaultBinding(Key.Space);
        cancel = Action("Menu Cancel", Key.Escape, InputControlType.Action2);
    }

    /// <summary>Installs the adapter unless the runtime already has menu input; returns the one in use.</summary>
    public static IUiNavigationInput Install(EngineRuntime runtime)
    {
        IUiNavigationInput? existing = runtime.GetService<IUiNavigationInput>();
        if (existing != null) return existing;
        var created = new MenuNavigationInput(InputSystem.Of(runtime));
        runtime.SetService<IUiNavigationInput>(created);
        return created;
    }

    PlayerAction Action(string name, Key key, params InputControlType[] controls)
    {
        PlayerAction action = actions.CreatePlayerAction(name);
        action.AddDefaultBinding(key);
        for (int i = 0; i < controls.Length; i++) action.AddDefaultBinding(controls[i]);
        return action;
    }

    public bool upPressed => up.WasPressed;
    public bool downPressed => down.WasPressed;
    public bool leftPressed => left.WasPressed;
    public bool rightPressed => right.WasPressed;
    public bool submitPressed => submit.WasPressed;
    public bool cancelPressed => cancel.WasPressed;

    public Vector2 pointerPosition { get { Refresh(); return pointer; } }
    public bool pointerPressed { get { Refresh(); return pointerWentDown; } }
    public bool pointerReleased { get { Refresh(); return wasPointerDown && !isPointerDown; } }

    // The pointer's edges are worked out once per frame, whoever asks first.
    void Refresh()
    {
        int frame = Time.frameCount;
        if (frame == refreshedFrame) return;
        refreshedFrame = frame;
        InputDevices devices = system.Devices;
        wasPointerDown = isPointerDown;
        bool touching = devices.TouchCount > 0;
        bool mouseDown = devices.IsMouseButtonDown(MouseButton.Left);
        isPointerDown = touching || mouseDown;
        pointerWentDown = devices.WasMouseButtonPressed(MouseButton.Left) || (touching && !wasPointerDown);
        // A lifted finger keeps its last point, so the release lands on the button it was on.
        if (touching) pointer = devices.GetTouch(0);
        else if (!wasTouching) pointer = devices.MousePosition;
        wasTouching = touching;
    }
}
