/*
 * Supplies two jingles that play once, each built by Parts.JingleSong from a name, a tempo and
 * note text for the parts. The parts of a jingle add up to the same number of beats, so they end
 * together.
 */
using Vimo.Sound.Kit;
using Vimo.Sound.Sequencer;

namespace Vimo.Sound.Music;

/// <summary>Short tunes that play once: the level-complete stinger and the game-over jingle.</summary>
public sealed class Stingers : ISoundFamily
{
    /// <summary>
    /// Length follows from beats and tempo, so changing either means updating the seconds quoted in
    /// the description.
    /// </summary>
    public IEnumerable<Recipe> Recipes()
    {
        // Six beats at 150 BPM take 2.4 s.
        yield return Recipe.Music(
            Parts.JingleSong("level_complete_stinger", 150,
                "o5 l16 g >c e g >c4 <g8 e8 c8 d8 e2",
                "o4 l16 r e g >c e4 <g8 e8 f8 g8 e2",
                "o3 l16 c4. c8 g4 g4 c2",
                "l8 k s k s k k s s x2"),
            "level complete: bright run up to a held chord (2.5 s, once)");
        // Five beats at 100 BPM take 3 s. No drum text is passed.
        yield return Recipe.Music(
            Parts.JingleSong("game_over_jingle", 100,
                "o5 l8 e d c <b a4 g+8 a4.",
                "o4 l8 c <b a g+ f4 e8 e4.",
                "o3 l4 a e f e8 a4.",
                leadInstrument: Instrument.Lead with { Duty = 0.5, VibratoSemis = 0.35, VibratoDelay = 0.1, Env = new(0.01, 0.2, 0.6, 0.3) }),
            "game over: slow, sad descent in A minor (3 s, once)");
    }
}
