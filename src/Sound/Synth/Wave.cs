namespace Vimo.Sound.Synth;

/// <summary>Oscillator shapes. The two noise kinds are the long and the short (metallic) LFSR modes.</summary>
public enum Wave
{
    Square,
    Triangle,
    Saw,
    Sine,
    Noise,
    NoiseShort,
}
