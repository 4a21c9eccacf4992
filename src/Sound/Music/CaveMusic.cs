/*
 * Supplies the looping cave track as a single music recipe. Cave writes it as note text in two
 * sections, each holding melody, harmony, bass and drums in that order, and Order plays them as
 * "a" then "bridge". The four parts of a section fill the same number of bars, eight in "a" and
 * four in the bridge, so a bar added to one part has to be added to the other three to keep them
 * together.
 */
using Vimo.Sound.Kit;
using Vimo.Sound.Sequencer;

namespace Vimo.Sound.Music;

/// <summary>The caves: D minor, slow, drippy echoes over a low octave drone.</summary>
public sealed class CaveMusic : ISoundFamily
{
    /// <summary>
    /// An iterator: Cave runs when a caller enumerates, and a second enumeration builds a new Song.
    /// </summary>
    public IEnumerable<Recipe> Recipes()
    {
        // One pass is 12 bars of 4/4, so 48 beats at 84 BPM, about 34.3 s before it repeats.
        yield return Recipe.Music(Cave(), "caves: slow, mysterious, echoing (loops)");
    }

    // Chords: A = Dm Dm Bb A | Dm Gm Bb A;  bridge = Gm Dm Eb A.
    private static Song Cave() => new()
    {
        Name = "cave",
        Bpm = 84,
        Sections = new Dictionary<string, Section>
        {
            ["a"] = new(
                "o5 d4 r8 a8 f4 e4 | d2 r4 c+4 | d4 r8 b-8 a4 f4 | e2. r4 |" +
                " f4 r8 a8 >d4 c4 | <b-2 g4 r4 | f4 r8 e8 d4 f4 | e2 c+4 r4 |",
                "o4 l8 [d f a f]4 | [d f b- f]2 | [c+ e a e]2 | [d f a f]2 | [d g b- g]2 | [d f b- f]2 | [c+ e a e]2 |",
                "o2 l2 [d >d <]2 | b- >b- <| a >a <| d >d <| g >g <| b- >b- <| a >a <|",
                "l8 [k r r r r r h r | r r h r t r r r |]4"),
            ["bridge"] = new(
                "o5 g4 b-4 >d4. c8 | <a2 f4 d4 | e-4 g4 b-4. a8 | e2 r2 |",
                "o4 l8 [d g b- g]2 | [d f a f]2 | [e- g b- g]2 | [c+ e a e]2 |",
                "o2 l2 g >g <| d >d <| e- >e- <| a >a <|",
                "l8 [k r r r r r h r | r r h r m r r r |]2"),
        },
        Order = new[] { "a", "bridge" },
        Lead = Instrument.Lead with { Duty = 0.125, Env = new(0.005, 0.3, 0.4, 0.2), VibratoSemis = 0.15 },
        Harmony = Instrument.Harmony with { Duty = 0.25, Env = new(0.003, 0.2, 0.15, 0.1) },
        HarmonyGain = 0.18,
        EchoBeats = 0.75,
        EchoFeedback = 0.45,
        EchoWet = 0.4,
        DrumGain = 0.22,
        DrumTone = 0.8,
    };
}
