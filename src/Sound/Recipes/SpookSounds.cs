/*
 * Builds two shots, each a shaped main sound with a half-gain second layer mixed in.
 */
using Vimo.Sound.Kit;
using Vimo.Sound.Synth;

namespace Vimo.Sound.Recipes;

/// <summary>The witch's and the ghost's shots.</summary>
public sealed class SpookSounds : ISoundFamily
{
    public IEnumerable<Recipe> Recipes()
    {
        // The noise enters at 0.02 and lasts 0.12, ending at 0.14, inside the 0.16 sweep.
        yield return Recipe.Sound("witch_zap", "the witch's spark: a fizzing upward zap", () =>
            Parts.Sweep(Wave.Square, 500, 1600, 0.16, duty: 0.25).LowPass(3500).Shape(Parts.Decay(0.18))
                .Mix(Parts.Noise(0.12, clock: 9000, seed: 21).BandPass(3000, 1.0).Shape(Parts.Decay(0.12)).Gain(0.5), 0.02));
        // The level peaks at 0.06 and reaches zero at 0.35, the whoosh's full length, avoiding an
        // abrupt end.
        yield return Recipe.Sound("ghost_flame", "the ghost's flame: a soft breathy whoomph", () =>
            Parts.Whoosh(0.35, Contour.Exp((0, 500), (0.35, 1400)), Contour.Lin((0, 0), (0.06, 1), (0.35, 0)), seed: 9)
                .Mix(Parts.Thump(180, 90, 0.12, click: 0.1).Gain(0.5), 0));
    }
}
