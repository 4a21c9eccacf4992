/*
 * Reads fields of JSON objects so that a bad one ends in an error with its location. The struct
 * holds just the file and a description of the current thing; the JSON object is passed to each
 * call, and At changes the description within the same file. Required and TryGet check presence
 * and kind, and the typed readers build on them. MapBuildPlan uses the same struct to word its
 * errors.
 */
using System.Text.Json;

namespace Vimo.Engine.Maps;

/// <summary>
/// Typed reads of one JSON object of a map or tileset file. Every failure becomes a
/// <see cref="MapLoadException"/> naming the file, the thing being read and the field.
/// </summary>
internal readonly struct MapJsonScope
{
    public readonly string file;
    public readonly string where;

    public MapJsonScope(string file, string where)
    {
        this.file = file;
        this.where = where;
    }

    public MapJsonScope At(string otherWhere) => new(file, otherWhere);

    public MapLoadException Error(string field, string problem) => new(file, where, field, problem);

    public MapLoadException PropertyError(string property, string problem) => new(file, where, property, problem, null, "property");

    /// <summary>
    /// An explicit JSON null counts as absent, as it does in Required and TryGet.
    /// </summary>
    public bool Has(JsonElement obj, string field) => obj.TryGetProperty(field, out var v) && v.ValueKind != JsonValueKind.Null;

    public JsonElement Required(JsonElement obj, string field, JsonValueKind kind)
    {
        if (!obj.TryGetProperty(field, out var v) || v.ValueKind == JsonValueKind.Null) throw Error(field, "is missing");
        if (!IsKind(v, kind)) throw Error(field, $"should be {KindName(kind)}, found {Describe(v)}");
        return v;
    }

    /// <summary>
    /// False means absent or null; a value of the wrong kind throws instead, so a caller's fallback
    /// does not hide a mistyped field.
    /// </summary>
    public bool TryGet(JsonElement obj, string field, JsonValueKind kind, out JsonElement value)
    {
        if (!obj.TryGetProperty(field, out value) || value.ValueKind == JsonValueKind.Null) return false;
        if (!IsKind(value, kind)) throw Error(field, $"should be {KindName(kind)}, found {Describe(value)}");
        return true;
    }

    public int Int(JsonElement obj, string field) => ToInt(Required(obj, field, JsonValueKind.Number), field);

    public int Int(JsonElement obj, string field, int fallback) =>
        TryGet(obj, field, JsonValueKind.Number, out var v) ? ToInt(v, field) : fallback;

    /// <summary>
    /// TryGetInt32 refuses fractions and numbers outside the int range, so 1.5 and 3000000000 both
    /// raise the error. The element must already be a number, since TryGetInt32 itself throws on
    /// other kinds.
    /// </summary>
    public int ToInt(JsonElement v, string field) =>
        v.TryGetInt32(out int i) ? i : throw Error(field, $"should be a whole number, found {v.GetRawText()}");

    public float Float(JsonElement obj, string field, float fallback) =>
        TryGet(obj, field, JsonValueKind.Number, out var v) ? (float)v.GetDouble() : fallback;

    public bool Bool(JsonElement obj, string field, bool fallback) =>
        TryGet(obj, field, JsonValueKind.True, out var v) ? v.GetBoolean() : fallback;

    /// <summary>
    /// An empty string in the file is returned as it is; the fallback is for a missing or null
    /// field.
    /// </summary>
    public string String(JsonElement obj, string field, string fallback) =>
        TryGet(obj, field, JsonValueKind.String, out var v) ? v.GetString()! : fallback;

    public string String(JsonElement obj, string field) => Required(obj, field, JsonValueKind.String).GetString()!;

    /// <summary>
    /// Unsigned because a gid with flip flags can exceed the int range: 2147483649 is accepted here
    /// but would fail in ToInt. The kind is tested first because TryGetUInt32 throws on a
    /// non-number.
    /// </summary>
    public uint Gid(JsonElement v, string field) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetUInt32(out uint g) ? g : throw Error(field, $"should be a tile gid, found {Describe(v)}");

    /// <summary>A path written in this file, made absolute against the file's folder.</summary>
    public string Resolve(string relative) =>
        relative.Length == 0 ? "" : Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(file)) ?? "", relative));

    // JsonValueKind.True stands for "a boolean" here.
    static bool IsKind(JsonElement v, JsonValueKind kind) =>
        kind == JsonValueKind.True ? v.ValueKind is JsonValueKind.True or JsonValueKind.False : v.ValueKind == kind;

    static string KindName(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Number => "a number",
        JsonValueKind.String => "a string",
        JsonValueKind.True => "true or false",
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        _ => kind.ToString(),
    };

    /// <summary>
    /// Quotes the raw JSON, cutting text over 40 characters to 37 plus three dots, so a large array
    /// does not flood the message.
    /// </summary>
    public static string Describe(JsonElement v)
    {
        string raw = v.GetRawText();
        return raw.Length <= 40 ? raw : raw[..37] + "...";
    }
}
