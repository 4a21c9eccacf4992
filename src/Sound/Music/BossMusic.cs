/*
 * Writes three songs out by hand as note text, where Arranger would derive the parts from a Theme.
 * Recipes builds a fresh Song from each private method and wraps it with Recipe.Music, which takes
 * the track name and the definition text from the song at once but leaves rendering to the
 * recipe's Build. Each section gives lead, harmony, bass and drums as separate strings that all
 * fill the same eight bars, so a bar added to one part must be added to the other three. Order
 * then names the sections by their dictionary keys.
 */
using Vimo.Sound.Kit;
using Vimo.Sound.Sequencer;

namespace Vimo.Sound.Music;

/// <summary>Boss levels: the tense approach, the fight itself (E minor), and the Hulk's own heavy riff (C minor).</summary>
public sealed class BossMusic : ISoundFamily
{
    /// <summary>
    /// Three bars of the basic beat and one bar of fill, played twice, make the eight bars of a
    /// section. The fill still counts eight eighths: k h s h s is five, the two s16 together are
    /// one, and s s are two. Both sections of Fight use this text, so an edit changes both and
    /// gives the track a new cache hash.
    /// </summary>
    private const string FightDrums = "l8 [[k h s h k k s h]3 | k h s h s s16 s16 s s |]2";

    /// <summary>
    /// Runs lazily: a song is built when the enumeration reaches it, and again on each new
    /// enumeration. The yield order becomes the catalogue order. Song names must be unique across
    /// all families, or Catalog.All throws. Rewording a description leaves the cached file valid,
    /// because the hash covers only the kit version, name and definition.
    /// </summary>
    public IEnumerable<Recipe> Recipes()
    {
        // Sixteen bars of four beats at 116 bpm: 64 * 60 / 116, about 33 seconds.
        yield return Recipe.Music(Approach(), "boss level approach: tense ostinato (loops)");
        // Order a, b, a gives 24 bars, or 96 * 60 / 156, about 37 seconds. When playback wraps,
        // section a follows itself.
        yield return Recipe.Music(Fight(), "boss fight: fast and driving (loops)");
        // The order riff, b, riff is 96 beats, exactly 40 seconds at 144 bpm. The riff closes on a
        // G chord, which leads back to C minor both into its own repeat at the wrap and into its
        // return after b.
        yield return Recipe.Music(Hulk(), "the Hulk's fight: heavy riff in C minor (loops)");
    }

    // Chords: A = Em Em C B | Em Em Am B;  B = C D Bm Em | C D B B.
    private static Song Approach() => new()
    {
        Name = "boss_approach",
        Bpm = 116,
        Sections = new Dictionary<string, Section>
        {
            ["a"] = new(
                "o5 e2. f+4 | g2 f+4 e4 | e2 g4 >c4 | <b1 | e2. f+4 | g4 a4 b4 >d4 | c2 <a4 >c4 | <b1 |",
                "o4 l2 'egb' 'egb' | 'egb' 'egb' | 'eg>c' 'eg>c' | 'd+f+b' 'd+f+b' | 'egb' 'egb' | 'egb' 'egb' | 'ea>c' 'ea>c' | 'd+f+b' 'd+f+b' |",
                "o2 l8 [e e >e <e]4 | [c c >c <c]2 | [<b b >b <b >]2 | [e e >e <e]4 | [<a a >a <a >]2 | [<b b >b <b >]2 |",
                "l8 [k r r k s r r r]7 | s s s s s16 s16 s16 s16 s s |"),
            ["b"] = new(
                "o5 g2. a4 | f+2 d4 f+4 | b2 a4 f+4 | g1 | >c2 <b4 a4 | b2 a4 f+4 | d+2 f+4 a4 | b1 |",
                "o4 l2 'eg>c' 'eg>c' | 'f+a>d' 'f+a>d' | 'f+b>d' 'f+b>d' | 'egb' 'egb' | 'eg>c' 'eg>c' | 'f+a>d' 'f+a>d' | 'd+f+b' 'd+f+b' | 'd+f+b' 'd+f+b' |",
                "o2 l8 [c c >c <c]2 | [d d >d <d]2 | [<b b >b <b >]2 | [e e >e <e]2 | [c c >c <c]2 | [d d >d <d]2 | [<b b >b <b >]4 |",
                "l8 [k r r k s r r r]7 | s s s s s16 s16 s16 s16 s s |"),
        },
        Order = new[] { "a", "b" },
        Lead = Instrument.Lead with { Duty = 0.5, VibratoSemis = 0.3, Env = new(0.01, 0.3, 0.7, 0.1) },
        Harmony = Instrument.Harmony with { Duty = 0.125, Env = new(0.02, 0.3, 0.5, 0.1), ArpStep = 1 / 25.0 },
        HarmonyGain = 0.2,
        DrumGain = 0.3,
        DrumTone = 0.85,
    };

    // Chords: A = Em Em C D | Em Em C B;  B = Am Am Em Em | C D B B.
    private static Song Fight() => new()
    {
        Name = "boss_fight",
        Bpm = 156,
        Sections = new Dictionary<string, Section>
        {
            ["a"] = new(
                "o5 e8 e8 b8 e8 >d8 <e8 b8 a8 | g8 f+8 e8 d8 e4 r4 | e8 e8 >c8 <e8 b8 e8 a8 g8 | f+8 g8 a8 f+8 d4 r4 |" +
                " e8 e8 b8 e8 >d8 <e8 b8 >d8 | e8 d8 <b8 a8 g4 b4 | >c8 <b8 a8 g8 a4 >c4 | <b4 a4 g4 f+4 |",
                "o4 l8 [r 'egb']4 | [r 'egb']4 | [r 'eg>c']4 | [r 'f+a>d']4 | [r 'egb']4 | [r 'egb']4 | [r 'eg>c']4 | [r 'd+f+b']4 |",
                "o2 l8 [e >e <]8 | [c >c <]4 | [d >d <]4 | [e >e <]8 | [c >c <]4 | [<b >b]4 |",
                FightDrums),
            ["b"] = new(
                "o5 a4. >c8 e4 c4 | d8 c8 <b8 a8 g+4 a4 | b4. >d8 e4 <b4 | a8 g8 f+8 e8 d+4 e4 |" +
                " g4. a8 b4 >c4 | d4. c8 <b4 a4 | b8 a8 g8 f+8 d+8 f+8 a8 >c8 | <b2 r4 b4 |",
                "o4 l8 [r 'ea>c']4 | [r 'ea>c']4 | [r 'egb']4 | [r 'egb']4 | [r 'eg>c']4 | [r 'f+a>d']4 | [r 'd+f+b']4 | [r 'd+f+b']4 |",
                "o2 l8 [<a >a]8 | [e >e <]8 | [c >c <]4 | [d >d <]4 | [<b >b]8 |",
                FightDrums),
        },
        Order = new[] { "a", "b", "a" },
        Harmony = Instrument.Harmony with { Duty = 0.125 },
        EchoBeats = 0.5,
        EchoFeedback = 0.15,
        EchoWet = 0.15,
    };

    // Chords: riff = Cm Cm Ab G | Cm Cm Ab-Bb G;  B = Fm Fm Cm Cm | Ab Bb G G.
    private static Song Hulk() => new()
    {
        Name = "hulk_boss",
        Bpm = 144,
        Sections = new Dictionary<string, Section>
        {
            ["riff"] = new(
                "o5 c4 r8 c8 e-4 d4 | c8 <b-8 g8 b-8 >c2 | e-4 r8 e-8 f4 e-4 | d2 <b4 g4 |" +
                " >c4 r8 c8 e-4 g4 | f8 e-8 d8 e-8 c2 | e-4 c4 f4 d4 | <b2 >d4 <g4 |",
                "o4 'cg>c'1 | 'cg>c'1 | 'a->e-a-'1 | 'gb>d'1 | 'cg>c'1 | 'cg>c'1 | 'a->e-a-'2 'b->fb-'2 | 'gb>d'1 |",
                "o2 l8 [c c >c <c r c e- f]2 | <a- a- >a- <a- r a- >c e- | <g g >g <g r g b- >d |" +
                " [c c >c <c r c e- f]2 | <a- a- >a- <a- b- b- >b- <b- > | <g g >g <g r g b- >d |",
                "l8 [k r s r k k s r]7 | k s s s s16 s16 s16 s16 x4 |"),
            ["b"] = new(
                "o5 f4. a-8 >c4 <a-4 | g8 f8 e-8 f8 c2 | e-4. g8 >c4 <g4 | f8 e-8 d8 e-8 c2 |" +
                " a-4. g8 f4 e-4 | f4. e-8 d4 b-4 | g4 b4 >d4 f4 | e-4 d4 <b4 g4 |",
                "o4 'fa->c'1 | 'fa->c'1 | 'e-g>c'1 | 'e-g>c'1 | 'e-a->c'1 | 'dfb-'1 | 'gb>d'1 | 'gb>d'1 |",
                "o2 l8 [f f >f <f r f a- b-]2 | [c c >c <c r c e- f]2 | <a- a- >a- <a- r a- >c e- | <b- b- >b- <b- r b- >d f | [<g g >g <g r g b- >d]2 |",
                "l8 [k r s r k k s r]7 | k s s s s16 s16 s16 s16 x4 |"),
        },
        Order = new[] { "riff", "b", "riff" },
        Lead = Instrument.Lead with { Duty = 0.5, BendSemis = 1, VibratoSemis = 0.25 },
        Harmony = Instrument.Harmony with { Duty = 0.25, Env = new(0.005, 0.2, 0.5, 0.05), ArpStep = 1 / 40.0 },
        HarmonyGain = 0.2,
        BassGain = 0.42,
        DrumTone = 0.85,
    };
}
