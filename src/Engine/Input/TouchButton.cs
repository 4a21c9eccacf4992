namespace Vimo.Engine.Input;

/// <summary>The on-screen buttons of the touch layer.</summary>
public enum TouchButton
{
    Left, Right, Jump, Fire, Pause,
}
