/*
 * Supplies the enemy voices and attacks as named recipes, mostly short chains of a voice, tone or
 * noise burst followed by filters and a level curve. Sounds made of repeated syllables or clicks
 * (BatScreech, SkullSpit, WitchCackle) start from a silent clip and mix the pieces in, with the
 * loop index setting start time, level and often pitch. Where a description gives a pitch range,
 * the game multiplies the frequencies written here by it, so tune the authored value with that
 * factor in mind.
 */
using Vimo.Sound.Kit;
using Vimo.Sound.Synth;

namespace Vimo.Sound.Recipes;

/// <summary>
/// Enemy voices and attacks. Several are played pitched up by the game (witch, ghost, cat, skull), so they
/// are authored lower than they are heard.
/// </summary>
public sealed class CreatureSounds : ISoundFamily
{
    /// <summary>
    /// Longer builds are passed as method names, shorter ones as lambdas.
    /// </summary>
    public IEnumerable<Recipe> Recipes()
    {
        yield return Recipe.Sound("zombie_groan", "hungry zombie groan", () =>
            new Voice { Vowels = "uuooar", Pitch = Contour.Exp((0, 105), (0.5, 92), (0.9, 80)), Seconds = 0.9, Growl = 0.7, GrowlHz = 26, FormantShift = 0.8, Breath = 0.15 }.Render());
        // Pitched up 1.7 to 1.9, the 1900 Hz band centre is heard at about 3230 to 3610 Hz.
        yield return Recipe.Sound("cat_hiss", "cat hiss (pitched up 1.7-1.9)", () =>
            Parts.Noise(0.45, seed: 13).BandPass(1900, 0.9).HighPass(700).Shape(Contour.Lin((0, 0), (0.08, 1), (0.3, 0.8), (0.45, 0))));
        yield return Recipe.Sound("cat_meow", "cat meow", () =>
            new Voice { Vowels = "meeaau", Pitch = Contour.Exp((0, 480), (0.2, 720), (0.55, 430)), Seconds = 0.55, FormantShift = 1.55, VibratoSemis = 0.3, Env = new(0.03, 0.1, 0.9, 0.08) }.Render());
        yield return Recipe.Sound("bat_screech", "three squeaky bat chirps", BatScreech);
        yield return Recipe.Sound("crow_caw_1", "single harsh caw", () => Caw(400, 0.32, 1));
        // The second caw starts at 0.22 s, leaving a gap of 0.06 s after the first one's 0.16 s.
        // Different seeds keep the two from sharing the same noise.
        yield return Recipe.Sound("crow_caw_2", "double caw, a little lower", () => Caw(360, 0.16, 2).Mix(Caw(340, 0.2, 3), 0.22));
        // A 0.03 s noise burst makes the consonant, and a square sweep from 900 to 300 Hz follows
        // 0.01 s later as the "oo".
        yield return Recipe.Sound("plant_spit", "wet 'ptoo' (pitched down 0.64-0.92)", () =>
            Parts.Noise(0.03, clock: 14000).BandPass(2400, 1.2).Shape(Parts.Decay(0.03))
                .Mix(Parts.Sweep(Wave.Square, 900, 300, 0.1, duty: 0.25).LowPass(2500).Shape(Parts.Decay(0.12)), 0.01, 0.7));
        // The silent clip fixes the loop at 0.5 s, so the beep sounds twice a second. It runs from
        // 0.05 to 0.13 s, which keeps both ends of the loop silent and the seam free of clicks.
        yield return Recipe.SoundLoop("head_beep", "bomb head beeping (loops, half a second)", () =>
            Clip.Silence(0.5).Mix(new Tone { Duty = 0.5, Hz = 1175, Seconds = 0.08, Env = new(0.003, 0, 1, 0.01), Gain = 0.8 }.Render().LowPass(3000), 0.05));
        yield return Recipe.Sound("skull_spit", "bony rattle and spit (pitched up 1.5-1.8)", SkullSpit);
        // Two thumps 0.09 s apart form the bite, the second slightly lower, with a quieter splash
        // beneath them.
        yield return Recipe.Sound("fish_chomp", "snapping chomp with a splash", () =>
            Parts.Thump(320, 90, 0.07, click: 0.6).Mix(Parts.Thump(280, 80, 0.07, click: 0.6), 0.09)
                .Mix(Parts.Splash(0.35, 2).Gain(0.4), 0.02));
        // The 560 Hz peak is heard at 840 to 952 Hz once pitched up.
        yield return Recipe.Sound("witch_shriek", "witch shriek (pitched up 1.5-1.7)", () =>
            new Voice { Vowels = "eiiie", Pitch = Contour.Exp((0, 420), (0.25, 560), (0.7, 360)), Seconds = 0.7, FormantShift = 1.15, VibratoSemis = 0.9, VibratoHz = 7.5, Growl = 0.2 }.Render());
        yield return Recipe.Sound("witch_cackle", "witch cackle (pitched up 1.2-1.4)", WitchCackle);
        // The echo is added after rendering, so it trails the whole moan; the 185 Hz peak is heard
        // at 259 to 296 Hz.
        yield return Recipe.Sound("ghost_moan", "breathy ghost moan (pitched up 1.4-1.6)", () =>
            new Voice
            {
                Vowels = "uoouu",
                Pitch = Contour.Exp((0, 140), (0.4, 185), (0.9, 120)),
                Seconds = 0.9,
                Env = new(0.2, 0.1, 0.9, 0.2),
                Breath = 0.45,
                FormantShift = 0.9,
                VibratoSemis = 0.6,
                VibratoHz = 4,
            }.Render().Echo(0.12, 0.25, 0.25));
    }

    /// <summary>
    /// The pitch falls by a fifth of its value over the call, whatever its length: 400 Hz ends at
    /// 320. The seed varies the voice between calls, and Drive comes last so that it roughens the
    /// finished voice.
    /// </summary>
    private static Clip Caw(double hz, double seconds, ulong seed) =>
        new Voice { Vowels = "aar", Pitch = Contour.Exp((0, hz), (seconds, hz * 0.8)), Seconds = seconds, Growl = 0.85, GrowlHz = 55, FormantShift = 1.3, Breath = 0.25, Env = new(0.01, 0.05, 0.9, 0.04), Seed = seed }
            .Render().Drive(1.6);

    private static Clip BatScreech()
    {
        // Long enough for the last chirp, which ends at 0.24 s.
        var clip = Clip.Silence(0.3);
        for (int i = 0; i < 3; i++)
        {
            // The chirps step down through 2400, 2200 and 2000 Hz.
            double hz = 2400 - i * 200;
            // Each chirp jumps up by a quarter and then drops below its start: 2400 Hz goes to
            // 3000 and ends at 1920. The peak stays under the 4500 Hz low-pass, which dulls just
            // the overtones.
            var chirp = new Tone { Duty = 0.25, Hz = Contour.Exp((0, hz), (0.03, hz * 1.25), (0.06, hz * 0.8)), Seconds = 0.06, VibratoHz = 40, VibratoSemis = 1, Env = new(0.003, 0, 1, 0.02) }
                .Render().LowPass(4500);
            // Starts at 0, 0.09 and 0.18 s leave 0.03 s between chirps, at levels 0.8, 0.65 and
            // 0.5.
            clip.Mix(chirp, i * 0.09, 0.8 - i * 0.15);
        }
        return clip;
    }

    /// <summary>
    /// A run of clicks leads into the spit, both mixed into one clip.
    /// </summary>
    private static Clip SkullSpit()
    {
        var rattle = Clip.Silence(0.2);
        // Six clicks 0.028 s apart fade from 0.8 to 0.4, the last starting at 0.14 s. The seed
        // changes with i so the clicks are not identical.
        for (int i = 0; i < 6; i++)
            rattle.Mix(Parts.Noise(0.012, clock: 7000, metallic: true, seed: (ushort)(i + 2)).BandPass(1400, 2).Shape(Parts.Decay(0.02)), i * 0.028, 0.8 - i * 0.08);
        // Noise and square sweep both start at 0.18 s, after the last click, so they fuse into one
        // spit; the sweep is held to half level.
        return rattle.Mix(Parts.Noise(0.04, clock: 11000).BandPass(1500, 1).Shape(Parts.Decay(0.05)), 0.18)
            .Mix(Parts.Sweep(Wave.Square, 500, 200, 0.08, duty: 0.25).LowPass(2000).Shape(Parts.Decay(0.1)), 0.18, 0.5);
    }

    /// <summary>
    /// Six "hee" syllables grow lower and quieter, like a laugh running out of breath.
    /// </summary>
    private static Clip WitchCackle()
    {
        var cackle = Clip.Silence(0.8);
        for (int i = 0; i < 6; i++)
        {
            // Falls from 430 Hz to 320 Hz on the sixth syllable.
            double hz = 430 - i * 22;
            // Each syllable starts 10% sharp and slides down towards hz. The cast applies to i
            // before the addition, giving seeds 1 to 6.
            var heh = new Voice { Vowels = "hee", Pitch = Contour.Exp((0, hz * 1.1), (0.09, hz)), Seconds = 0.08, Env = new(0.005, 0.02, 0.8, 0.03), FormantShift = 1.15, Growl = 0.3, Seed = (ulong)i + 1 }
                .Render();
            // Syllables start every 0.12 s and last 0.08 s, so they stay separate; the last starts
            // at 0.6 s with level 0.6 and fits in the 0.8 s clip.
            cackle.Mix(heh, i * 0.12, 1 - i * 0.08);
        }
        return cackle;
    }
}
