using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.UI;
using Vimo.Game.Core;

namespace Vimo.Game.Screens;

/// <summary>
/// A fixed heading in the player's language, chosen when the screen starts. A heading that would reach past
/// <see cref="rightLimit"/> (something painted there) moves left just enough to end before it.
/// </summary>
public sealed class ScreenTitle : Component
{
    public string[] texts = [];
    public Text? target;
    public float rightLimit = float.PositiveInfinity;

    protected override void Start()
    {
        GameManager? gameManager = FindObjectOfType<GameManager>();
        int language = gameManager != null ? gameManager.currentGameLanguage : 0;
        if (target != null && language >= 0 && language < texts.Length) target.text = texts[language];
        if (target == null || float.IsPositiveInfinity(rightLimit)) return;
        float right = target.canvasRect.Center.X + target.preferredSize.X / 2f;
        if (right > rightLimit) target.anchoredPosition -= new Vector2(right - rightLimit, 0f);
    }
}
