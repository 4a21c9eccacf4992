namespace Vimo.Sound.Sequencer;

/// <summary>
/// One note (or drum hit) in ticks. <see cref="Pitch"/> is a MIDI note number, or a <see cref="Drum"/> on
/// drum channels. A chord lists every pitch (root first); pulse channels play it as a fast arpeggio.
/// </summary>
public readonly record struct NoteEvent(int Tick, int Length, int Gate, int Pitch, int Volume, int Timbre, int[]? Chord = null)
{
    public NoteEvent Shifted(int ticks) => this with { Tick = Tick + ticks };
}
