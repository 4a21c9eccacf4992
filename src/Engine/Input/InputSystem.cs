namespace Vimo.Engine.Input;

/// <summary>
/// The input of one runtime: the devices, the touch layer and the action sets. At the start of every frame it
/// polls the devices, then updates the touch layer, then every set in creation order. The devices are a
/// <see cref="VirtualInput"/>: tests and scripts press things on it, and the desktop backend copies the
/// hardware into it before each frame.
/// </summary>
public sealed class InputSystem
{
    readonly List<InputActionSet> sets = new();
    readonly List<object> captures = new();
    InputDevices devices;

    public InputSystem(InputDevices devices)
    {
        this.devices = devices ?? throw new ArgumentNullException(nameof(devices));
    }

    /// <summary>The runtime's input system, created (and hooked to the frame's start) on first use.</summary>
    public static InputSystem Of(EngineRuntime runtime)
    {
        var system = runtime.GetService<InputSystem>();
        if (system != null) return system;
        system = new InputSystem(new VirtualInput());
        runtime.SetService(system);
        runtime.InputUpdate += system.Update;
        // Every scene starts with the on-screen buttons off (before its objects wake, so they may switch them on).
        runtime.Scenes.Building += _ => system.Touch.controlsEnabled = false;
        return system;
    }

    public static InputSystem Current => Of(EngineRuntime.Current);

    public InputDevices Devices
    {
        get => devices;
        set => devices = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The stand-in devices when nobody replaced them (null once the host plugged its own in).</summary>
    public VirtualInput? Virtual => devices as VirtualInput;

    public TouchControls Touch { get; } = new();

    public IReadOnlyList<InputActionSet> Sets => sets;

    /// <summary>
    /// True while an overlay (a dialog, a full-screen card) holds the input: the action sets read as released and
    /// menu input should report nothing, while the overlay reads the devices itself.
    /// </summary>
    public bool IsCaptured => captures.Count > 0;

    /// <summary>Takes the input for <paramref name="owner"/> from the next frame's start on.</summary>
    public void Capture(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!captures.Contains(owner)) captures.Add(owner);
    }

    /// <summary>
    /// Gives the input back. Whatever is held at this moment stays dead until it is let go, so the press that
    /// closed the overlay reaches nothing behind it, neither now nor when it is released.
    /// </summary>
    public void ReleaseCapture(object owner)
    {
        if (captures.Remove(owner)) devices.SwallowHeld();
    }

    /// <summary>Raised after every poll, before the frame's fixed steps: listeners see this frame's input.</summary>
    public event Action? Updated;

    /// <summary>Polls and updates everything; the runtime calls it at the start of each frame.</summary>
    public void Update()
    {
        devices.Poll();
        Touch.Update(devices);
        bool captured = captures.Count > 0;
        for (int i = 0; i < sets.Count; i++)
        {
            if (captured) sets[i].Silence();
            else sets[i].UpdateActions(this);
        }
        Updated?.Invoke();
    }

    internal void Add(InputActionSet set) => sets.Add(set);

    internal void Remove(InputActionSet set) => sets.Remove(set);
}
