/*
 * Supplies interface and map sounds as named delegates, built from tones, a notated jingle and two
 * looped constructions. SignFlip and Sparkle start from a silent clip and mix short pieces into it
 * at rising offsets, relying on Mix to change that clip in place.
 */
using Vimo.Sound.Kit;
using Vimo.Sound.Synth;

namespace Vimo.Sound.Recipes;

/// <summary>Menus, the world map and the end-of-level sign.</summary>
public sealed class MenuSounds : ISoundFamily
{
    public IEnumerable<Recipe> Recipes()
    {
        // The second note is 1.5 times the first, a rising fifth, and Echo comes after Then so
        // that it covers both notes.
        yield return Recipe.Sound("menu_confirm", "two-note confirm", () =>
            Note(1046.5, 0.07).Then(Note(1568, 0.12)).Echo(0.08, 0.25, 0.25));
        yield return Recipe.Sound("menu_click", "soft tick", () =>
            new Tone { Duty = 0.5, Hz = 1400, Seconds = 0.015, Env = new(0.001, 0, 1, 0.02), Gain = 0.7 }.Render().LowPass(4000));
        yield return Recipe.Sound("map_enter_level", "swirling arpeggio into a level", () =>
            Parts.Jingle("map_enter_level", 160, "l32 o5 g >c e g >c e g >c8", "l32 o4 r16 c e g >c e g8", echoBeats: 0.25)
                .Mix(Parts.Whoosh(0.5, Contour.Exp((0, 500), (0.5, 3000)), Contour.Lin((0, 0), (0.35, 0.5), (0.5, 0))), 0));
        yield return Recipe.Sound("sign_flip", "end sign flipping round", SignFlip);
        yield return Recipe.Sound("sparkle", "twinkling sparkle", Sparkle);
    }

    private static Clip Note(double hz, double seconds) =>
        new Tone { Duty = 0.25, Hz = hz, Seconds = seconds, Env = new(0.002, 0.05, 0.7, 0.05) }.Render();

    private static Clip SignFlip()
    {
        var flip = Clip.Silence(0.4);
        for (int i = 0; i < 4; i++)
        {
            var flap = Parts.Whoosh(0.06, Contour.Exp((0, 900), (0.06, 2200)), Contour.Lin((0, 0), (0.02, 1), (0.06, 0)), q: 1.5, seed: (ushort)(i + 70))
                .Mix(Parts.Sweep(Wave.Triangle, 400 + 80 * i, 700 + 80 * i, 0.04).Shape(Parts.Decay(0.05)).Gain(0.5));
            // Flaps start 0.075 s apart and fade from 1 through 0.85 and 0.7 to 0.55; the last
            // starts at 0.225 s, well inside the 0.4 s of silence.
            flip.Mix(flap, i * 0.075, 1 - i * 0.15);
        }
        return flip;
    }

    private static Clip Sparkle()
    {
        var rng = new Rng(99);
        double[] notes = { 2093, 2349, 2637, 3136, 3520 }; // a high pentatonic, so any order sounds sweet
        var sparkle = Clip.Silence(0.6);
        for (int i = 0; i < 9; i++)
        {
            // The cast truncates, so a draw of 0.5 gives 2.5, index 2 and 2637 Hz; Next must stay
            // below 1 to keep the index in range.
            double hz = notes[(int)(rng.Next() * notes.Length)];
            // The draws run in a fixed order of pitch, offset and gain, so adding or moving one
            // changes the rest of the pattern.
            sparkle.Mix(Parts.Bell(hz, 0.25, (1, 1), (2.0, 0.2)), i * 0.055 + rng.Range(0, 0.02), 0.5 + 0.5 * rng.Next());
        }
        return sparkle.Echo(0.11, 0.3, 0.3);
    }
}
