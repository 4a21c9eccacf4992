namespace Vimo.Sound.Sequencer;

/// <summary>
/// A chiptune track: two pulse channels (lead, harmony), a triangle bass and noise drums, written as named
/// sections and played in <see cref="Order"/>. Looping songs are folded so the end runs into the start.
/// </summary>
public sealed record Song
{
    public required string Name { get; init; }
    public required double Bpm { get; init; }
    public int BeatsPerBar { get; init; } = 4;
    public required IReadOnlyDictionary<string, Section> Sections { get; init; }
    public required IReadOnlyList<string> Order { get; init; }
    public bool Loops { get; init; } = true;

    public Instrument Lead { get; init; } = Instrument.Lead;
    public Instrument Harmony { get; init; } = Instrument.Harmony;
    public Instrument Bass { get; init; } = Instrument.Bass;
    public double LeadGain { get; init; } = 0.32;
    public double HarmonyGain { get; init; } = 0.26;
    public double BassGain { get; init; } = 0.36;
    public double DrumGain { get; init; } = 0.34;
    public double DrumTone { get; init; } = 1;

    /// <summary>Echo on the lead, in beats; 0 = none.</summary>
    public double EchoBeats { get; init; }
    public double EchoFeedback { get; init; } = 0.35;
    public double EchoWet { get; init; } = 0.35;

    public int BarTicks => BeatsPerBar * NoteParser.TicksPerBeat;

    public double SecondsPerTick => 60.0 / (Bpm * NoteParser.TicksPerBeat);
}
