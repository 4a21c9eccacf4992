/*
 * Turns the palette text into two lookup tables, one by key character and one by name, both
 * holding opaque 0xAARRGGBB values. Load is the only code that fills them, so a palette stays
 * unchanged once returned. The key indexer goes through TryGet, which answers the transparent key
 * before it looks in the table.
 */
namespace Vimo.ArtKit;

/// <summary>The game's palette: one key character per colour, read from content/palette.txt.</summary>
public sealed class Palette
{
    readonly Dictionary<char, uint> byKey = new();
    readonly Dictionary<string, uint> byName = new();

    public const char Transparent = '.';

    public static Palette Load(string path)
    {
        var p = new Palette();
        int lineNo = 0;
        foreach (var raw in File.ReadAllLines(path))
        {
            lineNo++;
            var line = raw.Trim();
            // A leading '#' marks a comment, so '#' itself can't be a key.
            if (line.Length == 0 || line[0] == '#') continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Only spaces separate the fields, and words after the third are ignored.
            if (parts.Length < 3 || parts[0].Length != 1 || parts[1].Length != 7 || parts[1][0] != '#')
                throw new FormatException($"{path}:{lineNo}: expected 'K #RRGGBB name'");
            uint rgb = Convert.ToUInt32(parts[1][1..], 16);
            if (!p.byKey.TryAdd(parts[0][0], 0xFF000000u | rgb))
                throw new FormatException($"{path}:{lineNo}: key '{parts[0]}' used twice");
            // Keys must be unique but names need not be: a repeated name takes the later colour.
            p.byName[parts[2]] = 0xFF000000u | rgb;
        }
        return p;
    }

    public IEnumerable<char> Keys => byKey.Keys;

    public bool TryGet(char key, out uint argb)
    {
        // Transparent needs no line in the palette file; it yields 0, which is alpha 0.
        if (key == Transparent) { argb = 0; return true; }
        return byKey.TryGetValue(key, out argb);
    }

    /// <summary>Colour by key character; throws for an unknown key.</summary>
    public uint this[char key] => TryGet(key, out var c) ? c : throw new KeyNotFoundException($"palette has no key '{key}'");

    /// <summary>Colour by name ("green-dark").</summary>
    public uint Named(string name) => byName.TryGetValue(name, out var c) ? c : throw new KeyNotFoundException($"palette has no colour '{name}'");

    /// <summary>True when the colour is one of the palette's (or fully transparent).</summary>
    public bool Contains(uint argb) => (argb >> 24) == 0 || byKey.ContainsValue(argb | 0xFF000000u) && (argb >> 24) == 0xFF;
}
