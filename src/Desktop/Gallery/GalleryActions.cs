/*
 * Declares the gallery's five actions and binds each to keys and one pad control. GalleryBrowser
 * creates a set when it is enabled, polls it every Update and destroys it when disabled.
 */
using Vimo.Engine.Input;

namespace Vimo.Desktop.Gallery;

/// <summary>Page turning and choosing in the gallery: Tab / Right / PageDown onward, Left / PageUp back, Up/Down and Space.</summary>
public sealed class GalleryActions : InputActionSet
{
    public readonly PlayerAction Next, Previous, Up, Down, Play;

    public GalleryActions()
    {
        // A binding is added to an existing action, so all five are created first.
        Next = CreatePlayerAction("Next page");
        Previous = CreatePlayerAction("Previous page");
        Up = CreatePlayerAction("Up");
        Down = CreatePlayerAction("Down");
        Play = CreatePlayerAction("Play");
        // No key or pad control serves two actions, so one press cannot both turn the page and
        // choose something on it.
        Next.AddDefaultBinding(Key.Tab);
        Next.AddDefaultBinding(Key.RightArrow);
        Next.AddDefaultBinding(Key.PageDown);
        Previous.AddDefaultBinding(Key.LeftArrow);
        Previous.AddDefaultBinding(Key.PageUp);
        Up.AddDefaultBinding(Key.UpArrow);
        Down.AddDefaultBinding(Key.DownArrow);
        Play.AddDefaultBinding(Key.Space);
        // Return plays as well as Space, though the hints mention only Space.
        Play.AddDefaultBinding(Key.Return);
        Next.AddDefaultBinding(InputControlType.DPadRight);
        Previous.AddDefaultBinding(InputControlType.DPadLeft);
        Up.AddDefaultBinding(InputControlType.DPadUp);
        Down.AddDefaultBinding(InputControlType.DPadDown);
        Play.AddDefaultBinding(InputControlType.Action1);
    }
}
