using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Props;

/// <summary>An area that puts one line in the hero's speech line when he walks in, once per visit.</summary>
public sealed class SpeechTextContent : Component
{
    public LevelManager? theLevelManager;
    public string[] textToDisplay = new string[GameManager.LanguageCount];

    protected override void Start() => theLevelManager = FindObjectOfType<LevelManager>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag("Player") || theLevelManager == null) return;
        int language = theLevelManager.activeLanguage;
        if (language >= 0 && language < textToDisplay.Length) theLevelManager.textToDisplay = textToDisplay[language] ?? "";
        theLevelManager.UpdateSpeechText();
        Destroy(this);
    }
}
