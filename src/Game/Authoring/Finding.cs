namespace Vimo.Game.Authoring;

/// <summary>
/// One breach of a level rule: the level, the x where it is, the rule's name and what was found, and the y where
/// the rule names one place (a pickup, a landing); a rule about a stretch of the level has none.
/// </summary>
public readonly record struct Finding(string Level, float X, string Rule, string Detail, float? Y = null)
{
    public override string ToString() => $"{Level} x {X:0.#}: {Rule}: {Detail}";
}
