/*
 * Tests the real tracks of the music catalog instead of made-up songs. They must render the same
 * way each time and loop cleanly, and their definition text must be stable, distinct and sensitive
 * to edits.
 */
using System.Security.Cryptography;
using Vimo.Sound.Kit;
using Vimo.Sound.Music;
using Vimo.Sound.Synth;

namespace Vimo.SoundKit.Tests;

public class RenderedMusicTests
{
    /// <summary>
    /// Single also fails when a name is missing from the catalog or appears twice.
    /// </summary>
    static Recipe Track(string name) => Catalog.Music().Single(r => r.Name == name);

    [Fact]
    public void A_track_renders_to_the_same_samples_every_time()
    {
        var recipe = Track("game_over_jingle");
        // The recipe is built twice and the encoded WAV bytes are compared by hash, so a failure
        // reports two short hashes and not whole tracks.
        Assert.Equal(SHA256.HashData(WavFile.Encode(recipe.Build())), SHA256.HashData(WavFile.Encode(recipe.Build())));
    }

    [Fact]
    public void A_world_theme_loops_through_a_rising_zero_crossing()
    {
        var s = Track("world1_night").Build().Samples;
        Assert.True(s[^1] < 0 && s[0] >= 0, $"wrap goes {s[^1]} -> {s[0]}");
    }

    [Fact]
    public void A_tracks_definition_is_stable_and_every_track_has_its_own()
    {
        var once = Catalog.Music();
        var again = Catalog.Music();
        for (int i = 0; i < once.Count; i++) Assert.Equal(once[i].Definition, again[i].Definition);
        Assert.Equal(once.Count, once.Select(r => r.Definition).Distinct().Count());
    }

    [Theory]
    [InlineData("tempo")]
    [InlineData("note")]
    [InlineData("instrument")]
    [InlineData("order")]
    public void Any_change_to_a_song_changes_its_definition(string change)
    {
        var song = Arranger.Day(WorldMusic.World1);
        // Each arm must really alter the song or the test fails for the wrong reason: some lead
        // must contain "c8", the release must not already be 0.06, and the order must not read the
        // same backwards.
        var edited = change switch
        {
            "tempo" => song with { Bpm = song.Bpm + 0.5 },
            "note" => song with { Sections = song.Sections.ToDictionary(p => p.Key, p => p.Value with { Lead = p.Value.Lead.Replace("c8", "d8") }) },
            "instrument" => song with { Lead = song.Lead with { Env = song.Lead.Env with { Release = 0.06 } } },
            _ => song with { Order = song.Order.Reverse().ToArray() },
        };
        Assert.NotEqual(DefinitionText.Of(song), DefinitionText.Of(edited));
    }
}
