/*
 * Selects the button for mouse reads and writes; the touch layer polls Left.
 */
namespace Vimo.Engine.Input;

public enum MouseButton
{
    Left, Right, Middle,
}
