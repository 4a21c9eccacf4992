using Microsoft.Xna.Framework;

namespace Vimo.Engine.UI;

/// <summary>
/// A container for other elements (a menu, a dialog, the pause screen). It draws nothing until it gets a
/// background colour or sprite (often sliced). Show and hide it with SetActive; a CanvasGroup on it fades or locks
/// the whole subtree.
/// </summary>
public class Panel : Image
{
    public Panel() => color = Color.Transparent;
}
