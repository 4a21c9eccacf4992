/*
 * Turns the "properties" array of a JSON element into a MapProperties and refuses the whole array
 * at the first bad entry. Read walks the array and passes each entry to ReadOne, which chooses by
 * the declared type and tests the JSON kind before it takes the value. A mismatch goes through
 * WrongValue, so the error names the property and what was found. No state is kept between calls;
 * the scope supplies the place for messages and the folder for file paths.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.Xna.Framework;

namespace Vimo.Engine.Maps;

/// <summary>Reads a "properties" array; each value must match its declared type.</summary>
internal static class MapPropertyReader
{
    public static MapProperties Read(JsonElement owner, in MapJsonScope scope)
    {
        // A missing array and an empty one both give MapProperties.Empty, so callers need no null
        // test.
        if (!scope.TryGet(owner, "properties", JsonValueKind.Array, out var array) || array.GetArrayLength() == 0)
            return MapProperties.Empty;
        var items = new MapProperty[array.GetArrayLength()];
        int i = 0;
        foreach (var entry in array.EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.Object) throw scope.Error("properties", $"entry {i} is not an object");
            items[i++] = ReadOne(entry, scope);
        }
        return new MapProperties(items);
    }

    static MapProperty ReadOne(JsonElement entry, in MapJsonScope scope)
    {
        string name = scope.String(entry, "name");
        // An entry without a type is read as a string.
        string type = scope.String(entry, "type", "string");
        if (!entry.TryGetProperty("value", out var v)) throw scope.PropertyError(name, "has no value");
        switch (type)
        {
            case "string":
                return v.ValueKind == JsonValueKind.String ? MapProperty.String(name, v.GetString()!) : throw WrongValue(scope, name, type, v);
            case "file":
                return v.ValueKind == JsonValueKind.String ? MapProperty.File(name, scope.Resolve(v.GetString()!)) : throw WrongValue(scope, name, type, v);
            case "int":
                // The kind test must come first, because TryGetInt32 throws on anything but a
                // number. For a number it returns false when the value is no 32-bit integer, so
                // 2.5 and 3000000000 both end in WrongValue.
                return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) ? MapProperty.Int(name, n) : throw WrongValue(scope, name, type, v);
            case "float":
                return v.ValueKind == JsonValueKind.Number ? MapProperty.Float(name, (float)v.GetDouble()) : throw WrongValue(scope, name, type, v);
            case "bool":
                return v.ValueKind is JsonValueKind.True or JsonValueKind.False ? MapProperty.Bool(name, v.GetBoolean()) : throw WrongValue(scope, name, type, v);
            case "color":
                return v.ValueKind == JsonValueKind.String && TryParseColor(v.GetString()!, out var c)
                    ? MapProperty.ColorValue(name, c) : throw WrongValue(scope, name, type, v);
            case "object":
                // Zero passes because it means "no object"; negative ids are refused. Whether the
                // id exists can't be known yet: TiledMapReader.CheckReferences tests that once
                // every object has been read.
                return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int id) && id >= 0
                    ? MapProperty.ObjectRef(name, id) : throw WrongValue(scope, name, type, v);
            case "class":
                throw scope.PropertyError(name, "custom class properties are not supported; use plain properties");
            default:
                throw scope.PropertyError(name, $"unknown property type '{type}'");
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that it can stand in the throw branch of
    /// the conditional expressions above.
    /// </summary>
    static MapLoadException WrongValue(in MapJsonScope scope, string name, string type, JsonElement v) =>
        scope.PropertyError(name, $"expected {type}, got {MapJsonScope.Describe(v)}");

    /// <summary>"#AARRGGBB" or "#RRGGBB"; the empty string (an unset colour) is transparent.</summary>
    public static bool TryParseColor(string text, out Color color)
    {
        // Set before any return, so a failed parse leaves transparent in the out parameter.
        color = Color.Transparent;
        if (text.Length == 0) return true;
        if (text[0] != '#' || (text.Length != 7 && text.Length != 9)) return false;
        // AllowHexSpecifier on its own admits neither signs nor spaces, so every character after
        // the '#' must be a hex digit.
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        // Six digits leave the top byte, the alpha, at zero; filling it makes "#RRGGBB" opaque.
        if (text.Length == 7) v |= 0xFF000000u;
        // Alpha is the highest byte in the text but the last argument here: "#80FF0000" gives red
        // 255, green 0, blue 0, alpha 128.
        color = new Color((byte)(v >> 16), (byte)(v >> 8), (byte)v, (byte)(v >> 24));
        return true;
    }
}
