/*
 * Tests the music side of the sound kit, from chord symbols through written notation to whole
 * arrangements. Notation is checked by a round trip: Notation writes text, NoteParser reads it,
 * and pitch and length must match. The last theory arranges each world theme in three moods and
 * measures the sections with SongRenderer.
 */
using System.Text;
using Vimo.Sound.Music;
using Vimo.Sound.Sequencer;

namespace Vimo.SoundKit.Tests;

public class ArrangerTests
{
    /// <summary>
    /// Each tone is placed in the lowest octave that is not below the floor of 61, and the result
    /// is sorted. For C, middle C at 60 is too low and moves up to 72, while E and G stay at 64 and
    /// 67, giving 64, 67, 72.
    /// </summary>
    [Theory]
    [InlineData("F", new[] { 65, 69, 72 })]
    [InlineData("Dm", new[] { 62, 65, 69 })]
    [InlineData("Bb", new[] { 62, 65, 70 })]
    [InlineData("C", new[] { 64, 67, 72 })]
    [InlineData("F#m", new[] { 61, 66, 69 })]
    [InlineData("Bb7", new[] { 62, 65, 68, 70 })]
    [InlineData("Ebsus4", new[] { 63, 68, 70 })]
    [InlineData("Bdim", new[] { 62, 65, 71 })]
    public void Chords_are_voiced_upward_from_the_floor(string symbol, int[] notes) =>
        Assert.Equal(notes, Chord.Parse(symbol).Voicing(61));

    /// <summary>
    /// Covers an empty symbol, a letter outside A to G, an unknown chord quality and a lower-case
    /// root.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("H")]
    [InlineData("Cmaj9")]
    [InlineData("c#x")]
    public void Unknown_chord_symbols_are_refused(string symbol) =>
        Assert.Throws<FormatException>(() => Chord.Parse(symbol));

    [Theory]
    [InlineData(34, 1)]
    [InlineData(61, 8)]
    [InlineData(70, 3)]
    [InlineData(45, 5)]  // needs a tie
    [InlineData(72, 7)]  // a double-dotted half
    [InlineData(40, 16)] // two whole notes tied
    public void Written_notes_read_back_as_the_same_pitch_and_length(int midi, int eighths)
    {
        // Starts the text in a shifted octave, so a note that relied on the octave already in
        // force would read back wrong.
        var text = new StringBuilder("o2 > ");
        Notation.Note(text, midi, eighths);
        Notation.Note(text, midi + 1, 1); // the octave must not leak from one note to the next
        var events = NoteParser.Parse(text.ToString()).Events;
        // An eighth is 48 ticks, so five eighths must come back as one event of 240 ticks even
        // though they are written with a tie.
        Assert.Equal((midi, eighths * 48), (events[0].Pitch, events[0].Length));
        Assert.Equal(midi + 1, events[1].Pitch);
    }

    [Fact]
    public void Written_chords_read_back_with_every_tone()
    {
        var text = new StringBuilder();
        Notation.Chord(text, new[] { 62, 65, 68, 72, 79 }, 6);
        // Single also checks that the tones form one event and not five in a row.
        var e = NoteParser.Parse(text.ToString()).Events.Single();
        Assert.Equal(new[] { 62, 65, 68, 72, 79 }, e.Chord);
        Assert.Equal(288, e.Length);
    }

    /// <summary>
    /// The first row has too few bars. The other two have eight, with the fault in the seventh:
    /// three chords, then a letter that is no note.
    /// </summary>
    [Theory]
    [InlineData("F | C", "has 2 bars")]
    [InlineData("F | C | F | C | F | C | F G A | C", "needs one or two chords")]
    [InlineData("F | C | F | C | F | C | F Q | C", "does not start with a note letter")]
    public void Chord_lines_must_be_eight_bars_of_one_or_two_chords(string chords, string message)
    {
        // The callback writes only rests, so any exception comes from reading the chord line.
        var e = Assert.Throws<FormatException>(() => Arranger.Write(chords, (t, c, n) => Notation.Rest(t, n)));
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// Gives 5 themes times 3 moods, 15 cases. The theme goes in by name, which keeps the test data
    /// plain strings, and the test looks it up again.
    /// </summary>
    public static TheoryData<string, string> Moods()
    {
        var data = new TheoryData<string, string>();
        foreach (var theme in Themes)
            foreach (string mood in new[] { "day", "sunset", "night" })
                data.Add(theme.Name, mood);
        return data;
    }

    private static readonly Theme[] Themes = { WorldMusic.World1, WorldMusic.World2, WorldMusic.World3, WorldMusic.World4, WorldMusic.World5 };

    [Theory]
    [MemberData(nameof(Moods))]
    public void Every_arrangement_has_eight_whole_bars_per_channel_and_fits_a_minute(string theme, string mood)
    {
        var t = Themes.Single(x => x.Name == theme);
        var song = mood switch { "day" => Arranger.Day(t), "sunset" => Arranger.Sunset(t), _ => Arranger.Night(t) };
        var lengths = SongRenderer.SectionTicks(song, out _); // throws on a channel of the wrong length
        Assert.All(lengths.Values, ticks => Assert.Equal(Arranger.BarsPerSection * song.BarTicks, ticks));
        // Sections times bars times ticks per bar times seconds per tick. The upper bound sits
        // slightly above 60 to allow for rounding.
        double seconds = song.Order.Count * Arranger.BarsPerSection * song.BarTicks * song.SecondsPerTick;
        Assert.InRange(seconds, 30, 60.001);
    }
}
