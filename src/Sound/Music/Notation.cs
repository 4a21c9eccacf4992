using System.Text;

namespace Vimo.Sound.Music;

/// <summary>Writes generated parts back as note text, with absolute octaves so no octave state leaks between notes.</summary>
public static class Notation
{
    private static readonly string[] Names = { "c", "c+", "d", "d+", "e", "f", "f+", "g", "g+", "a", "a+", "b" };

    /// <summary>A note of <paramref name="eighths"/> eighth notes (tied where one length cannot say it).</summary>
    public static void Note(StringBuilder text, int midi, int eighths)
    {
        text.Append('o').Append(midi / 12 - 1).Append(Names[midi % 12]);
        Length(text, eighths);
        text.Append(' ');
    }

    /// <summary>A chord, played by pulse channels as a fast arpeggio; <paramref name="notes"/> ascend.</summary>
    public static void Chord(StringBuilder text, int[] notes, int eighths)
    {
        int octave = notes[0] / 12 - 1;
        text.Append('o').Append(octave).Append('\'');
        foreach (int n in notes)
        {
            int o = n / 12 - 1;
            for (; octave < o; octave++) text.Append('>');
            text.Append(Names[n % 12]);
        }
        text.Append('\'');
        Length(text, eighths);
        text.Append(' ');
    }

    public static void Rest(StringBuilder text, int eighths)
    {
        text.Append('r');
        Length(text, eighths);
        text.Append(' ');
    }

    private static void Length(StringBuilder text, int eighths)
    {
        if (eighths <= 0) throw new ArgumentOutOfRangeException(nameof(eighths));
        bool first = true;
        foreach (var (size, mark) in new[] { (8, "1"), (6, "2."), (4, "2"), (3, "4."), (2, "4"), (1, "8") })
            while (eighths >= size)
            {
                if (!first) text.Append('^');
                text.Append(mark);
                eighths -= size;
                first = false;
            }
    }
}
