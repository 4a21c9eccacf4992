namespace Vimo.Engine.Maps;

/// <summary>A layer of placed objects (templated objects, markers, triggers).</summary>
public sealed class ObjectLayer : MapLayer
{
    public IReadOnlyList<MapObject> objects { get; init; } = Array.Empty<MapObject>();
}
