namespace Vimo.Engine.Physics;

public enum CollisionDetectionMode2D
{
    Discrete,
    /// <summary>Sweeps the body against other moving bodies too (fast bullets).</summary>
    Continuous,
}
