namespace Vimo.Engine.Physics;

public enum ForceMode2D
{
    /// <summary>A continuous force (newtons), integrated over the next step.</summary>
    Force,
    /// <summary>An instant change of momentum.</summary>
    Impulse,
}
