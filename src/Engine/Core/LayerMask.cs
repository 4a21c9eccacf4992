namespace Vimo.Engine;

/// <summary>The 32 layers by name, and bit masks over them.</summary>
public static class LayerMask
{
    static readonly string[] names = new string[32];

    static LayerMask() => ResetNames();

    internal static void ResetNames()
    {
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
    }

    /// <summary>Names a layer (the game defines its layers once at start-up).</summary>
    public static void Define(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0..31");
        names[layer] = name;
    }

    /// <summary>The layer number for a name, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(names, name) is var i && name.Length > 0 ? i : -1;

    public static string LayerToName(int layer) => layer is >= 0 and <= 31 ? names[layer] : "";

    /// <summary>A mask with the bits of the named layers (unknown names are skipped).</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }

    public const int Everything = ~0;
}
