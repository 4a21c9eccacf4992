namespace Vimo.Sound.Synth;

/// <summary>The one conversion from our float samples to the 16-bit samples files and devices get.</summary>
public static class Pcm16
{
    // Clamp rather than wrap: an overshoot must never flip into a full-scale click.
    public static short From(float sample) => (short)(int)Math.Round(Math.Clamp(sample, -1f, 1f) * 32767);
}
