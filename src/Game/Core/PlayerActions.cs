using Vimo.Engine.Input;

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
        Left.AddDefaultBinding(Key.LeftArrow);
        Right.AddDefaultBinding(Key.RightArrow);

        Left.AddDefaultBinding(InputControlType.LeftStickLeft);
        Right.AddDefaultBinding(InputControlType.LeftStickRight);
        Up.AddDefaultBinding(InputControlType.LeftStickUp);
        Down.AddDefaultBinding(InputControlType.LeftStickDown);

        Left.AddDefaultBinding(InputControlType.DPadLeft);
        Right.AddDefaultBinding(InputControlType.DPadRight);
        Up.AddDefaultBinding(InputControlType.DPadUp);
        Down.AddDefaultBinding(InputControlType.DPadDown);

        Fire.AddDefaultBinding(Key.LeftControl);
        Fire.AddDefaultBinding(Key.LeftCommand);
        Fire.AddDefaultBinding(InputControlType.Action1);

        Jump.AddDefaultBinding(Key.Space);
        Jump.AddDefaultBinding(InputControlType.Action2);

        Pause.AddDefaultBinding(Key.Escape);

        // The on-screen move, jump and attack buttons reach the hero through the button hub (TouchButtonRelay)
        // only; the pause button has no hub handler and stays an action binding.
        Pause.AddDefaultBinding(TouchButton.Pause);
    }
}
