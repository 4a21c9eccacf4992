namespace Vimo.Sound.Synth;

/// <summary>Small seeded generator (xorshift64*) so every render is byte-identical run to run.</summary>
public struct Rng
{
    private ulong _state;

    public Rng(ulong seed) => _state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    public ulong NextBits()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return _state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Next() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [−1, 1).</summary>
    public double Signed() => Next() * 2 - 1;

    public double Range(double lo, double hi) => lo + (hi - lo) * Next();
}
