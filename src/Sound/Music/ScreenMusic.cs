/*
 * Supplies the two looping tracks heard outside the levels, one recipe each. Menu and Map write
 * their songs as note text, with two eight-bar sections of melody, harmony, bass and drums, and
 * take their drums from Grooves. Settings a song does not mention keep Song's own defaults: Menu
 * sets the echo but no instruments, Map the instruments and drum level but no echo. Changing those
 * defaults therefore changes these tracks too.
 */
using Vimo.Sound.Kit;
using Vimo.Sound.Sequencer;

namespace Vimo.Sound.Music;

/// <summary>The title screen's theme (G major, heroic) and the world map's light walking tune (C major).</summary>
public sealed class ScreenMusic : ISoundFamily
{
    /// <summary>
    /// Builds both songs afresh on each enumeration, the map song only once the caller asks for the
    /// second recipe.
    /// </summary>
    public IEnumerable<Recipe> Recipes()
    {
        // The order a b a b makes 32 bars, so 128 beats at 138 BPM, about 55.7 s per loop. Pitched
        // parts open with an absolute octave such as o5, so a replayed section starts at the right
        // height wherever the previous one left off.
        yield return Recipe.Music(Menu(), "title theme: heroic and bouncy (loops)");
        // Two sections of eight bars make 64 beats at 112 BPM, about 34.3 s per loop. Melody "a"
        // ends on a low g as a pickup into the next section.
        yield return Recipe.Music(Map(), "world map: light walking tune (loops)");
    }

    // Menu chords: A = G Em C D | G Em C-D G;  B = C D Bm Em | C D Em-C D.
    private static Song Menu() => new()
    {
        Name = "menu",
        Bpm = 138,
        Sections = new Dictionary<string, Section>
        {
            ["a"] = new(
                "o5 d4 g8 a8 b4 a8 g8 | e4. g8 b4 r4 | c8 e8 g8 >c8 <b4 a8 g8 | a2 f+4 d4 |" +
                " d4 g8 a8 b4 >d4 | e4. d8 <b4 g4 | a8 b8 >c8 <a8 f+8 g8 a4 | g2. r4 |",
                "o4 l8 [r 'gb>d']4 | [r 'egb']4 | [r 'eg>c']4 | [r 'f+a>d']4 | [r 'gb>d']4 | [r 'egb']4 | [r 'eg>c']2 [r 'f+a>d']2 | 'gb>d'2. r4 |",
                "o3 l8 [g >d <]4 | [e b]4 | [c g]4 | [d a]4 | [g >d <]4 | [e b]4 | c g c g d a d a | g >d <g >d <g4 r4 |",
                Grooves.Drive8),
            ["b"] = new(
                "o5 e8 g8 >c4 <b8 >c8 d4 | c8 <a8 f+4 a2 | b8 a8 b8 >d8 f+4 d4 | e2 <b4 g4 |" +
                " c8 d8 e8 g8 >c4 <g4 | f+8 g8 a8 >d8 c4 <a4 | b4 g4 >c4 <a4 | f+4 a4 >d4 r4 |",
                "o4 l8 [r 'eg>c']4 | [r 'f+a>d']4 | [r 'f+b>d']4 | [r 'egb']4 | [r 'eg>c']4 | [r 'f+a>d']4 | [r 'egb']2 [r 'eg>c']2 | [r 'f+a>d']2 'f+a>d'4 r4 |",
                "o3 l8 [c g]4 | [d a]4 | [<b >f+]4 | [e b]4 | [c g]4 | [d a]4 | e b e b c g c g | d a d a d4 r4 |",
                Grooves.Drive8),
        },
        Order = new[] { "a", "b", "a", "b" },
        EchoBeats = 0.5,
        EchoFeedback = 0.2,
        EchoWet = 0.2,
    };

    // Map chords: A = C Am F G | C Am F-G C;  B = F G Em Am | Dm G C G.
    private static Song Map() => new()
    {
        Name = "map",
        Bpm = 112,
        Sections = new Dictionary<string, Section>
        {
            ["a"] = new(
                "o5 e8 g8 e8 c8 d4 e4 | c8 <a8 >c8 e8 a4 g4 | f8 a8 f8 c8 d4 f4 | g4. f8 e8 d8 <b4 |" +
                " >c8 e8 g8 >c8 <b4 g4 | a8 g8 e8 c8 <a4 >c4 | f8 e8 d8 c8 d8 e8 f8 d8 | c2 r4 <g4 |",
                "o4 l4 [r 'eg>c']2 | [r 'ea>c']2 | [r 'fa>c']2 | [r 'gb>d']2 | [r 'eg>c']2 | [r 'ea>c']2 | r 'fa>c' r 'gb>d' | r 'eg>c' r2 |",
                "o3 l4 c e g e | <a >c e c | f a >c <a | g b >d <b | c e g e | <a >c e c | f a g b | >c <g c2 |",
                Grooves.Stroll8),
            ["b"] = new(
                "o5 a4 f8 a8 >c4 <a4 | b4 g8 b8 >d4 <b4 | g8 e8 g8 b8 >e4 d4 | c8 <a8 e8 a8 >c4 <a4 |" +
                " f8 d8 f8 a8 >d4 c4 | <b8 a8 g8 f8 d4 <b4 | >c8 e8 g8 e8 c4 e4 | d8 e8 f8 d8 <b4 g4 |",
                "o4 l4 [r 'fa>c']2 | [r 'gb>d']2 | [r 'egb']2 | [r 'ea>c']2 | [r 'dfa']2 | [r 'gb>d']2 | [r 'eg>c']2 | [r 'gb>d']2 |",
                "o3 l4 f a >c <a | g b >d <b | e g b g | <a >c e c | d f a f | g b >d <b | c e g e | g b >d <b |",
                Grooves.Stroll8),
        },
        Order = new[] { "a", "b" },
        Lead = Instrument.Lead with { Duty = 0.5, VibratoSemis = 0.1 },
        Harmony = Instrument.Harmony with { Duty = 0.125, Env = new(0.003, 0.12, 0.2, 0.05) },
        DrumGain = 0.26,
    };
}
