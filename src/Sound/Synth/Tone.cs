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

    /// <summary>Samples the note lasts: the gate and the release.</summary>
    public int Samples => Audio.Samples(Seconds + Env.Release);

    public Clip Render()
    {
        var voice = new ToneVoice(this);
        var buffer = new float[voice.Length];
        for (int i = 0; i < buffer.Length; i++) buffer[i] = voice.Next();
        return new Clip(buffer);
    }
}
