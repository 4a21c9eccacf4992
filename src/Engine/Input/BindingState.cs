namespace Vimo.Engine.Input;

/// <summary>
/// One binding at a frame: held, went down since the previous frame (even if already up again), and its
/// analogue value 0..1.
/// </summary>
public readonly record struct BindingState(bool IsDown, bool WasTapped, float Value)
{
    public static BindingState Digital(bool down, bool tapped) => new(down, tapped, down ? 1f : 0f);
}
