namespace Vimo.Engine.Maps;

/// <summary>
/// A drawn component whose sorting order a map may set: the built-in "sortingOrder" property of an object or
/// layer goes to every such component in the built hierarchy.
/// </summary>
public interface IMapSortable
{
    int sortingOrder { get; set; }
}
