/*
 * Supplies blasts, falling stone, fire and water as an iterator that pairs a name and a
 * description with a delegate that builds the clip, so enumerating Recipes hands over delegates
 * and not finished clips. Simple sounds are chained from Parts inline; Boom is shared by the
 * explosion, the cannon and the thunder, and Grind writes its own samples. FuseFizz and
 * FireworkPop scatter short bursts over a base clip and ignore what Mix returns, so they depend on
 * Mix changing the clip it is called on.
 */
using Vimo.Sound.Kit;
using Vimo.Sound.Synth;

namespace Vimo.Sound.Recipes;

/// <summary>Explosions, rocks, stones, tyres, cannons, water and fireworks.</summary>
public sealed class HazardSounds : ISoundFamily
{
    public IEnumerable<Recipe> Recipes()
    {
        // Boom derives its thump from the third argument: 85 gives a drop from 153 to 38.25 Hz,
        // asked to last 0.63 s under 0.9 s of noise.
        yield return Recipe.Sound("explosion", "round boom (played at 0.8-1.4)", () => Boom(0.9, 2600, 85, 11));
        yield return Recipe.Sound("cannon_boom", "deep cannon boom with a short echo", () => Boom(0.85, 1600, 65, 12).Echo(0.12, 0.2, 0.2));
        yield return Recipe.Sound("rock_thud", "heavy rock landing", () =>
            Parts.Thump(120, 40, 0.35, click: 0.5).Mix(Parts.Crumble(0.45, 900, 8, 4), 0.02, 0.6));
        yield return Recipe.Sound("stone_creak", "stone block starting to move", () =>
            Grind(0.7, 68, 600, 3).Shape(Contour.Lin((0, 0), (0.15, 1), (0.5, 0.8), (0.7, 0))));
        yield return Recipe.Sound("stone_crash", "stone block crashing down", () =>
            Parts.Thump(100, 32, 0.5).Mix(Parts.Crumble(1.2, 1600, 30, 8), 0, 0.9).Drive(1.3));
        yield return Recipe.Sound("tire_boing", "rubbery tyre boing (pitched up 1.3-1.6)", () =>
            new Tone { Wave = Wave.Triangle, Hz = Contour.Exp((0, 85), (0.05, 150), (0.5, 130)), Seconds = 0.45, VibratoHz = 11, VibratoSemis = 2.5, VibratoDelay = 0.02, Env = new(0.002, 0.45, 0, 0.05) }
                .Render().Mix(Parts.Sweep(Wave.Square, 85, 150, 0.05, duty: 0.25).LowPass(1200).Gain(0.3)));
        yield return Recipe.Sound("fuse_fizz", "fizzing fuse, then a whoosh", FuseFizz);
        yield return Recipe.Sound("splash", "water splash", () => Parts.Splash(0.6, 7));
        yield return Recipe.Sound("firework_pop", "firework pop and crackle", FireworkPop);
        // The boom enters at 0.03 s, while the 0.08 s crack is still fading, so the two join
        // without a gap.
        yield return Recipe.Sound("thunder", "lightning crack rolling into a rumble (the respawn flash)", () =>
            Parts.Noise(0.08, clock: 20000, seed: 61).HighPass(1800).Shape(Parts.Decay(0.08))
                .Mix(Boom(1.3, 900, 55, 62).LowPass(1400), 0.03, 0.9));
        yield return Recipe.Sound("enemy_hit", "a thrown weapon smacking an enemy", () =>
            Parts.Thump(260, 90, 0.12, click: 0.8).Mix(Parts.Noise(0.06, clock: 16000, seed: 63).BandPass(1800, 1.5).Shape(Parts.Decay(0.06)), 0, 0.6));
    }

    /// <summary>A boom: a noise blast closing down in brightness over a dropping sine, lightly saturated.</summary>
    public static Clip Boom(double seconds, double brightness, double lowHz, ushort seed) =>
        Parts.Noise(seconds, clock: 14000, seed: seed)
            .LowPass(Contour.Exp((0, brightness), (seconds, 120)), 0.8)
            .Shape(Parts.Decay(seconds))
            .Mix(Parts.Thump(lowHz * 1.8, lowHz * 0.45, seconds * 0.7), 0, 1.2)
            .Drive(1.8);

    /// <summary>Stone rubbing stone: a slow jittery buzz through a resonant band, with gritty noise.</summary>
    public static Clip Grind(double seconds, double hz, double band, ulong seed)
    {
        var rng = new Rng(seed);
        int n = Audio.Samples(seconds);
        var s = new float[n];
        var osc = new Oscillator(Wave.Saw);
        double jitter = 0;
        for (int i = 0; i < n; i++)
        {
            // A leaky running sum turns white noise into a slow wander; the closer 0.998 is to 1,
            // the slower the pitch drifts.
            jitter = 0.998 * jitter + 0.002 * rng.Signed() * 25;
            // Tanh keeps the wander within 25 % of hz however large jitter grows: 68 Hz stays
            // between 51 and 85.
            s[i] = (float)(osc.Next(hz * (1 + 0.25 * Math.Tanh(jitter))) * 0.7 + rng.Signed() * 0.3);
        }
        // The clone gives the low-passed layer its own array, so filtering it cannot alter the
        // band-passed samples it is mixed into.
        return new Clip(s).BandPass(band, 2.5).Mix(new Clip((float[])s.Clone()).LowPass(300), 0, 0.5);
    }

    private static Clip FuseFizz()
    {
        var rng = new Rng(19);
        var fizz = Parts.Noise(0.6, seed: 21).HighPass(3000).LowPass(7500).Shape(Contour.Lin((0, 0.5), (0.6, 0.35)));
        // The loop index moves the seed from 40 to 64, so the 25 crackles do not share one seed.
        for (int i = 0; i < 25; i++)
            fizz.Mix(Parts.Noise(0.006, clock: 18000, seed: (ushort)(i + 40)).HighPass(1500).Shape(Parts.Decay(0.008)), rng.Range(0, 0.58), rng.Range(0.5, 1));
        // The whoosh starts at 0.5 s, overlapping the last 0.1 s of the fizz.
        return fizz.Mix(Parts.Whoosh(0.35, Contour.Exp((0, 600), (0.35, 2500)), Contour.Lin((0, 0), (0.25, 1), (0.35, 0))), 0.5);
    }

    private static Clip FireworkPop()
    {
        var rng = new Rng(23);
        var pop = Parts.Noise(0.05, clock: 12000).LowPass(2500).Shape(Parts.Decay(0.06)).Mix(Parts.Thump(200, 70, 0.1));
        for (int i = 0; i < 30; i++)
        {
            double at = 0.1 + rng.Next() * 0.6;
            // Later crackles are quieter: the factor is 1 at 0.1 s, 0.625 at 0.4 s and nears 0.25
            // at 0.7 s, so it does not reach zero or turn negative.
            pop.Mix(Parts.Noise(0.005, clock: 20000, seed: (ushort)(i + 60)).HighPass(2500).Shape(Parts.Decay(0.006)), at, rng.Range(0.2, 0.6) * (1 - (at - 0.1) / 0.8));
        }
        return pop;
    }
}
