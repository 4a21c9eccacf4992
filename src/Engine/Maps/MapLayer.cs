using Microsoft.Xna.Framework;

namespace Vimo.Engine.Maps;

/// <summary>What every layer of a map has. Offsets are in map pixels (y down), as the file stores them.</summary>
public abstract class MapLayer
{
    public int id { get; init; }
    public string name { get; init; } = "";
    public bool visible { get; init; } = true;
    public float opacity { get; init; } = 1f;
    public Vector2 offset { get; init; }
    public Vector2 parallax { get; init; } = Vector2.One;
    public MapProperties properties { get; init; } = MapProperties.Empty;

    public override string ToString() => $"{GetType().Name} '{name}'";
}
