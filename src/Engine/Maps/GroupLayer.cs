namespace Vimo.Engine.Maps;

/// <summary>A folder of layers; its offset adds to, and its parallax multiplies, those of its children.</summary>
public sealed class GroupLayer : MapLayer
{
    public IReadOnlyList<MapLayer> layers { get; init; } = Array.Empty<MapLayer>();
}
