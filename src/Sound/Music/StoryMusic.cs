/*
 * Supplies the three looping tracks for the end of the story. Two are written out part by part as
 * Song objects by Heroine and Finale, with drums from Grooves. The third, GameWon, holds just
 * melodies and chord symbols as a Theme, and Arranger.Day makes the full track from it, as it does
 * for the worlds. A change in Arranger's day style therefore reaches the celebration track but not
 * the other two.
 */
using Vimo.Sound.Kit;
using Vimo.Sound.Sequencer;
using Vimo.Sound.Synth;

namespace Vimo.Sound.Music;

/// <summary>The end of the story: the heroine's tender theme (A major) and the triumphant finale (D major).</summary>
public sealed class StoryMusic : ISoundFamily
{
    /// <summary>
    /// Each enumeration builds the two songs and arranges the theme again; the GameWon theme itself
    /// is static and shared.
    /// </summary>
    public IEnumerable<Recipe> Recipes()
    {
        // Sixteen bars at 92 BPM last about 41.7 s. Both instruments are built with new rather
        // than from the Lead and Harmony presets, so edits to those presets do not reach this
        // track, and properties left out take Instrument's defaults.
        yield return Recipe.Music(Heroine(), "the heroine's theme: tender and hopeful (loops)");
        // Sixteen bars at 128 BPM last exactly 30 s. Here the instruments are copies of the
        // presets with a few values replaced, so preset edits do carry over.
        yield return Recipe.Music(Finale(), "finale: triumphant (loops)");
        // The track name is passed explicitly, unlike in WorldMusic, where Arranger.Day gets the
        // theme alone.
        yield return Recipe.Music(Arranger.Day(GameWon, "game_won"), "game won: joyful celebration in C major (loops)");
    }

    /// <summary>
    /// Melodies and chord lists must both cover eight bars; "F G" shares one bar, half each.
    /// DayGroove is not set, so the drums are Grooves.Drive8. The closing G7 leads back to the C
    /// that opens the first half: Chord.Parse gives it root 7 and intervals 0, 4, 7, 10, so g, b, d
    /// and f, the same four notes the melody plays in that bar.
    /// </summary>
    private static readonly Theme GameWon = new(
        "game_won", 124,
        "o5 g8 e8 g8 >c8 <b4 g4 | d4. g8 b4 >d4 | c8 <b8 a8 >c8 e4 c4 | <a4. f8 a4 >c4 |" +
        " <g8 e8 g8 >c8 e4 g4 | f4. d8 <b4 g4 | a8 >c8 <a8 f8 g8 b8 >d8 f8 | e2 c4 r4 |",
        "C | G | Am | F | C | G | F G | C",
        "o5 a4 >c8 f8 a4 f4 | g4. d8 <b4 g4 | e8 g8 b8 >e8 d4 <b4 | a4. >c8 e4 c4 |" +
        " d8 <a8 f8 a8 >d4 f4 | d4. <b8 g4 b4 | >c8 <g8 e8 g8 >c4 e4 | d4 <b4 g4 f4 |",
        "F | G | Em | Am | Dm | G | C | G7");

    // Chords: A = A F#m D E | A C#m D-E A;  B = D E C#m F#m | D E F#m-D E.
    private static Song Heroine() => new()
    {
        Name = "heroine_theme",
        Bpm = 92,
        Sections = new Dictionary<string, Section>
        {
            ["a"] = new(
                "o5 e4. c+8 e4 a4 | f+2 e4 c+4 | d4 f+4 a4 f+4 | e2. r4 | e4. c+8 e4 a4 | g+2 e4 c+4 | d8 e8 f+8 a8 g+4 b4 | a2. r4 |",
                "o4 l8 [c+ e a e]2 | [c+ f+ a f+]2 | [d f+ a f+]2 | [<b >e g+ e]2 | [c+ e a e]2 | [c+ e g+ e]2 | d f+ a f+ <b >e g+ e | [c+ e a e]2 |",
                "o2 a2 >e2 <| f+2 >c+2 <| d2 a2 | e2 b2 | a2 >e2 <| >c+2 <g+2 | d2 e2 | a2 >e2 <|",
                Grooves.Hush8),
            ["b"] = new(
                "o5 f+4. a8 >d4 c+4 | <b2 g+4 e4 | c+4. e8 a4 g+4 | f+2. r4 | f+4. a8 >d4 c+4 | <b4 >c+4 d4 e4 | c+4 <a4 f+4 a4 | g+2 b2 |",
                "o4 l8 [d f+ a f+]2 | [<b >e g+ e]2 | [c+ e g+ e]2 | [c+ f+ a f+]2 | [d f+ a f+]2 | [<b >e g+ e]2 | c+ f+ a f+ d f+ a f+ | [<b >e g+ e]2 |",
                "o2 d2 a2 | e2 b2 | >c+2 <g+2 | f+2 >c+2 <| d2 a2 | e2 b2 | f+2 d2 | e2 b2 |",
                Grooves.Hush8),
        },
        Order = new[] { "a", "b" },
        Lead = new Instrument { Duty = 0.5, Env = new(0.03, 0.3, 0.7, 0.2), VibratoSemis = 0.25, VibratoDelay = 0.2 },
        Harmony = new Instrument { Duty = 0.25, Gain = 0.5, Env = new(0.004, 0.25, 0.25, 0.12) },
        HarmonyGain = 0.2,
        EchoBeats = 0.75,
        EchoFeedback = 0.35,
        EchoWet = 0.3,
        DrumGain = 0.18,
    };

    // Chords: A = D Bm G A | D F#m G-A D;  B = G A F#m Bm | G A Em-A A.
    private static Song Finale() => new()
    {
        Name = "finale",
        Bpm = 128,
        Sections = new Dictionary<string, Section>
        {
            ["a"] = new(
                "o5 d4 f+8 a8 >d4 c+8 <a8 | b4. f+8 d4 f+4 | g8 a8 b8 >d8 c+4 <b4 | a2. r4 |" +
                " d4 f+8 a8 >d4 e8 f+8 | e4. d8 c+4 <a4 | b8 >c+8 d8 <b8 a8 b8 >c+4 | d2. r4 |",
                "o4 l8 [r 'f+a>d']4 | [r 'f+b>d']4 | [r 'gb>d']4 | [r 'ac+e']4 | [r 'f+a>d']4 | [r 'f+a>c+']4 | [r 'gb>d']2 [r 'ac+e']2 | 'f+a>d'2. r4 |",
                "o2 l8 [d >d <]4 | [<b >b]4 | [g >g <]4 | [a >a <]4 | [d >d <]4 | [f+ >f+ <]4 | [g >g <]2 [a >a <]2 | d >d <d >d <d4 r4 |",
                Grooves.Drive8),
            ["b"] = new(
                "o5 b4 >d8 <b8 g4 b4 | a4 >c+8 <a8 e4 a4 | f+4 a8 f+8 c+4 f+4 | d4 f+8 b8 >d4 <b4 |" +
                " b4 >d8 <b8 g4 b4 | a4 >c+8 e8 a4 g4 | f+8 e8 d8 e8 c+4 <a4 | >c+2 e2 |",
                "o4 l8 [r 'gb>d']4 | [r 'ac+e']4 | [r 'f+a>c+']4 | [r 'f+b>d']4 | [r 'gb>d']4 | [r 'ac+e']4 | [r 'egb']2 [r 'gac+']2 | [r 'gac+']2 'ac+e'4 r4 |",
                "o2 l8 [g >g <]4 | [a >a <]4 | [f+ >f+ <]4 | [<b >b]4 | [g >g <]4 | [a >a <]4 | [e >e <]2 [a >a <]2 | [a >a <]2 a4 r4 |",
                Grooves.Drive8),
        },
        Order = new[] { "a", "b" },
        Lead = Instrument.Lead with { Duty = 0.5, VibratoSemis = 0.2 },
        Harmony = Instrument.Harmony with { Wave = Wave.Square, Duty = 0.25 },
        EchoBeats = 0.5,
        EchoFeedback = 0.25,
        EchoWet = 0.25,
    };
}
