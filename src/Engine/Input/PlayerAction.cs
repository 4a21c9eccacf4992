namespace Vimo.Engine.Input;

/// <summary>
/// A named button action ("Jump") fed by its bindings. Its state changes once per frame, at the frame's start:
/// <see cref="WasPressed"/> is true in exactly one frame per press and <see cref="WasReleased"/> in exactly one
/// frame per release. A tap that went down and up between two frames is held for one frame, so it is never lost.
/// </summary>
public sealed class PlayerAction
{
    readonly List<BindingSource> bindings = new();
    bool isPressed, wasPressed, wasReleased, pendingTap;
    float value;

    internal PlayerAction(InputActionSet owner, string name)
    {
        Owner = owner;
        Name = name;
    }

    public string Name { get; }

    public InputActionSet Owner { get; }

    /// <summary>The bindings in the order they were added.</summary>
    public IReadOnlyList<BindingSource> Bindings => bindings;

    public bool IsPressed => isPressed;

    /// <summary>Went down this frame.</summary>
    public bool WasPressed => wasPressed;

    /// <summary>Went up this frame.</summary>
    public bool WasReleased => wasReleased;

    /// <summary>0..1: the strongest binding (1 for a key or button, the stick's tilt beyond the dead zone).</summary>
    public float Value => value;

    public void AddDefaultBinding(Key key) => AddDefaultBinding(new KeyBindingSource(key));

    public void AddDefaultBinding(InputControlType control) => AddDefaultBinding(new DeviceBindingSource(control));

    public void AddDefaultBinding(TouchButton button) => AddDefaultBinding(new TouchBindingSource(button));

    /// <summary>Adds a binding after the existing ones; a binding the action already has is not added twice.</summary>
    public void AddDefaultBinding(BindingSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!bindings.Contains(source)) bindings.Add(source);
    }

    public bool RemoveBinding(BindingSource source) => bindings.Remove(source);

    public void ClearBindings() => bindings.Clear();

    internal void Update(InputSystem input)
    {
        bool down = false, tapped = false;
        float strongest = 0f;
        for (int i = 0; i < bindings.Count; i++)
        {
            BindingState state = bindings[i].Read(input);
            down |= state.IsDown;
            tapped |= state.WasTapped;
            if (state.Value > strongest) strongest = state.Value;
        }
        // A press that came and went since the last frame is held for one frame. If the action was still
        // held from the previous frame, the release is reported first and the tap waits for the next frame.
        bool now;
        bool stretched = false;
        if (down)
        {
            now = true;
            pendingTap = false;
        }
        else if (tapped || pendingTap)
        {
            pendingTap = isPressed;
            stretched = now = !isPressed;
        }
        else now = false;
        wasPressed = now && !isPressed;
        wasReleased = !now && isPressed;
        isPressed = now;
        value = stretched ? 1f : strongest;
    }

    /// <summary>Back to released without edges (the set was destroyed, or the input is held elsewhere).</summary>
    internal void Reset()
    {
        isPressed = wasPressed = wasReleased = pendingTap = false;
        value = 0f;
    }

    public override string ToString() => Name;
}
