namespace Vimo.Sound.Synth;

/// <summary>
/// A mono sample buffer with in-place, chainable operations. Mixing past the end grows the buffer, so a
/// sound is built by dropping parts in at their start times.
/// </summary>
public sealed class Clip
{
    public Clip(float[] samples) => Samples = samples;

    public float[] Samples { get; private set; }

    public int Length => Samples.Length;

    public double Seconds => (double)Samples.Length / Audio.Rate;

    public static Clip Silence(double seconds) => new(new float[Audio.Samples(seconds)]);

    public Clip Copy() => new((float[])Samples.Clone());

    /// <summary>Adds <paramref name="other"/> starting at <paramref name="at"/> seconds.</summary>
    public Clip Mix(Clip other, double at = 0, double gain = 1) => MixAt(other, Audio.Samples(at), gain);

    public Clip MixAt(Clip other, int offset, double gain = 1)
    {
        if (offset < 0) throw new ArgumentOutOfRangeException(nameof(offset), "a part cannot start before the clip");
        EnsureLength(offset + other.Length);
        var dst = Samples;
        var src = other.Samples;
        float g = (float)gain;
        for (int i = 0; i < src.Length; i++) dst[offset + i] += src[i] * g;
        return this;
    }

    /// <summary>Appends <paramref name="other"/> after <paramref name="gap"/> seconds of silence.</summary>
    public Clip Then(Clip other, double gap = 0) => MixAt(other, Length + Audio.Samples(gap));

    public Clip Gain(double gain)
    {
        var s = Samples;
        float g = (float)gain;
        for (int i = 0; i < s.Length; i++) s[i] *= g;
        return this;
    }

    /// <summary>Multiplies by an amplitude contour over the clip's time.</summary>
    public Clip Shape(Contour amplitude)
    {
        var s = Samples;
        for (int i = 0; i < s.Length; i++) s[i] *= (float)amplitude.At((double)i / Audio.Rate);
        return this;
    }

    public Clip LowPass(Contour cutoff, double q = 0.707) => Filter(cutoff, q, FilterKind.Low);

    public Clip HighPass(Contour cutoff, double q = 0.707) => Filter(cutoff, q, FilterKind.High);

    public Clip BandPass(Contour cutoff, double q = 2) => Filter(cutoff, q, FilterKind.Band);

    private enum FilterKind { Low, Band, High }

    private Clip Filter(Contour cutoff, double q, FilterKind kind)
    {
        var svf = new Svf();
        var s = Samples;
        for (int i = 0; i < s.Length; i++)
        {
            var (low, band, high) = svf.Process(s[i], cutoff.At((double)i / Audio.Rate), q);
            s[i] = (float)(kind switch { FilterKind.Low => low, FilterKind.Band => band, _ => high });
        }
        return this;
    }

    /// <summary>Reduces resolution to <paramref name="bits"/> and holds every sample <paramref name="hold"/> times.</summary>
    public Clip Crush(int bits, int hold = 1)
    {
        if (bits < 1 || bits > 16) throw new ArgumentOutOfRangeException(nameof(bits));
        if (hold < 1) throw new ArgumentOutOfRangeException(nameof(hold));
        double steps = (1 << (bits - 1)) - 0.5;
        var s = Samples;
        float held = 0;
        for (int i = 0; i < s.Length; i++)
        {
            if (i % hold == 0) held = (float)(Math.Round(s[i] * steps) / steps);
            s[i] = held;
        }
        return this;
    }

    /// <summary>Soft saturation (tanh); <paramref name="drive"/> above 1 thickens booms and roars.</summary>
    public Clip Drive(double drive)
    {
        var s = Samples;
        double norm = Math.Tanh(drive);
        for (int i = 0; i < s.Length; i++) s[i] = (float)(Math.Tanh(s[i] * drive) / norm);
        return this;
    }

    /// <summary>Feedback echo; the clip grows by the time the repeats take to die under −60 dB.</summary>
    public Clip Echo(double delaySeconds, double feedback, double wet)
    {
        if (feedback < 0 || feedback >= 1) throw new ArgumentOutOfRangeException(nameof(feedback));
        int delay = EchoLine.DelayOf(delaySeconds);
        int dry = Length;
        EnsureLength(dry + delay * EchoLine.RepeatsOf(feedback));
        var s = Samples;
        var line = new EchoLine(delay, feedback, wet);
        for (int i = 0; i < s.Length; i++) s[i] = line.Process(i < dry ? s[i] : 0);
        return this;
    }

    /// <summary>Plays the clip <paramref name="speed"/> times as fast (higher and shorter above 1).</summary>
    public Clip Resample(double speed)
    {
        if (speed <= 0) throw new ArgumentOutOfRangeException(nameof(speed));
        var src = Samples;
        int n = Math.Max(1, (int)Math.Floor((src.Length - 1) / speed) + 1);
        var dst = new float[n];
        for (int i = 0; i < n; i++)
        {
            double p = i * speed;
            int k = (int)p;
            double f = p - k;
            float a = src[Math.Min(k, src.Length - 1)];
            float b = src[Math.Min(k + 1, src.Length - 1)];
            dst[i] = (float)(a + (b - a) * f);
        }
        Samples = dst;
        return this;
    }

    public Clip Reverse()
    {
        Array.Reverse(Samples);
        return this;
    }

    /// <summary>Cuts or pads to exactly <paramref name="seconds"/>.</summary>
    public Clip Fit(double seconds)
    {
        var s = Samples;
        Array.Resize(ref s, Audio.Samples(seconds));
        Samples = s;
        return this;
    }

    public Clip RemoveDc() => RemoveDc(out _);

    /// <param name="dc">What was taken off every sample.</param>
    public Clip RemoveDc(out float dc)
    {
        var s = Samples;
        dc = 0;
        if (s.Length == 0) return this;
        double mean = 0;
        for (int i = 0; i < s.Length; i++) mean += s[i];
        mean /= s.Length;
        dc = (float)mean;
        for (int i = 0; i < s.Length; i++) s[i] -= dc;
        return this;
    }

    /// <summary>Short linear fades at both ends so a one-shot never starts or stops with a click.</summary>
    public Clip Fade(double inSeconds, double outSeconds)
    {
        var s = Samples;
        int fin = Math.Min(Audio.Samples(inSeconds), s.Length);
        int fout = Math.Min(Audio.Samples(outSeconds), s.Length);
        for (int i = 0; i < fin; i++) s[i] *= (float)i / fin;
        for (int i = 0; i < fout; i++) s[s.Length - 1 - i] *= (float)i / fout;
        return this;
    }

    public float Peak()
    {
        float peak = 0;
        foreach (float v in Samples) peak = Math.Max(peak, Math.Abs(v));
        return peak;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peakDb"/> dBFS. Silence stays silence.</summary>
    public Clip Normalize(double peakDb = -3) => Normalize(peakDb, out _);

    /// <param name="gain">What every sample was multiplied by (1 for silence).</param>
    public Clip Normalize(double peakDb, out float gain)
    {
        float peak = Peak();
        gain = 1;
        if (peak <= 1e-9f) return this;
        gain = (float)(Math.Pow(10, peakDb / 20) / peak);
        return Gain(gain);
    }

    /// <summary>Cuts trailing near-silence (below −60 dB of the peak), leaving a little room for the fade.</summary>
    public Clip TrimTail()
    {
        float limit = Peak() * 0.001f;
        int end = Samples.Length;
        while (end > 1 && Math.Abs(Samples[end - 1]) <= limit) end--;
        return Fit(Math.Min((double)Samples.Length, end + Audio.Samples(0.01)) / Audio.Rate);
    }

    /// <summary>
    /// Makes the first <paramref name="loopSeconds"/> loop seamlessly by folding everything after it back
    /// onto the start: notes and echoes still ringing at the end carry on when playback wraps.
    /// </summary>
    public Clip FoldLoop(double loopSeconds)
    {
        int loop = Audio.Samples(loopSeconds);
        if (loop <= 0) throw new ArgumentOutOfRangeException(nameof(loopSeconds));
        var dst = new float[loop];
        var src = Samples;
        for (int i = 0; i < src.Length; i++) dst[i % loop] += src[i];
        Samples = dst;
        return this;
    }

    /// <summary>
    /// Makes a sustained texture (rumble, hiss) loop by cross-fading its last <paramref name="crossfadeSeconds"/>
    /// into its start with equal power; the result is that much shorter.
    /// </summary>
    public Clip CrossfadeLoop(double crossfadeSeconds)
    {
        int x = Audio.Samples(crossfadeSeconds);
        if (x <= 0 || 2 * x > Length) throw new ArgumentOutOfRangeException(nameof(crossfadeSeconds));
        int loop = Length - x;
        var src = Samples;
        var dst = new float[loop];
        Array.Copy(src, dst, loop);
        for (int i = 0; i < x; i++)
        {
            double u = (i + 0.5) / x;
            dst[i] = (float)(src[i] * Math.Sin(u * Math.PI / 2) + src[loop + i] * Math.Cos(u * Math.PI / 2));
        }
        Samples = dst;
        return this;
    }

    /// <summary>
    /// Rotates a loop to start on the quietest rising zero crossing within the first <paramref name="searchSeconds"/>:
    /// the last sample is then just below zero and the first just above it, so the wrap has no step. A loop
    /// without a crossing in reach is left as it is.
    /// </summary>
    public Clip RotateToZeroCrossing(double searchSeconds) => RotateToZeroCrossing(searchSeconds, out _);

    /// <param name="start">The sample the loop now starts on (0 when it was left as it was).</param>
    public Clip RotateToZeroCrossing(double searchSeconds, out int start)
    {
        var s = Samples;
        start = 0;
        int search = Math.Min(Audio.Samples(searchSeconds), s.Length - 1);
        int best = -1;
        float bestStep = float.MaxValue;
        for (int i = 1; i <= search; i++)
        {
            if (!(s[i - 1] < 0 && s[i] >= 0)) continue;
            float step = s[i] - s[i - 1];
            if (step < bestStep) { bestStep = step; best = i; }
        }
        if (best <= 0) return this;
        start = best;
        var dst = new float[s.Length];
        Array.Copy(s, best, dst, 0, s.Length - best);
        Array.Copy(s, 0, dst, s.Length - best, best);
        Samples = dst;
        return this;
    }

    private void EnsureLength(int length)
    {
        if (length <= Samples.Length) return;
        var s = Samples;
        Array.Resize(ref s, length);
        Samples = s;
    }
}
