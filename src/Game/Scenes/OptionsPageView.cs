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

    public const string BindingsPageName = "BindingsPage";
    const float BindingStep = 20f;

    /// <summary>The options page, its button to the bindings page under the rows, and the bindings page.</summary>
    public static OptionsPage Build(GameObject panel, Vector2 panelSize, float top, MainMenu menu)
    {
        var page = MenuWidgets.Widget<Image>(panel, PageName, new Vector2(panelSize.X / 2f, top), new Vector2(RowSize.X, RowStep * (OptionRows.Count + 1)));
        page.anchor = Vector2.Zero;
        page.color = Color.Transparent;
        var options = OptionsPage.Build(page.gameObject, RowSize, RowStep, Row, linked: false);
        menu.keysButton = Row(page.gameObject, "KeysButton", new Vector2(0f, (OptionRows.Count + 1) / 2f * RowStep + 4f), RowSize, menu.ShowBindingsPage);

        var bindings = MenuWidgets.Widget<Image>(panel, BindingsPageName, new Vector2(panelSize.X / 2f, top - 8f), new Vector2(RowSize.X, BindingStep * 11));
        bindings.anchor = Vector2.Zero;
        bindings.color = Color.Transparent;
        // The status line (waiting, a key taken from another action) under the Reset row.
        var status = MenuWidgets.Label(bindings.gameObject, "BindingStatus", new Vector2(0f, 6.5f * BindingStep), new Vector2(560f, 12f), Vimo.Engine.Text.TextAlignment.MiddleCenter);
        status.anchor = new Vector2(0.5f, 0.5f);
        status.color = MenuWidgets.Gold;
        menu.bindingsPage = BindingsPage.Build(bindings.gameObject, RowSize, BindingStep, Row, status);
        return options;
    }

    static Button Row(GameObject parent, string name, Vector2 offset, Vector2 size, Action onClick)
    {
        var button = MenuWidgets.Button(parent, name, offset, size, onClick);
        button.anchor = new Vector2(0.5f, 0.5f);
        return button;
    }
}
