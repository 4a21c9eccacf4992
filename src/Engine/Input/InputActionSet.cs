namespace Vimo.Engine.Input;

/// <summary>
/// A group of actions the game defines (derive from it and create the actions in the constructor).
/// A set registers with its runtime's <see cref="InputSystem"/> and is updated at the start of every frame
/// until <see cref="Destroy"/>.
/// </summary>
public class InputActionSet
{
    readonly List<PlayerAction> actions = new();
    readonly List<PlayerOneAxisAction> axes = new();
    readonly InputSystem system;

    public InputActionSet() : this(InputSystem.Current) { }

    public InputActionSet(InputSystem system)
    {
        this.system = system ?? throw new ArgumentNullException(nameof(system));
        system.Add(this);
    }

    public IReadOnlyList<PlayerAction> Actions => actions;

    public IReadOnlyList<PlayerOneAxisAction> Axes => axes;

    public bool IsDestroyed { get; private set; }

    public PlayerAction CreatePlayerAction(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        foreach (PlayerAction existing in actions)
            if (existing.Name == name) throw new ArgumentException($"the set already has an action named '{name}'", nameof(name));
        var action = new PlayerAction(this, name);
        actions.Add(action);
        return action;
    }

    public PlayerOneAxisAction CreateOneAxisPlayerAction(PlayerAction negative, PlayerAction positive)
    {
        ArgumentNullException.ThrowIfNull(negative);
        ArgumentNullException.ThrowIfNull(positive);
        if (negative.Owner != this || positive.Owner != this)
            throw new ArgumentException("an axis is made of actions of its own set");
        var axis = new PlayerOneAxisAction(negative, positive);
        axes.Add(axis);
        return axis;
    }

    public PlayerAction? FindAction(string name)
    {
        foreach (PlayerAction action in actions)
            if (action.Name == name) return action;
        return null;
    }

    /// <summary>Stops updating this set; its actions read as released from now on.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        system.Remove(this);
        foreach (PlayerAction action in actions) action.Reset();
    }

    internal void UpdateActions(InputSystem input)
    {
        for (int i = 0; i < actions.Count; i++) actions[i].Update(input);
    }

    /// <summary>Released without edges while something else holds the input.</summary>
    internal void Silence()
    {
        for (int i = 0; i < actions.Count; i++) actions[i].Reset();
    }
}
