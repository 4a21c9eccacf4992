namespace Vimo.Sound.Sequencer;

/// <summary>A stretch of a song: the note text for each of the four channels (empty = silent).</summary>
public sealed record Section(string Lead = "", string Harmony = "", string Bass = "", string Drums = "");
