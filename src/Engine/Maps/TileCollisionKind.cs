namespace Vimo.Engine.Maps;

/// <summary>How a tile collides, from the "collision" property of its tileset tile or of its layer.</summary>
public enum TileCollisionKind : byte
{
    None,
    Solid,
    /// <summary>Solid from above only: bodies pass through from below and the sides.</summary>
    OneWay,
}

internal static class TileCollisionKinds
{
    /// <summary>
    /// A layer's "collision" property. true: every tile collides, solid unless its own property says otherwise;
    /// false or "none": nothing collides; "solid" or "oneway": every tile of the layer is that kind.
    /// <paramref name="tilesDecide"/> tells whether the tiles' own property still counts; the result is the kind
    /// of a tile that has none (or of every tile).
    /// </summary>
    public static TileCollisionKind ParseLayer(MapProperty p, in MapJsonScope scope, out bool tilesDecide)
    {
        tilesDecide = false;
        if (p.type == MapPropertyType.Bool)
        {
            tilesDecide = p.boolValue;
            return p.boolValue ? TileCollisionKind.Solid : TileCollisionKind.None;
        }
        if (p.type == MapPropertyType.String && TryParse(p.stringValue, out var kind)) return kind;
        throw scope.PropertyError(PropertyName, $"expected true, false, \"solid\", \"oneway\" or \"none\", got {p}");
    }

    public const string PropertyName = "collision";

    public static bool TryParse(string text, out TileCollisionKind kind)
    {
        switch (text)
        {
            case "solid": kind = TileCollisionKind.Solid; return true;
            case "oneway": kind = TileCollisionKind.OneWay; return true;
            case "none": kind = TileCollisionKind.None; return true;
            default: kind = TileCollisionKind.None; return false;
        }
    }
}
