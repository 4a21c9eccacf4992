namespace Vimo.Sound.Music;

/// <summary>
/// A chord symbol: a root (C..B with # or b) and a quality ("" major, m, 7, m7, dim, sus4), e.g. "F#m", "Bb7".
/// Tones are pitch classes (0 = C) from the root up.
/// </summary>
public sealed class Chord
{
    private Chord(string symbol, int root, int[] intervals)
    {
        Symbol = symbol;
        Root = root;
        Intervals = intervals;
    }

    public string Symbol { get; }

    public int Root { get; }

    /// <summary>Semitones above the root, root first.</summary>
    public IReadOnlyList<int> Intervals { get; }

    public int Fifth => (Root + Intervals[2]) % 12;

    public static Chord Parse(string symbol)
    {
        if (symbol.Length == 0) throw new FormatException("empty chord symbol");
        int root = char.ToUpperInvariant(symbol[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"chord '{symbol}' does not start with a note letter"),
        };
        int i = 1;
        if (i < symbol.Length && symbol[i] is '#' or 'b')
        {
            root += symbol[i] == '#' ? 1 : -1;
            i++;
        }
        int[] intervals = symbol[i..] switch
        {
            "" => new[] { 0, 4, 7 },
            "m" => new[] { 0, 3, 7 },
            "7" => new[] { 0, 4, 7, 10 },
            "m7" => new[] { 0, 3, 7, 10 },
            "dim" => new[] { 0, 3, 6 },
            "sus4" => new[] { 0, 5, 7 },
            var q => throw new FormatException($"chord '{symbol}' has an unknown quality '{q}'"),
        };
        return new Chord(symbol, (root + 12) % 12, intervals);
    }

    /// <summary>
    /// The chord's tones stacked upward from the lowest one at or above <paramref name="floor"/> (a MIDI note):
    /// chords voiced from the same floor move smoothly from one to the next.
    /// </summary>
    public int[] Voicing(int floor)
    {
        int start = 0, lowest = int.MaxValue;
        for (int k = 0; k < Intervals.Count; k++)
        {
            int midi = Above(floor, Tone(k));
            if (midi < lowest) { lowest = midi; start = k; }
        }
        var notes = new int[Intervals.Count];
        notes[0] = lowest;
        for (int k = 1; k < notes.Length; k++) notes[k] = Above(notes[k - 1] + 1, Tone((start + k) % notes.Length));
        return notes;
    }

    private int Tone(int k) => (Root + Intervals[k]) % 12;

    /// <summary>The lowest MIDI note at or above <paramref name="floor"/> with pitch class <paramref name="pc"/>.</summary>
    public static int Above(int floor, int pc) => floor + ((pc - floor % 12) + 12) % 12;
}
