namespace Vimo.Sound.Synth;

/// <summary>
/// One phase-accumulating oscillator. Square and saw edges are smoothed with polyBLEP so high notes do not
/// alias into a harsh fizz; a square's DC offset (duty ≠ 50 %) is removed so mixes stay centred.
/// For the noise kinds the frequency is the shift-register clock rate.
/// </summary>
public struct Oscillator
{
    private double _phase;
    private double _noiseClock;
    private Lfsr _lfsr;

    public Oscillator(Wave wave, double duty = 0.5, ushort seed = 1)
    {
        Wave = wave;
        Duty = Math.Clamp(duty, 0.01, 0.99);
        _lfsr = new Lfsr(wave == Wave.NoiseShort, seed);
    }

    public Wave Wave { get; }

    public double Duty { get; set; }

    public float Next(double frequency)
    {
        double dt = Math.Clamp(frequency / Audio.Rate, 0, 0.5);
        return Wave switch
        {
            Wave.Square => Advance(Square(dt), dt),
            Wave.Triangle => Advance(Triangle(), dt),
            Wave.Saw => Advance(Saw(dt), dt),
            Wave.Sine => Advance((float)Math.Sin(2 * Math.PI * _phase), dt),
            _ => Noise(frequency),
        };
    }

    private float Advance(float value, double dt)
    {
        _phase += dt;
        if (_phase >= 1) _phase -= 1;
        return value;
    }

    private float Square(double dt)
    {
        double v = _phase < Duty ? 1 : -1;
        v += Blep(_phase, dt);
        v -= Blep((_phase - Duty + 1) % 1, dt);
        return (float)(v - (2 * Duty - 1));
    }

    private float Saw(double dt) => (float)(2 * _phase - 1 - Blep(_phase, dt));

    private float Triangle() => (float)(_phase < 0.5 ? 4 * _phase - 1 : 3 - 4 * _phase);

    private float Noise(double clock)
    {
        _noiseClock += clock / Audio.Rate;
        int steps = 0;
        while (_noiseClock >= 1 && steps < 64)
        {
            _noiseClock -= 1;
            _lfsr.Step();
            steps++;
        }
        if (_noiseClock >= 1) _noiseClock -= Math.Floor(_noiseClock);
        return _lfsr.Output;
    }

    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
