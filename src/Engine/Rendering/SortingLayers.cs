using Vimo.Engine.Diagnostics;

namespace Vimo.Engine.Rendering;

/// <summary>
/// The named sorting layers, back to front. A drawable's layer decides first, its order inside the layer next.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    static readonly string[] Names = ["Backdrop", "Background", "Default", "Foreground", "Effects", "UI"];

    public static int DefaultValue { get; } = Array.IndexOf(Names, Default);

    public static int Count => Names.Length;

    /// <summary>The layer's place (0 = furthest back), or -1 for an unknown name.</summary>
    public static int NameToValue(string name) => Array.IndexOf(Names, name);

    public static string ValueToName(int value) => value >= 0 && value < Names.Length ? Names[value] : Default;

    /// <summary>The value of a layer name; an unknown one is logged and drawn on the default layer.</summary>
    internal static int Resolve(string name, Component owner)
    {
        int value = NameToValue(name);
        if (value >= 0) return value;
        Debug.LogError($"'{owner.gameObject.name}': sorting layer '{name}' does not exist; drawing it on '{Default}'");
        return DefaultValue;
    }
}
