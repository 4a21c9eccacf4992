using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.UI;
using Vimo.Game.Options;

namespace Vimo.Game.Screens;

/// <summary>
/// The options page of the settings panel: one button per option that shows its value and, chosen (Enter,
/// Space, pad A or a click), moves it on to the next. Every change is saved and applied at once.
/// </summary>
public sealed class OptionsPage : Component
{
    /// <summary>Makes one framed button in the look of the screen that holds the page, centred at <paramref name="offset"/>.</summary>
    public delegate Button RowButton(GameObject parent, string name, Vector2 offset, Vector2 size, Action onClick);

    /// <summary>
    /// Fills <paramref name="page"/> with a column of option buttons about its centre. With <paramref name="linked"/>
    /// Up and Down go round the column (a screen whose focus does not find its own way).
    /// </summary>
    public static OptionsPage Build(GameObject page, Vector2 rowSize, float rowStep, RowButton make, bool linked)
    {
        var view = page.AddComponent<OptionsPage>();
        for (int i = 0; i < OptionRows.Count; i++)
        {
            var row = (OptionRow)i;
            float y = (i - (OptionRows.Count - 1) / 2f) * rowStep;
            view.rows[i] = make(page, "Option" + row, new Vector2(0f, y), rowSize, () => view.Choose(row));
        }
        if (linked)
            for (int i = 0; i < OptionRows.Count; i++)
            {
                view.rows[i]!.selectOnDown = view.rows[(i + 1) % OptionRows.Count];
                view.rows[i]!.selectOnUp = view.rows[(i + OptionRows.Count - 1) % OptionRows.Count];
            }
        page.SetActive(false);
        return view;
    }

    public Button?[] rows = new Button?[OptionRows.Count];
    public int activeLanguage;

    public bool shown => gameObject.activeSelf;

    public void Show(bool visible, int language)
    {
        activeLanguage = language;
        gameObject.SetActive(visible);
        if (visible) Refresh();
    }

    /// <summary>The button a keyboard or pad player lands on when the page opens.</summary>
    public Button? First => rows.Length > 0 ? rows[0] : null;

    public void Choose(OptionRow row)
    {
        var runtime = EngineRuntime.CurrentOrNull;
        if (runtime == null) return;
        var service = OptionsService.Of(runtime);
        OptionRows.Next(service.options, row);
        service.Save();
        Refresh();
    }

    public void Refresh()
    {
        GameOptions options = OptionsService.Current;
        for (int i = 0; i < rows.Length; i++)
        {
            Text? label = rows[i]?.GetComponentInChildren<Text>();
            if (label != null) label.text = OptionRows.Text(options, (OptionRow)i, activeLanguage);
        }
    }
}
