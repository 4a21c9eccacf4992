/*
 * Turns a GameOptions into JSON and back through the Entries table, which both directions walk.
 * Load starts from an object full of defaults and lets each entry's Read overwrite its own part
 * only once a value has passed its checks, so a missing or refused key costs no other option. Save
 * has ToJson call each entry's Write and hands the bytes to AtomicFile. An option is kept between
 * sessions by having a row in Entries; the Int, OneOf and Bool builders cover plain values, while
 * bindings and best times have their own readers and writers.
 */
using System.Text.Json;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Input;
using Vimo.Engine.Storage;

namespace Vimo.Game.Options;

/// <summary>
/// options.json: one table of keys says how each option is read, checked and written. A value that is out of
/// range or of the wrong kind keeps its default and is named in one log line; a file that is not an object of
/// options (damaged, too large) gives every default and one log line. Saves are atomic.
/// </summary>
public static class OptionsFile
{
    public const string FileName = "options.json";
    const int Version = 1;

    /// <summary>
    /// Read returns false for a value it turns down, and Load then names the entry in its log line.
    /// Write must emit the property under the same Name, or Load will not find it again.
    /// </summary>
    sealed record Entry(string Name, Func<JsonElement, GameOptions, bool> Read, Action<Utf8JsonWriter, GameOptions> Write);

    static readonly Entry[] Entries =
    {
        Int("musicVolume", 0, GameOptions.FullVolume, o => o.musicVolume, (o, v) => o.musicVolume = v),
        Int("effectsVolume", 0, GameOptions.FullVolume, o => o.effectsVolume, (o, v) => o.effectsVolume = v),
        Bool("fullscreen", o => o.fullscreen, (o, v) => o.fullscreen = v),
        new("windowScale", (e, o) => TryInt(e, out int v) && (v == GameOptions.FitToScreen || v is >= GameOptions.MinWindowScale and <= GameOptions.MaxWindowScale) && Set(() => o.windowScale = v),
            (w, o) => w.WriteNumber("windowScale", o.windowScale)),
        Bool("vsync", o => o.vsync, (o, v) => o.vsync = v),
        OneOf("frameCap", GameOptions.FrameCaps, o => o.frameCap, (o, v) => o.frameCap = v),
        Bool("forgivingJumps", o => o.forgivingJumps, (o, v) => o.forgivingJumps = v),
        OneOf("gameSpeed", GameOptions.GameSpeeds, o => o.gameSpeed, (o, v) => o.gameSpeed = v),
        Bool("noKnockBack", o => o.noKnockBack, (o, v) => o.noKnockBack = v),
        Bool("speedrunTimer", o => o.speedrunTimer, (o, v) => o.speedrunTimer = v),
        Bool("assistsUsed", o => o.assistsUsed, (o, v) => o.assistsUsed = v),
        new("keys", ReadKeys, WriteKeys),
        new("pad", ReadPad, WritePad),
        new("bestTimes", ReadTimes, WriteTimes),
    };

    /// <summary>Reads the file; a missing file is a quiet first start, anything else wrong is one log line.</summary>
    public static GameOptions Load(string path)
    {
        var options = new GameOptions();
        if (!File.Exists(path)) return options;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(BoundedFile.ReadAllBytes(path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"{FileName} could not be read ({e.Message}); every option is at its default");
            return options;
        }
        // The elements point into the document's memory, so reading has to finish before it is
        // disposed.
        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Debug.LogWarning($"{FileName} is not an object of options; every option is at its default");
                return options;
            }
            var refused = new List<string>();
            // A key missing from the file is not refused, so a file that lacks an option still
            // loads quietly. For keys, pad and bestTimes one bad item is enough to list the name,
            // though the good items have been taken.
            foreach (Entry entry in Entries)
                if (root.TryGetProperty(entry.Name, out JsonElement value) && !entry.Read(value, options)) refused.Add(entry.Name);
            if (refused.Count > 0)
                Debug.LogWarning($"{FileName}: {string.Join(", ", refused)} could not be used; they keep their defaults");
        }
        return options;
    }

    /// <summary>Writes every option; a disk that refuses is logged and the file before stays.</summary>
    public static bool Save(string path, GameOptions options)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, ToJson(options));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"{FileName} not saved: {e.Message}");
            return false;
        }
    }

    public static byte[] ToJson(GameOptions options)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", Version);
            foreach (Entry entry in Entries) entry.Write(json, options);
            json.WriteEndObject();
        }
        // The writer is disposed before this line, which flushes its last bytes into the buffer;
        // taking the array earlier could cut the JSON short.
        return buffer.ToArray();
    }

    /// <summary>
    /// Both ends are allowed: a volume of 0 or 100 is kept, while 101 or 80.5 is refused.
    /// </summary>
    static Entry Int(string name, int min, int max, Func<GameOptions, int> get, Action<GameOptions, int> set) =>
        new(name, (e, o) => TryInt(e, out int v) && v >= min && v <= max && Set(() => set(o, v)), (w, o) => w.WriteNumber(name, get(o)));

    static Entry OneOf(string name, int[] allowed, Func<GameOptions, int> get, Action<GameOptions, int> set) =>
        new(name, (e, o) => TryInt(e, out int v) && Array.IndexOf(allowed, v) >= 0 && Set(() => set(o, v)), (w, o) => w.WriteNumber(name, get(o)));

    static Entry Bool(string name, Func<GameOptions, bool> get, Action<GameOptions, bool> set) =>
        new(name, (e, o) => e.ValueKind is JsonValueKind.True or JsonValueKind.False && Set(() => set(o, e.GetBoolean())),
            (w, o) => w.WriteBoolean(name, get(o)));

    static bool TryInt(JsonElement e, out int value)
    {
        value = 0;
        // TryGetInt32 throws on an element that is not a number, so the kind is checked first; a
        // fraction or a number too big for 32 bits gives false.
        return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }

    /// <summary>
    /// Lets an assignment end a chain of &amp;&amp; checks: it runs only when all the checks before
    /// it held, and its true becomes the entry's result.
    /// </summary>
    static bool Set(Action apply)
    {
        apply();
        return true;
    }

    // Each action's pair is kept on its own: one bad name leaves that action at its defaults only.
    static bool ReadKeys(JsonElement e, GameOptions o) => ReadPairs(e, (action, first, second) =>
    {
        // Both names are checked before SetKeys, so a pair is never half applied. An empty key
        // slot is the name None, not a JSON null.
        if (!TryName(first, out Key a) || !TryName(second, out Key b)) return false;
        o.bindings.SetKeys(action, a, b);
        return true;
    });

    static bool ReadPad(JsonElement e, GameOptions o) => ReadPairs(e, (action, first, second) =>
    {
        // A JSON null stands for an empty pad slot and passes; any other value must be a control's
        // name.
        InputControlType? a = null, b = null;
        if (first.ValueKind != JsonValueKind.Null) { if (!TryName(first, out InputControlType c)) return false; a = c; }
        if (second.ValueKind != JsonValueKind.Null) { if (!TryName(second, out InputControlType c)) return false; b = c; }
        o.bindings.SetPad(action, a, b);
        return true;
    });

    static bool ReadPairs(JsonElement e, Func<BoundAction, JsonElement, JsonElement, bool> read)
    {
        if (e.ValueKind != JsonValueKind.Object) return false;
        bool allGood = true;
        foreach (JsonProperty pair in e.EnumerateObject())
        {
            // The length is checked before the two elements are taken. A bad pair does not end the
            // loop, so the actions after it are still read.
            bool good = TryName(pair.Name, out BoundAction action) && pair.Value.ValueKind == JsonValueKind.Array &&
                        pair.Value.GetArrayLength() == Bindings.Slots && read(action, pair.Value[0], pair.Value[1]);
            allGood &= good;
        }
        return allGood;
    }

    static bool TryName<T>(JsonElement e, out T value) where T : struct, Enum
    {
        value = default;
        return e.ValueKind == JsonValueKind.String && TryName(e.GetString()!, out value);
    }

    // Names only: a number would name whatever value happens to carry it.
    static bool TryName<T>(string text, out T value) where T : struct, Enum
    {
        value = default;
        // TryParse also accepts names joined by commas and combines their values; IsDefined
        // refuses a result that no member has. Case counts, so "space" does not name Key.Space.
        return text.Length > 0 && !char.IsDigit(text[0]) && text[0] != '-' && Enum.TryParse(text, ignoreCase: false, out value) && Enum.IsDefined(value);
    }

    static void WriteKeys(Utf8JsonWriter w, GameOptions o) => WritePairs(w, "keys", (a, slot) => o.bindings.KeyOf(a, slot).ToString());

    static void WritePad(Utf8JsonWriter w, GameOptions o) => WritePairs(w, "pad", (a, slot) => o.bindings.PadOf(a, slot)?.ToString());

    static void WritePairs(Utf8JsonWriter w, string name, Func<BoundAction, int, string?> slot)
    {
        w.WriteStartObject(name);
        foreach (BoundAction action in Enum.GetValues<BoundAction>())
        {
            w.WriteStartArray(action.ToString());
            for (int i = 0; i < Bindings.Slots; i++)
                if (slot(action, i) is { } text) w.WriteStringValue(text); else w.WriteNullValue();
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }

    // Each time is kept on its own: one bad entry does not cost the others.
    static bool ReadTimes(JsonElement e, GameOptions o)
    {
        if (e.ValueKind != JsonValueKind.Object) return false;
        bool allGood = true;
        foreach (JsonProperty time in e.EnumerateObject())
        {
            // A literal such as 1e999 can come out as infinity, and a stored zero or negative time
            // could never be beaten, since OfferTime accepts only lower times above zero.
            if (time.Value.ValueKind == JsonValueKind.Number && time.Value.TryGetDouble(out double seconds) && double.IsFinite(seconds) && seconds > 0)
                o.bestTimes[time.Name] = seconds;
            else allGood = false;
        }
        return allGood;
    }

    static void WriteTimes(Utf8JsonWriter w, GameOptions o)
    {
        w.WriteStartObject("bestTimes");
        // Sorting makes the output independent of the dictionary's order, and 83.45678 is written
        // as 83.457. WriteNumber throws on NaN or infinity, which OfferTime and ReadTimes both
        // keep out.
        foreach (var (level, seconds) in o.bestTimes.OrderBy(t => t.Key, StringComparer.Ordinal)) w.WriteNumber(level, Math.Round(seconds, 3));
        w.WriteEndObject();
    }
}
