/*
 * Runs over the sound catalog to check its names and the clips its recipes render. Rendering is
 * tested by building the recipes themselves, without files on disk.
 */
using System.Text.RegularExpressions;
using Vimo.Sound.Kit;
using Vimo.Sound.Synth;

namespace Vimo.SoundKit.Tests;

public class CatalogTests
{
    private static readonly string[] Noisy = { "coin_shower", "cave_rumble", "fart", "hulk_roar", "glass_smash", "sparkle" };

    [Fact]
    public void Names_are_unique_snake_case()
    {
        var names = Catalog.All().Select(r => r.Name).ToList();
        Assert.All(names, n => Assert.Matches(new Regex("^[a-z][a-z0-9_]*$"), n));
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void Seeded_sounds_render_to_the_same_bytes_every_time()
    {
        foreach (string name in Noisy)
        {
            var recipe = Catalog.All().Single(r => r.Name == name);
            // Builds the same recipe twice, so its noise must start from the same seed on each
            // Build and not carry on from the last one.
            Assert.Equal(WavFile.Encode(recipe.Build()), WavFile.Encode(recipe.Build()));
        }
    }

    [Fact]
    public void Every_sound_effect_renders_finite_within_bounds()
    {
        foreach (var recipe in Catalog.All().Where(r => r.Target == Target.Sound))
        {
            var clip = recipe.Build();
            Assert.True(clip.Samples.All(float.IsFinite), $"{recipe.Name} has a NaN or infinity");
            // The lower bound catches a sound left too quiet, and the upper one keeps peaks below
            // full scale at 1.
            Assert.True(clip.Peak() is > 0.85f and <= 0.8913f, $"{recipe.Name} peaks at {clip.Peak()}");
            Assert.True(clip.Seconds is >= 0.03 and <= 4.5, $"{recipe.Name} lasts {clip.Seconds} s");
        }
    }
}
