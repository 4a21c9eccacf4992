using Vimo.Engine;
using Vimo.Engine.Effects;
using Vimo.Game.Services;

namespace Vimo.Game.Core;

/// <summary>The game-state object: the game state with the black overlay its fades drive.</summary>
public static class StartupTemplate
{
    public const string ObjectName = "GameManager";

    /// <summary>
    /// A scene started directly (<c>--scene</c>) still gets what a normal start makes: the game state and the
    /// store services (ads, analytics, remote configuration), so it plays as it would when reached from the menu.
    /// </summary>
    public static void EnsureRun()
    {
        if (GameManager.instance != null) return;
        GameState(opensFirstScreen: false).Build(ObjectName);
        if (AdsManager.Instance == null) ServiceTemplates.AdsService().Build(ServiceTemplates.AdsManagerName);
    }

    /// <param name="opensFirstScreen">False when a level started directly makes the game state for itself.</param>
    public static Template GameState(bool opensFirstScreen) => new(ObjectName, go =>
    {
        go.AddComponent<BlackOverlay>().enabled = false;
        go.AddComponent<GameManager>().opensFirstScreen = opensFirstScreen;
    });
}
