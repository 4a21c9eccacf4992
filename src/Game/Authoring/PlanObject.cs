namespace Vimo.Game.Authoring;

/// <summary>An object line of a plan: class, name, centre and size (0 × 0 for a point).</summary>
public readonly record struct PlanObject(string Class, string Name, float X, float Y, float W, float H)
{
    /// <summary>The object's number properties, as text (a moving platform's "travel").</summary>
    public IReadOnlyDictionary<string, string> Properties { get; init; } = new Dictionary<string, string>();

    /// <summary>A cut-scene brings it in (the platform the heroine's dive switches on): the player meets it with the cut-scene.</summary>
    public bool BroughtByCutScene { get; init; }
}
