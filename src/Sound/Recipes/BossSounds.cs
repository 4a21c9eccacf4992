/*
 * Supplies the boss and heroine sounds, synthesized from voices, tones and filtered noise. Recipes
 * pairs each name with a function that builds the clip, leaving it to Recipe when to render.
 * Rumbling and crashing sounds reuse HazardSounds, so changes there are heard here as well.
 * SteamChuff is the one sound assembled in a loop of its own, because it has to repeat without a
 * seam.
 */
using Vimo.Sound.Kit;
using Vimo.Sound.Synth;

namespace Vimo.Sound.Recipes;

/// <summary>The bosses (the Hulk, the fire coach, the stone mover, Jean) and the heroine they hold.</summary>
public sealed class BossSounds : ISoundFamily
{
    public IEnumerable<Recipe> Recipes()
    {
        // Contour points pair a time in seconds with a value, and the last time matches Seconds:
        // the pitch climbs from 85 to 115 Hz by 0.3 s, then sinks to 70 at 1.3 s.
        yield return Recipe.Sound("hulk_roar", "huge rough roar", () =>
            new Voice
            {
                Vowels = "rraaaoor",
                Pitch = Contour.Exp((0, 85), (0.3, 115), (1.3, 70)),
                Seconds = 1.3,
                Env = new(0.06, 0.1, 0.9, 0.2),
                FormantShift = 0.7,
                Growl = 0.9,
                GrowlHz = 27,
                Breath = 0.3,
            }.Render().Drive(1.6));
        // The level peaks at 0.1 s, just before the frequency tops out at 0.12 s.
        yield return Recipe.Sound("punch_whoosh", "fast punch swish", () =>
            Parts.Whoosh(0.28, Contour.Exp((0, 300), (0.12, 1500), (0.28, 400)), Contour.Lin((0, 0), (0.1, 1), (0.28, 0)), q: 1.4));
        yield return Recipe.Sound("big_fart", "long, deep fart (pitched up 1.4-1.6)", () => Parts.Fart(38, 0.85, 29));
        yield return Recipe.SoundLoop("steam_chuff", "steam engine chuff-chuff (loops; pitch follows speed)", SteamChuff);
        // The high-pass rises from 1800 to 3500 Hz under a fixed 8000 Hz low-pass, so the hiss
        // thins as it fades.
        yield return Recipe.Sound("hiss_burst", "sharp steam hiss", () =>
            Parts.Noise(0.5, seed: 31).HighPass(Contour.Exp((0, 1800), (0.5, 3500))).LowPass(8000).Shape(Contour.Lin((0, 0), (0.02, 1), (0.15, 0.7), (0.5, 0))));
        // Two low-passes in series cut more steeply than one. A half-duty square has odd
        // harmonics, the first of them near 3140 Hz, above both cutoffs, so the beep loses its
        // buzz.
        yield return Recipe.Sound("reverse_beep", "reversing beep", () =>
            new Tone { Wave = Wave.Square, Duty = 0.5, Hz = 1046.5, Seconds = 0.32, Env = new(0.005, 0, 1, 0.02), Gain = 0.8 }.Render().LowPass(1800).LowPass(2400));
        yield return Recipe.Sound("stone_grind", "heavy stone grinding along", () =>
            HazardSounds.Grind(1.2, 44, 320, 5).Shape(Contour.Lin((0, 0), (0.1, 1), (1.0, 0.9), (1.2, 0))));
        // Played at 0.5 to 0.7, the 260 Hz peak is heard at 130 to 182 Hz.
        yield return Recipe.Sound("jean_yell", "Jean's angry yell (pitched down 0.5-0.7 after a crash)", () =>
            new Voice { Vowels = "haaao", Pitch = Contour.Exp((0, 210), (0.2, 260), (0.7, 190)), Seconds = 0.7, Growl = 0.25, GrowlHz = 30, VibratoSemis = 0.4 }.Render());
        // The pitch snaps from 240 to 175 Hz in 50 ms, and zero VibratoDelay starts the wobble at
        // once. By the end the 350 Hz cutoff leaves little above the second harmonic of 160 Hz.
        yield return Recipe.Sound("slingshot_twang", "elastic slingshot twang", () =>
            new Tone { Wave = Wave.Saw, Hz = Contour.Exp((0, 240), (0.05, 175), (0.5, 160)), Seconds = 0.5, VibratoHz = 14, VibratoSemis = 0.8, VibratoDelay = 0, Env = new(0.001, 0.5, 0, 0.05) }
                .Render().LowPass(Contour.Exp((0, 3200), (0.5, 350)), 2));
        // The crumble enters 0.03 s late, so the impact is heard first.
        yield return Recipe.Sound("wall_crash", "crashing into a stone wall", () =>
            HazardSounds.Boom(0.6, 1800, 70, 41).Mix(Parts.Crumble(1.0, 2000, 26, 43), 0.03, 0.8));
        yield return Recipe.Sound("heroine_eek", "the heroine's startled 'eek'", () =>
            new Voice { Vowels = "eii", Pitch = Contour.Exp((0, 780), (0.12, 1050), (0.4, 950)), Seconds = 0.4, FormantShift = 1.35, VibratoSemis = 0.4, VibratoHz = 8 }.Render());
    }

    /// <summary>
    /// Chuffs start at 0 and 0.25 s and last 0.17 s, so the second ends at 0.42 s and the loop
    /// point falls in silence with the rhythm kept even.
    /// </summary>
    private static Clip SteamChuff()
    {
        // Two chuffs per half second, the second softer, each one rounded by its own band of noise.
        var loop = Clip.Silence(0.5);
        for (int i = 0; i < 2; i++)
        {
            // Seeds 51 and 52 give the two chuffs different noise.
            var chuff = Parts.Noise(0.17, clock: 16000, seed: (ushort)(i + 51))
                .BandPass(Contour.Exp((0, 1500), (0.17, 800)), 0.9)
                .Shape(Contour.Lin((0, 0), (0.015, 1), (0.17, 0)));
            // Mix alters loop in place; its return value is not needed here.
            loop.Mix(chuff, i * 0.25, i == 0 ? 1 : 0.7);
        }
        // Holds the length at 0.5 s, which sets the spacing from the last chuff to the next first
        // one.
        return loop.Fit(0.5);
    }
}
