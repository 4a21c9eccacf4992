/*
 * Writes one entry of instructionsText to the WorldText when the component starts, so the array
 * must be filled before Start; nothing here follows a later change of language.
 */
using Vimo.Engine;
using Vimo.Engine.UI;
using Vimo.Game.Core;

namespace Vimo.Game.Props;

/// <summary>The legend of the controls, in the game's language.</summary>
public sealed class ControllerLegend : Component
{
    public GameManager? gameManager;
    public WorldText? myText;
    public string[] instructionsText = new string[GameManager.LanguageCount];

    protected override void Start()
    {
        gameManager = FindObjectOfType<GameManager>();
        myText ??= GetComponent<WorldText>();
        if (gameManager == null || myText == null) return;
        int language = gameManager.currentGameLanguage;
        // An index outside the array leaves the text as it stands; a null entry empties it.
        if (language >= 0 && language < instructionsText.Length) myText.text = instructionsText[language] ?? "";
    }
}
