using Vimo.Engine.Diagnostics;

namespace Vimo.Engine.Rendering;

/// <summary>
/// The named sorting layers. A drawable's layer decides first (lower values further back), its order inside the
/// layer next. The engine's layers sit a hundred apart so the game can put its own between them with
/// <see cref="Define"/> without renumbering anything already resolved.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";
    public const int DefaultValue = 200;

    static readonly object Gate = new();
    static readonly Dictionary<string, int> Values = new(StringComparer.Ordinal)
    {
        ["Backdrop"] = 0,
        ["Background"] = 100,
        [Default] = DefaultValue,
        ["Foreground"] = 300,
        ["Effects"] = 400,
        ["UI"] = 500,
    };

    /// <summary>
    /// Adds a layer at <paramref name="value"/> (e.g. 150 for one between "Background" and "Default").
    /// Defining it again with the same value is harmless; another value, or a value taken by another name, throws.
    /// </summary>
    public static void Define(string name, int value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (Gate)
        {
            if (Values.TryGetValue(name, out int existing))
            {
                if (existing == value) return;
                throw new ArgumentException($"sorting layer '{name}' already sits at {existing}, not {value}", nameof(value));
            }
            foreach (var (other, v) in Values)
                if (v == value) throw new ArgumentException($"sorting layer value {value} is taken by '{other}'", nameof(value));
            Values[name] = value;
        }
    }

    /// <summary>The layer's value, or false for an unknown name.</summary>
    public static bool TryGetValue(string name, out int value)
    {
        lock (Gate) return Values.TryGetValue(name, out value);
    }

    internal static void ReportUnknown(string name, Component owner) =>
        Debug.LogError($"'{owner.gameObject.name}': sorting layer '{name}' does not exist; drawing it on '{Default}'");
}

/// <summary>The sorting layer a drawable picked, by name, with its value looked up once when set.</summary>
internal struct SortingLayerChoice
{
    string? name;
    int value;

    public readonly string Name => name ?? SortingLayers.Default;
    public readonly int Value => name == null ? SortingLayers.DefaultValue : value;

    public void Set(string layer, Component owner)
    {
        if (SortingLayers.TryGetValue(layer, out value)) { name = layer; return; }
        SortingLayers.ReportUnknown(layer, owner);
        name = null;
    }
}
