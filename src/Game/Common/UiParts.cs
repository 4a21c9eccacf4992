using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Rendering;
using Vimo.Engine.UI;

namespace Vimo.Game.Common;

/// <summary>The small pieces every screen builds its canvas from.</summary>
public static class UiParts
{
    /// <summary>The menus' text colour and their gold for headings and what is chosen.</summary>
    public static readonly Color Ink = new(0xf4, 0xf1, 0xe8);
    public static readonly Color Gold = new(0xf7, 0xc8, 0x44);

    /// <summary>The nine-slice margin the hud sheet bakes into speech_backing.</summary>
    public const int SpeechBorder = 6;

    /// <summary>A widget centred on the canvas point <paramref name="center"/>, from the parent's top-left, y down.</summary>
    public static T Widget<T>(GameObject parent, string name, Vector2 center, Vector2 size) where T : UiElement, new() =>
        Element<T>(parent, name, Vector2.Zero, center, size);

    /// <summary>A widget centred at <paramref name="offset"/> from its parent's centre (canvas pixels, y down).</summary>
    public static T Centred<T>(GameObject parent, string name, Vector2 offset, Vector2 size) where T : UiElement, new() =>
        Element<T>(parent, name, new Vector2(0.5f, 0.5f), offset, size);

    static T Element<T>(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) where T : UiElement, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var element = go.AddComponent<T>();
        element.anchor = anchor;
        element.pivot = new Vector2(0.5f, 0.5f);
        element.anchoredPosition = position;
        element.size = size;
        return element;
    }

    /// <summary>
    /// A sprite, or null with one warning naming it when its sheet or frame is missing: a screen still works
    /// (plain colours) without its art.
    /// </summary>
    public static Sprite? SpriteOrNull(string sheet, string name, string screen)
    {
        try
        {
            return AtlasLibrary.Current.GetSprite(sheet, name);
        }
        catch (Exception e) when (e is FileNotFoundException or InvalidDataException or KeyNotFoundException)
        {
            Debug.LogWarning($"{screen} sprite '{sheet}/{name}' is missing ({e.Message})");
            return null;
        }
    }
}
