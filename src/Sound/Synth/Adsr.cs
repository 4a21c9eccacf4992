namespace Vimo.Sound.Synth;

/// <summary>Attack/decay/sustain/release in seconds (sustain is a level 0–1). The release starts at the gate.</summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    public static readonly Adsr Pluck = new(0.002, 0.12, 0.0, 0.02);
    public static readonly Adsr Organ = new(0.004, 0.02, 1.0, 0.03);

    public double Level(double t, double gate)
    {
        if (t < 0) return 0;
        if (t < gate) return Held(t);
        double released = t - gate;
        if (Release <= 0 || released >= Release) return 0;
        return Held(gate) * (1 - released / Release);
    }

    private double Held(double t)
    {
        // A minimum attack of 1 ms keeps every note onset free of clicks.
        double attack = Math.Max(Attack, 0.001);
        if (t < attack) return t / attack;
        t -= attack;
        if (Decay > 0 && t < Decay) return 1 - (1 - Sustain) * (t / Decay);
        return Sustain;
    }
}
