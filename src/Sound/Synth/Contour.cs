namespace Vimo.Sound.Synth;

/// <summary>
/// A value over time given by points (seconds, value), held flat before the first and after the last.
/// Exponential contours interpolate in log space, which is how pitch and filter sweeps sound even.
/// </summary>
public sealed class Contour
{
    private readonly (double T, double V)[] _points;

    public Contour(bool exponential, params (double T, double V)[] points)
    {
        if (points.Length == 0) throw new ArgumentException("a contour needs at least one point", nameof(points));
        for (int i = 1; i < points.Length; i++)
            if (points[i].T < points[i - 1].T) throw new ArgumentException("contour points must be in time order", nameof(points));
        if (exponential && points.Any(p => p.V <= 0)) throw new ArgumentException("an exponential contour needs positive values", nameof(points));
        Exponential = exponential;
        _points = points;
    }

    public bool Exponential { get; }

    public static Contour Const(double v) => new(false, (0, v));

    /// <summary>Exponential sweep, for pitches and cut-offs.</summary>
    public static Contour Exp(params (double T, double V)[] points) => new(true, points);

    public static Contour Lin(params (double T, double V)[] points) => new(false, points);

    public static implicit operator Contour(double v) => Const(v);

    public double At(double t)
    {
        var p = _points;
        if (t <= p[0].T) return p[0].V;
        for (int i = 1; i < p.Length; i++)
        {
            if (t > p[i].T) continue;
            double span = p[i].T - p[i - 1].T;
            double u = span <= 0 ? 1 : (t - p[i - 1].T) / span;
            return Exponential
                ? p[i - 1].V * Math.Pow(p[i].V / p[i - 1].V, u)
                : p[i - 1].V + (p[i].V - p[i - 1].V) * u;
        }
        return p[^1].V;
    }
}
