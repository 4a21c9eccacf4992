namespace Vimo.Sound.Synth;

/// <summary>
/// A <see cref="Tone"/> played one sample at a time: what <see cref="Tone.Render"/> writes into a buffer, a
/// streaming sequencer pulls as it goes. Both go through <see cref="Next"/>, so they give the same samples.
/// </summary>
public struct ToneVoice
{
    private readonly Tone _tone;
    private Oscillator _osc;
    private int _index;

    public ToneVoice(Tone tone)
    {
        _tone = tone;
        _osc = new Oscillator(tone.Wave, tone.Duty.At(0), tone.Seed);
        _index = 0;
        Length = tone.Samples;
    }

    /// <summary>Samples the note lasts, release included.</summary>
    public int Length { get; }

    public bool Finished => _index >= Length;

    public float Next()
    {
        var tone = _tone;
        double t = (double)_index++ / Audio.Rate;
        double semis = 0;
        if (tone.VibratoSemis != 0 && t > tone.VibratoDelay)
        {
            double depth = tone.VibratoSemis * Math.Min(1, (t - tone.VibratoDelay) / 0.15);
            semis += depth * Math.Sin(2 * Math.PI * tone.VibratoHz * (t - tone.VibratoDelay));
        }
        if (tone.Arp is { Length: > 0 } arp) semis += arp[(int)(t / tone.ArpStep) % arp.Length];
        _osc.Duty = tone.Duty.At(t);
        double hz = tone.Hz.At(t) * (semis == 0 ? 1 : Audio.Semitones(semis));
        return (float)(_osc.Next(hz) * tone.Env.Level(t, tone.Seconds) * tone.Gain);
    }
}
