namespace Vimo.Engine.Maps;

/// <summary>How one map object will be built: its template (null for a plain marker) and what to set on it.</summary>
internal sealed class MapObjectPlan
{
    public required MapObject source { get; init; }
    public Template? template { get; init; }
    public List<MapAssignment> assignments { get; } = new();

    /// <summary>Built-in object settings (from properties no template declares).</summary>
    public int? sortingOrder;
    public string? tag;
    public int? layer;
}
