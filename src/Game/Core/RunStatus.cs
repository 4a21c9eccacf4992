using Vimo.Engine;
using Vimo.Engine.Diagnostics;

namespace Vimo.Game.Core;

/// <summary>The player's counters for the host's end-of-run report: the level's own while in a level, else the game state's.</summary>
public sealed class RunStatus : IRunStatus
{
    static LevelManager? Level => EngineObject.FindObjectOfType<LevelManager>();

    public int? Lives => Level?.currentLives ?? GameManager.instance?.currentLives;
    public int? Coins => Level?.coinCount ?? GameManager.instance?.currentCoins;
    public int? Health => Level?.currentHealth ?? GameManager.instance?.currentHealth;
}
