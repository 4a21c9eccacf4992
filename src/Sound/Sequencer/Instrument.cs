/*
 * Holds the sound settings of a melodic channel and combines them with a NoteEvent in ToneFor,
 * which returns a Tone for the caller to render. The event supplies pitch, gate, volume and an
 * optional timbre or chord; the rest comes from the instrument. Properties are init-only, so the
 * shared presets cannot be reassigned piecemeal after construction.
 */
using Vimo.Sound.Synth;

namespace Vimo.Sound.Sequencer;

/// <summary>How a melodic channel turns a note into sound.</summary>
public sealed record Instrument
{
    /// <summary>
    /// Indexed by the timbre number, which the note parser limits to 0..3.
    /// </summary>
    private static readonly double[] Duties = { 0.125, 0.25, 0.5, 0.75 };

    public Wave Wave { get; init; } = Wave.Square;
    public double Duty { get; init; } = 0.5;
    public Adsr Env { get; init; } = new(0.003, 0.15, 0.6, 0.05);
    public double Gain { get; init; } = 1;
    public double VibratoHz { get; init; } = 5.5;
    public double VibratoSemis { get; init; }
    public double VibratoDelay { get; init; } = 0.2;

    /// <summary>Semitones the note bends up from at its onset (a little scoop), over <see cref="BendSeconds"/>.</summary>
    public double BendSemis { get; init; }
    /// <summary>
    /// Has no effect while BendSemis is 0.
    /// </summary>
    public double BendSeconds { get; init; } = 0.04;
    public int Transpose { get; init; }
    public double ArpStep { get; init; } = 1 / 50.0;

    public static readonly Instrument Lead = new() { Duty = 0.25, VibratoSemis = 0.2 };
    public static readonly Instrument Harmony = new() { Duty = 0.5, Gain = 0.55, Env = new(0.004, 0.2, 0.45, 0.05) };
    public static readonly Instrument Bass = new() { Wave = Wave.Triangle, Env = new(0.002, 0.05, 0.9, 0.03), Gain = 1.3 };

    /// <summary>
    /// Ticks become seconds here: a gate of 48 at 0.005 s per tick is held for 0.24 s. Volume 15
    /// gives the full Gain, and a negative timbre, the parser's starting value, falls back to Duty.
    /// </summary>
    public Tone ToneFor(NoteEvent e, double secondsPerTick)
    {
        double hz = Audio.NoteHz(e.Pitch + Transpose);
        // Without a bend the pitch is constant; otherwise it starts below the note and reaches hz
        // after BendSeconds.
        Contour pitch = BendSemis == 0 ? hz : Contour.Exp((0, hz / Audio.Semitones(BendSemis)), (BendSeconds, hz));
        // Chord pitches become semitone offsets from the event's pitch, so 60, 64, 67 gives 0, 4,
        // 7. Transpose is left out because hz already contains it, and a one-note chord plays as a
        // plain note.
        int[]? arp = e.Chord is { Length: > 1 } chord ? chord.Select(p => p - e.Pitch).ToArray() : null;
        return new Tone
        {
            Wave = Wave,
            Duty = e.Timbre >= 0 ? Duties[e.Timbre] : Duty,
            Hz = pitch,
            Seconds = e.Gate * secondsPerTick,
            Env = Env,
            Gain = Gain * e.Volume / 15.0,
            VibratoHz = VibratoHz,
            VibratoSemis = VibratoSemis,
            VibratoDelay = VibratoDelay,
            Arp = arp,
            ArpStep = ArpStep,
        };
    }
}
