namespace Vimo.Engine.Diagnostics;

/// <summary>
/// What the game tells the host's end-of-run report about the player (a runtime service; absent before
/// the game state exists). Null means "not known here".
/// </summary>
public interface IRunStatus
{
    int? Lives { get; }
    int? Coins { get; }
    int? Health { get; }
}
