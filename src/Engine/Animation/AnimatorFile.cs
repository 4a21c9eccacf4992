/*
 * Turns one animator JSON file into a ready AnimatorController. Load reads and parses the text,
 * then hands the root element to Build, which works in a fixed order: sheet, parameters, states
 * with their events, entry state, transitions. AddConditions translates each "when" entry into
 * calls on the transition, which look parameters up on the controller, so parameters must be added
 * before it runs. Text fetches required strings, and the failures Build raises over content reach
 * Load, which adds the file name.
 */
using System.Text.Json;
using Vimo.Engine.Rendering;

namespace Vimo.Engine.Animation;

/// <summary>
/// Builds an animator controller from a content/animators/*.json file: parameters, states playing clips of one
/// sprite sheet, and transitions checked in file order. A transition "from": "any" (minus its "notFrom" states)
/// is laid out on every state, so file order decides between it and a state's own ways out; "onEnd" waits for
/// a one-shot clip to finish; a state's "events" name marks sent to the object's receivers at a frame. Errors name the file and the entry.
/// </summary>
public static class AnimatorFile
{
    /// <summary>
    /// The controller takes the file's name without its extension. A file that cannot be opened or
    /// read throws its own I/O exception, unwrapped; bad JSON or bad content becomes
    /// InvalidDataException.
    /// </summary>
    public static AnimatorController Load(string jsonPath, AtlasLibrary atlases)
    {
        string file = Path.GetFileName(jsonPath);
        JsonDocument doc;
        try { doc = JsonDocument.Parse(File.ReadAllText(jsonPath)); }
        catch (JsonException e) { throw new InvalidDataException($"{file}: not valid JSON ({e.Message})", e); }
        // JsonElements are only readable until the document is disposed, so Build must copy out
        // every value it keeps and not store an element.
        using (doc)
        {
            // The filter matches what Build's calls throw: KeyNotFoundException for an absent
            // property, InvalidOperationException for a value of the wrong JSON kind,
            // FormatException for a bad number or text, ArgumentException from the clip, event and
            // condition checks.
            try { return Build(doc.RootElement, Path.GetFileNameWithoutExtension(jsonPath), atlases); }
            catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or ArgumentException or FormatException)
            {
                throw new InvalidDataException($"{file}: {e.Message}", e);
            }
        }
    }

    static AnimatorController Build(JsonElement root, string name, AtlasLibrary atlases)
    {
        var sheet = atlases.Get(Text(root, "sheet", "the file"));
        var controller = new AnimatorController(name);
        // "parameters", "states" and "transitions" must all be present, though each array may be
        // empty, because GetProperty throws on a missing key.
        foreach (var p in root.GetProperty("parameters").EnumerateArray())
        {
            string param = Text(p, "name", "a parameter");
            switch (Text(p, "type", $"parameter '{param}'"))
            {
                case "bool": controller.AddBool(param, p.TryGetProperty("default", out var b) && b.GetBoolean()); break;
                case "float": controller.AddFloat(param, p.TryGetProperty("default", out var f) ? f.GetSingle() : 0f); break;
                case "int": controller.AddInt(param, p.TryGetProperty("default", out var i) ? i.GetInt32() : 0); break;
                case "trigger": controller.AddTrigger(param); break;
                case var other: throw new FormatException($"parameter '{param}': unknown type '{other}'");
            }
        }

        var stateNames = new List<string>();
        foreach (var s in root.GetProperty("states").EnumerateArray())
        {
            string state = Text(s, "name", "a state");
            string clipName = Text(s, "clip", $"state '{state}'");
            if (!sheet.TryGetClip(clipName, out var clip))
                throw new KeyNotFoundException($"state '{state}': sheet '{sheet.name}' has no clip '{clipName}'");
            float fps = s.TryGetProperty("fps", out var fe) ? fe.GetSingle() : clip.fps;
            bool loop = s.TryGetProperty("loop", out var le) ? le.GetBoolean() : clip.loop;
            // Each state gets its own clip, so an fps or loop override stays local to it, while
            // the frames array is shared with the sheet's clip and must not be modified.
            var added = controller.AddState(state, new AnimationClip(clip.name, fps, loop, clip.frames));
            if (s.TryGetProperty("events", out var events))
                foreach (var e in events.EnumerateArray())
                    added.AddEvent(e.GetProperty("frame").GetInt32(), Text(e, "name", $"state '{state}': an event"));
            stateNames.Add(state);
        }
        controller.defaultState = Text(root, "entry", "the file");

        foreach (var t in root.GetProperty("transitions").EnumerateArray())
        {
            string from = Text(t, "from", "a transition"), to = Text(t, "to", "a transition");
            bool onEnd = t.TryGetProperty("onEnd", out var oe) && oe.GetBoolean();
            if (from != "any")
            {
                AddConditions(controller.AddTransition(from, to, onEnd), t);
                continue;
            }
            // Starting with the target keeps "any" from restarting the state it leads to. With
            // states idle, run and hurt, "any" to hurt with notFrom run adds only idle -> hurt.
            var excluded = new HashSet<string> { to };
            if (t.TryGetProperty("notFrom", out var not))
                foreach (var n in not.EnumerateArray()) excluded.Add(n.GetString() ?? "");
            foreach (var source in stateNames)
                if (!excluded.Contains(source)) AddConditions(controller.AddTransition(source, to, onEnd), t);
        }
        return controller;
    }

    static void AddConditions(AnimatorTransition transition, JsonElement t)
    {
        // Without "when" the transition has no conditions, so nothing but an "onEnd" wait holds it
        // back.
        if (!t.TryGetProperty("when", out var when)) return;
        foreach (var c in when.EnumerateArray())
        {
            string param = Text(c, "param", $"transition {transition}");
            string op = Text(c, "op", $"transition {transition}");
            switch (op)
            {
                case "trigger":
                    transition.When(param);
                    break;
                // Must precede the plain "==" case, whose GetInt32 throws on true or false.
                case "==" when c.GetProperty("value").ValueKind is JsonValueKind.True or JsonValueKind.False:
                    if (c.GetProperty("value").GetBoolean()) transition.When(param);
                    else transition.WhenNot(param);
                    break;
                case "==":
                    transition.WhenEquals(param, c.GetProperty("value").GetInt32());
                    break;
                // Parameters are floats: x <= v is x < the next float above v, x >= v is x > the one below.
                case ">": transition.WhenGreater(param, c.GetProperty("value").GetSingle()); break;
                case "<": transition.WhenLess(param, c.GetProperty("value").GetSingle()); break;
                // This works for int parameters too: "<= 3" becomes a test below about 3.0000002,
                // which 3 passes and 4 fails.
                case "<=": transition.WhenLess(param, MathF.BitIncrement(c.GetProperty("value").GetSingle())); break;
                case ">=": transition.WhenGreater(param, MathF.BitDecrement(c.GetProperty("value").GetSingle())); break;
                default: throw new FormatException($"transition {transition}: unknown operator '{op}'");
            }
        }
    }

    /// <summary>
    /// An absent key, null or a non-string value throws; an empty string is accepted.
    /// </summary>
    static string Text(JsonElement e, string key, string where) =>
        e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String
            ? v.GetString()!
            : throw new FormatException($"{where}: missing text \"{key}\"");
}
