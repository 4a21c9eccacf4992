using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.UI;
using Vimo.Game.Options;
using Vimo.Game.Screens;

namespace Vimo.Game.Scenes;

/// <summary>Builds the options page inside a panel: a column of option buttons, placed from the panel's top-left.</summary>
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
        var view = page.gameObject.AddComponent<OptionsPage>();
        for (int i = 0; i < OptionRows.Count; i++)
        {
            var row = (OptionRow)i;
            var button = MenuWidgets.Button(page.gameObject, "Option" + row, new Vector2(0f, i * RowStep - RowStep * (OptionRows.Count - 1) / 2f), RowSize, () => view.Choose(row));
            button.anchor = new Vector2(0.5f, 0.5f);
            view.rows[i] = button;
        }
        page.gameObject.SetActive(false);
        return view;
    }
}
