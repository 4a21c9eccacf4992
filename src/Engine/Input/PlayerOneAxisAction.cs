namespace Vimo.Engine.Input;

/// <summary>An axis made of two button actions: <see cref="Value"/> = positive − negative, −1..1.</summary>
public sealed class PlayerOneAxisAction
{
    internal PlayerOneAxisAction(PlayerAction negative, PlayerAction positive)
    {
        Negative = negative;
        Positive = positive;
    }

    public PlayerAction Negative { get; }

    public PlayerAction Positive { get; }

    public float Value => Math.Clamp(Positive.Value - Negative.Value, -1f, 1f);

    /// <summary>Either side held.</summary>
    public bool IsPressed => Negative.IsPressed || Positive.IsPressed;
}
