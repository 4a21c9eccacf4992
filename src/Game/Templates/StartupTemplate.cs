using Vimo.Engine;
using Vimo.Engine.Effects;
using Vimo.Game.Core;

namespace Vimo.Game.Templates;

/// <summary>The game-state object: the game state with the black overlay its fades drive.</summary>
public static class StartupTemplate
{
    public const string ObjectName = "GameManager";

    /// <param name="opensFirstScreen">False when a level started directly makes the game state for itself.</param>
    public static Template GameState(bool opensFirstScreen) => new(ObjectName, go =>
    {
        go.AddComponent<BlackOverlay>().enabled = false;
        go.AddComponent<GameManager>().opensFirstScreen = opensFirstScreen;
    });
}
