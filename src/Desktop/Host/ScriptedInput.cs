using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vimo.Engine.Input;
using Vimo.Engine.Storage;

namespace Vimo.Desktop.Host;

/// <summary>
/// A timed list of input changes read from a text file, one per line, times in seconds since the start:
/// <c>SECONDS press|release KEY</c> (KEY is a key name such as Right, Space, Z, Escape),
/// <c>SECONDS tap KEY [HOLD]</c> = press, then release after HOLD seconds (default 0.1),
/// <c>SECONDS mouse X Y</c> (canvas pixels), <c>SECONDS mousedown|mouseup Left|Right|Middle</c>,
/// <c>SECONDS pad N connect|disconnect</c>, <c>SECONDS pad N buttons MASK</c>, <c>SECONDS pad N sticks LX LY RX RY</c>,
/// <c>SECONDS pad N triggers L R</c>, <c>SECONDS focus lost|back</c>. '#' starts a comment.
/// A recorded run adds what an exact replay needs: <c>frame DT</c> (each frame's time step, in order),
/// <c>check FRAME STATE</c> (how the run stood after that frame), <c>scene NAME</c>, <c>seed N</c> and
/// <c>file prefs.json|options.json BASE64</c> (the saves and options the run started from).
/// </summary>
public sealed class ScriptedInput
{
    public readonly record struct Event(double Time, InputChange Change);

    /// <summary>The longest frame a recording may hold (the window never steps more than 0.1 s).</summary>
    public const float MaxFrameSeconds = 1f;

    readonly List<Event> events;
    readonly List<float> frames;
    readonly Dictionary<int, string> checks;
    int next;
    int nextFrame;

    ScriptedInput(List<Event> events, List<float> frames, Dictionary<int, string> checks)
    {
        this.events = events;
        this.frames = frames;
        this.checks = checks;
    }

    public IReadOnlyList<Event> Events => events;

    /// <summary>The recorded time step of every frame; empty for a hand-written script.</summary>
    public IReadOnlyList<float> Frames => frames;

    /// <summary>The recorded state after a frame, by frame number (1 = the first frame).</summary>
    public IReadOnlyDictionary<int, string> Checks => checks;

    public string? Scene { get; private set; }
    public int? Seed { get; private set; }
    /// <summary>The data files a recording may carry; no other name is ever written from one.</summary>
    public static readonly string[] StartFileNames = { "prefs.json", "options.json" };

    readonly Dictionary<string, byte[]> startFiles = new(StringComparer.Ordinal);

    /// <summary>The data files the recorded run started from, by name (one of <see cref="StartFileNames"/>).</summary>
    public IReadOnlyDictionary<string, byte[]> StartFiles => startFiles;

    public static ScriptedInput Parse(string fileName, IEnumerable<string> lines)
    {
        var list = new List<Event>();
        var frames = new List<float>();
        var checks = new Dictionary<int, string>();
        var script = new ScriptedInput(list, frames, checks);
        int lineNo = 0;
        foreach (string raw in lines)
        {
            lineNo++;
            string line = raw;
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            string[] parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            string where = $"{fileName}:{lineNo}";
            if (script.ReadRecordingLine(where, parts)) continue;
            if (parts.Length < 3) throw new FormatException($"{where}: expected 'SECONDS press|release|tap KEY'");
            if (!TryReadSeconds(parts[0], out double t))
                throw new FormatException($"{where}: '{parts[0]}' is not a time in seconds from 0 to {HostOptions.MaxSeconds}");
            ReadChange(where, t, parts, list);
        }
        // Stable: events at the same time keep their file order.
        var ordered = list.Select((e, i) => (e, i)).OrderBy(p => p.e.Time).ThenBy(p => p.i).Select(p => p.e).ToList();
        list.Clear();
        list.AddRange(ordered);
        return script;
    }

    bool ReadRecordingLine(string where, string[] parts)
    {
        switch (parts[0].ToLowerInvariant())
        {
            case "frame":
                if (parts.Length != 2 || !TryReadFloat(parts[1], out float dt) || dt < 0f || dt > MaxFrameSeconds)
                    throw new FormatException($"{where}: expected 'frame SECONDS' with a time step from 0 to {MaxFrameSeconds}");
                frames.Add(dt);
                return true;
            case "check":
                if (parts.Length < 3 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1)
                    throw new FormatException($"{where}: expected 'check FRAME STATE'");
                checks[frame] = string.Join(' ', parts[2..]);
                return true;
            case "scene":
                if (parts.Length != 2) throw new FormatException($"{where}: expected 'scene NAME'");
                Scene = parts[1];
                return true;
            case "seed":
                if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    throw new FormatException($"{where}: expected 'seed NUMBER'");
                Seed = seed;
                return true;
            case "file":
                if (parts.Length != 3) throw new FormatException($"{where}: expected 'file NAME BASE64'");
                if (Array.IndexOf(StartFileNames, parts[1]) < 0)
                    throw new FormatException($"{where}: a recording carries only {string.Join(" and ", StartFileNames)}, not '{parts[1]}'");
                try { startFiles[parts[1]] = Convert.FromBase64String(parts[2]); }
                catch (FormatException) { throw new FormatException($"{where}: the content of {parts[1]} is not base64"); }
                return true;
            default:
                return false;
        }
    }

    static void ReadChange(string where, double t, string[] parts, List<Event> list)
    {
        switch (parts[1].ToLowerInvariant())
        {
            case "press" when parts.Length == 3: list.Add(new Event(t, InputChange.ForKey(ReadKey(where, parts[2]), true))); return;
            case "release" when parts.Length == 3: list.Add(new Event(t, InputChange.ForKey(ReadKey(where, parts[2]), false))); return;
            case "tap" when parts.Length <= 4:
                Keys key = ReadKey(where, parts[2]);
                double hold = 0.1;
                if (parts.Length == 4 && (!TryReadSeconds(parts[3], out hold) || hold <= 0))
                    throw new FormatException($"{where}: '{parts[3]}' is not a hold time in seconds above 0, at most {HostOptions.MaxSeconds}");
                list.Add(new Event(t, InputChange.ForKey(key, true)));
                list.Add(new Event(t + hold, InputChange.ForKey(key, false)));
                return;
            case "mouse" when parts.Length == 4:
                list.Add(new Event(t, InputChange.MouseAt(new Vector2(ReadNumber(where, parts[2]), ReadNumber(where, parts[3])))));
                return;
            case "mousedown" or "mouseup" when parts.Length == 3:
                if (!Enum.TryParse(parts[2], ignoreCase: true, out MouseButton button) || int.TryParse(parts[2], out _))
                    throw new FormatException($"{where}: unknown mouse button '{parts[2]}'");
                list.Add(new Event(t, InputChange.ForMouseButton(button, parts[1].Equals("mousedown", StringComparison.OrdinalIgnoreCase))));
                return;
            case "focus" when parts.Length == 3 && parts[2] is "lost" or "back":
                list.Add(new Event(t, InputChange.ForFocus(parts[2] == "back")));
                return;
            case "pad" when parts.Length >= 4:
                list.Add(new Event(t, ReadPad(where, parts)));
                return;
            default: throw new FormatException($"{where}: expected 'press', 'release' or 'tap' and one key");
        }
    }

    static InputChange ReadPad(string where, string[] parts)
    {
        if (!int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int pad) || pad >= InputDevices.MaxPads)
            throw new FormatException($"{where}: '{parts[2]}' is not a pad from 0 to {InputDevices.MaxPads - 1}");
        switch (parts[3].ToLowerInvariant())
        {
            case "connect" when parts.Length == 4: return InputChange.PadPlugged(pad, true);
            case "disconnect" when parts.Length == 4: return InputChange.PadPlugged(pad, false);
            case "buttons" when parts.Length == 5:
                if (!int.TryParse(parts[4], NumberStyles.None, CultureInfo.InvariantCulture, out int held))
                    throw new FormatException($"{where}: '{parts[4]}' is not a button mask");
                return InputChange.PadHolds(pad, (Buttons)held);
            case "sticks" when parts.Length == 8:
                return InputChange.PadSticks(pad,
                    new Vector2(ReadNumber(where, parts[4]), ReadNumber(where, parts[5])),
                    new Vector2(ReadNumber(where, parts[6]), ReadNumber(where, parts[7])));
            case "triggers" when parts.Length == 6:
                return InputChange.PadTriggers(pad, ReadNumber(where, parts[4]), ReadNumber(where, parts[5]));
            default: throw new FormatException($"{where}: expected 'pad N connect|disconnect|buttons MASK|sticks LX LY RX RY|triggers L R'");
        }
    }

    static Keys ReadKey(string where, string word) =>
        Enum.TryParse(word, ignoreCase: true, out Keys key) && !int.TryParse(word, out _)
            ? key
            : throw new FormatException($"{where}: unknown key '{word}'");

    static float ReadNumber(string where, string word) =>
        TryReadFloat(word, out float value) ? value : throw new FormatException($"{where}: '{word}' is not a number");

    static bool TryReadFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>Reads a script file of at most <see cref="BoundedFile.DefaultMaxBytes"/>.</summary>
    /// <exception cref="IOException">when the file cannot be read or is too large.</exception>
    /// <exception cref="FormatException">naming the file and line of the first bad line.</exception>
    public static ScriptedInput Load(string path)
    {
        return Parse(Path.GetFileName(path), BoundedFile.ReadAllText(path).Split('\n'));
    }

    // A NaN time would sort first and never come due, holding back every event after it.
    static bool TryReadSeconds(string text, out double seconds) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out seconds) &&
        double.IsFinite(seconds) && seconds >= 0 && seconds <= HostOptions.MaxSeconds;

    /// <summary>Hands every event due by <paramref name="now"/> to <paramref name="apply"/>, in order.</summary>
    public void Advance(double now, Action<InputChange> apply)
    {
        while (next < events.Count && events[next].Time <= now + 1e-9)
        {
            var e = events[next++];
            apply(e.Change);
        }
    }

    public bool Finished => next >= events.Count;

    /// <summary>The next recorded time step, or null once the recording's frames are used up (or it has none).</summary>
    public float? NextFrameSeconds() => nextFrame < frames.Count ? frames[nextFrame++] : null;

    /// <summary>True for a recording whose every frame has been played.</summary>
    public bool FramesPlayed => frames.Count > 0 && nextFrame >= frames.Count;
}
