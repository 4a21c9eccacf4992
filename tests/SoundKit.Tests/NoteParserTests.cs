/*
 * Tests the parser that turns note text into timed events, for both melody and drum channels. The
 * cases feed short strings to NoteParser.Parse and check either the events and total ticks or the
 * message and position of the NotationException. Timing rests on a whole note of 384 ticks, which
 * is also the length of a bar here.
 */
using Vimo.Sound.Sequencer;

namespace Vimo.SoundKit.Tests;

public class NoteParserTests
{
    /// <summary>
    /// Positions are zero-based indices into the text. An unclosed '[' is reported at the end of
    /// the text (4 in "[c d"), but an unclosed chord at its opening quote (0). In "c32..." the note
    /// has 12 ticks and the dots would add 6, 3 and 1.5, so the third dot, at index 5, is refused.
    /// </summary>
    [Theory]
    [InlineData("c4 d4 |", false, "bar line falls 192 ticks into bar 1", 6)]
    [InlineData("[c d", false, "'[' is never closed", 4)]
    [InlineData("c d]", false, "']' without '['", 3)]
    [InlineData("^8 c", false, "'^' ties nothing", 0)]
    [InlineData("r4 ^8", false, "'^' ties nothing", 3)]
    [InlineData("c5", false, "length 5 does not divide a whole note", 1)]
    [InlineData("c32...", false, "too many dots", 5)]
    [InlineData("v16 c", false, "volume 16 is outside 0..15", 1)]
    [InlineData("o9 c", false, "octave 9 is outside 0..8", 1)]
    [InlineData("l c", false, "length needs a number", 1)]
    [InlineData("'ceg", false, "chord is never closed", 0)]
    [InlineData("''4", false, "empty chord", 0)]
    [InlineData("c x", false, "unexpected 'x'", 2)]
    [InlineData("k s a", true, "unexpected 'a'", 4)]
    [InlineData("k >s", true, "unexpected '>'", 2)]
    public void Mistakes_are_reported_with_their_position(string text, bool drums, string message, int position)
    {
        var e = Assert.Throws<NotationException>(() => NoteParser.Parse(text, drums: drums));
        Assert.Contains(message, e.Message);
        Assert.Equal(position, e.Position);
    }

    /// <summary>
    /// Each row holds the text, the total ticks and the expected events. A rest gives no event but
    /// moves time on, so in "l16 c r e" the e starts at 48. A tie gives one longer event: "c4^16"
    /// lasts 96 + 24 = 120. Octave marks stay in force: after "o5", "&gt;c" is 84 and the following
    /// "&lt;&lt;b" drops to octave 4, giving 71.
    /// </summary>
    public static TheoryData<string, int, (int Tick, int Length, int Pitch)[]> Timings => new()
    {
        // Default length is a quarter (96 ticks); octave 4 puts middle C at MIDI 60.
        { "c d", 192, new[] { (0, 96, 60), (96, 96, 62) } },
        { "l16 c r e", 72, new[] { (0, 24, 60), (48, 24, 64) } },
        { "c4. d8", 192, new[] { (0, 144, 60), (144, 48, 62) } },
        { "c4^16 d", 216, new[] { (0, 120, 60), (120, 96, 62) } },
        { "o5 c+ d- e# >c <<b", 480, new[] { (0, 96, 73), (96, 96, 73), (192, 96, 77), (288, 96, 84), (384, 96, 71) } },
        { "[c8 d8]3 e", 384, new[] { (0, 48, 60), (48, 48, 62), (96, 48, 60), (144, 48, 62), (192, 48, 60), (240, 48, 62), (288, 96, 64) } },
        { "[c8 [d16]2]2", 192, new[] { (0, 48, 60), (48, 24, 62), (72, 24, 62), (96, 48, 60), (144, 24, 62), (168, 24, 62) } },
        { "c12 d12 e12", 96, new[] { (0, 32, 60), (32, 32, 62), (64, 32, 64) } },
    };

    [Theory]
    [MemberData(nameof(Timings))]
    public void Notes_land_on_their_ticks(string text, int ticks, (int Tick, int Length, int Pitch)[] expected)
    {
        var result = NoteParser.Parse(text);
        Assert.Equal(ticks, result.Ticks);
        Assert.Equal(expected, result.Events.Select(e => (e.Tick, e.Length, e.Pitch)).ToArray());
    }

    [Fact]
    public void A_chord_keeps_its_octave_marks_inside_the_quotes()
    {
        var result = NoteParser.Parse("o4 'eg>c'2 c");
        Assert.Equal(new[] { 64, 67, 72 }, result.Events[0].Chord);
        // Pitch holds the first note written in the chord.
        Assert.Equal(64, result.Events[0].Pitch);
        Assert.Equal(60, result.Events[1].Pitch); // the '>' inside the chord did not leak out
    }

    /// <summary>
    /// The gate is counted in eighths of the length: q4 on 96 ticks sounds for 48. In the tied case
    /// the first 96 ticks sound in full and only the second part is halved, giving 96 + 48 = 144
    /// and not half of 192.
    /// </summary>
    [Theory]
    [InlineData("q4 c4", 48)]
    [InlineData("q8 c4", 96)]
    [InlineData("q4 c4^4", 144)] // a tie holds through: only the last part keeps its gap
    public void Gate_shortens_the_sounding_part(string text, int gate) =>
        Assert.Equal(gate, NoteParser.Parse(text).Events[0].Gate);

    [Fact]
    public void Drum_letters_map_to_hits_and_keep_volume()
    {
        // In drum mode the letters have their own meaning: c is a clap and x a crash, while in a
        // melody c is a note and x is an error.
        var events = NoteParser.Parse("l8 k s v7 h o x t m c", drums: true).Events;
        Assert.Equal(
            new[] { Drum.Kick, Drum.Snare, Drum.Hat, Drum.OpenHat, Drum.Crash, Drum.TomHigh, Drum.TomLow, Drum.Clap },
            events.Select(e => (Drum)e.Pitch).ToArray());
        // The snare comes before v7, so it still has the default volume of 15.
        Assert.Equal(15, events[1].Volume);
        Assert.Equal(7, events[2].Volume);
    }

    [Fact]
    public void Bar_lines_inside_repeats_are_checked_on_every_pass()
    {
        // Two half notes fill a bar of 384 ticks, so both passes end on a bar line, at 384 and
        // 768. In the failing text below, the passes end at 192 + 192 = 384 and then at 576, which
        // is half-way through bar 2.
        Assert.Equal(768, NoteParser.Parse("[c2 c2 |]2").Ticks);
        // The first pass ends on a bar line, the second would end half-way through a bar.
        var e = Assert.Throws<NotationException>(() => NoteParser.Parse("c2 [c2 |]2"));
        Assert.Contains("not whole bars", e.Message);
    }
}
