namespace Vimo.Sound.Synth;

/// <summary>
/// A two-pole state-variable filter (trapezoidal form, stable under fast cut-off sweeps). One pass gives
/// low-, band- and high-pass together (the band output has unity gain at the centre); the formant voices
/// sweep several of these in parallel.
/// </summary>
public struct Svf
{
    private double _ic1, _ic2;

    public (double Low, double Band, double High) Process(double x, double cutoff, double q)
    {
        cutoff = Math.Clamp(cutoff, 10, Audio.Rate * 0.49);
        double g = Math.Tan(Math.PI * cutoff / Audio.Rate);
        double k = 1 / Math.Max(q, 0.05);
        double a1 = 1 / (1 + g * (g + k));
        double a2 = g * a1;
        double a3 = g * a2;
        double v3 = x - _ic2;
        double v1 = a1 * _ic1 + a2 * v3;
        double v2 = _ic2 + a2 * _ic1 + a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return (v2, k * v1, x - k * v1 - v2);
    }
}
