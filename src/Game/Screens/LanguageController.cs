using System.Collections;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Storage;
using Vimo.Engine.UI;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Screens;

/// <summary>
/// The language screen: six buttons in language order (0 English, 1 French, 2 German, 3 Luxembourgish,
/// 4 Spanish, 5 Portuguese). A choice is stored at once and the main menu follows. Every screen copies the
/// language into its own <c>activeLanguage</c> when it starts and shows <c>table[activeLanguage]</c>.
/// Escape or the pad's B goes back to the menu unchanged once a language is stored; a first start must choose.
/// </summary>
public sealed class LanguageController : Component
{
    public GameManager? gameManager;
    public AudioSource? buttonSelect;
    public Button?[] buttons = new Button?[GameManager.LanguageCount];
    bool leaving;

    protected override void Start()
    {
        gameManager = FindObjectOfType<GameManager>();
        // Every scene runs at the game's speed, this one included.
        if (gameManager != null) Time.timeScale = gameManager.PlaySpeed;
        StartCoroutine(SetLanguageFocus());
        buttonSelect = GetComponent<AudioSource>();
        gameManager?.FadeIn();
    }

    public void SetEnglish() => Choose(0);
    public void SetFrench() => Choose(1);
    public void SetGerman() => Choose(2);
    public void SetLuxemburgish() => Choose(3);
    public void SetSpanish() => Choose(4);
    public void SetPortuguese() => Choose(5);

    IEnumerator SetLanguageFocus()
    {
        EventSystem.current?.SetSelectedGameObject(null);
        yield return null;
        int language = gameManager != null ? gameManager.currentGameLanguage : 0;
        if (language < 0 || language >= buttons.Length) language = 0;
        buttons[language]?.Select();
    }

    void Choose(int languageIndex)
    {
        if (leaving) return;
        leaving = true;
        gameManager?.SaveLanguageSetting(languageIndex);
        StartCoroutine(EndOfScene());
    }

    /// <summary>Back to the menu with the stored language; nothing to go back to before one is stored.</summary>
    public void Back()
    {
        if (leaving || !PlayerPrefs.HasKey(PreferenceKeys.GameLanguage)) return;
        leaving = true;
        StartCoroutine(EndOfScene());
    }

    IEnumerator EndOfScene()
    {
        buttonSelect?.Play();
        yield return null;
        gameManager?.LoadSceneByName(SceneNames.MainMenu);
    }
}
