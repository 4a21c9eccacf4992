/*
 * Tests the song renderer as a whole: faulty songs must be refused with a message that says where
 * the mistake is, and a looping song must have an exact length. Make wraps one section, under the
 * key "a", into a song at 120 bpm.
 */
using Vimo.Sound.Sequencer;

namespace Vimo.SoundKit.Tests;

public class SongTests
{
    /// <summary>
    /// With no order given the song plays section "a" once; naming any other section makes the song
    /// invalid.
    /// </summary>
    private static Song Make(Section section, params string[] order) => new()
    {
        Name = "test",
        Bpm = 120,
        Sections = new Dictionary<string, Section> { ["a"] = section },
        Order = order.Length == 0 ? new[] { "a" } : order,
    };

    /// <summary>
    /// In the drum case three passes of two eighths make 288 of the bar's 384 ticks, so the bar
    /// line comes too early.
    /// </summary>
    [Theory]
    [InlineData("c1 |", "c2", "", "test, section a: Harmony lasts 0.5 bars but an earlier channel lasts 1")]
    [InlineData("c1 |", "", "l8 [k h]3 |", "test, section a, Drums: bar line falls")]
    [InlineData("c1 | z", "", "", "test, section a, Lead: unexpected 'z'")]
    [InlineData("", "", "", "test, section a is empty")]
    public void Section_mistakes_name_the_song_section_and_channel(string lead, string harmony, string drums, string message)
    {
        // Assert.Throws accepts only this exact type, so a parser's NotationException must not
        // come through as it is.
        var e = Assert.Throws<InvalidDataException>(() => SongRenderer.Render(Make(new Section(lead, harmony, "", drums))));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void An_order_naming_a_missing_section_is_refused()
    {
        var e = Assert.Throws<InvalidDataException>(() => SongRenderer.Render(Make(new Section("c1"), "a", "b")));
        Assert.Contains("unknown section 'b'", e.Message);
    }

    [Fact]
    public void A_looping_song_lasts_exactly_its_bars_however_long_its_notes_ring()
    {
        // Two bars at 120 bpm are four seconds; the echo and the last note's release ring past that.
        var song = Make(new Section("c1 | c1 |", "", "o2 c1 | c1 |")) with { EchoBeats = 1 };
        Assert.Equal(4 * Vimo.Sound.Synth.Audio.Rate, SongRenderer.Render(song).Length);
    }
}
