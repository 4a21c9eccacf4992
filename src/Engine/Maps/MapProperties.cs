/*
 * Keeps custom properties in an array and finds them by scanning it, with typed getters that add a
 * fallback for absent names.
 */
using Microsoft.Xna.Framework;

namespace Vimo.Engine.Maps;

/// <summary>The custom properties of a map, layer, object or tile, in file order, looked up by name.</summary>
public sealed class MapProperties : IReadOnlyList<MapProperty>
{
    public static readonly MapProperties Empty = new(Array.Empty<MapProperty>());

    readonly MapProperty[] items;

    /// <summary>
    /// The array is kept without a copy, so the caller must not change it afterwards.
    /// </summary>
    public MapProperties(MapProperty[] items) => this.items = items;

    public int Count => items.Length;

    public MapProperty this[int index] => items[index];

    /// <summary>
    /// Names match case-sensitively, and the first of two equal names wins.
    /// </summary>
    public bool TryGet(string name, out MapProperty property)
    {
        foreach (var p in items)
            if (p.name == name) { property = p; return true; }
        property = default;
        return false;
    }

    public bool Contains(string name) => TryGet(name, out _);

    /// <summary>
    /// In these getters the fallback covers only a missing name; a property of an unsuitable type
    /// throws InvalidOperationException.
    /// </summary>
    public string GetString(string name, string fallback = "") => TryGet(name, out var p) ? p.stringValue : fallback;
    public int GetInt(string name, int fallback = 0) => TryGet(name, out var p) ? p.intValue : fallback;
    public float GetFloat(string name, float fallback = 0f) => TryGet(name, out var p) ? p.floatValue : fallback;
    public bool GetBool(string name, bool fallback = false) => TryGet(name, out var p) ? p.boolValue : fallback;
    public Color GetColor(string name, Color fallback) => TryGet(name, out var p) ? p.colorValue : fallback;

    /// <summary>
    /// The cast picks the generic enumerator, as an array's own GetEnumerator returns the untyped
    /// one.
    /// </summary>
    public IEnumerator<MapProperty> GetEnumerator() => ((IEnumerable<MapProperty>)items).GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => items.GetEnumerator();
}
