using Vimo.Engine;
using Vimo.Engine.UI;
using Vimo.Game.Core;

namespace Vimo.Game.Screens;

/// <summary>A fixed heading in the player's language, chosen when the screen starts.</summary>
public sealed class ScreenTitle : Component
{
    public string[] texts = [];
    public Text? target;

    protected override void Start()
    {
        GameManager? gameManager = FindObjectOfType<GameManager>();
        int language = gameManager != null ? gameManager.currentGameLanguage : 0;
        if (target != null && language >= 0 && language < texts.Length) target.text = texts[language];
    }
}
