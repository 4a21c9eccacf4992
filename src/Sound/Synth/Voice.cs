namespace Vimo.Sound.Synth;

/// <summary>
/// Cartoon voices: a buzzy glottal source (saw plus breath noise) following a pitch contour, sent through
/// three parallel band-passes that glide from vowel to vowel. A formant shift above 1 makes the "throat"
/// smaller (cats, the heroine); below 1 makes it bigger (zombies, the Hulk). Growl adds a rough flutter.
/// </summary>
public sealed record Voice
{
    /// <summary>Vowel path spread evenly over the sound: a e i o u, r (er), m (hum), h (breath only).</summary>
    public string Vowels { get; init; } = "a";
    public Contour Pitch { get; init; } = 200;
    public double Seconds { get; init; } = 0.3;
    public Adsr Env { get; init; } = new(0.02, 0.05, 0.85, 0.08);
    public Contour Loudness { get; init; } = 1;
    public double FormantShift { get; init; } = 1;
    public double Breath { get; init; } = 0.08;
    public double Growl { get; init; }
    public double GrowlHz { get; init; } = 32;
    public double VibratoHz { get; init; } = 5.5;
    public double VibratoSemis { get; init; }
    public ulong Seed { get; init; } = 7;

    private readonly record struct Formant(double F1, double F2, double F3, double G2, double G3, double Voicing);

    private static Formant Of(char vowel) => vowel switch
    {
        'a' => new(800, 1200, 2800, 0.5, 0.2, 1),
        'e' => new(450, 1900, 2600, 0.35, 0.2, 1),
        'i' => new(300, 2300, 3000, 0.3, 0.18, 1),
        'o' => new(450, 800, 2800, 0.45, 0.1, 1),
        'u' => new(320, 700, 2500, 0.25, 0.08, 1),
        'r' => new(500, 1350, 1700, 0.4, 0.2, 1),
        'm' => new(280, 1000, 2200, 0.08, 0.03, 0.8),
        'h' => new(700, 1200, 2700, 0.6, 0.4, 0),
        _ => throw new ArgumentException($"unknown vowel '{vowel}' (use a e i o u r m h)"),
    };

    public Clip Render()
    {
        if (Vowels.Length == 0) throw new InvalidOperationException("a voice needs at least one vowel");
        var path = Vowels.Select(Of).ToArray();
        int n = Audio.Samples(Seconds + Env.Release);
        var output = new float[n];
        var source = new Oscillator(Wave.Saw);
        var rng = new Rng(Seed);
        Svf f1 = default, f2 = default, f3 = default;
        double breathHold = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Audio.Rate;
            double u = Math.Clamp(t / Seconds, 0, 1) * (path.Length - 1);
            int k = Math.Min((int)u, path.Length - 1);
            var a = path[k];
            var b = path[Math.Min(k + 1, path.Length - 1)];
            double w = u - k;
            double semis = VibratoSemis * Math.Sin(2 * Math.PI * VibratoHz * t);
            double voiced = source.Next(Pitch.At(t) * Audio.Semitones(semis));
            breathHold = 0.6 * breathHold + 0.4 * rng.Signed(); // slightly darkened white noise
            double voicing = Lerp(a.Voicing, b.Voicing, w);
            double x = voiced * voicing + breathHold * (Breath + (1 - voicing) * 1.5);
            if (Growl > 0) x *= 1 - Growl * (0.5 + 0.5 * Math.Sin(2 * Math.PI * GrowlHz * t + 2 * rng.Next()));
            double s = FormantShift;
            double y = f1.Process(x, Lerp(a.F1, b.F1, w) * s, 6).Band
                     + f2.Process(x, Lerp(a.F2, b.F2, w) * s, 9).Band * Lerp(a.G2, b.G2, w)
                     + f3.Process(x, Lerp(a.F3, b.F3, w) * s, 12).Band * Lerp(a.G3, b.G3, w);
            output[i] = (float)(y * Env.Level(t, Seconds) * Loudness.At(t));
        }
        // Soften the top end: these are comic voices, not shouting.
        return new Clip(output).LowPass(Math.Min(6000 * FormantShift, 9000));
    }

    private static double Lerp(double a, double b, double w) => a + (b - a) * w;
}
