/*
 * Checks that camera shakes move only the view's offset, stay within the preset's strength, end on
 * time and repeat for a given seed. Tests seed Rand where the motion matters, start shakes by
 * preset name and sample the offset after each frame. Bad input is covered too: unknown names
 * warn, and impossible presets are refused.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Camera;
using Vimo.Engine.Diagnostics;

namespace Vimo.Engine.Tests.Camera;

public class CameraShakeTests
{
    [Theory]
    [InlineData("VimoSmallExplosion")]
    [InlineData("VimoMediumExplosion")]
    [InlineData("VimoBigExplosion")]
    [InlineData("VimoRespawn")]
    public void A_preset_shakes_the_drawn_view_within_its_strength_and_stops_after_its_duration(string name)
    {
        Rand.Seed(7);
        using var s = new CameraScene();
        Assert.True(s.Shaker.presets.TryGet(name, out ShakePreset preset));
        s.Rig.AddCameraTarget(s.Hero);
        s.Hero.position = new Vector3(3, 1, 0);
        s.Step();

        s.Shaker.Shake(name);
        float largest = 0;
        // One frame more than the duration needs, so the last step falls after the end: 0.5 s
        // gives 30 + 1 = 31 frames.
        int frames = (int)MathF.Ceiling(preset.Duration * 60) + 1;
        for (int i = 0; i < frames; i++)
        {
            s.Step();
            Vector2 o = s.View.viewOffset;
            // Strength limits each axis separately, not the length of the offset; the small margin
            // absorbs float rounding.
            Assert.InRange(MathF.Abs(o.X), 0, preset.Strength + 1e-5f);
            Assert.InRange(MathF.Abs(o.Y), 0, preset.Strength + 1e-5f);
            largest = MathF.Max(largest, MathF.Max(MathF.Abs(o.X), MathF.Abs(o.Y)));
            // The followed position and so the camera object never move.
            Assert.Equal(new Vector2(3, 1), s.Center);
        }
        // Without this lower bound, a shake that never moved would pass the range checks above.
        Assert.True(largest > preset.Strength * 0.2f, $"barely shook: {largest}");
        Assert.Equal(Vector2.Zero, s.View.viewOffset);
        Assert.False(s.Shaker.isShaking);
    }

    [Fact]
    public void The_same_seed_gives_the_same_shake()
    {
        // Seeds before building the scene, so both runs draw the same numbers from the start.
        Vector2[] Record()
        {
            Rand.Seed(42);
            using var s = new CameraScene();
            s.Shaker.Shake("VimoBigExplosion");
            var offsets = new Vector2[20];
            for (int i = 0; i < offsets.Length; i++)
            {
                s.Step();
                offsets[i] = s.View.viewOffset;
            }
            return offsets;
        }

        Assert.Equal(Record(), Record());
    }

    [Fact]
    public void Overlapping_shakes_stay_within_the_strongest_playing()
    {
        Rand.Seed(3);
        using var s = new CameraScene();
        s.Shaker.presets.Register(new ShakePreset("Wide", 0.2f, 1f, 30f, 0f));
        // Twelve shakes of strength 0.2 could add up to 2.4, yet the offset must stay within 0.2.
        // The 30 frames cover half of the one-second duration, so all twelve are still playing.
        for (int i = 0; i < 12; i++) s.Shaker.Shake("Wide");
        for (int i = 0; i < 30; i++)
        {
            s.Step();
            Assert.InRange(MathF.Abs(s.View.viewOffset.X), 0, 0.2f + 1e-5f);
            Assert.InRange(MathF.Abs(s.View.viewOffset.Y), 0, 0.2f + 1e-5f);
        }
    }

    [Fact]
    public void An_unknown_preset_warns_once_and_does_nothing()
    {
        using var s = new CameraScene();
        using var log = Debug.Capture();
        s.Shaker.Shake("Nope");
        s.Shaker.Shake("Nope");
        s.Step(3);
        var warning = Assert.Single(log.Warnings);
        Assert.Contains("Nope", warning.Message);
        Assert.False(s.Shaker.isShaking);
        Assert.Equal(Vector2.Zero, s.View.viewOffset);
    }

    /// <summary>
    /// Each row breaks one rule: negative strength, zero duration, zero frequency, negative decay.
    /// Assert.Throws wants exactly ArgumentException, so a derived type would fail.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 0.2f, 10f, 1f)]
    [InlineData(0.1f, 0f, 10f, 1f)]
    [InlineData(0.1f, 0.2f, 0f, 1f)]
    [InlineData(0.1f, 0.2f, 10f, -1f)]
    public void A_preset_with_impossible_numbers_is_refused(float strength, float duration, float frequency, float decay)
    {
        var library = new ShakePresetLibrary();
        Assert.Throws<ArgumentException>(() => library.Register(new ShakePreset("Bad", strength, duration, frequency, decay)));
    }
}
