using System.Text;
using Vimo.Sound.Sequencer;
using Vimo.Sound.Synth;

namespace Vimo.Sound.Music;

/// <summary>
/// Arranges a <see cref="Theme"/> in three moods over the same melody and chords:
/// day (pulse stabs, root-fifth bass, driving drums), sunset (slower, soft pads, half-note bass, easy drums),
/// night (slowest, music-box broken chords, low whole-note bass, hushed hats, a triangle lead an octave up).
/// </summary>
public static class Arranger
{
    public const int BarsPerSection = 8;
    private const int EighthsPerBar = 8;
    private const int HarmonyFloor = 61;   // chords voiced from C#4 up
    private const int BassFloor = 40;      // E2
    private const int LowBassFloor = 34;   // A#1

    /// <summary>Every track is kept within this, and as close to it as whole sections allow.</summary>
    public const double MaxSeconds = 60;

    /// <param name="name">The track's name; by default the theme's name with "_day".</param>
    public static Song Day(Theme theme, string? name = null) => new()
    {
        Name = name ?? theme.Name + "_day",
        Bpm = theme.DayBpm,
        Sections = Sections(theme, Stabs, RootFifth, theme.DayGroove),
        Order = Order(theme.DayBpm),
        EchoBeats = 0.5,
        EchoFeedback = 0.2,
        EchoWet = 0.2,
    };

    public static Song Sunset(Theme theme)
    {
        double bpm = theme.DayBpm * Theme.SunsetPace;
        return new Song
        {
            Name = theme.Name + "_sunset",
            Bpm = bpm,
            Sections = Sections(theme, Pads, Roots, Grooves.Easy8),
            Order = Order(bpm),
            Lead = new Instrument { Duty = 0.5, Env = new(0.02, 0.2, 0.7, 0.12), VibratoSemis = 0.25, VibratoDelay = 0.15 },
            Harmony = new Instrument { Duty = 0.25, Gain = 0.45, Env = new(0.08, 0.4, 0.55, 0.25), ArpStep = 1 / 30.0 },
            EchoBeats = 0.75,
            DrumGain = 0.24,
        };
    }

    public static Song Night(Theme theme)
    {
        double bpm = theme.DayBpm * Theme.NightPace;
        return new Song
        {
            Name = theme.Name + "_night",
            Bpm = bpm,
            Sections = Sections(theme, Broken, Whole, Grooves.Hush8),
            Order = Order(bpm),
            Lead = new Instrument { Wave = Wave.Triangle, Transpose = 12, Env = new(0.01, 0.3, 0.6, 0.25), VibratoSemis = 0.2, VibratoDelay = 0.25 },
            Harmony = new Instrument { Duty = 0.125, Gain = 0.5, Env = new(0.003, 0.25, 0.2, 0.15) },
            LeadGain = 0.42,
            HarmonyGain = 0.2,
            EchoBeats = 0.5,
            EchoFeedback = 0.4,
            EchoWet = 0.35,
            DrumGain = 0.2,
        };
    }

    /// <summary>A, B, A, B ... for as long as the track stays within <see cref="MaxSeconds"/> (at least A, B).</summary>
    public static IReadOnlyList<string> Order(double bpm)
    {
        double section = BarsPerSection * 4 * 60 / bpm;
        var order = new List<string> { "a", "b" };
        while ((order.Count + 1) * section <= MaxSeconds + 1e-9) order.Add(order.Count % 2 == 0 ? "a" : "b");
        return order;
    }

    /// <summary>Writes a part's notes for one chord lasting <paramref name="eighths"/> eighth notes.</summary>
    public delegate void Part(StringBuilder text, Chord chord, int eighths);

    private static Dictionary<string, Section> Sections(Theme theme, Part harmony, Part bass, string drums) => new()
    {
        ["a"] = new(theme.MelodyA, Write(theme.ChordsA, harmony), Write(theme.ChordsA, bass), drums),
        ["b"] = new(theme.MelodyB, Write(theme.ChordsB, harmony), Write(theme.ChordsB, bass), drums),
    };

    /// <summary>Writes one part over a chord line, checking it is <see cref="BarsPerSection"/> bars long.</summary>
    public static string Write(string chords, Part part)
    {
        var bars = chords.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (bars.Length != BarsPerSection)
            throw new FormatException($"chord line '{chords}' has {bars.Length} bars, not {BarsPerSection}");
        var text = new StringBuilder();
        foreach (string bar in bars)
        {
            var symbols = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (symbols.Length is not (1 or 2)) throw new FormatException($"bar '{bar}' needs one or two chords");
            foreach (string symbol in symbols) part(text, Chord.Parse(symbol), EighthsPerBar / symbols.Length);
            text.Append("| ");
        }
        return text.ToString();
    }

    private static void Stabs(StringBuilder text, Chord chord, int eighths)
    {
        var notes = chord.Voicing(HarmonyFloor);
        for (int i = 0; i < eighths; i += 2)
        {
            Notation.Rest(text, 1);
            Notation.Chord(text, notes, 1);
        }
    }

    private static void Pads(StringBuilder text, Chord chord, int eighths) => Notation.Chord(text, chord.Voicing(HarmonyFloor), eighths);

    private static void Broken(StringBuilder text, Chord chord, int eighths)
    {
        var n = chord.Voicing(HarmonyFloor);
        // Up and back down the triad (1 3 5 3), or straight up a seventh chord.
        int[] figure = n.Length >= 4 ? new[] { n[0], n[1], n[2], n[3] } : new[] { n[0], n[1], n[2], n[1] };
        for (int i = 0; i < eighths; i++) Notation.Note(text, figure[i % figure.Length], 1);
    }

    private static void RootFifth(StringBuilder text, Chord chord, int eighths)
    {
        int root = Chord.Above(BassFloor, chord.Root);
        int fifth = Chord.Above(root, chord.Fifth);
        for (int i = 0; i < eighths; i++) Notation.Note(text, i % 2 == 0 ? root : fifth, 1);
    }

    private static void Roots(StringBuilder text, Chord chord, int eighths)
    {
        int root = Chord.Above(BassFloor, chord.Root);
        if (eighths < 8) { Notation.Note(text, root, eighths); return; }
        Notation.Note(text, root, eighths / 2);
        Notation.Note(text, Chord.Above(root, chord.Fifth), eighths / 2);
    }

    private static void Whole(StringBuilder text, Chord chord, int eighths) =>
        Notation.Note(text, Chord.Above(LowBassFloor, chord.Root), eighths);
}
