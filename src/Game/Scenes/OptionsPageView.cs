using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.UI;
using Vimo.Game.Options;
using Vimo.Game.Screens;

namespace Vimo.Game.Scenes;

/// <summary>Builds the options page inside the settings panel, placed from the panel's top-left.</summary>
internal static class OptionsPageView
{
    public const string PageName = "OptionsPage";
    static readonly Vector2 RowSize = new(380f, 20f);
    const float RowStep = 22f;

    public static OptionsPage Build(GameObject panel, Vector2 panelSize, float top)
    {
        var page = MenuWidgets.Widget<Image>(panel, PageName, new Vector2(panelSize.X / 2f, top), new Vector2(RowSize.X, RowStep * OptionRows.Count));
        page.anchor = Vector2.Zero;
        page.color = Color.Transparent;
        return OptionsPage.Build(page.gameObject, RowSize, RowStep, Row, linked: false);
    }

    static Button Row(GameObject parent, string name, Vector2 offset, Vector2 size, Action onClick)
    {
        var button = MenuWidgets.Button(parent, name, offset, size, onClick);
        button.anchor = new Vector2(0.5f, 0.5f);
        return button;
    }
}
