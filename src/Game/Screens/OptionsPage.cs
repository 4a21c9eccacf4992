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
