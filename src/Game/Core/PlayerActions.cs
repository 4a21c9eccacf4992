using Vimo.Engine.Input;
using Vimo.Game.Options;

namespace Vimo.Game.Core;

/// <summary>
/// The hero's input actions. The hero reads Left and Right (held), Fire (held) and Jump (this frame's press);
/// the map reads the same four and the pause screen Pause. Up, Down and Move are bound but nobody reads them.
/// </summary>
public sealed class PlayerActions : InputActionSet
{
    public readonly PlayerAction Left;
    public readonly PlayerAction Right;
    public readonly PlayerAction Up;
    public readonly PlayerAction Down;
    public readonly PlayerOneAxisAction Move;
    public readonly PlayerAction Fire;
    public readonly PlayerAction Jump;
    public readonly PlayerAction Pause;

    public PlayerActions() : this(InputSystem.Current) { }

    public PlayerActions(InputSystem system) : base(system)
    {
        Left = CreatePlayerAction("Move Left");
        Right = CreatePlayerAction("Move Right");
        Up = CreatePlayerAction("Move Up");
        Down = CreatePlayerAction("Move Down");
        Move = CreateOneAxisPlayerAction(Left, Right);
        Fire = CreatePlayerAction("Fire");
        Jump = CreatePlayerAction("Jump");
        Pause = CreatePlayerAction("Pause");
    }

    /// <summary>A set with the keyboard and pad bindings the hero and the map use.</summary>
    public static PlayerActions CreateWithDefaultBindings() => CreateWithDefaultBindings(InputSystem.Current);

    public static PlayerActions CreateWithDefaultBindings(InputSystem system)
    {
        var actions = new PlayerActions(system);
        actions.AddDefaultBindings();
        return actions;
    }

    void AddDefaultBindings()
    {
        Up.AddDefaultBinding(Key.UpArrow);
        Down.AddDefaultBinding(Key.DownArrow);
        Up.AddDefaultBinding(InputControlType.LeftStickUp);
        Down.AddDefaultBinding(InputControlType.LeftStickDown);
        Up.AddDefaultBinding(InputControlType.DPadUp);
        Down.AddDefaultBinding(InputControlType.DPadDown);

        // The player's bindings (the game's own unless rebound in the options).
        Bindings bindings = OptionsService.Current.bindings;
        Bind(Left, bindings, BoundAction.Left);
        Bind(Right, bindings, BoundAction.Right);
        Bind(Fire, bindings, BoundAction.Fire);
        Bind(Jump, bindings, BoundAction.Jump);
        BindKeys(Pause, bindings, BoundAction.Pause);

        // The on-screen move, jump and attack buttons reach the hero through the button hub (TouchButtonRelay)
        // only; the pause button has no hub handler and stays an action binding.
        Pause.AddDefaultBinding(TouchButton.Pause);
    }

    static void Bind(PlayerAction action, Bindings bindings, BoundAction bound)
    {
        BindKeys(action, bindings, bound);
        BindPad(action, bindings, bound);
    }

    /// <summary>The action's keys from the player's bindings.</summary>
    public static void BindKeys(PlayerAction action, Bindings bindings, BoundAction bound)
    {
        for (int slot = 0; slot < Bindings.Slots; slot++)
            if (bindings.KeyOf(bound, slot) is var key && key != Key.None) action.AddDefaultBinding(key);
    }

    /// <summary>The action's pad controls from the player's bindings.</summary>
    public static void BindPad(PlayerAction action, Bindings bindings, BoundAction bound)
    {
        for (int slot = 0; slot < Bindings.Slots; slot++)
            if (bindings.PadOf(bound, slot) is { } control) action.AddDefaultBinding(control);
    }
}
