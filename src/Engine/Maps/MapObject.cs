using Microsoft.Xna.Framework;

namespace Vimo.Engine.Maps;

/// <summary>
/// One object of an object layer. <see cref="x"/>, <see cref="y"/>, <see cref="width"/>, <see cref="height"/> and
/// <see cref="points"/> are map pixels as stored (y down; the origin is the top-left corner, or the bottom-left
/// for tile objects). <see cref="worldPosition"/> and <see cref="worldSize"/> are the same place in world units.
/// </summary>
public sealed class MapObject
{
    public int id { get; init; }
    public string name { get; init; } = "";

    /// <summary>The template class ("type" or "class" in the file); empty for a plain marker.</summary>
    public string className { get; init; } = "";

    public float x { get; init; }
    public float y { get; init; }
    public float width { get; init; }
    public float height { get; init; }

    /// <summary>Degrees clockwise, as the editor shows them.</summary>
    public float rotation { get; init; }

    public bool visible { get; init; } = true;
    public MapObjectShape shape { get; init; }

    /// <summary>The raw gid of a tile object (flip flags kept), else 0.</summary>
    public uint gid { get; init; }

    /// <summary>Polygon or polyline vertices relative to (x, y), in pixels, y down.</summary>
    public IReadOnlyList<Vector2> points { get; init; } = Array.Empty<Vector2>();

    public MapProperties properties { get; init; } = MapProperties.Empty;

    /// <summary>
    /// Where the object stands in the world (y up, units, relative to the map's bottom-left corner, without layer
    /// offsets): the centre of a rectangle or ellipse, the bottom-centre of a tile object, the point itself, or the
    /// first corner of a polygon.
    /// </summary>
    public Vector2 worldPosition { get; init; }

    /// <summary>Width and height in world units (zero for points and polygons).</summary>
    public Vector2 worldSize { get; init; }

    /// <summary>Rotation in world degrees (counter-clockwise).</summary>
    public float worldRotation => -rotation;

    public string Describe() => MapLoadException.DescribeObject(id, name);

    public override string ToString() => Describe();
}
