namespace Vimo.Engine.Physics;

/// <summary>Accepted for the game's settings; bodies are drawn at their stepped positions.</summary>
public enum RigidbodyInterpolation2D
{
    None,
    Interpolate,
    Extrapolate,
}
