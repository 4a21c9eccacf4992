namespace Vimo.Engine.Maps;

public enum MapObjectShape
{
    Rectangle,
    Ellipse,
    Point,
    Polygon,
    Polyline,
    /// <summary>A tile placed as an object (has a gid; its origin is its bottom-left corner).</summary>
    Tile,
}
