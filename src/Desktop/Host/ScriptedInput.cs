using System.Globalization;
using Microsoft.Xna.Framework.Input;
using Vimo.Engine.Storage;

namespace Vimo.Desktop.Host;

/// <summary>
/// A timed list of key presses read from a text file, one event per line:
/// <c>SECONDS press|release KEY</c> (KEY is a key name such as Right, Space, Z, Escape), or
/// <c>SECONDS tap KEY [HOLD]</c> = press, then release after HOLD seconds (default 0.1).
/// Times are seconds of real time since the start; '#' starts a comment.
/// </summary>
public sealed class ScriptedInput
{
    public readonly record struct Event(double Time, Keys Key, bool Down);

    readonly List<Event> events;
    int next;

    ScriptedInput(List<Event> events) => this.events = events;

    public IReadOnlyList<Event> Events => events;

    public static ScriptedInput Parse(string fileName, IEnumerable<string> lines)
    {
        var list = new List<Event>();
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
            if (parts.Length < 3) throw new FormatException($"{where}: expected 'SECONDS press|release|tap KEY'");
            if (!TryReadSeconds(parts[0], out double t))
                throw new FormatException($"{where}: '{parts[0]}' is not a time in seconds from 0 to {HostOptions.MaxSeconds}");
            if (!Enum.TryParse(parts[2], ignoreCase: true, out Keys key) || int.TryParse(parts[2], out _))
                throw new FormatException($"{where}: unknown key '{parts[2]}'");
            switch (parts[1].ToLowerInvariant())
            {
                case "press" when parts.Length == 3: list.Add(new Event(t, key, true)); break;
                case "release" when parts.Length == 3: list.Add(new Event(t, key, false)); break;
                case "tap" when parts.Length <= 4:
                    double hold = 0.1;
                    if (parts.Length == 4 && (!TryReadSeconds(parts[3], out hold) || hold <= 0))
                        throw new FormatException($"{where}: '{parts[3]}' is not a hold time in seconds above 0, at most {HostOptions.MaxSeconds}");
                    list.Add(new Event(t, key, true));
                    list.Add(new Event(t + hold, key, false));
                    break;
                default: throw new FormatException($"{where}: expected 'press', 'release' or 'tap' and one key");
            }
        }
        // Stable: events at the same time keep their file order.
        var ordered = list.Select((e, i) => (e, i)).OrderBy(p => p.e.Time).ThenBy(p => p.i).Select(p => p.e).ToList();
        return new ScriptedInput(ordered);
    }

    /// <summary>Reads a script file of at most <see cref="BoundedFile.DefaultMaxBytes"/>.</summary>
    /// <exception cref="IOException">when the file cannot be read or is too large.</exception>
    /// <exception cref="FormatException">naming the file and line of the first bad line.</exception>
    public static ScriptedInput Load(string path)
    {
        return Parse(Path.GetFileName(path), BoundedFile.ReadAllText(path).Split('\n'));
    }

    // A NaN time would sort first and never come due, holding back every event after it.
    static bool TryReadSeconds(string text, out double seconds) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out seconds) &&
        double.IsFinite(seconds) && seconds >= 0 && seconds <= HostOptions.MaxSeconds;

    /// <summary>Hands every event due by <paramref name="now"/> to <paramref name="apply"/>, in order.</summary>
    public void Advance(double now, Action<Keys, bool> apply)
    {
        while (next < events.Count && events[next].Time <= now + 1e-9)
        {
            var e = events[next++];
            apply(e.Key, e.Down);
        }
    }

    public bool Finished => next >= events.Count;
}
