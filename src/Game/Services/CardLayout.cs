using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.UI;

namespace Vimo.Game.Services;

/// <summary>Builds the full-screen cards' widgets: children placed by their top-left corner and size.</summary>
internal static class CardLayout
{
    public static T Child<T>(string name, Transform parent) where T : UiElement, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.AddComponent<T>();
    }

    public static void Place(UiElement element, Vector2 topLeft, Vector2 size)
    {
        element.anchor = Vector2.Zero;
        element.pivot = Vector2.Zero;
        element.anchoredPosition = topLeft;
        element.size = size;
    }
}
