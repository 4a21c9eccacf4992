using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vimo.Engine.Storage;

/// <summary>
/// The layout of <c>prefs.json</c>. Version 1:
/// <code>
/// {
///   "version": 1,
///   "values": {
///     "gameSpeed": { "float": 1.1 },
///     "lives": { "int": 5 }
///   }
/// }
/// </code>
/// Each key names a one-member object whose member says the type, so a float that happens to be
/// whole (2.0 is written as 2) still reads back as a float. Keys are written in ordinal order so
/// the file only changes where a value changed. Floats use the shortest text that reads back to
/// the same float, so 1.1f survives exactly.
/// </summary>
internal static class PreferenceFileFormat
{
    public const int Version = 1;

    private const string VersionField = "version";
    private const string ValuesField = "values";
    private const string IntField = "int";
    private const string FloatField = "float";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is read by people, not embedded in a page: keep non-ASCII keys readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(Stream stream, IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var writer = new Utf8JsonWriter(stream, WriterOptions);
        writer.WriteStartObject();
        writer.WriteNumber(VersionField, Version);
        writer.WriteStartObject(ValuesField);
        foreach (string key in values.Keys.Order(StringComparer.Ordinal))
        {
            PreferenceValue value = values[key];
            writer.WriteStartObject(key);
            if (value.IsFloat)
            {
                writer.WriteNumber(FloatField, value.Float);
            }
            else
            {
                writer.WriteNumber(IntField, value.Int);
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>
    /// Reads a whole file. A file that is not this layout at all is <see cref="ReadResult.Damage"/>;
    /// a single bad value only costs its key, reported in <see cref="ReadResult.KeyErrors"/>.
    /// </summary>
    public static ReadResult Read(ReadOnlyMemory<byte> bytes)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException ex)
        {
            return ReadResult.Damaged(bytes.IsEmpty ? "the file is empty" : $"not valid JSON: {ex.Message}");
        }

        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return ReadResult.Damaged("the top level is not a JSON object");
            }

            if (!root.TryGetProperty(VersionField, out JsonElement version)
                || version.ValueKind != JsonValueKind.Number
                || !version.TryGetInt32(out int versionNumber))
            {
                return ReadResult.Damaged("no \"version\" number");
            }

            if (versionNumber != Version)
            {
                return ReadResult.Damaged($"unknown version {versionNumber}");
            }

            if (!root.TryGetProperty(ValuesField, out JsonElement values) || values.ValueKind != JsonValueKind.Object)
            {
                return ReadResult.Damaged("no \"values\" object");
            }

            var result = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            var keyErrors = new List<KeyError>();
            foreach (JsonProperty entry in values.EnumerateObject())
            {
                if (TryReadValue(entry.Value, out PreferenceValue value, out string? problem))
                {
                    result[entry.Name] = value;
                }
                else
                {
                    result.Remove(entry.Name);
                    keyErrors.Add(new KeyError(entry.Name, problem!));
                }
            }

            return new ReadResult(result, null, keyErrors);
        }
    }

    private static bool TryReadValue(JsonElement entry, out PreferenceValue value, out string? problem)
    {
        value = default;
        if (entry.ValueKind != JsonValueKind.Object)
        {
            problem = $"must be {{\"int\": n}} or {{\"float\": x}}, got {Describe(entry)}";
            return false;
        }

        int members = 0;
        JsonProperty typed = default;
        foreach (JsonProperty member in entry.EnumerateObject())
        {
            typed = member;
            members++;
        }

        if (members != 1 || (typed.Name != IntField && typed.Name != FloatField))
        {
            problem = $"must be {{\"int\": n}} or {{\"float\": x}}, got {Describe(entry)}";
            return false;
        }

        JsonElement number = typed.Value;
        if (typed.Name == IntField)
        {
            if (number.ValueKind == JsonValueKind.Number && number.TryGetInt32(out int i))
            {
                value = PreferenceValue.OfInt(i);
                problem = null;
                return true;
            }

            problem = $"int value must be a whole number in the int range, got {Describe(number)}";
            return false;
        }

        if (number.ValueKind == JsonValueKind.Number && number.TryGetSingle(out float f) && float.IsFinite(f))
        {
            value = PreferenceValue.OfFloat(f);
            problem = null;
            return true;
        }

        problem = $"float value must be a finite number, got {Describe(number)}";
        return false;
    }

    private static string Describe(JsonElement element)
    {
        const int MaxLength = 40;
        string text = element.ValueKind switch
        {
            JsonValueKind.Object => "an object",
            JsonValueKind.Array => "an array",
            _ => element.GetRawText(),
        };
        return text.Length <= MaxLength ? text : string.Concat(text.AsSpan(0, MaxLength), "…");
    }

    public readonly record struct ReadResult(
        Dictionary<string, PreferenceValue> Values,
        string? Damage,
        IReadOnlyList<KeyError> KeyErrors)
    {
        public bool IsDamaged => Damage is not null;

        public static ReadResult Damaged(string reason) =>
            new(new Dictionary<string, PreferenceValue>(StringComparer.Ordinal), reason, Array.Empty<KeyError>());
    }

    /// <summary>A key whose value could not be read, and why.</summary>
    public readonly record struct KeyError(string Key, string Problem)
    {
        public override string ToString() => $"key \"{Key}\" {Problem}";
    }
}
