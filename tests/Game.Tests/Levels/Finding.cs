namespace Vimo.Game.Tests.Levels;

/// <summary>One breach of a level rule: the level, the x where it is, the rule's name and what was found.</summary>
internal readonly record struct Finding(string Level, float X, string Rule, string Detail)
{
    public override string ToString() => $"{Level} x {X:0.#}: {Rule}: {Detail}";
}
