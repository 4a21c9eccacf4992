/*
 * Interprets the states, transitions and parameters of an animator's JSON and runs them at a fixed
 * 60 frames per second. The constructor loads the default values and the entry state; Run then
 * applies each script step's changes and calls Step for a number of frames, and the caller reads
 * State. Time counts from the moment the current state was entered. Parameter values, unused
 * triggers and time carry over between calls of Run, so scripts can be chained.
 */
using System.Globalization;
using System.Text.Json;

namespace Vimo.Game.Tests.Content;

/// <summary>
/// Plays an animator data file the way content/STYLE.md describes it (first matching transition in file order,
/// "any" with "notFrom", triggers consumed when taken, "onEnd" after a one-shot's last frame), driven by a
/// script of parameter changes, so the data's behaviour can be checked without the renderer.
/// </summary>
public sealed class AnimatorScript
{
    const float Frame = 1f / 60f;

    readonly JsonElement root;
    /// <summary>
    /// Number of frames in each clip, by clip name; needed to tell when a one-shot has ended.
    /// </summary>
    readonly Dictionary<string, int> clipLengths;
    readonly Dictionary<string, JsonElement> parameters = new();
    readonly Dictionary<string, float> numbers = new();
    readonly Dictionary<string, bool> bools = new();
    /// <summary>
    /// Triggers fired but not yet used. One stays here across frames until a transition that names
    /// it is taken.
    /// </summary>
    readonly HashSet<string> triggers = new();
    float time;

    public string State { get; private set; }

    public AnimatorScript(JsonElement animator, Dictionary<string, int> clipLengths)
    {
        root = animator;
        this.clipLengths = clipLengths;
        foreach (var p in animator.GetProperty("parameters").EnumerateArray())
        {
            string name = p.GetProperty("name").GetString()!;
            parameters[name] = p;
            // Bools and numbers get their defaults; a parameter of another type, such as a
            // trigger, is only recorded as known and starts unfired.
            switch (p.GetProperty("type").GetString())
            {
                case "bool": bools[name] = p.GetProperty("default").GetBoolean(); break;
                case "float" or "int": numbers[name] = p.GetProperty("default").GetSingle(); break;
            }
        }
        State = animator.GetProperty("entry").GetString()!;
    }

    /// <summary>Steps separated by '|': "Name=value" sets a parameter, a bare name fires a trigger, "wait" plays two seconds.</summary>
    public AnimatorScript Run(string script)
    {
        foreach (var step in script.Split('|', StringSplitOptions.TrimEntries))
        {
            // Step takes at most one transition per frame, so three frames let a short chain of up
            // to three settle.
            int frames = 3;
            // All tokens of a step are applied before any frame runs. "A=1 B | wait" sets A and
            // fires B, plays 3 frames, then plays 120 more.
            foreach (var token in step.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (token == "wait") { frames = 120; continue; }
                var kv = token.Split('=');
                if (kv.Length == 1) triggers.Add(Known(kv[0]));
                else if (bools.ContainsKey(Known(kv[0]))) bools[kv[0]] = bool.Parse(kv[1]);
                else numbers[kv[0]] = float.Parse(kv[1], CultureInfo.InvariantCulture);
            }
            for (int i = 0; i < frames; i++) Step();
        }
        return this;
    }

    /// <summary>
    /// Throws on a name the data does not declare, so a misspelt script fails at once instead of
    /// quietly changing nothing.
    /// </summary>
    string Known(string name) => parameters.ContainsKey(name) ? name : throw new ArgumentException($"no parameter '{name}'");

    void Step()
    {
        time += Frame;
        var state = StateData(State);
        // A clip of 4 frames at 8 fps ends once time × 8 reaches 4, after about half a second. A
        // looping state never ends, so its onEnd transitions are never taken.
        bool ended = !state.GetProperty("loop").GetBoolean()
            && time * state.GetProperty("fps").GetSingle() >= clipLengths[state.GetProperty("clip").GetString()!];
        foreach (var t in root.GetProperty("transitions").EnumerateArray())
        {
            string from = t.GetProperty("from").GetString()!, to = t.GetProperty("to").GetString()!;
            // "any" leaves out the current state as a target, or a condition that stays true would
            // restart that state every frame.
            bool applies = from == "any"
                ? to != State && !(t.TryGetProperty("notFrom", out var not) && not.EnumerateArray().Any(n => n.GetString() == State))
                : from == State;
            if (!applies) continue;
            if (t.TryGetProperty("onEnd", out var onEnd) && onEnd.GetBoolean() && !ended) continue;
            if (t.TryGetProperty("when", out var when) && !when.EnumerateArray().All(Holds)) continue;
            // Triggers are used up only after every condition has held; a transition that fails on
            // another condition leaves them for a later one.
            if (t.TryGetProperty("when", out when))
                foreach (var c in when.EnumerateArray())
                    if (c.GetProperty("op").GetString() == "trigger") triggers.Remove(c.GetProperty("param").GetString()!);
            // The first match wins and ends the frame, so the order in the file is the priority.
            State = to;
            time = 0;
            return;
        }
    }

    /// <summary>
    /// "==" compares bools only, and numbers take the four ordering operators. A number with any
    /// other operator throws.
    /// </summary>
    bool Holds(JsonElement c)
    {
        string name = c.GetProperty("param").GetString()!;
        string op = c.GetProperty("op").GetString()!;
        if (op == "trigger") return triggers.Contains(name);
        if (op == "==") return bools[name] == c.GetProperty("value").GetBoolean();
        float v = numbers[name], limit = c.GetProperty("value").GetSingle();
        return op switch { ">" => v > limit, "<" => v < limit, ">=" => v >= limit, "<=" => v <= limit, _ => throw new FormatException($"op '{op}'") };
    }

    /// <summary>
    /// Throws if no state has the name, so a transition to a missing state shows up on the next
    /// Step.
    /// </summary>
    JsonElement StateData(string name) =>
        root.GetProperty("states").EnumerateArray().First(s => s.GetProperty("name").GetString() == name);
}
