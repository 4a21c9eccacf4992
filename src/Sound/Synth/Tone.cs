namespace Vimo.Sound.Synth;

/// <summary>
/// One synthesized note: a waveform following a pitch contour, with optional vibrato and arpeggio, shaped by
/// an envelope. <see cref="Seconds"/> is the gate; the release rings after it.
/// </summary>
public sealed record Tone
{
    public Wave Wave { get; init; } = Wave.Square;
    public Contour Duty { get; init; } = 0.5;
    public Contour Hz { get; init; } = 440;
    public double Seconds { get; init; } = 0.1;
    public Adsr Env { get; init; } = Adsr.Pluck;
    public double Gain { get; init; } = 1;
    public double VibratoHz { get; init; }
    public double VibratoSemis { get; init; }
    public double VibratoDelay { get; init; }

    /// <summary>Semitone offsets cycled every <see cref="ArpStep"/> seconds (a chiptune chord).</summary>
    public int[]? Arp { get; init; }
    public double ArpStep { get; init; } = 1 / 60.0;
    public ushort Seed { get; init; } = 1;

    public Clip Render()
    {
        int n = Audio.Samples(Seconds + Env.Release);
        var buffer = new float[n];
        var osc = new Oscillator(Wave, Duty.At(0), Seed);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Audio.Rate;
            double semis = 0;
            if (VibratoSemis != 0 && t > VibratoDelay)
            {
                double depth = VibratoSemis * Math.Min(1, (t - VibratoDelay) / 0.15);
                semis += depth * Math.Sin(2 * Math.PI * VibratoHz * (t - VibratoDelay));
            }
            if (Arp is { Length: > 0 }) semis += Arp[(int)(t / ArpStep) % Arp.Length];
            osc.Duty = Duty.At(t);
            double hz = Hz.At(t) * (semis == 0 ? 1 : Audio.Semitones(semis));
            buffer[i] = (float)(osc.Next(hz) * Env.Level(t, Seconds) * Gain);
        }
        return new Clip(buffer);
    }
}
