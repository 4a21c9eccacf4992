namespace Vimo.Sound.Synth;

/// <summary>
/// 15-bit linear feedback shift register, the classic console noise source. Long mode taps bits 0 and 1
/// (a 32767-step hiss); short mode taps bits 0 and 6, which gives a 93-step buzzy, pitched rattle.
/// </summary>
public struct Lfsr
{
    private ushort _register;

    public Lfsr(bool shortMode, ushort seed = 1)
    {
        ShortMode = shortMode;
        _register = seed == 0 ? (ushort)1 : (ushort)(seed & 0x7FFF); // an all-zero register never leaves zero
    }

    public bool ShortMode { get; }

    public ushort Register => _register;

    /// <summary>+1 or −1 for the current output bit.</summary>
    public float Output => (_register & 1) == 0 ? 1f : -1f;

    public void Step()
    {
        int tap = ShortMode ? 6 : 1;
        int feedback = (_register ^ (_register >> tap)) & 1;
        _register = (ushort)((_register >> 1) | (feedback << 14));
    }
}
