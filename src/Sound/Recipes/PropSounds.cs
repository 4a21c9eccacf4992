/*
 * Supplies sounds for breaking, opening and entering things, each as a named delegate that builds
 * its clip when called. Most layer a Parts noise or crumble with a low thump; ChestOpen,
 * CaveRumble and GlassSmash need several steps and have their own methods. The cave rumble is
 * registered through SoundLoop instead of Sound, and its clip ends in a cross-fade so that it can
 * repeat.
 */
using Vimo.Sound.Kit;
using Vimo.Sound.Synth;

namespace Vimo.Sound.Recipes;

/// <summary>Walls, chests, caves, lamps and candles: the things the hero breaks, opens and enters.</summary>
public sealed class PropSounds : ISoundFamily
{
    public IEnumerable<Recipe> Recipes()
    {
        yield return Recipe.Sound("wall_break", "wall crumbling open", () =>
            Parts.Crumble(0.8, 2200, 22, 21).Mix(Parts.Thump(130, 45, 0.25), 0, 0.8));
        yield return Recipe.Sound("brick_hit", "dull knock on a brick", () =>
            Parts.Thump(260, 110, 0.09, click: 0.2).Mix(Parts.Noise(0.03, clock: 9000).BandPass(1700, 1.5).Shape(Parts.Decay(0.04)), 0, 0.5));
        yield return Recipe.Sound("chest_open", "creaking lid, then a ding", ChestOpen);
        // Knock builds a new clip on each call, so the second, quieter knock is not a copy of a
        // clip that is being mixed into.
        yield return Recipe.Sound("wood_knock", "two hollow knocks on wood", () =>
            Knock(1).Mix(Knock(0.8), 0.11));
        yield return Recipe.Sound("cave_door", "whoosh through a cave door", () =>
            Parts.Whoosh(0.7, Contour.Exp((0, 350), (0.35, 1700), (0.7, 450)), Contour.Lin((0, 0), (0.3, 1), (0.7, 0)), q: 1.0)
                .Mix(Parts.Thump(90, 40, 0.3).Gain(0.5), 0.25));
        yield return Recipe.Sound("cave_break", "rock crumbling in the cave", () =>
            Parts.Crumble(1.2, 1300, 30, 33).Mix(Parts.Thump(90, 35, 0.4), 0, 0.9));
        yield return Recipe.SoundLoop("cave_rumble", "low rumbling cave ambience (loops)", CaveRumble);
        yield return Recipe.Sound("glass_smash", "street lamp glass shattering", GlassSmash);
        yield return Recipe.Sound("match_strike", "match scratch and flare", () =>
            Parts.Noise(0.12, clock: 16000, seed: 7).BandPass(3200, 1.2).Shape(Contour.Lin((0, 0.2), (0.1, 1), (0.12, 0.3)))
                .Mix(Parts.Whoosh(0.45, Contour.Exp((0, 2200), (0.45, 700)), Contour.Lin((0, 0), (0.06, 0.8), (0.45, 0)), q: 0.7), 0.1));
    }

    private static Clip Knock(double gain) =>
        Parts.Sweep(Wave.Triangle, 480, 360, 0.05).Shape(Parts.Decay(0.07))
            .Mix(Parts.Noise(0.02, clock: 8000).BandPass(950, 2).Shape(Parts.Decay(0.03)), 0, 0.6)
            .Gain(gain);

    private static Clip ChestOpen()
    {
        // The creak is a slow, jittery buzz through a narrow band, rising as the lid swings.
        var creak = new Tone
        {
            Wave = Wave.Saw,
            Hz = Contour.Exp((0, 55), (0.2, 70), (0.35, 62), (0.5, 85)),
            Seconds = 0.5,
            VibratoHz = 19,
            VibratoSemis = 1.5,
            Env = new(0.03, 0, 1, 0.05),
        }.Render().BandPass(Contour.Exp((0, 700), (0.5, 1200)), 4);
        // The second bell comes 0.07 s after the first and a fourth higher, 1568 to 2093 Hz.
        var ding = Parts.Bell(1568, 0.6, (1, 0.7), (2.0, 0.3)).Mix(Parts.Bell(2093, 0.5, (1, 0.5)), 0.07);
        // The ding waits until 0.5 s, the moment the creak's held part ends.
        return creak.Mix(ding, 0.5, 0.5);
    }

    private static Clip CaveRumble()
    {
        var rng = new Rng(77);
        int n = Audio.Samples(4.5);
        var s = new float[n];
        double slow = 0;
        for (int i = 0; i < n; i++)
        {
            // A very slow leaky sum of noise; at 0.9995 it keeps its direction for thousands of
            // samples, which gives the rumble its swells.
            slow = 0.9995 * slow + 0.0005 * rng.Signed() * 30;
            // Tanh holds the loudness factor between 0.4 and 1, so the noise swells without
            // falling silent or being amplified.
            s[i] = (float)(rng.Signed() * (0.7 + 0.3 * Math.Tanh(slow)));
        }
        // Two low-pass filters in series cut the highs more steeply than either would alone.
        var rumble = new Clip(s).LowPass(160, 0.9).LowPass(220);
        // A few distant pebbles, kept inside the part that survives the cross-fade.
        foreach (double at in new[] { 0.9, 2.3, 3.1 })
            rumble.Mix(Parts.Crumble(0.3, 700, 4, (ulong)(at * 10)).Gain(0.08), at);
        // The cross-fade must come last, once the pebbles are in. The latest starts at 3.1 s with
        // a requested length of 0.3 s, clear of the final 0.5 s of the 4.5 s clip.
        return rumble.CrossfadeLoop(0.5);
    }

    private static Clip GlassSmash()
    {
        var rng = new Rng(5);
        var smash = Parts.Noise(0.25, seed: 9).HighPass(2500).Shape(Parts.Decay(0.25)).Mix(Parts.Thump(300, 120, 0.05).Gain(0.4));
        for (int i = 0; i < 14; i++)
        {
            double hz = rng.Range(2200, 4800);
            // Shards start up to 0.45 s in and ring for up to 0.3 s, well past the 0.25 s noise
            // burst, so the clip has to grow as they are mixed.
            smash.Mix(Parts.Bell(hz, rng.Range(0.08, 0.3), (1, 1), (1.7, 0.4)), rng.Range(0.01, 0.45), rng.Range(0.1, 0.25));
        }
        return smash;
    }
}
