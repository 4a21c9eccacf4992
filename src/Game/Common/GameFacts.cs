using Vimo.Engine;

namespace Vimo.Game.Common;

/// <summary>What the store services may read of the running game: its language and the final score.</summary>
public interface IGameFacts
{
    int Language { get; }

    int FinalScore { get; }
}

/// <summary>
/// The running game's facts for the services, so they need not know the game state: the game state plugs itself
/// in while it lives. Without one, the first language and a score of 0.
/// </summary>
public static class GameFacts
{
    static readonly RuntimeSlot<IGameFacts> source = new();

    public static void Use(IGameFacts? facts) => source.Value = facts;

    public static bool IsFrom(IGameFacts facts) => ReferenceEquals(source.Value, facts);

    /// <summary>The language index, always inside the six-entry tables.</summary>
    public static int Language => source.Value?.Language is int l && (uint)l < GameCounts.LanguageCount ? l : 0;

    public static int? FinalScore => source.Value?.FinalScore;
}
