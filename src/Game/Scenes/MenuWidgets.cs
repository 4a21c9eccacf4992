using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Rendering;
using Vimo.Engine.Text;
using Vimo.Engine.UI;
using Vimo.Game.Common;
using Vimo.Game.Screens;

namespace Vimo.Game.Scenes;

/// <summary>
/// The pieces the menu screens are built from, placed by their centre in canvas pixels (640 × 360, y down):
/// framed buttons with a label, texts with a shadow, pictures from the sheets. UI art is drawn two canvas pixels
/// per sprite pixel, the same size as the world's pixels.
/// </summary>
internal static class MenuWidgets
{
    public const float ArtScale = 2f;
    public static readonly Color Ink = UiParts.Ink;
    public static readonly Color Gold = UiParts.Gold;
    public static readonly Color Shade = new(0x1a, 0x14, 0x23);

    public static T Widget<T>(GameObject parent, string name, Vector2 center, Vector2 size) where T : UiElement, new() =>
        UiParts.Widget<T>(parent, name, center, size);

    public static Text Label(GameObject parent, string name, Vector2 center, Vector2 size, TextAlignment alignment, bool large = false)
    {
        var text = Widget<Text>(parent, name, center, size);
        text.alignment = alignment;
        text.color = Ink;
        text.effect = TextEffect.Shadow;
        text.effectColor = Shade;
        if (large) text.font = Fonts.Large;
        return text;
    }

    /// <summary>A framed button with a centred label child; the focused frame shows while it has the focus.</summary>
    public static Button Button(GameObject parent, string name, Vector2 center, Vector2 size, Action onClick, string text = "")
    {
        var button = Widget<Button>(parent, name, center, size);
        Sprite? normal = Sprite("ui", "button_normal");
        button.sprite = normal;
        button.type = ImageType.Sliced;
        button.border = new SliceBorder(7, 7, 7, 7);
        button.borderScale = ArtScale;
        button.focusOutlineWidth = normal == null ? 1 : 0;
        var skin = button.gameObject.AddComponent<ButtonSkin>();
        skin.button = button;
        skin.normal = normal;
        skin.focused = Sprite("ui", "button_focused");
        button.onClick.AddListener(onClick);
        var label = Widget<Text>(button.gameObject, "Label", Vector2.Zero, size - new Vector2(8f, 4f));
        label.anchor = new Vector2(0.5f, 0.5f);
        label.alignment = TextAlignment.MiddleCenter;
        label.color = Ink;
        label.effect = TextEffect.Shadow;
        label.effectColor = Shade;
        label.wrap = false;
        label.text = text;
        return button;
    }

    /// <summary>A picture drawn at two canvas pixels per sprite pixel (an empty box when the sheet lacks it).</summary>
    public static Image Picture(GameObject parent, string name, string sheet, string sprite, Vector2 center, Vector2 fallbackSize)
    {
        Sprite? s = Sprite(sheet, sprite);
        Vector2 size = s != null ? new Vector2(s.rect.Width, s.rect.Height) * ArtScale : fallbackSize;
        var image = Widget<Image>(parent, name, center, size);
        image.sprite = s;
        if (s == null) image.color = Color.Transparent;
        return image;
    }

    public static Sprite? Sprite(string sheet, string name)
    {
        try
        {
            return AtlasLibrary.Current.GetSprite(sheet, name);
        }
        catch (Exception e) when (e is FileNotFoundException or InvalidDataException or KeyNotFoundException or IOException)
        {
            Debug.LogWarning($"Menu sprite '{sheet}/{name}' is missing ({e.Message})");
            return null;
        }
    }
}
