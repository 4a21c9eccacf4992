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
