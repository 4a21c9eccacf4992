namespace Vimo.Sound.Synth;

/// <summary>
/// A feedback echo fed one sample at a time: each sample comes back after the delay, weaker by the feedback
/// every time round. <see cref="Clip.Echo"/> and the streaming sequencer both run their samples through it.
/// </summary>
public struct EchoLine
{
    private readonly float[] _line;
    private readonly float _feedback, _wet;
    private int _at;

    public EchoLine(int delaySamples, double feedback, double wet)
    {
        if (delaySamples < 1) throw new ArgumentOutOfRangeException(nameof(delaySamples));
        _line = new float[delaySamples];
        _feedback = (float)feedback;
        _wet = (float)wet;
        _at = 0;
    }

    /// <summary>The delay for a time in seconds, at least one sample.</summary>
    public static int DelayOf(double seconds) => Math.Max(1, Audio.Samples(seconds));

    /// <summary>How many delays the repeats take to die under −60 dB.</summary>
    public static int RepeatsOf(double feedback) => feedback <= 0 ? 1 : (int)Math.Ceiling(Math.Log(0.001) / Math.Log(feedback));

    /// <summary>
    /// How many delays until whatever the line held has shrunk by 2^-32, well below a float's last bit:
    /// a line that started empty then holds the same samples as one that started full.
    /// </summary>
    public static int RepeatsToForget(double feedback) => feedback <= 0 ? 1 : (int)Math.Ceiling(32 * Math.Log(2) / -Math.Log(feedback)) + 1;

    public float Process(float input)
    {
        float fed = _line[_at];
        _line[_at] = input + fed * _feedback;
        if (++_at == _line.Length) _at = 0;
        return input + fed * _wet;
    }

    /// <summary>Empties the line, as if nothing had been fed yet.</summary>
    public void Clear()
    {
        Array.Clear(_line);
        _at = 0;
    }
}
