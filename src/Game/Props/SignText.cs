/*
 * Start finds the level manager, then DisplayText copies the entry for its active language into
 * the text field; call it again after changing the language or the texts.
 */
using Vimo.Engine;
using Vimo.Engine.UI;
using Vimo.Game.Core;

namespace Vimo.Game.Props;

/// <summary>A sign in the level that shows its text in the player's language.</summary>
public sealed class SignText : Component
{
    public LevelManager? theLevelManager;
    public WorldText? theTextfield;
    public string[] textToDisplay = new string[GameManager.LanguageCount];

    protected override void Start()
    {
        theLevelManager = FindObjectOfType<LevelManager>();
        DisplayText();
    }

    public void DisplayText()
    {
        if (theTextfield == null || theLevelManager == null) return;
        int language = theLevelManager.activeLanguage;
        // A language outside the array leaves the field as it was; a null entry clears it.
        if (language >= 0 && language < textToDisplay.Length) theTextfield.text = textToDisplay[language] ?? "";
    }
}
