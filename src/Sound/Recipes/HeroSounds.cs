/*
 * Supplies the hero's movement, injury and throwing sounds, each as a name, a description and a
 * delegate that builds the clip on request. Cries come from Voice with a vowel string and a pitch
 * contour, while impacts and swishes layer Parts noise, thumps and square sweeps. Hurt is the one
 * sound with a method of its own, because it joins both kinds. Contour times are in seconds and
 * are matched by hand to the clip lengths beside them.
 */
using Vimo.Sound.Kit;
using Vimo.Sound.Synth;

namespace Vimo.Sound.Recipes;

/// <summary>What the hero does and suffers: hops, hits, throws, and the comic noises.</summary>
public sealed class HeroSounds : ISoundFamily
{
    public IEnumerable<Recipe> Recipes()
    {
        // The volume contour ends at 0.17 s, which is the 0.13 s sweep plus its 0.04 s release;
        // change these together or the tail is cut or left hanging.
        yield return Recipe.Sound("jump", "springy hop", () =>
            Parts.Sweep(Wave.Square, 190, 560, 0.13, duty: 0.25, release: 0.04).Shape(Contour.Lin((0, 1), (0.1, 0.7), (0.17, 0))));
        yield return Recipe.Sound("hurt", "hero's 'oof' with an armour clank", Hurt);
        yield return Recipe.Sound("fart", "short comic fart (also the health-up sound; pitched up 1.1-1.8)", () => Parts.Fart(62, 0.38, 17));
        yield return Recipe.Sound("bleurgh", "disgusted 'bleurgh' after a bad apple", () =>
            new Voice { Vowels = "mehrru", Pitch = Contour.Exp((0, 170), (0.25, 140), (0.6, 95)), Seconds = 0.6, Growl = 0.55, GrowlHz = 38, FormantShift = 0.95 }
                .Render());
        yield return Recipe.Sound("stomp", "squashy stomp on an enemy", () =>
            Parts.Thump(220, 60, 0.12, click: 0.5).Mix(Parts.Sweep(Wave.Square, 500, 150, 0.08, duty: 0.5).Gain(0.25)));
        yield return Recipe.Sound("bullet_throw", "quick throw swish", () =>
            Parts.Whoosh(0.16, Contour.Exp((0, 700), (0.16, 2600)), Contour.Lin((0, 0), (0.05, 1), (0.16, 0)))
                .Mix(Parts.Sweep(Wave.Square, 500, 900, 0.05, duty: 0.125).Gain(0.2)));
        yield return Recipe.Sound("bullet_burst", "small pop when a shot bursts", () =>
            Parts.Noise(0.07, clock: 12000).BandPass(1600, 0.9).Shape(Parts.Decay(0.07))
                .Mix(Parts.Sweep(Wave.Square, 900, 180, 0.08, duty: 0.25).Shape(Parts.Decay(0.09)).Gain(0.5)));
        // Seconds, Pitch and Loudness all end at 1.3, so a new duration must be entered in all
        // three.
        yield return Recipe.Sound("kill_plane_scream", "long falling scream", () =>
            new Voice
            {
                Vowels = "aaaaoou",
                Pitch = Contour.Exp((0, 620), (0.15, 700), (1.3, 160)),
                Seconds = 1.3,
                Env = new(0.03, 0.1, 0.9, 0.15),
                Loudness = Contour.Lin((0, 1), (0.9, 0.85), (1.3, 0.3)),
                FormantShift = 1.1,
                VibratoSemis = 0.5,
                VibratoHz = 7,
            }.Render());
    }

    private static Clip Hurt()
    {
        var oof = new Voice { Vowels = "ou", Pitch = Contour.Exp((0, 190), (0.25, 120)), Seconds = 0.25, Env = new(0.01, 0.05, 0.8, 0.06), FormantShift = 0.95 }.Render();
        // The upper partials sit at 1.47 and 2.3 times 1150 Hz, about 1690 and 2645 Hz; such
        // uneven ratios sound like struck metal and not like a musical note.
        var clank = Parts.Bell(1150, 0.3, (1, 0.5), (1.47, 0.4), (2.3, 0.3))
            .Mix(Parts.Noise(0.03, metallic: true, clock: 15000).HighPass(2000).Gain(0.3));
        // Both layers start at 0, with the clank at 0.45 so that the voice stays in front.
        return oof.Mix(clank, 0, 0.45);
    }
}
